namespace SeaFishing.Engine;

/// <summary>
/// Rotations in the game's left-handed frame: y is up, +z is out to sea and +x is to the angler's right.
/// Euler angles are degrees, applied about Z, then X, then Y.
/// </summary>
public static class Rotations
{
    public static Quaternion FromEuler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion FromEuler(Vector3 degrees) => FromEuler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion AroundAxis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), float.DegreesToRadians(degrees));

    /// <summary>The Euler angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float level = new Vector2(forward.X, forward.Z).Length();
        float pitch = MathF.Atan2(-forward.Y, level);

        // Looking straight up or down, yaw and roll turn about the same axis; it is all reported as yaw.
        return level < 1e-4f
            ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-right.Z, right.X)), 0f)
            : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(forward.X, forward.Z)), Wrap(MathF.Atan2(right.Y, up.Y)));
    }

    /// <summary>The upright rotation that turns +z along <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, new Vector2(direction.X, direction.Z).Length()), 0f);

    /// <summary>
    /// The rotation that turns +z along <paramref name="forward"/> and keeps +y as near <paramref name="up"/> as that allows.
    /// A zero forward gives no rotation; a forward along <paramref name="up"/> gives the upright <see cref="Facing"/>.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
            return Quaternion.Identity;

        Vector3 z = Vector3.Normalize(forward);
        Vector3 across = Vector3.Cross(up, z);
        if (across.LengthSquared() < 1e-12f)
            return Facing(z);

        Vector3 x = Vector3.Normalize(across);
        Vector3 y = Vector3.Cross(z, x);
        var turn = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(turn));
    }

    /// <summary>The rotation that turns +z along <paramref name="forward"/>, with the world's up as up.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    private static float Wrap(float radians)
    {
        // Rounding noise just below zero must read as 0, not as 359.9999.
        float degrees = float.RadiansToDegrees(radians);
        return degrees < -1e-3f ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
