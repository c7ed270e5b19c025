/*
 * Builds the lobby's options window and joins its controls to an Option component, which carries
 * out the settings. Build lays out the frame, the tab strip and one window for each tab, creates
 * the sliders, toggles and coupon windows, and passes these pieces to the Option. The handlers
 * that call the Option are attached only after that, so the order inside Build matters. The
 * frame's close action and the stack's back action both end in Close.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;
using SeaFishing.Platform.Links;

namespace SeaFishing.Game.Scenes;

/// <summary>The options: four tabs of settings, and the coupon window over them.</summary>
internal static partial class OptionsPanel
{
    private static readonly Vector2 CardSize = new(1500f, 900f);
    /// <summary>
    /// Rows placed 140 apart, as at -60, -200 and -340, leave a gap of 36 between them at this
    /// height of 104. The offsets are written out where the rows are built, so a taller row needs
    /// them changed too.
    /// </summary>
    private static readonly Vector2 RowSize = new(1160f, 104f);
    /// <summary>
    /// A name's position is the number of its window: 0 takes the volumes, 1 the game toggles, 2
    /// the notices and 3 the account. Build fills the windows by these numbers, so a change of
    /// order here must be made there as well.
    /// </summary>
    private static readonly string[] TabNames = ["소리", "게임", "알림", "계정"];

    /// <returns>The panel, hidden and known to the screen's stack. It starts from the settings in use each time it is shown.</returns>
    public static Option Build(GameObject screen, ILinkOpener links, GameSettings settings)
    {
        PanelStack stack = PanelStack.On(screen);
        // Null until the frame exists, since the component is added to the frame's root. The close
        // action captures the variable and not its value, so it finds the Option by the time it is
        // clicked.
        Option option = null!;
        PanelFrame frame = PanelFrame.Build(screen, "Options panel", CardSize, "설정", close: () => Close(option, stack));
        frame.Body.Rect("Tab band", new(0f, 10f), new(1300f, 108f), Anchor.Top).Decoration(Palette.Slate, Theme.Rounded);
        TabStrip tabs = TabStrip.Build(frame.Body, "Tabs", Vector2.Zero, new(300f, 88f), 320f, TabNames, anchor: Anchor.Top, silent: true);
        // The windows share one place and would cover each other if shown together; the Option
        // receives the array as its settingWindows.
        GameObject[] windows = [.. TabNames.Select((_, index) => frame.Body.Rect($"Window {index}", new(0f, -130f), new(1200f, 560f), Anchor.Top))];

        (Slider bgm, UiImage bgmMute) = VolumeRow(windows[0], "Music volume", "배경음", 60f);
        (Slider effects, UiImage effectMute) = VolumeRow(windows[0], "Effect volume", "효과음", 200f);
        // Used by index below, for the tick marks and for the handlers, so a toggle put in the
        // middle shifts the numbers of those after it.
        Toggle[] toggles =
        [
            windows[1].SettingToggle("Vibration", "진동", new(0f, -60f), RowSize),
            windows[1].SettingToggle("Landscape", "화면을 오른쪽으로 돌리기", new(0f, -200f), RowSize),
            windows[2].SettingToggle("Notice", "공지 알림", new(0f, -60f), RowSize),
            windows[2].SettingToggle("Mail notice", "우편 알림", new(0f, -200f), RowSize),
            windows[2].SettingToggle("Event notice", "이벤트 알림", new(0f, -340f), RowSize),
        ];
        // Made before the Option, which takes its field, text and roots, but wired after it,
        // because the handlers are the Option's own methods.
        Coupon coupon = CouponWindows(screen);
        option = frame.Root.Add(new Option(links, settings)
        {
            settingWindows = windows,
            tab = [.. tabs.Tabs.Select(tab => tab.GameObject.Get<UiImage>())],
            bgmSlider = bgm,
            _bgmImage = bgmMute,
            effectSlider = effects,
            _effectImage = effectMute,
            _onSprite = Icons.SoundOn,
            _offSprite = Icons.SoundOff,
            _vibrationCheck = MarkOf(toggles[0]),
            _landscapeCheck = MarkOf(toggles[1]),
            _noticeCheck = MarkOf(toggles[2]),
            _mailCheck = MarkOf(toggles[3]),
            _eventCheck = MarkOf(toggles[4]),
            _couponObject = coupon.Entry.Root,
            _couponInputField = coupon.Field,
            _couponResultUI = coupon.Result.Root,
            _couponResultText = coupon.Result.Text,
        });

        // The tabs are white, dimmed but for the chosen one, so their captions take the ink.
        foreach (UiText caption in tabs.Tabs.Select(tab => tab.GameObject.Children[0].Get<UiText>()))
            caption.Color = Theme.Ink;

        tabs.Chosen += option.ButtonSelcet;
        // The new value is dropped: the Option gets just the number of the volume, 0 for music and
        // 1 for effects, and holds the sliders themselves.
        bgm.Changed += _ => option.ChangeVolum(0);
        effects.Changed += _ => option.ChangeVolum(1);
        Clicked(bgmMute, () => option.ClickVolumImage(0));
        Clicked(effectMute, () => option.ClickVolumImage(1));
        toggles[0].Changed += _ => option.ClickButton(0);
        toggles[1].Changed += _ => option.ClickButton(1);
        // ClickButton2 counts the notices from 0 again, so toggles 2, 3 and 4 pass 0, 1 and 2.
        toggles[2].Changed += _ => option.ClickButton2(0);
        toggles[3].Changed += _ => option.ClickButton2(1);
        toggles[4].Changed += _ => option.ClickButton2(2);
        windows[1].Rect("Default button", new(0f, -340f), new(420f, RowSize.Y), Anchor.Top)
            .Button("기본 설정으로", option.ClickDefaultSetting, Palette.Slate, 40f);
        AccountWindow(windows[3], option);
        WireCoupon(coupon, option, stack);
        // Back takes the same way out as the frame's close action, so neither skips ClickXButton.
        stack.Add(frame.Root, back: () => Close(option, stack));
        return option;
    }

    /// <summary>The given close method sounds the exit and writes the options file.</summary>
    private static void Close(Option option, PanelStack stack)
    {
        option.ClickXButton();
        // Silent, because ClickXButton has already sounded the exit.
        stack.Close(option.GameObject, silent: true);
    }

    /// <returns>The slider, and the mute button's picture, which lies between the caption and the slider.</returns>
    private static (Slider Slider, UiImage Mute) VolumeRow(GameObject window, string name, string caption, float top)
    {
        Slider slider = window.SettingSlider(name, caption, new(0f, -top), RowSize, 0f, 10f);
        // Whole numbers from 0 to 10 give the slider eleven positions.
        slider.WholeNumbers = true;
        // The slider's parent is the row, so the button sits beside the slider and not inside it.
        // Its side is 104 - 8 = 96, which keeps it within the row.
        GameObject mute = slider.GameObject.Parent!.Rect($"{name} mute button", new(300f, 0f), new(RowSize.Y - 8f), Anchor.Left);
        // The action is empty because no Option exists yet. Clicked adds the real one later and
        // finds this button as the parent of the returned picture, so the picture must stay its
        // direct child.
        mute.Button("", () => { }, Theme.Accent);
        return (slider, mute.Stretch("Picture", 14f).Decoration(Rgba.White, Icons.SoundOn));
    }

    /// <summary>
    /// Needs a finished Option, since the table binds its methods to that instance at once. The
    /// order of the entries is their order in the column.
    /// </summary>
    private static void AccountWindow(GameObject window, Option option)
    {
        (string Name, string Caption, Action Click, Rgba Color)[] buttons =
        [
            ("Coupon button", "쿠폰 입력", option.ClickCouponButton, Theme.Accent),
            ("Forum button", "공식 카페", option.ClickOfficialCafeButton, Theme.Accent),
            ("Channel button", "유튜브 채널", option.ClickYoutubeButton, Theme.Accent),
            ("Sign out button", "로그아웃", option.ClickLogoutButton, Palette.Slate),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            // A pitch of 130 with buttons 104 high leaves 26 between them.
            window.Column(buttons[i].Name, i, 130f, new(520f, RowSize.Y), new(0f, -40f))
                .Button(buttons[i].Caption, buttons[i].Click, buttons[i].Color, 42f);
        }
    }

    /// <summary>The tick that shows while the setting is on, which the component shows and hides.</summary>
    private static GameObject MarkOf(Toggle toggle) => toggle.GameObject.Children[0];

    /// <summary>Wires the button that a picture lies on.</summary>
    private static void Clicked(UiImage picture, Action click) => picture.GameObject.Parent!.Get<Button>().Clicked += click;
}
