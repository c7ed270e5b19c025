using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;
using SeaFishing.Platform.Links;

namespace SeaFishing.Game.Scenes;

/// <summary>The options: four tabs of settings, and the coupon window over them.</summary>
internal static partial class OptionsPanel
{
    private static readonly Vector2 CardSize = new(1500f, 880f);
    private static readonly string[] TabNames = ["소리", "게임", "알림", "계정"];
    private const float RowWidth = 1160f;

    /// <returns>The panel, hidden. Its component starts from the settings in use each time it is shown.</returns>
    public static Option Build(GameObject screen, ILinkOpener links, GameSettings settings)
    {
        GameObject root = screen.Stretch("Options panel");
        root.SetActive(false);
        GameObject card = root.Dialog(CardSize);
        card.Heading("설정");
        GameObject bar = card.Rect("Tabs", new(0f, -130f), new(CardSize.X - 80f, 96f), Anchor.Top);
        bar.Image(Palette.Slate, Theme.Rounded);
        UiImage[] tabs = [.. TabNames.Select((caption, index) => Tab(bar, index, caption))];
        GameObject[] windows = [.. TabNames.Select((_, index) => card.Rect($"Window {index}", new(0f, -70f), new(CardSize.X - 80f, 560f)))];

        (GameObject Row, Slider Slider, UiImage Mute) music = VolumeRow(windows[0], "Music", "배경음", 110f);
        (GameObject Row, Slider Slider, UiImage Mute) effects = VolumeRow(windows[0], "Effect", "효과음", -70f);
        (GameObject coupon, InputField field, GameObject result, UiText resultText) = CouponWindow(root, out GameObject couponCard);
        Option option = root.Add(new Option(links, settings)
        {
            settingWindows = windows,
            tab = tabs,
            bgmSlider = music.Slider,
            _bgmImage = music.Mute,
            effectSlider = effects.Slider,
            _effectImage = effects.Mute,
            _onSprite = Icons.SoundOn,
            _offSprite = Icons.SoundOff,
            _vibrationCheck = TickRow(windows[1], "Vibration button", "진동", 150f),
            _landscapeCheck = TickRow(windows[1], "Landscape button", "화면을 오른쪽으로 돌리기", 20f),
            _noticeCheck = TickRow(windows[2], "Notice button", "공지 알림", 150f),
            _mailCheck = TickRow(windows[2], "Mail notice button", "우편 알림", 20f),
            _eventCheck = TickRow(windows[2], "Event notice button", "이벤트 알림", -110f),
            _couponObject = coupon,
            _couponInputField = field,
            _couponResultUI = result,
            _couponResultText = resultText,
        });

        for (int i = 0; i < tabs.Length; i++)
        {
            int index = i;
            tabs[i].GameObject.Get<Button>().Clicked += () => option.ButtonSelcet(index);
        }

        music.Slider.Changed += _ => option.ChangeVolum(0);
        effects.Slider.Changed += _ => option.ChangeVolum(1);
        Clicked(music.Mute.GameObject, () => option.ClickVolumImage(0));
        Clicked(effects.Mute.GameObject, () => option.ClickVolumImage(1));
        WireTicks(windows[1], option);
        AccountWindow(windows[3], option);
        WireCoupon(couponCard, option);
        card.CloseButton(() =>
        {
            option.ClickXButton();
            root.SetActive(false);
        });
        return option;
    }

    private static UiImage Tab(GameObject bar, int index, string caption)
    {
        float width = (bar.Get<UiRect>().Size.X - 40f) / TabNames.Length;
        GameObject tab = bar.Rect($"Tab {index}", new(20f + width * index + 6f, 0f), new(width - 12f, 76f), Anchor.Left);
        tab.Button("", () => { }, Rgba.White);
        tab.Stretch("Caption").Label(caption, 40f, Theme.Ink);
        return tab.Get<UiImage>();
    }

    private static (GameObject Row, Slider Slider, UiImage Mute) VolumeRow(GameObject window, string name, string caption, float y)
    {
        GameObject row = window.Rect($"{name} row", new(0f, y), new(RowWidth, 120f));
        row.Rect("Caption", Vector2.Zero, new(220f, 80f), Anchor.Left).Label(caption, 44f, Theme.Ink, Anchor.Left);
        GameObject mute = row.Rect($"{name} mute button", new(240f, 0f), new(104f), Anchor.Left);
        mute.Button("", () => { }, Theme.Accent);
        UiImage picture = mute.Stretch("Picture", 14f).Decoration(Rgba.White, Icons.SoundOn);
        Slider slider = row.Rect($"{name} slider", new(0f, 0f), new(740f, 72f), Anchor.Right).Slider(0f, 10f);
        slider.WholeNumbers = true;
        return (row, slider, picture);
    }

    /// <returns>The tick, which shows while the setting is on.</returns>
    private static GameObject TickRow(GameObject window, string name, string caption, float y)
    {
        GameObject row = window.Rect($"{name} row", new(0f, y), new(RowWidth, 110f));
        GameObject box = row.Rect(name, Vector2.Zero, new(96f), Anchor.Left);
        box.Button("", () => { }, Theme.FieldColor);
        GameObject tick = box.Stretch("Tick", 12f);
        tick.Decoration(Theme.Accent, Theme.CheckMark);
        row.Rect("Caption", new(130f, 0f), new(900f, 80f), Anchor.Left).Label(caption, 42f, Theme.Ink, Anchor.Left);
        return tick;
    }

    private static void WireTicks(GameObject gameWindow, Option option)
    {
        Clicked(option._vibrationCheck, () => option.ClickButton(0));
        Clicked(option._landscapeCheck, () => option.ClickButton(1));
        Clicked(option._noticeCheck, () => option.ClickButton2(0));
        Clicked(option._mailCheck, () => option.ClickButton2(1));
        Clicked(option._eventCheck, () => option.ClickButton2(2));
        gameWindow.Rect("Default button", new(0f, -150f), new(420f, 100f)).Button("기본 설정으로", option.ClickDefaultSetting, Palette.Slate, 40f);
    }

    private static void AccountWindow(GameObject window, Option option)
    {
        const float Pitch = 130f;
        (string Name, string Caption, Action Click, Rgba Color)[] buttons =
        [
            ("Coupon button", "쿠폰 입력", option.ClickCouponButton, Theme.Accent),
            ("Forum button", "공식 카페", option.ClickOfficialCafeButton, Theme.Accent),
            ("Channel button", "유튜브 채널", option.ClickYoutubeButton, Theme.Accent),
            ("Sign out button", "로그아웃", option.ClickLogoutButton, Palette.Slate),
        ];
        foreach (((string name, string caption, Action click, Rgba color), int index) in buttons.Select((button, index) => (button, index)))
            window.Rect(name, new(0f, 1.5f * Pitch - index * Pitch), new(520f, 104f)).Button(caption, click, color, 42f);
    }

    /// <summary>Wires the button that a picture or a tick lies on.</summary>
    private static void Clicked(GameObject onButton, Action click) => onButton.Parent!.Get<Button>().Clicked += click;
}
