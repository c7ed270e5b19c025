using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The shop, one per scene: five tabs over the pass list or the item list, the money, and the bait-box result over it;
/// the gold window and the purchase popup are built beside it.
/// </summary>
internal static partial class ShopPanel
{
    public const string Name = "Shop";

    /// <summary>More than the longest list a tab fills.</summary>
    private const int ItemRows = 10;

    private static readonly string[] TabCaptions = ["시즌 패스", "낚싯대", "릴", "미끼 상자", "찌/봉돌"];

    public static Shop Build(GameObject screen)
    {
        Shop? shop = null;
        PanelFrame frame = PanelFrame.Build(screen, Name, new(1500f, 1000f), "상점", () => shop!.OnOff(false));
        GameObject body = frame.Body;
        TabStrip tabs = TabStrip.Build(body, "Tabs", Vector2.Zero, new(250f, 76f), 270f, TabCaptions, anchor: Anchor.Top);
        GameObject passes = body.Rect("Pass list", new(0f, -96f), new(1400f, 600f), Anchor.Top);
        ShopSlot[] passRows = [.. Enumerable.Range(0, ItemData.Instance.passItemDB.Count)
            .Select(i => Row(passes.Column($"Row {i}", i, 124f, new(1360f, 112f), new(0f, -6f))))];
        ListView<ShopSlot> items = ListView.Build(body, "Item list", new(0f, -96f), new(1400f, 600f), 124f, ItemRows,
            (row, _) => Row(row), anchor: Anchor.Top);

        shop = frame.Root.Add(new Shop
        {
            slots = items.Slots,
            _passSlots = passRows,
            _passListObject = passes,
            _otherListObject = items.View.GameObject,
            _goldText = TackleScreens.MoneyPlate(frame.Footer, "Gold", ItemPictures.Gold, 0f),
            _pearlText = TackleScreens.MoneyPlate(frame.Footer, "Pearls", ItemPictures.Pearl, 440f),
            _markTab = tabs.SelectWithoutNotify,
        });
        tabs.Chosen += shop.ShowTab;
        foreach (ShopSlot slot in items.Slots.Concat(passRows))
            slot.shop = shop;
        Results(screen, shop);
        PanelStack stack = PanelStack.On(screen);
        stack.Add(frame.Root, back: () => shop.OnOff(false));
        stack.Add(shop._randomBaitUI!, back: shop.RandomBaitUIOff);
        return shop;
    }

    /// <summary>Points every row of a panel at the purchase popup, which is built over the panels that open it.</summary>
    public static void Offer(GameObject panel, BuyPopUP popup)
    {
        foreach (GameObject widget in panel.Descendants())
        {
            if (widget.Find<ShopSlot>() is { } row)
                row.buyPop = popup;
            if (widget.Find<GoldPearlSlot>() is { } product)
                product._buyPop = popup;
        }
    }

    /// <summary>Opens the shop, on the passes, for a button that has played the click already.</summary>
    public static void Open(Shop shop) => PanelStack.On(shop.GameObject).Open(shop.GameObject, silent: true);

    private static ShopSlot Row(GameObject row)
    {
        ShopSlot? slot = null;
        row.Button("", () => slot!.Click(), Palette.Slate.WithAlpha(0.35f));
        UiImage picture = row.Rect("Picture", new(24f, 0f), new(130f, 92f), Anchor.Left).Decoration(Rgba.White);
        UiText name = row.Rect("Name", new(190f, 0f), new(640f, 60f), Anchor.Left).Label("", 40f, Theme.Ink, Anchor.Left);
        GameObject price = row.Rect("Price", new(-24f, 0f), new(340f, 80f), Anchor.Right);
        price.Image(Palette.Shade, Theme.Rounded);
        UiImage coin = price.Rect("Coin", new(16f, 0f), new(56f), Anchor.Left).Decoration(Rgba.White);
        UiText cost = price.Rect("Cost", new(-20f, 0f), new(240f, 60f), Anchor.Right).Label("", 38f, Rgba.White, Anchor.Right);
        cost.ReadsMarkup = false;
        slot = row.Add(new ShopSlot { _itemImage = picture, _itemName = name, _costImage = coin, _costText = cost });
        return slot;
    }
}
