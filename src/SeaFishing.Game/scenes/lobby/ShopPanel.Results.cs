/*
 * Builds the panel that shows what a bait box gave and hands its parts to the shop. Results makes
 * a row template, clones eight hidden rows from it and stores the root, the content and the
 * template on the Shop, so that further rows can be cloned later. ResultRow lays out each clone
 * and gives it a RandomBaitSlot that answers its two buttons.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// What bait boxes gave: a grid of rows that each flip from the picture to the bait's description.
internal static partial class ShopPanel
{
    private const int ResultColumns = 2;
    private const int ResultRows = 8;
    private static readonly Vector2 ResultPitch = new(700f, 150f);
    private static readonly Vector2 ResultSize = new(680f, 136f);

    private static void Results(GameObject screen, Shop shop)
    {
        PanelFrame frame = PanelFrame.Build(screen, "Bait box result", new(1500f, 960f), "미끼 상자 결과", shop.RandomBaitUIOff);
        ScrollView view = frame.Body.Rect("Results", Vector2.Zero, new(1420f, 660f)).ScrollView(Theme.FieldColor);
        GameObject content = view.Content;
        var row = new Template("Result row", made => ResultRow(made, content, view));
        for (int i = 0; i < ResultRows; i++)
            row.Clone(content).SetActive(false);
        frame.FooterButton("OK button", 0, 1, "확인", shop.RandomBaitUIOff, Palette.Sunrise).IsDefault = true;
        (shop._randomBaitUI, shop._randomBaitContent, shop._randomBaitSlotTemplate) = (frame.Root, content, row);
        frame.Hide();
    }

    /// <summary>A result row, placed by its place among the rows; a row made later lengthens the list.</summary>
    private static void ResultRow(GameObject row, GameObject content, ScrollView view)
    {
        int index = content.Children.Count - 1;
        (int line, int column) = Math.DivRem(index, ResultColumns);
        row.Add(new UiRect { AnchorMin = Anchor.Top, AnchorMax = Anchor.Top, Pivot = Anchor.Top, Size = ResultSize });
        row.Transform.LocalPosition = new Vector3(Widgets.Centred(ResultColumns, ResultPitch.X) + column * ResultPitch.X, -line * ResultPitch.Y - 6f, 0f);
        // The height only grows. Eight rows make four lines, 4 × 150 + 12 = 612, which fits the
        // 660 view; a ninth starts a fifth line and asks for 762.
        view.ContentHeight = Math.Max(view.ContentHeight, (line + 1) * ResultPitch.Y + 12f);
        row.Image(Palette.Paper, Theme.Rounded);

        RandomBaitSlot? slot = null;
        GameObject picture = row.Rect("Picture", new(16f, 0f), new(150f, 108f), Anchor.Left);
        UiImage image = picture.Image(Rgba.White);
        picture.Add<Button>().Clicked += () => slot!.ClickItemImage();
        UiText text = row.Rect("Text", new(190f, 0f), new(470f, 60f), Anchor.Left).Label("", 36f, Theme.Ink, Anchor.Left);
        // Stretched over the whole row and added after the picture, so while shown it lies on top
        // and takes the press that flips back.
        GameObject info = row.Stretch("Info");
        info.Button("", () => slot!.ClickItemInfo(), Theme.Accent);
        UiText infoText = info.Stretch("Text", 16f).Label("", 30f, Rgba.White);
        infoText.Wraps = true;
        info.SetActive(false);
        slot = row.Add(new RandomBaitSlot { _itemImage = image, _itemText = text, _itemInfoObject = info, _itemInfoText = infoText });
    }
}
