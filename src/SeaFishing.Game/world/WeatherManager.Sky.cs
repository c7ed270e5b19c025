using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

// What the player sees of the day: the sun's angle, sky, clouds, stars and sunlight for each hour, the four hours that
// blend from one to the next tick by tick, and the moon of the evening.
public sealed partial class WeatherManager
{
    private const float SunTurnPerTick = -0.025f;
    private const float MoonRisePerTick = 0.15f;
    private const int MoonNotChosen = 10;

    private static readonly Rgba NightClouds = new(1f, 1f, 1f, 0.1f);
    private static readonly Rgba DayClouds = new(1f, 1f, 1f, 0.5f);

    public required Light light_Sun { get; init; }
    public MaterialProperties highCloud { get; init; } = new();
    public MaterialProperties lowCloud { get; init; } = new();
    public MaterialProperties starField { get; init; } = new();
    public GameObject? starBackground { get; init; }

    /// <summary>The moon's pivot; each child is one look of the moon, of which a scene shows one.</summary>
    public GameObject? moon { get; init; }

    /// <summary>The sun's pivot: its turn about x is the sun's height.</summary>
    public required GameObject sun { get; init; }

    /// <summary>The sky's sun size, its halo and the thickness of the air.</summary>
    public MaterialProperties skyMat { get; init; } = new();

    public int moonSelect = MoonNotChosen;

    /// <summary>The sun's angle at the start of an hour: 270 at midnight, falling 15 degrees an hour.</summary>
    public static float SunAngleAt(int hour) => (((270 - (15 * hour)) % 360) + 360) % 360;

    private void SetHourSky(int hour)
    {
        sun.Transform.LocalRotation = Rotations.FromEuler(SunAngleAt(hour), 0f, 0f);
        switch (hour)
        {
            case <= 4 or >= 19:
                SetSun(0.12f, 3.7f, 2.5f);
                SetClouds(NightClouds);
                starField.SetColor(MaterialProperties.CloudColor, Rgba.White);
                light_Sun.Color = Rgba.White;
                break;
            case 5 or 18:
                SetSun(0.12f, 3.7f, 2.5f);
                starBackground?.SetActive(true);
                break;
            case >= 7 and <= 16:
                SetSun(0.04f, 10f, 1f);
                SetClouds(DayClouds);
                light_Sun.Color = Rgba.White;
                break;
        }
    }

    private void SetSun(float size, float convergence, float thickness)
    {
        skyMat.SetFloat(MaterialProperties.SunSize, size);
        skyMat.SetFloat(MaterialProperties.SunSizeConvergence, convergence);
        skyMat.SetFloat(MaterialProperties.AtmosphereThickness, thickness);
    }

    private void SetClouds(Rgba color)
    {
        highCloud.SetColor(MaterialProperties.CloudColor, color);
        lowCloud.SetColor(MaterialProperties.CloudColor, color);
    }

    /// <summary>One tick of an hour's sky: the blend of a transition hour, then the sun's turn, then the rising moon.</summary>
    private void SkyStep(int hour, ref SkyBlend blend)
    {
        if (blend.Kind != SkyBlend.Phase.None)
        {
            blend.Advance();
            if (blend.Kind == SkyBlend.Phase.Stars)
                starField.SetColor(MaterialProperties.CloudColor, new Rgba(1f, 1f, 1f, blend.Values.starLight));
            else
                SetSun(blend.Values.sunSize, blend.Values.sunSizeConvergence, blend.Values.atmosphereThickness);
            SetClouds(new Rgba(blend.Values.cloudColorR, blend.Values.cloudColorG, blend.Values.cloudColorB, blend.Values.cloudAlpha));
            light_Sun.Color = new Rgba(1f, blend.Values.sunColorG, blend.Values.sunColorB);
        }

        sun.Transform.RotateLocal(Vector3.UnitX, SunTurnPerTick);
        if (hour is >= 19 and <= 21 && moon is not null)
            moon.Transform.Position += new Vector3(0f, MoonRisePerTick, 0f);
    }

    private void SetMoon(int hour)
    {
        if (moon is null)
            return;

        if (moonSelect == MoonNotChosen)
            moonSelect = Random.Range(0, 9);
        bool shown = hour <= 21;
        moon.Child(moonSelect).SetActive(shown);
        if (shown)
            moon.Transform.Position = new Vector3(0f, (hour - 19) * 90f, 0f);
    }

    private void HideChosenMoon()
    {
        if (moon is not null && moonSelect != MoonNotChosen)
            moon.Child(moonSelect).SetActive(false);
    }
}
