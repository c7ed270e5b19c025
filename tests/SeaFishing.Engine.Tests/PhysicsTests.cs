/*
 * Tests the fixed-step physics: forces, drag, constraints, kinematic bodies, triggers, contacts
 * and the order of callbacks. Most tests make a body with NewBody, queue forces or set a velocity,
 * advance the loop by whole physics steps and compare the result with values worked out by hand.
 * Watcher records what the engine reports to an object as short strings, and Turner moves a parent
 * during the frame. The replay tests at the end use loops of their own to show that equal input
 * gives equal output.
 */
using SeaFishing.Engine.Physics;

namespace SeaFishing.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    /// <summary>
    /// One fiftieth of a second, as the test of fifty steps in a second shows. Stepping the loop by
    /// exactly this much runs one physics step.
    /// </summary>
    private const float Step = PhysicsWorld.Step;

    /// <summary>
    /// A force acts for one step and is divided by the mass: 600 × 0.02 / 2 = 6. An acceleration
    /// leaves out the mass, giving 12. An impulse leaves out the time, 600 / 2 = 300, and a
    /// velocity change leaves out both, giving 600.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 12f, 23f)]
    [InlineData(ForceMode.Force, 2f, 6f, 11.5f)]
    [InlineData(ForceMode.Acceleration, 2f, 12f, 23f)]
    [InlineData(ForceMode.Impulse, 1f, 600f, 1150f)]
    [InlineData(ForceMode.Impulse, 2f, 300f, 575f)]
    [InlineData(ForceMode.VelocityChange, 2f, 600f, 1150f)]
    public void A_force_changes_the_velocity_once_in_the_next_step_by_its_mode(ForceMode mode, float mass, float up, float forward)
    {
        RigidBody body = NewBody(gravity: false);
        body.Mass = mass;
        body.AddForce(new Vector3(0f, 600f, 1150f), mode);
        // Adding a force only queues it; the velocity changes in the next step.
        Assert.Equal(Vector3.Zero, body.Velocity);

        Loop.Step(Step);
        Assert.Equal(new Vector3(0f, up, forward), body.Velocity);
        // The second step leaves the velocity as it was, which shows that the force was used up in
        // the first.
        Loop.Step(Step);
        Assert.Equal(new Vector3(0f, up, forward), body.Velocity);
        // Two full steps of travel at the new velocity mean that the velocity is updated before
        // the position, already in the first step.
        Assert.Equal(new Vector3(0f, up, forward) * 2f * Step, body.Transform.Position, Near);
    }

    [Fact]
    public void The_default_mode_is_a_force_and_the_cast_gives_twelve_up_and_twenty_three_out()
    {
        RigidBody body = NewBody();
        body.AddForce(new Vector3(0f, 600f, 1150f));
        Loop.Step(Step);

        // One step of gravity, about 0.196, comes off the 12 that the force gives. The mass is
        // left at its default, so these numbers rely on it being 1.
        Assert.Equal(new Vector3(0f, 12f - 9.81f * Step, 23f), body.Velocity);
    }

    /// <summary>
    /// The push gives 5 × 0.02 = 0.1, and then the step divides by 1 + 1 × 0.02. The result is 0.1
    /// / 1.02, so drag already acts in the step that applies the force.
    /// </summary>
    [Fact]
    public void Drag_divides_the_velocity_each_step_and_a_push_in_the_water_adds_a_tenth()
    {
        RigidBody body = NewBody(gravity: false);
        body.Drag = 1f;
        body.AddForce(new Vector3(0f, 5f, 0f));
        Loop.Step(Step);
        Assert.Equal(0.1f / 1.02f, body.Velocity.Y, 6);

        Loop.Step(Step);
        Assert.Equal(0.1f / 1.02f / 1.02f, body.Velocity.Y, 6);
    }

    [Fact]
    public void Fifty_steps_fall_in_sixty_frames_of_a_sixtieth_and_none_while_paused()
    {
        RigidBody body = NewBody();
        for (int i = 0; i < 60; i++)
            Loop.Step(1f / 60f);
        // One second in frames of a sixtieth holds 50 steps, fewer than one per frame, so time
        // left over from a frame must carry into the next. Each step adds -0.1962 to the fall,
        // which makes -9.81.
        Assert.Equal(50, Loop.Physics.StepCount);
        Assert.Equal(-9.81f, body.Velocity.Y, 4);

        Loop.Clock.TimeScale = 0f;
        Loop.Run(1f);
        Assert.Equal(50, Loop.Physics.StepCount);

        // At half speed, a second of frames holds 25 steps, bringing the count from 50 to 75.
        Loop.Clock.TimeScale = 0.5f;
        for (int i = 0; i < 60; i++)
            Loop.Step(1f / 60f);
        Assert.Equal(75, Loop.Physics.StepCount);
    }

    /// <summary>
    /// One second would need 50 steps. Only 10 run and the other 40 are forgotten; were they kept,
    /// the next frame would run 10 more instead of 1.
    /// </summary>
    [Fact]
    public void A_long_frame_runs_ten_steps_at_most_and_drops_the_rest()
    {
        NewBody();
        Loop.Step(1f);
        Assert.Equal(10, Loop.Physics.StepCount);
        Loop.Step(Step);
        Assert.Equal(11, Loop.Physics.StepCount);
    }

    /// <summary>
    /// Gravity is on here as well, so the frozen Y must stay at 0 against both the push and the
    /// fall.
    /// </summary>
    [Fact]
    public void Frozen_axes_lose_their_velocity_and_a_frozen_rotation_does_not_spin()
    {
        RigidBody body = NewBody();
        body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        body.AddForce(new Vector3(1f, 1f, 1f), ForceMode.VelocityChange);
        body.AddTorque(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        Loop.Step(Step);

        Assert.Equal(new Vector3(1f, 0f, 1f), body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void A_torque_spins_the_body_about_the_world_axis_and_angular_drag_slows_it()
    {
        RigidBody body = NewBody(gravity: false);
        body.AngularDrag = 1f;
        body.AddTorque(new Vector3(0f, 50f, 0f));
        Loop.Step(Step);

        // The torque gives 50 × 0.02 = 1 radian per second before the drag divides it by 1.02.
        Assert.Equal(1f / 1.02f, body.AngularVelocity.Y, 6);
        // One step at about 0.98 radians per second turns the body by about 1.12 degrees, so the
        // new spin acts in the same step.
        Assert.Equal(float.RadiansToDegrees(1f / 1.02f * Step), body.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_turning_kinematic_stops_the_body()
    {
        RigidBody body = NewBody();
        body.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);
        Loop.Step(Step);
        // Left pending on purpose: turning kinematic must drop this push as well as the velocity
        // already gained.
        body.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);

        body.IsKinematic = true;
        Assert.Equal(Vector3.Zero, body.Velocity);
        body.Transform.Position = new Vector3(5f, 5f, 5f);
        // A force added to a kinematic body is dropped, not stored for later.
        body.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        Loop.Run(0.5f, Step);
        Assert.Equal(new Vector3(5f, 5f, 5f), body.Transform.Position);

        // Nothing that was added before it stopped comes back when it moves again.
        body.IsKinematic = false;
        // With gravity off, any velocity in the next step could only come from one of the earlier
        // pushes.
        body.UseGravity = false;
        Loop.Step(Step);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// No step runs between hiding and showing, so the clearing must happen in the change itself
    /// and cannot be left to the next step.
    /// </summary>
    [Fact]
    public void Hiding_a_body_stops_it_and_drops_the_forces_not_yet_applied()
    {
        RigidBody body = NewBody(gravity: false);
        body.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);
        Loop.Step(Step);
        body.AddForce(Vector3.UnitZ, ForceMode.VelocityChange);
        body.AngularVelocity = Vector3.UnitY;

        body.GameObject.SetActive(false);
        body.GameObject.SetActive(true);
        Loop.Step(Step);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
    }

    [Fact]
    public void Writing_a_moving_body_s_transform_moves_it_and_keeps_its_velocity()
    {
        RigidBody body = NewBody();
        body.AddForce(new Vector3(0f, 600f, 1150f));
        for (int i = 0; i < 4; i++)
        {
            // Written before each step, as code that holds a body in place would do. The body
            // starts from here each time, but its velocity goes on building up.
            body.Transform.Position = new Vector3(0f, 2f, 1.3f);
            Loop.Step(Step);
        }

        // The force gives 12 once, and four steps of gravity take off 4 × 0.1962, leaving about
        // 11.2.
        Assert.Equal(11.2f, body.Velocity.Y, 1);
        Assert.Equal(23f, body.Velocity.Z);
        Assert.Equal(new Vector3(0f, 2f, 1.3f) + body.Velocity * Step, body.Transform.Position, Near);
    }

    /// <summary>
    /// Both start at (0, 0, 10) under the parent. A turn of 90 degrees would carry that to (10, 0,
    /// 0): the frozen body goes there, while the free one keeps its place in the world.
    /// </summary>
    [Fact]
    public void A_free_body_keeps_its_path_when_its_parent_turns_and_a_frozen_one_rides_along()
    {
        GameObject parent = GameObject.Create("Angler");
        RigidBody free = NewBody(parent, gravity: false);
        RigidBody frozen = NewBody(parent, gravity: false);
        free.Transform.LocalPosition = frozen.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        frozen.Constraints = RigidBodyConstraints.FreezeAll;
        Loop.Step(Step);

        parent.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        Loop.Step(Step);

        Assert.Equal(new Vector3(0f, 0f, 10f), free.Transform.Position, Near);
        Assert.Equal(new Vector3(10f, 0f, 0f), frozen.Transform.Position, Near);
    }

    /// <summary>
    /// Here the parent turns inside OnFrame, not between steps. The free child must still read (0,
    /// 0, 10) once the loop's step is over.
    /// </summary>
    [Fact]
    public void A_parent_turned_during_the_frame_does_not_carry_a_free_body_into_the_drawing()
    {
        GameObject parent = GameObject.Create("Angler");
        RigidBody free = NewBody(parent, gravity: false);
        free.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        parent.Add<Turner>();
        Loop.Step(Step);
        Loop.Step(Step);

        Assert.Equal(new Vector3(0f, 0f, 10f), free.Transform.Position, Near);
    }

    [Fact]
    public void A_ball_through_the_water_enters_once_leaves_once_and_enters_again()
    {
        GameObject water = GameObject.Create("Water");
        water.Tag = "Water";
        // The top of the water lies at -6.5 + 5 = -1.5. A ball of radius 0.1 moving from 1 to -4
        // therefore crosses it once in each run of a second.
        water.Transform.Position = new Vector3(0f, -6.5f, 0f);
        water.Add(new BoxCollider { Size = new Vector3(100f, 10f, 100f), IsTrigger = true });
        Watcher waterWatcher = water.Add<Watcher>();

        RigidBody ball = NewBody(gravity: false);
        ball.Transform.Position = new Vector3(0f, 1f, 0f);
        ball.GameObject.Add(new SphereCollider { Radius = 0.1f });
        Watcher ballWatcher = ball.GameObject.Add<Watcher>();

        ball.Velocity = new Vector3(0f, -5f, 0f);
        Loop.Run(1f, Step);
        ball.Velocity = new Vector3(0f, 5f, 0f);
        Loop.Run(1f, Step);
        ball.Velocity = new Vector3(0f, -5f, 0f);
        Loop.Run(1f, Step);

        // Stay is reported again for each step inside, so it is filtered out to compare the
        // crossings alone.
        Assert.Equal(["enter Water", "exit Water", "enter Water"], ballWatcher.Events.FindAll(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        // The water has no body of its own, yet it hears of the same crossings. It sees the ball
        // as "Body", the name NewBody gives.
        Assert.Equal(["enter Body", "exit Body", "enter Body"], waterWatcher.Events.FindAll(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Contains("stay Water", ballWatcher.Events);
    }

    /// <summary>
    /// Both shapes sit at the origin and overlap from the start, so only the hiding can keep the
    /// list empty. Showing the water reports the overlap as an enter in the next step.
    /// </summary>
    [Fact]
    public void A_hidden_shape_takes_no_part()
    {
        GameObject water = GameObject.Create("Water");
        water.Add(new BoxCollider { Size = new Vector3(10f, 10f, 10f), IsTrigger = true });
        RigidBody ball = NewBody(gravity: false);
        ball.GameObject.Add(new SphereCollider());
        Watcher watcher = ball.GameObject.Add<Watcher>();

        water.SetActive(false);
        Loop.Run(0.2f, Step);
        Assert.Empty(watcher.Events);

        water.SetActive(true);
        Loop.Step(Step);
        Assert.Equal(["enter Water"], watcher.Events);
    }

    [Fact]
    public void A_sinking_body_rests_on_the_seabed_and_both_hear_of_it_once()
    {
        GameObject sand = GameObject.Create("Sand");
        sand.Transform.Position = new Vector3(0f, -21f, 0f);
        sand.Add(new BoxCollider { Size = new Vector3(200f, 2f, 200f) });
        Watcher sandWatcher = sand.Add<Watcher>();

        RigidBody hook = NewBody();
        hook.Transform.Position = new Vector3(3f, -10f, 30f);
        hook.GameObject.Add(new BoxCollider { Size = new Vector3(0.1f, 0.1f, 0.1f) });
        Watcher hookWatcher = hook.GameObject.Add<Watcher>();

        Loop.Run(5f, Step);

        // The sand's top is at -21 + 1 = -20 and the hook is 0.05 from centre to base. The fall
        // takes about 1.4 seconds, so the hook has long been at rest after 5.
        Assert.Equal(-19.95f, hook.Transform.Position.Y, 3);
        // A single step of gravity adds about 0.2, so a resting body may show that much but must
        // not gather speed.
        Assert.True(MathF.Abs(hook.Velocity.Y) < 0.25f, $"still falling at {hook.Velocity.Y}");
        Assert.Equal(["contact Sand"], hookWatcher.Events);
        Assert.Equal(["contact Body"], sandWatcher.Events);
    }

    /// <summary>
    /// Each push gives about 0.49 downwards, enough to cover the 0.05 gap to the sand within the
    /// first half second. The nine pushes that follow press on a touch that already exists and must
    /// not report it again.
    /// </summary>
    [Fact]
    public void A_body_pushed_down_by_the_sinking_routine_stays_one_touch_on_the_seabed()
    {
        GameObject sand = GameObject.Create("Sand");
        sand.Transform.Position = new Vector3(0f, -21f, 0f);
        sand.Add(new BoxCollider { Size = new Vector3(200f, 2f, 200f) });
        RigidBody hook = NewBody(gravity: false);
        hook.Drag = 1f;
        hook.Transform.Position = new Vector3(0f, -19.9f, 0f);
        hook.GameObject.Add(new SphereCollider { Radius = 0.05f });
        Watcher watcher = hook.GameObject.Add<Watcher>();

        for (int i = 0; i < 10; i++)
        {
            hook.AddForce(new Vector3(0f, -25f, 0f));
            Loop.Run(0.5f, Step);
        }

        Assert.Equal(["contact Sand"], watcher.Events);
        Assert.Equal(-19.95f, hook.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The ball's near side is at x = 1.25. An unturned box ends at 1, out of reach, but turned by
    /// 45 degrees its edge reaches √2, about 1.41.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(45f, true)]
    public void A_box_turns_with_its_object(float turn, bool touches)
    {
        GameObject block = GameObject.Create("Block");
        block.Transform.Rotation = Rotations.FromEuler(0f, turn, 0f);
        block.Add(new BoxCollider { Size = new Vector3(2f, 2f, 2f), IsTrigger = true });
        RigidBody ball = NewBody(gravity: false);
        ball.Transform.Position = new Vector3(1.3f, 0f, 0f);
        ball.GameObject.Add(new SphereCollider { Radius = 0.05f });
        Watcher watcher = ball.GameObject.Add<Watcher>();

        Loop.Step(Step);

        Assert.Equal(touches, watcher.Events.Count > 0);
    }

    /// <summary>
    /// The block's underside is at 1.5, and the rod's tip is at half its Height. A tip at 1.4 must
    /// miss, so Height includes the round ends: with the radius added on top it would reach 1.6.
    /// Laid on its side, the rod reaches up only by its radius.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.6f, true)]
    [InlineData(0f, 1.4f, false)]
    [InlineData(90f, 1.6f, false)]
    public void A_capsule_reaches_along_its_axis(float tilt, float height, bool touches)
    {
        GameObject block = GameObject.Create("Block");
        block.Transform.Position = new Vector3(0f, 2f, 0f);
        block.Add(new BoxCollider { Size = new Vector3(1f, 1f, 1f), IsTrigger = true });
        RigidBody rod = NewBody(gravity: false);
        rod.Transform.Rotation = Rotations.FromEuler(0f, 0f, tilt);
        rod.GameObject.Add(new CapsuleCollider { Radius = 0.2f, Height = 2f * height });
        Watcher watcher = rod.GameObject.Add<Watcher>();

        Loop.Step(Step);

        Assert.Equal(touches, watcher.Events.Contains("enter Block"));
    }

    [Fact]
    public void Fixed_steps_run_after_the_collisions_of_their_step()
    {
        GameObject water = GameObject.Create("Water");
        water.Add(new BoxCollider { Size = new Vector3(10f, 10f, 10f), IsTrigger = true });
        RigidBody ball = NewBody(gravity: false);
        ball.GameObject.Add(new SphereCollider());
        Watcher watcher = ball.GameObject.Add<Watcher>();
        watcher.NoteSteps = true;

        Loop.Step(Step);
        // Half a step's time is not enough for another physics step, so nothing new is noted until
        // the second half arrives.
        Loop.Step(Step / 2f);
        Assert.Equal(["enter Water", "step"], watcher.Events);

        Loop.Step(Step / 2f);
        Assert.Equal(["enter Water", "step", "stay Water", "step"], watcher.Events);
    }

    [Fact]
    public void A_thousand_steps_allocate_nothing()
    {
        GameObject water = GameObject.Create("Water");
        water.Add(new BoxCollider { Size = new Vector3(100f, 10f, 100f), IsTrigger = true });
        GameObject sand = GameObject.Create("Sand");
        sand.Transform.Position = new Vector3(0f, -21f, 0f);
        sand.Add(new BoxCollider { Size = new Vector3(200f, 2f, 200f) });
        RigidBody body = NewBody();
        body.GameObject.Add(new SphereCollider { Radius = 0.1f });
        // Noting an event builds a string, which would be counted as an allocation.
        body.GameObject.Add<Watcher>().Quiet = true;
        RigidBody spinner = NewBody(gravity: false);
        spinner.GameObject.Add(new CapsuleCollider());
        spinner.AngularVelocity = Vector3.One;
        body.Velocity = new Vector3(0f, 20f, 5f);
        // Running for a second first keeps one-time costs, such as lists growing to size, out of
        // the count.
        Loop.Run(1f, Step);

        // Counts this thread only, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            body.AddForce(new Vector3(0f, 30f, 0f));
            Loop.Step(Step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The hash is the same for all vectors because two that are near each other must not hash
    /// apart.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create(static (a, b) => Vector3.Distance(a, b) < 1e-4f, static _ => 0);

    /// <summary>
    /// The name "Body" is part of the expected events, so changing it breaks the collision tests.
    /// With a parent the body is made as its child.
    /// </summary>
    private static RigidBody NewBody(GameObject? parent = null, bool gravity = true)
    {
        GameObject body = parent?.AddChild("Body") ?? GameObject.Create("Body");
        RigidBody rigidBody = body.Add<RigidBody>();
        rigidBody.UseGravity = gravity;
        return rigidBody;
    }

    private sealed class Turner : Behaviour
    {
        protected override void OnFrame() => Transform.RotateInWorld(Vector3.UnitY, 30f);
    }

    /// <summary>
    /// Holds its own list, so a test can check separately what each side of a collision was told.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public List<string> Events { get; } = [];

        public bool NoteSteps { get; set; }

        public bool Quiet { get; set; }

        protected override void OnTriggerEnter(Collider other) => Note("enter", other);

        protected override void OnTriggerStay(Collider other) => Note("stay", other);

        protected override void OnTriggerExit(Collider other) => Note("exit", other);

        protected override void OnContactEnter(Collider other) => Note("contact", other);

        protected override void OnFixedStep()
        {
            if (NoteSteps)
                Events.Add("step");
        }

        private void Note(string what, Collider other)
        {
            // Tested before the string is built, so that a quiet watcher allocates nothing.
            if (!Quiet)
                Events.Add($"{what} {other.GameObject.Name}");
        }
    }
}

/// <summary>Runs its own loops, one after the other.</summary>
public sealed class PhysicsReplayTests
{
    /// <summary>
    /// The results are compared without a tolerance, so a difference in the last bit fails. The
    /// first loop is disposed before the second begins, which keeps the runs apart.
    /// </summary>
    [Fact]
    public void Two_runs_are_bit_for_bit_the_same()
    {
        Assert.Equal(Fling(), Fling());

        static (Vector3, Vector3, Quaternion) Fling()
        {
            using var loop = new EngineLoop();
            GameObject sand = GameObject.Create("Sand");
            sand.Transform.Position = new Vector3(0f, -21f, 0f);
            sand.Add(new BoxCollider { Size = new Vector3(200f, 2f, 200f) });
            RigidBody body = GameObject.Create("Body").Add<RigidBody>();
            body.GameObject.Add(new CapsuleCollider { Radius = 0.1f, Height = 0.5f });
            body.Drag = 0.3f;
            body.AddForce(new Vector3(130f, 600f, 1150f));
            body.AddTorque(new Vector3(1f, 2f, 3f), ForceMode.Impulse);
            // Frame times vary from about 16.7 to 22.7 milliseconds around the step of 20, so some
            // frames run no step and some run two.
            for (int i = 0; i < 400; i++)
                loop.Step(1f / 60f + i % 7 * 0.001f);
            return (body.Transform.Position, body.Velocity, body.Transform.Rotation);
        }
    }
}
