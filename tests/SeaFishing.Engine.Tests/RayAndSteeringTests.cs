/*
 * Tests ray casts, look rotations, smoothing, random points in a ball and the camera's conversions
 * between canvas and world. The ray theory builds the same set of shapes for each row of Rays and
 * compares the nearest hit with distances worked out by hand. The other tests check properties
 * that must hold for many inputs, such as a round trip or a gap that never grows, and add a few
 * exact values. Place puts objects at world positions, and Near compares vectors with a small
 * tolerance.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Physics;

namespace SeaFishing.Engine.Tests;

/// <summary>What a school of fish steers by: rays against shapes, turning to face a way, damped smoothing, random points in a ball, the camera's picture.</summary>
public sealed class RayAndSteeringTests : EngineTest
{
    /// <summary>
    /// A layer's number and not a mask: the mask for it is 1 &lt;&lt; 3, and ~(1 &lt;&lt; 3) asks
    /// for all the others.
    /// </summary>
    private const int Rocks = 3;

    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create(static (a, b) => Vector3.Distance(a, b) < 1e-3f, static _ => 0);

    /// <summary>
    /// The slanted case enters the ball 0.6 off its centre, where half the chord is √(1 - 0.36) =
    /// 0.8, hence 10 - 0.8. The capsule's top is at half its height of 6, so a ray from 5 down
    /// meets it after 2. A null name means that nothing may be hit, and the distance is then not
    /// looked at.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, string?, float> Rays => new()
    {
        // What lies ahead, from, along, how far, mask, the shape hit (or none), at what distance.
        { "ball ahead", new(0f, 0f, 0f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, "Ball", 9f },
        { "ball, a slanted way in", new(0f, 0.6f, 0f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, "Ball", 10f - 0.8f },
        { "ball, too short", new(0f, 0f, 0f), Vector3.UnitZ, 8.9f, PhysicsWorld.AllLayers, null, 0f },
        { "ball passed beside", new(0f, 1.1f, 0f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, null, 0f },
        { "ball behind", new(0f, 0f, 0f), -Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, null, 0f },
        { "from inside the ball", new(0f, 0f, 10f), Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, null, 0f },
        { "a direction that is not of unit length", new(0f, 0f, 0f), new(0f, 0f, 5f), 20f, PhysicsWorld.AllLayers, "Ball", 9f },
        { "box to the right", new(0f, 0f, 0f), Vector3.UnitX, 20f, PhysicsWorld.AllLayers, "Box", 4f },
        { "box, left out by the mask", new(0f, 0f, 0f), Vector3.UnitX, 20f, ~(1 << Rocks), null, 0f },
        { "box, the only layer asked for", new(0f, 0f, 0f), Vector3.UnitX, 20f, 1 << Rocks, "Box", 4f },
        { "ball, not on the layer asked for", new(0f, 0f, 0f), Vector3.UnitZ, 20f, 1 << Rocks, null, 0f },
        { "capsule's side", new(0f, 0f, 0f), -Vector3.UnitX, 20f, PhysicsWorld.AllLayers, "Capsule", 5.5f },
        { "capsule's round top", new(-6f, 5f, 0f), -Vector3.UnitY, 20f, PhysicsWorld.AllLayers, "Capsule", 2f },
        { "the nearer of two, the trigger passed", new(0f, 0f, -30f), Vector3.UnitZ, 50f, PhysicsWorld.AllLayers, "Wall", 28f },
        { "nothing up", new(0f, 0f, 0f), Vector3.UnitY, 100f, PhysicsWorld.AllLayers, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_meets_the_nearest_shown_solid_shape_of_the_layers_asked_for(
        string what, Vector3 from, Vector3 along, float reach, int mask, string? expected, float distance)
    {
        Place("Ball", new(0f, 0f, 10f)).Add(new SphereCollider { Radius = 1f });
        GameObject box = Place("Box", new(5f, 0f, 0f));
        box.Layer = Rocks;
        box.Add(new BoxCollider { Size = new(2f, 2f, 2f) });
        Place("Capsule", new(-6f, 0f, 0f)).Add(new CapsuleCollider { Radius = 0.5f, Height = 6f });
        // Spans z from -2 to 0, so rays from the origin start on its front face, and none of them
        // may report it. From z = -30 its back is met after 28.
        Place("Wall", new(0f, 0f, -1f)).Add(new BoxCollider { Size = new(4f, 4f, 2f) });
        // Lies between z = -30 and the wall, so it would be hit first if triggers counted.
        Place("Mist", new(0f, 0f, -20f)).Add(new SphereCollider { Radius = 3f, IsTrigger = true });
        // Would be met at 2, well before the ball at 9, if hidden shapes counted.
        Place("Hidden", new(0f, 0f, 3f)).Add(new SphereCollider { Radius = 1f }).GameObject.SetActive(false);

        bool hit = Loop.Physics.Raycast(from, along, reach, mask, out RaycastHit found);

        // The "is not null" test binds tighter than ==, so this compares the hit with whether a
        // name is expected.
        Assert.True(hit == expected is not null, what);
        if (expected is null)
            return;
        Assert.Equal(expected, found.Collider.GameObject.Name);
        Assert.Equal(distance, found.Distance, 3);
        // The way is normalised here because distances are measured in world units, even when the
        // ray's direction is 5 long.
        Assert.Equal(from + Vector3.Normalize(along) * distance, found.Point, Near);
        Assert.Equal(1f, found.Normal.Length(), 3);
        Assert.True(Vector3.Dot(found.Normal, along) < 0f, "The normal faces the ray.");
    }

    [Fact]
    public void A_turned_box_is_met_on_its_turned_face_and_a_ray_allocates_nothing()
    {
        GameObject box = Place("Box", new(0f, 0f, 10f));
        box.Transform.Rotation = Rotations.FromEuler(0f, 45f, 0f);
        box.Add(new BoxCollider { Size = new(2f, 2f, 2f) });

        Assert.True(Loop.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out RaycastHit hit));
        // Turned by 45 degrees, the box points an edge at the ray. That edge stands √2 in front of
        // the centre, against 1 for a flat face.
        Assert.Equal(10f - MathF.Sqrt(2f), hit.Distance, 3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Loop.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out hit);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Looking_along_a_way_turns_forward_onto_it_and_keeps_up_as_near_as_it_can()
    {
        foreach (Vector3 way in (Vector3[])[new(1f, 0f, 0f), new(0f, 0f, -3f), new(1f, 1f, 1f), new(-0.2f, -0.9f, 0.4f)])
        {
            Quaternion turn = Rotations.LookRotation(way);
            Assert.Equal(Vector3.Normalize(way), Vector3.Transform(Vector3.UnitZ, turn), Near);
            Vector3 right = Vector3.Transform(Vector3.UnitX, turn);
            // A right axis that stays level means the turn adds no roll, and the check below rules
            // out an upside-down result.
            Assert.Equal(0f, right.Y, 4);
            Assert.True(Vector3.Transform(Vector3.UnitY, turn).Y > 0f);
        }

        // A zero vector has no direction to face, and the answer is no turn rather than NaN.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
        // Straight up leaves the right axis undecided, so only forward is checked.
        Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(Vector3.UnitY)), Near);
        Quaternion yaw = Rotations.FromEuler(0f, 30f, 0f);
        // A quaternion and its negative are the same rotation, so the dot product may be 1 or -1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(yaw, Rotations.LookRotation(Vector3.Transform(Vector3.UnitZ, yaw)))), 5);
    }

    /// <summary>
    /// The third case is the coarse one: a step of 1/30 is two thirds of its smoothing time, where
    /// a careless method could overshoot.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f / 60f)]
    [InlineData(0.5f, 1f / 30f)]
    [InlineData(0.05f, 1f / 30f)]
    [InlineData(2f, 1f / 60f)]
    public void Smoothing_closes_on_its_target_without_passing_it(float smoothTime, float step)
    {
        Vector3 current = new(1f, 0f, 0f), target = new(-1f, 0.5f, 2f), velocity = Vector3.Zero;
        float gap = Vector3.Distance(current, target);
        for (float time = 0f; time < smoothTime * 10f; time += step)
        {
            current = Smoothing.SmoothDamp(current, target, ref velocity, smoothTime, step);
            float now = Vector3.Distance(current, target);
            Assert.True(now <= gap + 1e-6f, "Never farther than the step before.");
            // The dot product turns negative once the point has passed the target, as seen from
            // the start.
            Assert.True(Vector3.Dot(current - target, new Vector3(1f, 0f, 0f) - target) >= -1e-6f, "Never on the far side.");
            gap = now;
        }

        Assert.True(gap < 0.01f);
        Vector3 still = Vector3.Zero;
        // A step of no time must return the same point, without dividing by zero.
        Assert.Equal(current, Smoothing.SmoothDamp(current, target, ref still, smoothTime, 0f));
    }

    [Fact]
    public void A_point_inside_the_ball_takes_three_real_draws_and_fills_it_evenly()
    {
        // A fixed seed gives the same points in each run, so the bounds below cannot fail by
        // chance.
        Loop.Random.Seed(3);
        long draws = Loop.Random.Draws;
        Vector3 sum = Vector3.Zero;
        int inner = 0;
        const int Count = 20_000;
        for (int i = 0; i < Count; i++)
        {
            Vector3 point = Loop.Random.InsideUnitSphere();
            Assert.True(point.Length() <= 1f + 1e-5f);
            sum += point;
            inner += point.Length() <= 0.5f ? 1 : 0;
        }

        Assert.Equal(3 * Count, Loop.Random.Draws - draws);
        Assert.True((sum / Count).Length() < 0.02f, "Centred.");
        // Half the radius encloses 0.5³ = 0.125 of the volume. Drawing the radius evenly would put
        // half of the points there.
        Assert.InRange(inner / (double)Count, 0.115, 0.135);

        // The first draw of 1 points along +Z, where the angle no longer matters. The last is a
        // share of the volume, and its cube root, 0.5, is the radius.
        Loop.Random.ScriptStrictly(RandomDraw.Real(-1f, 1f, 1f), RandomDraw.Real(0f, MathF.Tau, 0f), RandomDraw.Real(0f, 1f, 0.125f));
        Assert.Equal(new Vector3(0f, 0f, 0.5f), Loop.Random.InsideUnitSphere(), Near);
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(110f)]
    public void The_camera_takes_a_canvas_point_back_into_the_world_through_its_field_of_view(float fieldOfView)
    {
        GameObject eye = Place("Eye", new(2f, 1f, -3f));
        eye.Transform.Rotation = Rotations.FromEuler(10f, 25f, 0f);
        Camera camera = eye.Add(new Camera { FieldOfView = fieldOfView });

        foreach (Vector3 canvas in (Vector3[])[new(960f, 540f, 0f), new(100f, 980f, 4f), new(1800f, 20f, 12f)])
        {
            Vector3 world = camera.CanvasToWorld(canvas);
            Vector3 back = camera.WorldToCanvas(world);
            Assert.Equal(canvas.X, back.X, 1);
            Assert.Equal(canvas.Y, back.Y, 1);
            // The depth does not come back as it went in: CanvasToWorld counts from the near
            // plane, WorldToCanvas from the camera.
            Assert.Equal(camera.Near + canvas.Z, back.Z, 3);
        }

        // A wider view shows the same corner farther out to the side.
        Vector3 corner = camera.CanvasToWorld(new Vector3(1920f, 540f, 10f));
        // The same canvas point at the same depth must now land elsewhere, so a projection kept
        // from before the change would fail here.
        camera.FieldOfView = fieldOfView / 2f;
        Assert.True(Vector3.Distance(camera.CanvasToWorld(new Vector3(1920f, 540f, 10f)), corner) > 0.1f);
    }

    /// <summary>
    /// The size of 540 is half the canvas height and the camera sits at its centre, so one canvas
    /// unit is one world unit. The near plane, 10 in front of a camera at z = -10, lies at z = 0,
    /// which makes the depths match too.
    /// </summary>
    [Fact]
    public void A_flat_camera_takes_canvas_points_to_the_same_place_at_any_depth()
    {
        GameObject eye = Place("Eye", new(960f, 540f, -10f));
        Camera camera = eye.Add(new Camera { Orthographic = true, OrthographicSize = 540f, Near = 10f });

        Assert.Equal(new Vector3(100f, 980f, 0f), camera.CanvasToWorld(new Vector3(100f, 980f, 0f)), Near);
        Assert.Equal(new Vector3(100f, 980f, 5f), camera.CanvasToWorld(new Vector3(100f, 980f, 5f)), Near);
        Assert.Equal(new Vector3(1800f, 20f, 10f), camera.WorldToCanvas(new Vector3(1800f, 20f, 0f)), Near);
    }

    /// <summary>
    /// A layer must fit one of the 32 bits of a mask. A refused value leaves the old one in place,
    /// as the last check shows.
    /// </summary>
    [Fact]
    public void A_layer_lies_between_0_and_31()
    {
        GameObject rock = Place("Rock", Vector3.Zero);
        rock.Layer = 31;
        Assert.Throws<ArgumentOutOfRangeException>(() => rock.Layer = 32);
        Assert.Throws<ArgumentOutOfRangeException>(() => rock.Layer = -1);
        Assert.Equal(31, rock.Layer);
    }

    private static GameObject Place(string name, Vector3 position)
    {
        GameObject thing = GameObject.Create(name);
        thing.Transform.Position = position;
        return thing;
    }
}
