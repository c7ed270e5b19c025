namespace SeaFishing.Engine;

/// <summary>An upright rectangle given by two corners.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public Vector2 Center => (Min + Max) / 2f;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    /// <summary>The upright rectangle around a rectangle from the origin to <paramref name="size"/> after a transformation.</summary>
    public static Box Around(Vector2 size, Matrix3x2 transform)
    {
        Vector2 across = Vector2.TransformNormal(size with { Y = 0f }, transform);
        Vector2 up = Vector2.TransformNormal(size with { X = 0f }, transform);
        return new Box(
            transform.Translation + Vector2.Min(across, Vector2.Zero) + Vector2.Min(up, Vector2.Zero),
            transform.Translation + Vector2.Max(across, Vector2.Zero) + Vector2.Max(up, Vector2.Zero));
    }

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Box Intersect(Box other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
}
