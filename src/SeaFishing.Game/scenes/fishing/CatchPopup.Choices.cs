/*
 * Builds the dialog that asks which aquarium a catch goes into, and paints the art it uses.
 * AquariumChoice returns the hidden frame and, through its out arrays, the controls of each tank;
 * Build passes these to FishPopUp and attaches the clicks, with index i meaning aquarium i
 * throughout. The tank count comes from UserData.AquariumCount while the pictures come from the
 * Aquariums table, so raising the count past the table's length fails on the picture lookup.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

// The aquarium choice over the catch card: a tank per aquarium, in the look of its water, with its count and whether it is owned.
internal static partial class CatchPopup
{
    private static readonly Sprite BlueButton = Face(Rgba.Hex(0x2B8FD6));
    private static readonly Sprite RedButton = Face(Rgba.Hex(0xD6453D));
    private static readonly Sprite GrayButton = Face(Rgba.Hex(0x9AA5AE));

    /// <summary>Each aquarium's water and the colour of the fish in it.</summary>
    private static readonly (Rgba Water, Rgba Fish)[] Aquariums =
    [
        (Rgba.Hex(0x2C8FC9), Palette.Sunrise),
        (Rgba.Hex(0x2F7D5B), Palette.Gold),
        (Rgba.Hex(0x1D3F66), Rgba.Hex(0xC9D6E0)),
        (Rgba.Hex(0x3AA3A0), Rgba.Hex(0xF27C9B)),
        (Rgba.Hex(0x43508F), Rgba.Hex(0x8FE0C8)),
    ];

    /// <summary>
    /// Null until AquariumPictures is first read; from then on all callers get this same array, so
    /// none should alter its entries.
    /// </summary>
    private static Sprite[]? _pictures;

    /// <summary>One picture per aquarium, made once.</summary>
    public static Sprite[] AquariumPictures => _pictures ??= [.. Aquariums.Select(static look => Aquarium(look.Water, look.Fish))];

    private static PanelFrame AquariumChoice(
        GameObject root, out Button[] tanks, out UiImage[] looks, out UiText[] counts, out UiText[] owned)
    {
        // The step from one tank to the next; with tanks 260 wide it leaves 30 between them.
        const float Pitch = 290f;
        // The empty handler gives the frame its cross; Build subscribes the real closing to it
        // later, because the popup it calls does not exist yet.
        PanelFrame frame = PanelFrame.Build(root, "Aquarium choice", new(1600f, 700f), "어느 수족관에 넣을까요?", close: () => { });
        (tanks, looks, counts, owned) = (new Button[UserData.AquariumCount], new UiImage[UserData.AquariumCount],
            new UiText[UserData.AquariumCount], new UiText[UserData.AquariumCount]);
        for (int i = 0; i < UserData.AquariumCount; i++)
        {
            var first = new Vector2(Widgets.Centred(UserData.AquariumCount, Pitch), -40f);
            GameObject tank = frame.Card.Grid($"Aquarium {i}", i, UserData.AquariumCount, new(Pitch, 0f), new(260f, 420f), first, Anchor.Center);
            // A white tint shows the sprite in its own colour, so a tank's look can be changed by
            // swapping the sprite alone.
            looks[i] = tank.Image(Rgba.White, BlueButton);
            tanks[i] = tank.Add<Button>();
            tank.Rect("Picture", new(0f, -20f), new(220f, 150f), Anchor.Top).Decoration(Rgba.White, AquariumPictures[i]);
            // Players count from 1 and the arrays from 0, so tank 0 is captioned as number 1.
            tank.Rect("Number", new(0f, -190f), new(220f, 56f), Anchor.Top).Label($"{i + 1}번 수족관", 36f, Rgba.White);
            counts[i] = tank.Rect("Count", new(0f, 100f), new(240f, 60f), Anchor.Bottom).Label("", 40f, Rgba.White);
            owned[i] = tank.Rect("Owned", new(0f, 40f), new(240f, 50f), Anchor.Bottom).Label("", 32f, Rgba.White.WithAlpha(0.85f));
        }

        frame.Hide();
        return frame;
    }

    /// <summary>
    /// The darker box fills all 64 units and the lighter one stops at 58, leaving a lip of 6 along
    /// the bottom. The border of 28 covers the corner radius of 22 plus that lip, so neither is
    /// distorted when the button is stretched.
    /// </summary>
    private static Sprite Face(Rgba color) => new(64, 64, paint => paint
        .RoundedBox(Vector2.Zero, new(64f), 22f, color.Shaded(0.72f))
        .RoundedBox(Vector2.Zero, new(64f, 58f), 22f, color))
    { Border = 28 };

    /// <summary>
    /// Later shapes cover earlier ones, and y grows downwards: the sand fills 170 to 220, and the
    /// weeds start at 185 so that they stand in it. The fish and its bubbles come last, in front of
    /// everything.
    /// </summary>
    private static Sprite Aquarium(Rgba water, Rgba fish) => new(320, 220, paint =>
    {
        paint.RoundedBox(Vector2.Zero, new(320f, 220f), 26f, water)
            .RoundedBox(new(0f, 170f), new(320f, 220f), 26f, Rgba.Hex(0xE2C98F))
            .Line(10f, Rgba.Hex(0x3FA85B), new(60f, 185f), new(48f, 140f), new(64f, 100f), new(52f, 70f))
            .Line(10f, Rgba.Hex(0x3FA85B), new(270f, 185f), new(282f, 130f), new(266f, 90f));
        Pictures.DrawFish(paint, new(170f, 100f), 80f, fish);
        paint.Circle(new(230f, 60f), 8f, Rgba.White.WithAlpha(0.6f)).Circle(new(245f, 35f), 5f, Rgba.White.WithAlpha(0.6f));
    });
}
