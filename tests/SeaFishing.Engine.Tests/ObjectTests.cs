/*
 * Tests the life of game objects, scene loading, transforms and searches by name or tag against a
 * running loop. xUnit builds a new instance for each test, so the Loop and Journal inherited from
 * EngineTest carry nothing over. Order is checked through Probe, which writes its callbacks to the
 * shared Journal, and Follower, which declares that it runs after Probe. Destruction and scene
 * loads are carried out while the loop steps, so tests that ask for them step or run the loop
 * before they check.
 */
namespace SeaFishing.Engine.Tests;

public sealed class ObjectTests : EngineTest
{
    /// <summary>
    /// The reel is built before the rig, yet the rig comes first in each phase, because Follower
    /// declares that it runs after Probe. Both are created and enabled before either gets its first
    /// frame.
    /// </summary>
    [Fact]
    public void Every_object_is_created_before_any_first_frame_and_a_declared_order_holds()
    {
        Loop.Scenes.Register("Pier", () =>
        {
            GameObject.Create("Reel").Add(new Follower("reel", Journal));
            GameObject.Create("Rig").Add(new Probe("rig", Journal));
        });

        Loop.Scenes.Open("Pier");
        Loop.Step();

        Assert.Equal(
            "rig create, rig enable, reel create, reel enable, rig first, reel first, rig frame, reel frame, rig late, reel late",
            string.Join(", ", Journal));
    }

    [Fact]
    public void A_child_follows_its_parent_through_hiding_showing_and_destruction()
    {
        var parent = GameObject.Create("Parent");
        parent.AddChild("Child").Add(new Probe("child", Journal));
        Loop.Step();
        // Drops create, enable and first frame, which the first step has already noted. Showing
        // the child again must not bring a second "first".
        Journal.Clear();

        parent.SetActive(false);
        Loop.Step();
        parent.SetActive(true);
        // Destroy waits for the step: the child still gets its frame and late frame, and only then
        // is it disabled and destroyed.
        parent.Destroy();
        Loop.Step();

        Assert.Equal(["child disable", "child enable", "child frame", "child late", "child disable", "child destroy"], Journal);
    }

    [Fact]
    public void References_to_destroyed_objects_and_ended_scenes_read_as_missing()
    {
        Loop.Scenes.Register("Next", () => { });
        (Behaviour doomed, Behaviour local, Behaviour survivor) = (NewBehaviour(), NewBehaviour(), NewBehaviour());
        local.GameObject.Tag = "Fish";
        // Of the two that are left when the scene changes, only this one outlives the load; the
        // other ends with its scene.
        survivor.GameObject.SurviveSceneLoads();

        doomed.GameObject.Destroy(delay: 1f);
        Loop.Run(0.9f);
        Assert.False(doomed.IsMissing());
        Loop.Run(0.1f);
        Assert.True(doomed.IsMissing());

        Loop.Scenes.Load("Next");
        Loop.Step();
        Assert.Null(local.OrNull());
        Assert.Null(Loop.World.FindByTag("Fish"));
        Assert.False(survivor.IsMissing());
        // Using a reference kept past the end of its scene must not throw. A call scheduled on it
        // comes back not running, even with a delay of 0.
        local.GameObject.SetActive(true);
        Assert.False(local.CallAfter(0f, () => { }).IsRunning);
    }

    [Fact]
    public void Clones_are_independent_and_searches_see_shown_objects_only()
    {
        var template = new Template("Mackerel", fish => fish.AddChild("Fin").Tag = "Fin");
        GameObject[] school = [template.Clone(), template.Clone(), template.Clone()];

        // Hiding a fish hides its fin too, so the tag search below leaves out the first fin
        // although only its parent was touched.
        school[0].SetActive(false);

        Assert.Equal(school[1..], Loop.World.FindAllByName("Mackerel", []));
        Assert.Equal([school[1].Child(0), school[2].Child(0)], Loop.World.FindAllByTag("Fin", []));
    }

    [Fact]
    public void A_held_load_stops_at_nine_tenths_until_it_is_released()
    {
        int builds = 0;
        Loop.Scenes.Register("Lobby", () => builds++);

        BackgroundLoad load = Loop.Scenes.LoadInBackground("Lobby", holdActivation: true);
        // Two seconds are ample for an empty scene, so a progress of 0.9 here is the ceiling set
        // by the hold. The build action has not run yet; it runs in the step after Release.
        Loop.Run(2f);
        Assert.Equal((0.9f, false, 0), (load.Progress, load.IsDone, builds));

        load.Release();
        Loop.Step();
        Assert.Equal((true, "Lobby", 1), (load.IsDone, Loop.Scenes.ActiveName, builds));

        // Two requests before the next step lead to one build, so the count goes from 1 to 2 and
        // not to 3. Loading the scene that is already active does build it again.
        Loop.Scenes.Load("Lobby");
        Loop.Scenes.Load("Lobby");
        Loop.Run(1f);
        Assert.Equal(2, builds);
    }

    [Fact]
    public void Turning_right_is_positive_yaw_and_angles_apply_in_Z_X_Y_order()
    {
        Transform angler = GameObject.Create("Angler").Transform;

        angler.EulerAngles = new Vector3(0f, 35f, 0f);
        // A rotation about Y keeps the sine of half its angle in the quaternion's Y, so 35 degrees
        // gives sin 17.5°, about 0.301.
        Assert.Equal(MathF.Sin(float.DegreesToRadians(17.5f)), angler.Rotation.Y, 1e-6f);
        Assert.True(angler.Forward.X > 0f);

        // Right starts as +X. Z turns it to +Y, then X turns that to +Z, then Y turns that to +X,
        // so it ends where it began. Another order would leave it elsewhere.
        angler.EulerAngles = new Vector3(90f, 90f, 90f);
        AssertNear(Vector3.UnitX, angler.Right);

        // The target lies √2 away on the ground and √2 below, so the pitch is 45, positive meaning
        // down. The yaw of -45 reads back as 315.
        angler.LookAt(new Vector3(-1f, -MathF.Sqrt(2f), 1f));
        AssertNear(new Vector3(45f, 315f, 0f), angler.EulerAngles);
    }

    /// <summary>
    /// When the world pose is kept, the hook stays at (1, 0, 0) and then rises with the boat to (1,
    /// 1, 0). Otherwise (1, 0, 0) is taken as local: doubled to (2, 0, 0), turned by 90 to (0, 0,
    /// -2), moved by the boat to (10, 0, -2), then raised.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0f)]
    [InlineData(false, 10f, -2f)]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise(bool keepWorldPose, float x, float z)
    {
        Transform boat = GameObject.Create("Boat").Transform;
        (boat.Position, boat.EulerAngles, boat.LocalScale) = (new Vector3(10f, 0f, 0f), new Vector3(0f, 90f, 0f), new Vector3(2f));
        var hook = GameObject.Create("Hook");
        hook.Transform.Position = Vector3.UnitX;

        hook.SetParent(boat.GameObject, keepWorldPose);
        boat.Position += Vector3.UnitY;

        AssertNear(new Vector3(x, 1f, z), hook.Transform.Position);
    }

    /// <summary>
    /// Angles are compared as plain numbers as well, so 0 and 360 count as different.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");

    private class Probe(string name, List<string> journal) : Behaviour
    {
        protected override void OnCreate() => journal.Add($"{name} create");

        protected override void OnEnable() => journal.Add($"{name} enable");

        protected override void OnFirstFrame() => journal.Add($"{name} first");

        protected override void OnFrame() => journal.Add($"{name} frame");

        protected override void OnLateFrame() => journal.Add($"{name} late");

        protected override void OnDisable() => journal.Add($"{name} disable");

        protected override void OnDestroy() => journal.Add($"{name} destroy");
    }

    /// <summary>
    /// Acts exactly as a Probe does, so a different place in the journal can come only from the
    /// attribute.
    /// </summary>
    [RunsAfter(typeof(Probe))]
    private sealed class Follower(string name, List<string> journal) : Probe(name, journal);

    /// <summary>Three fish under one pool; each step acts on fish 0, 1 or 2, or on the pool (-1).</summary>
    public static TheoryData<string, Action<GameObject, GameObject[]>, int[]> TagChanges => new()
    {
        { "as built", (_, _) => { }, [0, 1, 2] },
        { "one hidden", (_, fish) => fish[1].SetActive(false), [0, 2] },
        { "hidden and shown again", (_, fish) => { fish[0].SetActive(false); fish[0].SetActive(true); }, [0, 1, 2] },
        { "the pool hidden", (pool, _) => pool.SetActive(false), [] },
        { "the pool hidden and one moved out", (pool, fish) => { pool.SetActive(false); fish[2].SetParent(null); }, [2] },
        { "retagged", (_, fish) => fish[0].Tag = "Bait", [1, 2] },
        { "retagged and back", (_, fish) => { fish[0].Tag = "Bait"; fish[0].Tag = "Fish"; }, [1, 2, 0] },
        { "tag cleared", (_, fish) => fish[1].Tag = "", [0, 2] },
        { "destroyed", (_, fish) => fish[1].Destroy(), [0, 2] },
        { "destroyed and retagged after", (_, fish) => { fish[1].Destroy(); fish[1].Tag = "Fish"; }, [0, 2] },
        { "the pool destroyed", (pool, _) => pool.Destroy(), [] },
        { "a hidden one tagged", (_, fish) => { fish[1].Tag = ""; fish[1].SetActive(false); fish[1].Tag = "Fish"; }, [0, 2] },
        { "a hidden one tagged, then shown", (_, fish) => { fish[1].Tag = ""; fish[1].SetActive(false); fish[1].Tag = "Fish"; fish[1].SetActive(true); }, [0, 2, 1] },
    };

    /// <summary>
    /// Results come in the order in which objects got the tag. Hiding and showing keeps the place,
    /// but clearing or changing the tag gives it up: fish 0 retagged and back comes last, as 1, 2,
    /// 0. Hidden objects hold a place without being found.
    /// </summary>
    [Theory]
    [MemberData(nameof(TagChanges))]
    public void The_tag_index_follows_activation_retagging_and_destruction(string change, Action<GameObject, GameObject[]> act, int[] found)
    {
        GameObject pool = GameObject.Create("Pool");
        GameObject[] fish = [pool.AddChild("Fish 0"), pool.AddChild("Fish 1"), pool.AddChild("Fish 2")];
        Array.ForEach(fish, each => each.Tag = "Fish");

        act(pool, fish);
        // Carries out the destructions, which wait for a step.
        Loop.Step();

        GameObject[] expected = [.. found.Select(index => fish[index])];
        // Compares the order too, and names the failing change in the message.
        Assert.True(expected.SequenceEqual(Loop.World.FindAllByTag("Fish", [])), change);
        // With nothing expected, the pair is null and 0, so a search for one object must return
        // null when none is shown.
        Assert.Equal((expected.FirstOrDefault(), expected.Length), (Loop.World.FindByTag("Fish"), Loop.World.CountByTag("Fish")));
    }

    /// <summary>
    /// The list is cleared before it is filled, even when nothing matches, and the same instance is
    /// returned, so a caller can reuse one list from search to search.
    /// </summary>
    [Fact]
    public void A_tag_search_fills_the_callers_list_and_forgets_what_it_held()
    {
        GameObject.Create("Gull").Tag = "Bird";
        var results = new List<GameObject> { GameObject.Create("Stale") };

        Assert.Same(results, Loop.World.FindAllByTag("Bird", results));
        Assert.Equal(["Gull"], results.Select(each => each.Name));
        Assert.Empty(Loop.World.FindAllByTag("Nothing", results));
    }
}
