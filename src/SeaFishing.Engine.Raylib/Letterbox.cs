using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib;

/// <summary>The largest area of the canvas's shape that fits the window, in pixels from the window's bottom left corner.</summary>
internal readonly record struct Letterbox(int Left, int Bottom, int Width, int Height)
{
    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => Width / Canvas.Width;

    public static Letterbox OfWindow()
    {
        (int width, int height) = (GetRenderWidth(), GetRenderHeight());
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(Canvas.Size * MathF.Min(width / Canvas.Width, height / Canvas.Height)));
        return new Letterbox((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y);
    }

    /// <summary>Where a point of the window, measured from its top left corner, lies on the canvas.</summary>
    public Vector2 ToCanvas(Vector2 point) => new Vector2(point.X - Left, GetRenderHeight() - point.Y - Bottom) / Scale;

    /// <summary>Where a point of the canvas lies in the window, measured from its top left corner.</summary>
    public Vector2 ToWindow(Vector2 point) => new(Left + point.X * Scale, GetRenderHeight() - Bottom - point.Y * Scale);

    /// <summary>Moves a canvas point onto the nearest corner of a window pixel, where a glyph stays sharp.</summary>
    public Vector2 Snap(Vector2 point)
    {
        Vector2 scale = new Vector2(Width, Height) / Canvas.Size;
        return Vector2.Round(point * scale) / scale;
    }
}
