namespace SeaFishing.Engine.Drawing;

/// <summary>
/// Named colours and numbers that several surfaces share, such as a lamp's glow that every lamp of a pier follows, or
/// the sky's sun size. The backend reads the names it knows and ignores the rest; a value never set reads as given.
/// </summary>
public sealed class MaterialProperties
{
    /// <summary>The light a surface gives off by itself. Components above 1 glow brighter still, up to a plain white.</summary>
    public const string EmissionColor = "_EmissionColor";

    /// <summary>The colour of a cloud layer, or of a star field, whose alpha is the stars' brightness.</summary>
    public const string CloudColor = "_CloudColor";

    /// <summary>The sun disc's size: about 0.04 at midday, larger near the horizon.</summary>
    public const string SunSize = "_SunSize";

    /// <summary>How sharply the sun's glow falls off around the disc; lower is a wider halo.</summary>
    public const string SunSizeConvergence = "_SunSizeConvergence";

    /// <summary>1 is a clear blue sky; higher values thicken the air towards the warm colours of dawn and dusk.</summary>
    public const string AtmosphereThickness = "_AtmosphereThickness";

    private readonly Dictionary<string, Rgba> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _numbers = new(StringComparer.Ordinal);

    public void SetColor(string name, Rgba color) => _colors[name] = color;

    public Rgba GetColor(string name, Rgba unset) => _colors.GetValueOrDefault(name, unset);

    public void SetFloat(string name, float value) => _numbers[name] = value;

    public float GetFloat(string name, float unset) => _numbers.GetValueOrDefault(name, unset);
}
