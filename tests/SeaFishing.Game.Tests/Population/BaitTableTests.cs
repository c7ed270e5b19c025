using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>The bait on the hook raises the bite chance of the species it attracts, and each run first undoes the last.</summary>
public sealed class BaitTableTests : PopulationTest
{
    [Fact]
    public void Bait_46_raises_16_pools_on_Jeongdongjin_and_taking_it_off_puts_every_fish_back()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Every(PoolTable.Jeongdongjin));
        Pass(jeongdongjin, 9);
        // Equipped after the pass, so the raise checked below can come only from the explicit
        // call.
        Equipment[EquipmentKeys.Bait] = 46;

        Data.CheckBaitProbability();

        (int Pool, float Bonus)[] row = BaitAttraction.Jeongdongjin[46];
        Assert.Equal(16, row.Length);
        foreach ((int pool, float bonus) in row)
            Assert.All(jeongdongjin.FishOf(pool).ToArray(), fish => Assert.Equal(fish.backBiteBait + bonus, fish.biteBait));
        // The undo list holds one entry per raised slot, so its length is the sum of the slots of
        // the 16 pools.
        Assert.Equal(row.Sum(raise => jeongdongjin.Rows[raise.Pool].slots), Data._prevFishObject_Jeongdongjin.Count);

        Equipment[EquipmentKeys.Bait] = -1;
        Data.CheckBaitProbability();

        Assert.All(jeongdongjin.AllSlots, slot => Assert.Equal(slot.Get<Fish>().backBiteBait, slot.Get<Fish>().biteBait));
        Assert.Empty(Data._prevFishObject_Jeongdongjin);
    }

    [Fact]
    public void Baits_2_and_35_give_the_same_raises_once_not_twice()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("commonoctopus", 2), ("blackporgy", 1)));
        Pass(jeongdongjin, 9);
        Equipment[EquipmentKeys.Bait] = 2;
        Data.CheckBaitProbability();

        // The bait is swapped without taking the first one off, so the second run must undo the
        // first. Otherwise the octopus would stand at +10 instead of +5, and the porgy at 1 + 4 +
        // 4 = 9 instead of 5.
        Equipment[EquipmentKeys.Bait] = 35;
        Data.CheckBaitProbability();

        Assert.All(ActiveOf(jeongdongjin, "commonoctopus"), fish => Assert.Equal(fish.backBiteBait + 5f, fish.biteBait));
        Assert.Equal(1f + 4f, ActiveOf(jeongdongjin, "blackporgy").Single().biteBait);
    }

    [Fact]
    public void On_the_tutorial_map_no_bait_raises_a_fish()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.tutorial, StandInSchedule.Every(PoolTable.Jeongdongjin));
        Equipment[EquipmentKeys.Bait] = 48;

        // The bait is already on here, so both ways of applying it, the pass and the explicit
        // call, are shown to leave the tutorial map alone.
        Pass(jeongdongjin, 9);
        Data.CheckBaitProbability();

        Assert.All(jeongdongjin.AllSlots, slot => Assert.Equal(slot.Get<Fish>().backBiteBait, slot.Get<Fish>().biteBait));
        Assert.Empty(Data._prevFishObject_Jeongdongjin);
    }

    [Fact]
    public void A_black_porgy_bites_at_10_with_bait_45_and_a_slot_left_off_is_not_raised()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("blackporgy", 2)));
        Equipment[EquipmentKeys.Bait] = 45;

        Pass(jeongdongjin, 9);

        Fish[] porgies = jeongdongjin.FishOf(18).ToArray();
        // The pool has five slots and the schedule turns on two. Those go from the base of 1 to 1
        // + 9 = 10, and the three left off stay at 1.
        Assert.Equal([10f, 10f, 1f, 1f, 1f], porgies.Select(fish => fish.biteBait));
    }

    [Theory]
    [InlineData(31)]
    [InlineData(54)]
    public void On_Homerspit_baits_31_and_54_both_raise_the_yellowfin_tuna_by_4(int bait)
    {
        FishObjectManagerHomerspit homerspit = Open<FishObjectManagerHomerspit>(eMapType.homerspit, StandInSchedule.Of(PoolTable.Homerspit, ("yellowfintuna", 3), ("halibut", 3)));
        Equipment[EquipmentKeys.Bait] = bait;

        Pass(homerspit, 9);

        Assert.All(ActiveOf(homerspit, "yellowfintuna"), fish => Assert.Equal(fish.backBiteBait + 4f, fish.biteBait));
        // The halibut is out in the same pass but not attracted, which shows that the raise goes
        // by pool and not to the whole sea.
        Assert.All(ActiveOf(homerspit, "halibut"), fish => Assert.Equal(fish.backBiteBait, fish.biteBait));
    }

    [Fact]
    public void The_undo_drops_a_movement_bonus_with_the_bait_raise()
    {
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway, StandInSchedule.Of(PoolTable.Skyway, ("kingmackerel", 2)));
        Equipment[EquipmentKeys.Bait] = 1;
        Pass(skyway, 9);
        skyway.IncreaseProbabilityAccordingToMovement(true);
        Assert.All(ActiveOf(skyway, "kingmackerel"), fish => Assert.Equal(fish.backBiteBait + 20f, fish.biteBait));

        // Bait and movement give 10 each, so the fish stand at +20. This run resets them to the
        // base and adds the bait's 10 again, and switching the movement off then subtracts 10,
        // which leaves +0.
        Data.CheckBaitProbability();
        skyway.IncreaseProbabilityAccordingToMovement(false);

        // Deliberately: the undo goes back to the base, so the movement bonus taken off later eats the bait's raise.
        Assert.All(ActiveOf(skyway, "kingmackerel"), fish => Assert.Equal(fish.backBiteBait, fish.biteBait));
    }

    [Fact]
    public void The_fish_of_an_ended_scene_are_dropped_from_the_undo_list_untouched()
    {
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway, StandInSchedule.Of(PoolTable.Skyway, ("kingmackerel", 2)));
        Equipment[EquipmentKeys.Bait] = 1;
        Pass(skyway, 9);
        // The fish is fetched before its manager is destroyed, so its value can still be read
        // afterwards.
        FishSkyway gone = ActiveOf(skyway, "kingmackerel").First();
        skyway.GameObject.Destroy();
        Step();

        Data.CheckBaitProbability_Skyway();

        // The fish keeps its +10, since a restore would have put it back to the base. The list
        // ends empty although bait 1 is still on, because no fish of the scene is left to raise.
        Assert.Equal(gone.backBiteBait + 10f, gone.biteBait);
        Assert.Empty(Data._prevFishObject_Skyway);
    }
}
