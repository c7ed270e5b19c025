using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>A picture of each map, for the map select's cards and its hour picker, in the map types' order.</summary>
public static class MapPictures
{
    private const int Width = 480;
    private const int Height = 270;
    private const float Horizon = 150f;

    public static Sprite Jeongdongjin { get; } = new(Width, Height, paint =>
    {
        Scenery(paint, Rgba.Hex(0xF7B267), Rgba.Hex(0x3C7FC4));
        paint.Circle(new(330f, Horizon - 8f), 34f, Rgba.Hex(0xFFE29A));

        // The breakwater, and its red lighthouse at the end.
        paint.Polygon(Rgba.Hex(0x8B9096), new(0f, 205f), new(300f, 170f), new(310f, 182f), new(0f, 232f));
        paint.Polygon(Rgba.Hex(0xB3B9BF), new(0f, 198f), new(300f, 164f), new(300f, 172f), new(0f, 208f));
        paint.RoundedBox(new(282f, 104f), new(302f, 168f), 4f, Rgba.Hex(0xD94A3D));
        paint.RoundedBox(new(278f, 96f), new(306f, 106f), 3f, Rgba.Hex(0x5B3A2E));
    });

    public static Sprite Skyway { get; } = new(Width, Height, paint =>
    {
        Scenery(paint, Rgba.Hex(0xA9D6F5), Rgba.Hex(0x2E86C1));

        // The bridge that gives the pier its name, over the long pier itself.
        paint.Arc(new(260f, 260f), 190f, 200f, 340f, 7f, Rgba.Hex(0x4E5D6C));
        for (float x = 100f; x <= 420f; x += 40f)
            paint.Line(3f, Rgba.Hex(0x4E5D6C), new(x, 128f), new(x, Horizon));
        paint.Polygon(Rgba.Hex(0x6B4F3A), new(0f, 214f), new(480f, 178f), new(480f, 188f), new(0f, 230f));
        for (float x = 20f; x < 480f; x += 46f)
            paint.Line(6f, Rgba.Hex(0x4A3526), new(x, 212f - (x * 0.075f)), new(x, 250f - (x * 0.075f)));
    });

    public static Sprite Homerspit { get; } = new(Width, Height, paint =>
    {
        Scenery(paint, Rgba.Hex(0xCFE3F0), Rgba.Hex(0x3A7CA5));

        // Snowy mountains across the bay, and the spit running out into it.
        paint.Polygon(Rgba.Hex(0x7E8FA3), new(0f, Horizon), new(70f, 92f), new(140f, 124f), new(220f, 70f), new(320f, 126f), new(400f, 88f), new(480f, 120f), new(480f, Horizon));
        paint.Polygon(Rgba.White, new(200f, 84f), new(220f, 70f), new(240f, 82f), new(228f, 88f), new(214f, 84f));
        paint.Polygon(Rgba.White, new(384f, 98f), new(400f, 88f), new(416f, 96f), new(402f, 100f));
        paint.Polygon(Rgba.Hex(0xD9C48F), new(0f, 238f), new(120f, 200f), new(380f, 176f), new(440f, 180f), new(380f, 192f), new(140f, 222f), new(0f, 270f));
        paint.Polygon(Rgba.Hex(0x4F7A4A), new(60f, 222f), new(90f, 206f), new(130f, 204f), new(110f, 216f));
    });

    /// <summary>The three, indexed by map number.</summary>
    public static Sprite[] All { get; } = [Jeongdongjin, Skyway, Homerspit];

    private static void Scenery(SpritePainter paint, Rgba sky, Rgba sea) => paint.Wash(at => at.Y < Horizon
        ? Rgba.Lerp(sky.Shaded(0.85f), sky, at.Y / Horizon)
        : Rgba.Lerp(sea, Palette.DeepSea, (at.Y - Horizon) / (Height - Horizon) * 0.6f));
}
