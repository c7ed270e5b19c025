using System.Text;

namespace SeaFishing.Engine.Ui;

/// <summary>One character in its place, measured from the lower left corner of the text's rectangle.</summary>
/// <param name="SourceIndex">Where the character stands in the text.</param>
/// <param name="Markup">The colour that markup gives it, if any.</param>
public record struct Glyph(Rune Character, int SourceIndex, Rgba? Markup)
{
    public Vector2 TopLeft { get; set; }

    public float Width { get; set; }

    public Rgba LeftColor { get; set; }

    public Rgba RightColor { get; set; }
}

/// <summary>A text laid out in its rectangle and coloured: glyphs ready to draw.</summary>
public readonly ref struct LaidOutText(ReadOnlySpan<Glyph> glyphs, float fontSize, Vector2? caret)
{
    public ReadOnlySpan<Glyph> Glyphs { get; } = glyphs;

    /// <summary>The size that the text was set in, which is smaller than asked when it had to shrink.</summary>
    public float FontSize { get; } = fontSize;

    /// <summary>The top of the caret, when there is one.</summary>
    public Vector2? Caret { get; } = caret;
}

/// <summary>What the layout has to know of the backend's font.</summary>
public interface IFontMetrics
{
    /// <summary>How far the pen moves for a character at a font size of 1.</summary>
    float Advance(Rune character);
}

/// <summary>A component beside a <see cref="UiText"/> that recolours its glyphs each time it is drawn.</summary>
public interface ITextEffect
{
    bool Enabled { get; }

    void Apply(Span<Glyph> glyphs);
}
