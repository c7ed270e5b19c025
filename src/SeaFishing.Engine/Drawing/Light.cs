namespace SeaFishing.Engine.Drawing;

/// <summary>A light of the scene. The first two that are shown are used.</summary>
public sealed class Light : Component
{
    public Rgba Color { get; set; } = Rgba.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>How far a lamp reaches from its position. At 0 the light is a sun, shining along its object's +z.</summary>
    public float Range { get; set; }
}
