/*
 * Builds the gold window and opens it on request. BuildGold makes the frame, the tab and one row
 * per entry of the gold item list, then puts a GoldPearlShop on the frame's root to run them. Each
 * row carries its own GoldPearlSlot, which still has no popup when BuildGold returns: Offer sets
 * it afterwards, once the purchase popup has been built.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The gold window: its one tab over the gold packs of the catalogue.
internal static partial class ShopPanel
{
    public const string GoldName = "Gold window";

    public static GoldPearlShop BuildGold(GameObject screen)
    {
        // The cross and the tab are built before the window they call, so their lambdas capture
        // this variable and read it only when pressed; it is set further down.
        GoldPearlShop? window = null;
        PanelFrame frame = PanelFrame.Build(screen, GoldName, new(1300f, 900f), "골드 상점", () => window!.ClickXButton());
        GameObject tab = frame.Body.Rect("Gold tab", Vector2.Zero, new(250f, 76f), Anchor.TopLeft);
        tab.Button("골드", () => window!.ClickButton(0), Theme.Accent, 36f);
        GameObject products = frame.Body.Rect("Gold products", new(0f, -96f), new(1220f, 560f), Anchor.Top);
        IReadOnlyList<Item> packs = ItemData.Instance.goldItemDB;
        for (int i = 0; i < packs.Count; i++)
            GoldRow(products.Column($"Product {i}", i, 150f, new(1200f, 136f)), packs[i]);

        window = frame.Root.Add(new GoldPearlShop
        {
            _goldProductObject = products,
            _goldButtonImage = tab.Get<UiImage>(),
            _selectedSprite = Theme.Rounded,
            _unselectSprite = Theme.RoundedOutline,
        });
        // The back key takes the same way out as the cross. The root registered here is the object
        // OpenGold later opens, since the window component sits on it.
        PanelStack.On(screen).Add(frame.Root, back: window.ClickXButton);
        return window;
    }

    /// <summary>Opens the gold window; it plays its own click as it shows its gold products.</summary>
    public static void OpenGold(GoldPearlShop window) => PanelStack.On(window.GameObject).Open(window.GameObject, silent: true);

    private static void GoldRow(GameObject row, Item pack)
    {
        row.Image(Palette.Slate.WithAlpha(0.35f), Theme.Rounded);
        row.Rect("Picture", new(24f, 0f), new(130f, 92f), Anchor.Left).Decoration(Rgba.White, pack.itemImage);
        row.Rect("Name", new(190f, 18f), new(560f, 56f), Anchor.Left).Label(pack.korName, 40f, Theme.Ink, Anchor.Left);
        row.Rect("Info", new(190f, -30f), new(560f, 44f), Anchor.Left).Label(pack.itemInfo, 28f, Palette.Slate, Anchor.Left);
        GameObject buy = row.Rect("Buy button", new(-24f, 0f), new(320f, 96f), Anchor.Right);
        // Made before the buy button, because the button takes the slot's own method as its
        // handler.
        GoldPearlSlot slot = row.Add(new GoldPearlSlot { _item = pack });
        buy.Button("", slot.ClickBuyButton, Palette.Sunrise);
        buy.Rect("Coin", new(20f, 0f), new(56f), Anchor.Left).Decoration(Rgba.White, pack.costImg);
        buy.Rect("Price", new(-24f, 0f), new(200f, 60f), Anchor.Right).Label(Numbers.Text(pack.pearlCost), 40f, Rgba.White, Anchor.Right);
    }
}
