using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Device;
using SeaFishing.Game.Meta;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The hub: the player's name, grade and stars, the money, the numbered buttons, the mail, the profile, the options, the
/// devices and the logout.
/// </summary>
internal static class LobbyScene
{
    private const float Margin = 32f;
    private const float BarHeight = 88f;
    private static readonly Vector2 HubButtonSize = new(300f, 110f);

    public static void Build(PlatformServices services, GameSettings settings)
    {
        Seascape.Build().Add(new LobbyCamera());
        GameObject screen = Canvas.Create("Lobby screen");
        PlayerBlock player = PlayerBlock.Build(
            Plate(screen, "Nickname", Pictures.Fish, x: Margin, y: -Margin, width: 460f),
            Plate(screen, "Grade", Icons.Star, x: Margin, y: -Margin - 104f, width: 520f),
            Rgba.White,
            38f);
        UiText gold = MoneyPlate(screen, "Gold", ItemPictures.Gold, x: 512f, width: 320f);
        UiText pearl = MoneyPlate(screen, "Pearls", ItemPictures.Pearl, x: 852f, width: 240f);
        (GameObject mailButton, GameObject badge, UiText badgeCount) = MailButton(screen);

        // The hub's own controls first, so that every panel lies over them. They reach the lobby once it is made.
        LobbyManager lobby = null!;
        MyInfoUI profile = null!;
        Option options = null!;
        Button bookButton = HubButtons(screen, number => lobby.ClickButton(number));
        mailButton.Button("", () => lobby.ClickButton(LobbyManager.MailButton), Palette.Slate);
        screen.Rect("Profile button", new(Margin, -Margin - 208f), new(220f, BarHeight), Anchor.TopLeft).Button("프로필", () =>
        {
            // The profile is filled once the tutorial is done; until then its button only sounds.
            lobby.PlayButtonClickAudio();
            if (profile._userData is not null)
                PanelStack.On(screen).Open(profile.GameObject, silent: true);
        }, Palette.Slate);

        // The panel's first tab plays the click as it opens.
        GameObject cog = screen.Rect("Options button", new(-602f, -Margin), new(BarHeight), Anchor.TopRight);
        cog.Button("", () => PanelStack.On(screen).Open(options.GameObject, silent: true), Palette.Slate);
        cog.Stretch("Icon", 14f).Decoration(Rgba.White, Icons.Cog);
        screen.Rect("Logout button", new(-Margin), new(230f, BarHeight), Anchor.TopRight)
            .Button("로그아웃", () => options.ClickLogoutButton(), Palette.Slate);
        GameObject bluetooth = screen.Rect("Bluetooth button", new(-282f, -Margin), new(300f, BarHeight), Anchor.TopRight);

        LobbyTutorialLayer.Prompts prompts = LobbyTutorialLayer.BuildHubPrompts(screen);
        BLEControl devices = BluetoothPanel.Build(screen, services);
        MailUI mail = MailPanel.Build(screen);

        // The hub's button sounds; the list opens silently, and a book plays its tab's click as it is shown.
        BookListUI books = BookListPanel.Build(screen);
        bookButton.Clicked += () => PanelStack.On(screen).Open(books.GameObject, silent: true);
        profile = ProfilePanel.Build(screen, out PlayerBlock heading);
        options = OptionsPanel.Build(screen, services.Links, settings);
        Tackle tackle = TacklePanels(screen);
        LobbyTutorial tutorial = LobbyTutorialLayer.Build(screen, prompts, mail.GameObject, tackle.Gear, Hub(screen, "Gold button"));
        lobby = screen.Add(new LobbyManager
        {
            _mailCountObject = badge,
            _mailCountText = badgeCount,
            _mailUI = mail.GameObject,
            _tutorialUI = tutorial.GameObject,
            _nameText = player.Name,
            _gradeText = player.Grade,
            _starObject = player.StarGroups,
            _1_3_starImages = player.Stars[0],
            _4_6_starImages = player.Stars[1],
            _7_9_starImages = player.Stars[2],
            _myinfoUI = profile,
            _nameText2 = heading.Name,
            _gradeText2 = heading.Grade,
            _starObject2 = heading.StarGroups,
            _1_3_starImages2 = heading.Stars[0],
            _4_6_starImages2 = heading.Stars[1],
            _7_9_starImages2 = heading.Stars[2],
            GoldText = gold,
            PearlText = pearl,
        });

        // Deliberately: no click here, nor on the panel's test buttons; the panel's other buttons play their own sounds.
        bluetooth.Button("", devices.BluetoothButtonOnOff);
        bluetooth.Icon(Icons.Bluetooth, Rgba.White, size: 52f, fromLeft: 28f);
        bluetooth.Rect("Caption", new(30f, 3f), new(190f, 56f)).Label("기기 연결", 36f, Rgba.White);
    }

    /// <summary>
    /// The numbered buttons. 1 shop, 2 gear and 5 book only sound: each opens its panel through its own wiring here, once
    /// that panel is built; the book's opens the book list. The aquarium waits for its scene.
    /// </summary>
    /// <returns>The book button, which opens the book list.</returns>
    private static Button HubButtons(GameObject screen, Action<int> click)
    {
        Button? book = null;
        (string Name, string Caption, int Number)[] buttons =
        [
            ("Aquarium button", "아쿠아리움", LobbyManager.AquariumButton),
            ("Shop button", "상점", 1),
            ("Gear button", "장비", 2),
            ("Book button", "도감", LobbyManager.BookButton),
        ];
        foreach (((string name, string caption, int number), int row) in buttons.Select((button, row) => (button, row)))
        {
            Button button = screen.Rect(name, new(-Margin, -272f - row * (HubButtonSize.Y + 20f)), HubButtonSize, Anchor.TopRight)
                .Button(caption, () => click(number), Palette.Sea, 44f);
            if (number == LobbyManager.AquariumButton)
                button.Interactable = EngineLoop.Current.Scenes.Names.Contains(SceneNames.Aquarium);
            if (number == LobbyManager.BookButton)
                book = button;
        }

        GameObject fishing = screen.Rect("Fishing button", new(0f, 120f), new(520f, 140f), Anchor.Bottom);
        fishing.Button("낚시하러 가기", () => click(LobbyManager.MapSelectButton), Palette.Sunrise, 56f).IsDefault = true;
        return book!;
    }

    /// <summary>
    /// The gear window, the shop and the gold window, opened by the hub's gear and shop buttons, which sound by themselves,
    /// and by the gold button beside the money.
    /// </summary>
    private static Tackle TacklePanels(GameObject screen)
    {
        Tackle tackle = TackleScreens.Build(screen);
        Hub(screen, "Gear button").Clicked += () => GearWindow.Open(tackle.Gear);
        Hub(screen, "Shop button").Clicked += () => ShopPanel.Open(tackle.Shop);
        GameObject gold = screen.Rect("Gold button", new(1108f, -Margin), new(110f, BarHeight), Anchor.TopLeft);
        gold.Button("충전", () => ShopPanel.OpenGold(tackle.Gold), Palette.Sunrise, 36f);
        gold.SetSiblingIndex(0);
        return tackle;
    }

    private static Button Hub(GameObject screen, string name) => screen.Children.First(child => child.Name == name).Get<Button>();

    private static (GameObject Button, GameObject Badge, UiText Count) MailButton(GameObject screen)
    {
        GameObject button = screen.Rect("Mail button", new(-Margin, -Margin - 104f), new(230f, BarHeight), Anchor.TopRight);
        button.Rect("Icon", new(24f, 0f), new(60f, 45f), Anchor.Left).Decoration(Rgba.White, Icons.Letter);
        button.Rect("Caption", new(40f, 3f), new(140f, 56f)).Label("우편함", 36f, Rgba.White);
        GameObject badge = button.Rect("Mail badge", new(14f, 14f), new(56f), Anchor.TopRight);
        badge.Decoration(Palette.Sunrise, Theme.Disc);
        UiText count = badge.Stretch("Count").Label("", 34f, Rgba.White);
        badge.SetActive(false);
        return (button, badge, count);
    }

    private static GameObject Plate(GameObject screen, string name, Sprite icon, float x, float y, float width)
    {
        GameObject plate = screen.Rect(name, new(x, y), new(width, BarHeight), Anchor.TopLeft);
        plate.Image(Palette.Shade, Theme.Rounded);
        plate.Icon(icon, Rgba.White, size: 60f, fromLeft: 18f);
        return plate.Rect("Value", new(96f, 0f), new(width - 120f, BarHeight), Anchor.Left);
    }

    private static UiText MoneyPlate(GameObject screen, string name, Sprite icon, float x, float width)
    {
        UiText value = Plate(screen, name, icon, x, -Margin, width).Label("", 38f, Rgba.White, Anchor.Left);
        value.ReadsMarkup = false;
        return value;
    }
}
