/*
 * Finds the nearest collider along a ray, using poses as they are at the moment of the call.
 * Raycast scales the direction to unit length, filters the physics world's collider list, and asks
 * RayTest about each remaining shape, narrowing the range with every hit. RayTest intersects boxes
 * by their pairs of faces, and balls and rods by solving quadratics. The shape tests rely on the
 * unit direction: it makes their results distances in world units. The list is only read, and no
 * state is kept between calls.
 */
namespace SeaFishing.Engine.Physics;

/// <summary>Where a ray first met a shape.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

// Rays against the solid shapes of the world.
public sealed partial class PhysicsWorld
{
    /// <summary>A mask that takes in every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>
    /// Casts a ray from a point along a direction, as far as <paramref name="maxDistance"/>, against the shown solid shapes
    /// whose object's layer is in <paramref name="layerMask"/>, and gives the nearest hit. Triggers are passed through, and a
    /// shape that holds the ray's start is not hit, since the ray leaves it rather than meets it.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparison refuses a NaN range as well as a negative one.
        if (length < 1e-12f || !(maxDistance >= 0f))
            return false;

        Vector3 along = direction / length;
        bool found = false;
        float nearest = maxDistance;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            // The shift uses the low five bits of the layer, so only layers 0 to 31 have a bit
            // each: layer 3 needs 8 in the mask.
            if (collider.IsTrigger || !collider.TakesPart || (layerMask & (1 << collider.GameObject.Layer)) == 0)
                continue;
            // Built afresh, since StepShape keeps the pose of the last step and the object may
            // have moved since.
            Shape shape = collider.WorldShape();
            // Equality passes, so a shape exactly at maxDistance counts, and of two equal hits the
            // later in the list wins.
            if (!RayTest.Cast(shape, origin, along, out float distance, out Vector3 normal) || distance > nearest)
                continue;
            (found, nearest) = (true, distance);
            hit = new RaycastHit(collider, origin + along * distance, normal, distance);
        }

        return found;
    }
}

/// <summary>The distance along a ray of unit direction to where it enters a shape.</summary>
internal static class RayTest
{
    private const float Epsilon = 1e-7f;

    public static bool Cast(in Shape shape, Vector3 origin, Vector3 along, out float distance, out Vector3 normal) =>
        shape.IsBlock ? Block(shape, origin, along, out distance, out normal) : Round(shape, origin, along, out distance, out normal);

    private static bool Block(in Shape box, Vector3 origin, Vector3 along, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, Vector3.Zero);
        Quaternion back = Quaternion.Inverse(box.Rotation);
        // In the box's own frame its faces lie square to the axes. Turning keeps lengths, so
        // distances found here hold in the world.
        Vector3 start = Vector3.Transform(origin - box.A, back);
        Vector3 way = Vector3.Transform(along, back);
        Vector3 half = box.B;
        if (MathF.Abs(start.X) <= half.X && MathF.Abs(start.Y) <= half.Y && MathF.Abs(start.Z) <= half.Z)
            return false;

        float enter = float.NegativeInfinity, leave = float.PositiveInfinity;
        int enterAxis = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float s = Component(start, axis), w = Component(way, axis), h = Component(half, axis);
            // A ray parallel to this pair of faces never crosses them: it runs between them
            // throughout or misses the box.
            if (MathF.Abs(w) < Epsilon)
            {
                if (MathF.Abs(s) > h)
                    return false;
                continue;
            }

            // With h = 1, s = -3 and w = 1 this gives 2 and 4; with s = 3 and w = -1 it gives 4
            // and 2, hence the swap.
            float near = (-h - s) / w, far = (h - s) / w;
            if (near > far)
                (near, far) = (far, near);
            // The ray is inside only when between all three pairs, so the latest entry and
            // earliest exit decide, and the latest entry's axis names the face struck.
            if (near > enter)
                (enter, enterAxis) = (near, axis);
            leave = MathF.Min(leave, far);
        }

        // Starts inside were turned away above, so a negative entry means the box lies behind.
        if (enter > leave || enter < 0f)
            return false;

        float side = Component(way, enterAxis) > 0f ? -1f : 1f;
        Vector3 local = enterAxis == 0 ? new(side, 0f, 0f) : enterAxis == 1 ? new(0f, side, 0f) : new(0f, 0f, side);
        (distance, normal) = (enter, Vector3.Transform(local, box.Rotation));
        return true;
    }

    /// <summary>A ball, or a rod with round ends: the nearest of its two balls and the side of its cylinder.</summary>
    private static bool Round(in Shape round, Vector3 origin, Vector3 along, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0f, Vector3.Zero);
        float r = round.Radius;
        Vector3 axis = round.B - round.A;
        float axisLength = axis.Length();
        if (DistanceSquaredToSegment(origin, round.A, round.B) <= r * r)
            return false;

        float best = float.PositiveInfinity;
        Vector3 touched = default;
        if (Ball(round.A, r, origin, along, out float t) && t < best)
            (best, touched) = (t, round.A);
        // A ball has both ends at one point, which makes this test and the cylinder's needless.
        if (axisLength > Epsilon && Ball(round.B, r, origin, along, out t) && t < best)
            (best, touched) = (t, round.B);

        if (axisLength > Epsilon)
        {
            Vector3 unit = axis / axisLength;
            Vector3 offset = origin - round.A;
            Vector3 wayAcross = along - Vector3.Dot(along, unit) * unit;
            Vector3 startAcross = offset - Vector3.Dot(offset, unit) * unit;
            // Only movement across the axis changes the distance from it, giving a·t² + 2b·t + c =
            // 0.
            float a = wayAcross.LengthSquared(), b = Vector3.Dot(wayAcross, startAcross), c = startAcross.LengthSquared() - r * r;
            float root = b * b - a * c;
            // With a near zero the ray runs along the rod and can enter only through an end ball.
            if (a > Epsilon && root >= 0f)
            {
                t = (-b - MathF.Sqrt(root)) / a;
                // Hits beyond either end of the axis belong to the balls, which also cover the
                // cylinder's flat ends.
                float at = Vector3.Dot(offset + along * t, unit);
                if (t >= 0f && at >= 0f && at <= axisLength && t < best)
                    (best, touched) = (t, round.A + unit * at);
            }
        }

        if (float.IsPositiveInfinity(best))
            return false;
        distance = best;
        normal = Vector3.Normalize(origin + along * best - touched);
        return true;
    }

    private static bool Ball(Vector3 middle, float radius, Vector3 origin, Vector3 along, out float t)
    {
        Vector3 offset = origin - middle;
        float b = Vector3.Dot(offset, along), c = offset.LengthSquared() - radius * radius;
        float root = b * b - c;
        // The smaller root is the entry: from 5 away, heading straight at radius 1, b = -5, c = 24
        // and t = 4. A miss gives -1, which fails the test below.
        t = root < 0f ? -1f : -b - MathF.Sqrt(root);
        return t >= 0f;
    }

    private static float DistanceSquaredToSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        Vector3 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        // Clamping keeps the nearest point between the ends; a segment too short to divide by
        // counts as its first end.
        float t = lengthSquared > Epsilon ? Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector3.DistanceSquared(point, a + ab * t);
    }

    private static float Component(Vector3 value, int axis) => axis == 0 ? value.X : axis == 1 ? value.Y : value.Z;
}
