namespace SeaFishing.Game.Art;

/// <summary>The colours of the game's screens.</summary>
public static class Palette
{
    public static Rgba DeepSea { get; } = Rgba.Hex(0x0A2238);

    public static Rgba Sea { get; } = Rgba.Hex(0x1579B8);

    public static Rgba Foam { get; } = Rgba.Hex(0xBFE6FF);

    /// <summary>For the one button of a screen that leads on.</summary>
    public static Rgba Sunrise { get; } = Rgba.Hex(0xF5872B);

    public static Rgba Gold { get; } = Rgba.Hex(0xFFC83D);

    public static Rgba Paper { get; } = Rgba.Hex(0xFBFDFF);

    /// <summary>For second-rank buttons and hints.</summary>
    public static Rgba Slate { get; } = Rgba.Hex(0x62798D);

    /// <summary>Lets white text stand out from the scenery, as its plate or its shadow.</summary>
    public static Rgba Shade { get; } = DeepSea.WithAlpha(0.6f);

    /// <summary>
    /// The plate under a text on a fishing spot's HUD: dark enough that white, gold, orange, green or <see cref="Ash"/>
    /// text on it keeps a contrast of 4.5:1 even over a white cloud or the breakwater at noon.
    /// </summary>
    public static Rgba HudPlate { get; } = DeepSea.WithAlpha(0.88f);

    /// <summary>For a text that tells of a failure: quiet, but still 6:1 on <see cref="HudPlate"/>.</summary>
    public static Rgba Ash { get; } = Rgba.Hex(0xB4C2CE);

    /// <summary>A deep orange under white text, 4.6:1: the HUD's one orange button.</summary>
    public static Rgba Ember { get; } = Rgba.Hex(0xC4520E);
}
