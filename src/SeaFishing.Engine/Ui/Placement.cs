namespace SeaFishing.Engine.Ui;

/// <summary>Where a widget ends up: a rectangle from the origin to <paramref name="Size"/>, and its way onto the canvas.</summary>
public readonly record struct Placement(Vector2 Size, Matrix3x2 ToCanvas)
{
    internal static Placement WholeCanvas => new(Canvas.Size, Matrix3x2.Identity);

    /// <summary>The upright rectangle that the widget covers on the canvas.</summary>
    public Box Bounds => Box.Around(Size, ToCanvas);

    public static Placement Of(GameObject widget) =>
        widget.Parent is null || widget.Find<Canvas>() is not null ? WholeCanvas : Of(widget.Parent).Place(widget, widget.Find<UiRect>());

    /// <summary>A canvas point measured from the widget's lower left corner; not a number when the widget is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 canvasPoint)
    {
        _ = Matrix3x2.Invert(ToCanvas, out Matrix3x2 fromCanvas);
        return Vector2.Transform(canvasPoint, fromCanvas);
    }

    public bool Contains(Vector2 canvasPoint) => new Box(Vector2.Zero, Size).Contains(ToLocal(canvasPoint));

    internal Placement Place(GameObject child, UiRect? rect)
    {
        (Vector2 min, Vector2 max, Vector2 pivot, Vector2 extra) = rect is null
            ? (Vector2.Zero, Vector2.One, Anchor.Center, Vector2.Zero)
            : (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.Size);
        Vector2 size = Size * (max - min) + extra;
        Transform pose = child.Transform;

        Matrix3x2 local = Matrix3x2.CreateTranslation(-pivot * size) * Matrix3x2.CreateScale(pose.LocalScale.AsVector2());
        if (!pose.LocalRotation.IsIdentity)
            local *= Matrix3x2.CreateRotation(2f * MathF.Atan2(pose.LocalRotation.Z, pose.LocalRotation.W));
        local.Translation += Size * (min + (max - min) * pivot) + pose.LocalPosition.AsVector2();
        return new Placement(size, local * ToCanvas);
    }
}
