/*
 * Builds the purchase popup and joins its controls to a BuyPopUP component, which decides what is
 * shown and what a click does. Build creates the frame, the item's description, the money panel,
 * the amount row and the keypad, passes them to the component and then adds the two confirmations.
 * Many buttons exist before the component does, so their actions look it up when clicked, while
 * those wired later use its methods directly. The popup and both confirmations are registered with
 * the screen's panel stack.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The purchase popup over the shop and the gold window: the item, its price and the balance, or the already-owned note; for
/// bait boxes and packs the amount list and the keypad; and the two confirmations over it.
/// </summary>
internal static class PurchasePopup
{
    public const string Name = "Purchase popup";

    public static BuyPopUP Build(GameObject screen)
    {
        // Stays null until the component is added to the frame's root. The lambdas below capture
        // the variable, so they work once it is assigned; a method group such as popup.Cancel
        // would need the instance at once.
        BuyPopUP? popup = null;
        PanelFrame frame = PanelFrame.Build(screen, Name, new(1500f, 900f), "구매", () => popup!.OnOffPopUp(false));
        GameObject body = frame.Body;
        GameObject picture = body.Rect("Picture", new(40f, -20f), new(260f, 186f), Anchor.TopLeft);
        UiImage image = picture.Image(Rgba.White);
        // The picture doubles as a button, which opens the description; the hint beside it tells
        // the player so.
        picture.Add<Button>().Clicked += () => popup!.ClickItemInfo();
        UiText name = body.Rect("Name", new(320f, -40f), new(560f, 70f), Anchor.TopLeft).Label("", 50f, Theme.Ink, Anchor.Left);
        body.Rect("Hint", new(320f, -120f), new(560f, 50f), Anchor.TopLeft).Label("그림을 누르면 설명을 봅니다.", 30f, Palette.Slate, Anchor.Left);

        // Has the same place and size as the owned note below, so the two are alternatives: the
        // component gets both and must show one at a time to keep them readable.
        GameObject money = body.Rect("Money", new(0f, -230f), new(880f, 170f), Anchor.TopLeft);
        money.Image(Theme.FieldColor, Theme.Rounded);
        money.Rect("Balance caption", new(40f, 36f), new(300f, 56f), Anchor.Left).Label("보유", 36f, Palette.Slate, Anchor.Left);
        UiText balance = money.Rect("Balance", new(-40f, 36f), new(440f, 56f), Anchor.Right).Label("", 40f, Theme.Ink, Anchor.Right);
        money.Rect("Price caption", new(40f, -36f), new(300f, 56f), Anchor.Left).Label("가격", 36f, Palette.Slate, Anchor.Left);
        // Has no picture yet; the component receives it as costImage and can set the currency's
        // icon.
        UiImage coin = money.Rect("Coin", new(-420f, -36f), new(56f), Anchor.Right).Decoration(Rgba.White);
        UiText cost = money.Rect("Cost", new(-40f, -36f), new(340f, 56f), Anchor.Right).Label("", 40f, Theme.Ink, Anchor.Right);
        (balance.ReadsMarkup, cost.ReadsMarkup) = (false, false);
        GameObject owned = body.Rect("Owned note", new(0f, -230f), new(880f, 170f), Anchor.TopLeft);
        owned.Image(Theme.FieldColor, Theme.Rounded);
        owned.Stretch("Text").Label("이미 보유 중인 상품입니다.", 40f, Palette.Slate);

        // The count part spans the card, so that its own buy button stands where the single one does.
        GameObject counted = frame.Card.Stretch("Count part");
        // Belongs to the count part together with the counted buy button, so hiding that part
        // removes the amount row and its button in one step.
        GameObject amountRow = counted.Rect("Amount row", new(80f, 200f), new(880f, 100f), Anchor.BottomLeft);
        Dropdown amounts = amountRow.Rect("Amounts", new(0f, 0f), new(300f, 96f), Anchor.Left).Dropdown(BuyPopUP.Amounts, 40f);
        amountRow.Rect("Unit", new(320f, 0f), new(80f, 60f), Anchor.Left).Label("개", 40f, Theme.Ink, Anchor.Left);
        // Only the place is made here. It becomes a button after the component exists, since its
        // action is a method of it.
        GameObject pad = amountRow.Rect("Keypad button", new(0f, 0f), new(300f, 96f), Anchor.Right);
        // Centred gives the first of two footer places, the same as index 0 of 2 for the single
        // buy button. The component must therefore show one of the two, or they cover each other.
        Button buyCounted = counted.Rect("Count buy button", new(Widgets.Centred(2, PanelFrame.FooterPitch), PanelFrame.FooterInset),
            new(340f, PanelFrame.FooterHeight), Anchor.Bottom).Button("구매하기", () => popup!.ClickBaitBuyButton(), Palette.Sunrise, 42f);

        Button buy = frame.FooterButton("Buy button", 0, 2, "구매하기", () => popup!.ClickBuyButton(), Palette.Sunrise);
        frame.FooterButton("Cancel button", 1, 2, "취소", () => popup!.Cancel(), Palette.Slate);
        // Built after the money panel and the note, so that the description lies over them: it
        // starts at the same -230 and is 300 high against their 170.
        GameObject info = Info(body, out UiText infoText);
        // Takes a function and not the popup, which is still null at this point.
        GameObject keyboard = Keys(body, () => popup!);

        popup = frame.Root.Add(new BuyPopUP
        {
            _itemImage = image,
            costImage = coin,
            _itemNameText = name,
            _itemInfoText = infoText,
            _costText = cost,
            _haveMoneyText = balance,
            _itemInfoObject = info,
            _haveMoneyObject = money,
            _alreadHaveObject = owned,
            _baitBuyObject = counted,
            _keyboard = keyboard,
            _buyButton = buy,
            _baitBuyButton = buyCounted,
            _dropdown = amounts,
            _dropdownText = amounts.GameObject.Child(0).Get<UiText>(),
        });
        // From here on the component exists, so its methods can be handed over directly.
        pad.Button("직접 입력", popup.ClickKeyboardButton, Theme.Accent, 38f);
        amounts.Changed += popup.ChangeDropdownValue;
        (popup._buyCheckUI, popup._baitBuyCheckUI) = Confirmations(screen, popup);
        PanelStack stack = PanelStack.On(screen);
        // Back does the same as the frame's close action, which goes through the component and not
        // straight to the stack.
        stack.Add(frame.Root, back: () => popup.OnOffPopUp(false));
        return popup;
    }

    private static GameObject Info(GameObject body, out UiText text)
    {
        GameObject info = body.Rect("Description", new(0f, -230f), new(880f, 300f), Anchor.TopLeft);
        info.Image(Palette.DeepSea.WithAlpha(0.92f), Theme.Rounded);
        text = info.Stretch("Text", 30f).Label("", 34f, Rgba.White);
        // Descriptions may be longer than a line; they wrap within the panel's margin of 30.
        text.Wraps = true;
        // Closed until the picture is clicked.
        info.SetActive(false);
        return info;
    }

    /// <summary>
    /// The function is called at each key press and not while building, when it would still give
    /// null.
    /// </summary>
    private static GameObject Keys(GameObject body, Func<BuyPopUP> popup)
    {
        GameObject keyboard = body.Rect("Keypad", new(0f, 0f), new(470f, 594f), Anchor.Right);
        keyboard.Image(Palette.Paper, Theme.Rounded);
        Keypad keypad = Keypad.Build(keyboard, "Keys", new(0f, -20f), new(130f, 100f), anchor: Anchor.Top);
        // The component is sent digits and the erase key only, so the clear key is taken away.
        // First throws if no key has this name, so renaming it in the keypad stops the popup from
        // being built.
        keypad.GameObject.Children.First(key => key.Name == "Clear key").SetActive(false);
        keypad.Digit += digit => popup().PressKey(digit);
        // Erasing goes through the same PressKey as the digits, told apart by the value of
        // EraseKey.
        keypad.Back += () => popup().PressKey(BuyPopUP.EraseKey);
        keyboard.Rect("Close keys", new(0f, 20f), new(300f, 80f), Anchor.Bottom).Button("닫기", SceneKit.WithClick(() => popup().KeyboardOff()), Palette.Slate);
        // Hidden until the keypad button in the amount row asks for it.
        keyboard.SetActive(false);
        return keyboard;
    }

    /// <summary>
    /// Makes one confirmation for a single item and one for a chosen amount. They are built after
    /// the popup's frame, so that they lie over it, and their roots are returned for the component
    /// to open.
    /// </summary>
    private static (GameObject Single, GameObject Counted) Confirmations(GameObject screen, BuyPopUP popup)
    {
        Confirm single = Confirm.Build(screen, "Buy check", "이 상품을 구매할까요?", "구매", "취소");
        single.Ok.Clicked += popup.ClickYesButton;
        single.Cancel!.Clicked += popup.ClickNoButton;
        Confirm counted = Confirm.Build(screen, "Count check", "선택한 수량만큼 구매할까요?", "구매", "취소");
        // The counted purchase has its own yes handler, since it must buy the chosen amount and
        // not one item.
        counted.Ok.Clicked += popup.ClickYesButton2;
        PanelStack stack = PanelStack.On(screen);
        // Closes through the stack alone, while the single confirmation's cancel runs
        // ClickNoButton.
        counted.Cancel!.Clicked += () => stack.Close(counted.Root);
        // Cancel is the default button in both confirmations, so the default choice spends
        // nothing. Back runs ClickNoButton here, the same as a click on cancel.
        stack.Add(single.Root, single.Cancel, popup.ClickNoButton);
        stack.Add(counted.Root, counted.Cancel);
        return (single.Root, counted.Root);
    }
}
