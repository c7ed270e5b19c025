/*
 * Builds a picture as floating-point pixels that are already multiplied by their alpha. The shape
 * methods describe themselves as a bounding box and a signed distance, which Shape turns into
 * soft-edged coverage; Cover then blends the paint into the pixels, and Wash goes to it directly.
 * Each call lies over what was painted before, so the order of calls decides what shows, and each
 * returns the painter so that calls chain. ToBytes converts the result once the painting is done.
 */
namespace SeaFishing.Engine.Drawing;

/// <summary>Paints smooth-edged shapes over one another. Coordinates are pixels from the top left corner.</summary>
public sealed class SpritePainter
{
    /// <summary>
    /// Row by row from the top, so (x, y) is at y * _width + x. All start as zero, fully
    /// transparent.
    /// </summary>
    private readonly Vector4[] _pixels;
    private readonly int _width;
    private readonly int _height;

    internal SpritePainter(int width, int height) => (_width, _height, _pixels) = (width, height, new Vector4[width * height]);

    /// <summary>Lays a colour, chosen per point, over the whole picture.</summary>
    public SpritePainter Wash(Func<Vector2, Rgba> colorAt) =>
        Cover(new Box(Vector2.Zero, new Vector2(_width, _height)), point => colorAt(point).Premultiplied());

    public SpritePainter Circle(Vector2 center, float radius, Rgba color) => Ellipse(center, new Vector2(radius), color);

    public SpritePainter Ellipse(Vector2 center, Vector2 radii, Rgba color) =>
        Shape(new Box(center - radii, center + radii), color, point =>
        {
            // The level is 1 on the edge, and dividing by the slope turns it into approximate
            // pixels. For a circle of radius 10, a point 12 from the centre gives 1.2 * 0.2 / 0.12
            // = 2. At the exact centre the slope is 0, so a fixed inside value avoids 0 / 0.
            float level = ((point - center) / radii).Length();
            float slope = ((point - center) / (radii * radii)).Length();
            return slope == 0f ? -1f : level * (level - 1f) / slope;
        });

    /// <summary>A rectangle with round corners: filled, or only its outline when <paramref name="stroke"/> is above 0.</summary>
    public SpritePainter RoundedBox(Vector2 min, Vector2 max, float radius, Rgba color, float stroke = 0f) =>
        Shape(new Box(min, max), color, point =>
        {
            Vector2 corner = Vector2.Abs(point - (min + max) / 2f) - (max - min) / 2f + new Vector2(radius);
            float distance = Vector2.Max(corner, Vector2.Zero).Length() + MathF.Min(MathF.Max(corner.X, corner.Y), 0f) - radius;
            // The stroke lies wholly inside the edge: at width 2, distances from -2 to 0 are
            // within it.
            return stroke > 0f ? MathF.Abs(distance + stroke / 2f) - stroke / 2f : distance;
        });

    /// <summary>A round-ended stroke through the points.</summary>
    public SpritePainter Line(float width, Rgba color, params Vector2[] points) =>
        Shape(Bounds(points, width / 2f), color, point => DistanceToPath(points, point) - width / 2f);

    /// <summary>A stroke along a circle; angles are degrees, clockwise from the right.</summary>
    public SpritePainter Arc(Vector2 center, float radius, float from, float to, float width, Rgba color)
    {
        const int Segments = 32;
        return Line(width, color, [.. Enumerable.Range(0, Segments + 1).Select(step =>
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(from, to, (float)step / Segments)));
            return center + new Vector2(cos, sin) * radius;
        })]);
    }

    public SpritePainter Polygon(Rgba color, params Vector2[] corners)
    {
        // Repeating the first corner gives both helpers the closing edge.
        Vector2[] outline = [.. corners, corners[0]];
        return Shape(Bounds(corners, 0f), color, point => DistanceToPath(outline, point) * (Encloses(outline, point) ? -1f : 1f));
    }

    internal byte[] ToBytes()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(_pixels[i / 4][i % 4] * 255f + 0.5f);
        return bytes;
    }

    private static Box Bounds(Vector2[] points, float margin) =>
        new(points.Aggregate(Vector2.Min) - new Vector2(margin), points.Aggregate(Vector2.Max) + new Vector2(margin));

    private static float DistanceToPath(Vector2[] path, Vector2 point)
    {
        float nearest = float.MaxValue;
        for (int i = 1; i < path.Length; i++)
        {
            // Measures to the nearest segment, comparing squares so that one root at the end is
            // enough.
            Vector2 along = path[i] - path[i - 1];
            float share = Blend.Fraction(0f, along.LengthSquared(), Vector2.Dot(point - path[i - 1], along));
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, path[i - 1] + along * share));
        }

        return MathF.Sqrt(nearest);
    }

    private static bool Encloses(Vector2[] outline, Vector2 point)
    {
        bool inside = false;
        for (int i = 1; i < outline.Length; i++)
        {
            (Vector2 a, Vector2 b) = (outline[i - 1], outline[i]);
            // Each edge crossed to the right of the point flips the answer. Level edges fail the
            // first test, so the division never meets a zero height, and a corner shared by two
            // edges is not counted twice.
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X))
                inside = !inside;
        }

        return inside;
    }

    /// <param name="distance">How far a point lies outside the shape, in pixels; negative inside.</param>
    private SpritePainter Shape(Box bounds, Rgba color, Func<Vector2, float> distance)
    {
        Vector4 paint = color.Premultiplied();
        // The edge is one pixel wide: distance -0.5 paints fully, 0 half and 0.5 nothing.
        return Cover(bounds, point => paint * Math.Clamp(0.5f - distance(point), 0f, 1f));
    }

    private SpritePainter Cover(Box bounds, Func<Vector2, Vector4> paintAt)
    {
        // Reaches a pixel beyond the box for the soft edge, and is clipped to the picture, so
        // shapes may overhang it.
        for (int y = Math.Max(0, (int)bounds.Min.Y - 1); y < Math.Min(_height, bounds.Max.Y + 1f); y++)
        {
            for (int x = Math.Max(0, (int)bounds.Min.X - 1); x < Math.Min(_width, bounds.Max.X + 1f); x++)
            {
                Vector4 paint = paintAt(new Vector2(x + 0.5f, y + 0.5f));
                ref Vector4 pixel = ref _pixels[y * _width + x];
                pixel = paint + pixel * (1f - paint.W);
            }
        }

        return this;
    }
}
