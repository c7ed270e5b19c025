namespace SeaFishing.Engine.Physics;

/// <summary>
/// A shape that the fixed step tests against others. A trigger only reports who is inside it; a solid shape without a body
/// holds a moving body up (the seabed). Hidden objects take no part.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's middle in its object's frame.</summary>
    public Vector3 Center { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>A number in order of creation, so that contacts are reported in the same order every run.</summary>
    internal int Id { get; set; }

    /// <summary>The body that carries this shape: on its object or the nearest parent; null for a fixed shape.</summary>
    public RigidBody? AttachedBody => GameObject.FindInParents<RigidBody>();

    internal bool TakesPart => IsAlive && Enabled && GameObject.ActiveInHierarchy;

    // Taken once per step, so that every pair it belongs to reads the same values without walking the hierarchy again.
    internal RigidBody? StepBody { get; private set; }

    internal Shape StepShape { get; private set; }

    internal void TakeStepPose()
    {
        StepBody = AttachedBody;
        StepShape = WorldShape();
    }

    internal void RetakeShape() => StepShape = WorldShape();

    internal abstract Shape WorldShape();
}

/// <summary>A ball.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape WorldShape()
    {
        Vector3 scale = Vector3.Abs(Transform.Scale);
        Vector3 middle = Transform.ToWorld(Center);
        return Shape.Round(middle, middle, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}

/// <summary>A box that turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Shape WorldShape() =>
        Shape.Block(Transform.ToWorld(Center), Transform.Rotation, Vector3.Abs(Size * Transform.Scale) / 2f);
}

/// <summary>A rod with round ends, along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>From end to end, the round ends included.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>0 for x, 1 for y, 2 for z.</summary>
    public int Direction { get; set; } = 1;

    internal override Shape WorldShape()
    {
        Vector3 scale = Vector3.Abs(Transform.Scale);
        (float along, float across) = Direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float radius = Radius * across;
        float half = MathF.Max(0f, Height * along / 2f - radius);
        Vector3 axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        Vector3 middle = Transform.ToWorld(Center);
        Vector3 offset = Vector3.Transform(axis, Transform.Rotation) * half;
        return Shape.Round(middle - offset, middle + offset, radius);
    }
}
