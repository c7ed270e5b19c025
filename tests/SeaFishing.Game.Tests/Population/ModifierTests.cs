using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>The lamp, the groundbait ball and the bait's movement, between two passes.</summary>
public sealed class ModifierTests : PopulationTest
{
    /// <summary>
    /// The step is the distance from the base range with the lamp on: -1 shortens the search, 1
    /// lengthens it, 0 leaves it, and -2 shortens it twice as much.
    /// </summary>
    [Theory]
    [InlineData(eMapType.jeongdongjin, "mackerel", -1f)]
    [InlineData(eMapType.jeongdongjin, "bigfinsquid", 1f)]
    [InlineData(eMapType.jeongdongjin, "darkbandedrockfish", 1f)]
    [InlineData(eMapType.skyway, "redlionfish", 1f)]
    [InlineData(eMapType.skyway, "gulfflounder", 1f)]
    [InlineData(eMapType.skyway, "commonsnook", 1f)]
    [InlineData(eMapType.skyway, "cobia", -1f)]
    [InlineData(eMapType.homerspit, "spotlinedsardine", -2f)]
    [InlineData(eMapType.homerspit, "splendidalfonsino", 0f)]
    [InlineData(eMapType.homerspit, "yelloweyerockfish", 0f)]
    [InlineData(eMapType.homerspit, "halibut", -1f)]
    public void After_a_pass_with_the_lamp_on_a_fish_stands_its_species_step_from_its_base(eMapType map, string pool, float step)
    {
        float[] offsets = map switch
        {
            eMapType.jeongdongjin => Offsets(Open<FishObjectManager>(map, Every(PoolTable.Jeongdongjin)), pool),
            eMapType.homerspit => Offsets(Open<FishObjectManagerHomerspit>(map, Every(PoolTable.Homerspit)), pool),
            _ => Offsets(Open<FishObjectManagerSkyway>(map, Every(PoolTable.Skyway)), pool),
        };

        // Assert.All passes on an empty list, so this guards against a pool with no active fish.
        Assert.NotEmpty(offsets);
        Assert.All(offsets, offset => Assert.Equal(step, offset));

        // The managers share no closed type, so a generic local function runs the same steps on
        // each map.
        float[] Offsets<TFish>(FishPopulation<TFish> population, string name)
            where TFish : SpeciesComponent
        {
            // Three passes with the lamp on, off and on again show that the step is not added up:
            // a mackerel must end 1 below its base, not 2.
            Pet.isLightOn = true;
            Pass(population, 5);
            Pet.isLightOn = false;
            Pass(population, 6);
            Pet.isLightOn = true;
            Pass(population, 7);
            return [.. ActiveOf(population, name).Select(fish => fish.searchRange - fish.backSearchRange)];
        }
    }

    [Fact]
    public void The_lamp_switched_on_and_off_within_an_hour_brings_every_fish_back_and_leaves_the_fish_that_are_off()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 4), ("bigfinsquid", 2)));
        Pass(jeongdongjin, 9);
        // Copies the ranges of the whole pool, so fish that are switched off can be compared as
        // well as the four that are on.
        float[] before = [.. jeongdongjin.FishOf(PoolTable.Position(jeongdongjin.Rows, "mackerel")).ToArray().Select(fish => fish.searchRange)];
        Fish squid = ActiveOf(jeongdongjin, "bigfinsquid").First();
        float squidBefore = squid.searchRange;

        Pet.Light();
        Assert.Equal(squidBefore + 1f, squid.searchRange);
        // Pool 21 is the mackerel's. Slot 0 is among the four active fish and loses 1; slot 10 is
        // off and must keep its range.
        Assert.Equal(before[0] - 1f, jeongdongjin.FishOf(21)[0].searchRange);
        Assert.Equal(before[10], jeongdongjin.FishOf(21)[10].searchRange);
        Pet.Light();

        // The second switch must undo the first exactly, for active and inactive slots alike.
        Assert.Equal(before, jeongdongjin.FishOf(21).ToArray().Select(fish => fish.searchRange));
        Assert.Equal(squidBefore, squid.searchRange);
    }

    [Fact]
    public void On_the_tutorial_map_the_lamp_switches_only_the_light()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.tutorial, StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 4)));
        Pass(jeongdongjin, 9);
        // The light starts disabled, so finding it enabled afterwards proves that the switch
        // reached it.
        var lamp = GameObject.Create("Lamp").Add<Engine.Drawing.Light>();
        lamp.Enabled = false;
        Pet.fishingLamp = lamp;

        Pet.Light();

        Assert.True((Pet.isLightOn, lamp.Enabled) == (true, true));
        // A lit lamp on Jeongdongjin leaves a mackerel 1 below its base; on the tutorial map the
        // expected range is 1 above it.
        Assert.All(ActiveOf(jeongdongjin, "mackerel"), fish => Assert.Equal(fish.backSearchRange + 1f, fish.searchRange));
    }

    /// <summary>
    /// Kind 1 draws three of the four fish at a rate of 1, while 0 and 2 draw one fish each at a
    /// rate of 2. With -1 equipped nothing is drawn, and brownsole answers to none of these kinds.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "konosiruspunctatus")]
    [InlineData(1, "mackerel konosiruspunctatus blackporgy")]
    [InlineData(2, "blackporgy")]
    public void Groundbait_on_Jeongdongjin_draws_the_fish_its_kind_lists_inside_the_square(int pastebait, string drawn)
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin,
            StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 1), ("konosiruspunctatus", 1), ("blackporgy", 1), ("brownsole", 1)));
        Pass(jeongdongjin, 9);
        Fish[] fish = [.. new[] { "mackerel", "konosiruspunctatus", "blackporgy", "brownsole" }.Select(pool => ActiveOf(jeongdongjin, pool).Single())];
        // All four fish stand at one point inside the square, so the groundbait kind alone decides
        // which of them respond.
        foreach (Fish one in fish)
            one.Transform.Position = new Vector3(1f, -5f, 20f);
        float[] before = [.. fish.Select(one => one.searchRange)];
        // The kind is set after the pass, so the throw has to read it from the equipment at that
        // moment.
        Equipment[EquipmentKeys.Pastebait] = pastebait;

        // The bounds are the two x sides, -9 and 11, followed by the far and near z sides, 30 and
        // 10.
        jeongdongjin.UpdateRangeWhenThrowPastebait(-9f, 11f, 30f, 10f);

        float rate = pastebait == 1 ? 1f : 2f;
        Assert.Equal(
            fish.Select((one, i) => before[i] + (drawn.Split(' ').Contains(one.fishEnglishName) ? rate : 0f)),
            fish.Select(one => one.searchRange));
        // A drawn fish must also have its one-minute routine running, and a fish that was not
        // drawn must have none.
        Assert.All(fish, one => Assert.Equal(drawn.Split(' ').Contains(one.fishEnglishName), one._increaseSearchRangeCoroutine.IsRunning));
    }

    /// <summary>
    /// The square is centred on x 1, z 20 and reaches 10 each way. A fish exactly on a side is
    /// outside, while 10.99 by 10.01 is just inside a corner. The depth of -40 must not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, true)]
    [InlineData(-9f, 20f, false)]
    [InlineData(11f, 20f, false)]
    [InlineData(1f, 30f, false)]
    [InlineData(1f, 10f, false)]
    [InlineData(10.99f, 10.01f, true)]
    public void The_groundbait_square_is_strict_on_every_side_and_takes_no_notice_of_depth(float x, float z, bool drawn)
    {
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway, StandInSchedule.Of(PoolTable.Skyway, ("cobia", 1)));
        Pass(skyway, 9);
        FishSkyway cobia = ActiveOf(skyway, "cobia").Single();
        cobia.Transform.Position = new Vector3(x, -40f, z);
        float before = cobia.searchRange;
        Equipment[EquipmentKeys.Pastebait] = 1;

        skyway.UpdateRangeWhenThrowPastebait(-9f, 11f, 30f, 10f);

        Assert.Equal(before + (drawn ? 1f : 0f), cobia.searchRange);
    }

    /// <summary>
    /// The equipped kind makes no difference on this map: 0, 2 and even -1 give each cod in the
    /// square the same rate of 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void On_Homerspit_only_krill_draws_fish(int pastebait)
    {
        FishObjectManagerHomerspit homerspit = Open<FishObjectManagerHomerspit>(eMapType.homerspit, StandInSchedule.Of(PoolTable.Homerspit, ("pacificcod", 3)));
        Pass(homerspit, 9);
        foreach (FishHomerspit cod in ActiveOf(homerspit, "pacificcod"))
            cod.Transform.Position = new Vector3(0f, -5f, 20f);
        Equipment[EquipmentKeys.Pastebait] = pastebait;

        homerspit.UpdateRangeWhenThrowPastebait(-10f, 10f, 30f, 10f);

        Assert.All(ActiveOf(homerspit, "pacificcod"), cod => Assert.Equal(cod.backSearchRange + 1f, cod.searchRange));
    }

    [Fact]
    public void A_fish_landed_this_hour_takes_the_groundbaits_rate_but_no_minute()
    {
        FishObjectManagerSkyway skyway = Open<FishObjectManagerSkyway>(eMapType.skyway, StandInSchedule.Of(PoolTable.Skyway, ("cobia", 2)));
        Pass(skyway, 9);
        FishSkyway[] cobias = [.. ActiveOf(skyway, "cobia")];
        foreach (FishSkyway cobia in cobias)
            cobia.Transform.Position = new Vector3(0f, -5f, 20f);
        // Switching the fish off stands in for landing it. It still lies inside the square when
        // the groundbait is thrown.
        cobias[0].GameObject.SetActive(false);
        float landedBefore = cobias[0].searchRange;
        Equipment[EquipmentKeys.Pastebait] = 1;

        skyway.UpdateRangeWhenThrowPastebait(-10f, 10f, 30f, 10f);
        // Runs past the minute after which a boost would end. With no routine on this fish,
        // nothing takes the added 1 back.
        Run(61f, 0.5f);

        Assert.Equal(landedBefore + 1f, cobias[0].searchRange);
        Assert.False(cobias[0]._increaseSearchRangeCoroutine.IsRunning);
    }

    /// <summary>
    /// Mackerel gains while the bait is still and halfbeak while it moves, so one fish of each
    /// shows which list holds the bonus.
    /// </summary>
    [Fact]
    public void The_bait_movement_bonus_is_applied_once_and_to_one_list_at_a_time()
    {
        FishObjectManager jeongdongjin = Open<FishObjectManager>(eMapType.jeongdongjin, StandInSchedule.Of(PoolTable.Jeongdongjin, ("mackerel", 2), ("halfbeak", 2)));
        Pass(jeongdongjin, 9);
        Fish still = ActiveOf(jeongdongjin, "mackerel").First();
        Fish moving = ActiveOf(jeongdongjin, "halfbeak").First();
        float baseChance = still.backBiteBait;

        jeongdongjin.IncreaseProbabilityAccordingToMovement(false);
        Assert.Equal((baseChance + 10f, moving.backBiteBait), (still.biteBait, moving.biteBait));

        // Changing to movement takes the 10 from the still list and gives it to the moving one.
        // The repeated call must not raise that to 20.
        jeongdongjin.IncreaseProbabilityAccordingToMovement(true);
        jeongdongjin.IncreaseProbabilityAccordingToMovement(true);
        Assert.Equal((baseChance, moving.backBiteBait + 10f), (still.biteBait, moving.biteBait));

        // The flag is raised first so that the pass can be seen to clear it together with both
        // bonus flags.
        Manager.isNeedleMoving = true;
        Pass(jeongdongjin, 10);
        Assert.False(Manager.isNeedleMoving || jeongdongjin._isIncreaseWhenMove || jeongdongjin._isIncreaseWhenStill);
        // With the flags cleared, the still bonus can be applied again, and it counts from the
        // base chance. Halfbeak has lost the 10 it had before the pass.
        jeongdongjin.IncreaseProbabilityAccordingToMovement(false);
        Assert.All(ActiveOf(jeongdongjin, "halfbeak"), fish => Assert.Equal(fish.backBiteBait, fish.biteBait));
        Assert.All(ActiveOf(jeongdongjin, "mackerel"), fish => Assert.Equal(fish.backBiteBait + 10f, fish.biteBait));
    }

    private static MapSchedule Every(IReadOnlyList<PoolRow> rows) => StandInSchedule.Every(rows);
}
