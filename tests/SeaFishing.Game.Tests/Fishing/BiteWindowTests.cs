/*
 * Exercises the bite from the fish's pull to the strike, the hook-up or the miss. Apart from the
 * drag formula, the tests cast first and only then call Bite, because a bite needs a hook already
 * in the water. Fight.isStart is true while the window is open, isBite once the fish is hooked,
 * and isFind as long as the bait stays taken. A strike or the end of the sweep clears isStart, and
 * after a miss isFind follows two seconds later.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class BiteWindowTests : FightTest
{
    /// <summary>
    /// The result drops the fraction instead of rounding: 1.26 kg gives 20 + 12.6 = 32.6, sent as
    /// 32. 6.5 kg lands exactly on 85, and 20 kg would give 220 but is capped.
    /// </summary>
    [Theory]
    [InlineData(1.26f, 32)]
    [InlineData(6.5f, 85)]
    [InlineData(20f, 85)]
    [InlineData(0.04f, 20)]
    public void A_fish_pulls_the_rod_with_ten_levels_a_kilogram_over_twenty_at_most_85(float weight, int drag) =>
        Assert.Equal(drag, FishControl.FishDrag(weight));

    [Fact]
    public void With_the_rod_unit_the_bite_sends_the_fish_drag_without_pulse()
    {
        ConnectMainUnit();
        CastAndRest();
        // Commands sent while connecting and casting are taken out first, so that Assert.Single
        // below sees only what the bite sends.
        TakeCommands();

        Bite(weight: 1.26f);

        Assert.Equal("0101200022", Assert.Single(Sent));
        Assert.Equal(32, Fight._fishBLDC);
    }

    /// <summary>
    /// Both limits are strict: a rate of exactly 7, or exactly 4 with the link object, is no
    /// strike.
    /// </summary>
    [Theory]
    [InlineData(false, 7.0f, false)]
    [InlineData(false, 7.01f, true)]
    [InlineData(true, 4.0f, false)]
    [InlineData(true, 4.01f, true)]
    public void A_swing_above_7_strikes_or_above_4_while_a_device_link_object_exists(bool link, float rate, bool strikes)
    {
        if (link)
        {
            Game.Click("Bluetooth button");
            Game.Click("Scan button");
        }

        CastAndRest();
        // Checks the setup itself: without it, a scan that created no link object would leave the
        // rows testing the wrong limit.
        Assert.Equal(link, Fight.bleTotal is not null);
        Manager.angleGyro = new Vector3(rate, 0f, 0f);

        Assert.Equal(strikes, Fight.StrikeGesture());
    }

    /// <summary>
    /// The phone's rate of 10 would pass either phone limit, so a false result at 20000 shows that
    /// the phone is ignored once the devices are connected.
    /// </summary>
    [Theory]
    [InlineData(20000, false)]
    [InlineData(20001, true)]
    public void With_the_devices_only_the_reel_units_swing_strikes(int zg, bool strikes)
    {
        CastAndRest();
        Fight._isConnectedToBluetooth = true;
        Fight._reelData = new Game.Device.ReelBlueToothData(Zg: zg);
        Manager.angleGyro = new Vector3(10f, 0f, 0f);

        Assert.Equal(strikes, Fight.StrikeGesture());
        // The tutorial's lock wins even over a reel swing of 20001 that has just counted as a
        // strike.
        Fight._tutorialBittingStop = true;
        Assert.False(Fight.StrikeGesture());
    }

    [Fact]
    public void The_jump_button_strikes_and_hooks_inside_the_zone()
    {
        CastAndRest();
        Bite();
        Step();
        HoldPointAt(Gauge.minX);
        // Fixes the next random draw at 0, so the hook-up does not hang on chance.
        Loop.Random.Script(0);
        Loop.Input.ReportTap(Key.Space);
        Step();

        Assert.True(Fight.isBite);
        Assert.Equal(IngameState.fighting, Manager._currentState);
    }

    /// <summary>
    /// The draw of 9 is below the chance of 10, so the draw succeeds in each row and only the
    /// hook's distance decides. Exactly 5.5 is still too near.
    /// </summary>
    [Theory]
    [InlineData(true, 5.51f, true)]
    [InlineData(true, 5.5f, false)]
    [InlineData(false, 5.51f, true)]
    public void A_sure_chance_hooks_at_either_end_of_the_zone_only_beyond_5_5(bool atMin, float hookZ, bool hooks)
    {
        CastAndRest();
        Bite(chance1: 10, chance2: 0);
        Step();
        HoldPointAt(atMin ? Gauge.minX : Gauge.maxX);
        // Freezes the body so that physics cannot carry the hook off the distance under test
        // before the strike is judged.
        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = new Vector3(0f, -3f, hookZ);
        Strike(draw: 9);

        Assert.Equal(hooks, Fight.isBite);
    }

    /// <summary>
    /// The point stands 0.01 past the zone, where chance2 applies. Even the draw of 0 fails against
    /// a chance of 0, and the failed strike also closes the window.
    /// </summary>
    [Fact]
    public void A_chance_of_0_outside_the_zone_never_hooks()
    {
        CastAndRest();
        Bite(chance1: 10, chance2: 0);
        Step();
        HoldPointAt(Gauge.maxX + 0.01f);
        Strike(draw: 0);

        Assert.False(Fight.isBite);
        Assert.False(Fight.isStart);
    }

    [Fact]
    public void A_sweep_to_the_end_uses_one_bait_restarts_the_fish_and_jigging_and_frees_the_bait_two_seconds_later()
    {
        int bait = EquipBait();
        CastAndRest();
        int before = BaitCount(bait);
        Bite();

        Until(() => !Fight.isStart, maxFrames: 400);

        Assert.Equal(before - 1, BaitCount(bait));
        Assert.True(Hud.fishBiteFail_Eng!.ActiveSelf);
        Assert.True(Manager.hookCor is { IsRunning: true });
        Assert.True(Fish!.moveCor.IsRunning);
        Assert.True(Fight.isFind);
        // 1.96 s and then 0.06 s more bracket the two-second wait: the bait is still taken just
        // before it and free just after.
        Run(1.96f);
        Assert.True(Fight.isFind);
        Run(0.06f);
        Assert.False(Fight.isFind);
        Assert.False(Gauge.totalBar!.ActiveSelf);
        Assert.Equal(before - 1, BaitCount(bait));
    }

    /// <summary>
    /// Pausing sets the time scale to 0, so a wait on scaled time would never end. The last two
    /// checks prove the game was still paused when the bait came free.
    /// </summary>
    [Fact]
    public void A_pause_closes_the_window_as_a_miss_and_frees_the_bait_after_two_seconds_of_real_time()
    {
        CastAndRest();
        Bite();
        Step();
        Hud.Pause();
        Step();

        Assert.False(Fight.isStart);
        Assert.True(Fight.isFind);
        Run(2.02f);
        Assert.False(Fight.isFind);
        Assert.Equal(0f, Loop.Clock.TimeScale);
        Assert.True(Manager._isPause);
    }

    [Fact]
    public void The_phone_buzzes_once_every_64_px_the_point_travels_from_the_first_frame()
    {
        CastAndRest();
        // Notes the point's travel at the moment of each buzz; the lengths are cleared so that
        // buzzes from the cast do not count.
        Buzzes.Probe = () => Gauge.gageCondition;
        Buzzes.Lengths.Clear();
        Bite();
        Run(1f);

        Assert.All(Buzzes.Lengths, length => Assert.Equal(100, length));
        float[] due = [0f, 64f, 128f];
        // The point moves in frame-sized steps, so a buzz comes on the first frame at or past its
        // mark, never before it. Three buzzes in one second mean the travel passed 128 but not
        // 192.
        for (int i = 0; i < due.Length; i++)
            Assert.InRange(Buzzes.Probes[i], due[i], due[i] + 3.41f);
        Assert.Equal(3, Buzzes.Probes.Count);
    }

    [Fact]
    public void A_failed_strike_and_its_miss_use_one_bait_and_one_jig()
    {
        int bait = EquipBait();
        CastAndRest();
        int before = BaitCount(bait);
        Bite(chance1: 0, chance2: 0);
        Step();
        Strike(draw: 0);
        // One more frame gives the closing window the chance to charge a second bait, which it
        // must not do.
        Step();

        Assert.Equal(before - 1, BaitCount(bait));
        Assert.False(Fight.isStart || Fight.isBite);
        Assert.True(Hud.fishBiteFail_Eng!.ActiveSelf);
        Assert.True(Manager.hookCor is { IsRunning: true });
    }

    /// <summary>
    /// Three seconds outlast the two-second release after a miss. As no window opened, no miss
    /// follows and isFind stays true.
    /// </summary>
    [Fact]
    public void A_bite_while_paused_opens_no_window_and_the_fish_stays_committed()
    {
        CastAndRest();
        Hud.Pause();
        Bite();
        Run(3f);

        Assert.False(Fight.isStart);
        Assert.True(Fight.isFind);
    }

    [Fact]
    public void In_a_match_the_bite_hides_the_score_bar_and_the_miss_brings_it_back_two_seconds_later()
    {
        (DataManager.INSTANCE._isMatch, DataManager.INSTANCE._matchGameIsInProgress) = (true, true);
        Open(SceneNames.MatchJeongdongjin);
        CastAndLand(0.6f);
        Run(3f);
        GameObject scores = Fight._currentMatchStateObject!;
        Assert.True(scores.ActiveSelf);

        Bite();
        // Checked without a step in between: the bar is hidden within the bite itself, not on a
        // later frame.
        Assert.False(scores.ActiveSelf);
        Until(() => !Fight.isStart, maxFrames: 400);
        Run(2.02f);

        Assert.True(scores.ActiveSelf);
        Assert.False(Hud._questContentObject!.ActiveSelf);
    }
}
