using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>
/// The sky of one frame. A scene whose sky names a sun size keeps a day: its sky, ambient light and sunlight follow the
/// sun's height, from night through the warm colours of thick air at dawn and dusk to the day colours of its atmosphere.
/// Any other scene keeps its atmosphere exactly as set.
/// </summary>
internal readonly record struct SkyLook(Rgba Zenith, Rgba Horizon, Rgba Ambient, Rgba Fog, float SunStrength, float Daylight)
{
    /// <summary>Whether the scene keeps a day, and so has a sun, stars and clouds to draw.</summary>
    public bool KeepsDay { get; private init; }

    /// <summary>
    /// How much of their glow surfaces keep: a glow stands in for daylight on pale things such as snow and clouds, so it
    /// fades with the day. Lamps that must shine at night shine by their emission instead.
    /// </summary>
    public float GlowScale => KeepsDay ? float.Lerp(0.15f, 1f, Daylight) : 1f;

    private static readonly Rgba NightZenith = new(0.01f, 0.02f, 0.07f);
    private static readonly Rgba NightHorizon = new(0.05f, 0.08f, 0.17f);
    private static readonly Rgba DuskZenith = new(0.3f, 0.32f, 0.55f);
    private static readonly Rgba DuskHorizon = new(0.98f, 0.52f, 0.28f);

    public static SkyLook Of(Atmosphere atmosphere, Light? sun)
    {
        float sunSize = atmosphere.Sky.GetFloat(MaterialProperties.SunSize, float.NaN);
        if (float.IsNaN(sunSize) || sun is null)
            return new(atmosphere.Zenith, atmosphere.Horizon, atmosphere.Ambient, atmosphere.FogColor, 1f, 1f);

        float height = SunDirection(sun).Y;
        float daylight = SmoothStep(-0.2f, 0.1f, height);
        float thickness = atmosphere.Sky.GetFloat(MaterialProperties.AtmosphereThickness, 1f);
        float warmth = Math.Clamp((thickness - 1f) / 1.5f, 0f, 1f) * (1f - SmoothStep(0.05f, 0.4f, height));
        Rgba horizon = Rgba.Lerp(NightHorizon, Rgba.Lerp(atmosphere.Horizon, DuskHorizon, warmth), daylight);
        Rgba zenith = Rgba.Lerp(NightZenith, Rgba.Lerp(atmosphere.Zenith, DuskZenith, warmth * 0.6f), daylight);
        Rgba ambient = Rgba.Lerp(atmosphere.NightAmbient ?? atmosphere.Ambient.Shaded(0.25f), atmosphere.Ambient, daylight);
        Rgba fog = Rgba.Lerp(horizon, atmosphere.FogColor, daylight * (1f - warmth));
        return new(zenith, horizon, ambient, fog, SmoothStep(-0.05f, 0.15f, height), daylight) { KeepsDay = true };
    }

    /// <summary>Where the sun stands, seen from anywhere: against the way it shines.</summary>
    public static Vector3 SunDirection(Light sun) => -sun.Transform.Forward;

    private static float SmoothStep(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
