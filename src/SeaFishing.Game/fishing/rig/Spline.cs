using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Fishing;

/// <summary>The curve along which the rod is drawn: one node per rod bone, in the rod mesh's own frame.</summary>
public sealed class Spline : Component
{
    public const int NodeCount = 15;

    private readonly Vector3[] _positions = new Vector3[NodeCount];
    private readonly Vector3[] _directions = new Vector3[NodeCount];

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Directions => _directions;

    /// <summary>Takes each bone's local position as both the node's position and its direction.</summary>
    public void CopyFrom(ReadOnlySpan<Transform> bones)
    {
        for (int i = 0; i < NodeCount && i < bones.Length; i++)
        {
            if (bones[i] is not { } bone)
                return;
            _positions[i] = _directions[i] = bone.LocalPosition;
        }
    }

    public void SetNode(int index, Vector3 position, Vector3 direction) => (_positions[index], _directions[index]) = (position, direction);
}

/// <summary>Draws the rod along its spline as tapered round segments in the rod's colour, thick at the butt and fine at the tip.</summary>
public sealed class SplineMeshTiling : Behaviour
{
    private readonly List<Transform> _segments = [];

    public SurfaceMaterial material = new(Rgba.Hex(0x2B3A55)) { Gloss = 0.6f };

    public float buttWidth = 0.045f;

    public float tipWidth = 0.008f;

    /// <summary>Whether the segments must take a new material at the next frame.</summary>
    public bool IsDirty { get; private set; } = true;

    public void SetToUpdate() => IsDirty = true;

    protected override void OnLateFrame()
    {
        if (GameObject.Find<Spline>() is not { } spline)
            return;
        if (_segments.Count == 0)
        {
            for (int i = 0; i < Spline.NodeCount - 1; i++)
                _segments.Add(GameObject.AddChild("Rod segment").Add(new MeshShape(Primitive.Cylinder, material)).Transform);
        }

        ReadOnlySpan<Vector3> nodes = spline.Positions;
        for (int i = 0; i < _segments.Count; i++)
        {
            Transform segment = _segments[i];
            if (IsDirty)
                segment.GameObject.Get<MeshShape>().Material = material;
            Vector3 from = Transform.ToWorld(nodes[i]), to = Transform.ToWorld(nodes[i + 1]);
            Vector3 along = to - from;
            float width = buttWidth + (tipWidth - buttWidth) * (i + 0.5f) / _segments.Count;
            segment.Position = (from + to) / 2f;
            segment.Rotation = Art.RigModels.Upright(along);
            segment.LocalScale = new Vector3(width, along.Length() * 1.04f, width);
        }

        IsDirty = false;
    }
}

/// <summary>One of the rod mesh's two joints. It only names the rod's body; rod and line are drawn, never simulated.</summary>
public sealed class RodJoint : Component
{
    public Engine.Physics.RigidBody? connectedBody;
}

/// <summary>The shown reel model, with one material per reel index.</summary>
public sealed class Reel(IReadOnlyList<SurfaceMaterial> materials, MeshShape body) : Component
{
    public IReadOnlyList<SurfaceMaterial> materials { get; } = materials;

    public void ChangeMaterial(int number) => body.Material = materials[Math.Clamp(number, 0, materials.Count - 1)];
}

/// <summary>Marks the sinker model.</summary>
public sealed class Sinker : Component;

/// <summary>Holds the scene's one splash effect.</summary>
public sealed class ObjectManager : Behaviour
{
    public GameObject? _splashObject;

    protected override void OnCreate() => GameObject.Tag = Tags.ObjectManager;
}

/// <summary>How much a bait adds to the sinking push; -1 marks the two floating lures.</summary>
public static class LureWeights
{
    public static float Of(int baitIndex) => baitIndex switch
    {
        15 or 36 => 200f,
        22 or 50 => 160f,
        32 => 180f,
        33 => 140f,
        34 => 120f,
        53 or 54 => -1f,
        _ => 0f,
    };
}
