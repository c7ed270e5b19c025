using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// A row of tab buttons, "Tab 0", "Tab 1", …, over pages of which one is shown. A click marks its tab, shows its page when
/// the strip has pages, and raises <see cref="Chosen"/>; the panel's component decides what a tab means.
/// </summary>
internal sealed class TabStrip : Behaviour
{
    private UiImage[] _faces = [];
    private GameObject[] _pages = [];
    private bool _silent;

    /// <summary>The tab that a click chose.</summary>
    public event Action<int>? Chosen;

    public int Current { get; private set; }

    public Button[] Tabs { get; private set; } = [];

    /// <summary>False where the component's own tab method plays the click and tints the tabs, so that a tab sounds once.</summary>
    public bool MarksItself { get; set; } = true;

    /// <param name="name">The strip's name.</param>
    /// <param name="pages">One per tab, or none when one page is refilled for each tab.</param>
    /// <param name="silent">The component's tab method plays its own click.</param>
    public static TabStrip Build(
        GameObject parent, string name, Vector2 offset, Vector2 tabSize, float pitch, IReadOnlyList<string> captions,
        IReadOnlyList<GameObject>? pages = null, Vector2? anchor = null, bool silent = false)
    {
        var size = new Vector2(pitch * (captions.Count - 1) + tabSize.X, tabSize.Y);
        GameObject root = parent.Rect(name, offset, size, anchor);
        TabStrip strip = root.Add(new TabStrip { _pages = [.. pages ?? []], _silent = silent });
        strip.Tabs = new Button[captions.Count];
        strip._faces = new UiImage[captions.Count];
        for (int i = 0; i < captions.Count; i++)
        {
            int index = i;
            GameObject tab = root.Grid($"Tab {i}", i, captions.Count, new Vector2(pitch, 0f), tabSize);
            strip.Tabs[i] = tab.Button(captions[i], () => strip.Select(index), Palette.Slate, 36f);
            strip._faces[i] = tab.Get<UiImage>();
        }

        strip.SelectWithoutNotify(0);
        return strip;
    }

    /// <summary>What a click on the tab does.</summary>
    public void Select(int index)
    {
        if (MarksItself && !_silent)
            AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        SelectWithoutNotify(index);
        Chosen?.Invoke(index);
    }

    /// <summary>Marks the tab and shows its page, for the component's own choice.</summary>
    public void SelectWithoutNotify(int index)
    {
        Current = index;
        for (int i = 0; i < _faces.Length && MarksItself; i++)
            _faces[i].Color = i == index ? Theme.Accent : Palette.Slate;
        for (int i = 0; i < _pages.Length; i++)
            _pages[i].SetActive(i == index);
    }
}
