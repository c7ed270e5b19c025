using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Art;

/// <summary>The look of the game's widgets: sea-blue accents on pale fields, and round corners that keep their shape at any size.</summary>
public static class Theme
{
    public static Rgba Accent { get; } = Rgba.Hex(0x1E88D2);

    public static Rgba Ink { get; } = Rgba.Hex(0x17324A);

    /// <summary>The colour of text fields, toggles, tracks and lists.</summary>
    public static Rgba FieldColor { get; } = Rgba.Hex(0xE6EFF6);

    /// <summary>A white rectangle with round corners that keep their shape at any size.</summary>
    public static Sprite Rounded { get; } = new(64, 64, paint => paint.RoundedBox(Vector2.Zero, new(64f), 22f, Rgba.White)) { Border = 24 };

    public static Sprite RoundedOutline { get; } =
        new(64, 64, paint => paint.RoundedBox(Vector2.Zero, new(64f), 26f, Rgba.White, stroke: 5f)) { Border = 28 };

    public static Sprite Disc { get; } = new(128, 128, paint => paint.Circle(new(64f), 63f, Rgba.White));

    public static Sprite CheckMark { get; } = new(64, 64, paint => paint.Line(9f, Rgba.White, new(13f, 34f), new(27f, 48f), new(51f, 18f)));

    /// <summary>What the builder verbs dress the game's widgets in.</summary>
    public static WidgetTheme ForWidgets { get; } = new()
    {
        Accent = Accent,
        Ink = Ink,
        FieldColor = FieldColor,
        FocusColor = Palette.Gold,
        Panel = Rounded,
        Outline = RoundedOutline,
        Knob = Disc,
        CheckMark = CheckMark,
        ButtonFace = new(64, 64, paint => paint
            .RoundedBox(Vector2.Zero, new(64f), 22f, Rgba.White.Shaded(0.72f))
            .RoundedBox(Vector2.Zero, new(64f, 58f), 22f, Rgba.White))
        { Border = 28 },
        DownArrow = new(64, 64, paint => paint.Line(9f, Rgba.White, new(14f, 24f), new(32f, 42f), new(50f, 24f))),
    };
}
