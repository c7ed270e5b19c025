using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib.Ui;

/// <summary>Draws images: plain, with a frame that keeps its size, or filled in part. A sprite's texture is kept for the run.</summary>
internal sealed class ImagePainter : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D> _textures = [];

    public void Draw(UiImage image, Placement placement, Rgba tint)
    {
        if (image.FillAmount <= 0f)
            return;

        Quads.Begin(image.Sprite is null ? 0 : TextureOf(image.Sprite).Id);
        Quads.Tint(image.Color * tint);
        Vector2 filled = placement.Size with { X = placement.Size.X * image.FillAmount };
        if (image is { FillMethod: FillMethod.Radial, FillAmount: < 1f })
            DrawSector(placement, image.FillAmount);
        else if (image.Sprite is { Border: > 0 } framed)
            DrawFramed(placement.ToCanvas, filled, framed);
        else
            DrawPatch(placement.ToCanvas, new Box(Vector2.Zero, filled), new Box(Vector2.Zero, new Vector2(image.FillAmount, 1f)));
        Quads.End();
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _textures.Values)
            UnloadTexture(texture);
    }

    /// <summary>Nine patches: the corners keep their shape, and shrink together when the image is smaller than its frame.</summary>
    private static void DrawFramed(Matrix3x2 toCanvas, Vector2 size, Sprite sprite)
    {
        var edge = new Vector2(MathF.Min(sprite.Border, MathF.Min(size.X, size.Y) / 2f));
        Vector2 share = new Vector2(sprite.Border) / new Vector2(sprite.Width, sprite.Height);
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, edge, size - edge, size];
        ReadOnlySpan<Vector2> shares = [Vector2.Zero, share, Vector2.One - share, Vector2.One];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { IsEmpty: false } area)
                    DrawPatch(toCanvas, area, Cell(shares, column, row));
            }
        }

        static Box Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
            new(new Vector2(lines[column].X, lines[row].Y), new Vector2(lines[column + 1].X, lines[row + 1].Y));
    }

    /// <summary>A fan of eighths of a turn, each of which ends on one straight edge of the rectangle.</summary>
    private static void DrawSector(Placement placement, float amount)
    {
        const float Eighth = 0.125f;
        for (float from = 0f; from < amount; from += Eighth)
        {
            float to = MathF.Min(from + Eighth, amount);
            foreach (Vector2 share in (ReadOnlySpan<Vector2>)[Anchor.Center, Rim(from), Rim(to), Anchor.Center])
                Corner(placement.ToCanvas, share * placement.Size, share);
        }

        static Vector2 Rim(float turn)
        {
            (float sin, float cos) = MathF.SinCos(turn * MathF.Tau);
            return Anchor.Center + new Vector2(sin, cos) / (2f * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }
    }

    private static void DrawPatch(Matrix3x2 toCanvas, Box area, Box source)
    {
        foreach (Vector2 corner in (ReadOnlySpan<Vector2>)[Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopRight, Anchor.TopLeft])
            Corner(toCanvas, area.Min + area.Size * corner, source.Min + source.Size * corner);
    }

    // A sprite's rows run downwards, the canvas's upwards.
    private static void Corner(Matrix3x2 toCanvas, Vector2 point, Vector2 share) =>
        Quads.Corner(Vector2.Transform(point, toCanvas), share with { Y = 1f - share.Y });

    private Texture2D TextureOf(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out Texture2D texture))
            return texture;

        // Smaller copies keep the edges smooth where a sprite is shown far below its own size.
        texture = Textures.Upload(sprite.Render(), sprite.Width, sprite.Height);
        GenTextureMipmaps(ref texture);
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return _textures[sprite] = texture;
    }
}
