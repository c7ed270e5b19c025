using System.Text;

namespace SeaFishing.Engine.Ui;

/// <summary>Splits a text into characters and the colours that its markup gives them.</summary>
internal static class ColorMarkup
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static void Read(ReadOnlySpan<char> text, bool readsMarkup, List<Glyph> glyphs, Stack<Rgba?> colors)
    {
        colors.Clear();
        for (int index = 0; index < text.Length;)
        {
            ReadOnlySpan<char> rest = text[index..];
            if (readsMarkup && rest.StartsWith(Open, StringComparison.OrdinalIgnoreCase) && rest.IndexOf('>') is > 0 and var end)
            {
                colors.Push(Parse(rest[Open.Length..end].Trim('"')));
                index += end + 1;
            }
            else if (readsMarkup && rest.StartsWith(Close, StringComparison.OrdinalIgnoreCase))
            {
                colors.TryPop(out _);
                index += Close.Length;
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out Rune character, out int length);
                glyphs.Add(new Glyph(character, index, colors.TryPeek(out Rgba? color) ? color : null));
                index += length;
            }
        }
    }

    /// <summary>A hex value or one of the web's colour names. An unknown name leaves the text's own colour.</summary>
    private static Rgba? Parse(ReadOnlySpan<char> value)
    {
        if (Rgba.TryParse(value, out Rgba hex))
            return hex;

        var named = System.Drawing.Color.FromName(value.ToString());
        return named.IsKnownColor ? Rgba.Hex((uint)named.ToArgb()) : null;
    }
}
