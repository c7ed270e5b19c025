using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Fishing;

/// <summary>An earlier line drawer: one 50-point line from the rod's guides to the hook.</summary>
public sealed class ReelControl : Behaviour
{
    public const string RodTag = "FishRod";

    private static readonly int[] GuideChildren = [0, 6, 10, 14, 18, 22, 26, 29];

    public readonly Transform[] guides = new Transform[8];
    public bool isWater;
    public LineRenderer? lineRenderer;
    public GameObject? rod;
    public Gage? gage;
    public Transform? tip;
    public Transform? bobberPos, needlePos;
    public Template? bobber, needle;
    public Transform? hook, middle;

    /// <summary>Makes the float and the hook under their holders.</summary>
    public void DoEquip()
    {
        if (bobber is not null && bobberPos is not null)
            bobber.Clone(bobberPos.GameObject);
        if (needle is not null && needlePos is not null)
            hook ??= needle.Clone(needlePos.GameObject).Transform;
    }

    protected override void OnFirstFrame()
    {
        Log.Info(GameObject.Name);
        lineRenderer = GameObject.Find<LineRenderer>();
        lineRenderer?.PointCount = 50;
        rod = World.FindByTag(RodTag);
        gage = World.FindByTag<Gage>(Gage.GageTag);
        if (rod is not null)
        {
            for (int i = 0; i < guides.Length; i++)
                guides[i] = rod.Child(GuideChildren[i]).Transform;
            tip = rod.Find<RodControl>()?.point2;
        }

        DoEquip();
        gage?.RC = this;
    }

    protected override void OnFrame()
    {
        if (lineRenderer is null || tip is null || hook is null || middle is null || guides[^1] is null)
            return;

        Vector3 end = hook.Position;
        middle.Position = isWater
            ? middle.Position with { X = end.X, Z = end.Z }
            : end + (gage is { isFly: true } ? new Vector3(0f, 0f, -0.1f) : new Vector3(0f, 0.1f, 0f));

        Span<Vector3> points = lineRenderer.Points;
        for (int i = 0; i < guides.Length; i++)
            points[i] = guides[i].Position - new Vector3(0f, 0.03f, 0f);
        int rest = points.Length - guides.Length;
        for (int k = 0; k < rest; k++)
            points[guides.Length + k] = RigMath.UnclampedBezierPoint((float)k / (rest - 1), tip.Position, middle.Position, end);
    }
}

/// <summary>An earlier rod bender: its own 33 children laid on the curve of three points.</summary>
public class RodControl : Behaviour
{
    public Transform? point0, point1, point2;
    public Transform? reelPos;
    public Template? reel;
    public int reelUpDown;
    public readonly List<Transform> bones = [];

    /// <summary>How many bones it bends.</summary>
    protected virtual int BoneCount => 33;

    /// <summary>Makes the reel just under its mount, or raised when the mount says so. Nothing calls it.</summary>
    public void DoEquip()
    {
        if (reel is null || reelPos is null)
            return;
        GameObject made = reel.Clone(reelPos.GameObject);
        made.Transform.Position = reelPos.Position + new Vector3(0f, reelUpDown == 1 ? 0.015f : -0.085f, 0f);
    }

    protected virtual void CollectBones()
    {
        for (int i = 0; i < BoneCount && i < GameObject.Children.Count; i++)
            bones.Add(GameObject.Child(i).Transform);
    }

    protected override void OnFirstFrame()
    {
        Log.Info(GameObject.Name);
        CollectBones();
    }

    protected override void OnFrame()
    {
        if (point0 is null || point1 is null || point2 is null)
            return;
        for (int k = 0; k < bones.Count; k++)
            bones[k].Position = RigMath.UnclampedBezierPoint((k + 1f) / BoneCount, point0.Position, point1.Position, point2.Position);
    }
}

/// <summary>The 31-bone variant: the children named "Bone001" to "Bone030", then its child 33.</summary>
public sealed class RodControl1 : RodControl
{
    protected override int BoneCount => 31;

    protected override void CollectBones()
    {
        for (int number = 1; number <= 30; number++)
        {
            string name = $"Bone{number:D3}";
            foreach (GameObject child in GameObject.Children)
            {
                if (child.Name == name)
                {
                    bones.Add(child.Transform);
                    break;
                }
            }
        }

        if (GameObject.Children.Count > 33)
            bones.Add(GameObject.Child(33).Transform);
    }
}

/// <summary>An earlier rod mesh bender: 15 bones on the curve, and a spline that takes their positions in another axis order.</summary>
public sealed class Bendmesh : Behaviour
{
    public GameObject? fishRod;
    public Transform? rodPoint0, rodPoint1, rodPoint2;
    public Spline? spline;

    protected override void OnFrame()
    {
        if (fishRod is null || rodPoint0 is null || rodPoint1 is null || rodPoint2 is null)
            return;
        for (int i = 0; i < Spline.NodeCount && i < fishRod.Children.Count; i++)
        {
            Transform bone = fishRod.Child(i).Transform;
            bone.Position = RigMath.UnclampedBezierPoint(i / 15f, rodPoint0.Position, rodPoint1.Position, rodPoint2.Position);
            Vector3 at = bone.Position;
            var node = new Vector3(-at.X, at.Z, at.Y);
            spline?.SetNode(i, node, node);
        }
    }
}

/// <summary>An earlier follow camera for <see cref="Gage"/>'s casts.</summary>
public sealed class FollowCamera : Behaviour
{
    private static readonly Wait Step = Wait.Seconds(0.15f);

    public Gage? gage;
    public Transform? target;

    /// <summary>The hook's lure splash, which the slow reset takes away.</summary>
    public GameObject? splash;

    public void ResetCamera2()
    {
        (Transform.Position, Transform.EulerAngles) = (new Vector3(470.94f, 2.89f, 147.12f), new Vector3(24.103f, 0f, 0f));
        gage?.isReset = true;
    }

    /// <summary>The same reset after nine waits of 0.15 s, which also takes the splash away. Nothing starts it.</summary>
    public IEnumerator<Wait> ResetCamera()
    {
        for (int i = 0; i < 9; i++)
            yield return Step;
        ResetCamera2();
        splash?.Destroy();
    }

    protected override void OnFirstFrame() => gage = World.FindByTag<Gage>(Gage.GageTag);

    protected override void OnLateFrame()
    {
        if (gage is not { isFly: true } || target is null)
            return;
        Transform.Position = Transform.Position with { Z = target.Position.Z - 2f };
        Transform.LookAt(target.Position);
    }
}

/// <summary>An earlier marker of a rod.</summary>
public sealed class Rod : Component
{
    public GameObject? g;
}

/// <summary>An earlier marker of a fish pool.</summary>
public sealed class FishObjectPool : Component;
