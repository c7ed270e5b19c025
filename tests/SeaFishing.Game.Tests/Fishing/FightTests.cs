/*
 * Drives a hooked fish through special attacks, pauses, landings, motor pulses and the tension
 * gauge, in a headless scene stepped at 0.02 s a frame. A test casts and rests the hook, then
 * usually calls QuietFight so that what follows comes from the tilt, hook position or fields it
 * sets itself. Tests that compare motor commands connect the main unit before the cast, because
 * that uses the lobby's buttons, and call TakeCommands before the part they measure, so that Sent
 * holds just the writes after it.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class FightTests : FightTest
{
    /// <summary>
    /// Expected when the scene is paused with _isDCing set and dc at 70; a landing sends the same
    /// command first.
    /// </summary>
    private const string RestOnPulse = "01010F3546";
    private const string RestOffPulse = "01010F0011";
    private const string Stopped = "0101000002";

    /// <summary>A hooked fish with no more pulls and the fall held, so a test drives the rest.</summary>
    private void QuietFight(int species = 3)
    {
        HookAFish(species);
        Fight.fightCor.Stop();
        Fight.StopSpecialAttack();
        Gauge._tutorialReelOffStop = true;
        Manager._isPause = false;
    }

    /// <summary>
    /// Scripted sensors keep their value until changed, so the tilt is cleared at the end. No step
    /// follows the clearing, so the scene has not yet reacted to it when this returns.
    /// </summary>
    private void Hold(Vector3 tilt, float seconds)
    {
        Sensors.Acceleration = tilt;
        Run(seconds);
        Sensors.Acceleration = Vector3.Zero;
    }

    [Fact]
    public void A_fish_landed_while_the_rod_is_held_sideways_leaves_the_scene_paused_for_the_catch()
    {
        CastAndRest();
        QuietFight();
        Fight.SpecialAttack(1);
        Sensors.Acceleration = new Vector3(0.8f, 0f, 0f);
        Run(0.3f);
        Assert.True(Manager._isPause);

        // With the body frozen, physics cannot move the hook away before the next step reads its
        // position; z = 4.9 is close enough to land the fish.
        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = new Vector3(0f, -2f, 4.9f);
        Step();
        Sensors.Acceleration = Vector3.Zero;

        Assert.True(Fight.isCatch);
        Assert.True(Manager._isPause);
    }

    [Fact]
    public void An_attack_cut_short_takes_its_guide_and_arrow_with_it()
    {
        CastAndRest();
        QuietFight();
        Fight.SpecialAttack(0);
        Run(0.2f);
        Assert.True(Gauge._upSpecialAttackImageObject!.ActiveSelf);

        Fight.StopSpecialAttack();

        Assert.False(Gauge._upSpecialAttackImageObject.ActiveSelf || Fight.arrowUp!.ActiveSelf);
    }

    [Fact]
    public void An_attack_held_for_1_9_s_fails()
    {
        CastAndRest();
        QuietFight();
        Fight.SpecialAttack(0);
        // The hold and the wait add up to 4.2 s, enough for the attack to end and show its result.
        Hold(new Vector3(0f, -0.8f, 0f), 1.9f);
        Run(2.3f);

        Assert.False(Fight._isSpecialAttack);
        Assert.True(Fight.attackFail!.ActiveSelf);
        Assert.False(Fight.attackSuccess!.ActiveSelf);
    }

    [Fact]
    public void An_attack_held_past_2_s_in_pieces_succeeds_and_widens_the_zone()
    {
        CastAndRest();
        QuietFight();
        (float min, float max) = (Gauge.minX, Gauge.maxX);
        Fight.SpecialAttack(0);
        Hold(new Vector3(0f, -0.8f, 0f), 1f);
        Run(0.5f);
        // The held time adds up across the gap: 1 + 1.1 = 2.1 s, just past the 2 s needed, within
        // the same 4.2 s as the failing case.
        Hold(new Vector3(0f, -0.8f, 0f), 1.1f);
        Run(1.6f);

        Assert.True(Fight.attackSuccess!.ActiveSelf);
        Assert.Equal((min - 30f, max + 30f), (Gauge.minX, Gauge.maxX));
        Run(0.5f);
        Assert.False(Fight._isSpecialAttack);
    }

    [Theory]
    [InlineData(700, false)]
    [InlineData(701, true)]
    public void With_the_reel_unit_an_up_attack_is_held_above_700(int xa, bool success)
    {
        CastAndRest();
        QuietFight();
        // Setting the flag and the record by hand replaces a real connection; the record stays in
        // place for the whole attack, like a rod held still.
        Fight._isConnectedToBluetooth = true;
        Fight._reelData = new Game.Device.ReelBlueToothData(Xa: xa);
        Fight.SpecialAttack(0);
        Run(4.2f);

        Assert.Equal(success, Fight.attackSuccess!.ActiveSelf);
    }

    [Fact]
    public void A_sideways_hold_keeps_the_angler_still_and_a_pause_menu_over_an_attack_stays_paused()
    {
        CastAndRest();
        QuietFight();
        Fight.SpecialAttack(1);
        Hold(new Vector3(0.8f, 0f, 0f), 0.2f);
        Assert.True(Manager._isPause);
        // The pause from the hold lasts until a step sees the level phone, while a pause from the
        // menu must outlast such steps.
        Step();
        Assert.False(Manager._isPause);

        Hud.Pause();
        Run(0.5f);
        Assert.True(Manager._isPause);
        Hud.ContinueBtn();
        Run(0.1f);
        Assert.False(Manager._isPause);
    }

    [Fact]
    public void Pausing_with_the_pulse_on_eases_it_off_and_stops_both_motors_half_a_second_later_in_real_time()
    {
        ConnectMainUnit();
        CastAndRest();
        (Fight._isDCing, Fight.dc) = (true, 70);
        TakeCommands();

        Hud.Pause();
        Assert.Equal([RestOnPulse], Sent);
        Run(0.48f);
        Assert.Single(Sent);
        // The two runs stop at 0.48 s and 0.52 s, either side of the half second. TimeScale is 0
        // throughout, so a delay in scaled time would never end.
        Run(0.04f);
        Assert.Equal([RestOnPulse, Stopped, Stopped], Sent);
        Assert.Equal(0f, Loop.Clock.TimeScale);
    }

    [Fact]
    public void Pausing_with_the_pulse_off_holds_a_light_drag_for_0_9_s()
    {
        ConnectMainUnit();
        CastAndRest();
        TakeCommands();

        Hud.Pause();
        Run(0.88f);
        Assert.Equal([RestOffPulse], Sent);
        Run(0.04f);
        Assert.Equal([RestOffPulse, Stopped, Stopped], Sent);
    }

    [Fact]
    public void A_landing_eases_the_pulse_twice_and_stops_the_motors_with_four_writes()
    {
        ConnectMainUnit();
        CastAndRest();
        QuietFight(species: 28);
        // Stops the running pulse so that it cannot overwrite the two fields set next or add
        // writes of its own.
        Fight.StopMotorPulsing();
        (Fight._isDCing, Fight.dc) = (true, 70);
        TakeCommands();

        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = new Vector3(0f, -2f, 4.9f);
        Step();

        Assert.Equal(["01010F3546", "01010F2839"], Sent);
        Assert.True(Fight.isCatch);
        Assert.False(Fight.isBite);
        Assert.Equal(IngameState.idle, Manager._currentState);
        Vector3 turned = Fight._fishObject!.Transform.EulerAngles;
        Assert.Equal(55f, turned.X, 2);
        Run(0.52f);
        // Two easing writes plus four stops.
        Assert.Equal(6, Sent.Length);
        Assert.All(Sent[2..], command => Assert.Equal(Stopped, command));
    }

    [Fact]
    public void The_landed_fish_opens_the_catch_popup_a_second_later_in_centimetres()
    {
        CastAndRest();
        QuietFight();
        // Read before the landing, which overwrites the length with its value in centimetres: 0.5
        // becomes 50.
        float metres = Fight.fishData.lenth;
        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = new Vector3(0f, -2f, 4.9f);
        Step();
        Assert.False(Hud._fishPopup!.ActiveSelf);
        Run(1.02f);

        Assert.True(Hud._fishPopup.ActiveSelf);
        // Multiplied in two steps because the comparison is exact and a single factor of 100 could
        // round differently.
        Assert.Equal(metres * 10000f * 0.01f, Fight.fishData.lenth);
        Assert.False(Fight.isCatch);
        Assert.True(Hud.fishSuccess_Eng!.ActiveSelf);
    }

    [Fact]
    public void A_fish_of_motor_type_0_never_pulses_and_the_pulls_carry_their_drag()
    {
        ConnectMainUnit();
        CastAndRest();
        Gauge._tutorialReelOffStop = true;
        TakeCommands();
        HookAFish(species: 2, weight: 6.5f);
        Run(10f);

        Assert.NotEmpty(Sent);
        Assert.All(Sent, command => Assert.Equal("00", command[6..8]));
        // The third byte is the drag in hexadecimal: 5C, 4E, 63 and 55 are 92, 78, 99 and 85, the
        // four levels a base of 85 can give.
        Assert.Contains(Sent, command => command[4..6] is "5C" or "4E" or "63" or "55");
    }

    [Fact]
    public void The_pulse_of_motor_type_3_draws_its_off_phase_its_level_and_whole_seconds_on_in_the_pulls_order()
    {
        ConnectMainUnit();
        CastAndRest();
        Gauge._tutorialReelOffStop = true;
        Bite(species: 34, chance1: 10);
        Step();
        HoldPointAt((Gauge.minX + Gauge.maxX) / 2f);
        // Each entry fixes a draw's bounds as well as its result, so the order is part of the
        // test. The 1 s drawn second is the off phase, 98 the level and the last 2 the seconds on.
        Loop.Random.ScriptStrictly(
            RandomDraw.Whole(0, 10, 0),
            RandomDraw.Real(1f, 5f, 1f),
            RandomDraw.Real(3f, 4.5f, 3f),
            RandomDraw.Whole(0, 2, 0),
            RandomDraw.Whole(0, 10, 9),
            RandomDraw.Whole(0, 10, 9),
            RandomDraw.Whole(-35, -25, -30),
            RandomDraw.Whole(5, 7, 5),
            RandomDraw.Whole(25, 45, 30),
            RandomDraw.Whole(0, 3, 0),
            RandomDraw.Whole(80, 99, 98),
            RandomDraw.Whole(1, 3, 2));
        // Strike is not used here because it would script a draw of its own.
        Fight._reelData = new Game.Device.ReelBlueToothData(Zg: 20001);
        Step();
        Fight._reelData = new Game.Device.ReelBlueToothData();
        Assert.True(Fight.isBite);
        Assert.Equal(3, Fight.fishData.motorType);
        Assert.False(Fight._isDCing);

        Run(1.02f);
        Assert.Equal((true, 98, 2f), (Fight._isDCing, Fight.dc, Fight.rand));
        Assert.Equal(0, Loop.Random.ScriptedLeft);
        Run(1.9f);
        Assert.True(Fight._isDCing);
        // The script is used up by now, and the next phase needs draws again. The pulse goes off
        // at about 3 s: 1 s off plus 2 s on.
        Loop.Random.Seed(3);
        Run(0.1f);
        Assert.Equal((false, 0), (Fight._isDCing, Fight.dc));
    }

    [Fact]
    public void A_fight_struck_before_the_label_first_samples_the_hook_can_still_be_reeled()
    {
        CastAndRest();
        QuietFight();
        Hud.DistanceDepthTextOff();
        (Hud.needleX, Hud.needleZ) = (0f, 0f);
        // Starts the point just inside the zone, with both needle samples at zero. The angle must
        // then come out as 1 and not as NaN, which would spread into the width.
        Gauge.pointRectTr!.Size = new Vector2(Gauge.minX + 1f, TensionUI._pointRectTr_Y);
        float before = Gauge.Width;
        Hud._reeling!._isReeling = true;
        Run(0.3f);

        Assert.False(float.IsNaN(Gauge.Width));
        Assert.True(Gauge.Width > before);
        Assert.Equal(1.0, Gauge.angle);
    }

    [Fact]
    public void The_brake_held_on_screen_looks_pressed_and_halves_the_points_fall()
    {
        CastAndRest();
        QuietFight();
        Gauge._tutorialReelOffStop = false;
        GameObject brake = Loop.World.FindByName("Brake button")!;
        Vector2 centre = brake.Center();

        // Starts the point at 600 each time, so the two falls can be compared, and returns how far
        // it drops in 15 frames.
        float Fall(bool braking)
        {
            Gauge.pointRectTr!.Size = new Vector2(600f, TensionUI._pointRectTr_Y);
            Loop.Input.ReportPointer(centre);
            Loop.Input.ReportKey(Key.MouseLeft, braking);
            Run(0.3f);
            Assert.Equal(braking, Gauge.isBreak);
            return 600f - Gauge.Width;
        }

        float braked = Fall(braking: true);
        // Read while the mouse is still down; the next call to Fall releases it.
        Assert.All(Shades(brake), tint => Assert.True(tint.R < 0.7f, $"{tint}"));
        float free = Fall(braking: false);

        Assert.All(Shades(brake), tint => Assert.Equal(Rgba.White, tint));
        // Without this check, a point that never fell would pass the comparison below as 0 against
        // 0.
        Assert.True(free > 0f, $"free {free}, braked {braked}");
        Assert.Equal(free / 2f, braked, 1f);
    }

    /// <summary>
    /// Collects the tints of the widget and its descendants by climbing from each drawn graphic
    /// through its parents until the widget is met.
    /// </summary>
    private List<Rgba> Shades(GameObject widget)
    {
        var shades = new List<Rgba>();
        foreach (PlacedGraphic placed in Loop.Ui.LayOut())
        {
            for (GameObject? at = placed.Graphic.GameObject; at is not null; at = at.Parent)
            {
                if (at == widget)
                {
                    shades.Add(placed.Tint);
                    break;
                }
            }
        }

        // Assert.All passes on an empty list, so a widget that draws nothing has to fail here.
        Assert.NotEmpty(shades);
        return shades;
    }
}
