namespace SeaFishing.Engine.Raylib;

internal static class Screenshot
{
    /// <summary>Writes what has been drawn, and not yet swapped to the screen, as a PNG file.</summary>
    public static bool Save(string file)
    {
        Image image = LoadImageFromScreen();
        try
        {
            byte[] png = EncodePng(image);
            string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(file, png);
                return true;
            }

            // A screenshot shows the player's name and record, and lies in a folder that is theirs alone.
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            using var stream = new FileStream(
                file,
                new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite });
            stream.Write(png);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The screenshot could not be saved: {error.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }

    private static unsafe byte[] EncodePng(Image image)
    {
        int length;
        byte* encoded;
        fixed (byte* extension = ".png"u8)
            encoded = (byte*)ExportImageToMemory(image, (sbyte*)extension, &length);

        byte[] bytes = new ReadOnlySpan<byte>(encoded, length).ToArray();
        MemFree(encoded);
        return bytes;
    }
}
