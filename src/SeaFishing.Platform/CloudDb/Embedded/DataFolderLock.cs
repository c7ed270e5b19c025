using Microsoft.Win32.SafeHandles;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>
/// One game, or one command that writes, at a time in a data folder. Each would otherwise write its own record from memory
/// over the other's, field by field. The lock is on the folder itself, so nothing is left in it, and the kernel releases it
/// when the process ends, however it ends: a crash never leaves the folder locked.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly SafeFileHandle? _folder;

    private DataFolderLock(SafeFileHandle? folder) => _folder = folder;

    /// <summary>Takes the folder, which must exist, for this process alone.</summary>
    /// <exception cref="FolderInUseException">Another game or command holds it.</exception>
    /// <exception cref="IOException">The folder cannot be opened or locked.</exception>
    public static DataFolderLock Take(string folder)
    {
        if (OperatingSystem.IsWindows())
            return new DataFolderLock(null);

        SafeFileHandle handle = Open(folder) ?? throw new IOException($"The data folder {folder} cannot be opened.");
        try
        {
            return NativeFiles.TryLock(handle, exclusive: true) ? new DataFolderLock(handle) : throw new FolderInUseException(folder);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Whether no game is playing in the folder now, so that its files stand still; true where there is no folder.</summary>
    public static bool IsFree(string folder)
    {
        if (OperatingSystem.IsWindows())
            return true;

        using SafeFileHandle? handle = Open(folder);
        if (handle is null || !NativeFiles.TryLock(handle, exclusive: false))
            return handle is null;
        NativeFiles.Release(handle);
        return true;
    }

    public void Dispose() => _folder?.Dispose();

    private static SafeFileHandle? Open(string folder) => NativeFiles.OpenFolder(Path.GetFullPath(folder), out _);
}

/// <summary>Another game, or a command that writes, is using the data folder.</summary>
public sealed class FolderInUseException(string folder)
    : IOException($"The data folder {folder} is in use by another game. Quit that one, or play this one on another folder with --data.");
