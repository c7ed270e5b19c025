/*
 * Guards the lobby's layout by opening each panel state and measuring the controls that show. Show
 * brings a panel into the wanted state through clicks and calls, Shown walks its visible controls,
 * and InView drops those scrolled out of a list. What remains must lie on its card and the screen,
 * be reachable if interactable, and overlap no other control. A second test closes panels with the
 * back key.
 */
namespace SeaFishing.Game.Tests.Lobby;

/// <summary>Every panel of the lobby, in each state worth seeing: its controls on its card, on screen, reachable, apart.</summary>
public sealed class LobbyLayoutTests : LobbyTest
{
    public LobbyLayoutTests() => ReloadLobby(user =>
    {
        // Thirty fish make the tank list long enough to scroll, and its last entry is the "Row 29"
        // looked for later. Grade 9 with 5 stars brings up the star group with the most slots.
        user.SelectAquariumDictionary(0)[3] = [.. Enumerable.Range(0, 30).Select(i => new stFishInfo(3, "쥐노래미", 30.5f + i, 0.5f, 300, 1) { _key = $"-K{i:D2}" })];
        (user._grade, user._star) = (9, 5f);
    });

    /// <summary>
    /// Show parses the second value: its first five characters name the tab, and an ending of "end"
    /// asks for the list to be scrolled down. New entries must keep that form.
    /// </summary>
    public static TheoryData<string, string> States => new()
    {
        { "Lobby screen", "" },
        { "Options panel", "Tab 0" },
        { "Options panel", "Tab 1" },
        { "Options panel", "Tab 2" },
        { "Options panel", "Tab 3" },
        { "Coupon window", "" },
        { "Coupon result", "" },
        { "Profile panel", "Tab 0" },
        { "Profile panel", "Tab 1" },
        { "Profile panel", "Tab 2" },
        { "Profile panel", "Tab 2 scrolled to the end" },
        { "Mail panel", "" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void Every_control_lies_on_its_card_on_screen_within_reach_and_apart_from_the_others(string panel, string tab)
    {
        GameObject root = Show(panel, tab);
        GameObject card = root.Name == "Lobby screen" ? root : root.Children.First(child => child.Name == "Card");
        // A scroll view encloses its rows, so counting it would report an overlap with each
        // visible one.
        Control[] controls = [.. Shown(card).Where(control => control is not (ScrollView or PointerArea) && InView(control))];
        // With no controls found, the loops below would pass without checking anything.
        Assert.NotEmpty(controls);
        // Seeing the last row proves that the list really scrolled; otherwise this case would only
        // repeat the plain tab.
        if (tab.EndsWith("end", StringComparison.Ordinal))
            Assert.Contains(controls, control => control.GameObject.Parent!.Name == "Row 29");

        var screen = new Box(Vector2.Zero, Canvas.Size);
        foreach (Control control in controls)
        {
            Box bounds = Placement.Of(control.GameObject).Bounds;
            Assert.True(Inside(bounds, Placement.Of(card).Bounds) && Inside(bounds, screen), $"{control.GameObject} leaves its card.");
            Assert.True(!control.Interactable || Loop.Ui.CanReach(control), $"{control.GameObject} cannot be reached.");
        }

        // Skipping i + 1 takes each pair once and no control with itself: three controls give 0-1,
        // 0-2 and 1-2.
        foreach ((Control a, Control b) in controls.SelectMany((a, i) => controls.Skip(i + 1).Select(b => (a, b))))
        {
            Box overlap = Placement.Of(a.GameObject).Bounds.Intersect(Placement.Of(b.GameObject).Bounds);
            Assert.True(overlap.IsEmpty, $"{a.GameObject} and {b.GameObject} overlap by {overlap.Size}.");
        }
    }

    [Theory]
    [InlineData("Options panel")]
    [InlineData("Profile panel")]
    [InlineData("Mail panel")]
    public void The_back_key_closes_the_top_panel_with_the_exit(string panel)
    {
        Show(panel, "");

        Assert.Equal("exit", SoundsOf(() => Game.Driver.Tap(Key.Escape)));
        Game.Step();
        Assert.False(Panel(panel).ActiveSelf);
    }

    private GameObject Show(string panel, string tab)
    {
        switch (panel)
        {
            case "Options panel" or "Coupon window" or "Coupon result":
                Game.Click("Options button");
                Game.Step();
                // The last character becomes the index, so "Tab 2" gives 2. The coupon states have
                // no tab and use index 3, which is opened before their coupon steps.
                Options.ButtonSelcet(tab.Length > 0 ? tab[^1] - '0' : 3);
                if (panel == "Coupon window")
                    Game.Click("Coupon button");
                if (panel == "Coupon result")
                {
                    // Pressing OK with nothing entered is enough to bring up a result, as an empty
                    // code is refused without a lookup.
                    Options.ClickCouponButton();
                    Options.ClickCouponOKButton();
                }

                break;
            case "Profile panel":
                Game.Click("Profile button");
                Game.Step();
                if (tab.Length > 0)
                    Game.Click($"Page buttons/{tab[..5]}");
                if (tab.EndsWith("end", StringComparison.Ordinal))
                    Loop.World.FindByName("Tank list")!.Get<ScrollView>().ScrollTo(float.MaxValue);
                break;
            case "Mail panel":
                Game.Click("Mail button");
                break;
        }

        Game.Step();
        return panel == "Lobby screen" ? Loop.World.FindByName(panel)! : Panel(panel);
    }

    /// <summary>A row scrolled out of its list's view is not to be seen, nor reached.</summary>
    private static bool InView(Control control) =>
        control.GameObject.FindInParents<ScrollView>() is not { } list
        || Inside(Placement.Of(control.GameObject).Bounds, Placement.Of(list.GameObject).Bounds);

    /// <summary>
    /// Half a unit of slack absorbs rounding: with an outer edge at 0, an inner edge at -0.4 passes
    /// and one at -0.6 fails.
    /// </summary>
    private static bool Inside(Box inner, Box outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    /// <summary>The controls that show; the lobby's own, without its panels.</summary>
    private static IEnumerable<Control> Shown(GameObject parent)
    {
        foreach (GameObject child in parent.Children)
        {
            // Skipping a child skips its whole subtree, so controls under a hidden parent are left
            // out even if they are active themselves.
            if (!child.ActiveSelf || child.Name.EndsWith(" panel", StringComparison.Ordinal))
                continue;
            // The walk goes on below a control, so one nested inside another is returned too and
            // would count as an overlap.
            if (child.Find<Control>() is { } control)
                yield return control;
            foreach (Control inner in Shown(child))
                yield return inner;
        }
    }
}
