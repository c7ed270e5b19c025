namespace SeaFishing.Engine.Physics;

/// <summary>How <see cref="RigidBody.AddForce"/> turns its vector into a change of velocity.</summary>
public enum ForceMode
{
    /// <summary>A force held for one step: Δv = F · step / mass.</summary>
    Force,

    /// <summary>An acceleration held for one step: Δv = a · step.</summary>
    Acceleration,

    /// <summary>A blow: Δv = F / mass.</summary>
    Impulse,

    /// <summary>Δv = F.</summary>
    VelocityChange,
}

/// <summary>The motions a rigid body may not make.</summary>
[Flags]
public enum RigidBodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePositionZ = 4,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = 8,
    FreezeAll = FreezePosition | FreezeRotation,
}
