/*
 * Runs fish beside a hook and checks when they roll for a bite, how a bite reaches the fight, and
 * how long a groundbait boost widens their search range. The bite tests open a map, take a
 * motionless fish from StillFishNearTheHook and let the loop pass its tick of 1 s. Scripted random
 * values decide the rolls, so they must be set before the frame that draws them. The boost tests
 * use fish with default values and count game time, which stands still while the time scale is 0.
 * The last test repeats the whole cycle on a full pool to measure allocations.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class BiteTests : FishWaterTest
{
    /// <summary>
    /// Scripted behind a roll to show how many values were drawn. It lies outside the range asked
    /// for, so an ordinary draw cannot be mistaken for it.
    /// </summary>
    private const double Sentinel = 777;
    private static readonly Vector3 HookPlace = new(0f, -10f, 20f);

    /// <summary>A fish with a tick of 1 s, still, a unit from where the hook is, or will be for a hook not cast yet.</summary>
    private SpeciesComponent StillFishNearTheHook(int species = 2, float bite = 100f, float? hookZ = null)
    {
        if (hookZ is { } z)
            CastTo(HookPlace with { Z = z });
        // Has to precede Enter, because the scripted 1 becomes the fish's tick.
        Loop.Random.Script(1);
        SpeciesComponent fish = Enter(NewFish(species));
        // Only the wandering stops; the look routine, which rolls for the bite, goes on.
        fish.moveCor.Stop();
        fish.Transform.Position = HookPlace + new Vector3(0f, 0f, 1f);
        fish.biteBait = bite;
        return fish;
    }

    [Theory]
    [InlineData(5.5f, false)]
    [InlineData(5.6f, true)]
    public void No_fish_rolls_while_the_hook_is_near_the_angler(float hookZ, bool bites)
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = StillFishNearTheHook(hookZ: hookZ);
        // The fish stands at z = 21, some 15 units from the hook, so the range is widened to leave
        // the hook's distance from the angler as the only reason not to roll.
        fish.searchRange = 100f;

        Loop.Run(5f);

        Assert.Equal((bites, bites), (fish.isFind, Fight.isFind));
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 2)]
    [InlineData(eMapType.homerspit, 44)]
    [InlineData(eMapType.skyway, 84)]
    public void A_sure_bite_commits_at_the_first_roll_and_hands_the_fish_to_the_fight(eMapType map, int species)
    {
        OpenMap(map);
        SpeciesComponent fish = StillFishNearTheHook(species, hookZ: HookPlace.Z);

        // Just past the first tick of 1 s, so one roll has to be enough.
        Loop.Run(1.05f, 0.02f);

        Assert.True(fish.isFind && Fight.isFind);
        Assert.False(fish.moveCor.IsRunning || fish.lookCor.IsRunning);
        Assert.Equal((fish.GameObject, fish.mySkin, fish.Transform), (Fight._fishObject, Fight.fishSkin, Fight.fishTr));
        Assert.Equal(fish.fishData, Fight.fishData);
        // The fish is one unit beyond the hook along z, so turning to the hook means facing
        // straight down the negative axis.
        Assert.Equal(-1f, Vector3.Dot(fish.Transform.Forward, Vector3.UnitZ), 3);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_aimed_groundbait_or_a_hook_out_of_water_fails_the_roll_after_its_draw(bool aiming, bool inWater)
    {
        OpenMap(eMapType.homerspit);
        SpeciesComponent fish = StillFishNearTheHook(44);
        CastTo(HookPlace);
        (Manager._baitThrowMode, Manager._needleInWater) = (aiming, inWater);
        Loop.Step();
        // A draw of 0 would pass against a bite chance of 100, so only the aiming or the hook out
        // of water can make this roll fail.
        Loop.Random.Script(0, Sentinel);

        Loop.Run(1f, 0.02f);

        Assert.False(fish.isFind || Fight.isFind);
        // The sentinel comes next, so the failed roll used up exactly one value. Checking the
        // conditions before drawing would leave the 0 here instead.
        Assert.Equal(Sentinel, Loop.Random.Range(0f, 1f));
    }

    [Fact]
    public void A_roll_above_the_bite_chance_fails_and_one_at_it_bites()
    {
        OpenMap(eMapType.homerspit);
        SpeciesComponent fish = StillFishNearTheHook(44, bite: 30f);
        CastTo(HookPlace);
        Loop.Step();

        // The chance is an inclusive limit: 30.01 against 30 fails, and a draw of exactly 30 one
        // tick later bites.
        Loop.Random.Script(30.01);
        Loop.Run(1f, 0.02f);
        Assert.False(fish.isFind);

        Loop.Random.Script(30);
        Loop.Run(1f, 0.02f);
        Assert.True(fish.isFind);
    }

    [Fact]
    public void A_fish_with_a_negative_bite_chance_never_bites()
    {
        OpenMap(eMapType.skyway);
        SpeciesComponent fish = StillFishNearTheHook(84, bite: -0.01f, hookZ: HookPlace.Z);
        Loop.Step();

        Loop.Random.Script(0);
        // Even the lowest draw, 0, is above -0.01, so a minute of ticks brings no bite and the
        // fish keeps looking.
        Loop.Run(60f, 0.02f);

        Assert.False(fish.isFind || Fight.isFind);
        Assert.True(fish.lookCor.IsRunning);
    }

    [Fact]
    public void Of_two_fish_ready_in_the_same_frame_only_the_first_takes_the_bait()
    {
        OpenMap(eMapType.jeongdongjin);
        (SpeciesComponent first, SpeciesComponent second) = (StillFishNearTheHook(hookZ: HookPlace.Z), StillFishNearTheHook());

        Loop.Run(1.05f, 0.02f);

        // Both fish have the same tick, place and chance. The one that entered first commits, and
        // its claim on the fight holds the second back in the same frame.
        Assert.Equal((true, false), (first.isFind, second.isFind));
        Assert.True(second.lookCor.IsRunning);
        Assert.Same(first.Transform, Fight.fishTr);
    }

    [Fact]
    public void A_fish_beyond_its_search_range_never_rolls()
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = StillFishNearTheHook();
        // Two units up and two along make a distance of √8, about 2.83, which lies between the two
        // ranges tried here, 2.8 and 2.9.
        fish.Transform.Position = HookPlace + new Vector3(0f, 2f, 2f);
        fish.searchRange = 2.8f;
        CastTo(HookPlace);

        Loop.Run(5f);
        Assert.False(fish.isFind);

        fish.searchRange = 2.9f;
        Loop.Run(1.05f);
        Assert.True(fish.isFind);
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 2, 5f)]
    [InlineData(eMapType.homerspit, 44, 4f + 0.02f)]
    [InlineData(eMapType.skyway, 84, 4f + 0.02f)]
    public void After_a_miss_the_fish_wanders_at_once_and_rolls_again_four_seconds_later(eMapType map, int species, float delay)
    {
        OpenMap(map);
        SpeciesComponent fish = StillFishNearTheHook(species);
        CastTo(HookPlace);
        Loop.RunUntil(() => fish.isFind, 100, 0.02f);
        // The fight has to be free again, or its earlier catch would keep the fish from biting.
        Fight.isFind = false;

        fish.Restart();
        Assert.True(fish.moveCor.IsRunning);
        Assert.False(fish.lookCor.IsRunning);
        // Restart has set the fish wandering; stopping it keeps it within reach of the hook.
        fish.moveCor.Stop();
        double restarted = Loop.Clock.Time;
        // Were the flag still set from the first bite, the wait below would end at once.
        fish.isFind = false;
        Assert.True(Loop.RunUntil(() => fish.isFind, 400, 0.02f));

        // On jeongdongjin the delay is one tick of 1 s longer than the four seconds; on the other
        // two maps it is one frame of 0.02 s longer.
        Assert.Equal(delay, Loop.Clock.Time - restarted, 3);
    }

    [Fact]
    public void A_jeongdongjin_fish_links_the_hook_itself_once_the_rig_has_one_and_the_others_wait_for_it()
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = StillFishNearTheHook();
        // Places the hook by hand without a NeedleControl, so there is nothing for the fish to
        // link and three ticks pass without a bite.
        Hook.Position = HookPlace;
        Manager._needleInWater = true;
        Loop.Run(3f);
        Assert.False(fish.isFind);

        Manager.needleControl = Hook.GameObject.Add<NeedleControl>();
        // Leaves room for two ticks of 1 s, since the hook must be linked before it can be bitten.
        Loop.Run(2.05f);

        Assert.Equal((Hook, Hook, Hook), (Manager.needleTr, Fight.target, fish.target));
        Assert.True(fish.isFind);
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 2, false, 1.5f)]
    [InlineData(eMapType.jeongdongjin, 2, true, 0.5f)]
    [InlineData(eMapType.jeongdongjin, 9, true, 1.5f)]
    [InlineData(eMapType.jeongdongjin, 9, false, 0.5f)]
    [InlineData(eMapType.homerspit, 44, false, 1.5f)]
    [InlineData(eMapType.skyway, 91, true, 1.5f)]
    [InlineData(eMapType.skyway, 84, true, 0.5f)]
    public void A_groundbait_boost_lasts_a_minute_and_then_the_base_and_the_lamp_set_the_range(
        eMapType map, int species, bool lampOn, float factor)
    {
        OpenMap(map);
        SpeciesComponent fish = Enter(NewFish(species));
        fish.searchRange = 4f;

        fish.StartIncreaseSearchRangeOneMinute(2f);
        Pet.isLightOn = lampOn;
        Loop.Run(59.9f, 0.02f);
        // The rate is added to the current range: 4 + 2 = 6.
        Assert.Equal(6f, fish.searchRange);

        Loop.Run(0.2f, 0.02f);
        // The range does not return to the 4 set above. It is worked out anew from the base of 3,
        // giving 4.5 or 1.5 depending on how the species takes the lamp.
        Assert.Equal(3f * factor, fish.searchRange);
        Assert.False(fish._increaseSearchRangeCoroutine.IsRunning);
    }

    [Fact]
    public void A_second_boost_adds_to_the_first_and_starts_the_minute_again_and_a_pause_holds_it()
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = Enter(NewFish(2));

        fish.StartIncreaseSearchRangeOneMinute(1f);
        Loop.Run(30f, 0.02f);
        fish.StartIncreaseSearchRangeOneMinute(1f);
        // Both boosts count: 3 + 1 + 1 = 5.
        Assert.Equal(5f, fish.searchRange);
        Loop.Clock.TimeScale = 0f;
        Loop.Run(100f, 0.02f);
        Loop.Clock.TimeScale = 1f;
        // The first boost alone would have ended 30 s after the second began, so a range still at
        // 5 shows that the minute started over and the paused 100 s did not count.
        Loop.Run(59.9f, 0.02f);
        Assert.Equal(5f, fish.searchRange);

        Loop.Run(0.2f, 0.02f);
        Assert.Equal(4.5f, fish.searchRange);
    }

    [Fact]
    public void A_boost_on_a_hidden_fish_adds_its_rate_but_never_ends_and_a_stopped_one_leaves_the_range()
    {
        OpenMap(eMapType.jeongdongjin);
        (SpeciesComponent hidden, SpeciesComponent landed) = (NewFish(2), Enter(NewFish(2)));

        // This fish has not entered the water, so the rate is added but no routine runs to take it
        // away again.
        hidden.StartIncreaseSearchRangeOneMinute(2f);
        landed.StartIncreaseSearchRangeOneMinute(2f);
        // Stopping the routines also cuts off the boost before it can reset the range, which
        // therefore stays at 3 + 2 = 5.
        landed.StopCor();
        Loop.Run(61f, 0.02f);

        Assert.Equal((5f, 5f), (hidden.searchRange, landed.searchRange));
        Assert.False(hidden._increaseSearchRangeCoroutine.IsRunning || landed._increaseSearchRangeCoroutine.IsRunning);
    }

    [Fact]
    public void Keeping_on_starts_only_the_routine_that_has_stopped()
    {
        OpenMap(eMapType.skyway);
        var fish = (FishSkyway)Enter(NewFish(84));
        RoutineRun looking = fish.lookCor;
        fish.moveCor.Stop();

        fish.KeepDoingCoroutine();

        Assert.True(fish.moveCor.IsRunning);
        // The same run as before, so the look routine was left alone and not started afresh.
        Assert.Equal(looking, fish.lookCor);
    }

    [Fact]
    public void Restarting_the_routines_of_a_full_pool_every_hour_allocates_nothing()
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent[] pool = [.. Enumerable.Range(0, 100).Select(index => NewFish(index % 31 + 1))];
        CastTo(HookPlace);

        // A first round outside the measurement lets one-time allocations happen before counting
        // starts.
        Hour();

        // Every hour does the same, so an allocation of the routines shows in each of them; the runtime's own rare work
        // (a method compiled anew, say) falls in one hour at most.
        long[] perHour = new long[5];
        for (int hour = 0; hour < perHour.Length; hour++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Hour();
            perHour[hour] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, perHour.Min());

        // Stands for an hour's turnover but runs only 2 s of game time. The boosts last a minute,
        // so they are still running when the next round hides the fish, which puts interrupted
        // routines into the measurement too.
        void Hour()
        {
            foreach (SpeciesComponent fish in pool)
                fish.GameObject.SetActive(false);
            Fight.rareFishData.Clear();
            foreach (SpeciesComponent fish in pool)
                Enter(fish);
            foreach (SpeciesComponent fish in pool)
                fish.StartIncreaseSearchRangeOneMinute(0.5f);
            pool[0].Restart();
            Loop.Run(2f, 0.02f);
        }
    }
}
