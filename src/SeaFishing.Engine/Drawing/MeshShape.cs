namespace SeaFishing.Engine.Drawing;

/// <summary>The solids the backend can draw, centred on their object and one unit across.</summary>
public enum Primitive
{
    Box,
    Sphere,

    /// <summary>Upright, one unit tall.</summary>
    Cylinder,

    /// <summary>Upright, two units tall.</summary>
    Capsule,

    /// <summary>Level, seen from both sides.</summary>
    Plane,
}

/// <summary>How a surface takes the light. A colour with alpha below 1 is see-through.</summary>
public sealed record SurfaceMaterial(Rgba Color)
{
    /// <summary>The strength of highlights, 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>How much the surface shines by itself: at 1 it shows its plain colour whatever the light.</summary>
    public float Glow { get; init; }

    /// <summary>The strength of moving wavelets that mirror the sky, for water.</summary>
    public float Ripple { get; init; }
}

/// <summary>Draws a primitive at its object's pose.</summary>
public sealed class MeshShape(Primitive primitive, SurfaceMaterial material) : Component
{
    public Primitive Primitive { get; } = primitive;

    public SurfaceMaterial Material { get; set; } = material;

    /// <summary>Values shared with other shapes, such as a glow that all the lamps of a pier switch on together.</summary>
    public MaterialProperties? Properties { get; set; }
}
