using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Device;
using SeaFishing.Game.Meta;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The lobby. So far it has the player's name and money, the Bluetooth panel and the logout.</summary>
internal static class LobbyScene
{
    private const float Margin = 32f;
    private const float BarHeight = 88f;

    public static void Build(PlatformServices services)
    {
        Seascape.Build();
        GameObject screen = Canvas.Create("Lobby screen");
        LobbyManager lobby = screen.Add(new LobbyManager
        {
            NicknameText = Plate(screen, "Nickname", Pictures.Fish, x: Margin, width: 460f),
            GoldText = Plate(screen, "Gold", ItemPictures.Gold, x: 512f, width: 320f),
            PearlText = Plate(screen, "Pearls", ItemPictures.Pearl, x: 852f, width: 240f),
        });
        GameObject fishing = screen.Rect("Fishing button", new(0f, 120f), new(520f, 140f), Anchor.Bottom);
        fishing.Button("낚시하러 가기", () => lobby.ClickButton(LobbyManager.MapSelectButton), Palette.Sunrise, 56f).IsDefault = true;
        screen.Rect("Logout button", new(-Margin), new(230f, BarHeight), Anchor.TopRight)
            .Button("로그아웃", lobby.ClickLogoutButton, Palette.Slate);

        // The book list plays no click of its own; a book plays its tab's as it is shown.
        BookListUI books = BookListPanel.Build(screen);
        screen.Rect("Book button", new(Margin, Margin), new(260f, 120f), Anchor.BottomLeft)
            .Button("도감", () => PanelStack.On(screen).Open(books.GameObject, silent: true), Palette.Sea, 48f);

        GameObject bluetooth = screen.Rect("Bluetooth button", new(-282f, -Margin), new(300f, BarHeight), Anchor.TopRight);
        BLEControl panel = BluetoothPanel.Build(screen, services);
        // Deliberately: no click here, nor on the panel's test buttons; the panel's other buttons play their own sounds.
        bluetooth.Button("", panel.BluetoothButtonOnOff);
        bluetooth.Icon(Icons.Bluetooth, Rgba.White, size: 52f, fromLeft: 28f);
        bluetooth.Rect("Caption", new(30f, 3f), new(190f, 56f)).Label("기기 연결", 36f, Rgba.White);
    }

    private static UiText Plate(GameObject screen, string name, Sprite icon, float x, float width)
    {
        GameObject plate = screen.Rect(name, new(x, -Margin), new(width, BarHeight), Anchor.TopLeft);
        plate.Image(Palette.Shade, Theme.Rounded);
        plate.Icon(icon, Rgba.White, size: 60f, fromLeft: 18f);
        UiText value = plate.Rect("Value", new(96f, 0f), new(width - 120f, BarHeight), Anchor.Left).Label("", 38f, Rgba.White, Anchor.Left);
        value.ReadsMarkup = false;
        return value;
    }
}
