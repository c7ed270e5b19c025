/*
 * Exercises what a hook does from the moment it lands in the water: the drag command sent to the
 * main unit, the pushes that sink or hover it, the seabed, the jig and the reel home. Tests set
 * Equipment and connect units before Open, then CastAndLand, and advance the loop by Step, Run or
 * Until. Tests that inspect motor traffic note the write count first and check what Commands holds
 * beyond it. Tests that inspect forces pin the hook with Hold, so that the velocity read after a
 * step comes from that step alone.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class WaterTests : FishingTest
{
    [Theory]
    [InlineData(-1, "01010A000C")]
    [InlineData(0, "01010C000E")]
    [InlineData(4, "0101140016")]
    public void The_splash_sets_the_rod_s_steady_drag_by_the_sinker(int sinker, string command)
    {
        // The count is taken after Open, so commands sent while connecting or opening are left
        // out. Skipping by it relies on Commands holding one entry per write.
        ConnectUnits();
        Equipment[EquipmentKeys.Sinker] = sinker;
        Open();
        int before = MainUnit.Writes.Count;

        CastAndLand();

        Assert.Equal([command], Commands.Skip(before));
        Assert.Equal(NeedleControl.NormalDrag(sinker), Manager.fishControl!._normalBLDC);
        Assert.Equal(0, Manager.fishControl.dc);
    }

    /// <summary>
    /// Each case takes away one condition only: the tutorial case has its units connected, so there
    /// the silence can come only from the flag.
    /// </summary>
    [Theory]
    [InlineData("tutorial")]
    [InlineData("no main unit")]
    public void No_drag_is_sent_in_the_tutorial_or_without_the_main_unit(string condition)
    {
        if (condition == "tutorial")
            ConnectUnits();
        Open();
        DataManager.INSTANCE._tutorialIsInProgress = condition == "tutorial";
        int before = MainUnit.Writes.Count;

        CastAndLand();

        Assert.Empty(Commands.Skip(before));
    }

    [Fact]
    public void A_second_entry_into_the_water_does_nothing()
    {
        ConnectUnits();
        Open();
        CastAndLand();
        // By now the first splash has come and gone, so a splash object active at the end could
        // only come from the second entry.
        Run(1.2f);
        int before = MainUnit.Writes.Count;
        RoutineRun sinking = Hook.needleCor;

        // Lifted above the surface for one step and dropped below it in the next, the hook crosses
        // the water line again. The routine must be the same one, neither restarted nor replaced.
        Hook.Transform.Position = HookAt with { Y = 1f };
        Step();
        Hook.Transform.Position = HookAt with { Y = -3f };
        Step();

        Assert.Empty(Commands.Skip(before));
        Assert.Equal(sinking, Hook.needleCor);
        Assert.False(Loop.World.FindByTag<ObjectManager>(Tags.ObjectManager)!._splashObject!.ActiveSelf);
    }

    /// <summary>
    /// The two heights lie on either side of the turning point. At -6.4 the hook is pushed down, to
    /// -0.1 / 1.02 = -0.098; at -6.5 it is pushed up, to 0.07 / 1.02 = 0.0686.
    /// </summary>
    [Theory]
    [InlineData(-6.4f, -0.1f)]
    [InlineData(-6.5f, 0.07f)]
    public void A_float_rig_pushes_the_hook_down_to_the_float_depth_and_back_up(float height, float push)
    {
        Equipment[EquipmentKeys.Float] = 0;
        Open();
        Assert.Equal(GameManager.GameStyle.Bobber, Manager.style);
        CastAndLand();

        Assert.Equal(push / 1.02f, NextPushAt(height), 4);
    }

    [Fact]
    public void A_bottom_rig_pushes_by_the_sinker_and_the_lure_weight()
    {
        (Equipment[EquipmentKeys.Sinker], Equipment[EquipmentKeys.Bait]) = (4, 15);
        Open();
        CastAndLand();
        // The weight is read from the item table, so the expectation follows a change there. A
        // weight of 10, say, would give (-5 - 1 - 20) * 0.02 / 1.02 = -0.5098.
        float s = ItemData.Instance.sinkerItemDB[4]._sinkerWeight;

        Assert.Equal((-5f - 0.1f * s - 20f) * 0.02f / 1.02f, NextPushAt(-3f), 4);
    }

    [Theory]
    [InlineData(53)]
    [InlineData(54)]
    public void A_floating_lure_hovers_just_under_the_surface_whatever_the_sinker(int bait)
    {
        (Equipment[EquipmentKeys.Sinker], Equipment[EquipmentKeys.Bait]) = (4, bait);
        Open();
        CastAndLand();
        float deepest = 0f;
        for (int frame = 0; frame < 1500; frame++)
        {
            Step();
            deepest = MathF.Min(deepest, HookAt.Y);
        }

        // The lowest point catches a dive that later recovers, which the final height alone would
        // miss.
        Assert.InRange(deepest, -2.3f, -1.5f);
        Assert.InRange(HookAt.Y, -2.3f, -1.7f);
    }

    [Fact]
    public void The_seabed_stops_a_moving_lure()
    {
        Equipment[EquipmentKeys.Bait] = 15;
        Open();
        CastAndLand(0.1f);
        // Without this check the wait below would end at once for a lure that never moved.
        Assert.True(Manager.isNeedleMoving);

        Until(() => !Manager.isNeedleMoving, maxFrames: 20000);

        float seabed = -FishingMaps.SeabedDepth(eMapType.jeongdongjin);
        Assert.Equal(seabed + 0.04f, HookAt.Y, 2);
        // A second look after two more seconds shows that the lure rests there and neither sinks
        // on nor bounces.
        Run(2f);
        Assert.Equal(seabed + 0.04f, HookAt.Y, 2);
    }

    [Theory]
    [InlineData(-2.4f, 0f)]
    [InlineData(-2.6f, 1f / 1.02f)]
    public void A_jig_lifts_only_a_hook_deeper_than_two_and_a_half(float height, float lift)
    {
        Open();
        CastAndLand();
        // The sinking routine would add its own pushes to the velocity, so it is stopped before
        // the lift is measured.
        Hook.needleCor.Stop();
        Hold(height);

        Game.Loop.Input.ReportTap(Key.LeftControl);
        Step();
        Assert.True(Manager.isEging && Manager.isNeedleMoving);
        // The first step takes the tap and may already have moved the hook. Pinning it again lets
        // the next step show the lift alone.
        Hold(height);
        Step();

        Assert.Equal(lift, HookBody.Velocity.Y, 4);
    }

    [Fact]
    public void A_second_jig_within_a_second_is_ignored()
    {
        Open();
        CastAndLand();
        Hook.needleCor.Stop();
        Hold(-5f);
        Game.Loop.Input.ReportTap(Key.LeftControl);
        Step();
        Run(0.5f);

        Hold(-5f);
        Game.Loop.Input.ReportTap(Key.LeftControl);
        Step();
        Step();
        Assert.Equal(0f, HookBody.Velocity.Y);

        // About 1.1 seconds have now passed since the first tap but only 0.6 since the ignored
        // one, so an ignored tap must not restart the wait.
        Run(0.6f);
        Hold(-5f);
        Game.Loop.Input.ReportTap(Key.LeftControl);
        Step();
        Step();
        Assert.Equal(1f / 1.02f, HookBody.Velocity.Y, 4);
    }

    [Fact]
    public void Reeling_an_empty_hook_home_brings_the_motors_to_rest_through_a_light_drag()
    {
        ConnectUnits();
        Open();
        CastAndLand(0.1f);
        Run(1.2f);
        int before = MainUnit.Writes.Count;

        Manager._reeling!.OnPointerDown();
        Until(() => Manager._currentState == IngameState.idle, maxFrames: 6000);
        // The extra second catches commands sent after the state has turned idle. The comparison
        // covers order and count, so the closing command is expected exactly twice.
        Run(1f);

        Assert.Equal(["01010F0011", "0101000002", "0101000002"], Commands.Skip(before));
    }

    /// <summary>Holds the hook still at a height until the sinking routine's next push.</summary>
    /// <returns>The velocity that push gave.</returns>
    private float NextPushAt(float height)
    {
        // The push of the splash itself comes first.
        Hold(height);
        Step();
        for (int frame = 0; frame < 40; frame++)
        {
            // Velocity is zeroed before each step, so any value other than zero is one push, taken
            // at the wanted height. The sinking routine must still be running, or the 40 frames
            // run out and the method throws.
            Hold(height);
            Step();
            if (HookBody.Velocity.Y != 0f)
                return HookBody.Velocity.Y;
        }

        throw new InvalidOperationException("No push came.");
    }

    private void Hold(float height)
    {
        HookBody.Velocity = Vector3.Zero;
        Hook.Transform.Position = HookAt with { Y = height };
    }
}
