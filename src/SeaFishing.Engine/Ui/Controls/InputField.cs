using System.Text;

namespace SeaFishing.Engine.Ui;

/// <summary>A line of text that the player edits.</summary>
public sealed class InputField(UiText label, UiText placeholder) : ValueControl<string>("")
{
    private const double BlinkSeconds = 0.5;

    private int _caret;
    private double _lastEditTime;

    /// <summary>Raised on Enter and whenever the field loses the keyboard.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised on Enter only, after <see cref="EditEnded"/>.</summary>
    public event Action? Submitted;

    /// <summary>The most UTF-16 units that can be typed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool DigitsOnly { get; set; }

    public void Focus() => Loop.Ui.Focus(this);

    internal override void OnRelease(bool inside)
    {
        // The press has already given the field the keyboard; a click must not submit it.
    }

    internal override void OnActivate()
    {
        Loop.Ui.Focus(null);
        Submitted?.Invoke();
    }

    internal override void OnFocusChanged(bool focused)
    {
        MoveCaret(Value.Length);
        label.CaretIndex = focused ? _caret : -1;
        if (!focused)
            EditEnded?.Invoke(Value);
    }

    internal override void OnKeys()
    {
        foreach (Rune character in Input.TypedText.EnumerateRunes())
        {
            if (Accepts(character))
                Replace(_caret, _caret, character.ToString());
        }

        if (Input.WasStruck(Key.Backspace))
            Replace(Before(_caret), _caret, "");
        if (Input.WasStruck(Key.Delete))
            Replace(_caret, After(_caret), "");
        if (Input.WasStruck(Key.Left))
            MoveCaret(Before(_caret));
        if (Input.WasStruck(Key.Right))
            MoveCaret(After(_caret));
        if (Input.WentDown(Key.Home))
            MoveCaret(0);
        if (Input.WentDown(Key.End))
            MoveCaret(Value.Length);

        bool caretShows = (Clock.RealTime - _lastEditTime) % (2 * BlinkSeconds) < BlinkSeconds;
        label.CaretIndex = IsFocused && caretShows ? _caret : -1;
    }

    private protected override void Show()
    {
        _caret = Math.Min(_caret, Value.Length);
        label.Text = Value;
        placeholder.Enabled = Value.Length == 0;
    }

    private bool Accepts(Rune character) =>
        (DigitsOnly ? character.Value is >= '0' and <= '9' : !Rune.IsControl(character))
        && (CharacterLimit == 0 || Value.Length + character.Utf16SequenceLength <= CharacterLimit);

    private void Replace(int from, int to, string text)
    {
        MoveCaret(from + text.Length);
        Value = Value[..from] + text + Value[to..];
    }

    private void MoveCaret(int index) => (_caret, _lastEditTime) = (index, Clock.RealTime);

    // The caret steps over whole characters, so a surrogate pair is never cut in two.
    private int Before(int index) => index - (index > 1 && char.IsLowSurrogate(Value[index - 1]) ? 2 : Math.Min(index, 1));

    private int After(int index) => Math.Min(Value.Length, index + (index < Value.Length && char.IsHighSurrogate(Value[index]) ? 2 : 1));
}
