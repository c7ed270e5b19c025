/*
 * Fills one scene with samples of what the window draws: solids, lights, fog, a turning fish, a
 * line and particles, with interface controls over them. Build makes the world first, because the
 * splash button needs the particle burst that BuildWorld returns. It then lays the controls on a
 * card, wires some of them to the dial, the ads and the vibrator, and ends with a scrolling grid
 * of item pictures.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Ui;
using SeaFishing.Game.Art;
using SeaFishing.Game.Core;
using SeaFishing.Platform;
using SeaFishing.Platform.Ads;

namespace SeaFishing.App;

/// <summary>A development scene with one of everything that the window can draw. The smoke tests look at it.</summary>
internal static class Gallery
{
    /// <summary>
    /// Build also hands this to CreateInterstitial, so a new value reaches the ad service as well
    /// as the scene list.
    /// </summary>
    public const string SceneName = "Gallery";

    public static void Build(PlatformServices services)
    {
        ParticleBurst splash = BuildWorld();
        GameObject screen = Canvas.Create("Gallery screen");
        GameObject card = screen.Rect("Card", new(40f, 0f), new(760f, 1000f), Anchor.Left).Image(Rgba.White, Theme.Rounded).GameObject;
        Row(card, "Korean text", 0).Label("정동진 <color=#FF0000>감성돔</color> 1,234.50cm", 52f, Rgba.Black);

        UiImage dial = screen.Rect("Dial", new(-60f), new(160f), Anchor.TopRight).Image(Palette.Gold, Theme.Disc);
        dial.FillMethod = FillMethod.Radial;
        Slider slider = card.Rect("Slider", new(0f, -150f), new(620f, 52f), Anchor.Top).Slider(0f, 1f);
        // Attached before the value is set, so that a change raised by the 0.7 reaches the dial
        // too.
        slider.Changed += value => dial.FillAmount = value;
        slider.Value = 0.7f;

        IInterstitial ad = services.Ads.CreateInterstitial(SceneName);
        // Closing an ad loads the next, so that the button has another to show.
        ad.Closed += ad.Load;
        ad.Load();
        Row(card, "Splash button", 2).Button("물보라와 진동", splash.Play).Clicked += () => services.Vibrator.Vibrate(800);
        Row(card, "Ad button", 3).Button("광고 보기", ad.Show, Palette.Sunrise);
        Row(card, "Field", 4).InputField("글자를 입력하세요");
        card.Rect("Dropdown", new(40f, -540f), new(560f, 84f), Anchor.TopLeft).Dropdown(["정동진", "스카이웨이", "호머스핏"]);
        card.Rect("Toggle", new(-40f, -540f), new(84f), Anchor.TopRight).Toggle().Value = true;
        BuildCatalogue(card.Rect("Catalogue", new(0f, 40f), new(680f, 310f), Anchor.Bottom).ScrollView(Theme.FieldColor));
    }

    /// <summary>
    /// Rows are 100 apart and 84 high, which leaves gaps of 16; index 2 sits at -240. The slider
    /// fills the place of row 1, and the dropdown and toggle share that of row 5, at -540.
    /// </summary>
    private static GameObject Row(GameObject card, string name, int index) =>
        card.Rect(name, new(0f, -40f - 100f * index), new(680f, 84f), Anchor.Top);

    private static void BuildCatalogue(ScrollView view)
    {
        const int PerRow = 7;
        const float Pitch = 94f;
        ItemData data = ItemData.Instance;
        IReadOnlyList<Item>[] kinds =
        [
            data.passItemDB, data.rodItemDB, data.reelItemDB, data.floatItemDB, data.sinkerItemDB, data._baitBoxItemDB,
            data.pasetbaitItemDB, data.baitItemDB,
        ];
        // One flat list, so the index runs on across kinds and a new kind starts no new row.
        Item[] items = [.. kinds.SelectMany(kind => kind)];
        foreach ((int index, Item item) in items.Index())
        {
            (int row, int column) = Math.DivRem(index, PerRow);
            // Item 9 falls in row 1, column 2, at (202, -104). The seventh column ends at 664,
            // inside the view's width of 680.
            view.Content.Rect(item.korName, new(14f + Pitch * column, -10f - Pitch * row), new(86f), Anchor.TopLeft)
                .Image(Rgba.White, item.itemImage);
            // The last item's row decides the height: eight items take two rows, so 208.
            view.ContentHeight = 20f + Pitch * (row + 1);
        }
    }

    private static ParticleBurst BuildWorld()
    {
        var world = GameObject.Create("Gallery world");
        world.Add(new Atmosphere { FogDensity = 0.01f });
        Transform camera = world.AddChild("Camera").Add<Camera>().Transform;
        (camera.Position, camera.EulerAngles) = (new Vector3(0f, 2f, -7f), new Vector3(10f, 0f, 0f));
        world.AddChild("Sun").Add(new Light { Intensity = 0.6f }).Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        world.AddChild("Lamp").Add(new Light { Color = Palette.Gold, Range = 6f }).Transform.Position = new Vector3(5f, 1f, -1f);

        world.Solid(Primitive.Plane, new(Rgba.Hex(0x7F9BAE)), new(0f, -0.5f, 0f), new(600f));
        world.Solid(Primitive.Box, new(new Rgba(1f, 0f, 0f)), new(4.5f, 0f, 0f), Vector3.One);
        world.Solid(Primitive.Sphere, new(Palette.Gold) { Gloss = 0.6f }, new(3f, 0f, 0f), Vector3.One);
        world.Solid(Primitive.Cylinder, new(Rgba.Hex(0x3FA85B)), new(1.5f, 0f, 0f), Vector3.One);
        world.Solid(Primitive.Capsule, new(Palette.Sea.WithAlpha(0.6f)), new(0f, 0.5f, 0f), Vector3.One);

        // The list must hold at least 87 fish.
        Transform fish = AquariumFishDB.All[86].Template.Clone(world).Add<Rotate>().Transform;
        (fish.Position, fish.EulerAngles, fish.LocalScale) = (new Vector3(3f, 2.4f, 0f), new Vector3(0f, 80f, 0f), new Vector3(2.5f));
        LineRenderer line = world.Add(new LineRenderer { PointCount = 50, Width = 0.03f });
        // The points run from x 0.8 to 5.7; dividing by 3f keeps the wave smooth, where a
        // whole-number division would make steps.
        for (int i = 0; i < line.PointCount; i++)
            line.Points[i] = new Vector3(0.8f + i * 0.1f, 1.2f + 0.15f * MathF.Sin(i / 3f), 0f);

        GameObject splash = world.AddChild("Splash");
        splash.Transform.Position = new Vector3(1.5f, 0.5f, 0f);
        return splash.Add(new ParticleBurst { Speed = 5f });
    }
}
