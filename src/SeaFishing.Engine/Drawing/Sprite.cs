namespace SeaFishing.Engine.Drawing;

/// <summary>A picture made by code. It is painted only when a backend first needs its pixels.</summary>
public sealed class Sprite(int width, int height, Action<SpritePainter> paint)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The width of the frame that keeps its size when the picture is stretched, so that corners stay round.</summary>
    public int Border { get; init; }

    /// <summary>Paints the picture: rows from the top, four bytes a pixel (RGBA), colours multiplied by alpha.</summary>
    public byte[] Render()
    {
        var painter = new SpritePainter(Width, Height);
        paint(painter);
        return painter.ToBytes();
    }
}
