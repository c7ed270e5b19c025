/*
 * Tests single steps of the tutorial lesson, from the black porgy entry to the strike and the
 * blocks of the fight. The base class opens the scene, and its helpers walk the lesson in order up
 * to the step under test: gift, gear, cast, strike. A test then sets one input or one field, runs
 * a frame or two, and reads the counter, the locks on the manager and the time scale. In these
 * steps the counter holds the number of the last step done, so a refused move leaves it one
 * behind.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>The lesson's steps one at a time: the player's move in a step, and what the lesson then holds and writes.</summary>
public sealed class LessonStepTests : LessonTest
{
    /// <summary>The entry moves the counter on at 3 (the tour) and 12 (the lesson) only, stopping time and the pulse.</summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(3, 4, 0f)]
    [InlineData(11, 11, 1f)]
    [InlineData(12, 13, 0f)]
    [InlineData(13, 13, 1f)]
    [InlineData(20, 20, 1f)]
    public void The_black_porgy_entry_moves_on_only_at_counters_3_and_12(int counter, int next, float timeScale)
    {
        Tutorial._currentProgressState = counter;
        Clock.TimeScale = 1f;
        // The pulse is switched on first, so that the check can tell an entry that stops it from
        // one that leaves it alone.
        Tutorial._blackporgyButtonAni.SetBool(TutorialManager.PulseParameter, true);

        Tutorial.ClickblackporgyButton();

        Assert.Equal((next, timeScale), (Counter, Clock.TimeScale));
        Assert.Equal(counter == next, Tutorial._blackporgyButtonAni.GetBool(TutorialManager.PulseParameter));
    }

    [Theory]
    [InlineData(TutorialManager.ReadScroll, false)]
    [InlineData(TutorialManager.ReadScroll + 0.5f, true)]
    public void The_detail_text_is_read_once_scrolled_past_460(float offset, bool read)
    {
        // These clicks open the same page as the walk to the gift does, but stop before its
        // scroll, which would already finish the step.
        Click("Step 11 prompt/Stand-in button");
        Click("Pause menu/Book button");
        Click("Book screen/Book page/Slot 31");
        Step();
        Assert.Equal((13, 1f), (Counter, Clock.TimeScale));
        Assert.True(Tutorial._step14Object.ActiveSelf);

        // The bound is strict: an offset of exactly ReadScroll is still unread, and half a unit
        // more is enough. Time runs during the reading and stops once the card of step 15 shows.
        DetailLines.ScrollTo(offset);
        Step();

        Assert.Equal(read, Tutorial._step15Object.ActiveSelf);
        Assert.Equal(read ? 0f : 1f, Clock.TimeScale);
    }

    /// <summary>The gift check of the lesson's cross: bait 45 on the hook now or earlier, and paste bait 2 likewise.</summary>
    [Theory]
    [InlineData(45, 2, 0, 0, true)]
    [InlineData(-1, 2, 45, 0, true)]
    [InlineData(-1, -1, 45, 2, true)]
    [InlineData(45, -1, 0, 2, true)]
    [InlineData(45, -1, 0, 0, false)]
    [InlineData(-1, -1, 45, 0, false)]
    [InlineData(-1, 2, 0, 2, false)]
    public void The_gear_window_closes_at_step_19_only_with_the_gift_on(int bait, int pastebait, int baitBefore, int pastebaitBefore, bool closes)
    {
        ToTheGearWindow();
        Click("Step 19 prompt/Prompt button");
        // The prompt swaps the window's own close button for the lesson's, so the only close
        // offered here runs the gift check.
        Assert.Equal((false, true, true), (Tutorial._fishingGearXButton.ActiveSelf, Tutorial._xButton19.ActiveSelf, Tutorial._circleObject.ActiveSelf));
        (Equipment[EquipmentKeys.Bait], Equipment[EquipmentKeys.Pastebait]) = (bait, pastebait);
        (Flags._currentBaitNumber_forTutorial, Flags._currentPastebaitNumber_forTutorial) = (baitBefore, pastebaitBefore);

        // Only the requests of this click are collected. A close sends one write with both slots
        // as they are now, so the row with -1, -1 and 45, 2 before passes the check and still
        // writes -1 for each. A refusal sends nothing.
        string[] writes = Game.RequestsOf(() => Click("Lesson close button"));

        Assert.Equal((closes ? 19 : 18, !closes), (Counter, Tutorial._textBox19.ActiveSelf));
        Assert.Equal(!closes, Manager.inGameUIMgr!._fishingGearUI!.ActiveSelf);
        Assert.Equal(closes ? 1 : 0, writes.Length);
        if (closes)
            Assert.Contains($"equipment/bait={bait} equipment/pastebait={pastebait}", writes[0], StringComparison.Ordinal);
        // The card of step 20 and the skip button need one more frame after the close.
        Step();
        Assert.Equal(closes, Tutorial._step20Object.ActiveSelf && Tutorial._skipButtonObject.ActiveSelf);
    }

    [Fact]
    public void A_tab_press_takes_the_ring_off_the_tabs_and_the_skip_stays_hidden_until_step_20()
    {
        ToTheGearWindow();
        Assert.False(Tutorial._skipButtonObject.ActiveSelf);
        Click("Step 19 prompt/Prompt button");
        Click("Gear window/Tabs/Tab 2");
        Assert.Equal((false, true), (Tutorial._circleObject.ActiveSelf, Tutorial._xButton19.ActiveSelf));
        Assert.False(Tutorial._skipButtonObject.ActiveSelf);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(9.9f, true)]
    [InlineData(-5f, false)]
    [InlineData(0f, true)]
    public void The_turn_counts_below_a_yaw_of_10_read_from_0_to_360(float yaw, bool counts)
    {
        ToTheTurn();
        // A yaw of -5 reads as 355, so it does not count, while 0 and 9.9 do. Once the turn
        // counts, turning is locked.
        Manager._rotY = yaw;
        Step();
        Step();

        Assert.Equal(counts ? 24 : 23, Counter);
        Assert.Equal(counts, Manager._tutorialRotateStop);
    }

    [Theory]
    [InlineData(0.79f, false)]
    [InlineData(0.8f, false)]
    [InlineData(0.80001f, true)]
    public void The_gauge_freezes_only_above_0_8(float progress, bool freezes)
    {
        ToTheCast();
        // The gauge's routine would move the progress on; stopped, it leaves the exact value for
        // the frame to judge.
        Manager.reelCor!.Stop();
        Manager.progress = progress;
        Step();

        Assert.Equal(freezes, Manager._tutorialGageStop);
        Assert.Equal(freezes, Tutorial._step26Object.ActiveSelf && Tutorial._textBox26.ActiveSelf);
        // The throw stays held until the gauge freezes, so a player cannot cast below the needed
        // power.
        Assert.Equal(!freezes, Manager._tutorialThrowStop);
    }

    /// <summary>
    /// The swing in the very frame the gauge freezes casts, by the phone (which the scene's own cast, unlocked then, also
    /// reads) or by "Jump"; the throw applies the lesson's forces.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_cast_in_the_freezing_frame_applies_the_lessons_forces(bool phone)
    {
        ToTheCast();
        // The tilt turns the angler during the wait. Without a turn the sideways force would be 0
        // and its formula would go untested.
        Sensors.Acceleration = new Vector3(0.8f, 0f, 0f);
        float rise = 0.5f * Frame;
        Until(() => Manager.progress > 0.5f);
        // Stops one frame short of the freeze: the gauge gains 0.5 a second, so the next rise
        // passes CastPower in the same frame that reads the swing.
        Until(() => Manager.progress + rise > TutorialManager.CastPower);
        Assert.False(Manager._tutorialGageStop);
        if (phone)
            Sensors.RotationRate = new Vector3(-10f, 0f, 0f);
        else
            Loop.Input.ReportTap(Key.Space);
        Step();
        Sensors.RotationRate = Vector3.Zero;

        float p = Manager.progress, turn = Manager.characterTr!.Rotation.Y;
        Assert.True(p > TutorialManager.CastPower && turn > 0f);
        Assert.Equal((26, true, false), (Counter, Manager._tutorialThrowStop, Manager._tutorialGageStop));
        // The forces follow from the gauge and the turn: at a progress of 0.8, for example, the
        // lift would be 456 and the forward force 960. The values are read from the manager, since
        // the frozen progress lies slightly above the bound.
        Assert.Equal((turn * p * 1700f, p * 570f, p * 1200f), (Manager.powerX, Manager.powerY, Manager.powerZ));
        Assert.False(Manager.reelCor!.IsRunning);
        // The throw reaches the character a while after the swing, so the vector is checked later
        // than the powers.
        Run(0.6f);
        Assert.Equal(new Vector3(turn * p * 1700f, p * 570f, p * 1200f), Manager.characterMgr!._forceVector);
        Run(0.6f);
        Assert.False(Manager.inGameUIMgr!.humanPowerGage!.GameObject.ActiveSelf);
    }

    /// <summary>Each block is read while time stands still: the tilt beyond its bound or the key held.</summary>
    [Theory]
    [InlineData(34, 0.2f, 0f, null, false)]
    [InlineData(34, 0.21f, 0f, null, true)]
    [InlineData(34, 0f, 0f, Key.D, true)]
    [InlineData(34, -1f, 0f, Key.A, false)]
    [InlineData(35, -0.2f, 0f, null, false)]
    [InlineData(35, -0.21f, 0f, null, true)]
    [InlineData(35, 0f, 0f, Key.A, true)]
    [InlineData(36, 0f, -0.8f, null, false)]
    [InlineData(36, 0f, -0.81f, null, true)]
    [InlineData(36, 0f, 0f, Key.W, true)]
    public void The_blocks_are_read_at_time_scale_0(int step, float x, float y, Key? key, bool blocks)
    {
        ThroughTheGear();
        ThroughTheCast();
        ThroughTheStrike();
        Click("Step 30 prompt/Prompt button");
        Click("Step 31 prompt/Prompt button");
        Click("Step 32 prompt/Prompt button");
        // Runs no time for step 34, once for 35 and twice for 36, since each block is only asked
        // for after the one before.
        for (int earlier = 34; earlier < step; earlier++)
            Block(earlier);

        Until(() => Clock.TimeScale == 0f, maxFrames: 400);
        Assert.True(Player.Named($"Step {step} prompt")!.ActiveSelf);
        // The bounds are strict: right needs x above 0.2, left x below -0.2, and the last block y
        // below -0.8. D, A and W do the same, and the row with A at step 34 shows that the wrong
        // side is refused.
        Sensors.Acceleration = new Vector3(x, y, 0f);
        if (key is { } held)
            Loop.Input.ReportKey(held, true);
        Step();
        Step();

        // A block lets time run, frees the turn and sets the reel-off stop; a refused one leaves
        // all three as they were.
        Assert.Equal(blocks ? 1f : 0f, Clock.TimeScale);
        Assert.Equal(blocks, !Manager._tutorialRotateStop);
        Assert.Equal(blocks, Gauge._tutorialReelOffStop);
    }

    [Fact]
    public void The_strike_hooks_the_first_rare_fish_and_uses_up_the_single_gift_bait()
    {
        ThroughTheGear();
        // Exactly one bait must be owned here, so that the strike brings the count to 0 and the
        // empty slot is cleared along with it.
        Assert.Equal(1, User.GetBaitDictionary()[TutorialManager.GiftBait]);
        ThroughTheCast();
        ThroughTheStrike();

        Assert.Equal((true, true, false), (Fight.isFind, Fight.isBite, Fight.isStart));
        Assert.Equal("hooked", Fight.Phase);
        Assert.Same(Flags._fishObjectManager!._rareFishList[0], Fight._fishObject);
        Assert.Equal(99, Fight.fishData.fishDBNum);
        Assert.Equal((0, UserData.NotEquipped), (User.GetBaitDictionary()[TutorialManager.GiftBait], Equipment[EquipmentKeys.Bait]));
    }

    [Fact]
    public void A_held_jump_does_not_strike_only_its_press_does()
    {
        ThroughTheGear();
        ThroughTheCast();
        Until(() => Tutorial._step27Object.ActiveSelf, maxFrames: 400);
        Click("Step 27 prompt/Stand-in button");
        Click("Step 28 prompt/Prompt button");
        Swing(-10f);
        Until(() => Counter == 28);
        // The key goes down before the strike is called for, which is why the walk is written out
        // here and not left to ToTheStrike. It is still down when the call comes, and half a
        // second of holding must not count.
        Loop.Input.ReportKey(Key.Space, true);
        Until(() => Tutorial._phoneImage29.ActiveInHierarchy, maxFrames: 600);
        Run(0.5f);
        Assert.Equal(28, Counter);

        // The release needs a frame of its own, or the jump that follows would not be a new press.
        Loop.Input.ReportKey(Key.Space, false);
        Step();
        Jump();
        Assert.Equal(29, Counter);
    }

    /// <summary>
    /// Ends with the gear window open and the prompt of step 19 still to be clicked, at counter 18.
    /// </summary>
    private void ToTheGearWindow()
    {
        ToTheGift();
        Click("Pause menu/Gear button");
    }

    /// <summary>
    /// Goes the way of ThroughTheCast but stops at step 24 with the angler not yet turned.
    /// </summary>
    private void ToTheTurn()
    {
        ThroughTheGear();
        Click("Item button");
        Click("Step 22 prompt/Stand-in button");
        Run(5f);
        Click("Step 23 prompt/Prompt button");
        Assert.True(Tutorial._step24Object.ActiveSelf);
    }

    private void ToTheCast()
    {
        ToTheTurn();
        TurnToTheSea();
        // The gauge is put back to 0 before the prompt, so that it climbs to the bound from the
        // bottom.
        Manager.progress = 0f;
        Click("Step 25 prompt/Prompt button");
    }

    /// <summary>Makes an attack step's block with a full tilt, once its time has stopped.</summary>
    private void Block(int step)
    {
        Until(() => Clock.TimeScale == 0f, maxFrames: 400);
        Sensors.Acceleration = step switch { 34 => new(1f, 0f, 0f), 35 => new(-1f, 0f, 0f), _ => new(0f, -1f, 0f) };
        Step();
        // The tilt is taken off after one frame, so that it cannot answer or spoil the next step.
        Sensors.Acceleration = Vector3.Zero;
        Until(() => Counter == step, maxFrames: 200);
    }
}
