/*
 * Assembles the aquarium scene and connects its parts. Build goes from the world to the screen:
 * camera and decorations feed the manager, the manager feeds the school, and the interface is then
 * laid over them. AquariumManager, AquariumUI and FishInfoUI refer to one another, so some of
 * their fields are filled only after all three exist. The panels are registered with one shared
 * PanelStack as they are built.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Desktop;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The aquarium: the tank list over the hall's picture, and inside a tank its decoration, the school, the species slots,
/// the fish panel with the move panel and the sale's check, and the buy-tank window.
/// </summary>
internal static partial class AquariumScene
{
    private const float Margin = 32f;
    private const float BarHeight = 88f;

    public static void Build()
    {
        (Camera camera, GameObject[] decorations) = TankWorld.Build();
        // One touch source serves both the manager and the touch effects, so both work from the
        // same presses.
        var touches = new MouseTouches(EngineLoop.Current.Input, EngineLoop.Current.Clock);
        AquariumManager manager = GameObject.Create("Aquarium manager").Add(new AquariumManager
        {
            _cam = camera,
            _cameraTransform = camera.Transform,
            _aquariumDecoObject = decorations,
            _touches = touches,
        });
        // Needs the manager, whose flock, fish parents and parking object it fills in.
        SchoolBuilder.Build(manager);
        AquariumEffectManager effects = TouchEffects.Build(touches);

        GameObject screen = Canvas.Create("Aquarium screen");
        PanelStack stack = PanelStack.On(screen);
        // The tank list's background: the chosen tank's picture, with bubbles rising over it.
        GameObject scenery = screen.Stretch("Background");
        UiImage background = scenery.Stretch("Picture").Decoration(Rgba.White, TankPictures.Hall);
        Bubbles(scenery);
        // The effect manager holds the whole background object, so picture and bubbles can be
        // switched together.
        effects._bgEffect = scenery;
        AquariumUI ui = screen.Add(new AquariumUI
        {
            _aquariumManamger = manager,
            _aquariumEffectManager = effects,
            _BG = background,
            _bgSprites = TankPictures.Tanks,
        });
        TankList(screen, ui);
        InTank(screen, ui);

        // Built before the move panel and the buy window, since both are given this panel to work
        // with.
        FishInfoUI panel = FishPanel.Build(screen, stack);
        (panel._aquariumManager, ui._fishInfoUI, ui._fishInfoUIObject, manager._fishInfoUI) = (manager, panel, panel.GameObject, panel);
        MovePanel.Build(screen, stack, panel);
        BuyWindow(screen, stack, ui, panel);
    }

    /// <summary>
    /// Builds one purchase window and gives it to both the tank list's interface and the fish
    /// panel, so either can open it.
    /// </summary>
    private static void BuyWindow(GameObject screen, PanelStack stack, AquariumUI ui, FishInfoUI panel)
    {
        TankPurchaseWindow window = TankPurchaseWindow.Build(screen);
        BuyAquariumUI buy = window.Attach(new BuyAquariumUI { _fishInfoUI = panel });
        // Attach wires buy, OK and close but not cancel, so that is done here. Cancelling hides
        // only the check and leaves the purchase window open.
        window.Check.Cancel!.Clicked += () =>
        {
            buy.PlayExitEffectAudio();
            window.Check.Root.SetActive(false);
        };
        (ui._buyAquariumUI, panel._buyUI) = (buy, buy);
        stack.Add(window.Root, window.Frame.Close, back: buy.ClickXButton);
        stack.Add(window.Check.Root, window.Check.Cancel);
    }

    private static void Bubbles(GameObject scenery)
    {
        // Remainders scatter the bubbles without a random source, so the layout is the same on
        // each visit. Bubble 4 gets x = 80 + 524 = 604, y = 60 + 1108 % 900 = 268, size 18 and
        // speed 40 + 4 * 14 = 96.
        for (int i = 0; i < 14; i++)
        {
            GameObject bubble = scenery.Rect($"Bubble {i}", new(80f + i * 131f % 1800f, 60f + i * 277f % 900f), new(18f + i % 4 * 8f), Anchor.BottomLeft);
            bubble.Decoration(Rgba.White.WithAlpha(0.35f), Theme.Disc);
            bubble.Add(new Rising { Speed = 40f + i % 5 * 14f });
        }
    }

    /// <summary>
    /// The icon takes 18 + 60 and another 18 of space, which puts the text at 96. Its width of
    /// width - 120 leaves 24 free at the right end.
    /// </summary>
    private static UiText Plate(GameObject bar, string name, Sprite icon, float x, float width)
    {
        GameObject plate = bar.Rect(name, new(x, 0f), new(width, BarHeight), Anchor.Left);
        plate.Image(Palette.Shade, Theme.Rounded);
        plate.Icon(icon, Rgba.White, size: 60f, fromLeft: 18f);
        UiText value = plate.Rect("Value", new(96f, 0f), new(width - 120f, BarHeight), Anchor.Left).Label("", 38f, Rgba.White, Anchor.Left);
        value.ReadsMarkup = false;
        return value;
    }
}
