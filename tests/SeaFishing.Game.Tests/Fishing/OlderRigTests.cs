/*
 * Drives the older gauge and the older mesh bender alone, on bare objects, without opening a
 * fishing scene. The gauge reads the fake sensors that the constructor installs; the bender reads
 * its three points and the rod's children each frame.
 */
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class OlderRigTests : FishingTest
{
    public OlderRigTests() => Loop.Input.Sensors = Sensors;

    [Fact]
    public void The_older_gauge_swings_turns_within_its_range_casts_and_resets()
    {
        Gage gage = GameObject.Create("Gage").Add(new Gage());
        Sensors.Acceleration = new Vector3(3f, 0f, 0f);
        Run(1f);

        Assert.InRange(gage.Transform.Rotation.Y, 0.2f, 0.2164f);
        Assert.Equal(0.5f, gage.progress, 1);

        Sensors.RotationRate = new Vector3(-6f, 0f, 0f);
        Step();
        Assert.True(gage.isFly);
        float held = gage.progress;
        Run(0.5f);
        // The tilt is still applied, so an unchanged value shows that the throw froze the gauge.
        Assert.Equal(held, gage.progress);

        RigidBody hook = GameObject.Create("Hook").Add<RigidBody>();
        gage.NC = hook.GameObject.Add<NeedleControl>();
        gage.isReset = true;
        gage.ClickReset();
        Assert.Equal(new Vector3(470.6f, 1.9f, 150.1f), hook.Transform.Position);
        Assert.Equal((RigidBodyConstraints.FreezeAll, false), (hook.Constraints, hook.UseGravity));
        // The reset also puts progress back near zero; the small range allows for a little
        // movement.
        Assert.InRange(gage.progress, 0f, 0.011f);
    }

    [Fact]
    public void The_older_mesh_bender_hands_the_spline_its_bones_in_another_axis_order()
    {
        GameObject rod = GameObject.Create("Rod");
        for (int i = 0; i < 15; i++)
            rod.AddChild("Bone");
        Bendmesh bender = rod.Add(new Bendmesh
        {
            fishRod = rod,
            rodPoint0 = GameObject.Create("P0").Transform,
            rodPoint1 = GameObject.Create("P1").Transform,
            rodPoint2 = GameObject.Create("P2").Transform,
            spline = rod.Add<Spline>(),
        });
        (bender.rodPoint1!.Position, bender.rodPoint2!.Position) = (new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f));
        Step();

        Vector3 bone = rod.Child(5).Transform.Position;
        // P1 is halfway to P2, so the curve is a straight line and bone 5 sits a third along it,
        // at (2/3, 4/3, 2). The spline gets (-2/3, 2, 4/3): x negated, y and z swapped.
        Assert.Equal(RigMath.UnclampedBezierPoint(5f / 15f, Vector3.Zero, new(1f, 2f, 3f), new(2f, 4f, 6f)), bone);
        Assert.Equal(new Vector3(-bone.X, bone.Z, bone.Y), bender.spline!.Positions[5]);
    }
}
