namespace SeaFishing.Testing;

public static class Pointing
{
    /// <summary>The middle of the widget on the canvas, where a player would click it.</summary>
    public static Vector2 Center(this GameObject widget) => Placement.Of(widget).Bounds.Center;
}
