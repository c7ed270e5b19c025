using System.Runtime.InteropServices;
using System.Text;

namespace SeaFishing.Engine.Ui;

/// <summary>Everything that decides where a text's characters go; two equal layouts give the same glyphs.</summary>
/// <param name="Version">Counts the label's changes of text, since a kept buffer holds its new characters in the same memory.</param>
internal readonly record struct TextLayout(
    ReadOnlyMemory<char> Text, int Version, float FontSize, Vector2 Area, Vector2 Alignment, bool Wraps, bool ReadsMarkup, IFontMetrics Font)
{
    private const float LineSpacing = 1.25f;

    /// <summary>Fills the list with the placed characters, followed by one blank that marks the end of the text.</summary>
    /// <returns>The font size used.</returns>
    public float Arrange(List<Glyph> output, LayoutScratch scratch)
    {
        output.Clear();
        ColorMarkup.Read(Text.Span, ReadsMarkup, output, scratch.Colors);
        output.Add(new Glyph(new Rune('\n'), Text.Length, null));
        Span<Glyph> glyphs = CollectionsMarshal.AsSpan(output);
        foreach (ref Glyph glyph in glyphs)
            glyph.Width = Rune.IsControl(glyph.Character) ? 0f : Font.Advance(glyph.Character) * FontSize;

        List<Line> lines = BreakLines(glyphs, scratch.Lines);
        float widest = 0f;
        foreach (Line line in lines)
            widest = MathF.Max(widest, line.Width);
        float shrink = widest > Area.X && Area.X > 0f ? Area.X / widest : 1f;
        float size = FontSize * shrink;
        float height = size + (lines.Count - 1) * size * LineSpacing;

        var pen = new Vector2(0f, height + (Area.Y - height) * Alignment.Y);
        foreach (Line line in lines)
        {
            pen.X = (Area.X - line.Width * shrink) * Alignment.X;
            foreach (ref Glyph glyph in glyphs[line.Glyphs])
            {
                glyph.TopLeft = pen;
                glyph.Width *= shrink;
                pen.X += glyph.Width;
            }

            pen.Y -= size * LineSpacing;
        }

        return size;
    }

    /// <summary>Breaks at line ends and, when wrapping, after the last blank that fits; a word longer than a line is cut.</summary>
    private List<Line> BreakLines(ReadOnlySpan<Glyph> glyphs, List<Line> lines)
    {
        lines.Clear();
        int start = 0;
        float width = 0f;
        Line? upToBlank = null;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int character = glyphs[i].Character.Value;
            if (character == ' ')
                upToBlank = new Line(start..(i + 1), width);

            Line? finished = null;
            if (character == '\n')
                finished = new Line(start..(i + 1), width);
            else if (Wraps && i > start && width + glyphs[i].Width > Area.X)
                finished = upToBlank ?? new Line(start..i, width);

            if (finished is { } line)
            {
                lines.Add(line);
                (start, width, upToBlank) = (line.Glyphs.End.Value, 0f, null);
                i = start - 1;
            }
            else
            {
                width += glyphs[i].Width;
            }
        }

        return lines;
    }

    internal readonly record struct Line(Range Glyphs, float Width);
}

/// <summary>What a label keeps between layouts, so that a new text is laid out without allocating.</summary>
internal sealed class LayoutScratch
{
    public Stack<Rgba?> Colors { get; } = new();

    public List<TextLayout.Line> Lines { get; } = [];
}
