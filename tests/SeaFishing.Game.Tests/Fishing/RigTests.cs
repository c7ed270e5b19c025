/*
 * Checks how the rod, reel, line and hook are put together for the equipped gear, and how the rod
 * bends under a fish. Scene tests write the equipment first and then call Open, since the rig is
 * built from it when the scene starts. The curve, guide line and tip offset are also tested
 * straight on RigMath, where exact numbers can be worked out. Positions in the scene are compared
 * with a tolerance, because the angler's pose moves the rod slightly.
 */
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed class RigTests : FishingTest
{
    /// <summary>
    /// Rows 2 and 3 stand on either side of the change from spinning reels to the others.
    /// </summary>
    [Theory]
    [InlineData(0, 270f, true)]
    [InlineData(2, 270f, true)]
    [InlineData(3, 90f, false)]
    [InlineData(6, 90f, false)]
    public void The_reel_family_hangs_a_spinning_reel_under_the_rod_and_sets_the_others_on_top(int reel, float roll, bool spinning)
    {
        Equipment[EquipmentKeys.Reel] = reel;
        Open();

        Assert.Equal(roll, Manager._rodMeshPos!.EulerAngles.Z, 3);
        Assert.Equal(spinning, Manager._isSpinning);
        GameObject[] families = [Manager._reel_123!, Manager._reel_45!, Manager._reel_67!];
        // Assert.Single fails if no family or more than one is active, and the one found must be
        // the manager's current reel.
        Assert.Same(Manager.reel, Assert.Single(families, family => family.ActiveSelf));
        Assert.Same(Manager.lineRenderer, Manager.reel!.Find<Engine.Drawing.LineRenderer>());

        // The guide line runs under the guides of a spinning reel and over the others'.
        float rise = Manager.lineRenderer!.Points[3].Y - Manager.reelPosition[3].Position.Y;
        // At guide 3 the line lies 0.0255 under the guide of a spinning reel and 0.0155 over that
        // of the others; the gap shrinks by 0.0015 with each guide.
        Assert.Equal(spinning ? -0.03f + 0.0015f * 3 : 0.02f - 0.0015f * 3, rise, 4);
    }

    [Fact]
    public void A_reel_change_in_the_scene_switches_the_family_and_keeps_the_yaw()
    {
        Open();
        Manager.ReelInfoChange(1.3f, 3);

        Assert.Equal(90f, Manager._rodMeshPos!.EulerAngles.Z, 3);
        Assert.True(Manager._reel_45!.ActiveSelf && !Manager._reel_123!.ActiveSelf && !Manager._isSpinning);
        Assert.Same(Manager._reel_45.Find<Reel>(), Manager._reel);
        // The family alone does not tell the reels within it apart, so the colour of the reel's
        // own row must be found on one of its parts.
        Assert.Contains(Manager._reel_45.Descendants(), part => part.Find<Engine.Drawing.MeshShape>()?.Material.Color == ItemData.Instance.reelItemDB[3].color);
    }

    [Fact]
    public void The_rig_s_children_keep_the_places_that_other_parts_count_on()
    {
        (Equipment[EquipmentKeys.Bait], Equipment[EquipmentKeys.Sinker]) = (15, 1);
        Open();

        GameObject line = Manager.line!;
        // These are looked up by child index, so a new child put in front of them would shift
        // every place checked here.
        Assert.Equal([Manager.reelPoint1, Manager.reelPoint2, Manager.reelPoint3], line.Children.Take(3).Select(child => child.Transform));
        Assert.Same(Manager.bobberPos, Manager.reelPoint2!.GameObject.Child(0).Transform);
        Assert.NotNull(Manager._sinkerObject!.Find<Sinker>());
        Assert.True(Manager._sinkerObject.ActiveSelf);
        Assert.Same(Manager.needlePos, Manager.reelPoint3!.GameObject.Child(0).Transform);
        Assert.Same(Manager._fakeNeedle, Manager.reelPoint3.GameObject.Child(3));

        GameObject holder = Manager.needlePos!.GameObject;
        Assert.Equal(59, holder.Children.Count);
        // Bait 15 shows model 16, because the models are offset by one from the bait numbers. No
        // other model may be active.
        Assert.Equal([16], holder.Children.Select((model, index) => (model, index)).Where(each => each.model.ActiveSelf).Select(each => each.index));
        Assert.Equal(200f, DataManager.INSTANCE._lureWeight);
        Assert.Equal(ItemData.Instance.sinkerItemDB[1]._sinkerWeight, DataManager.INSTANCE._sinkerWeight);
        Assert.Same(Manager.reelPoint2, Manager.inGameUIMgr!._reelPoint2Pos);
        Assert.Equal(15, Manager.rodborn.Length);
        // The last bone and the last guide are one transform, so the line leaves the rod exactly
        // where its bending ends.
        Assert.Same(Manager.reelPosition[9], Manager.rodborn[14]);
    }

    /// <summary>
    /// -1 stands for no float on the line; 0 is already a float.
    /// </summary>
    [Theory]
    [InlineData(-1, GameManager.GameStyle.Onetwo)]
    [InlineData(0, GameManager.GameStyle.Bobber)]
    public void A_float_on_the_line_makes_a_float_rig(int bobber, GameManager.GameStyle style)
    {
        Equipment[EquipmentKeys.Float] = bobber;
        Open();

        Assert.Equal(style, Manager.style);
        Assert.Equal(bobber >= 0, Manager.bobberPos!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// -1 is a mark and not a weight, given for baits 53 and 54. Baits 0 and 52 give a plain 0, so
    /// code that tests for floating must tell 0 from -1.
    /// </summary>
    [Theory]
    [InlineData(15, 200f)]
    [InlineData(22, 160f)]
    [InlineData(32, 180f)]
    [InlineData(33, 140f)]
    [InlineData(34, 120f)]
    [InlineData(36, 200f)]
    [InlineData(50, 160f)]
    [InlineData(52, 0f)]
    [InlineData(53, -1f)]
    [InlineData(54, -1f)]
    [InlineData(0, 0f)]
    public void Each_lure_adds_its_weight_and_the_two_floating_lures_mark_themselves(int bait, float weight)
    {
        Equipment[EquipmentKeys.Bait] = bait;
        Open();

        Assert.Equal(weight, DataManager.INSTANCE._lureWeight);
        Assert.True(Manager.needlePos!.GameObject.Child(bait + 1).ActiveSelf);
        // Child 0 must be off whenever a bait is equipped, or two models would hang on the hook at
        // once.
        Assert.False(Manager.needlePos.GameObject.Child(0).ActiveSelf);
    }

    [Fact]
    public void Before_the_cast_the_hook_hangs_under_the_tip_and_the_rod_lies_on_its_curve()
    {
        Open();
        Vector3 tip = Manager.reelPosition[9].Position;

        // The bones are laid in the frame, before the angler's pose of that frame moves the rod a hair.
        Assert.Equal(tip + new Vector3(0f, -0.5f, 0f), HookAt, Near);
        // This point sits 0.2 above the hook and so 0.3 under the tip.
        Assert.Equal(HookAt + new Vector3(0f, 0.2f, 0f), Manager.reelPoint2!.Position, Near);
        // The parameter is bone / 15, so the last bone lies at 14/15 of the curve and not on its
        // end point.
        for (int bone = 0; bone < 15; bone++)
        {
            Vector3 onCurve = RigMath.CalculateQuadraticBezierPoint(
                bone / 15f, Manager.rodPoint0!.Position, Manager.rodPoint1!.Position, Manager.rodPoint2!.Position);
            Assert.InRange(Vector3.Distance(onCurve, Manager.rodborn[bone].Position), 0f, 0.01f);
        }

        // Until the cast the hook is placed by the rig, so its body must neither fall nor be
        // pushed.
        Assert.Equal(RigidBodyConstraints.FreezeAll, HookBody.Constraints);
        Assert.False(HookBody.UseGravity);
        // The angler breathes, so the rod sways a little about its rest.
        Assert.InRange(Vector3.Distance(Manager.rodPos!.Position + new Vector3(0f, 1.3f, 1.3f), Manager.rodPoint2!.Position), 0f, 0.05f);
    }

    [Fact]
    public void A_pulling_fish_bends_the_rod_and_it_springs_back_in_one_frame_when_the_fight_ends()
    {
        Open();
        // A bare object stands in for the fish: the bend needs only its position and the flags set
        // below, not a real bite.
        GameObject fish = GameObject.Create("Hooked fish");
        fish.Transform.Position = new Vector3(0f, -5f, 20f);
        (Manager.fishObj, Manager.fishControl!.isBite, Manager.isNobite) = (fish.Transform, true, true);
        Step();

        Assert.Equal((0f, 1.175f, 1.385f), (Manager.rod2X, Manager.rod2Y, Manager.rod2Z));
        // The angler's pose of the frame sways the rod after the bend was set.
        Assert.InRange(Vector3.Distance(Manager.rodPos!.Position + new Vector3(0f, 1.175f, 1.385f), Manager.rodPoint2!.Position), 0f, 0.01f);

        Manager.fishControl.isBite = false;
        Step();
        // The rest position is compared in local space and exactly, as the angler's sway does not
        // reach it there.
        Assert.Equal(Manager.resetPointPos2, Manager.rodPoint2.LocalPosition);
        Assert.False(Manager.isNobite);
    }

    /// <summary>
    /// The rows fit a height of 1.3 less 0.025 per unit of depth, so y -5 gives 1.175, and a
    /// forward reach of 1.285 plus 0.005 per unit of distance, so z 20 gives 1.385.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 20f, 0f, 0f, 1.175f, 1.385f)]
    [InlineData(3f, 0f, 0f, 0f, 3f, 1.3f, 1.285f)]
    [InlineData(10f, -2f, 20f, 0.3f, 0.8f, 1.25f, 1.385f)]
    public void A_fish_bends_the_rod_tip_toward_its_bearing_depth_and_distance(float x, float y, float z, float yaw, float tipX, float tipY, float tipZ)
    {
        Vector3 tip = RigMath.TipOffset(new Vector3(x, y, z), yaw);

        Assert.Equal(new Vector3(tipX, tipY, tipZ), tip, Near);
    }

    [Fact]
    public void The_spinning_guide_line_hangs_a_tenth_under_its_first_guide()
    {
        Span<Vector3> points = stackalloc Vector3[10];
        // Guide i is at height i, so the offset can be read straight off each point. A spinning
        // reel's first point is a special case at -0.1; its last follows the rule and comes to
        // 8.9835.
        Vector3[] guides = [.. Enumerable.Range(0, 10).Select(i => new Vector3(0f, i, 0f))];

        RigMath.GuideLine(points, guides, isSpinning: true);
        Assert.Equal(-0.1f, points[0].Y, 5);
        Assert.Equal(9f - 0.03f + 0.0135f, points[9].Y, 5);

        RigMath.GuideLine(points, guides, isSpinning: false);
        Assert.Equal(0.02f, points[0].Y, 5);
        Assert.Equal(9f + 0.02f - 0.0135f, points[9].Y, 5);
    }

    [Fact]
    public void The_curve_clamps_its_parameter_and_the_older_one_does_not()
    {
        (Vector3 a, Vector3 b, Vector3 c) = (Vector3.Zero, new(1f, 2f, 0f), new(2f, 0f, 0f));

        // Past the end the clamped curve stays on c. The older one runs on: at 1.5 the weights are
        // -1.5 for b and 2.25 for c, which gives (3, -3, 0).
        Assert.Equal(c, RigMath.CalculateQuadraticBezierPoint(1.5f, a, b, c));
        Assert.Equal(new Vector3(1f, 1f, 0f), RigMath.CalculateQuadraticBezierPoint(0.5f, a, b, c));
        Assert.Equal(new Vector3(3f, -3f, 0f), RigMath.UnclampedBezierPoint(1.5f, a, b, c), Near);
    }

    /// <summary>
    /// Counts two points as equal when they are less than a thousandth apart. The hash is constant
    /// because equal points must share one, and nearness cannot be hashed.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create(static (a, b) => Vector3.Distance(a, b) < 1e-3f, static _ => 0);
}
