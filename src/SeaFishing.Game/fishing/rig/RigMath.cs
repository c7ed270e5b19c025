namespace SeaFishing.Game.Fishing;

/// <summary>The rod's curve and the line's shape, as pure functions over buffers that the caller keeps.</summary>
public static class RigMath
{
    /// <summary>The point at t (clamped to 0..1) of the quadratic curve through p0, p1 and p2.</summary>
    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(p0, p1, t), Vector3.Lerp(p1, p2, t), t);
    }

    /// <summary>The same point without clamping t, as the earlier rig components draw it.</summary>
    public static Vector3 UnclampedBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        (1f - t) * (1f - t) * p0 + 2f * (1f - t) * t * p1 + t * t * p2;

    /// <summary>Lays the bones on the curve: bone i at t = i / count, so the last stops short of the tip.</summary>
    public static void RodBones(Span<Vector3> bones, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        for (int i = 0; i < bones.Length; i++)
            bones[i] = CalculateQuadraticBezierPoint((float)i / bones.Length, p0, p1, p2);
    }

    /// <summary>The offset of the rod tip's control point from the rod holder while a fish pulls.</summary>
    /// <param name="yawQuaternionY">The y component of the angler's rotation quaternion.</param>
    public static Vector3 TipOffset(Vector3 fish, float yawQuaternionY, float bendY = 0.025f, float bendZ = 0.005f)
    {
        float x = fish.Z == 0f ? fish.X + yawQuaternionY : fish.X * (1f / fish.Z) + yawQuaternionY;
        return new Vector3(x, fish.Y * bendY + 1.3f, (fish.Z - 3f) * bendZ + 1.3f);
    }

    /// <summary>The guide line: each guide's point, under the guides for a spinning reel and over them otherwise.</summary>
    public static void GuideLine(Span<Vector3> points, ReadOnlySpan<Vector3> guides, bool isSpinning)
    {
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 guide = guides[i];
            float rise = isSpinning ? (i == 0 ? -0.1f : -0.03f + 0.0015f * i) : 0.02f - 0.0015f * i;
            points[i] = guide with { Y = guide.Y + rise };
        }
    }

    /// <summary>The hanging line, from <paramref name="end"/> (point 0) to the rod tip (the last point).</summary>
    public static void HangingLine(Span<Vector3> points, Vector3 end, Vector3 middle, Vector3 control, Vector3 tip)
    {
        int count = points.Length;
        points[0] = end;
        for (int k = 1; k < count - 1; k++)
            points[k] = CalculateQuadraticBezierPoint((float)k / count, middle, control, tip);
        points[count - 1] = tip;
    }

    /// <summary>
    /// One frame's move of the line's middle point, with the hook at <paramref name="hook"/> in the water: toward the hook's
    /// bearing at the surface, by at most 0.08 a frame on each axis, until it is within <paramref name="share"/> of the hook's
    /// offset from the angler (a float rig tests z against the hook itself).
    /// </summary>
    public static Vector3 SettleMiddle(Vector3 middle, Vector3 hook, float share, bool isBobber)
    {
        float d = MathF.Sqrt(0.8f * hook.X * (0.8f * hook.X) + 0.8f * hook.Z * (0.8f * hook.Z));
        if (middle.Z > (isBobber ? hook.Z : 0.8f * hook.Z))
            middle = new Vector3(middle.X, -1.5f, middle.Z - 0.08f * hook.Z / d);
        if ((hook.X > 0f && middle.X > share * hook.X) || (hook.X <= 0f && middle.X < share * hook.X))
            middle = new Vector3(middle.X - 0.08f * hook.X / d, -1.5f, middle.Z);
        return middle;
    }
}
