namespace SeaFishing.Engine.Drawing;

/// <summary>A scene's sky, fog and the light that comes from everywhere.</summary>
public sealed class Atmosphere : Component
{
    public Rgba Zenith { get; set; } = Rgba.Hex(0x3C8CDB);

    public Rgba Horizon { get; set; } = Rgba.Hex(0xCFEAF7);

    public Rgba Ambient { get; set; } = new(0.5f, 0.54f, 0.6f);

    /// <summary>
    /// The ambient light that is left when the sun is down, in a scene that keeps a day (its sky names a sun size); the
    /// ambient light turns from it to <see cref="Ambient"/> as the sun rises. A quarter of <see cref="Ambient"/> unless set.
    /// </summary>
    public Rgba? NightAmbient { get; set; }

    public Rgba FogColor { get; set; } = Rgba.Hex(0xCFEAF7);

    /// <summary>Things fade exponentially with their distance times this; 0 is clear air.</summary>
    public float FogDensity { get; set; }

    /// <summary>
    /// The sun's look: <see cref="MaterialProperties.SunSize"/>, <see cref="MaterialProperties.SunSizeConvergence"/> and
    /// <see cref="MaterialProperties.AtmosphereThickness"/>. The sun stands opposite the direction in which the scene's
    /// first sun shines; below the horizon it darkens the sky towards night.
    /// </summary>
    public MaterialProperties Sky { get; } = new();
}
