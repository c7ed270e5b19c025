namespace SeaFishing.Engine;

/// <summary>An object's pose. World values are worked out when read, so they are right as soon as a parent has moved.</summary>
public sealed class Transform : ISceneObject
{
    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public bool IsAlive => GameObject.IsAlive;

    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>The position in the parent's frame. On a canvas: the offset from the anchor, in reference pixels.</summary>
    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Version++;
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The scale in the world, axis by axis; exact unless a turned child sits in an unevenly scaled parent.</summary>
    public Vector3 Scale
    {
        get => Parent is null ? LocalScale : Parent.Scale * LocalScale;
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.Scale);
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>Counts the writes of the local pose, so that a rigid body tells its own moves from the game's.</summary>
    internal int Version { get; private set; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Takes points of this object's frame into its parent's.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Vector3 ToWorld(Vector3 localPoint)
    {
        Vector3 inParent = LocalPosition + Vector3.Transform(localPoint * LocalScale, LocalRotation);
        return Parent?.ToWorld(inParent) ?? inParent;
    }

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        Vector3 inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return Unscale(Vector3.Transform(inParent - LocalPosition, Quaternion.Inverse(LocalRotation)), LocalScale);
    }

    /// <summary>
    /// Turns the object upright with its +z towards a point of the world. Its own position names no direction and is
    /// ignored.
    /// </summary>
    public void LookAt(Vector3 point)
    {
        Vector3 direction = point - Position;
        if (direction != Vector3.Zero)
            Rotation = Rotations.Facing(direction);
    }

    /// <summary>Turns the object about one of its own axes.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.AroundAxis(axis, degrees));

    /// <summary>Turns the object, in place, about an axis of the world.</summary>
    public void RotateInWorld(Vector3 axis, float degrees) =>
        Rotation = Quaternion.Normalize(Rotations.AroundAxis(axis, degrees) * Rotation);

    private static Vector3 Unscale(Vector3 value, Vector3 scale) => new(
        scale.X == 0f ? 0f : value.X / scale.X,
        scale.Y == 0f ? 0f : value.Y / scale.Y,
        scale.Z == 0f ? 0f : value.Z / scale.Z);
}
