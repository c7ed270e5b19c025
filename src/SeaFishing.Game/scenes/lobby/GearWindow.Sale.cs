/*
 * Builds the panel where a quantity of bait is chosen and sold, and the confirmation shown for the
 * sale. The count row and the price feed a BaitSellUI, which also holds the notice's
 * BaitSellCheckUI. SalePanel returns it hidden, and ItemPanel keeps it as _sellUI, through which
 * GearWindow.Build reaches both to register them on the PanelStack.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The bait sale over the item panel, and the notice that the sale is made.
internal static partial class GearWindow
{
    private static BaitSellUI SalePanel(GameObject screen, FishingGearEquipUI item)
    {
        // The close and sell lambdas capture this while it is null and read it only on a click,
        // after the component is set.
        BaitSellUI? sale = null;
        PanelFrame frame = PanelFrame.Build(screen, "Sale panel", new(1100f, 760f), "미끼 판매", () => sale!.ClickXButton());
        GameObject body = frame.Body;
        UiImage picture = body.Rect("Picture", new(-330f, -20f), new(180f, 128f), Anchor.Top).Decoration(Rgba.White);
        UiText name = body.Rect("Name", new(90f, -30f), new(620f, 60f), Anchor.Top).Label("", 44f, Theme.Ink, Anchor.Left);
        UiText owned = body.Rect("Owned", new(90f, -100f), new(620f, 50f), Anchor.Top).Label("", 32f, Palette.Slate, Anchor.Left);

        // The 620 wide row holds a 100 wide button at each end and a 360 field between, with 30
        // free on either side of the field.
        GameObject count = body.Rect("Count", new(0f, -40f), new(620f, 100f));
        GameObject left = count.Rect("Left button", Vector2.Zero, new(100f), Anchor.Left);
        GameObject right = count.Rect("Right button", Vector2.Zero, new(100f), Anchor.Right);
        InputField field = count.Rect("Count field", Vector2.Zero, new(360f, 100f)).InputField("0", 44f);
        field.DigitsOnly = true;

        GameObject price = body.Rect("Price", new(0f, 20f), new(620f, 80f), Anchor.Bottom);
        price.Rect("Caption", Vector2.Zero, new(200f, 60f), Anchor.Left).Label("판매 금액", 36f, Palette.Slate, Anchor.Left);
        price.Rect("Coin", new(-260f, 0f), new(60f), Anchor.Right).Decoration(Rgba.White, ItemPictures.Gold);
        UiText amount = price.Rect("Amount", Vector2.Zero, new(240f, 60f), Anchor.Right).Label("", 40f, Theme.Ink, Anchor.Right);
        amount.ReadsMarkup = false;

        Button sell = frame.FooterButton("Sell button", 0, 1, "판매하기", () => sale!.ClickSellButton(), Palette.Sunrise);
        sell.IsDefault = true;
        // A cancel caption is passed, so Cancel can be taken as present below. The handlers are
        // bound to the notice directly, so it must be added before them.
        Confirm done = Confirm.Build(screen, "Sale notice", "미끼를 판매했습니다.", "확인", "취소");
        BaitSellCheckUI notice = done.Root.Add(new BaitSellCheckUI());
        done.Ok.Clicked += notice.ClickOKButton;
        done.Cancel!.Clicked += notice.ClickCancelButton;

        sale = frame.Root.Add(new BaitSellUI
        {
            _inputField = field,
            _beforeQuantityText = owned,
            _priceText = amount,
            _baitNameText = name,
            _baitImage = picture,
            _checkUI = notice,
        });
        // These pass the methods themselves, not lambdas, which binds them to the instance at
        // once; placed before the component is created, they would fail on null.
        left.Button("", sale.ClickLeftButton, Palette.Slate).GameObject.Icon(Icons.ArrowLeft, Rgba.White, 60f, 20f);
        right.Button("", sale.ClickRightButton, Palette.Slate).GameObject.Icon(Icons.ArrowRight, Rgba.White, 60f, 20f);
        field.EditEnded += _ => sale.UpdateInputField();
        frame.Hide();
        return sale;
    }
}
