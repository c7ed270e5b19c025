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
    private readonly Dictionary<string, (Key[] Negative, Key[] Positive)> _axes = [];
    private readonly Dictionary<string, Key[]> _buttons = [];
    private readonly Queue<(Key Button, bool Down, Vector2 Position)> _buttonChanges = new();
    private readonly byte[] _changesThisFrame = new byte[KeyCount];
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

    /// <summary>Names an axis that runs from -1, while any negative key is held, to 1, while any positive one is.</summary>
    public void DefineAxis(string name, Key[] negative, Key[] positive) => _axes[name] = ([.. negative], [.. positive]);

    /// <summary>Names a button that any of the keys presses.</summary>
    public void DefineButton(string name, params Key[] keys) => _buttons[name] = [.. keys];

    /// <summary>Whether a button of that name has been defined.</summary>
    public bool HasButton(string name) => _buttons.ContainsKey(name);

    /// <summary>-1, 0 or 1 along a defined axis.</summary>
    public float Axis(string name) =>
        _axes.TryGetValue(name, out (Key[] Negative, Key[] Positive) axis)
            ? AnyHeld(axis.Positive) - AnyHeld(axis.Negative)
            : throw new ArgumentException($"No axis is named '{name}'.", nameof(name));

    public bool IsHeld(string button) => Any(KeysOf(button), KeyFlags.Held);

    public bool WentDown(string button) => Any(KeysOf(button), KeyFlags.WentDown);

    public bool WentUp(string button) => Any(KeysOf(button), KeyFlags.WentUp);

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

    /// <summary>
    /// Reports a mouse button going down or up, and where the pointer was then. The changes queue up, and each frame
    /// takes them in order while no button changes more than twice, down and up, or up and down: a click that begins and
    /// ends between two frames counts, and the clicks of a slow frame come one frame each, each where it was made.
    /// </summary>
    public void ReportButton(Key button, bool down, Vector2 position) => _buttonChanges.Enqueue((button, down, position));

    public void ReportWheel(float notches) => _nextWheel += notches;

    public void ReportText(string text) => _nextText.Append(text);

    internal void BeginFrame(float frameTime)
    {
        TakeButtonChanges();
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

    private void TakeButtonChanges()
    {
        Array.Clear(_changesThisFrame);
        while (_buttonChanges.TryPeek(out (Key Button, bool Down, Vector2 Position) change))
        {
            int button = (int)change.Button;
            bool changes = ((_nextKeys[button] & KeyFlags.Held) != 0) != change.Down;
            if (changes && _changesThisFrame[button] == 2)
                break;

            _buttonChanges.Dequeue();
            if (!changes)
                continue;

            // The pointer stands where the change was made, even if it has moved on since.
            ReportKey(change.Button, change.Down);
            _changesThisFrame[button]++;
            _nextPointer = change.Position;
        }
    }

    private Key[] KeysOf(string button) =>
        _buttons.GetValueOrDefault(button) ?? throw new ArgumentException($"No button is named '{button}'.", nameof(button));

    private bool Has(Key key, KeyFlags any) => (_keys[(int)key] & any) != 0;

    private bool Any(Key[] keys, KeyFlags any)
    {
        foreach (Key key in keys)
        {
            if (Has(key, any))
                return true;
        }

        return false;
    }

    private float AnyHeld(Key[] keys) => Any(keys, KeyFlags.Held) ? 1f : 0f;
}
