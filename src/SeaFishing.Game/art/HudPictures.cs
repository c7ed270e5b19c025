using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The fishing HUD's own pictures.</summary>
public static class HudPictures
{
    private static readonly Rgba Weak = Rgba.Hex(0x52D273), Middle = Rgba.Hex(0xF2C531), Strong = Rgba.Hex(0xE8503A);

    /// <summary>The power gauge's bar: green at the weak end, through yellow, to red at full power.</summary>
    public static Sprite PowerBar { get; } = new(256, 32, paint => paint.Wash(point =>
    {
        float share = point.X / 256f;
        return share < 0.5f ? Rgba.Lerp(Weak, Middle, share * 2f) : Rgba.Lerp(Middle, Strong, share * 2f - 1f);
    }));

    public static Sprite PowerFrame { get; } = new(256, 32, paint => paint.RoundedBox(new(1f), new(255f, 31f), 8f, Rgba.White, stroke: 3f));

    /// <summary>Two bars.</summary>
    public static Sprite Pause { get; } = new(64, 64, paint =>
        paint.RoundedBox(new(16f, 12f), new(27f, 52f), 3f, Rgba.White).RoundedBox(new(37f, 12f), new(48f, 52f), 3f, Rgba.White));

    /// <summary>A reel's handle seen from the side: the crank arm and its knob.</summary>
    public static Sprite ReelHandle { get; } = new(128, 128, paint => paint
        .Line(14f, Rgba.White, new(64f, 64f), new(64f, 22f))
        .Circle(new(64f, 20f), 15f, Rgba.White)
        .Circle(new(64f, 64f), 14f, Rgba.White));

    public static Sprite ReelFace { get; } = new(128, 128, paint => paint
        .Circle(new(64f), 62f, Rgba.White)
        .Arc(new(64f), 52f, 0f, 360f, 5f, Rgba.Black.WithAlpha(0.25f)));
}
