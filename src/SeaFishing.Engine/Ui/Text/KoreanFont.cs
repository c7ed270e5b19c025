using System.Text;

namespace SeaFishing.Engine.Ui;

/// <summary>
/// The characters that every Korean font the window looks for can draw: printable ASCII, the Hangul letters and every
/// Hangul syllable. The window draws whatever its own font holds, but what a player writes for other players to read
/// should keep to these, since their machines may have another font.
/// </summary>
public static class KoreanFont
{
    /// <summary>A letter that draws nothing, and so makes a name look like another.</summary>
    private const int HangulFiller = 0x3164;

    /// <summary>Whether the character is drawn on any machine; false for what would show as a box or not at all.</summary>
    public static bool CanDraw(Rune character) => character.Value is
        (>= 0x20 and <= 0x7E)
        or (>= 0x3131 and <= 0x318E and not HangulFiller)
        or (>= 0xAC00 and <= 0xD7A3);
}
