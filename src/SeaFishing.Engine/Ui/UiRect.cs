namespace SeaFishing.Engine.Ui;

/// <summary>
/// An object's rectangle within its parent's. The transform's local position moves it from its anchor,
/// and the transform's scale and turn about z apply around its pivot. An object without one fills its parent.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The anchor's lower left corner, as a share of the parent. Where the two corners differ, the rectangle stretches.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The size on top of what the anchor spans.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Whether children are cut off, for drawing and for the pointer, at this rectangle's edge.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// Whether the layout passes over children that lie wholly outside the clip, with all they hold: a scroll view's
    /// rows, each of which stays within its own rectangle.
    /// </summary>
    internal bool SkipsClippedChildren { get; init; }
}

/// <summary>Points of a rectangle, as shares of its size.</summary>
public static class Anchor
{
    public static Vector2 TopLeft => new(0f, 1f);

    public static Vector2 Top => new(0.5f, 1f);

    public static Vector2 TopRight => new(1f, 1f);

    public static Vector2 Left => new(0f, 0.5f);

    public static Vector2 Center => new(0.5f, 0.5f);

    public static Vector2 Right => new(1f, 0.5f);

    public static Vector2 BottomLeft => new(0f, 0f);

    public static Vector2 Bottom => new(0.5f, 0f);

    public static Vector2 BottomRight => new(1f, 0f);
}
