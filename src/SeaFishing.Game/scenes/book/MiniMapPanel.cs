/*
 * Builds the mini-map panel for one map and fills a MiniMap component with its controls. The map
 * decides the labels, the places, the area size, the click handlers and which group of the
 * component's fields is set. The opener's click shows the panel through the stack, clicks inside
 * it go to the MiniMap's methods, and both the cross and the back key end in Close. An area's
 * index links its label, its place and the number its handler receives, so those lists must stay
 * in step.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The mini-map of a book screen: the map's fishing grounds as outlined areas, the filter and the return.</summary>
internal static class MiniMapPanel
{
    /// <summary>
    /// Suits three columns 420 apart, leaving 40 between areas. Homerspit's four columns are 320
    /// apart, so Build uses a width of 300 there.
    /// </summary>
    private static readonly Vector2 AreaSize = new(380f, 200f);

    /// <summary>
    /// Shared by Jeongdongjin and Skyway; the position in the list is the area number passed to the
    /// click handler.
    /// </summary>
    private static readonly string[] Grounds = ["테트라포드", "급심 지대", "사니질", "해초 지대", "암초 지대", "물골"];

    private static readonly string[] HomerspitGrounds = ["암초 지대", "해초 지대", "사니질", "급심 지대 (북)", "물골", "급심 지대 (남)", "먼 물골"];

    // Where the outlines lie on the drawing; Homerspit's two halves of the steep drop, 3 and 5, one above the other.
    private static readonly Vector2[] Places = [new(-420f, 100f), new(0f, 100f), new(420f, 100f), new(-420f, -130f), new(0f, -130f), new(420f, -130f)];
    /// <summary>
    /// Not in reading order: entry 5 lies at the right end under entry 3, and entry 6 at the middle
    /// of the lower row.
    /// </summary>
    private static readonly Vector2[] HomerspitPlaces =
        [new(-480f, 100f), new(-160f, 100f), new(160f, 100f), new(480f, 100f), new(-480f, -130f), new(480f, -130f), new(0f, -130f)];

    public static MiniMap Build(GameObject screen, string name, eMapType map, BookAndSeasonPass book, PanelStack stack, Button opener)
    {
        PanelFrame? built = null;
        // The close handler is an argument of the very call that returns the frame, so it reads
        // the variable built, which is set by the time the cross can be clicked.
        PanelFrame frame = built = PanelFrame.Build(screen, name + " mini map", new(1500f, 900f), "지도", () => Close(stack, built!, book));
        GameObject drawing = frame.Body.Rect("Sea", new(0f, 0f), new(1380f, 540f));
        drawing.Decoration(Palette.Sea, Theme.Rounded);
        drawing.Rect("Shore", new(0f, -6f), new(1360f, 40f), Anchor.Top).Decoration(Rgba.Hex(0xE8D9A8), Theme.Rounded);

        // Created before the buttons, whose handlers are methods of this instance, and added to
        // the panel only after its fields are filled.
        var mini = new MiniMap { _parent = frame.Root };
        (Action<int> click, Action filter, Action back) = Handlers(mini, map);
        bool homerspit = map == eMapType.homerspit;
        string[] labels = homerspit ? HomerspitGrounds : Grounds;
        Vector2[] places = homerspit ? HomerspitPlaces : Places;
        var outlines = new UiImage[labels.Length];
        var texts = new UiText[labels.Length];
        Vector2 size = homerspit ? new(300f, 200f) : AreaSize;
        for (int i = 0; i < labels.Length; i++)
        {
            // A copy for each turn: a handler capturing i itself would see its final value, 6 or
            // 7, whichever area was clicked.
            int number = i;
            GameObject area = drawing.Rect($"Area {i}", places[i], size);
            area.Button("", () => click(number), Palette.Foam.WithAlpha(0.35f));
            outlines[i] = area.Stretch("Outline").Decoration(Rgba.Black, Theme.RoundedOutline);
            texts[i] = area.Stretch("Label", 16f).Label(labels[i], 36f, Rgba.Black);
        }

        // Sets the fields of one map only, which must be the map Handlers chose above, since its
        // click methods belong to the same group.
        switch (map)
        {
            case eMapType.skyway:
                (mini._skywayAreaOutlines, mini._skywayTexts, mini._skywayBook) = (outlines, texts, book);
                break;
            case eMapType.homerspit:
                (mini._homerspitAreaOutlines, mini._homerspitTexts, mini._homerspitBook) = (outlines, texts, book);
                break;
            default:
                (mini._jeongdongjinAreaOutlines, mini._jeongdongjinTexts, mini._jeongdongjinBook) = (outlines, texts, book);
                break;
        }

        frame.FooterButton("Return button", 0, 2, "전체 보기", back, Palette.Slate);
        frame.FooterButton("Filter button", 1, 2, "필터", filter, Palette.Sunrise).IsDefault = true;
        frame.Root.Add(mini);
        stack.Add(frame.Root, back: () => Close(stack, frame, book));
        opener.Clicked += () => stack.Open(frame.Root, silent: true);
        return mini;
    }

    /// <summary>
    /// Plays the exit sound through the book, then closes silently so that the stack adds no sound
    /// of its own.
    /// </summary>
    private static void Close(PanelStack stack, PanelFrame frame, BookAndSeasonPass book)
    {
        book.PlayExitEffectAudio();
        stack.Close(frame.Root, silent: true);
    }

    /// <summary>The mini-map's handlers of one map: its area buttons, its filter and its return.</summary>
    private static (Action<int> Area, Action Filter, Action Return) Handlers(MiniMap mini, eMapType map) => map switch
    {
        eMapType.skyway => (mini.ClickSkywayArea, mini.ClickFilterButton_Skyway, mini.ClickReturnButton_Skyway),
        eMapType.homerspit => (mini.ClickHomerspitArea, mini.ClickFilterButton_Homerspit, mini.ClickReturnButton_Homerspit),
        _ => (mini.ClickJeongdongjinArea, mini.ClickFilterButton_Jeongdongjin, mini.ClickReturnButton_Jeongdongjin),
    };
}
