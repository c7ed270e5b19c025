using System.Text;

namespace SeaFishing.Engine;

/// <summary>
/// Keys, pointer and sensors as they stand in this frame. The window or a test reports what happens at any time;
/// it all becomes visible together when the next frame begins.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly KeyFlags[] _keys = new KeyFlags[KeyCount];
    private readonly KeyFlags[] _nextKeys = new KeyFlags[KeyCount];
    private readonly StringBuilder _nextText = new();
    private Vector2 _nextPointer;
    private float _nextWheel;

    [Flags]
    private enum KeyFlags : byte
    {
        Held = 1,
        WentDown = 2,
        WentUp = 4,
        Repeated = 8,
    }

    /// <summary>The pointer in the canvas's reference pixels, from the bottom left corner.</summary>
    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Notches the wheel turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    /// <summary>Whether a text field has the keyboard, so that letters are text and not commands.</summary>
    public bool IsTyping { get; internal set; }

    public ISensorSource Sensors { get; set; } = new ScriptedSensors();

    public bool IsHeld(Key key) => Has(key, KeyFlags.Held);

    public bool WentDown(Key key) => Has(key, KeyFlags.WentDown);

    public bool WentUp(Key key) => Has(key, KeyFlags.WentUp);

    /// <summary>Whether the key went down or the keyboard's auto-repeat fired.</summary>
    public bool WasStruck(Key key) => Has(key, KeyFlags.WentDown | KeyFlags.Repeated);

    /// <summary>-1, 0 or 1 along "Horizontal" (A, D, left, right) or "Vertical" (S, W, down, up).</summary>
    public float Axis(string name) => name switch
    {
        "Horizontal" => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        "Vertical" => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        _ => throw new ArgumentException($"No axis is named '{name}'.", nameof(name)),
    };

    public bool IsHeld(string button) => IsHeld(KeyOf(button));

    public bool WentDown(string button) => WentDown(KeyOf(button));

    public bool WentUp(string button) => WentUp(KeyOf(button));

    public void ReportKey(Key key, bool held)
    {
        ref KeyFlags flags = ref _nextKeys[(int)key];
        if (((flags & KeyFlags.Held) != 0) != held)
            flags = (flags ^ KeyFlags.Held) | (held ? KeyFlags.WentDown : KeyFlags.WentUp);
    }

    /// <summary>Reports a press and its release within one frame.</summary>
    public void ReportTap(Key key)
    {
        ReportKey(key, true);
        ReportKey(key, false);
    }

    public void ReportRepeat(Key key) => _nextKeys[(int)key] |= KeyFlags.Repeated;

    public void ReportPointer(Vector2 position) => _nextPointer = position;

    public void ReportClick(Vector2 position)
    {
        ReportPointer(position);
        ReportTap(Key.MouseLeft);
    }

    public void ReportWheel(float notches) => _nextWheel += notches;

    public void ReportText(string text) => _nextText.Append(text);

    internal void BeginFrame(float frameTime)
    {
        for (int i = 0; i < KeyCount; i++)
        {
            _keys[i] = _nextKeys[i];
            _nextKeys[i] &= KeyFlags.Held;
        }

        PointerDelta = _nextPointer - PointerPosition;
        PointerPosition = _nextPointer;
        (Wheel, _nextWheel) = (_nextWheel, 0f);
        TypedText = _nextText.ToString();
        _nextText.Clear();
        Sensors.Sample(this, frameTime);
    }

    private static Key KeyOf(string button) =>
        button == "Jump" ? Key.Space : throw new ArgumentException($"No button is named '{button}'.", nameof(button));

    private bool Has(Key key, KeyFlags any) => (_keys[(int)key] & any) != 0;

    private float Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1f : 0f;
}
