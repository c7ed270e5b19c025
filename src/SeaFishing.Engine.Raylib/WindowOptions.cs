namespace SeaFishing.Engine.Raylib;

/// <summary>What the window needs beyond the game's own <see cref="ScreenSettings"/>.</summary>
public sealed record WindowOptions(string Title)
{
    /// <summary>A TrueType or OpenType font with Hangul; without one the system's fonts are searched.</summary>
    public string? FontFile { get; init; }

    /// <summary>Whether frames are held to the display's pace and edges are smoothed. Off for scripted runs and benchmarks.</summary>
    public bool ForPlayer { get; init; } = true;
}
