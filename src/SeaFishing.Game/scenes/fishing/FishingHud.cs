using SeaFishing.Engine.Animation;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The HUD of a fishing scene, as it has been built.</summary>
internal sealed record Hud(InGameUIManager Manager, Reeling Reeling, TensionUI Tension);

/// <summary>The fishing scene's HUD: the power gauge, the distance and depth label, the pause menu and the reel handle.</summary>
internal static class FishingHud
{
    private const float Margin = 32f;

    public static Hud Build(CharacterManager angler, FishControl fight)
    {
        GameObject screen = Canvas.Create("HUD");
        UiImage gauge = PowerGauge(screen);
        (UiRect panel, UiText label) = DistanceLabel(screen);
        GameObject menu = PauseMenu(screen, out Button resume, out Button leave, out GameObject gear, out Button book);

        InGameUIManager hud = screen.Add(new InGameUIManager
        {
            Panels = PanelStack.On(screen),
            humanPowerGage = gauge,
            _distanceText = label,
            _informationUI = panel,
            menuPanel_Kor = menu,
            gearBtn_Kor = gear,
            characterMgr = angler,
            fishControl = fight,
        });
        resume.Clicked += hud.ContinueBtn;
        leave.Clicked += hud.MoveLobby;

        // Deliberately: the back key does not resume, since the pause refuses it while the game is paused.
        hud.Panels!.Add(menu, resume, back: PanelStack.KeepsOpen);
        GameObject pause = screen.Rect("Pause button", new(Margin, -Margin), new(96f, 96f), Anchor.TopLeft);
        pause.Button("", hud.Pause, Palette.Shade);
        pause.Rect("Icon", Vector2.Zero, new(64f, 64f)).Decoration(Rgba.White, HudPictures.Pause);

        Reeling reeling = ReelHandle(screen, hud, fight);
        hud._buttonObjects = [pause, reeling.GameObject];
        TensionUI tension = FightHud.TensionGauge(screen, fight, hud);
        (tension.reeling, tension.characterMgr, hud._tensionUI, fight.tensionUI, fight.inGameUIMgr) = (reeling, angler, tension, tension, hud);
        FightHud.Banners(screen, hud);
        FightHud.AttackMarks(screen, fight);
        FightHud.QuestWidget(screen, hud);

        // Hung again under the screen, the menu comes last and covers the rest; only the book opens over it.
        menu.SetParent(screen);
        BookOverPause(hud, book);
        return new Hud(hud, reeling, tension);
    }

    /// <summary>The gear window and the shop over the HUD; the pause menu's gear button opens the window.</summary>
    public static void BuildTackle(InGameUIManager hud, GameManager manager)
    {
        Tackle tackle = TackleScreens.Build(hud.GameObject, manager);
        (hud._fishingGearUI, hud._shopUI) = (tackle.Gear.GameObject, tackle.Shop.GameObject);
        hud.gearBtn_Kor!.Get<Button>().Clicked += () => GearWindow.Open(tackle.Gear);
    }

    private static UiImage PowerGauge(GameObject screen)
    {
        // The whole gauge hides with its bar, so the bar carries the frame and the caption.
        GameObject bar = screen.Rect("Power gauge", new(0f, 72f), new(700f, 40f), Anchor.Bottom);
        UiImage fill = bar.Decoration(Rgba.White, HudPictures.PowerBar);
        fill.FillAmount = 0f;
        bar.Stretch("Frame").Decoration(Rgba.White, HudPictures.PowerFrame);
        bar.Rect("Caption", new(0f, 48f), new(700f, 48f), Anchor.Top).Caption("캐스팅 파워", 34f);
        return fill;
    }

    private static (UiRect Panel, UiText Label) DistanceLabel(GameObject screen)
    {
        GameObject panel = screen.Rect("Distance label", Vector2.Zero, new(250f, 92f));
        panel.Decoration(Palette.Shade, Theme.Rounded);
        UiText label = panel.Stretch("Text", 10f).Label("", 30f, Rgba.White);
        label.ReadsMarkup = false;
        label.GameObject.SetActive(false);
        panel.SetActive(false);
        return (panel.Get<UiRect>(), label);
    }

    /// <summary>The map's fish book and pass screen, from the pause menu's book button; the tutorial shows Jeongdongjin's.</summary>
    private static void BookOverPause(InGameUIManager hud, Button button)
    {
        eMapType map = DataManager.INSTANCE._mapType switch
        {
            eMapType.skyway => eMapType.skyway,
            eMapType.homerspit => eMapType.homerspit,
            _ => eMapType.jeongdongjin,
        };
        // A canvas of its own, over the clock, the companion's tools and the catch popup.
        GameObject canvas = Canvas.Create("Book canvas", order: 3);
        BookAndSeasonPass book = BookScreen.Build(canvas, "Book screen", map);
        (hud._seasonpass, hud._seasonpassObject) = (book, book.GameObject);

        // Deliberately silent: the screen plays its book tab's click each time it is shown.
        button.Clicked += () => PanelStack.On(canvas).Open(book.GameObject, silent: true);
    }

    private static GameObject PauseMenu(GameObject screen, out Button resume, out Button leave, out GameObject gear, out Button book)
    {
        PanelFrame frame = PanelFrame.Build(screen, "Pause menu", new(820f, 440f), "일시정지");
        var size = new Vector2(520f, 96f);
        var first = new Vector2(0f, -162f);
        resume = frame.Card.Column("Continue button", 0, 120f, size, first).Button("계속하기", () => { }, Palette.Sunrise, 40f);
        leave = frame.Card.Column("Exit button", 1, 120f, size, first).Button("나가기", () => { }, Palette.Slate, 40f);

        gear = frame.Card.Rect("Gear button", new(-28f), new(96f), Anchor.TopRight);
        gear.Button("장비", () => { }, Palette.Slate, 30f);
        gear.SetActive(false);
        book = frame.Card.Rect("Book button", new(28f, -28f), new(96f), Anchor.TopLeft).Button("도감", () => { }, Palette.Slate, 30f);
        frame.Hide();
        return frame.Root;
    }

    private static Reeling ReelHandle(GameObject screen, InGameUIManager hud, FishControl fight)
    {
        GameObject handle = screen.Rect("Reel handle", new(-Margin - 110f, 60f), new(220f, 220f), Anchor.Right);
        handle.Image(Palette.Shade, HudPictures.ReelFace);
        GameObject crank = handle.Rect("Crank", Vector2.Zero, new(150f, 150f));
        crank.Decoration(Rgba.White, HudPictures.ReelHandle);
        handle.Rect("Caption", new(0f, -44f), new(300f, 50f), Anchor.Bottom).Caption("릴 감기", 34f);

        var turning = new AnimatorState("Turning", 0.6f)
        {
            Loops = true,
            SpeedParameter = "Speed",
            Pose = progress => crank.Transform.LocalEulerAngles = new Vector3(0f, 0f, -360f * progress),
        };
        Animator animator = handle.Add(new Animator(turning));
        Reeling reeling = handle.Add(new Reeling(animator) { inGameUIMgr = hud, fishControl = fight });
        PointerArea area = handle.Add<PointerArea>();
        area.PointerDown += reeling.OnPointerDown;
        area.PointerUp += reeling.OnPointerUp;
        return reeling;
    }
}
