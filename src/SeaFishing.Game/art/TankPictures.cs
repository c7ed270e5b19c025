/*
 * Paints the tank pictures in code from a small table of colours. Tanks runs Tank over each row of
 * Looks, and Hall shows the same rows as a line of small tanks, so a changed colour reaches both.
 * Either result is made on first use and then kept.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The tanks' pictures for the tank list's background, its buttons and the buy-tank window, and the hall's own.</summary>
public static class TankPictures
{
    private const int Width = 960;
    private const int Height = 540;

    /// <summary>Each tank's water, sand, plants and fish, by tank number.</summary>
    private static readonly (uint Water, uint Sand, uint Plant, uint Fish)[] Looks =
    [
        (0x2C8FC9, 0xE8D5A4, 0xF27C6B, 0xF5872B),
        (0x2F7D5B, 0x8C7A55, 0x5B4632, 0xFFC83D),
        (0x1D3F66, 0x6E6A60, 0x6A4A30, 0xC9D6E0),
        (0x3AA3A0, 0xB9A878, 0x5E8F3A, 0xF27C9B),
        (0x43508F, 0x5A6A8A, 0x8FE0FF, 0x8FE0C8),
    ];

    /// <summary>
    /// Every caller receives this same array, so a caller that replaced an element would change it
    /// for all.
    /// </summary>
    private static Sprite[]? _tanks;
    private static Sprite? _hall;

    /// <summary>One picture per tank, made once.</summary>
    public static Sprite[] Tanks => _tanks ??= [.. Looks.Select(static look => Tank(look))];

    /// <summary>The picture of the tank list before a tank is chosen: the hall of tanks in the dark.</summary>
    public static Sprite Hall => _hall ??= new Sprite(Width, Height, paint =>
    {
        paint.Wash(point => Rgba.Lerp(Rgba.Hex(0x0E3050), Rgba.Hex(0x05121F), point.Y / Height));
        for (int i = 0; i < 5; i++)
        {
            // Tanks are 150 wide with gaps of 30; the fifth spans 780 to 930 of the 960.
            float x = 60f + i * 180f;
            paint.RoundedBox(new(x, 120f), new(x + 150f, 330f), 14f, Rgba.Hex(Looks[i].Water).WithAlpha(0.85f))
                .RoundedBox(new(x, 300f), new(x + 150f, 330f), 8f, Rgba.Hex(Looks[i].Sand));
            Pictures.DrawFish(paint, new(x + 75f, 210f), 40f, Rgba.Hex(Looks[i].Fish));
        }

        paint.RoundedBox(new(0f, 440f), new(Width, Height), 0f, Rgba.Hex(0x2A2F36));
    });

    /// <summary>
    /// Later shapes cover earlier ones, so the order runs from back to front: water, shafts of
    /// light, sand, plants, fish, bubbles. Y grows downwards, and the sand's centre at 560 lies
    /// below the picture, leaving only its upper curve visible.
    /// </summary>
    private static Sprite Tank((uint Water, uint Sand, uint Plant, uint Fish) look) => new(Width, Height, paint =>
    {
        Rgba water = Rgba.Hex(look.Water);
        paint.Wash(point => Rgba.Lerp(water.Shaded(1.15f), water.Shaded(0.6f), point.Y / Height))
            .Polygon(Rgba.White.WithAlpha(0.08f), new(200f, 0f), new(320f, 0f), new(420f, 440f), new(240f, 440f))
            .Polygon(Rgba.White.WithAlpha(0.06f), new(600f, 0f), new(680f, 0f), new(760f, 440f), new(640f, 440f))
            .Ellipse(new(480f, 560f), new(620f, 140f), Rgba.Hex(look.Sand));
        Rgba plant = Rgba.Hex(look.Plant);
        foreach (float x in (ReadOnlySpan<float>)[90f, 160f, 790f, 870f])
            paint.Line(18f, plant, new(x, 500f), new(x - 20f, 400f), new(x + 15f, 320f), new(x - 10f, 250f));
        Rgba fish = Rgba.Hex(look.Fish);
        Pictures.DrawFish(paint, new(420f, 220f), 150f, fish);
        Pictures.DrawFish(paint, new(640f, 320f), 90f, fish.Shaded(0.85f));
        Pictures.DrawFish(paint, new(260f, 340f), 70f, fish.Shaded(1.1f));
        foreach ((float x, float y, float r) in (ReadOnlySpan<(float, float, float)>)[(560f, 130f, 12f), (585f, 90f, 8f), (600f, 55f, 6f)])
            paint.Circle(new(x, y), r, Rgba.White.WithAlpha(0.6f));
    });
}
