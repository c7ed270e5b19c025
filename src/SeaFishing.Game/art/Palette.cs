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
}
