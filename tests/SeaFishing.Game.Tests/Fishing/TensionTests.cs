/*
 * Tests the tension gauge of a fight, first as plain calculations and then in a running one. The
 * load picks a band that gives the zone's segments and the speeds of fall and rise; the gauge's
 * width then moves by these, and a width held at an end loses the fish after a grace time. The
 * running tests cast, hook a fish and often stop the fight's own coroutine and the special attack,
 * so that only the gauge is at work.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class TensionTests : FightTest
{
    /// <summary>
    /// A load equal to a limit still belongs to its band: 2 takes the first and 2.01 the next. With
    /// the reel unit, a load of 1 already gets the 21 to 38 zone, and its rise is 75 + 30 = 105.
    /// The upper limit is set to 0 on both sides to keep it out of the comparison.
    /// </summary>
    [Theory]
    [InlineData(2f, false, 24, 35, 720f, 75f)]
    [InlineData(2.01f, false, 21, 38, 640f, 75f)]
    [InlineData(5f, false, 15, 44, 480f, 113f)]
    [InlineData(6.5f, false, 15, 44, 320f, 150f)]
    [InlineData(9f, false, 21, 38, 160f, 225f)]
    [InlineData(9.01f, false, 24, 35, 80f, 263f)]
    [InlineData(1f, true, 21, 38, 640f, 105f)]
    [InlineData(12f, true, 18, 41, 240f, 218f)]
    [InlineData(5f, true, 15, 44, 480f, 143f)]
    public void The_load_picks_the_first_band_it_does_not_exceed_and_the_reel_unit_keeps_to_the_middle(
        float load, bool reelUnit, int from, int to, float fall, float rise) =>
        Assert.Equal(new TensionUI.Band(0f, from, to, fall, rise) with { AtMost = 0f }, TensionUI.BandOf(load, reelUnit) with { AtMost = 0f });

    /// <summary>
    /// The first two rows give the plain fall of 640. The third slows it to 550, which the brake
    /// halves to 275. With n at 50 the change turns into a rise.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false, -640f)]
    [InlineData(true, true, 0, false, -640f)]
    [InlineData(true, false, 0, false, -550f)]
    [InlineData(true, false, 0, true, -275f)]
    [InlineData(true, false, 50, true, 400f)]
    public void The_fall_follows_the_pull_and_the_line_and_the_brake_doubles_a_rise_and_halves_a_fall(
        bool isY, bool isZ, int n, bool brake, float perSecond) =>
        Assert.Equal(perSecond, TensionUI.FallChange(640f, 1f, isY, isZ, n, brake), 3);

    /// <summary>
    /// The result is a sine: 3 aside and 4 ahead give 3 / 5 = 0.6, and a hook straight ahead seen
    /// from a yaw of 30 gives -0.5. At 0 and 0 there is no direction to divide out, so 0 is
    /// expected.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.0)]
    [InlineData(3f, 4f, 0f, 0.6)]
    [InlineData(0f, 10f, 30f, -0.5)]
    public void The_line_angle_takes_a_hook_on_the_axis_as_straight_ahead(float x, float z, float yaw, double u) =>
        Assert.Equal(u, TensionUI.LineAngle(x, z, yaw), 6);

    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(2.51, 3)]
    public void Line_angle_integers_round_halves_to_even(double k, int n) => Assert.Equal(n, TensionUI.Nearest(k));

    /// <summary>
    /// Ten segments stand for one unit, so 2 to 4 shows segments 20 to 39. At 15 wide each, the
    /// edges are 300 and 600. For 6 to 9 the segments would start at 60, past the last one, 59.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 20, 39)]
    [InlineData(6, 9, -1, -1)]
    public void The_sweep_shows_the_strike_zone_by_the_species_values(int second1, int second2, int first, int last)
    {
        // Values that no zone would give, so that edges left alone can be told from edges written
        // anew.
        CastAndRest();
        (Gauge.minX, Gauge.maxX) = (111f, 222f);
        Bite(second1: second1, second2: second2);

        int[] shown = [.. Enumerable.Range(0, 60).Where(k => Gauge.gageSeg[k].ActiveSelf)];
        if (first < 0)
        {
            Assert.Empty(shown);
            Assert.Equal((111f, 222f), (Gauge.minX, Gauge.maxX));
        }
        else
        {
            Assert.Equal(Enumerable.Range(first, last - first + 1), shown);
            Assert.Equal((first * 15f, last * 15f + 15f), (Gauge.minX, Gauge.maxX));
        }
    }

    /// <summary>
    /// Two segments are added on each side, cut off at 0 and 59. From 1 to 40 the zone grows by one
    /// on the left and two on the right, so its edges move by 15 and 30.
    /// </summary>
    [Theory]
    [InlineData(24, 35, 22, 37)]
    [InlineData(1, 40, 0, 42)]
    [InlineData(20, 58, 18, 59)]
    public void A_special_attack_success_widens_the_zone_up_to_the_gauge_ends(int from, int to, int wideFrom, int wideTo)
    {
        CastAndRest();
        for (int k = 0; k < 60; k++)
            Gauge.gageSeg[k].SetActive(k >= from && k <= to);
        // Takes the edges from the segments just switched by hand; without it they would not match
        // the zone that is then widened.
        Gauge.MaxMinSegment();
        (float min, float max) = (Gauge.minX, Gauge.maxX);

        Gauge.AddGageSegment();

        Assert.Equal(Enumerable.Range(wideFrom, wideTo - wideFrom + 1), Enumerable.Range(0, 60).Where(k => Gauge.gageSeg[k].ActiveSelf));
        Assert.Equal((min - 15f * (from - wideFrom), max + 15f * (wideTo - to)), (Gauge.minX, Gauge.maxX));
    }

    [Fact]
    public void The_fight_starts_at_650_and_an_end_held_for_1_5_s_loses_the_fish_back_to_casting()
    {
        CastAndRest();
        HookAFish();
        Assert.InRange(Gauge.Width, 620f, TensionUI.StartWidth);
        Fight.fightCor.Stop();
        Fight.StopSpecialAttack();
        Manager._isPause = false;
        Until(() => Gauge.Width <= 0f, maxFrames: 200);
        // 1.44 s at the end is still within the 1.5 s of grace, and the ten frames allowed below
        // have to carry it over.
        Run(1.44f);
        Assert.True(Fight.isBite);

        Until(() => !Fight.isBite, maxFrames: 10);
        Assert.Equal(IngameState.casting, Manager._currentState);
        Assert.False(Fight.isFind || Fight.isStart);
        Assert.True(Manager._needleInWater);
        Assert.True(Hud.fishFail_Eng!.ActiveSelf);
        Assert.True(Fish!.moveCor.IsRunning);
    }

    [Fact]
    public void A_failing_that_ran_out_as_the_point_left_the_end_does_not_cost_the_next_touch_its_grace()
    {
        CastAndRest();
        HookAFish();
        Fight.fightCor.Stop();
        Fight.StopSpecialAttack();
        Manager._isPause = false;

        // The failing ran out in the very frame in which the point came away from the end.
        Gauge.isFail = true;
        Run(0.1f);
        Assert.False(Gauge.isFail);

        Until(() => Gauge.Width <= 0f, maxFrames: 200);
        Run(1f);
        Assert.True(Fight.isBite);
    }

    [Fact]
    public void In_the_tutorial_the_fish_does_not_pull_and_the_point_rests_at_0_after_about_1_016_s_without_a_loss()
    {
        CastAndRest();
        Gauge._isTutorial = true;
        Fight.isTutorial = true;
        // Facing straight ahead with the hook on the axis makes the line angle 0, and the frozen
        // body keeps it there, so the fall stays at its plain speed.
        Manager.characterTr!.Rotation = Quaternion.Identity;
        HookBody.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
        Hook.Transform.Position = Hook.Transform.Position with { X = 0f };
        // Dividing by the strength of the tackle makes the load 2.5 whatever rod and reel are
        // equipped, which picks the band that falls by 640 a second.
        HookAFish(weight: 2.5f / TackleStrength());
        Assert.Equal(650f - 0.02f * 640f, Gauge.Width, 3);
        // With the 0.02 s already played this makes one second: 650 - 640 = 10. The remaining 10
        // take about 0.016 s, so the next 0.02 s reach 0.
        Run(0.98f);
        Assert.Equal(10f, Gauge.Width, 2);
        Run(0.02f);
        Assert.Equal(0f, Gauge.Width);
        // Twice the grace time that would lose the fish outside the tutorial.
        Run(3f);
        Assert.True(Fight.isBite);
        Assert.Equal(0, Fight.powerCount);
    }

    private static float TackleStrength() =>
        ItemData.Instance.rodItemDB[Equipment[EquipmentKeys.Rod]].intensive * ItemData.Instance.reelItemDB[Equipment[EquipmentKeys.Reel]].intensive;

    [Fact]
    public void The_brake_halves_the_fall()
    {
        CastAndRest();
        Gauge._isTutorial = true;
        Fight.isTutorial = true;
        HookAFish();
        Gauge.OnPointerDown();
        Run(0.5f);

        Assert.True(Gauge.isBreak);
        // Half of 720 over 0.5 s takes 180 from 650 and leaves about 470. Without the brake it
        // would be about 290, well below the accepted range.
        Assert.InRange(Gauge.Width, 650f - 0.5f * 720f / 2f - 60f, 650f - 0.5f * 720f / 2f + 1f);
    }
}
