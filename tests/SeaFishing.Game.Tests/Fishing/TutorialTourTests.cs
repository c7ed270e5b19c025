/*
 * Plays the tutorial's first visit by pressing its controls, from the welcome prompt to the exit
 * that returns to the map select. One table of steps drives it: the full tour checks each prompt,
 * presses its control and compares the progress counter, while other tests walk to a given step
 * and try something else there, such as the back key or an early exit. All the while casting,
 * turning, groundbait and striking must stay locked. The in-progress flag is set only at the last
 * step, so that the next visit is the lesson itself.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Population;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>The tutorial scene's first visit: its locks, and the tour of the pause menu, the book and the mini-map, pressed as a player does.</summary>
public sealed class TutorialTourTests : FishingTest
{
    private static readonly Box Screen = new(Vector2.Zero, Canvas.Size);

    /// <summary>Each prompt with what a player presses to move on from it, and a control its dim keeps from the player meanwhile.</summary>
    public static TheoryData<int, string, string?> Steps => new()
    {
        { 1, "Step 1 prompt/Prompt button", "Reel handle" },
        { 2, "Step 2 prompt/Stand-in button", "Reel handle" },
        { 3, "Pause menu/Book button", "Pause menu/Continue button" },
        { 4, "Step 4 prompt/Prompt button", "Book screen/Tabs/Tab 0" },
        { 40, "Book screen/Book page/Slot 31", null },
        { 5, "Step 5 prompt/Prompt button", "Book screen fish info/Close button" },
        { 6, "Book screen fish info/Close button", "Book screen/Tabs/Tab 0" },
        { 61, "Step 61 prompt/Stand-in button", "Book screen/Tabs/Tab 0" },
        { 62, "Step 62 prompt/Prompt button", "Book screen mini map/Filter button" },
        { 63, "Book screen mini map/Close button", "Book screen mini map/Filter button" },
        { 7, "Book screen/Close button", "Book screen/Tabs/Tab 0" },
        { 8, "Pause menu/Exit button", "Pause menu/Continue button" },
    };

    private static TutorialManager Tutorial => TutorialManager.INSTANCE!;

    private static DataManager Flags => DataManager.INSTANCE;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_tour_leads_from_the_welcome_to_the_exit_through_prompts_on_the_controls_they_teach_and_then_sets_the_lesson_going(bool done)
    {
        // Run with both values, because the tour must leave this flag as it found it and send
        // nothing.
        Flags._tutorialIsDone = done;
        OpenTutorial();
        string[] sent = Game.RequestsOf(() =>
        {
            // The rows come as untyped objects, so the casts depend on the order of the columns:
            // step, press, held control.
            foreach ((int step, string press, string? held) in Steps.Select(row => ((int)row[0], (string)row[1], (string?)row[2])))
            {
                // Check looks up an object named after the step's prompt. Steps 40 and 63 go
                // without that check and are only pressed.
                if (step is not (40 or 63))
                    Check(step);
                if (held is not null)
                    Assert.False(Game.IsReachable(held), $"Step {step} lets '{held}' be pressed.");
                Assert.True(Game.IsReachable("Skip button"), $"Step {step} covers the skip.");
                // The flag is already set while prompt 8 is showing, before its exit button is
                // pressed.
                Assert.Equal(step == 8, Flags._tutorialIsInProgress);
                Game.Click(press);
                // This press leaves the scene, so there is no counter or panel left to look at.
                if (step == 8)
                    break;
                // The press is given one frame to take effect before the counter is read.
                Step();
                Assert.True(After(step) == Tutorial._currentProgressState, $"After step {step}: {Tutorial._currentProgressState}.");
                After(step, press);
            }
        });

        Assert.Empty(sent);
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
        Assert.Equal((true, done), (Flags._tutorialIsInProgress, Flags._tutorialIsDone));
    }

    [Fact]
    public void The_scene_locks_the_hud_buttons_at_creation_and_the_cast_the_turn_the_groundbait_and_the_strike_at_its_start()
    {
        // With one groundbait in stock, its disabled button cannot be put down to an empty stock.
        Equipment[EquipmentKeys.Pastebait] = 1;
        OpenTutorial();
        Assert.All(
            new Control[]
            {
                Tutorial._breakButton, Tutorial._pauseButton, Tutorial._itemOptionButton, Tutorial._pastebaitButton, Tutorial._radarButton,
                Tutorial._lampButton, Tutorial._fishpopupSellButton, Tutorial._fishpopupSaveButton, Tutorial._minimapButton,
            },
            button => Assert.False(button.Interactable));
        // The black porgy entry is the exception, since the tour itself asks for it to be pressed.
        Assert.True(Tutorial._blackforgyButton.Interactable);
        Assert.Same(Manager, Tutorial._gameManager);
        Assert.Same(Loop.World.FindByTag<PetManager>(Tags.Pet), Tutorial._petManager);
        Assert.Same(Loop.World.FindByTag<InGameUIManager>(Tags.UI), Tutorial._ingameManager);
        Assert.Same(TestGame.User, Tutorial._userData);
        AssertLocked();

        // Opened by some other way than its locked button, the groundbait's aim neither turns nor throws.
        PetManager pet = Tutorial._petManager!;
        pet.ClickBaitThrow();
        float aim = Tutorial._baitSpatulaControl._rotY;
        Sensors.Acceleration = new Vector3(1f, 0f, 0f);
        Run(0.5f);
        Sensors.Acceleration = Vector3.Zero;
        Swing(-12f);
        Run(0.5f);
        Assert.True(Manager._baitThrowMode);
        // The aim did open, so the unchanged angle and the unset throw come from the lock and not
        // from a closed mode.
        Assert.Equal((aim, false), (Tutorial._baitSpatulaControl._rotY, pet.petAnimator!.GetBool(pet._throwHash)));
    }

    /// <summary>The counter moves on only where it is waited for; the entry's press at any other step changes nothing here.</summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 2, false)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(11, 11, false)]
    [InlineData(12, 13, true)]
    [InlineData(13, 13, false)]
    public void The_black_porgy_entry_moves_on_at_counters_3_and_12_only(int counter, int after, bool stops)
    {
        OpenTutorial();
        // The counter is set directly, without walking the tour. Time and pulse start as running
        // and on, the opposite of what a counting press leaves, so a press that does nothing can
        // be told apart.
        Tutorial._currentProgressState = counter;
        Tutorial._blackporgyButtonAni.SetBool(TutorialManager.PulseParameter, true);
        Loop.Clock.TimeScale = 1f;

        Tutorial.ClickblackporgyButton();

        Assert.Equal(after, Tutorial._currentProgressState);
        Assert.Equal((stops ? 0f : 1f, !stops), (Loop.Clock.TimeScale, Tutorial._blackporgyButtonAni.GetBool(TutorialManager.PulseParameter)));
    }

    [Fact]
    public void The_locks_hold_through_the_tour_and_the_entry_no_longer_reacts_after_step_6()
    {
        OpenTutorial();
        // Stops with the mini-map still open, before its cross is pressed.
        WalkTo(63);
        Assert.False(Tutorial._blackforgyButton.Enabled);
        Game.Click("Book screen mini map/Close button");
        Step();
        AssertLocked();
        // Presses the disabled entry directly. The fish page, recognised by its close button, must
        // not come back.
        Tutorial._blackforgyButton.Press();
        Step();
        Assert.False(Tutorial._fishInfoXButton.GameObject.ActiveInHierarchy);

        Game.Click("Book screen/Close button");
        Step();
        Step();
        AssertLocked();
    }

    /// <summary>The back key cannot close a panel that a prompt points into, which would leave the player facing a hidden control.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(61)]
    [InlineData(62)]
    [InlineData(7)]
    [InlineData(8)]
    public void The_back_key_leaves_the_prompt_and_the_panel_under_it_open(int step)
    {
        OpenTutorial();
        WalkTo(step);
        // The prompt is looked up before the key is pressed, so the same object is tested
        // afterwards.
        GameObject prompt = Loop.World.FindByName($"Step {step} prompt")!;

        Game.Driver.Tap(Key.Escape);
        Step();

        Assert.True(prompt.ActiveInHierarchy);
        Assert.True(Loop.World.FindByName("Pause menu")!.ActiveSelf);
        Check(step);
    }

    /// <summary>The back key opens the pause menu before the prompt asks for it; the prompt's stand-in still moves the tour on.</summary>
    [Fact]
    public void A_pause_menu_opened_by_the_back_key_does_not_hold_the_tour_up()
    {
        OpenTutorial();
        WalkTo(2);
        Game.Driver.Tap(Key.Escape);
        Step();
        Assert.True(Loop.World.FindByName("Pause menu")!.ActiveSelf);

        Game.Click("Step 2 prompt/Stand-in button");
        Step();

        // The menu opened early has not advanced the counter twice: it stands at 2, as after an
        // ordinary step 2, and prompt 3 is up.
        Assert.Equal(2, Tutorial._currentProgressState);
        Check(3);
    }

    [Fact]
    public void Leaving_by_the_pause_menus_exit_before_the_last_step_leaves_the_flags_as_they_were()
    {
        // Read before the scene opens, so the test compares with the player's own state and does
        // not assume it.
        bool done = Flags._tutorialIsDone;
        OpenTutorial();
        WalkTo(3);

        // The same button ends the tour at step 8. Pressed at step 3, it leaves the scene without
        // setting the in-progress flag.
        string[] sent = Game.RequestsOf(() => Game.Click("Pause menu/Exit button"));

        Assert.Empty(sent);
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
        Assert.Equal((false, done), (Flags._tutorialIsInProgress, Flags._tutorialIsDone));
    }

    private void OpenTutorial()
    {
        // The tour belongs to a visit without a lesson in progress, so the flag is cleared before
        // the scene loads.
        Flags._tutorialIsInProgress = false;
        Open(SceneNames.Tutorial, eMapType.tutorial);
        Step();
    }

    /// <summary>Plays the tour from its welcome up to a step's prompt, as a player presses; for other fixtures too.</summary>
    internal static void WalkTo(TestGame game, int step)
    {
        // Returns before the press of the wanted step, leaving its prompt up. A number that is not
        // in the table would press everything, the exit included.
        foreach ((int each, string press) in Steps.Select(row => ((int)row[0], (string)row[1])))
        {
            if (each == step)
                return;
            game.Click(press);
            game.Step();
        }
    }

    private void WalkTo(int step) => WalkTo(Game, step);

    /// <summary>The counter after a step's press: step 4's OK and the presses of step 6 before the mini-map's cross wait for the next press.</summary>
    private static int After(int step) => step switch
    {
        4 => 3,
        40 => 4,
        6 or 61 or 62 => 5,
        63 => 6,
        _ => step,
    };

    /// <summary>What each press leaves behind, beyond the counter.</summary>
    private void After(int step, string press)
    {
        // Steps without a case leave nothing more to check than their counter.
        switch (step)
        {
            case 2:
                Assert.True(Loop.World.FindByName("Pause menu")!.ActiveSelf, press);
                Assert.Equal(0f, Loop.Clock.TimeScale);
                break;
            case 3:
                Assert.False(Tutorial._bookXButton.Interactable || Tutorial._passButton.Interactable);
                break;
            case 4:
                // Time runs again while the entry pulses. The next press, on the book's slot,
                // stops it once more.
                Assert.Equal((1f, true), (Loop.Clock.TimeScale, Tutorial._blackporgyButtonAni.GetBool(TutorialManager.PulseParameter)));
                Assert.Equal("Pulse", Tutorial._blackporgyButtonAni.StateName);
                break;
            case 40:
                Assert.Equal(0f, Loop.Clock.TimeScale);
                Assert.False(Tutorial._fishInfoXButton.Interactable || Tutorial._scrollView5.BlocksPointer);
                break;
            case 62:
                // Only the text goes. The arrow and circle stay to point at the cross, and the
                // panels remain in place at an alpha of 0.01.
                Assert.False(Tutorial._textBox6_2.ActiveSelf);
                Assert.True(Tutorial._arrowObject6_2.ActiveInHierarchy && Tutorial._circleObject6_2.ActiveInHierarchy);
                Assert.All(Tutorial._panel6_2, piece => Assert.Equal(0.01f, piece.Color.A));
                break;
            case 63:
                Assert.True(Tutorial._bookXButton.Interactable);
                break;
        }
    }

    private void AssertLocked()
    {
        // Reads the lock flags first and then tries the locks: a half-second tilt must not turn
        // the player, and a swing must not cast.
        Assert.True(Manager._tutorialThrowStop && Manager._tutorialRotateStop && Tutorial._petManager!._tutorialThrowStop);
        Assert.True(Tutorial._fishControl._tutorialBittingStop && Tutorial._baitSpatulaControl._tutorialStop);
        float yaw = Manager._rotY;
        Sensors.Acceleration = new Vector3(1f, 0f, 0f);
        Run(0.5f);
        // The tilt is taken away before the swing, so the two inputs are tried one after the
        // other.
        Sensors.Acceleration = Vector3.Zero;
        Swing(-12f);
        Run(0.5f);
        Assert.Equal((yaw, IngameState.idle), (Manager._rotY, Manager._currentState));
    }

    /// <summary>The prompt shows, its card lies on screen clear of its target, and what it asks for can be pressed.</summary>
    private void Check(int step)
    {
        TutorialOverlay overlay = Loop.World.FindByName($"Step {step} prompt")!.Get<TutorialOverlay>();
        Box card = Placement.Of(overlay.Card.GameObject).Bounds;
        Assert.True(overlay.GameObject.ActiveInHierarchy, $"Step {step} is hidden.");
        // The overlap of two boxes equals the card only if the whole card lies on the screen. The
        // target is tested the same way below.
        Assert.True(Screen.Intersect(card) == card, $"Step {step}'s card runs off the screen.");
        if (overlay.Button is { } button)
            Assert.True(Loop.Ui.CanReach(button), $"Step {step}'s button is covered.");
        // A prompt that points at nothing has no more to check.
        if (overlay.Target is not { } target)
            return;

        Box shown = Placement.Of(target).Bounds;
        Assert.True(target.ActiveInHierarchy && Screen.Intersect(shown) == shown, $"Step {step}'s target is not shown.");
        Assert.True(card.Intersect(shown).IsEmpty, $"Step {step}'s card covers its target.");
        Control? asked = overlay.StandIn ?? (overlay.Button is null ? target.Find<Control>() : null);
        Assert.True(asked is null || Loop.Ui.CanReach(asked), $"Step {step}'s target cannot be reached.");
    }
}
