namespace SeaFishing.Engine.Drawing;

/// <summary>Looks along its object's +z. The shown camera tagged <see cref="MainTag"/> is used, else the first one shown.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Whether the view is a flat projection, as wide at any distance; then <see cref="OrthographicSize"/> holds instead of the field of view.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the height of a flat projection's view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 2000f;

    /// <summary>
    /// Whether the world seen is only scenery behind menus, which nobody watches closely: where drawing is dear, the
    /// window shows it at a lower rate while the player does nothing.
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <summary>
    /// Where a point of the world shows on the canvas, in reference pixels from the bottom left corner; z is its distance
    /// ahead of the camera, at or below 0 for a point behind it.
    /// </summary>
    public Vector3 WorldToCanvas(Vector3 point)
    {
        Vector3 inView = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (inView.Z <= 0f)
            return new Vector3(0f, 0f, inView.Z);

        float halfHeight = HalfHeightAt(inView.Z);
        float halfWidth = halfHeight * Ui.Canvas.Width / Ui.Canvas.Height;
        return new Vector3(
            (inView.X / halfWidth + 1f) / 2f * Ui.Canvas.Width,
            (inView.Y / halfHeight + 1f) / 2f * Ui.Canvas.Height,
            inView.Z);
    }

    /// <summary>
    /// The point of the world that shows at a point of the canvas (reference pixels from the bottom left corner), at
    /// <paramref name="point"/>.Z ahead of the near plane; 0 gives the point on the near plane itself.
    /// </summary>
    public Vector3 CanvasToWorld(Vector3 point)
    {
        float ahead = Near + MathF.Max(0f, point.Z);
        float halfHeight = HalfHeightAt(ahead);
        float halfWidth = halfHeight * Ui.Canvas.Width / Ui.Canvas.Height;
        var inView = new Vector3(
            (point.X / Ui.Canvas.Width * 2f - 1f) * halfWidth,
            (point.Y / Ui.Canvas.Height * 2f - 1f) * halfHeight,
            ahead);
        return Transform.Position + Vector3.Transform(inView, Transform.Rotation);
    }

    /// <summary>Half the height of the view at a distance ahead of the camera.</summary>
    private float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f) * distance;
}
