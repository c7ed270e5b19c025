namespace SeaFishing.Platform;

/// <summary>Files that only their owner may read: exports of the tree, their backups and the sign-in secret.</summary>
public static class OwnerFile
{
    /// <summary>Makes a new file for its owner alone, whatever the process's file mask, fills it and puts it on the disk.</summary>
    /// <remarks>If filling it fails, the file is gone again. A file that was there already is never touched.</remarks>
    /// <exception cref="IOException">The file is there already, or cannot be made or written.</exception>
    public static void CreateNew(string file, Action<FileStream> fill)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // Made before the try: what failed to be made here is someone else's file, which must stay.
        var stream = new FileStream(file, options);
        try
        {
            using (stream)
            {
                fill(stream);
                stream.Flush(flushToDisk: true);
            }
        }
        catch
        {
            File.Delete(file);
            throw;
        }
    }
}
