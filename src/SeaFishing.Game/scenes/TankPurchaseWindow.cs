using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>The face of the buy-tank window, the same in the aquarium and on a fishing spot, with its confirmation over it.</summary>
internal sealed record TankPurchaseWindow(
    PanelFrame Frame, GameObject MoneyObject, UiText CostText, UiText CurrentMoneyText, UiText NameText, UiImage MoneyImage,
    UiImage TankImage, Button BuyButton, Confirm Check)
{
    public GameObject Root => Frame.Root;

    public Button CloseButton => Frame.Close!;

    /// <summary>Adds the window's behaviour over its face, and wires the buy, OK and close buttons to it.</summary>
    public T Attach<T>(T ui)
        where T : TankPurchaseUI
    {
        (ui._moneyObject, ui._costText, ui._currentMoneyText, ui._aquariumNameText) = (MoneyObject, CostText, CurrentMoneyText, NameText);
        (ui._goldSprite, ui._moneyImage, ui._aquariumImage) = (ItemPictures.Gold, MoneyImage, TankImage);
        (ui._buyButton, ui._buyCheckUI) = (BuyButton, Check.Root);
        Root.Add(ui);
        BuyButton.Clicked += ui.ClickBuyButton;
        Check.Ok.Clicked += ui.ClickOKButton;
        CloseButton.Clicked += ui.ClickXButton;
        return ui;
    }

    /// <summary>Builds the window hidden, over the screen of <paramref name="parent"/>; <see cref="Attach"/> wires its buttons.</summary>
    public static TankPurchaseWindow Build(GameObject parent)
    {
        PanelFrame frame = PanelFrame.Build(parent, "Tank purchase", new(1000f, 820f), "수족관 구매", close: () => { });
        GameObject body = frame.Body;
        UiImage tank = body.Rect("Tank picture", new(0f, 0f), new(480f, 270f), Anchor.Top).Decoration(Rgba.White);
        UiText name = body.Rect("Tank name", new(0f, -290f), new(700f, 64f), Anchor.Top).Label("", 46f, Theme.Ink);

        GameObject money = body.Rect("Price", new(0f, -370f), new(700f, 64f), Anchor.Top);
        UiImage coin = money.Rect("Coin", new(150f, 0f), new(56f), Anchor.Left).Decoration(Rgba.White, ItemPictures.Gold);
        UiText cost = money.Rect("Cost", new(230f, 0f), new(330f, 64f), Anchor.Left).Label("", 44f, Theme.Ink, Anchor.Left);
        GameObject wallet = body.Rect("Balance", new(0f, 0f), new(700f, 50f), Anchor.Bottom);
        wallet.Rect("Caption", Vector2.Zero, new(300f, 50f), Anchor.Left).Label("보유 골드", 32f, Palette.Slate, Anchor.Left);
        UiText balance = wallet.Rect("Value", Vector2.Zero, new(380f, 50f), Anchor.Right).Label("", 32f, Palette.Slate, Anchor.Right);
        cost.ReadsMarkup = balance.ReadsMarkup = name.ReadsMarkup = false;

        Button buy = frame.FooterButton("Buy button", 0, 1, "구매하기", () => { }, Palette.Sunrise, width: 360f);
        buy.IsDefault = true;

        // Over the window, inside it, so that it goes when the window goes.
        Confirm check = Confirm.Build(frame.Root, "Purchase check", "이 수족관을 구매할까요?", "확인", "취소");
        frame.Hide();
        return new TankPurchaseWindow(frame, money, cost, balance, name, coin, tank, buy, check);
    }
}
