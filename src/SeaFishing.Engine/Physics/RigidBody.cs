namespace SeaFishing.Engine.Physics;

/// <summary>
/// A body that the fixed step moves: velocity, gravity, drag and forces. A kinematic or fully frozen body follows its
/// transform, and so rides its parents' moves; a body free to move keeps its own path through the world.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 _pendingVelocity;
    private Vector3 _pendingSpin;
    private Vector3 _worldPosition;
    private Quaternion _worldRotation = Quaternion.Identity;
    private int _syncedVersion = -1;
    private Transform? _syncedParent;

    public static Vector3 Gravity { get; } = new(0f, -9.81f, 0f);

    public float Mass { get; set; } = 1f;

    /// <summary>Per-step damping: the velocity is divided by 1 + drag · step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get;
        set
        {
            if (value && !field)
                Stop();
            field = value;
        }
    }

    public RigidBodyConstraints Constraints { get; set; }

    /// <summary>In world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Whether the step moves this body itself rather than following its transform.</summary>
    public bool IsFree => !IsKinematic && (Constraints & RigidBodyConstraints.FreezeAll) != RigidBodyConstraints.FreezeAll;

    /// <summary>Adds to the velocity once, in the next step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        _pendingVelocity += Change(force, mode);
    }

    /// <summary>Adds to the spin once, in the next step, with unit inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic)
            return;
        _pendingSpin += Change(torque, mode);
    }

    internal override void RefreshRunning()
    {
        if (!GameObject.ActiveInHierarchy)
            Stop();
        _syncedVersion = -1;
    }

    /// <summary>Takes up the transform's pose where the game wrote it; else puts the body back on its own path.</summary>
    internal void Sync()
    {
        // A body that follows its transform keeps no pose of its own.
        if (!IsFree)
            return;

        Transform transform = Transform;
        if (transform.Version != _syncedVersion || transform.Parent != _syncedParent)
        {
            _worldPosition = transform.Position;
            _worldRotation = transform.Rotation;
        }
        else if (transform.Position != _worldPosition || transform.Rotation != _worldRotation)
        {
            transform.Position = _worldPosition;
            transform.Rotation = _worldRotation;
        }

        _syncedVersion = transform.Version;
        _syncedParent = transform.Parent;
    }

    internal void Integrate(float step)
    {
        if (!IsFree)
        {
            Stop();
            return;
        }

        Vector3 velocity = Velocity + _pendingVelocity;
        if (UseGravity)
            velocity += Gravity * step;
        velocity /= 1f + Drag * step;
        if ((Constraints & RigidBodyConstraints.FreezePositionX) != 0)
            velocity.X = 0f;
        if ((Constraints & RigidBodyConstraints.FreezePositionY) != 0)
            velocity.Y = 0f;
        if ((Constraints & RigidBodyConstraints.FreezePositionZ) != 0)
            velocity.Z = 0f;

        Vector3 spin = (AngularVelocity + _pendingSpin) / (1f + AngularDrag * step);
        if ((Constraints & RigidBodyConstraints.FreezeRotation) != 0)
            spin = Vector3.Zero;

        (Velocity, AngularVelocity, _pendingVelocity, _pendingSpin) = (velocity, spin, Vector3.Zero, Vector3.Zero);
        _worldPosition += velocity * step;
        float turn = spin.Length() * step;
        if (turn > 0f)
            _worldRotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / spin.Length(), turn) * _worldRotation);
        Write();
    }

    /// <summary>Puts the body where the collision step found room for it, and takes away its speed into the surface.</summary>
    internal void PushOut(Vector3 normal, float depth)
    {
        _worldPosition += normal * depth;
        float into = Vector3.Dot(Velocity, normal);
        if (into < 0f)
            Velocity -= normal * into;
        Write();
    }

    private void Write()
    {
        Transform transform = Transform;
        transform.Position = _worldPosition;
        transform.Rotation = _worldRotation;
        _syncedVersion = transform.Version;
    }

    private void Stop() => (Velocity, AngularVelocity, _pendingVelocity, _pendingSpin) = (Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero);

    private Vector3 Change(Vector3 amount, ForceMode mode) => mode switch
    {
        ForceMode.Force => amount * PhysicsWorld.Step / Mass,
        ForceMode.Acceleration => amount * PhysicsWorld.Step,
        ForceMode.Impulse => amount / Mass,
        _ => amount,
    };
}
