/*
 * Plays through the tackle panels in the real lobby by clicking widgets by name, and checks their
 * layout, closing rule, dragging and purchases. The constructor brings a new player to the lobby,
 * and each test opens what it needs from there. For the layout test, Reach clicks its way to a
 * named state, and InView and Nested then decide which controls and which pairs are compared. The
 * purchase tests count on the new player's 200,000 gold and on owning rod 2 from the start.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>The tackle panels as the lobby builds them, opened by their buttons as a player does.</summary>
public sealed class TacklePanelTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNewPlayer();

    public TacklePanelTests()
    {
        // Past the lobby's first steps, whose prompts would hold every press but the one they teach.
        DataManager.INSTANCE._tutorialIsDone = true;
        _game.Click("Start button");
        // The click only begins the change of scene, so the game is run until the lobby is the
        // active one.
        _game.Until(() => _game.Loop.Scenes.ActiveName == SceneNames.Lobby);
    }

    private static UserData User => TestGame.User;

    private static ItemData Catalogue => ItemData.Instance;

    private GameDriver Player => _game.Driver;

    public void Dispose() => _game.Dispose();

    /// <summary>Each panel in the states worth seeing: what it shows lies on its card, on screen, reachable and apart.</summary>
    [Theory]
    [InlineData("gear, rods", "Gear window")]
    [InlineData("gear, every bait", "Gear window")]
    [InlineData("gear, every bait, scrolled to the end", "Gear window")]
    [InlineData("item panel", "Item panel")]
    [InlineData("bait panel", "Item panel")]
    [InlineData("sale", "Sale panel")]
    [InlineData("sale notice", "Sale notice")]
    [InlineData("rod message", "Rod message")]
    [InlineData("shop, passes", "Shop")]
    [InlineData("shop, floats and sinkers", "Shop")]
    [InlineData("bait box result", "Bait box result")]
    [InlineData("popup, one", "Purchase popup")]
    [InlineData("popup, owned", "Purchase popup")]
    [InlineData("popup, keypad", "Purchase popup")]
    [InlineData("buy check", "Buy check")]
    [InlineData("gold window", "Gold window")]
    public void Every_control_of_a_panel_lies_on_its_card_and_none_covers_another(string state, string panel)
    {
        Reach(state);
        _game.Step();

        GameObject root = Player.Named(panel)!;
        // Controls are measured against the card, which is a child of the panel, and not against
        // the panel's own root.
        Box card = Placement.Of(root.Children.First(child => child.Name == "Card")).Bounds;
        // The same control can be found from more than one widget, so duplicates are dropped. Rows
        // scrolled out of view are left out, as they lie beyond the card by nature.
        Control[] shown = [.. root.Descendants().Select(widget => widget.Find<Control>()).OfType<Control>()
            .Where(control => control.GameObject.ActiveInHierarchy && InView(control)).Distinct()];
        // Fails when the panel did not open; the loop below would otherwise pass over nothing.
        Assert.NotEmpty(shown);
        foreach (Control control in shown)
        {
            Box box = Placement.Of(control.GameObject).Bounds;
            // A list lies under its rows, and a control made inactive takes no pointer by design.
            Assert.True(control is ScrollView || !control.Interactable || _game.Loop.Ui.CanReach(control), $"{control.GameObject} cannot be reached.");
            // The overlap equals the box only when the box lies wholly inside the card.
            Assert.True(card.Intersect(box) == box, $"{control.GameObject} leaves its card.");
            Assert.True(new Box(Vector2.Zero, Canvas.Size).Intersect(box) == box, $"{control.GameObject} leaves the screen.");
            foreach (Control other in shown)
            {
                // A list and its rows, or a control inside another, overlap by design and are not
                // compared.
                if (other == control || Nested(control, other))
                    continue;
                Assert.True(box.Intersect(Placement.Of(other.GameObject).Bounds).IsEmpty, $"{control.GameObject} covers {other.GameObject}.");
            }
        }
    }

    [Fact]
    public void The_lobby_button_opens_the_window_on_the_rods_with_the_button_click_and_the_first_tab_click()
    {
        // Two clicks are heard from one press: that of the button, and that of the first tab,
        // which the window selects as it opens.
        Assert.Equal([eEffectSoundType.mainClick, eEffectSoundType.mainClick], TestGame.SoundsOf(() => Player.Click("Gear button")));
        Assert.True(Shown(GearWindowName));
        Assert.Equal(Catalogue.rodItemDB[2].korName, Player.Named("Gear window")!.Find<FishingGear>()!._slots[0].nameText!.Text);
    }

    [Fact]
    public void The_back_key_closes_the_window_by_its_rule_and_keeps_it_without_a_reel()
    {
        Player.Click("Gear button");
        // Pressing the equipped reel takes it off, which is what the closing rule objects to.
        Player.Click("Equipped items/Slot 1");

        Player.Tap(Key.Escape);
        _game.Step();

        Assert.Equal((true, true), (Shown(GearWindowName), Shown("Rod message")));
        Player.Click("Rod message/OK button");
        // Puts a reel back on from its own tab, so that the same key now closes the window.
        Player.Click("Gear window/Tabs/Tab 1");
        Player.Click("Gear window/List/Row 0");
        Player.Click("Item panel/Footer/Buttons/Equip button");
        Player.Tap(Key.Escape);
        _game.Step();
        Assert.False(Shown(GearWindowName));
    }

    [Fact]
    public void A_row_icon_follows_the_pointer_faded_and_goes_back_to_its_row_when_let_go()
    {
        Player.Click("Gear button");
        GameObject row = Player.Named("Row 0")!;
        GameObject icon = row.Child(0);
        Vector2 start = Placement.Of(icon).Bounds.Center;
        Vector3 home = icon.Transform.LocalPosition;
        // Presses and holds at the icon's centre; the moves that follow keep the pointer held,
        // which makes them a drag.
        Player.MovePointer(start, held: true);

        // The click is heard as the drag starts, so the sounds are recorded around this first move
        // alone.
        eEffectSoundType[] heard = TestGame.SoundsOf(() => Player.MovePointer(start + new Vector2(60f, 30f), held: true));
        Player.MovePointer(start + new Vector2(240f, 120f), held: true);

        Assert.Equal([eEffectSoundType.mainClick], heard);
        Assert.Equal(start + new Vector2(240f, 120f), Placement.Of(icon).Bounds.Center);
        // The dragged icon lets the pointer through, so it does not hide what lies beneath it.
        Assert.Equal((0.6f, false), (icon.Get<UiImage>().Color.A, icon.Get<UiImage>().BlocksPointer));
        // The icon leaves its row while it is dragged, so letting go has to restore its parent,
        // position and opacity.
        Assert.NotEqual(row, icon.Parent);

        Player.MovePointer(start + new Vector2(240f, 120f), held: false);

        Assert.Equal((row, home, 1f), (icon.Parent, icon.Transform.LocalPosition, icon.Get<UiImage>().Color.A));
        // Its place among the row's children must come back too, as the icon is looked up as child
        // 0.
        Assert.Equal(icon, row.Child(0));
        // Letting go after a drag must not count as a press on the row, which would open the item
        // panel.
        Assert.False(Shown("Item panel"));
    }

    [Fact]
    public void A_rod_bought_in_the_shop_is_kept_after_a_restart()
    {
        Player.Click("Shop button");
        Player.Click("Shop/Tabs/Tab 1");
        Player.Click("Item list/Row 3");
        Player.Click("Purchase popup/Footer/Buy button");

        // Only the confirmation and the step after it are recorded, so the request seen is that of
        // the purchase.
        string[] sent = _game.RequestsOf(() =>
        {
            Player.Click("Buy check/OK button");
            _game.Step();
        });

        // Gold and rod go out in one request, so neither is saved without the other. The rod costs
        // 60,000 of the 200,000.
        Assert.Equal(["_gold=140000 rod/3=1"], sent);
        _game.Reload();
        Assert.Equal((140000, 1), (User._gold, User.GetRodDictionary()[3]));
    }

    [Fact]
    public void A_box_bought_by_the_keypad_shows_what_came_out()
    {
        Player.Click("Shop button");
        Player.Click("Shop/Tabs/Tab 3");
        Player.Click("Item list/Row 0");
        Player.Click("Keypad button");
        // The first digit replaces the amount shown at the opening, so this key alone asks for
        // three boxes.
        Player.Click("Keys/Key 3");
        Player.Click("Count buy button");
        Player.Click("Count check/OK button");
        _game.Step();

        Assert.Equal(200000 - 3 * Catalogue._baitBoxItemDB[0].goldCost, User._gold);
        Assert.True(Shown("Bait box result"));
        // Three boxes give thirty baits in all. A box can hold both kinds, so both dictionaries
        // are added up.
        Assert.Equal(30, User.GetBaitDictionary().Values.Sum() + User.GetPasteBaitDictionary().Values.Sum());
    }

    private const string GearWindowName = "Gear window";

    /// <summary>
    /// False both for a panel that cannot be found and for one that is hidden, itself or through a
    /// parent.
    /// </summary>
    private bool Shown(string panel) => Player.Named(panel) is { ActiveInHierarchy: true };

    /// <summary>Whether a control stands in the part of its list that is scrolled into view; one outside a list always does.</summary>
    private static bool InView(Control control)
    {
        // The search starts at the parent, so that a list is not taken to be inside itself.
        if (control is ScrollView || control.GameObject.Parent?.FindInParents<ScrollView>() is not { } list)
            return true;
        Box view = Placement.Of(list.GameObject).Bounds;
        Box box = Placement.Of(control.GameObject).Bounds;
        // A row cut by the edge of the list does not count as in view, since its box would reach
        // past the card.
        return view.Intersect(box) == box;
    }

    /// <summary>
    /// Looks both ways, so the order of the two controls makes no difference to the answer.
    /// </summary>
    private static bool Nested(Control a, Control b) =>
        a.GameObject.FindInParents<Control>() == b || b.GameObject.Descendants().Contains(a.GameObject)
        || a.GameObject.Descendants().Contains(b.GameObject);

    /// <summary>
    /// Brings the lobby to the state named in the test's row, by clicks alone except for the baits,
    /// which are given directly. A name without a case here opens nothing, so a new row in the test
    /// needs a case as well.
    /// </summary>
    private void Reach(string state)
    {
        Flags._tutorialIsDone = true;
        switch (state)
        {
            case "gear, rods":
                Player.Click("Gear button");
                break;
            case "gear, every bait" or "gear, every bait, scrolled to the end" or "bait panel" or "sale" or "sale notice":
                // The keys are copied first, because the loop writes to the dictionary it walks.
                // Owning some of each bait gives the list its full length.
                foreach (int bait in User.GetBaitDictionary().Keys.ToArray())
                    User.GetBaitDictionary()[bait] = 12;
                Player.Click("Gear button");
                Player.Click("Gear window/Tabs/Tab 2");
                // A distance beyond any list brings it to its end, however many rows there are.
                if (state.EndsWith("end", StringComparison.Ordinal))
                    Player.Named("List")!.Find<ScrollView>()!.ScrollTo(float.MaxValue);
                // These states share one path and stop at different steps: the bait panel first,
                // the sale panel one click later and the notice one more.
                if (state is "bait panel" or "sale" or "sale notice")
                    Player.Click("Gear window/List/Row 0");
                if (state is "sale" or "sale notice")
                    Player.Click("Item panel/Footer/Bait buttons/Sell button");
                if (state == "sale notice")
                    Player.Click("Sale panel/Footer/Sell button");
                break;
            case "item panel":
                Player.Click("Gear button");
                Player.Click("Equipped items/Slot 0");
                Player.Click("Gear window/List/Row 0");
                break;
            case "rod message":
                Player.Click("Gear button");
                // Takes the equipped rod off, so that the close button brings up the message
                // instead of closing the window.
                Player.Click("Equipped items/Slot 0");
                Player.Click("Gear window/Close button");
                break;
            case "shop, passes":
                Player.Click("Shop button");
                break;
            case "shop, floats and sinkers":
                Player.Click("Shop button");
                Player.Click("Shop/Tabs/Tab 4");
                break;
            case "bait box result":
                Player.Click("Shop button");
                Player.Click("Shop/Tabs/Tab 3");
                Player.Click("Item list/Row 0");
                // No amount is chosen, so a single box is bought.
                Player.Click("Count buy button");
                Player.Click("Count check/OK button");
                break;
            case "popup, one" or "popup, owned" or "buy check":
                Player.Click("Shop button");
                Player.Click("Shop/Tabs/Tab 1");
                // Row 2 is the rod a new player already owns; row 0 is one that can still be
                // bought.
                Player.Click(state == "popup, owned" ? "Item list/Row 2" : "Item list/Row 0");
                // Stops at the confirmation without answering it, so that it stays open to be
                // measured.
                if (state == "buy check")
                    Player.Click("Purchase popup/Footer/Buy button");
                break;
            case "popup, keypad":
                Player.Click("Shop button");
                Player.Click("Shop/Tabs/Tab 3");
                Player.Click("Item list/Row 0");
                Player.Click("Keypad button");
                break;
            case "gold window":
                Player.Click("Gold button");
                break;
        }
    }

    private static DataManager Flags => DataManager.INSTANCE;
}
