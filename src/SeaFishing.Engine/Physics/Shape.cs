namespace SeaFishing.Engine.Physics;

/// <summary>A collider's shape in the world: a rounded segment (a ball when both ends meet) or a turned box.</summary>
internal readonly struct Shape
{
    private Shape(bool isBlock, Vector3 a, Vector3 b, float radius, Quaternion rotation)
    {
        IsBlock = isBlock;
        A = a;
        B = b;
        Radius = radius;
        Rotation = rotation;
    }

    public bool IsBlock { get; }

    /// <summary>One end of a round shape, or a box's middle.</summary>
    public Vector3 A { get; }

    /// <summary>The other end of a round shape, or a box's half size.</summary>
    public Vector3 B { get; }

    public float Radius { get; }

    public Quaternion Rotation { get; }

    public static Shape Round(Vector3 a, Vector3 b, float radius) => new(false, a, b, radius, Quaternion.Identity);

    public static Shape Block(Vector3 middle, Quaternion rotation, Vector3 half) => new(true, middle, half, 0f, rotation);
}

/// <summary>Whether two shapes overlap, and the shortest way to part them.</summary>
internal static class Overlap
{
    private const float Epsilon = 1e-6f;
    private const int SearchSteps = 40;
    private static readonly float GoldenCut = (MathF.Sqrt(5f) - 1f) / 2f;

    /// <param name="normal">The direction in which <paramref name="a"/> leaves <paramref name="b"/>.</param>
    /// <param name="depth">How far <paramref name="a"/> must move along it to touch no more.</param>
    public static bool Test(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        if (!a.IsBlock)
            return b.IsBlock ? RoundBlock(a, b, out normal, out depth) : RoundRound(a, b, out normal, out depth);
        if (b.IsBlock)
            return BlockBlock(a, b, out normal, out depth);

        bool touching = RoundBlock(b, a, out normal, out depth);
        normal = -normal;
        return touching;
    }

    private static bool RoundRound(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        (Vector3 onA, Vector3 onB) = ClosestOnSegments(a.A, a.B, b.A, b.B);
        Vector3 apart = onA - onB;
        float distance = apart.Length();
        normal = distance > Epsilon ? apart / distance : Vector3.UnitY;
        depth = a.Radius + b.Radius - distance;
        return depth > 0f;
    }

    private static bool RoundBlock(in Shape round, in Shape block, out Vector3 normal, out float depth)
    {
        Quaternion back = Quaternion.Inverse(block.Rotation);
        Vector3 p = Vector3.Transform(round.A - block.A, back);
        Vector3 q = Vector3.Transform(round.B - block.A, back);
        Vector3 half = block.B;

        // The distance to a box is convex along a segment, so a golden-section search finds its nearest point.
        float t = 0f;
        if (Vector3.DistanceSquared(p, q) > Epsilon)
        {
            (float low, float high) = (0f, 1f);
            for (int i = 0; i < SearchSteps; i++)
            {
                float left = high - GoldenCut * (high - low);
                float right = low + GoldenCut * (high - low);
                if (OutsideSquared(Vector3.Lerp(p, q, left), half) <= OutsideSquared(Vector3.Lerp(p, q, right), half))
                    high = right;
                else
                    low = left;
            }

            t = (low + high) / 2f;
        }

        Vector3 point = Vector3.Lerp(p, q, t);
        Vector3 nearest = Vector3.Clamp(point, -half, half);
        Vector3 apart = point - nearest;
        float distance = apart.Length();
        Vector3 local;
        if (distance > Epsilon)
        {
            local = apart / distance;
            depth = round.Radius - distance;
        }
        else
        {
            // Inside the box: out through the nearest face.
            Vector3 room = half - Vector3.Abs(point);
            int axis = room.X <= room.Y && room.X <= room.Z ? 0 : room.Y <= room.Z ? 1 : 2;
            float side = Component(point, axis) < 0f ? -1f : 1f;
            local = axis == 0 ? new Vector3(side, 0f, 0f) : axis == 1 ? new Vector3(0f, side, 0f) : new Vector3(0f, 0f, side);
            depth = round.Radius + Component(room, axis);
        }

        normal = Vector3.Transform(local, block.Rotation);
        return depth > 0f;
    }

    private static bool BlockBlock(in Shape a, in Shape b, out Vector3 normal, out float depth)
    {
        Vector3 ax = Vector3.Transform(Vector3.UnitX, a.Rotation), ay = Vector3.Transform(Vector3.UnitY, a.Rotation);
        Vector3 az = Vector3.Transform(Vector3.UnitZ, a.Rotation);
        Vector3 bx = Vector3.Transform(Vector3.UnitX, b.Rotation), by = Vector3.Transform(Vector3.UnitY, b.Rotation);
        Vector3 bz = Vector3.Transform(Vector3.UnitZ, b.Rotation);
        Vector3 between = a.A - b.A;

        // Boxes whose bounds along the world's axes part cannot touch; most pairs end here, before the fifteen axes.
        Vector3 reach = Bounds(a.B, ax, ay, az) + Bounds(b.B, bx, by, bz) - Vector3.Abs(between);
        float least = MathF.Min(reach.X, MathF.Min(reach.Y, reach.Z));
        if (least <= 0f)
        {
            (normal, depth) = (Vector3.UnitY, least);
            return false;
        }

        normal = Vector3.UnitY;
        depth = float.MaxValue;

        // The fifteen separating axes: the faces of each box and the crossings of their edges.
        for (int i = 0; i < 15; i++)
        {
            Vector3 axis = i < 3 ? Pick(i, ax, ay, az) : i < 6 ? Pick(i - 3, bx, by, bz) : Vector3.Cross(Pick((i - 6) / 3, ax, ay, az), Pick((i - 6) % 3, bx, by, bz));
            float length = axis.Length();
            if (length < 1e-4f)
                continue;
            axis /= length;

            float reachA = a.B.X * MathF.Abs(Vector3.Dot(ax, axis)) + a.B.Y * MathF.Abs(Vector3.Dot(ay, axis)) + a.B.Z * MathF.Abs(Vector3.Dot(az, axis));
            float reachB = b.B.X * MathF.Abs(Vector3.Dot(bx, axis)) + b.B.Y * MathF.Abs(Vector3.Dot(by, axis)) + b.B.Z * MathF.Abs(Vector3.Dot(bz, axis));
            float gap = Vector3.Dot(between, axis);
            float overlap = reachA + reachB - MathF.Abs(gap);
            if (overlap <= 0f)
            {
                depth = overlap;
                return false;
            }

            if (overlap < depth - Epsilon)
                (depth, normal) = (overlap, gap < 0f ? -axis : axis);
        }

        return true;
    }

    /// <summary>How far a turned box reaches along each of the world's axes.</summary>
    private static Vector3 Bounds(Vector3 half, Vector3 x, Vector3 y, Vector3 z) =>
        Vector3.Abs(x) * half.X + Vector3.Abs(y) * half.Y + Vector3.Abs(z) * half.Z;

    private static Vector3 Pick(int index, Vector3 x, Vector3 y, Vector3 z) => index == 0 ? x : index == 1 ? y : z;

    private static float OutsideSquared(Vector3 point, Vector3 half) => Vector3.DistanceSquared(point, Vector3.Clamp(point, -half, half));

    private static float Component(Vector3 value, int axis) => axis == 0 ? value.X : axis == 1 ? value.Y : value.Z;

    private static (Vector3 OnFirst, Vector3 OnSecond) ClosestOnSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        if (a <= Epsilon && e <= Epsilon)
            return (p1, p2);
        if (a <= Epsilon)
            return (p1, p2 + d2 * Math.Clamp(f / e, 0f, 1f));

        float c = Vector3.Dot(d1, r);
        if (e <= Epsilon)
            return (p1 + d1 * Math.Clamp(-c / a, 0f, 1f), p2);

        float b = Vector3.Dot(d1, d2);
        float denominator = a * e - b * b;
        float s = denominator > Epsilon ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
        float t = (b * s + f) / e;
        if (t < 0f)
            (s, t) = (Math.Clamp(-c / a, 0f, 1f), 0f);
        else if (t > 1f)
            (s, t) = (Math.Clamp((b - c) / a, 0f, 1f), 1f);
        return (p1 + d1 * s, p2 + d2 * t);
    }
}
