using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The lamp behind the angler on every fishing spot, which comes on as the sun goes down, so that the angler, the rod and
/// the companion keep their shapes and colours at night. It is a light of its own scene object, made after the
/// companion's fishing lamp, so that when that is lit it takes its place in the window's two lights.
/// </summary>
public sealed class ShoreLamp : Behaviour
{
    /// <summary>Where the lamp hangs, above and behind the angler's left shoulder.</summary>
    public static readonly Vector3 Place = new(-1.2f, 3.4f, -2.2f);

    public const float NightIntensity = 1.6f;

    public required Light Sun { get; init; }

    public required Light Lamp { get; init; }

    /// <summary>How strongly the lamp shines for a height of the sun (the sine of its elevation): full once it is down.</summary>
    public static float IntensityFor(float sunHeight)
    {
        float day = Math.Clamp((sunHeight + 0.2f) / 0.3f, 0f, 1f);
        return NightIntensity * (1f - (day * day * (3f - (2f * day))));
    }

    protected override void OnCreate() => Shine();

    protected override void OnLateFrame() => Shine();

    private void Shine()
    {
        float intensity = IntensityFor(-Sun.Transform.Forward.Y);
        Lamp.Intensity = intensity;
        Lamp.Enabled = intensity > 0f;
    }
}
