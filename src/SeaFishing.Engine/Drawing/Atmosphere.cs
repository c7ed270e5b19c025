namespace SeaFishing.Engine.Drawing;

/// <summary>A scene's sky, fog and the light that comes from everywhere.</summary>
public sealed class Atmosphere : Component
{
    public Rgba Zenith { get; set; } = Rgba.Hex(0x3C8CDB);

    public Rgba Horizon { get; set; } = Rgba.Hex(0xCFEAF7);

    public Rgba Ambient { get; set; } = new(0.5f, 0.54f, 0.6f);

    public Rgba FogColor { get; set; } = Rgba.Hex(0xCFEAF7);

    /// <summary>Things fade exponentially with their distance times this; 0 is clear air.</summary>
    public float FogDensity { get; set; }
}
