using System.Text;
using SeaFishing.Engine.Ui;

namespace SeaFishing.Engine.Raylib.Text;

/// <summary>A character on an atlas page. <paramref name="Offset"/> and <paramref name="Size"/> are in window pixels, y down.</summary>
internal readonly record struct AtlasGlyph(uint Texture, Box Source, Vector2 Offset, Vector2 Size);

/// <summary>
/// Hangul has eleven thousand syllables, so each character is drawn only when a text first shows it, at the very size it has
/// on screen, into texture pages that are added as they fill.
/// </summary>
internal sealed class GlyphAtlas(FontFace? face) : IFontMetrics, IDisposable
{
    /// <summary>Larger text is stretched from this size.</summary>
    public const int LargestSize = 400;

    private const int PageSize = 1024;
    private const int Gap = 2;
    private const int MeasuringSize = 128;

    private readonly Dictionary<Rune, float> _advances = [];
    private readonly Dictionary<(Rune Character, int Size), AtlasGlyph> _glyphs = [];
    private readonly List<Texture2D> _pages = [];
    private (int X, int Y, int RowHeight) _shelf;

    public float Advance(Rune character)
    {
        if (!_advances.TryGetValue(character, out float advance))
            _advances[character] = advance = Draw(character, MeasuringSize).Advance / MeasuringSize;
        return advance;
    }

    /// <summary>A blank character has no size and no texture.</summary>
    public AtlasGlyph Get(Rune character, int size)
    {
        if (!_glyphs.TryGetValue((character, size), out AtlasGlyph glyph))
            _glyphs[(character, size)] = glyph = Draw(character, size) is { Coverage.Length: > 0 } bitmap ? Store(bitmap) : default;
        return glyph;
    }

    /// <summary>Forgets every drawn character, as when the window's size has made their sizes useless.</summary>
    public void Clear()
    {
        _pages.ForEach(UnloadTexture);
        _pages.Clear();
        _glyphs.Clear();
    }

    public void Dispose() => Clear();

    /// <summary>The hollow box that stands for a character the font does not have.</summary>
    private static GlyphBitmap MissingMark(int size)
    {
        (int width, int height, int stroke) = (size * 3 / 5, size * 4 / 5, Math.Max(1, size / 16));
        var coverage = new byte[width * height];
        Array.Fill(coverage, byte.MaxValue);
        for (int y = stroke; y < height - stroke; y++)
            coverage.AsSpan(y * width + stroke, Math.Max(0, width - 2 * stroke)).Clear();
        return new GlyphBitmap(coverage, width, height, new Vector2(size / 10), size * 0.8f);
    }

    private GlyphBitmap Draw(Rune character, int size) =>
        face?.Draw(character, size)
        ?? (Rune.IsWhiteSpace(character) ? new GlyphBitmap([], 0, 0, Vector2.Zero, size * 0.3f) : MissingMark(size));

    private AtlasGlyph Store(GlyphBitmap bitmap)
    {
        if (_shelf.X + bitmap.Width + Gap > PageSize)
            _shelf = (Gap, _shelf.Y + _shelf.RowHeight + Gap, 0);
        if (_pages.Count == 0 || _shelf.Y + bitmap.Height + Gap > PageSize)
        {
            _pages.Add(Textures.Upload(new byte[PageSize * PageSize * 4], PageSize, PageSize));
            _shelf = (Gap, Gap, 0);
        }

        (Vector2 corner, Vector2 size) = (new Vector2(_shelf.X, _shelf.Y), new Vector2(bitmap.Width, bitmap.Height));
        _shelf = (_shelf.X + bitmap.Width + Gap, _shelf.Y, Math.Max(_shelf.RowHeight, bitmap.Height));

        // White multiplied by its alpha is the coverage in all four channels.
        uint[] pixels = Array.ConvertAll(bitmap.Coverage, coverage => coverage * 0x01010101u);
        UpdateTextureRec(_pages[^1], new Rectangle(corner, size), pixels);
        return new AtlasGlyph(_pages[^1].Id, new Box(corner / PageSize, (corner + size) / PageSize), bitmap.Offset, size);
    }
}
