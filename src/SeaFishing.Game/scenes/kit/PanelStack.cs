namespace SeaFishing.Game.Scenes;

/// <summary>
/// The panels open on one screen canvas, the last opened on top. <see cref="Open"/> shows a panel, plays the click and gives
/// the keyboard to its default button; <see cref="Close(bool)"/> hides the top one, plays the exit sound and gives the keyboard
/// back. A panel that the game's own code shows or hides is taken up or let go at the next look, without a sound.
/// While a panel or a prompt known to the stack is shown, the keyboard stays inside it (<see cref="KeyboardScope"/>): Tab
/// walks its controls and the control it points at, Enter presses its default button. Where the pointer may go is left
/// to each panel's dim.
/// </summary>
/// <remarks>
/// The back key asks the stack first. While a panel is open it does what that panel's rule says (by default it closes the
/// panel, one layer a press), and a scene's own back rule asks <see cref="ClaimsBack"/> and stands aside.
/// </remarks>
internal sealed class PanelStack : Behaviour
{
    /// <summary>A back rule for a panel whose rules keep it open: the key is taken, and nothing happens.</summary>
    public static readonly Action KeepsOpen = static () => { };

    private readonly List<Entry> _panels = [];
    private readonly List<Entry> _open = [];
    private long _backFrame = -1;

    /// <summary>Whether any panel is open.</summary>
    public bool IsOpen
    {
        get
        {
            Sync();
            return _open.Count > 0;
        }
    }

    /// <summary>The panel on top, or null.</summary>
    public GameObject? Top
    {
        get
        {
            Sync();
            return _open.Count == 0 ? null : _open[^1].Root;
        }
    }

    /// <summary>Whether this frame's back key belongs to the stack: a panel is open, or the key has just closed one.</summary>
    public bool ClaimsBack => IsOpen || _backFrame == Clock.FrameCount;

    /// <summary>The canvas's stack, made on first asking. For a scene's builder.</summary>
    public static PanelStack On(GameObject widget)
    {
        GameObject canvas = widget.FindInParents<Canvas>()?.GameObject ?? widget;
        return canvas.Find<PanelStack>() ?? canvas.Add(new PanelStack());
    }

    /// <summary>Makes a panel known to the stack; for a scene's builder. The panel is hidden, as panels are built.</summary>
    /// <param name="defaultButton">The button that gets the keyboard; the panel's Enter button when not given.</param>
    /// <param name="back">What the back key does while the panel is on top; its given close method, or by default <see cref="Close(GameObject, bool)"/>.</param>
    public void Add(GameObject panel, Button? defaultButton = null, Action? back = null)
    {
        if (IndexOf(_panels, panel) >= 0)
            return;

        Button? chosen = defaultButton;
        foreach (GameObject widget in panel.Descendants())
        {
            if (chosen is null && widget.Find<Button>() is { IsDefault: true } button)
                chosen = button;
        }

        _panels.Add(new Entry(panel, chosen, back));
        HoldKeys(panel);
        panel.SetActive(false);
    }

    /// <summary>
    /// Makes a prompt that the scene's own logic shows and hides hold the keyboard while it is up, as a panel does. It is
    /// none of the stack's panels: the back key and <see cref="IsOpen"/> pass it by, and the scene's back rule holds.
    /// </summary>
    public static void AddPrompt(GameObject prompt) => HoldKeys(prompt);

    /// <summary>
    /// Keeps the keyboard inside the panel while it is shown, with the control a prompt points at, which the player is
    /// asked to press. A hint without a button of its own asks nothing and leaves the keyboard to the screen behind it.
    /// </summary>
    private static void HoldKeys(GameObject panel)
    {
        TutorialOverlay? overlay = panel.Find<TutorialOverlay>();
        if (panel.Find<KeyboardScope>() is null && overlay is not { Button: null })
            panel.Add(new KeyboardScope { Also = overlay?.Target });
    }

    /// <summary>Shows the panel on top, plays the click unless the caller plays its own, and gives the keyboard to its default button.</summary>
    public void Open(GameObject panel, bool silent = false)
    {
        Sync();
        if (!silent)
            AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        int known = IndexOf(_panels, panel);
        if (known < 0)
        {
            Add(panel);
            known = _panels.Count - 1;
        }

        Entry entry = _panels[known];
        int open = IndexOf(_open, panel);
        if (open >= 0)
            _open.RemoveAt(open);
        entry.PreviousFocus = open >= 0 ? entry.PreviousFocus : Loop.Ui.Focused;
        entry.OpenedFrame = Clock.FrameCount;
        _open.Add(entry);
        panel.SetActive(true);
        Loop.Ui.Focus(entry.DefaultButton);
    }

    /// <summary>Hides the top panel, plays the exit sound unless the caller plays its own, and gives the keyboard back.</summary>
    /// <returns>Whether a panel was open.</returns>
    public bool Close(bool silent = false)
    {
        GameObject? top = Top;
        if (top is not null)
            Close(top, silent);
        return top is not null;
    }

    /// <summary>Hides the panel wherever it lies in the stack, as its own close method does.</summary>
    public void Close(GameObject panel, bool silent = false)
    {
        Sync();
        if (!silent)
            AudioManager.PlayOneShot(eEffectSoundType.exit);
        int open = IndexOf(_open, panel);
        panel.SetActive(false);
        if (open < 0)
            return;

        Entry entry = _open[open];
        _open.RemoveAt(open);
        if (open == _open.Count)
            Loop.Ui.Focus(entry.PreviousFocus is { IsUsable: true } previous ? previous : null);
    }

    /// <summary>Whether the panel is among the open ones.</summary>
    public bool Shows(GameObject panel)
    {
        Sync();
        return IndexOf(_open, panel) >= 0;
    }

    protected override void OnFrame()
    {
        // The phone's back key, which the desktop build plays; the editor has none.
        // A panel that this very key has opened through the stack, as a scene's own back rule may, is not closed by it again.
        if (App.IsEditor || !Input.WentDown(Key.Escape) || Top is not { } top || _open[^1].OpenedFrame == Clock.FrameCount)
            return;

        _backFrame = Clock.FrameCount;
        Entry entry = _open[^1];
        if (entry.Back is { } back)
            back();
        else
            Close(top);
    }

    private static int IndexOf(List<Entry> entries, GameObject panel)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Root == panel)
                return i;
        }

        return -1;
    }

    /// <summary>Lets go of the panels that were hidden behind the stack's back, and takes up those that were shown.</summary>
    private void Sync()
    {
        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if (!_open[i].Root.ActiveInHierarchy)
                _open.RemoveAt(i);
        }

        for (int i = 0; i < _panels.Count; i++)
        {
            if (_panels[i].Root.ActiveInHierarchy && IndexOf(_open, _panels[i].Root) < 0)
            {
                _panels[i].OpenedFrame = -1;
                _open.Add(_panels[i]);
            }
        }
    }

    private sealed class Entry(GameObject root, Button? defaultButton, Action? back)
    {
        public GameObject Root { get; } = root;

        public Button? DefaultButton { get; } = defaultButton;

        public Action? Back { get; } = back;

        public Control? PreviousFocus { get; set; }

        public long OpenedFrame { get; set; }
    }
}
