/*
 * Turns a catalogue item into a 128 pixel square sprite. Of hands out the shared gold and pearl
 * pictures and builds a new sprite for other types, whose callback runs Draw; Draw chooses by item
 * type and passes types without an arm of their own to DrawBait, which chooses by look. Later
 * shapes cover earlier ones, so the order of the chained calls is part of each drawing.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The shape in which a bait is drawn.</summary>
public enum BaitLook
{
    /// <summary>
    /// DrawBait has no arm for this value and draws it through its fallback, whereas RigModels.Bait
    /// has a case for it and falls back to the lure.
    /// </summary>
    Fish,
    Shrimp,
    Crab,
    Shell,
    Worm,
    Squid,
    Lure,
}

/// <summary>The catalogue's pictures: a drawing for each kind of item, in the item's own colour.</summary>
public static class ItemPictures
{
    /// <summary>
    /// The drawings spell out their coordinates for 128 pixels, and only Center follows this
    /// constant, so a change here does not scale them.
    /// </summary>
    private const int Size = 128;

    /// <summary>
    /// Static initialisers run from top to bottom, so these fields stand above the sprites whose
    /// callbacks read them.
    /// </summary>
    private static readonly Vector2 Center = new(Size / 2f);
    private static readonly Rgba Steel = Rgba.Hex(0x56636F);
    private static readonly Rgba Shine = Rgba.White.WithAlpha(0.6f);

    public static Sprite Gold { get; } = new(Size, Size, paint => paint
        .Circle(Center, 58f, Palette.Gold.Shaded(0.8f))
        .Circle(Center, 47f, Palette.Gold)
        .Polygon(Palette.Gold.Shaded(0.8f), new(64f, 34f), new(84f, 64f), new(64f, 94f), new(44f, 64f)));

    /// <summary>
    /// The light disc is shifted up and left by (4, 5), which leaves the darker one showing about
    /// 14 pixels wide at the lower right and under 2 at the upper left.
    /// </summary>
    public static Sprite Pearl { get; } = new(Size, Size, paint => paint
        .Circle(Center, 54f, Rgba.Hex(0xC9B6DD))
        .Circle(new(60f, 59f), 46f, Rgba.Hex(0xF1E8F8))
        .Ellipse(new(46f, 43f), new(15f, 12f), Rgba.White));

    /// <summary>
    /// Apart from gold and pearl, each call creates another Sprite, so a caller that shows an item
    /// repeatedly does better to keep the result.
    /// </summary>
    public static Sprite Of(Item item) => item.Type switch
    {
        eItemType.Gold => Gold,
        eItemType.Pearl => Pearl,
        _ => new Sprite(Size, Size, paint => Draw(paint, item)),
    };

    private static void Draw(SpritePainter paint, Item item)
    {
        (Rgba color, Rgba dark) = (item.color, item.color.Shaded(0.72f));
        // The switch is used for its drawing, and the painter it yields is dropped. A sinker's
        // half width grows with its index: 16 at index 0, 28 at index 3. A pass differs from a
        // bait box only in its dark part, a strip down the left side instead of a lid across the
        // top; the box is painted before DrawFish runs, so the fish lies over it.
        _ = item.Type switch
        {
            eItemType.Rod => paint
                .Line(1.5f, Steel, new(114f, 12f), new(114f, 84f))
                .Line(6f, color, new(36f, 88f), new(78f, 38f), new(114f, 12f))
                .Line(12f, Steel, new(14f, 116f), new(36f, 88f)),
            eItemType.Reel => paint
                .Line(9f, Steel, new(36f, 14f), new(80f, 14f), new(58f, 14f), new(58f, 40f))
                .Circle(new(58f, 70f), 40f, dark).Circle(new(58f, 70f), 30f, color)
                .Line(7f, Steel, new(58f, 70f), new(106f, 100f)).Circle(new(106f, 100f), 12f, dark),
            eItemType.Float => paint
                .Line(6f, Steel, new(64f, 8f), new(64f, 120f))
                .Ellipse(new(64f, 68f), new(26f, 36f), color).Line(10f, Rgba.White, new(43f, 68f), new(85f, 68f)),
            eItemType.Sinker => paint
                .Arc(new(64f, 24f), 10f, 0f, 360f, 5f, Steel)
                .Ellipse(new(64f, 76f), new(16f + 4f * item.Index, 42f), color).Line(5f, Shine, new(57f, 56f), new(55f, 80f)),
            eItemType.Pastebait =>
                paint.Circle(new(42f, 82f), 28f, dark).Circle(new(88f, 84f), 26f, dark).Circle(new(64f, 56f), 32f, color),
            eItemType.BaitBox or eItemType.Pass => Pictures.DrawFish(
                paint.RoundedBox(new(8f, 28f), new(120f, 104f), 12f, color)
                    .RoundedBox(new(8f, 22f), item.Type == eItemType.Pass ? new(26f, 110f) : new(120f, 44f), 8f, dark),
                new(68f, 72f),
                32f,
                Palette.Paper),
            _ => DrawBait(paint, item.look, color, dark),
        };
    }

    /// <summary>
    /// Limbs, tails and hooks come before the body, which hides their inner ends: the squid's
    /// tentacles are one zigzag line whose upper turns vanish under the mantle. The worm's two arcs
    /// meet at (64, 64) and form an S.
    /// </summary>
    private static SpritePainter DrawBait(SpritePainter paint, BaitLook look, Rgba color, Rgba dark) => look switch
    {
        BaitLook.Shrimp => paint
            .Line(2.5f, dark, new(120f, 20f), new(88f, 38f), new(122f, 44f))
            .Polygon(dark, new(62f, 96f), new(94f, 82f), new(92f, 114f))
            .Arc(new(62f, 66f), 32f, 90f, 220f, 18f, color).Arc(new(62f, 66f), 30f, 200f, 310f, 28f, color)
            .Circle(new(82f, 38f), 4f, Palette.DeepSea),
        BaitLook.Crab => paint
            .Line(6f, dark, new(12f, 100f), new(34f, 78f), new(94f, 78f), new(116f, 100f))
            .Line(6f, dark, new(24f, 40f), new(38f, 66f), new(90f, 66f), new(104f, 40f))
            .Circle(new(24f, 36f), 14f, color).Circle(new(104f, 36f), 14f, color).Ellipse(new(64f, 76f), new(36f, 26f), color),
        BaitLook.Shell => paint
            .Polygon(dark, new(64f, 84f), new(86f, 112f), new(42f, 112f)).Ellipse(new(64f, 62f), new(50f, 40f), color)
            .Line(3f, dark, new(32f, 42f), new(64f, 100f), new(64f, 30f), new(64f, 100f), new(96f, 42f)),
        BaitLook.Worm => paint.Arc(new(40f, 64f), 24f, 150f, 360f, 14f, color).Arc(new(88f, 64f), 24f, -30f, 180f, 14f, color),
        BaitLook.Squid => paint
            .Line(6f, dark, new(38f, 118f), new(54f, 78f), new(56f, 120f), new(64f, 80f), new(72f, 120f), new(74f, 78f), new(90f, 118f))
            .Polygon(dark, new(64f, 6f), new(98f, 38f), new(30f, 38f)).Ellipse(new(64f, 54f), new(20f, 38f), color),
        BaitLook.Lure => paint
            .Line(4f, Steel, new(40f, 64f), new(40f, 96f)).Arc(new(29f, 96f), 11f, 0f, 200f, 4f, Steel)
            .Ellipse(new(64f, 56f), new(54f, 18f), color).Line(4f, Shine, new(30f, 54f), new(84f, 48f))
            .Circle(new(100f, 53f), 5f, Palette.DeepSea),
        _ => Pictures.DrawFish(paint, Center, 58f, color),
    };
}
