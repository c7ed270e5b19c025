using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Population;

/// <summary>The pools, built once, and the hourly pass that empties and refills them.</summary>
public sealed class PopulationTests : PopulationTest
{
    [Theory]
    [InlineData(eMapType.jeongdongjin, 576)]
    [InlineData(eMapType.homerspit, 620)]
    [InlineData(eMapType.skyway, 762)]
    public void A_map_makes_all_its_fish_once_under_their_holders_and_every_one_is_off(eMapType map, int slots)
    {
        IReadOnlyList<GameObject> all = map switch
        {
            eMapType.jeongdongjin => Open<FishObjectManager>(map).AllSlots,
            eMapType.homerspit => Open<FishObjectManagerHomerspit>(map).AllSlots,
            _ => Open<FishObjectManagerSkyway>(map).AllSlots,
        };

        Assert.Equal(slots, all.Count);
        // The distinct count catches one object being listed in two slots, which the total alone
        // would miss.
        Assert.Equal(slots, all.Distinct().Count());
        Assert.All(all, fish => Assert.False(fish.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(13)]
    [InlineData(19)]
    [InlineData(23)]
    public void After_a_pass_the_active_fish_of_each_pool_are_its_first_slots_each_with_its_species(int hour)
    {
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway);
        // Two neighbouring hours run in turn, so a fish left over from the first would show up in
        // the second. Hour 23 wraps round to 0.
        Pass(skyway, hour);
        Pass(skyway, (hour + 1) % 24);

        for (int pool = 0; pool < skyway.Rows.Count; pool++)
        {
            ArraySegment<GameObject> slots = skyway.Pool(pool);
            int on = slots.Count(slot => slot.ActiveSelf);
            // If the first slots, as many as are active, are all on, the active ones have no gap
            // between them. With four active, slots 0 to 3 must be the ones.
            Assert.All(slots.Take(on), slot => Assert.True(slot.ActiveSelf));
            SpeciesSize size = FishMap.Skyway.Sizes[skyway.Rows[pool].number];
            foreach (FishSkyway fish in skyway.FishOf(pool)[..on])
            {
                // The fish must know its own pool's holder, which is where it returns after being
                // landed, and its size must lie within its species' limits.
                Assert.Same(skyway.distinctionObject[pool], fish._originParent);
                Assert.InRange(fish.realSize, size.min, size.max);
            }
        }
    }

    [Fact]
    public void Each_slot_switched_on_draws_its_own_set_up_right_after_its_count_and_a_second_pick_sets_it_up_again()
    {
        // The same pool is picked twice, for two fish and then one, so the second pick falls on a
        // slot that is already on.
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 2), ("mackerel", 1)));
        var draws = new List<RandomDraw>();
        Loop.Random.Drawn = draws.Add;

        Pass(jeongdongjin, 10);

        // The second count, a draw from 1 up to but not including 2, marks where the first pick
        // ends. The search starts at index 1 to skip the first count.
        int second = draws.FindIndex(1, draw => draw == RandomDraw.Whole(1, 2, 1));
        int perFish = (second - 1) / 2;
        Assert.Equal(RandomDraw.Whole(2, 3, 2), draws[0]);
        Assert.True(perFish > 0);
        // Two counts and three set-ups make up all the draws. If a set-up took 4 draws, the second
        // count would be at index 9 and the total would be 14.
        Assert.Equal((1 + (2 * perFish), 2 + (3 * perFish)), (second, draws.Count));
        // The second pick sets up slot 0 again instead of taking a third slot, so two fish are
        // active, not three.
        Assert.Equal(2, ActiveOf(jeongdongjin, "mackerel").Count());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_count_of_zero_or_less_switches_nothing_on(int count)
    {
        FishObjectManagerHomerspit homerspit = Open<FishObjectManagerHomerspit>(eMapType.homerspit, StandInSchedule.Of(PoolTable.Homerspit, ("halibut", count)));

        Pass(homerspit, 3);

        Assert.All(homerspit.AllSlots, fish => Assert.False(fish.ActiveSelf));
    }

    [Fact]
    public void A_count_beyond_its_pool_switches_on_the_whole_pool_and_says_so_once()
    {
        // Halibut has 10 slots and lingcod 5, so both picks ask for four too many.
        FishObjectManagerHomerspit homerspit = Open<FishObjectManagerHomerspit>(eMapType.homerspit, StandInSchedule.Of(PoolTable.Homerspit, ("halibut", 14), ("lingcod", 9)));

        Pass(homerspit, 3);
        Pass(homerspit, 4);

        Assert.Equal(10, ActiveOf(homerspit, "halibut").Count());
        Assert.Equal(5, ActiveOf(homerspit, "lingcod").Count());
        // Two pools over two passes give four occasions to complain, yet a single entry is
        // allowed.
        Assert.Single(Game.Log.Entries, entry => entry.Message.Contains("asked of a pool", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(-1)]
    public void An_hour_outside_the_day_empties_the_water_and_still_runs_the_tail(int hour)
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin);
        // An ordinary hour and an equipped bait fill the lists first; without that, the checks for
        // empty lists would prove nothing.
        Pass(jeongdongjin, 20);
        Assert.NotEmpty(jeongdongjin._influencedFishListByKrill);
        Equipment[EquipmentKeys.Bait] = 48;
        Data.CheckBaitProbability();
        Assert.NotEmpty(Data._prevFishObject_Jeongdongjin);

        // No recipe exists for 24 or -1. The pass must still switch off the fish and clear the
        // lists, including the bait's record of the fish it raised.
        Pass(jeongdongjin, hour);

        Assert.All(jeongdongjin.AllSlots, fish => Assert.False(fish.ActiveSelf));
        Assert.Empty(jeongdongjin._influencedFishListByKrill);
        Assert.Empty(jeongdongjin._fishListIncreaseProbabilityWhenMove);
        Assert.Empty(jeongdongjin._rareFishList);
        Assert.Empty(Data._prevFishObject_Jeongdongjin);
    }

    [Fact]
    public void A_pass_leaves_every_fish_as_switching_its_slot_off_and_on_again_would()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 3)));
        Pass(jeongdongjin, 10);
        Step();
        Fish[] fish = [.. ActiveOf(jeongdongjin, "mackerel")];
        foreach (Fish each in fish)
        {
            // Gives each fish running movement routines and a one-minute boost, which the next
            // pass has to stop or start afresh.
            each.Restart();
            each.StartIncreaseSearchRangeOneMinute(1f);
        }

        // The second fish is shown in its flop, as a landed one is; the third is not picked again.
        GameObject skin = fish[1].GameObject.Child(1);
        skin.SetActive(true);
        skin.Get<Engine.Animation.Animator>().Play("Flop");
        // The shorter schedule leaves the third slot unpicked, so a reused fish and a dropped one
        // can be compared after the same pass.
        jeongdongjin.Schedule = StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 2));
        Pass(jeongdongjin, 11);

        Assert.Equal([true, true, false], fish.Select(each => each.GameObject.ActiveSelf));
        // The boost must end on all three fish, while the movement routines run again just on the
        // two that were picked.
        Assert.All(fish, each => Assert.False(each._increaseSearchRangeCoroutine.IsRunning));
        Assert.Equal([true, true, false], fish.Select(each => each.moveCor.IsRunning && each.lookCor.IsRunning));
        Assert.Equal("Swim", skin.Get<Engine.Animation.Animator>().StateName);

        // A boost that lived on would set the range again when its minute ran out.
        float[] ranges = [.. fish.Select(each => each.searchRange)];
        // Waits past the boost's minute, so that a routine still alive would change a range and
        // fail the comparison.
        Run(61f);
        Assert.Equal(ranges, fish.Select(each => each.searchRange));
    }

    [Fact]
    public void Landed_fish_go_back_under_their_holders_with_their_bodies_hidden_at_the_next_pass()
    {
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway, StandInSchedule.Every(PoolTable.Skyway));
        Pass(skyway, 9);
        GameObject catchPosition = GameObject.Create("Catch position");
        // Takes fish from two pools, one of them from the middle of its pool, so that each must
        // find its own holder and not a shared one.
        FishSkyway[] landed = [skyway.FishOf(0)[3], skyway.FishOf(20)[0]];
        foreach (FishSkyway fish in landed)
        {
            // Recreates a landed fish by hand: moved to the catch position, body shown, switched
            // off and entered in the caught list that the next pass works through.
            fish.GameObject.SetParent(catchPosition);
            fish.GameObject.Child(1).SetActive(true);
            fish.GameObject.SetActive(false);
            skyway._caughtFishs.Add(fish);
        }

        Pass(skyway, 10);

        Assert.Empty(skyway._caughtFishs);
        Assert.Equal([skyway.distinctionObject[0], skyway.distinctionObject[20]], landed.Select(fish => fish.Transform.Parent!));
        Assert.All(landed, fish => Assert.False(fish.GameObject.Child(1).ActiveSelf));
        // The two holders have 26 and 30 slots. The full sum shows that both fish are back and
        // that no child is missing or doubled.
        Assert.Equal(26 + 30, landed.Sum(fish => fish.Transform.Parent!.GameObject.Children.Count));
    }

    [Fact]
    public void While_the_tutorial_runs_its_five_black_porgy_are_the_water_and_the_rest_of_the_tail_waits()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.tutorial);
        Data._tutorialIsInProgress = true;
        // The match and the lamp are both on, so their parts of the tail would leave traces if the
        // tutorial did not hold them back.
        Data._matchGameIsInProgress = true;
        (FishingBot _, Func<int> checks) = Opponent();
        Pet.isLightOn = true;

        Pass(jeongdongjin, 6);
        // The second pass is for an hour with no tutorial fill of its own; the five porgies must
        // still be active after it.
        Pass(jeongdongjin, 7);

        GameObject[] porgies = [.. jeongdongjin.blackporgy];
        Assert.All(porgies, fish => Assert.True(fish.ActiveSelf));
        // The rare list holds the five porgies in slot order and nothing else, while the
        // groundbait and movement lists checked next stay empty.
        Assert.Equal(porgies, jeongdongjin._rareFishList);
        Assert.Empty(jeongdongjin._influencedFishListByClam);
        Assert.Empty(jeongdongjin._fishListIncreaseProbabilityWhenStill);
        Assert.Equal(0, checks());
        Assert.All(ActiveOf(jeongdongjin, "mackerel"), fish => Assert.Equal(fish.backSearchRange, fish.searchRange));
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 20f, 10f)]
    [InlineData(eMapType.homerspit, 10f, 20f)]
    [InlineData(eMapType.skyway, 10f, 20f)]
    public void The_finder_sorts_the_rare_fish_farthest_first_on_Jeongdongjin_and_nearest_first_elsewhere(eMapType map, float first, float second)
    {
        List<GameObject> rare = map switch
        {
            eMapType.jeongdongjin => Rare(Open<FishObjectManager>(map, StandInSchedule.Of(PoolTable.Jeongdongjin, ("seabass", 2)))),
            eMapType.homerspit => Rare(Open<FishObjectManagerHomerspit>(map, StandInSchedule.Of(PoolTable.Homerspit, ("halibut", 2)))),
            _ => Rare(Open<FishObjectManagerSkyway>(map, StandInSchedule.Of(PoolTable.Skyway, ("swordfish", 2)))),
        };

        Assert.Equal([first, second], rare.Select(fish => fish.Transform.Position.Z));

        List<GameObject> Rare<TFish>(FishPopulation<TFish> population)
            where TFish : SpeciesComponent
        {
            // The pass fills the rare list before positions are given. The nearer fish comes
            // first, so on Jeongdongjin the sort has to swap the two, and elsewhere it has to
            // leave them.
            Pass(population, 12);
            (population._rareFishList[0].Transform.Position, population._rareFishList[1].Transform.Position) = (new(0f, -5f, 10f), new(0f, -5f, 20f));
            population.RadarSort();
            return population._rareFishList;
        }
    }

    [Fact]
    public void A_landed_rare_fish_leaves_the_finders_list_and_another_object_changes_nothing()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("seabass", 3), ("mackerel", 2)));
        Pass(jeongdongjin, 12);
        GameObject[] before = [.. jeongdongjin._rareFishList];

        // A mackerel is not in the rare list, so asking to remove it must change nothing.
        jeongdongjin.RemoveRareFishList(jeongdongjin.mackerel[0]);
        Assert.Equal(before, jeongdongjin._rareFishList);

        // Removing the middle entry shows that the other two keep their order.
        jeongdongjin.RemoveRareFishList(before[1]);
        Assert.Equal([before[0], before[2]], jeongdongjin._rareFishList);
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin)]
    [InlineData(eMapType.homerspit)]
    [InlineData(eMapType.skyway)]
    public void A_match_tells_its_opponent_once_per_scene_on_every_map(eMapType map)
    {
        Data._matchGameIsInProgress = true;
        // The three managers have different fish types, so the pass is held as a plain delegate
        // that takes the hour.
        Action<int> pass = map switch
        {
            eMapType.jeongdongjin => Open<FishObjectManager>(map).ReActiveFish,
            eMapType.homerspit => Open<FishObjectManagerHomerspit>(map).ReActiveFish,
            _ => Open<FishObjectManagerSkyway>(map).ReActiveFish,
        };
        (FishingBot bot, Func<int> checks) = Opponent();

        // The opponent is created after the map is opened, so the first pass has to find it. The
        // second must not make it take stock again.
        pass(8);
        pass(9);

        Assert.Equal(1, checks());
        Assert.Same(bot, map switch
        {
            eMapType.jeongdongjin => Data._fishObjectManager!._fishingBot,
            eMapType.homerspit => Data._fishObjectManagerHomerspit!._fishingBot,
            _ => (object?)Data._fishObjectManagerSkyway!._fishingBot,
        });
    }

    [Fact]
    public void A_match_without_an_opponent_says_so_and_the_pass_goes_on()
    {
        Data._matchGameIsInProgress = true;
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway);

        Pass(skyway, 8);
        Pass(skyway, 9);

        // Both passes lack an opponent, but one entry is allowed. The filled movement list then
        // shows that the tail ran on.
        Assert.Single(Game.Log.Entries, entry => entry.Message.Contains("no opponent", StringComparison.Ordinal));
        Assert.NotEmpty(skyway._fishListIncreaseProbabilityWhenMove);
        Assert.Null(skyway._fishingBot);
    }

    /// <summary>
    /// The upper bound is excluded: number 10 on Jeongdongjin gives 20 to 30. A row of 1 and 2
    /// stands for a number without a range, which gives 1.
    /// </summary>
    [Theory]
    [InlineData(eMapType.jeongdongjin, 0, 0, 2)]
    [InlineData(eMapType.jeongdongjin, 3, 2, 11)]
    [InlineData(eMapType.jeongdongjin, 10, 20, 31)]
    [InlineData(eMapType.jeongdongjin, 11, 1, 2)]
    [InlineData(eMapType.homerspit, 4, 5, 11)]
    [InlineData(eMapType.homerspit, 7, 13, 20)]
    [InlineData(eMapType.homerspit, 8, 1, 2)]
    [InlineData(eMapType.skyway, 4, 1, 4)]
    [InlineData(eMapType.skyway, 15, 2, 16)]
    [InlineData(eMapType.skyway, 19, 2, 20)]
    [InlineData(eMapType.skyway, 20, 1, 2)]
    public void A_count_is_drawn_from_its_numbers_range_or_is_1(eMapType map, int number, int min, int maxExcluded)
    {
        Func<int, int> count = map switch
        {
            eMapType.jeongdongjin => Open<FishObjectManager>(map).RandomCount,
            eMapType.homerspit => Open<FishObjectManagerHomerspit>(map).RandomCount,
            _ => Open<FishObjectManagerSkyway>(map).RandomCount,
        };
        // A fixed 1 must cost no draw, so its script is empty. Otherwise the highest value is
        // scripted: for 20 to 31 that is 30, which shows that the top of the range can be reached.
        bool fixedOne = maxExcluded == min + 1 && min == 1;
        Loop.Random.ScriptStrictly(fixedOne ? [] : [RandomDraw.Whole(min, maxExcluded, maxExcluded - 1)]);

        Assert.Equal(fixedOne ? 1 : maxExcluded - 1, count(number));
        // Nothing left in the script means that the expected draw was really made.
        Assert.Equal(0, Loop.Random.ScriptedLeft);
    }

    [Fact]
    public void A_pass_after_warming_up_allocates_nothing_its_fishs_restarted_routines_included()
    {
        // All slots, a lit lamp and an equipped bait make the pass do a large share of its work,
        // so allocations in the modifiers count as well.
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway, StandInSchedule.Every(PoolTable.Skyway));
        Pet.isLightOn = true;
        Equipment[EquipmentKeys.Bait] = 39;

        // Hours are ten minutes of frames apart: the ended routines of one pass are swept before the next.
        for (int hour = 1; hour <= 2; hour++)
        {
            Pass(skyway, hour);
            Run(0.1f);
        }

        // A pass that allocates does so every hour; a one-off is the runtime's own, compiling or loading beside a busy run.
        long fewest = long.MaxValue;
        for (int hour = 3; hour <= 5; hour++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Pass(skyway, hour);
            // Keeps the lowest of three measurements, so one clean pass is enough, while an
            // allocation made in each pass still fails the test.
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
            Run(0.1f);
        }

        Assert.Equal(0, fewest);
        // Confirms that the measured passes really switched on the whole map and did not come out
        // at zero by doing nothing.
        Assert.All(skyway.AllSlots, fish => Assert.True(fish.ActiveSelf));
    }
}
