using System.Buffers.Binary;
using System.Text;

namespace SeaFishing.Engine.Raylib.Text;

/// <summary>A character's coverage, a byte per pixel, and where its top left corner lies from the pen (y down).</summary>
internal sealed record GlyphBitmap(byte[] Coverage, int Width, int Height, Vector2 Offset, float Advance);

/// <summary>
/// A font file. Fonts disagree on how much of their nominal size the letters fill, so each is measured by a Hangul syllable
/// and then drawn with that syllable equally wide and centred on the line: a layout looks the same in any of them.
/// </summary>
internal sealed unsafe class FontFace
{
    private const int MeasuringSize = 200;
    private const float SyllableWidth = 0.95f;

    private readonly byte[] _file;
    private readonly float _enlargement = 1.15f;
    private readonly float _middle = 0.5f;

    private FontFace(byte[] file)
    {
        _file = file;
        if (Rasterize(new Rune('한'), MeasuringSize) is not { Advance: > 0f } syllable)
            return;

        HasHangul = true;
        _enlargement = SyllableWidth * MeasuringSize / syllable.Advance;
        _middle = (syllable.Offset.Y + syllable.Height / 2f) / MeasuringSize;
    }

    public bool HasHangul { get; }

    /// <returns>Null when the file cannot be read or is no font.</returns>
    public static FontFace? Load(string path)
    {
        try
        {
            byte[] file = File.ReadAllBytes(path);
            if (file.AsSpan().StartsWith("ttcf"u8))
                PromoteFirstFace(file);
            return file is [0, 1, 0, 0, ..] or [(byte)'O', (byte)'T', (byte)'T', (byte)'O', ..] ? new FontFace(file) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Draws a character for a line that is <paramref name="size"/> pixels high; null when the font lacks it.</summary>
    public GlyphBitmap? Draw(Rune character, int size)
    {
        int nominal = (int)MathF.Round(size * _enlargement);
        return Rasterize(character, nominal) is { } glyph
            ? glyph with { Offset = glyph.Offset + new Vector2(0f, MathF.Round(size / 2f - _middle * nominal)) }
            : null;
    }

    /// <summary>
    /// Raylib reads a font only from the start of a file. In a collection the tables are addressed from the start too,
    /// so laying the first face's table directory over the collection's header turns it into that face.
    /// </summary>
    private static void PromoteFirstFace(byte[] file)
    {
        Span<byte> face = file.AsSpan(BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(12)));
        face[..(12 + 16 * BinaryPrimitives.ReadUInt16BigEndian(face[4..]))].CopyTo(file);
    }

    private GlyphBitmap? Rasterize(Rune character, int size)
    {
        int codePoint = character.Value;
        GlyphInfo* glyph;
        fixed (byte* file = _file)
            glyph = LoadFontData(file, _file.Length, size, &codePoint, 1, FontType.Default);
        if (glyph is null)
            return null;

        Image image = glyph->Image;
        (int width, int height) = image.Data is null || Rune.IsWhiteSpace(character) ? (0, 0) : (image.Width, image.Height);
        byte[] coverage = new ReadOnlySpan<byte>(image.Data, width * height).ToArray();
        var bitmap = new GlyphBitmap(coverage, width, height, new Vector2(glyph->OffsetX, glyph->OffsetY), glyph->AdvanceX);
        UnloadFontData(glyph, 1);
        return bitmap is { Advance: 0f, Width: 0 } ? null : bitmap;
    }
}
