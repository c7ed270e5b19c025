/*
 * Lays out UiText labels and compares the glyphs that result: their characters, colours, places
 * and widths. SquareFont keeps the arithmetic plain: at font size 10 a character is 10 wide, so a
 * rectangle 40 wide takes four. Set builds a new label at each call, while the allocation test
 * keeps one label, since its buffers must carry over.
 */
using System.Text;

namespace SeaFishing.Engine.Tests;

public sealed class TextTests : EngineTest
{
    [Fact]
    public void Markup_becomes_colour_and_is_never_drawn()
    {
        // Both nested colours are closed before the last "<", which opens no tag and so is drawn,
        // in white.
        Glyph[] glyphs = Set("<color=darkblue>가<color=#FF0000>나</color></color><님", width: 1000f);

        Assert.Equal("가나<님", string.Concat(glyphs.Select(glyph => glyph.Character)));
        Assert.Equal([Rgba.Hex(0x00008B), Rgba.Hex(0xFF0000), Rgba.White, Rgba.White], glyphs.Select(glyph => glyph.LeftColor));
    }

    [Theory]
    [InlineData("바다 낚시터 입구", "바다|낚시터|입구")]
    [InlineData("대서양레크피쉬", "대서양레|크피쉬")]
    [InlineData("찌\n봉돌", "찌|봉돌")]
    public void Lines_break_at_blanks_and_only_a_word_too_long_is_cut(string text, string lines)
    {
        // Glyphs of one height form a row. Seven characters without a blank are cut after the
        // fourth, while 바다 and 낚시터, six with the blank, break at it.
        IEnumerable<string> rows = Set(text, width: 40f, wraps: true)
            .GroupBy(glyph => glyph.TopLeft.Y, (_, row) => string.Concat(row.Select(glyph => glyph.Character)).Trim());

        Assert.Equal(lines, string.Join('|', rows));
    }

    [Fact]
    public void A_text_that_does_not_wrap_shrinks_into_its_rectangle()
    {
        // Eight characters would take 80; shrunk by half, the last one ends at 40.
        Glyph last = Set("여덟글자짜리이름", width: 40f)[^1];

        Assert.Equal(40f, last.TopLeft.X + last.Width, 0.01f);
    }

    [Fact]
    public void A_text_set_from_kept_characters_lays_out_anew_and_allocates_nothing_once_its_buffer_is_long_enough()
    {
        UiText label = GameObject.Create("Label").Add(new UiText { FontSize = 10f });
        var font = new SquareFont();
        char[] written = new char[16];
        Span<char> shown = stackalloc char[16];

        long before = 0;
        for (int value = 0; value < 200; value++)
        {
            // The first 100 rounds let the buffers grow and the next 100 are measured. The format
            // pads to three digits, so the length stays the same.
            if (value == 100)
                before = GC.GetAllocatedBytesForCurrentThread();
            Assert.True(value.TryFormat(written, out int length, "000", System.Globalization.CultureInfo.InvariantCulture));
            label.SetText(written.AsSpan(0, length));
            LaidOutText laidOut = label.LayOut(new Vector2(100f, 100f), font);
            for (int i = 0; i < laidOut.Glyphs.Length; i++)
                shown[i] = (char)laidOut.Glyphs[i].Character.Value;
            Assert.Equal(written.AsSpan(0, length), shown[..laidOut.Glyphs.Length]);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("199", label.Text);
        label.Text = "가나";
        Assert.Equal("가나", label.Characters.ToString());
    }

    private static Glyph[] Set(string text, float width, bool wraps = false) => GameObject.Create("Label")
        .Add(new UiText { Text = text, FontSize = 10f, Wraps = wraps })
        .LayOut(new Vector2(width, 100f), new SquareFont()).Glyphs.ToArray();

    private sealed class SquareFont : IFontMetrics
    {
        public float Advance(Rune character) => 1f;
    }
}
