/*
 * Turns laid-out text into textured quads, with glyph bitmaps from an atlas that it owns and also
 * offers as the font metrics. BeginFrame must come before Draw, because glyph size and snapping
 * depend on the view it stores. Draw lays the text out once, then paints shadow, glyphs and caret
 * in that order, so that later ones cover earlier ones.
 */
using SeaFishing.Engine.Raylib.Text;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib.Ui;

/// <summary>Draws the glyphs that the engine has set, with their shadow and caret.</summary>
internal sealed class TextPainter(FontFace? font) : IDisposable
{
    private const float CaretWidth = 3f;

    private readonly GlyphAtlas _atlas = new(font);
    private Letterbox _view;

    /// <summary>The font as the texts are laid out with it, at the window's present size.</summary>
    public IFontMetrics Metrics => _atlas;

    public void BeginFrame(Letterbox view)
    {
        if (view.Width != _view.Width)
            _atlas.Clear();
        _view = view;
    }

    public void Draw(UiText text, Placement placement, Rgba tint)
    {
        LaidOutText set = text.LayOut(placement.Size, _atlas);
        if (text.Shadow.A > 0f)
        {
            // The translation applies before ToCanvas, so the drop follows the text's own scale
            // and rotation. It is at least 2 units: font size 72 gives 4, size 18 still 2.
            Matrix3x2 lowered = Matrix3x2.CreateTranslation(0f, -MathF.Max(2f, set.FontSize / 18f)) * placement.ToCanvas;
            DrawGlyphs(set, lowered, text.Shadow * tint, asSilhouette: true);
        }

        DrawGlyphs(set, placement.ToCanvas, tint, asSilhouette: false);
        if (set.Caret is { } caret)
        {
            Rgba color = text.Color * tint;
            var bar = new Vector2(CaretWidth, -set.FontSize);
            DrawQuad(0, Vector2.Transform(caret, placement.ToCanvas), bar, placement.ToCanvas, default, color, color);
        }
    }

    public void Dispose() => _atlas.Dispose();

    private static void DrawQuad(uint texture, Vector2 topLeft, Vector2 size, Matrix3x2 toCanvas, Box source, Rgba left, Rgba right)
    {
        // Directions are transformed without the translation, which topLeft already contains.
        Vector2 across = Vector2.TransformNormal(size with { Y = 0f }, toCanvas);
        Vector2 down = Vector2.TransformNormal(size with { X = 0f }, toCanvas);
        Quads.Begin(texture);
        Quads.Tint(left);
        Quads.Corner(topLeft, source.Min);
        Quads.Corner(topLeft + down, source.Min with { Y = source.Max.Y });
        Quads.Tint(right);
        Quads.Corner(topLeft + down + across, source.Max);
        Quads.Corner(topLeft + across, source.Min with { X = source.Max.X });
        Quads.End();
    }

    /// <summary>
    /// A silhouette takes only the alpha of the glyph colours, so the shadow's hue comes from the
    /// tint alone.
    /// </summary>
    private void DrawGlyphs(LaidOutText set, Matrix3x2 toCanvas, Rgba tint, bool asSilhouette)
    {
        // The size ignores the text's own scale: a banner that bounces would otherwise fill the atlas with every size on its way.
        float wanted = set.FontSize * _view.Scale;
        int size = Math.Clamp((int)MathF.Round(wanted), 4, GlyphAtlas.LargestSize);
        // Up to the limit, one atlas pixel covers one window pixel of unscaled text. Beyond it the
        // bitmap is stretched: font size 300 at view scale 2 wants 600, gets 400, and each pixel
        // spans 0.75 units. Y is negated because bitmap offsets run down and the canvas up.
        Vector2 perPixel = new Vector2(1f, -1f) * (wanted > GlyphAtlas.LargestSize ? set.FontSize / size : 1f / _view.Scale);
        foreach (ref readonly Glyph glyph in set.Glyphs)
        {
            if (glyph.Width == 0f || _atlas.Get(glyph.Character, size) is not { Texture: > 0 } drawn)
                continue;

            Vector2 topLeft = _view.Snap(Vector2.Transform(glyph.TopLeft + drawn.Offset * perPixel, toCanvas));
            (Rgba left, Rgba right) = asSilhouette
                ? (Rgba.White.WithAlpha(glyph.LeftColor.A), Rgba.White.WithAlpha(glyph.RightColor.A))
                : (glyph.LeftColor, glyph.RightColor);
            DrawQuad(drawn.Texture, topLeft, drawn.Size * perPixel, toCanvas, drawn.Source, left * tint, right * tint);
        }
    }
}
