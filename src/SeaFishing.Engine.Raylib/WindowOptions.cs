namespace SeaFishing.Engine.Raylib;

/// <summary>What the window needs beyond the game's own <see cref="ScreenSettings"/>.</summary>
public sealed record WindowOptions(string Title)
{
    /// <summary>A TrueType or OpenType font with Hangul; without one the system's fonts are searched.</summary>
    public string? FontFile { get; init; }

    /// <summary>
    /// Whether frames wait for the display's vertical sync, and edges are smoothed on a graphics card. Off for scripted runs
    /// and benchmarks. Frames played in real time keep to 60 a second either way.
    /// </summary>
    public bool ForPlayer { get; init; } = true;

    /// <summary>
    /// The share of the window's width and height at which the 3D world is drawn, between 0.25 and 1; null chooses: 1 on a
    /// graphics card, and on a software renderer what keeps a fishing spot at 60 frames a second.
    /// </summary>
    public float? RenderScale { get; init; }
}
