/*
 * Checks where fish may be placed and how far they may wander, on each map. The first tests work
 * Heights, one placement and single wandering steps with fixed numbers. The large theory then runs
 * every species over every anchor it can draw and holds the real tables to the same bounds: seabed
 * below, _limitY above, and within reach of a hook. OpenMap must come first, since Zones and its
 * anchors belong to the opened map.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class SpawnZoneTests : FishWaterTest
{
    public static TheoryData<eMapType> Maps => [eMapType.jeongdongjin, eMapType.tutorial, eMapType.homerspit, eMapType.skyway];

    /// <summary>
    /// A bottom fish counts up from its anchor: -10 + 1 is -9, while -10 + 20 is cut to the limit
    /// -1.5. A surface fish counts down from the limit: -1.5 - 0.5 is -2 and -1.5 - 25 is raised to
    /// the anchor at -20.
    /// </summary>
    [Theory]
    [InlineData(-10f, 1f, 20f, false, -1.5f, -9f)]
    [InlineData(-10f, 0.5f, 2f, true, -2f, -3.5f)]
    [InlineData(-3f, 0.5f, 2f, true, -2f, -3f)]
    [InlineData(-20f, 2f, 25f, true, -3.5f, -20f)]
    public void A_bottom_fish_lies_above_its_anchor_and_a_surface_fish_below_the_limit_never_past_either(
        float anchorY, float minY, float maxY, bool isSurface, float higher, float lower)
    {
        OpenMap(eMapType.jeongdongjin);

        (float low, float high) = Zones.Heights(anchorY, minY, maxY, isSurface);

        // Heights may return its two ends in either order, so they are sorted before comparing.
        Assert.Equal((higher, lower), (MathF.Max(low, high), MathF.Min(low, high)));
    }

    [Fact]
    public void A_placement_draws_x_then_height_then_z_and_keeps_the_place()
    {
        OpenMap(eMapType.jeongdongjin);
        Transform fish = GameObject.Create("Fish").Transform;

        // The scripted values are handed out in order, so a changed order of draws would put them
        // on the wrong axes and fail the test.
        Loop.Random.Script(3f, -12f, 30f);
        Zones.Seaweed(fish, 0, 7f, 0.5f, 2f, 14f, false);

        Assert.Equal(new Vector3(3f, -12f, 30f), fish.Position);
        Assert.Equal((3f, -12f, 30f), (Zones.posX, Zones.posY, Zones.posZ));
    }

    // Seaweed anchor of Jeongdongjin at (-2, -16, 30); wandering box 8 by 16, floor 0.5 above the seabed.
    [Theory]
    [InlineData(0f, -15.9f, 30f, 0f, -0.2f, 0f, 0f, -15.5f, 30f)]
    [InlineData(0f, -1.6f, 30f, 0f, 0.2f, 0f, 0f, -1.7f, 30f)]
    [InlineData(0f, -1.3f, 30f, 0f, -0.1f, 0f, 0f, -1.4f, 30f)]
    [InlineData(7.5f, -5f, 30f, 1.5f, 0.1f, 1f, 7.5f, -4.9f, 31f)]
    [InlineData(-6f, -5f, 45f, -1f, -0.1f, 1.5f, -7f, -5.1f, 45f)]
    [InlineData(9f, -5f, 30f, 0.5f, 0f, 0f, 9f, -5f, 30f)]
    [InlineData(9f, -5f, 30f, -1.5f, 0f, 0f, 7.5f, -5f, 30f)]
    public void A_wandering_step_takes_back_only_what_leaves_the_box_and_keeps_between_seabed_and_limit(
        float fromX, float fromY, float fromZ, float dirX, float dirY, float dirZ, float x, float y, float z)
    {
        OpenMap(eMapType.jeongdongjin);
        Transform fish = GameObject.Create("Fish").Transform;
        Vector3 anchor = Zones.seaweed[0].Position;
        // In the rows x is counted from the anchor, while y and z are world values.
        fish.Position = new Vector3(anchor.X + fromX, fromY, fromZ);

        // Each axis is judged by itself. From x 7.5 a step of 1.5 leaves the box of 8 and is
        // undone, while z still moves on to 31. A fish already outside at 9 may step in but not
        // further out. Falling below -15.5 puts it on that floor, rising past -1.5 puts it at
        // -1.7, and a fish above the limit that is sinking keeps its step.
        Zones.SeaweedMove(fish, 0, dirX, dirY, dirZ, 8f, 0.5f, 16f);

        Assert.Equal(new Vector3(anchor.X + x, y, z), fish.Position, new Vector3Comparer());
    }

    [Fact]
    public void An_anchor_number_the_family_lacks_moves_and_places_nothing()
    {
        OpenMap(eMapType.homerspit);
        Transform fish = GameObject.Create("Fish").Transform;
        fish.Position = new Vector3(1f, -10f, 20f);

        Zones.RockMove(fish, 7, 0.5f, 0.1f, 0.5f, 9f, 0.5f, 3f);
        Zones.Rock(fish, 5, 8f, 0.5f, 2f, 2f, false);

        // Both calls return without throwing and leave the fish where it stood.
        Assert.Equal(new Vector3(1f, -10f, 20f), fish.Position);
    }

    /// <summary>
    /// A draw of 0 means that the map has one anchor to use for that family. On homerspit,
    /// steepzone anchors 2 and 6 have the same box with its sides swapped, so the choice must be
    /// passed on to Box.
    /// </summary>
    [Theory]
    [InlineData(eMapType.homerspit, SpawnFamily.steepzone, 2, 8, 14f, 0.5f, 15f, 1f)]
    [InlineData(eMapType.homerspit, SpawnFamily.steepzone, 6, 8, 0.5f, 14f, 1f, 15f)]
    [InlineData(eMapType.homerspit, SpawnFamily.sand, 4, 5, 2f, 26f, 3f, 27f)]
    [InlineData(eMapType.homerspit, SpawnFamily.though, 0, 0, 16f, 6f, 17f, 7f)]
    [InlineData(eMapType.jeongdongjin, SpawnFamily.steepzone, 0, 0, 25f, 2f, 26f, 4f)]
    [InlineData(eMapType.skyway, SpawnFamily.sand, 0, 0, 8f, 14f, 8f, 16f)]
    public void Boxes_follow_the_map_the_family_and_on_homerspit_the_anchor(
        eMapType map, SpawnFamily family, int choice, int draw, float placeX, float placeZ, float wanderX, float wanderZ)
    {
        FishMap fish = FishMap.Of(map);

        Assert.Equal(draw, fish.AnchorDraw(family));
        Assert.Equal(new ZoneBox(placeX, placeZ, wanderX, wanderZ), fish.Box(family, choice));
    }

    /// <summary>
    /// Reach is taken as 3 units: the lowest place of a surface fish must be under -3.5, and that
    /// of a bottom fish less than 3 above its seabed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_species_on_every_anchor_it_can_draw_lies_between_the_anchor_and_the_limit_within_reach_of_a_hook(eMapType map)
    {
        OpenMap(map);
        FishMap fish = FishMap.Of(map);
        float limit = Zones._limitY;
        // The reach figures below assume this limit, so a changed limit fails here first.
        Assert.Equal(-1.5f, limit);

        foreach ((int number, ZoneEntry[] entries) in fish.Zones)
        {
            SpeciesRow row = SpeciesBook.All[number];
            foreach (ZoneEntry entry in entries)
            {
                Transform[] anchors = Zones.Family(entry.Family);
                int draw = fish.AnchorDraw(entry.Family);
                // Take would quietly give fewer anchors than asked for, so the count is checked
                // before it is used.
                Assert.True(anchors.Length >= Math.Max(1, draw), $"{map} {entry.Family}: too few anchors");
                foreach (Transform anchor in anchors.Take(Math.Max(1, draw)))
                {
                    float seabed = anchor.Position.Y;
                    string where = $"{number} on {anchor.GameObject.Name}";
                    Assert.InRange(anchor.Position.Z, 12f, 60f);
                    (float low, float high) = Zones.Heights(seabed, row.minY + entry.PlaceMin, row.maxY + entry.PlaceMax, row._isSurface);
                    Assert.True(seabed <= MathF.Min(low, high) && MathF.Max(low, high) <= limit, $"{where}: placed {low}..{high}");
                    // The wandering floor is worked out as the movement does it, from the seabed
                    // plus the species' and the zone's minimum, and must not rise past the limit.
                    float floor = seabed + row.minY + entry.WanderMin;
                    Assert.True(seabed <= floor && floor <= limit, $"{where}: wanders back to {floor}");

                    // A bottom fish comes near a hook at rest on the seabed, a surface fish near one hanging 1.5 below a float
                    // set 5 deep or more.
                    if (row._isSurface)
                        Assert.True(MathF.Min(low, high) < -5f - 1.5f + 3f, $"{where}: above a float rig's reach");
                    else
                        Assert.True(MathF.Min(low, high) - seabed < 3f, $"{where}: out of a resting hook's reach");
                }
            }
        }
    }

    [Fact]
    public void The_zone_object_is_tagged_and_homerspit_has_room_for_every_anchor_draw()
    {
        OpenMap(eMapType.homerspit);

        Assert.Same(Zones, Loop.World.FindByTag<SpawnControl>(Tags.Spawn));
        // The counts follow the enum's value order; the 8 matches the steepzone draw on this map.
        Assert.Equal([1, 8, 5, 5, 5, 1], Enum.GetValues<SpawnFamily>().Select(family => Zones.Family(family).Length));
    }

    /// <summary>
    /// Allows for float rounding in the summed steps; the constant hash keeps equal points from
    /// hashing apart.
    /// </summary>
    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 obj) => 0;
    }
}
