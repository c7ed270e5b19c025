namespace SeaFishing.Engine.Drawing;

/// <summary>Draws a line through points of the world. The buffer is changed in place, so redrawing each frame allocates nothing.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _points = [];

    public int PointCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, value);
    }

    public Span<Vector3> Points => _points;

    /// <summary>In world units.</summary>
    public float Width { get; set; } = 0.02f;

    public Rgba Color { get; set; } = Rgba.White;
}
