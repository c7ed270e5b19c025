using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The logo's pieces and the backdrops.</summary>
public static class Pictures
{
    /// <summary>A fish that swims to the right.</summary>
    public static Sprite Fish { get; } = new(320, 200, paint => DrawFish(paint, new(160f, 100f), 150f, Palette.Sunrise));

    /// <summary>The five tanks' waters on the profile, from the coral reef to the blue cave.</summary>
    public static IReadOnlyList<Sprite> TankWaters { get; } =
    [
        .. new[] { 0x3FB8D8u, 0x4E9A6Au, 0x4A5E78u, 0x2F7D5Eu, 0x1F3F9Au }.Select(top => new Sprite(2, 128, paint =>
            paint.Wash(at => Rgba.Lerp(Rgba.Hex(top), Palette.DeepSea, at.Y / 160f)))),
    ];

    public static Sprite Waves { get; } = new(420, 110, paint => paint
        .Line(14f, Palette.Foam, WaveLine(from: 14f, to: 406f, y: 28f))
        .Line(14f, Palette.Foam.WithAlpha(0.5f), WaveLine(from: 70f, to: 350f, y: 76f)));

    /// <summary>From lit water at the top to the deep at the bottom.</summary>
    public static Sprite Underwater { get; } = new(2, 256, paint => paint.Wash(at => Rgba.Lerp(Palette.Sea, Palette.DeepSea, at.Y / 256f)));

    /// <summary>Shafts of sunlight over the sea bed. It is all soft shapes, so a small picture fills the screen well.</summary>
    public static Sprite SeaBed { get; } = new(480, 270, paint => paint.Wash(at =>
    {
        float slant = MathF.Atan2(at.X - 150f, at.Y + 220f);
        float shafts = MathF.Max(0f, MathF.Sin(slant * 21f) + 0.6f * MathF.Sin(slant * 47f + 1f)) * (1f - at.Y / 270f);
        var water = Rgba.Lerp(Rgba.Lerp(Rgba.Hex(0x2AA5DC), Palette.DeepSea, at.Y / 300f), Palette.Foam, shafts * 0.14f);
        Rgba farBank = Rgba.Lerp(water, Palette.DeepSea, 0.35f * Below(195f + 14f * MathF.Sin(at.X / 47f) + 6f * MathF.Sin(at.X / 19f)));
        return Rgba.Lerp(farBank, Palette.DeepSea, 0.7f * Below(226f + 12f * MathF.Sin(at.X / 61f + 2f)));

        float Below(float ridge) => Blend.Fraction(ridge - 1.5f, ridge + 1.5f, at.Y);
    }));

    /// <summary>A fish in one colour, as a species is shown.</summary>
    public static Sprite FishIn(Rgba color) => new(320, 200, paint => DrawFish(paint, new(160f, 100f), 150f, color));

    /// <summary>Draws a fish, head to the right, that reaches <paramref name="reach"/> pixels to each side of its centre.</summary>
    internal static SpritePainter DrawFish(SpritePainter paint, Vector2 center, float reach, Rgba color)
    {
        Rgba fin = color.Shaded(0.8f);
        return paint
            .Polygon(fin, At(-0.45f, 0f), At(-0.98f, -0.42f), At(-0.82f, 0f), At(-0.98f, 0.42f))
            .Polygon(fin, At(0.35f, -0.35f), At(-0.15f, -0.62f), At(-0.25f, -0.25f))
            .Polygon(fin, At(0.15f, 0.35f), At(-0.15f, 0.56f), At(-0.18f, 0.25f))
            .Ellipse(At(0.17f, 0f), new Vector2(0.8f, 0.41f) * reach, color)
            .Ellipse(At(0.22f, 0.2f), new Vector2(0.52f, 0.17f) * reach, Rgba.White.WithAlpha(0.35f))
            .Arc(At(0.78f, -0.02f), 0.36f * reach, 140f, 220f, 0.04f * reach, fin)
            .Circle(At(0.67f, -0.1f), 0.09f * reach, Rgba.White)
            .Circle(At(0.69f, -0.1f), 0.05f * reach, Palette.DeepSea);

        Vector2 At(float x, float y) => center + new Vector2(x, y) * reach;
    }

    private static Vector2[] WaveLine(float from, float to, float y) =>
    [
        .. Enumerable.Range(0, 41).Select(step => float.Lerp(from, to, step / 40f))
            .Select(x => new Vector2(x, y + 13f * MathF.Sin(x / 21f))),
    ];
}
