/*
 * Builds a flock and its manager directly in an offline lobby, without the aquarium's screens, and
 * checks how a tank's record turns into fish and how those fish move. Tank makes the records,
 * InitFishs or EnterAquarium builds from them, and time passes either through the game loop or
 * through direct calls to MoveAll. The random source is seeded before the flock is built, so the
 * drawn places, headings and speeds repeat from run to run. Tests that need exact results
 * overwrite what was drawn before they step.
 */
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Tests.Aquarium;

/// <summary>The school of a tank, on its own in the lobby: built from a record, stepped frame by frame.</summary>
public sealed class SchoolTests : IDisposable
{
    private readonly TestGame _game = TestGame.InOfflineLobby();
    private readonly AquariumManager _manager;
    private readonly Flocking _flock;

    public SchoolTests()
    {
        _game.Loop.Random.Seed(11);
        _manager = GameObject.Create("Manager").Add<AquariumManager>();
        _flock = SchoolBuilder.Build(_manager);
        _game.Loop.Step(1f / 60f);
    }

    private static UnitTuning Unit => AquariumContent.Instance.unit;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The scale factor is the larger of length / 50 and 1.2: 250 gives 5 and 100 gives 2, 60 lands
    /// exactly on 1.2, while 30 would give 0.6 and is raised to 1.2.
    /// </summary>
    [Theory]
    [InlineData(250f, 5f)]
    [InlineData(60f, 1.2f)]
    [InlineData(30f, 1.2f)]
    [InlineData(0.5f, 1.2f)]
    [InlineData(100f, 2f)]
    public void A_display_fish_is_the_template_times_its_length_in_cm_by_a_fiftieth_but_never_under_one_point_two(float length, float times)
    {
        _flock.InitFishs(0, Tank((2, length)));

        Assert.Equal(new Vector3(Unit.scale * times), Assert.Single(_flock._allFishObject).Transform.LocalScale);
    }

    [Fact]
    public void A_tank_is_built_from_its_record_by_species_in_order_each_at_a_drawn_place_heading_and_speed()
    {
        var draws = new List<RandomDraw>();
        _game.Loop.Random.Drawn = draws.Add;
        _flock.InitFishs(0, Tank((2, 30f), (2, 41f), (18, 35f), (77, 120f)));
        _game.Loop.Random.Drawn = null;

        // Five draws a fish, in a fixed order: index 3 is the heading in whole degrees and index 4
        // the speed, which leaves the first three for the place. Chunk(5) relies on this order to
        // pair draws with fish.
        Assert.Equal(4 * 5, draws.Count);
        Assert.All(draws.Chunk(5), unit =>
        {
            Assert.Equal(RandomDraw.Kind.Whole, unit[3].Of);
            Assert.Equal((0d, 360d), (unit[3].A, unit[3].B));
            Assert.Equal((_flock._minSpeed, _flock._maxSpeed), ((float)unit[4].A, (float)unit[4].B));
        });
        Assert.Equal(["mackerel", "bluefingurnard", "halibut_skyway"], _flock._parents[0].Children.Select(group => group.Name));
        Assert.Equal([2, 1, 1], _flock._parents[0].Children.Select(group => group.Children.Count));
        Assert.All(_flock._allFishObject.Zip(draws.Chunk(5)), pair =>
        {
            (FlockUnit unit, RandomDraw[] drawn) = pair;
            Assert.Equal((float)drawn[4].Value, unit._speed);
            Assert.Equal((float)drawn[3].Value, unit.Transform.EulerAngles.Y, 2);
            // Dividing by the spawn bounds axis by axis turns the spawn ellipsoid into a unit
            // sphere, so one length check covers the three axes; the extra 0.0001 takes up
            // rounding.
            Vector3 inside = unit.Transform.Position / _flock._spawnBounds;
            Assert.True(inside.Length() <= 1.0001f);
            Assert.Same(_flock, unit._assignedFlock);
        });
        Assert.True(_manager._checkExistFishs[0]);
        Assert.True(_flock._run);
    }

    [Fact]
    public void A_lone_fish_keeps_its_speed_has_no_neighbours_and_heads_its_own_way()
    {
        _flock.InitFishs(0, Tank((2, 30f)));
        FlockUnit unit = _flock._allFishObject[0];
        unit.Transform.Position = Vector3.Zero;
        float speed = unit._speed;
        Vector3 heading = unit.Transform.Forward;

        // Sixty frames of 1/60 s make one second, so the distance covered from the zero point
        // equals the speed itself.
        for (int frame = 0; frame < 60; frame++)
            _game.Loop.Step(1f / 60f);

        Assert.Equal(speed, unit._speed);
        Assert.Empty(unit._cohesionNeighbours);
        Assert.Empty(unit._avoidenceNeighbours);
        Assert.Empty(unit._aligementNeighbours);
        Assert.Equal(heading, unit.Transform.Forward, Near);
        Assert.Equal(heading * speed, unit.Transform.Position, Near);
    }

    [Fact]
    public void Each_unit_steps_after_the_ones_before_it_and_sees_the_speeds_they_have_just_taken()
    {
        _flock.InitFishs(0, Tank((2, 30f), (2, 30f), (2, 30f)));
        FlockUnit[] units = _flock._allFishObject;
        // Each fish takes the mean speed of the other two. The first gets (1.2 + 1) / 2 = 1.1, the
        // second (1.1 + 1) / 2 = 1.05 and the third (1.1 + 1.05) / 2 = 1.075. If the second still
        // saw the old 0.6, it would get 0.8.
        float[] speeds = [0.6f, 1.2f, 1f];
        for (int i = 0; i < 3; i++)
        {
            units[i].Transform.Position = new Vector3(i * 0.5f, 0f, 0f);
            units[i]._speed = speeds[i];
        }

        _game.Loop.Step(1f / 60f);

        float first = (1.2f + 1f) / 2f, second = (first + 1f) / 2f;
        Assert.Equal([first, second, (first + second) / 2f], units.Select(unit => unit._speed), Close);
    }

    [Fact]
    public void Leaving_and_entering_again_builds_nothing_and_keeps_every_fish_where_it_was()
    {
        Dictionary<int, List<stFishInfo>> tank = Tank((2, 30f), (18, 35f), (18, 36f));
        _manager.EnterAquarium(1, tank);
        for (int frame = 0; frame < 30; frame++)
            _game.Loop.Step(1f / 60f);
        FlockUnit[] before = _flock._allFishObject;
        // The places are copied out as values, since the fish objects themselves would show later
        // movement. The frame stepped after leaving must not change them.
        Vector3[] places = [.. before.Select(unit => unit.Transform.Position)];
        long draws = _game.Loop.Random.Draws;

        _manager.ExitAquarium(1);
        _game.Loop.Step(1f / 60f);
        Assert.False(_flock._parents[1].ActiveSelf);
        _manager.EnterAquarium(1, tank);

        Assert.Equal(before, _flock._allFishObject);
        Assert.Equal(places, _flock._allFishObject.Select(unit => unit.Transform.Position));
        Assert.Equal(draws, _game.Loop.Random.Draws);
        Assert.Equal(3, _flock._parents[1].Children.Sum(group => group.Children.Count));
    }

    [Fact]
    public void A_tank_of_empty_lists_shows_an_empty_school_that_runs_without_moving_anything()
    {
        _flock.InitFishs(3, new Dictionary<int, List<stFishInfo>> { [2] = [], [5] = [] });

        Assert.Empty(_flock._allFishObject);
        Assert.True(_flock._parents[3].ActiveSelf);
        Assert.Empty(_flock._parents[3].Children);
        // There is nothing to assert after this step: it passes if moving an empty school does not
        // throw.
        _game.Loop.Step(1f / 60f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Thirty_fish_stay_near_the_school_for_ten_minutes_and_a_frame_of_them_allocates_nothing(int hertz)
    {
        int[] species = [2, 18, 77, 28, 9, 70];
        // Thirty fish of six species, five of each, from 20 cm up to 20 + 9 * 29 = 281 cm, so both
        // the floor of the scale and large fish take part.
        _manager.EnterAquarium(0, Tank([.. Enumerable.Range(0, 30).Select(i => (species[i % 6], 20f + 9f * i))]));
        float frame = 1f / hertz, reach = 1.2f * _flock._boundsDistance, farthest = 0f;
        _flock._run = false;
        for (int step = 0; step < 600 * hertz; step++)
        {
            _flock.MoveAll(frame);
            foreach (FlockUnit unit in _flock._allFishObject)
                farthest = MathF.Max(farthest, unit.Transform.Position.Length());
        }

        Assert.InRange(farthest, 0f, reach);
        // In rounds, the least of them: the runtime's own rare work on this thread is not the school's.
        long least = long.MaxValue;
        // By now the school has run for ten minutes, so lists that grow with use have had time to
        // reach their size before the allocations are counted.
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int step = 0; step < 60; step++)
                _flock.MoveAll(frame);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void A_fish_that_faces_the_decoration_takes_the_first_free_way_out_and_forgets_it_once_clear()
    {
        _flock.InitFishs(0, Tank((2, 30f)));
        FlockUnit unit = _flock._allFishObject[0];
        unit.Transform.Position = Vector3.Zero;
        // Without rotation the fish's own axes are the world's, so it looks along +Z at the rock
        // and Directions[0] can be compared as it stands.
        unit.Transform.Rotation = Quaternion.Identity;
        GameObject rock = GameObject.Create("Rock");
        rock.Layer = Unit._obstacleLayer;
        rock.Transform.Position = new Vector3(0f, 0f, 1f);
        rock.Add(new BoxCollider { Size = new(0.4f, 6f, 0.2f) });
        GameObject other = GameObject.Create("Glass");
        other.Transform.Position = new Vector3(-0.5f, 0f, 0.5f);
        other.Add(new SphereCollider { Radius = 0.3f });

        _game.Loop.Step(1f / 60f);

        // Straight ahead is blocked; the first candidate, ahead and to the right, is free. The other shape is not of the decoration's layer.
        Vector3 expected = Vector3.Normalize(Unit.Directions[0]);
        Assert.Equal(expected, unit._currentObstacleAvoidanceVector, Near);
        rock.SetActive(false);
        _game.Loop.Step(1f / 60f);
        Assert.Equal(Vector3.Zero, unit._currentObstacleAvoidanceVector);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void The_heading_settles_on_its_target_without_passing_it_at_the_authored_smoothing_time(int hertz)
    {
        Vector3 heading = Vector3.UnitZ, target = new(1f, 0.3f, -0.5f), velocity = Vector3.Zero;
        float gap = Vector3.Distance(heading, target);
        for (int step = 0; step < 10 * hertz; step++)
        {
            heading = Smoothing.SmoothDamp(heading, target, ref velocity, Unit._smoothDamp, 1f / hertz);
            float now = Vector3.Distance(heading, target);
            Assert.True(now <= gap + 1e-6f);
            // A negative product would mean that the heading is now on the far side of the target
            // from where it started, even if the gap has kept shrinking.
            Assert.True(Vector3.Dot(heading - target, Vector3.UnitZ - target) >= -1e-6f);
            gap = now;
        }

        Assert.True(gap < 1e-3f);
    }

    /// <summary>
    /// Equality within a tolerance has no matching hash, so the hash is constant and the comparison
    /// comes down to the distance.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create(static (a, b) => Vector3.Distance(a, b) < 1e-3f, static _ => 0);

    private static readonly IEqualityComparer<float> Close =
        EqualityComparer<float>.Create(static (a, b) => MathF.Abs(a - b) < 1e-5f, static _ => 0);

    /// <summary>
    /// Groups the fish by species in the order given. The key is built before Add runs, so it
    /// counts from zero: two mackerel become k2x0 and k2x1. A species must exist in
    /// AquariumFishDB.All, which supplies the name.
    /// </summary>
    private static Dictionary<int, List<stFishInfo>> Tank(params (int Species, float Length)[] fish)
    {
        var tank = new Dictionary<int, List<stFishInfo>>();
        foreach ((int species, float length) in fish)
        {
            if (!tank.TryGetValue(species, out List<stFishInfo>? kept))
                tank[species] = kept = [];
            kept.Add(new stFishInfo(species, AquariumFishDB.All[species]._korName, length, 1f, 100, 0) { _key = $"k{species}x{kept.Count}" });
        }

        return tank;
    }
}
