/*
 * Opens one panel at a time in a running game and puts it through two shared checks. Each theory
 * takes a state's name or a tour step, brings the game there through a fixture or the scene's own
 * click methods, and gets the panel's root object. AssertLaidOut then measures the controls and
 * walks the focus with Tab, and AssertBackKey presses Escape last, since that may close the panel.
 * The private classes at the end open up the fixtures of other tests, so that they can be used
 * here without inheriting from them.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Scenes;

/// <summary>
/// Every panel of map select, the catch popup and the pause menu, in each state worth seeing: each control lies inside its
/// card and on screen, is reachable and visited by Tab, overlaps no other, and the back key does what the panel's rule says.
/// </summary>
public sealed class PanelLayoutTests
{
    private static readonly Box Screen = new(Vector2.Zero, Canvas.Size);

    /// <summary>
    /// These names are also the keys of the switch in the test. A new name needs an arm of its own,
    /// because the default arm opens the match popup; the fishing and aquarium lists have default
    /// arms too.
    /// </summary>
    public static TheoryData<string> MapSelectPanels =>
    [
        "Hour picker", "Records empty", "Records full", "Records at the end", "Tutorial popup", "Not available popup", "Skip dialog",
        "Skyway lock popup", "Match popup",
    ];

    public static TheoryData<string> FishingPanels => ["Sell check", "Aquarium choice", "Pause menu", "Tank purchase", "Tank purchase check"];

    public static TheoryData<string> AquariumPanels => ["Fish panel", "Move panel", "Sell check", "Tank purchase", "Tank purchase check"];

    [Theory]
    [MemberData(nameof(MapSelectPanels))]
    public void A_map_select_panel_keeps_its_controls_on_its_card_apart_reachable_and_in_the_tab_order(string state)
    {
        using TestGame game = TestGame.WithNewPlayer();
        DataManager.INSTANCE._tutorialIsDone = true;
        // The records are filled before the scene opens, one for each species from 1 to 31, so
        // that the list is long enough to scroll. Only the empty state goes without them.
        if (state != "Records empty")
        {
            for (int species = 1; species <= 31; species++)
                TestGame.User.GetJeongdongjinRankDictionary()[species] = new stRankFishInfo(species, "감성돔", 1234.5f, 12.25f, 0);
        }

        game.Loop.Scenes.Open(SceneNames.MapSelect);
        game.Step();
        game.Step();
        WorldManager world = game.Loop.World.FindFirst<WorldManager>()!;
        (GameObject panel, bool backCloses) = state switch
        {
            "Hour picker" => Open(() => world.ClickMap(0), world._timeUI.GameObject, closes: true),
            "Records empty" or "Records full" or "Records at the end" => Open(() =>
            {
                world.ClickMap(0);
                world.ClickRecord();
            }, world._rankUI[0].GameObject, closes: true),
            "Tutorial popup" => Open(world.ClickTutorialButton, world._tutorialUI, closes: true),
            "Not available popup" => Open(() => world.NullDevelopment(true), world.nullPopup, closes: true),
            "Skip dialog" => Open(world.ClickSkipButton, world._skipUIObject, closes: true),
            "Skyway lock popup" => Open(() => world.ClickLockButton((int)eMapType.skyway), world._skywayLockUI, closes: true),
            _ => Open(world._matchUI.Show, world._matchUI.GameObject, closes: false),
        };
        // float.MaxValue asks for more than the list has, so the scroll must stop at its end. The
        // last row then has to fit the view from top to bottom, not just touch it.
        if (state == "Records at the end")
        {
            ScrollView list = panel.Descendants().First(widget => widget.Name == "List").Get<ScrollView>();
            list.ScrollTo(float.MaxValue);
            game.Step();
            Box view = Placement.Of(list.GameObject).Bounds;
            Box last = Placement.Of(list.Content.Children[^1]).Bounds;
            Assert.True(last.Min.Y >= view.Min.Y && last.Max.Y <= view.Max.Y, "The last row is not shown at the list's end.");
        }

        // The layout is checked while the panel is still open, as the back key closes most of
        // these.
        game.Step();
        AssertLaidOut(game, panel);
        AssertBackKey(game, panel, backCloses);

        (GameObject, bool) Open(Action open, GameObject root, bool closes)
        {
            // C# evaluates the root argument before this call, so the panel object must already
            // exist when the scene is up; the action only shows it.
            open();
            return (root, closes);
        }
    }

    [Theory]
    [MemberData(nameof(FishingPanels))]
    public void A_fishing_spot_panel_keeps_its_controls_on_its_card_apart_reachable_and_in_the_tab_order(string state)
    {
        using var spot = new FishingSpot();
        FishPopUp popup = spot.Popup;
        (GameObject panel, bool backCloses) = state switch
        {
            "Sell check" => (Land(spot, () => popup.SellClick(true)), true),
            "Aquarium choice" => (Land(spot, () => popup.AquariumOn(true)), true),
            "Tank purchase" => (Land(spot, () => popup.ClickFishSave(1)), true),
            "Tank purchase check" => (Land(spot, () =>
            {
                // A tank that can't be used yet leads to the purchase panel, and its buy button
                // then to the check. The root is looked up after both clicks.
                popup.ClickFishSave(2);
                popup._buyUI!.ClickBuyButton();
            }), true),
            _ => (Pause(spot), false),
        };
        spot.Step();

        AssertLaidOut(spot.Game, panel);
        AssertBackKey(spot.Game, panel, backCloses);

        GameObject Land(FishingSpot at, Action open)
        {
            // The fish has to be landed before the popup's buttons are pressed. Unlike in the map
            // select test, the panel is read after the action has run, so it may come into being
            // there.
            at.LandAFish();
            open();
            return state switch
            {
                "Sell check" => popup.sellPopup!,
                "Tank purchase" => popup._buyUI!.GameObject,
                "Tank purchase check" => popup._buyUI!._buyCheckUI!,
                _ => popup._aquariumUI!,
            };
        }

        static GameObject Pause(FishingSpot at)
        {
            // Escape is expected to leave the pause menu up, which is why its flag is false while
            // the popup's panels have true.
            at.Manager.inGameUIMgr!.Pause();
            return at.Manager.inGameUIMgr.menuPanel_Kor!;
        }
    }

    [Theory]
    [MemberData(nameof(AquariumPanels))]
    public void An_aquarium_panel_keeps_its_controls_on_its_card_apart_reachable_and_in_the_tab_order(string state)
    {
        using var tank = new InATank();
        SeaFishing.Game.Meta.AquariumUI ui = tank.Controller;
        SeaFishing.Game.Meta.FishInfoUI fish = ui._fishInfoUI!;
        // The fish panel needs no action because the fixture leaves it open. The other arms start
        // from it or from the aquarium's own buttons, and the purchase check needs two clicks in
        // order.
        GameObject panel = state switch
        {
            "Fish panel" => fish.GameObject,
            "Move panel" => Open(() => fish._slots[0].ClickShiftButton(0), fish._selectAquariumUI!),
            "Sell check" => Open(() => fish._slots[1].ClickSellButton(1), fish._sellConfirmUI!),
            "Tank purchase" => Open(() => ui.ClickBuyAquariumButton(2), ui._buyAquariumUI!.GameObject),
            _ => Open(() =>
            {
                ui.ClickBuyAquariumButton(1);
                ui._buyAquariumUI!.ClickBuyButton();
            }, ui._buyAquariumUI!._buyCheckUI!),
        };
        tank.Game.Step();

        AssertLaidOut(tank.Game, panel);
        AssertBackKey(tank.Game, panel, closes: true);

        static GameObject Open(Action open, GameObject root)
        {
            open();
            return root;
        }
    }

    /// <summary>The tour's prompts whose cards carry a button, over the HUD, the book, the detail panel and the mini-map.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(62)]
    public void A_tour_prompt_keeps_its_button_on_its_card_reachable_and_in_the_tab_order_and_holds_the_back_key(int step)
    {
        using var tour = new OnTheTour();
        Fishing.TutorialTourTests.WalkTo(tour.Game, step);
        GameObject prompt = tour.Game.Loop.World.FindByName($"Step {step} prompt")!;
        tour.Game.Step();

        AssertLaidOut(tour.Game, prompt);
        // The prompt must outlast the back key, so that a player can't leave the tour's step by
        // it.
        AssertBackKey(tour.Game, prompt, closes: false);
    }

    private static void AssertLaidOut(TestGame game, GameObject panel)
    {
        Box card = Placement.Of(panel.Children.First(child => child.Name == "Card")).Bounds;
        // Only controls that are shown and of these five kinds are checked; any other kind is left
        // out of the reach, Tab and overlap rules.
        Control[] controls = [.. panel.Descendants().Where(widget => widget.ActiveInHierarchy)
            .Select(widget => widget.Find<Control>()).OfType<Control>().Where(control => control is Button or Toggle or Slider or Dropdown or InputField)];
        // Without this a panel with no controls would pass, since the loops below would have
        // nothing to check.
        Assert.NotEmpty(controls);

        HashSet<Control> visited = [];
        // 40 presses must be enough to go through all stops of the screen. A panel with more stops
        // than that would fail here although its order is right.
        for (int press = 0; press < 40; press++)
        {
            game.Driver.Tap(Key.Tab);
            if (game.Loop.Ui.Focused is { } focused)
                visited.Add(focused);
        }

        foreach (Control control in controls)
        {
            Box own = Placement.Of(control.GameObject).Bounds;
            string name = control.GameObject.ToString();
            // A control passes when its overlap with the card, and with the screen, is its own
            // whole box.
            Assert.True(card.Intersect(own) == own && Screen.Intersect(own) == own, $"{name} leaves its card or the screen.");
            Assert.True(game.Loop.Ui.CanReach(control), $"{name} cannot be reached.");
            Assert.True(visited.Contains(control), $"Tab never visits {name}.");
            foreach (Control other in controls)
            {
                // A control built inside another shares its area by design, so such pairs are
                // exempt in both directions.
                bool nested = control.GameObject.Descendants().Contains(other.GameObject) || other.GameObject.Descendants().Contains(control.GameObject);
                Assert.True(other == control || nested || own.Intersect(Placement.Of(other.GameObject).Bounds).IsEmpty, $"{name} overlaps {other.GameObject}.");
            }
        }
    }

    private static void AssertBackKey(TestGame game, GameObject panel, bool closes)
    {
        // The scene is noted before the key, because Escape must not leave it whether or not the
        // panel closes.
        string scene = game.Loop.Scenes.ActiveName;
        game.Driver.Tap(Key.Escape);
        game.Step();

        Assert.Equal((scene, !closes), (game.Loop.Scenes.ActiveName, panel.ActiveInHierarchy));
    }

    /// <summary>The aquarium's fixture, inside tank 0 with the fish panel open on its two mackerels.</summary>
    private sealed class InATank : Aquarium.AquariumTest
    {
        public InATank()
        {
            // The tank must be entered before a fish in it is clicked, as the click is what opens
            // the fish panel.
            Enter(0);
            Ui.ClickAquariumFishSlot(User.SelectAquariumDictionary(0)[2]);
        }

        /// <summary>
        /// Hides the inherited member with a public one, so that the tests of the outer class can
        /// reach it. The other fixtures below do the same.
        /// </summary>
        public new TestGame Game => base.Game;

        public SeaFishing.Game.Meta.AquariumUI Controller => Ui;
    }

    /// <summary>The tutorial spot's first visit, at its welcome.</summary>
    private sealed class OnTheTour : Fishing.FishingTest
    {
        public OnTheTour()
        {
            // Cleared before the scene opens, so that the visit starts as a first one.
            DataManager.INSTANCE._tutorialIsInProgress = false;
            Open(SceneNames.Tutorial, eMapType.tutorial);
            Step();
        }

        public new TestGame Game => base.Game;
    }

    /// <summary>The catch popup's fixture, for a landed fish.</summary>
    private sealed class FishingSpot : Fishing.CatchPopupTest
    {
        public FishingSpot() => Open();

        public new TestGame Game => base.Game;

        public new GameManager Manager => base.Manager;

        public new FishPopUp Popup => base.Popup;

        public new void Step() => base.Step();

        public void LandAFish()
        {
            // The catch is landed first and then revealed; the popup's choices are pressed only
            // after both.
            Land(1);
            Reveal();
        }
    }
}
