using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Ui;

/// <summary>Text in a rectangle, with <c>&lt;color=NAME&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> markup drawn as colour.</summary>
public sealed class UiText : Graphic
{
    private readonly List<Glyph> _laidOut = [];
    private readonly List<Glyph> _colored = [];
    private readonly LayoutScratch _scratch = new();
    private TextLayout? _layout;
    private float _fittedSize;
    private string _text = "";

    // A label that changes often writes into this buffer instead of making a string each time; -1 while _text holds it.
    private char[] _kept = [];
    private int _keptLength = -1;
    private int _version;

    /// <summary>The text; reading it after <see cref="SetText"/> makes a string of the kept characters once.</summary>
    public string Text
    {
        get
        {
            if (_keptLength >= 0)
                (_text, _keptLength) = (new string(_kept, 0, _keptLength), -1);
            return _text;
        }

        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_keptLength < 0 && string.Equals(_text, value, StringComparison.Ordinal))
                return;
            (_text, _keptLength) = (value, -1);
            _version++;
        }
    }

    /// <summary>The characters of the text, as they are kept.</summary>
    public ReadOnlySpan<char> Characters => _keptLength < 0 ? _text.AsSpan() : _kept.AsSpan(0, _keptLength);

    private ReadOnlyMemory<char> CharacterMemory => _keptLength < 0 ? _text.AsMemory() : _kept.AsMemory(0, _keptLength);

    /// <summary>In reference pixels.</summary>
    public float FontSize { get; set; } = 36f;

    /// <summary>The point of the rectangle that the text keeps to; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether long lines are broken. Otherwise they are set smaller until they fit.</summary>
    public bool Wraps { get; set; }

    /// <summary>Off for anything a player typed, which must show as it is.</summary>
    public bool ReadsMarkup { get; set; } = true;

    /// <summary>The colour of a drop shadow that lifts the text off a busy background.</summary>
    public Rgba Shadow { get; set; }

    /// <summary>The place in <see cref="Text"/> before which a caret is drawn, or -1 for none.</summary>
    public int CaretIndex { get; set; } = -1;

    /// <summary>
    /// Sets the text from characters that the label copies into a buffer of its own, so that a text changed every few frames
    /// allocates nothing once the buffer is long enough. The same characters again change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters))
            return;
        if (_kept.Length < text.Length)
            _kept = new char[Math.Max(text.Length, 2 * _kept.Length)];
        text.CopyTo(_kept);
        _keptLength = text.Length;
        _version++;
    }

    /// <summary>
    /// Lays the text out in a rectangle and colours it. The result is valid until the next call; the layout itself is cached.
    /// </summary>
    public LaidOutText LayOut(Vector2 size, IFontMetrics font)
    {
        var layout = new TextLayout(CharacterMemory, _version, FontSize, size, Alignment, Wraps, ReadsMarkup, font);
        if (_layout != layout)
            (_layout, _fittedSize) = (layout, layout.Arrange(_laidOut, _scratch));

        _colored.Clear();
        foreach (Glyph glyph in _laidOut)
        {
            Rgba color = glyph.Markup is { } markup ? markup.WithAlpha(markup.A * Color.A) : Color;
            _colored.Add(glyph with { LeftColor = color, RightColor = color });
        }

        // The last entry only marks where the text ends, for the caret.
        Span<Glyph> glyphs = CollectionsMarshal.AsSpan(_colored)[..^1];
        if (GameObject.Find<ITextEffect>() is { Enabled: true } effect)
            effect.Apply(glyphs);
        return new LaidOutText(glyphs, _fittedSize, FindCaret());
    }

    private Vector2? FindCaret()
    {
        if (CaretIndex < 0)
            return null;

        foreach (Glyph glyph in _laidOut)
        {
            if (glyph.SourceIndex >= CaretIndex)
                return glyph.TopLeft;
        }

        return _laidOut[^1].TopLeft;
    }
}
