namespace SeaFishing.Engine.Raylib;

internal static class Screenshot
{
    /// <summary>Writes what has been drawn, and not yet swapped to the screen, as a PNG file.</summary>
    public static bool Save(string file)
    {
        Image image = LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(file, EncodePng(image));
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
