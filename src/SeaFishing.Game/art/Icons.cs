/*
 * Each property holds one sprite, made once when the class initialises from a pixel size and a
 * callback that paints it. Coordinates are pixels with y growing downward, and angles start at the
 * right and turn clockwise, so 180 to 360 degrees is an upper half. Ring and Speaker draw parts
 * that several icons share and hand the painter back, so that a caller can chain its own strokes
 * onto them.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>White symbols, to be tinted where they are used.</summary>
public static class Icons
{
    public static Sprite Bluetooth { get; } = new(96, 96, paint =>
        paint.Line(8f, Rgba.White, new(27f, 30f), new(67f, 66f), new(47f, 86f), new(47f, 10f), new(67f, 30f), new(27f, 66f)));

    public static Sprite Connected { get; } = new(96, 96, paint =>
        Ring(paint, 360f).Line(9f, Rgba.White, new(30f, 49f), new(43f, 62f), new(66f, 36f)));

    /// <summary>
    /// The arc stops at 270 degrees, so the upper right quarter stays open and sets this ring apart
    /// from the closed ones.
    /// </summary>
    public static Sprite Connecting { get; } = new(96, 96, paint => Ring(paint, 270f));

    public static Sprite Disconnected { get; } = new(96, 96, paint =>
        Ring(paint, 360f).Line(9f, Rgba.White, new(34f, 34f), new(62f, 62f)).Line(9f, Rgba.White, new(62f, 34f), new(34f, 62f)));

    public static Sprite Close { get; } = new(64, 64, paint =>
        paint.Line(9f, Rgba.White, new(16f, 16f), new(48f, 48f)).Line(9f, Rgba.White, new(48f, 16f), new(16f, 48f)));

    /// <summary>
    /// The shackle's half circle ends at x 28 and 68, where the two legs take over; they run down
    /// to y 50, past the body's top edge at 46, so no gap shows.
    /// </summary>
    public static Sprite Lock { get; } = new(96, 96, paint => paint
        .Arc(new(48f, 40f), 20f, 180f, 360f, 9f, Rgba.White)
        .Line(9f, Rgba.White, new(28f, 40f), new(28f, 50f))
        .Line(9f, Rgba.White, new(68f, 40f), new(68f, 50f))
        .RoundedBox(new(18f, 46f), new(78f, 88f), 10f, Rgba.White));

    public static Sprite ArrowRight { get; } = new(64, 64, paint => paint.Polygon(Rgba.White, new(18f, 10f), new(50f, 32f), new(18f, 54f)));

    public static Sprite ArrowLeft { get; } = new(64, 64, paint => paint.Polygon(Rgba.White, new(46f, 10f), new(14f, 32f), new(46f, 54f)));

    /// <summary>A fish, head to the right, to be tinted in its species' colour.</summary>
    public static Sprite Fish { get; } = new(320, 200, paint => Pictures.DrawFish(paint, new(160f, 100f), 150f, Rgba.White));

    /// <summary>
    /// The centre lies 2 pixels below the middle because the star reaches 46 up but only about 37
    /// down.
    /// </summary>
    public static Sprite Star { get; } = new(96, 96, paint => paint.Polygon(Rgba.White, StarCorners(new(48f, 50f), 46f, 19f)));

    /// <summary>A loudspeaker that sounds.</summary>
    public static Sprite SoundOn { get; } = new(96, 96, paint => Speaker(paint)
        .Arc(new(50f, 48f), 16f, -50f, 50f, 7f, Rgba.White)
        .Arc(new(50f, 48f), 32f, -50f, 50f, 7f, Rgba.White));

    /// <summary>A loudspeaker that is muted.</summary>
    public static Sprite SoundOff { get; } = new(96, 96, paint => Speaker(paint)
        .Line(8f, Rgba.White, new(62f, 34f), new(86f, 62f))
        .Line(8f, Rgba.White, new(86f, 34f), new(62f, 62f)));

    /// <summary>A cog, for the settings.</summary>
    public static Sprite Cog { get; } = new(96, 96, paint =>
    {
        foreach (int tooth in Enumerable.Range(0, 8))
        {
            Vector2 way = new(MathF.Cos(tooth * MathF.PI / 4f), MathF.Sin(tooth * MathF.PI / 4f));
            // A tooth runs from radius 26 to 42; its root lies within the wide ring drawn below,
            // which joins the eight together.
            paint.Line(14f, Rgba.White, new Vector2(48f) + (way * 26f), new Vector2(48f) + (way * 42f));
        }

        paint.Arc(new(48f), 24f, 0f, 360f, 14f, Rgba.White);
    });

    /// <summary>An envelope.</summary>
    public static Sprite Letter { get; } = new(96, 72, paint => paint
        .RoundedBox(new(6f, 6f), new(90f, 66f), 8f, Rgba.White, stroke: 7f)
        .Line(7f, Rgba.White, new(10f, 12f), new(48f, 42f), new(86f, 12f)));

    private static SpritePainter Speaker(SpritePainter paint) =>
        paint.Polygon(Rgba.White, new(10f, 36f), new(26f, 36f), new(46f, 16f), new(46f, 80f), new(26f, 60f), new(10f, 60f));

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between the outer and inner radius. The quarter
    /// turn taken off puts corner 0 straight up: for the star above it lands on (48, 4).
    /// </summary>
    private static Vector2[] StarCorners(Vector2 center, float outer, float inner) =>
    [
        .. Enumerable.Range(0, 10).Select(corner =>
        {
            float angle = (corner * MathF.PI / 5f) - (MathF.PI / 2f);
            return center + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (corner % 2 == 0 ? outer : inner));
        }),
    ];

    private static SpritePainter Ring(SpritePainter paint, float degrees) => paint.Arc(new(48f), 40f, 0f, degrees, 9f, Rgba.White);
}
