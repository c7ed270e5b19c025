using SeaFishing.Game.Art;

namespace SeaFishing.Game.Scenes;

/// <summary>The face of the buy-tank window, the same in the aquarium and on a fishing spot, with its confirmation.</summary>
internal sealed record TankPurchaseWindow(
    GameObject Root, GameObject MoneyObject, UiText CostText, UiText CurrentMoneyText, UiText NameText, UiImage MoneyImage,
    UiImage TankImage, Button BuyButton, Button CloseButton, GameObject Check, Button OkButton, Button CancelButton)
{
    /// <summary>Builds the window hidden, under <paramref name="parent"/>, covering the screen.</summary>
    public static TankPurchaseWindow Build(GameObject parent)
    {
        GameObject root = parent.Stretch("Tank purchase");
        GameObject card = root.Dialog(new(1000f, 760f));
        card.Heading("수족관 구매");
        Button close = card.CloseButton(() => { });
        UiImage tank = card.Rect("Tank picture", new(0f, -140f), new(480f, 330f), Anchor.Top).Decoration(Rgba.White);
        UiText name = card.Rect("Tank name", new(0f, -480f), new(700f, 64f), Anchor.Top).Label("", 46f, Theme.Ink);

        GameObject money = card.Rect("Price", new(0f, -560f), new(700f, 64f), Anchor.Top);
        UiImage coin = money.Rect("Coin", new(150f, 0f), new(56f), Anchor.Left).Decoration(Rgba.White, ItemPictures.Gold);
        UiText cost = money.Rect("Cost", new(230f, 0f), new(330f, 64f), Anchor.Left).Label("", 44f, Theme.Ink, Anchor.Left);
        UiText balance = card.Rect("Balance", new(-30f, 40f), new(420f, 50f), Anchor.BottomRight).Label("", 32f, Palette.Slate, Anchor.Right);
        card.Rect("Balance caption", new(30f, 40f), new(300f, 50f), Anchor.BottomLeft).Label("보유 골드", 32f, Palette.Slate, Anchor.Left);
        cost.ReadsMarkup = balance.ReadsMarkup = name.ReadsMarkup = false;

        Button buy = card.Rect("Buy button", new(0f, 110f), new(360f, 104f), Anchor.Bottom).Button("구매하기", () => { }, Palette.Sunrise, 42f);
        buy.IsDefault = true;

        GameObject check = root.Stretch("Purchase check");
        GameObject checkCard = check.Dialog(new(900f, 460f));
        checkCard.Rect("Text", new(0f, 70f), new(800f, 160f)).Label("이 수족관을 구매할까요?", 48f, Theme.Ink);
        Button cancel = checkCard.Rect("Cancel button", new(-200f, 56f), new(340f, 104f), Anchor.Bottom).Button("취소", () => { }, Palette.Slate, 42f);
        Button ok = checkCard.Rect("OK button", new(200f, 56f), new(340f, 104f), Anchor.Bottom).Button("확인", () => { }, Palette.Sunrise, 42f);
        ok.IsDefault = true;
        check.SetActive(false);
        root.SetActive(false);
        return new TankPurchaseWindow(root, money, cost, balance, name, coin, tank, buy, close, check, ok, cancel);
    }
}
