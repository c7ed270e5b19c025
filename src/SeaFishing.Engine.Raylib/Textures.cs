/*
 * Hands pixel bytes to raylib as an uncompressed image, pinning the array so that its address
 * holds while LoadTextureFromImage reads it.
 */
namespace SeaFishing.Engine.Raylib;

internal static class Textures
{
    /// <summary>Uploads RGBA rows, top first, as a smoothly scaled texture.</summary>
    public static unsafe Texture2D Upload(byte[] pixels, int width, int height)
    {
        fixed (byte* data = pixels)
        {
            Texture2D texture = LoadTextureFromImage(
                new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
            SetTextureFilter(texture, TextureFilter.Bilinear);
            // Clamping keeps the filter from blending an edge with the opposite one.
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }
}
