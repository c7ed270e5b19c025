using SeaFishing.Game.Tests.Fishing;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>
/// The book, the pass, the detail panel and the mini-map, in each state worth seeing: every control a player can reach lies
/// inside its card and on screen, no two of them overlap, the controls each state offers are there to be reached, and the
/// back key closes the panel on top.
/// </summary>
public sealed class BookLayoutTests : CatchPopupTest
{
    public static TheoryData<string, eMapType, int, string[], string, string[]> States { get; } = new()
    {
        // Scene, map, quest index, the clicks that lead there, the panel's card, the controls it must offer.
        { SceneNames.Jeongdongjin, eMapType.jeongdongjin, 0, [], "Book screen", ["Book screen/Tab 0", "Book screen/Tab 1", "Book screen/Close button", "Map button", "Book screen/Slot 0"] },
        { SceneNames.Skyway, eMapType.skyway, 0, ["Book screen/Tab 1"], "Book screen", ["Get all button", "Book screen/Tab 0"] },
        { SceneNames.Jeongdongjin, eMapType.jeongdongjin, 30, ["Book screen/Tab 1"], "Book screen", ["Row 0/Free button", "Row 0/Premium button", "Row 3/Free button"] },
        { SceneNames.Jeongdongjin, eMapType.jeongdongjin, 0, ["Book screen/Slot 4"], "Book screen fish info", ["Book screen fish info/Close button"] },
        { SceneNames.Jeongdongjin, eMapType.jeongdongjin, 0, ["Map button"], "Book screen mini map", ["Area 0", "Area 5", "Filter button", "Return button"] },
        { SceneNames.Homerspit, eMapType.homerspit, 0, ["Map button", "Area 6"], "Book screen mini map", ["Area 3", "Area 5", "Area 6", "Book screen mini map/Close button"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Every_reachable_control_lies_inside_its_card_and_on_screen_and_none_covers_another(
        string scene, eMapType map, int index, string[] clicks, string panel, string[] offered)
    {
        User.PassIndexOn(map) = index;
        User.HavePassOn(map) = true;
        Open(scene, map);
        Manager.inGameUIMgr!.Pause();
        Game.Click("Book button");
        foreach (string click in clicks)
            Game.Click(click);
        Step();

        Assert.All(offered, control => Assert.True(Game.IsReachable(control), control));
        GameObject card = Loop.World.FindByName(panel)!.Children.First(child => child.Name == "Card");
        Box inside = Placement.Of(card).Bounds;
        Box screen = new(Vector2.Zero, new(Canvas.Width, Canvas.Height));
        Control[] reachable = [.. card.Descendants().Select(o => o.Find<Control>()).OfType<Control>().Distinct().Where(Loop.Ui.CanReach)];
        Assert.NotEmpty(reachable);
        foreach (Control control in reachable)
        {
            Box box = Placement.Of(control.GameObject).Bounds;
            Assert.True(Within(box, inside) && Within(box, screen), $"{control.GameObject} lies outside its card.");
        }

        foreach ((Control a, Control b) in reachable.SelectMany((a, i) => reachable.Skip(i + 1).Select(b => (a, b))))
        {
            if (a is ScrollView || b is ScrollView || b.GameObject.Descendants().Contains(a.GameObject) || a.GameObject.Descendants().Contains(b.GameObject))
                continue;
            Box overlap = Placement.Of(a.GameObject).Bounds.Intersect(Placement.Of(b.GameObject).Bounds);
            Assert.True(overlap.IsEmpty, $"{a.GameObject} covers {b.GameObject}.");
        }

        // The back key takes the panel on top away, one layer a press, and leaves the pause menu under the book.
        GameObject root = Loop.World.FindByName(panel)!;
        Game.Driver.Tap(Key.Escape);
        Step();
        Assert.Equal((scene, false), (Loop.Scenes.ActiveName, root.ActiveInHierarchy));
        Assert.True(Manager.inGameUIMgr.menuPanel_Kor!.ActiveInHierarchy);
    }

    private static bool Within(Box box, Box outer) =>
        box.Min.X >= outer.Min.X - 0.5f && box.Min.Y >= outer.Min.Y - 0.5f && box.Max.X <= outer.Max.X + 0.5f && box.Max.Y <= outer.Max.Y + 0.5f;
}
