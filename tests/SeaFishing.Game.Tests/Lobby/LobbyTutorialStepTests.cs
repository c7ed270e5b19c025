/*
 * Plays the lobby tutorial from step 0 to step 7 and checks the step number, the equipped items,
 * the requests sent and what a player can reach. The base class is built with the tutorial not
 * done, so a test begins at step 0. WalkToStep6 and Equip carry the player forward, and Check
 * inspects one prompt. Tests either click by name, which goes through the dim, or call a handler
 * directly, which bypasses it. A Game.Step follows a press that changes the step, so that the next
 * prompt is up before it is looked at.
 */
using SeaFishing.Game.Meta;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Tests.Lobby;

/// <summary>A new player's first steps in the lobby, played through the prompts as a player presses them.</summary>
public sealed class LobbyTutorialStepTests() : LobbyTest(tutorialIsDone: false)
{
    private static readonly Box Screen = new(Vector2.Zero, Canvas.Size);

    /// <summary>
    /// Looked up again on each use, so it follows the new lobby after ReloadLobby; a reference kept
    /// across a reload would point at the old one.
    /// </summary>
    private LobbyTutorial Tutorial => Lobby._tutorialUI.Get<LobbyTutorial>();

    /// <summary>
    /// The tests write through this as well as read it, so they count on getting the live
    /// dictionary and not a copy.
    /// </summary>
    private static Dictionary<string, int> Equipped => User.GetCurrentEquipmentDictionary();

    [Fact]
    public void Rod_and_reel_2_taken_from_the_mail_and_equipped_in_the_gear_window_reach_the_last_step_and_store_nothing()
    {
        // The same assertion closes the test: the gold button stays disabled from step 0 to step
        // 7.
        Assert.False(Panel("Gold button").Get<Button>().Interactable);
        Check(Tutorial._step0Object);
        // The whole walk runs inside RequestsOf, so a write sent by any of its presses would end
        // up in the array that must be empty below.
        string[] sent = Game.RequestsOf(() =>
        {
            Game.Click("Step 0 prompt/Prompt button");
            Game.Step();
            // Leaving step 0 empties the rod, reel and float places; -1 means nothing is equipped
            // there.
            Assert.Equal((1, -1, -1), (Tutorial._progress, Equipped[EquipmentKeys.Rod], Equipped[EquipmentKeys.Reel]));
            Assert.Equal(-1, Equipped[EquipmentKeys.Float]);
            // A row holds the press, the progress it must lead to and the prompt that must then
            // show. In the first row progress is 2, so "Step 1 prompt" is checked before the press
            // and _step2Object after it.
            foreach ((string press, int progress, GameObject next) in new[]
            {
                ("Mail button", 2, Tutorial._step2Object),
                ("Mail panel/Get button", 3, Tutorial._step3Object),
                ("Mail panel/Close button", 4, Tutorial._step4Object),
                ("Gear button", 5, Tutorial._step5Object),
            })
            {
                Check(Game.Loop.World.FindByName($"Step {progress - 1} prompt")!);
                Game.Click(press);
                Game.Step();
                Assert.Equal(progress, Tutorial._progress);
                Check(next);
            }

            // The skip is hidden while the gear window is being taught and must be back by step 7,
            // as the last assertions check.
            Assert.False(Tutorial._skipButton.ActiveSelf);
            Equip(tab: 0);
            Check(Tutorial._step6Object);
            // The second item lies behind tab 1, so the step 6 prompt must leave that tab
            // uncovered or the player would be stuck.
            Assert.True(Game.IsReachable("Gear window/Tabs/Tab 1"));
            Equip(tab: 1);
            // Both items are on by now, so this press is accepted: it closes the gear window and
            // moves progress from 6 to 7.
            Game.Click("Step 6 prompt/Prompt button");
            Game.Step();
        });

        Assert.Empty(sent);
        Assert.Equal((7, 2, 2), (Tutorial._progress, Equipped[EquipmentKeys.Rod], Equipped[EquipmentKeys.Reel]));
        Assert.Equal((false, true), (Tutorial._fishinggearUI.ActiveSelf, Tutorial._skipButton.ActiveSelf));
        Check(Tutorial._step7Object);
        Assert.False(Panel("Gold button").Get<Button>().Interactable);
        Assert.True(Game.IsReachable("Skip button"));
    }

    /// <summary>
    /// The cases are a wrong rod with the right reel, the right rod with no reel, and the accepted
    /// pair. Having something in both places is not enough; both must be number 2.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "back to step 5")]
    [InlineData(2, -1, "back to step 5")]
    [InlineData(2, 2, "done")]
    public void The_gear_window_closes_only_on_rod_2_and_reel_2_and_sends_the_player_back_to_step_5_else(int rod, int reel, string outcome)
    {
        // Puts one rod 3 among the player's rods, so the first case equips a rod that is owned.
        User.GetRodDictionary()[3] = 1;
        // The walk itself equips rod 2 and reel 2, so the case's values have to be written after
        // it or they would be overwritten.
        WalkToStep6();
        (Equipped[EquipmentKeys.Rod], Equipped[EquipmentKeys.Reel]) = (rod, reel);

        Tutorial.ClickXButton6();
        Game.Step();

        // A refusal keeps the window open and swaps the step 6 prompt for step 5's; acceptance
        // closes the window and hides both prompts.
        Assert.Equal(
            outcome == "done" ? (7, false, false, false) : (5, true, true, false),
            (Tutorial._progress, Tutorial._fishinggearUI.ActiveSelf, Tutorial._step5Object.ActiveSelf, Tutorial._step6Object.ActiveSelf));
    }

    [Fact]
    public void The_gear_slot_press_moves_on_only_from_the_step_5_prompt_and_the_steps_play_no_sound()
    {
        // Called at step 0, the gear slot handler must change nothing: progress stays 0 and the
        // step 6 prompt stays hidden.
        Assert.Equal("", SoundsOf(Tutorial.ClickFishingGearSlotButton5));
        Assert.Equal((0, true, false), (Tutorial._progress, Tutorial._step0Object.ActiveSelf, Tutorial._step6Object.ActiveSelf));
        Assert.Equal("", SoundsOf(Tutorial.ClickStartButton0));
        Game.Step();
        Assert.Equal("", SoundsOf(Tutorial.ClickMailButton1));
    }

    /// <summary>
    /// From step 1, which takes the rod and the reel away, until the gear window gives them back, the dim catches every
    /// press but the taught control and the skip: nobody leaves the lobby with no rod and no reel.
    /// </summary>
    [Fact]
    public void While_the_map_holds_no_rod_the_dim_lets_through_only_the_taught_control_and_the_skip()
    {
        Assert.Equal((true, true), (Game.IsReachable("Fishing button"), Game.IsReachable("Skip button")));
        // At step 0 the mail panel does open, but its Get button is out of reach, so the starter
        // mail cannot be taken early. The panel is closed again so that the later mail press
        // starts from a closed one.
        Game.Click("Mail button");
        Assert.False(Game.IsReachable("Mail panel/Get button"));
        Game.Click("Mail panel/Close button");
        Game.Click("Step 0 prompt/Prompt button");
        Game.Step();
        Assert.Equal((false, true, false), (Game.IsReachable("Fishing button"), Game.IsReachable("Mail button"), Game.IsReachable("Gear button")));
        // Calls the handler directly, past the dim, to leave the lobby at step 1 with nothing
        // equipped. The tutorial is still not done, so the reloaded lobby starts again at step 0.
        Lobby.ClickButton(LobbyManager.MapSelectButton);
        Game.Step();

        Assert.Equal(SceneNames.MapSelect, Loop.Scenes.ActiveName);
        Assert.False(DataManager.INSTANCE._tutorialIsDone);
        ReloadLobby(_ => { });
        Assert.Equal((0, true), (Tutorial._progress, Tutorial._step0Object.ActiveSelf));

        WalkToStep6();
        Assert.False(Game.IsReachable("Gear window/Close button"));
        // At step 6 neither the window's own close button nor the back key may close the gear
        // window; the way out is the prompt, which checks the equipment.
        Game.Driver.Tap(Key.Escape);
        Game.Step();
        Assert.Equal((true, true), (Tutorial._fishinggearUI.ActiveSelf, Tutorial._step6Object.ActiveSelf));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_lobby_skip_equips_and_stores_the_starter_rod_and_reel_and_the_done_flag_always(bool doneAlready, bool afterStep1)
    {
        DataManager.INSTANCE._tutorialIsDone = doneAlready;
        // A marker that shows whether the skip touches the float: it stays 3 when skipping from
        // step 0 and is -1 once step 1 has emptied the places.
        Equipped[EquipmentKeys.Float] = 3;
        if (afterStep1)
        {
            Tutorial.ClickStartButton0();
            Game.Step();
        }

        Game.Click("Skip button");
        // The skip dialog stops time; both OK and Cancel must bring the scale back to 1, or the
        // game would stay frozen.
        Assert.Equal(0f, Loop.Clock.TimeScale);
        string[] sent = Game.RequestsOf(() => Game.Click("Skip dialog/OK button"));

        // Rod, reel and flag go out as one request, and it is sent even when the flag was set
        // already.
        Assert.Equal(["equipment/rod=2 equipment/reel=2 _isTutorialDone=true"], sent);
        Assert.Equal((1f, false, true), (Loop.Clock.TimeScale, DataManager.INSTANCE._tutorialIsInProgress, DataManager.INSTANCE._tutorialIsDone));
        Assert.Equal((2, 2, afterStep1 ? -1 : 3), (Equipped[EquipmentKeys.Rod], Equipped[EquipmentKeys.Reel], Equipped[EquipmentKeys.Float]));
        // Waits for the lobby's user data as well as the scene name, since the name alone can
        // match before the lobby is ready.
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.Lobby && Loop.World.FindFirst<LobbyManager>() is { _userData: not null });
        Game.Step();
        Assert.False(Lobby._tutorialUI.ActiveSelf);
    }

    [Fact]
    public void Cancelling_the_skip_leaves_the_step_and_lets_time_run()
    {
        Tutorial.ClickStartButton0();
        Game.Step();
        Game.Click("Skip button");

        Assert.Equal("exit", SoundsOf(() => Game.Click("Skip dialog/Cancel button")));
        Assert.Equal((1f, 1, true, false), (Loop.Clock.TimeScale, Tutorial._progress, Tutorial._step1Object.ActiveSelf, Tutorial._skipUIObject.ActiveSelf));
        Assert.Equal("mainClick", SoundsOf(Tutorial.ClickSkipButton));
    }

    /// <summary>
    /// A null mail means that the row is expected to be hidden.
    /// </summary>
    [Theory]
    [InlineData(false, MailUI.StarterMail)]
    [InlineData(true, null)]
    public void The_mail_box_holds_the_starter_mail_until_the_tutorial_is_done(bool done, string? mail)
    {
        // The flag is set inside the reload callback, so the lobby comes up with the tutorial
        // already done.
        if (done)
            ReloadLobby(_ => DataManager.INSTANCE._tutorialIsDone = true);
        Lobby.ClickButton(LobbyManager.MailButton);
        Game.Step();

        GameObject row = Panel("Mail panel").Get<MailUI>()._content.Child(0);
        Assert.Equal(mail, row.ActiveSelf ? row.Get<MailObject>()._contentText.Text : null);
        // The handler is also called on the hidden row of the done case, where it must leave the
        // row hidden.
        row.Get<MailObject>().ClickGetButton();
        Assert.False(row.ActiveSelf);
    }

    /// <summary>
    /// Needs step 0 with the mail panel closed, and ends at step 6 with rod 2 and reel 2 equipped
    /// and the gear window open.
    /// </summary>
    private void WalkToStep6()
    {
        Tutorial.ClickStartButton0();
        Game.Step();
        foreach (string press in new[] { "Mail button", "Mail panel/Get button", "Mail panel/Close button", "Gear button" })
        {
            Game.Click(press);
            Game.Step();
        }

        Equip(tab: 0);
        Equip(tab: 1);
    }

    /// <summary>
    /// Equips the first row of the given tab. The gear window must be open, and the row must be
    /// clicked before the Equip button because that button sits in the item panel.
    /// </summary>
    private void Equip(int tab)
    {
        Game.Click($"Gear window/Tabs/Tab {tab}");
        Game.Click("Gear window/List/Row 0");
        Game.Click("Item panel/Footer/Buttons/Equip button");
        Game.Step();
    }

    /// <summary>The prompt shows, its card lies on screen clear of its target, and the target is there to be pressed.</summary>
    private void Check(GameObject prompt)
    {
        TutorialOverlay overlay = prompt.Get<TutorialOverlay>();
        Box card = Placement.Of(overlay.Card.GameObject).Bounds;
        string step = $"Step {overlay.Row.step}";
        Assert.True(prompt.ActiveInHierarchy, $"{step} is hidden.");
        // The intersection equals the card only when the card lies wholly inside the canvas.
        Assert.True(Screen.Intersect(card) == card, $"{step}'s card runs off the screen.");
        if (overlay.Button is { } button)
            Assert.True(Loop.Ui.CanReach(button), $"{step}'s button is covered.");
        if (overlay.Target is not { } target)
            return;

        // A target with no control of its own is judged by the first row of the gear list, which
        // is what the player presses there.
        Control? taught = target.Find<Control>() ?? Game.Driver.Control("Gear window/List/Row 0")!.Find<Control>();
        Assert.True(target.ActiveInHierarchy && Loop.Ui.CanReach(taught!), $"{step}'s target cannot be reached.");
        Assert.True(card.Intersect(Placement.Of(target).Bounds).IsEmpty, $"{step}'s card covers its target.");
    }
}
