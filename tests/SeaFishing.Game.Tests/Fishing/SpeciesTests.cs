/*
 * Follows a fish from its making through its entries into the water: the values it gets when made,
 * the length, weight, price and place it takes on entry, and the wandering afterwards. Random
 * numbers are scripted in the order the code draws them, so a test can name each result, and an
 * added or reordered draw shows up as a wrong value. A test opens a map first, then makes the
 * fish, then enters it; re-entry is played by deactivating the fish and entering it again.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class SpeciesTests : FishWaterTest
{
    /// <summary>
    /// Queued behind the expected draws. If it is the next number read, the entry took exactly the
    /// scripted draws, neither more nor fewer.
    /// </summary>
    private const double Sentinel = 777;

    [Theory]
    [InlineData(2, false, 10f, 3f)]
    [InlineData(1, false, 5f, 3f)]
    [InlineData(5, false, 1f, 3f)]
    [InlineData(57, true, 1f, 4f)]
    public void A_new_fish_bites_by_its_grade_and_searches_farther_in_a_match(int species, bool match, float bite, float range)
    {
        // Species 57 is in Homerspit's table and the other three are in Jeongdongjin's, so the map
        // is picked from the species.
        OpenMap(FishMap.OfSpecies(species) == FishMap.Homerspit ? eMapType.homerspit : eMapType.jeongdongjin, match);

        SpeciesComponent fish = NewFish(species);

        Assert.Equal((bite, bite, range, range), (fish.biteBait, fish.backBiteBait, fish.searchRange, fish.backSearchRange));
    }

    [Fact]
    public void Each_fish_draws_its_tick_when_made_and_keeps_it_through_every_hour()
    {
        OpenMap(eMapType.jeongdongjin);
        // The tick is the only draw made here, so the first fish gets 4 and the second 1. A tick
        // drawn again at either entry of the slow fish would replace its 4.
        Loop.Random.Script(4, 1);
        (SpeciesComponent slow, SpeciesComponent quick) = (NewFish(2), NewFish(2));

        Enter(slow);
        slow.GameObject.SetActive(false);
        Enter(slow);

        Assert.Equal((4f, 1f), (slow._lookDelay.Duration, quick._lookDelay.Duration));
        Assert.True(slow._lookDelay.IsGameTime);
    }

    /// <summary>
    /// The average cuts the range in two and each side is split in three. Below 0.27 a band is
    /// (0.27 - 0.2) / 3 = 0.0233 wide, above it (0.4 - 0.27) / 3 = 0.0433. The draws 2 and 3, and
    /// 49 and 50, lie on both sides of a boundary.
    /// </summary>
    [Theory]
    [InlineData(0, 0.2f, 0.2233f)]
    [InlineData(2, 0.2f, 0.2233f)]
    [InlineData(3, 0.2233f, 0.2467f)]
    [InlineData(49, 0.2467f, 0.27f)]
    [InlineData(50, 0.27f, 0.3133f)]
    [InlineData(96, 0.3133f, 0.3567f)]
    [InlineData(99, 0.3567f, 0.4f)]
    public void The_length_band_follows_the_first_draw(int band, float from, float to)
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = NewFish(2);

        for (int seed = 0; seed < 20; seed++)
        {
            // Only the band is scripted. The seed varies the draw inside it, which gives twenty
            // lengths to hold against the band's ends.
            Loop.Random.Seed(seed);
            Loop.Random.Script(band);
            fish.FishLenth(0.27f, 0.2f, 0.4f);
            Assert.InRange(fish.realSize, from - 1e-4f, to + 1e-4f);
        }
    }

    /// <summary>
    /// The curve is what a starting weight of 2 becomes at a length of 0.5. Type 4 lies outside the
    /// 0 to 3 that the size tables hold, and its curve is the starting 2 itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0.930f)]
    [InlineData(1, 1.25f)]
    [InlineData(2, 1.230f)]
    [InlineData(3, 1.625f)]
    [InlineData(4, 2f)]
    public void The_weight_follows_the_species_curve_give_or_take_the_drawn_share(int type, float curve)
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = NewFish(2);
        fish.realSize = 0.5f;

        foreach ((int sign, float factor) in new[] { (0, 0.95f), (1, 1.05f) })
        {
            // The result is written over this field, so the second pass has to start from 2 again.
            // Sign 0 takes the share off and sign 1 adds it: for type 1, 1.25 becomes 1.1875 and
            // then 1.3125.
            fish.weight = 2f;
            Loop.Random.Script(sign, 0.05);
            fish.FishWeight(type);
            Assert.Equal(curve * factor, fish.weight, 0.003f);
        }
    }

    /// <summary>
    /// The weight goes in with all its decimals: 1.2349 is priced as it stands, although a record
    /// would show it as 1.23.
    /// </summary>
    [Theory]
    [InlineData(eFishType.Rare, 1.2349f, 3024)]
    [InlineData(eFishType.Normal, 0.1558f, 503)]
    [InlineData(eFishType.Sundry, 0.999f, 219)]
    [InlineData((eFishType)7, 0.5f, 210)]
    public void The_price_comes_from_the_unrounded_weight(eFishType grade, float weight, int price)
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = NewFish(2);
        fish.weight = weight;

        fish.Price(grade);

        Assert.Equal(price, fish.price);
    }

    /// <summary>
    /// 0.125 and 0.375 are exact in binary, so they are true halves and go to the even digit, one
    /// down to 0.12 and the other up to 0.38. The other two rows are ordinary rounding.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.12f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(1.2349f, 1.23f)]
    [InlineData(0.2349f, 0.23f)]
    public void Records_round_to_two_decimals_with_halves_to_even(float value, float rounded) =>
        Assert.Equal(rounded, SpeciesComponent.RoundToCents(value));

    // Each script: the first wandering step, the length band and length, the weight's sign and share, then the zone,
    // on Homerspit the anchor, and the place.
    [Theory]
    [InlineData(eMapType.jeongdongjin, 2, new double[] { 0.5, 0.1, -0.5, 60, 0.3, 1, 0.05, 1, 2, -4, 50 }, 1, 0)]
    [InlineData(eMapType.tutorial, 9, new double[] { 0.5, 0.1, -0.5, 10, 0.35, 0, 0.02, 1, -4, 15 }, 0, 0)]
    [InlineData(eMapType.homerspit, 44, new double[] { 0.2, 0f, 0.1, 30, 0.36, 0, 0.1, 0, 3, 12, -14, 49 }, 0, 3)]
    [InlineData(eMapType.skyway, 84, new double[] { -0.4, -0.1, 0.4, 90, 1.6, 1, 0.08, 1, 5, -19, 55 }, 1, 0)]
    public void Species_data_takes_its_draws_in_order_between_the_schedules_own(
        eMapType map, int species, double[] draws, int zone, int anchor)
    {
        OpenMap(map);
        SpeciesComponent fish = NewFish(species);
        // The scripts differ in length because the maps draw differently: 11 numbers with a zone,
        // 10 in the tutorial, which has no zone draw, and 12 on Homerspit with its anchor.
        Loop.Random.Script(draws);
        Loop.Random.Script(Sentinel);

        Enter(fish);

        Assert.Equal(Sentinel, Loop.Random.Range(0f, 1f));
        // The place is counted from the end, since the zone and anchor draws before it are not in
        // every script. The length, sign and share have the same index in each script and are
        // counted from the start.
        var place = new Vector3((float)draws[^3], (float)draws[^2], (float)draws[^1]);
        Assert.Equal(place, fish.Transform.Position);
        SpeciesSize size = FishMap.Of(map).Sizes[species];
        (double length, double sign, double share) = (draws[4], draws[5], draws[6]);
        Assert.Equal((float)length, fish.realSize);
        // Divides the drawn share out again, by 0.98 for sign 0 and share 0.02, which leaves the
        // weight the curve gave. It is only required to be positive.
        float curve = fish.weight / (float)(sign == 0 ? 1 - share : 1 + share);
        Assert.True(curve > 0f);
        Assert.Equal(zone, fish.randSpawn);
        // Only a Homerspit fish has an anchor choice; for the others the cast gives null and 0 is
        // compared.
        Assert.Equal(anchor, (fish as FishHomerspit)?.randChoice ?? 0);
        Assert.InRange(fish.realSize, size.min, size.max);

        FishData record = fish.fishData;
        Assert.Equal((fish.GameObject, fish.Transform, 100f), (record.fishObj, record.fishTr, record.lookBait));
        // The record holds rounded figures while the fish keeps the unrounded ones, so the two
        // cannot be compared directly.
        Assert.Equal((SpeciesComponent.RoundToCents(fish.realSize), SpeciesComponent.RoundToCents(fish.weight)), (record.lenth, record.weight));
        Assert.Equal((fish.price, fish.fishKoreanName, fish.fishType, species), (record.price, record.name, record.gradeType, record.fishDBNum));
        Assert.Equal((fish.activityType, fish.motorType, fish.info, false), (record.activityType, record.motorType, record.info, record.isCaught));
        Assert.Same(fish.Transform.Parent, fish._originParent);
        Assert.Same(Fight, fish.fishControl);
        Assert.Same(Zones, fish.spawnControl);
        Assert.Same(Pet, fish.petMgr);
        Assert.Same(Manager, fish.gameMgr);
        Assert.True(fish.moveCor.IsRunning && fish.lookCor.IsRunning);
    }

    [Theory]
    [InlineData(1, false, 9f)]
    [InlineData(1, true, 10f)]
    [InlineData(2, false, 3f)]
    [InlineData(5, true, 4f)]
    public void The_rod_device_widens_a_normal_fishs_base_range_at_every_entry(int species, bool match, float range)
    {
        OpenMap(eMapType.jeongdongjin, match);
        Fight._isConnectedToBluetooth = true;
        SpeciesComponent fish = NewFish(species);

        // Three entries show that the widening starts from the base each time. Species 1 goes from
        // 3 to 9, and from 4 to 10 in a match; if the 6 were added to the last range, it would
        // reach 21 by the third entry.
        for (int hour = 0; hour < 3; hour++)
        {
            fish.GameObject.SetActive(false);
            Enter(fish);
        }

        Assert.Equal((range, range), (fish.searchRange, fish.backSearchRange));
    }

    /// <summary>
    /// The factor belongs to the species and not to the map: on Jeongdongjin, species 28 is scaled
    /// by 0.3 and species 2 by 1.05.
    /// </summary>
    [Theory]
    [InlineData(eMapType.jeongdongjin, 28, 0.3f)]
    [InlineData(eMapType.jeongdongjin, 2, 1.05f)]
    [InlineData(eMapType.homerspit, 44, 1f)]
    [InlineData(eMapType.skyway, 84, 1f)]
    public void The_model_is_scaled_to_the_length(eMapType map, int species, float factor)
    {
        OpenMap(map);

        SpeciesComponent fish = Enter(NewFish(species));

        Assert.Equal(new Vector3(fish.realSize * factor), fish.Transform.LocalScale);
    }

    [Fact]
    public void In_the_tutorial_the_black_porgy_waits_in_its_box_and_no_fish_moves_or_looks()
    {
        OpenMap(eMapType.tutorial);
        // Has to be set before the fish enter, because the entry is where moving and looking would
        // start.
        Data._tutorialIsInProgress = true;
        (SpeciesComponent porgy, SpeciesComponent mackerel) = (NewFish(99), NewFish(2));

        Enter(porgy);
        Enter(mackerel);
        Vector3 mackerelPlace = mackerel.Transform.Position;
        // Ten seconds give a wandering fish time for its ticks, so an unchanged place means that
        // no step was taken.
        Loop.Run(10f);

        Vector3 place = porgy.Transform.Position;
        Assert.True(place.X is >= -20f and <= 20f && place.Y is >= -30f and <= -15f && place.Z is >= 50f and <= 70f, $"{place}");
        Assert.False(porgy.moveCor.IsRunning || porgy.lookCor.IsRunning || mackerel.moveCor.IsRunning);
        Assert.Equal(mackerelPlace, mackerel.Transform.Position);
        Assert.Single(Fight.rareFishData);
    }

    [Fact]
    public void Only_rare_species_are_listed_with_their_picture()
    {
        OpenMap(eMapType.jeongdongjin);
        (SpeciesComponent seabass, SpeciesComponent mackerel) = (NewFish(5), NewFish(2));

        Enter(seabass);
        Enter(mackerel);
        // The second entry of the same fish is listed again, which is why the count is 2 with one
        // rare fish in the water. The mackerel adds nothing.
        Enter(seabass);

        Assert.Equal(40, Fight.rareFishData.Capacity);
        Assert.Equal(2, Fight.rareFishData.Count);
        Assert.All(Fight.rareFishData, rare => Assert.Equal((seabass.Transform, seabass.myImg), (rare.transform, rare.image)));
    }

    [Fact]
    public void A_number_outside_the_maps_table_keeps_the_last_size_and_place()
    {
        OpenMap(eMapType.jeongdongjin);
        SpeciesComponent fish = Enter(NewFish(2));
        (float length, float weight, Vector3 place) = (fish.realSize, fish.weight, fish.Transform.Position);
        fish.GameObject.SetActive(false);

        // Species 40 belongs to Homerspit, so Jeongdongjin's tables have no row for it. The fish
        // keeps its last length, weight and place, and its record is still filled from the kept
        // length.
        Enter(fish, 40);

        Assert.Equal((length, weight, place), (fish.realSize, fish.weight, fish.Transform.Position));
        Assert.Equal(SpeciesComponent.RoundToCents(length), fish.fishData.lenth);
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 17, 1.5f)]
    [InlineData(eMapType.homerspit, 33, 0.5f)]
    [InlineData(eMapType.skyway, 64, 0.5f)]
    public void A_wandering_fish_steps_once_a_tick_inside_its_zone(eMapType map, int species, float reach)
    {
        OpenMap(map);
        // Must come before the fish is made, as that is when the tick is drawn. With a tick of 2
        // s, the 120 s below leave room for at most 60 steps.
        Loop.Random.Script(2);
        SpeciesComponent fish = Enter(NewFish(species));
        var steps = new List<Vector3>();
        Vector3 last = fish.Transform.Position;

        for (int frame = 0; frame < 60 * 120; frame++)
        {
            Loop.Step(1f / 60f);
            // A frame counts as a step only if the place changed, so a fish gliding a little each
            // frame would give far more than 60.
            if (fish.Transform.Position != last)
                (steps, last) = ([.. steps, fish.Transform.Position - last], fish.Transform.Position);
        }

        Assert.InRange(steps.Count, 50, 60);
        float widest = steps.Max(step => MathF.Max(MathF.Abs(step.X), MathF.Abs(step.Z)));
        // The lower bound makes sure that the full reach is used: over this many steps the widest
        // must come to at least 80 percent of it.
        Assert.InRange(widest, 0.8f * reach, reach + 1e-4f);
        SpawnFamily family = FishMap.Of(map).Zones[species][fish.randSpawn].Family;
        int anchor = (fish as FishHomerspit)?.randChoice ?? 0;
        Vector3 home = Zones.Family(family)[anchor].Position;
        ZoneBox box = FishMap.Of(map).Box(family, anchor);
        // The fish may end one step beyond the box on either side, so the reach is added to the
        // box's half width.
        Assert.InRange(last.X, home.X - box.WanderX - reach, home.X + box.WanderX + reach);
        Assert.InRange(last.Z, home.Z - box.WanderZ - reach, home.Z + box.WanderZ + reach);
        Assert.InRange(last.Y, home.Y, Zones._limitY + 0.2f);
    }

    [Fact]
    public void A_template_holds_the_line_point_under_child_0_and_a_hidden_body_that_can_flop()
    {
        OpenMap(eMapType.skyway);
        SpeciesComponent fish = NewFish(84);
        fish.GameObject.SetActive(true);

        GameObject skin = fish.GameObject.Child(1);
        Assert.Equal("Line point", fish.GameObject.Child(0).Child(0).Name);
        Assert.Same(skin, fish.mySkin);
        Assert.False(skin.ActiveSelf);
        Assert.Equal(Tags.Fish, fish.GameObject.Tag);
        Assert.Equal(("만새기", 84, eFishType.Normal), (fish.fishKoreanName, fish.fishDBNum, fish.fishType));
        Assert.NotNull(fish._mySprite);

        // The body starts hidden and is shown before its animator is driven. The 0.2 s of running
        // time let the state change and turn the body away from its zero rotation.
        skin.SetActive(true);
        var animator = skin.Get<Animator>();
        animator.SetBool(SpeciesTemplates.Flop, true);
        Loop.Run(0.2f);
        Assert.Equal("Flop", animator.StateName);
        Assert.NotEqual(Vector3.Zero, skin.Transform.LocalEulerAngles);
    }
}
