/*
 * Builds the catch popup's widgets in code and wires them to a FishPopUp behaviour, whose methods
 * answer most of the clicks. Build makes a hidden canvas, fills it with the card, the dialogs and
 * the purchase window, hands the references to FishPopUp, and only then connects that behaviour's
 * buttons. Row, SellCheck and AquariumChoice each make one portion and give back the parts that
 * need filling or wiring. Face and Aquarium paint sprites at run time, and the painted tank
 * pictures are cached for later callers.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The catch popup of a fishing scene: the catch card at the right, beside the fish in the angler's hand, below a match's
/// score bar and above the control legend, with the sale's confirmation, the aquarium choice and its full notice over it.
/// </summary>
internal static class FishPopUpPanel
{
    private static readonly Rgba Plate = Palette.DeepSea.WithAlpha(0.92f);

    private static readonly Sprite BlueButton = Face(Rgba.Hex(0x2B8FD6));
    private static readonly Sprite RedButton = Face(Rgba.Hex(0xD6453D));
    private static readonly Sprite GrayButton = Face(Rgba.Hex(0x9AA5AE));

    /// <summary>Each aquarium's water and the colour of the fish in it.</summary>
    private static readonly (Rgba Water, Rgba Fish)[] Aquariums =
    [
        (Rgba.Hex(0x2C8FC9), Palette.Sunrise),
        (Rgba.Hex(0x2F7D5B), Palette.Gold),
        (Rgba.Hex(0x1D3F66), Rgba.Hex(0xC9D6E0)),
        (Rgba.Hex(0x3AA3A0), Rgba.Hex(0xF27C9B)),
        (Rgba.Hex(0x43508F), Rgba.Hex(0x8FE0C8)),
    ];

    /// <summary>
    /// Null until the first read of AquariumPictures. AquariumChoice indexes the result up to
    /// UserData.AquariumCount, so Aquariums needs at least that many rows, or building the popup
    /// throws.
    /// </summary>
    private static Sprite[]? _pictures;

    /// <summary>One picture per aquarium, made once.</summary>
    public static Sprite[] AquariumPictures => _pictures ??= [.. Aquariums.Select(static look => Aquarium(look.Water, look.Fish))];

    /// <summary>Builds the popup, hidden, on a canvas of its own, and links it with the scene's managers; a match gives it its referee.</summary>
    public static FishPopUp Build(InGameUIManager hud, CharacterManager angler, FishControl fight, GameManager manager)
    {
        // Above the HUD and a match's score bar, whose dimming the sale's and the aquarium's dialogs must cover too.
        GameObject root = Canvas.Create("Catch popup", order: 2);
        // The HUD gets this same object as _fishPopup, and its GageBarSet does nothing while it is
        // active, so a root left showing would hold back the power gauge.
        root.SetActive(false);
        // Measured down from the card's top, the name takes 20 to 120, the picture 112 to 252, the
        // values 255 to 555 and the buttons 590 to 710 of the 730 available; a taller part pushes
        // into its neighbour.
        GameObject card = root.Rect("Catch card", new(-90f, -20f), new(780f, 730f), Anchor.Right);
        card.Image(Palette.Paper, Theme.Rounded);
        UiText name = card.Rect("Name", new(0f, -20f), new(700f, 100f), Anchor.Top).Label("", 76f, Theme.Ink);
        UiImage picture = card.Rect("Picture", new(0f, -112f), new(224f, 140f), Anchor.Top).Decoration(Rgba.White, Icons.Fish);

        GameObject values = card.Rect("Values", new(0f, -255f), new(680f, 300f), Anchor.Top);
        values.Decoration(Plate, Theme.Rounded);
        (UiText size, UiText sizeUnit) = Row(values, "Length", "길이", 0, "cm");
        (UiText weight, UiText weightUnit) = Row(values, "Weight", "무게", 1, "kg");
        (UiText price, UiText priceUnit) = Row(values, "Price", "가격", 2, "");
        // The price has no unit text, so the coin picture hangs on the empty unit label and takes
        // its place in the row.
        priceUnit.GameObject.Rect("Coin", new(10f, 0f), new(64f), Anchor.Left).Decoration(Rgba.White, ItemPictures.Gold);

        // These two buttons and the match's single OK button share the same strip of the card, so
        // only one group can be shown at a time; FishPopUp receives both.
        GameObject common = card.Rect("Choice buttons", new(0f, 20f), new(700f, 120f), Anchor.Bottom);
        // The click action is empty because the FishPopUp that answers it does not exist yet;
        // Build adds the real handler through Clicked once it does.
        Button sell = common.Rect("Sell button", Vector2.Zero, new(330f, 120f), Anchor.Left).Button("판매하기", () => { }, Palette.Sunrise, 44f);
        Button keep = common.Rect("Keep button", Vector2.Zero, new(330f, 120f), Anchor.Right).Button("보관하기", () => { }, Theme.Accent, 44f);
        GameObject matchOk = card.Rect("Match OK button", new(0f, 20f), new(400f, 120f), Anchor.Bottom);
        Button ok = matchOk.Button("확인", () => { }, Palette.Sunrise, 44f);
        ok.IsDefault = true;

        // Nothing in the scene opens the second sub-panel yet; the first is the card.
        GameObject more = root.Stretch("More");
        more.SetActive(false);

        GameObject sellCheck = SellCheck(root, out Button confirm, out Button cancel);
        GameObject choice = AquariumChoice(root, out Button[] tanks, out UiImage[] looks, out UiText[] counts, out UiText[] owned, out Button close);
        GameObject full = root.Rect("Full notice", new(0f, -220f), new(900f, 150f));
        full.Decoration(Plate, Theme.Rounded);
        full.Stretch("Text", 20f).Label("수족관이 가득 찼습니다.", 44f, Rgba.White);
        full.SetActive(false);
        TankPurchaseWindow buyWindow = TankPurchaseWindow.Build(root);
        IngameBuyAquariumUI buy = buyWindow.Root.Add(new IngameBuyAquariumUI
        {
            _moneyObject = buyWindow.MoneyObject,
            _costText = buyWindow.CostText,
            _currentMoneyText = buyWindow.CurrentMoneyText,
            _aquariumNameText = buyWindow.NameText,
            _goldSprite = ItemPictures.Gold,
            _moneyImage = buyWindow.MoneyImage,
            _aquariumImage = buyWindow.TankImage,
            _buyButton = buyWindow.BuyButton,
            _buyCheckUI = buyWindow.Check,
        });
        buyWindow.BuyButton.Clicked += buy.ClickBuyButton;
        buyWindow.OkButton.Clicked += buy.ClickOKButton;
        buyWindow.CloseButton.Clicked += buy.ClickXButton;

        // The confirmation's cancel is the scene's own: it closes the confirmation alone.
        buyWindow.CancelButton.Clicked += () =>
        {
            AudioManager.PlayOneShot(eEffectSoundType.exit);
            buyWindow.Check.SetActive(false);
        };

        // The aquarium arrays run in parallel: index i of the buttons, images, counts, owned texts
        // and pictures means the same tank, so they must keep one order and length.
        FishPopUp popup = root.Add(new FishPopUp
        {
            fishInfoPanel = [card, more],
            sellPopup = sellCheck,
            fishName = name,
            fishImage = picture,
            sizeTxt = size,
            _sizeMeasureText = sizeUnit,
            weightTxt = weight,
            _weightMeasureText = weightUnit,
            priceTxt = price,
            characterMgr = angler,
            fishControl = fight,
            gameMgr = manager,
            inGameUiMgr = hud,
            _sellButton = sell,
            _saveButton = keep,
            _commonModeButton = common,
            _matchModeButton = matchOk,
            _blueButtonSprite = BlueButton,
            _redButtonSprite = RedButton,
            _grayButtonSprite = GrayButton,
            _aquariumUI = choice,
            _aquariumFullUI = full,
            _aquariumButtonImages = looks,
            _aquariumButtons = tanks,
            _aquariumButtonCountTexts = counts,
            _aquariumButtonPossessTexts = owned,
            _bgSprites = AquariumPictures,
            _buyUI = buy,
        });
        // This has to wait for the popup, which supplies the colour. The price is left out and
        // keeps the white that Row gave it.
        foreach (UiText text in (UiText[])[size, weight])
            text.Color = popup._alphaColor;

        // SellClick serves both this button and the confirmation's cancel, told apart by its flag,
        // and AquariumOn does the same for the tank dialog. Only ConfirmClick is the confirmed
        // sale.
        sell.Clicked += () => popup.SellClick(true);
        keep.Clicked += () => popup.AquariumOn(true);
        ok.Clicked += popup.ClickOKButton_Match;
        confirm.Clicked += popup.ConfirmClick;
        cancel.Clicked += () => popup.SellClick(false);
        close.Clicked += () => popup.AquariumOn(false);
        for (int i = 0; i < tanks.Length; i++)
        {
            // Each handler needs its own copy. A for loop has one shared variable, so handlers
            // capturing i would all pass its final value, tanks.Length, whichever tank was
            // clicked.
            int number = i;
            tanks[i].Clicked += () => popup.ClickFishSave(number);
        }

        (manager.fishPopUp, hud._fishPopup, fight.fishPopUp) = (root, root, popup);
        return popup;
    }

    /// <returns>The value text and the unit text.</returns>
    private static (UiText Value, UiText Unit) Row(GameObject plate, string name, string caption, int index, string unit)
    {
        // Row n starts 15 + 90n below the plate's top: row 2 spans 195 to 285, which leaves 15 of
        // the plate's 300. A fourth row needs a taller plate.
        GameObject row = plate.Rect($"{name} row", new(0f, -15f - 90f * index), new(600f, 90f), Anchor.Top);
        row.Rect("Caption", Vector2.Zero, new(160f, 90f), Anchor.Left).Label(caption, 40f, Palette.Foam, Anchor.Left);
        // The value ends 120 from the row's right edge and the unit box is 100 wide, so
        // right-aligned digits and the left-aligned unit stay 20 apart however long the number is.
        UiText value = row.Rect("Value", new(-120f, 0f), new(330f, 90f), Anchor.Right).Label("", 60f, Rgba.White, Anchor.Right);
        UiText measure = row.Rect("Unit", Vector2.Zero, new(100f, 90f), Anchor.Right).Label(unit, 40f, Rgba.White, Anchor.Left);
        value.ReadsMarkup = measure.ReadsMarkup = false;
        return (value, measure);
    }

    private static GameObject SellCheck(GameObject root, out Button confirm, out Button cancel)
    {
        GameObject check = root.Stretch("Sell check");
        GameObject card = check.Dialog(new(900f, 460f));
        card.Rect("Text", new(0f, 70f), new(800f, 160f)).Label("이 물고기를 판매할까요?", 48f, Theme.Ink);
        cancel = card.Rect("Cancel button", new(-200f, 56f), new(340f, 104f), Anchor.Bottom).Button("취소", () => { }, Palette.Slate, 42f);
        confirm = card.Rect("Confirm button", new(200f, 56f), new(340f, 104f), Anchor.Bottom).Button("판매", () => { }, Palette.Sunrise, 42f);
        confirm.IsDefault = true;
        check.SetActive(false);
        return check;
    }

    private static GameObject AquariumChoice(
        GameObject root, out Button[] tanks, out UiImage[] looks, out UiText[] counts, out UiText[] owned, out Button close)
    {
        // Tanks are 260 wide, so this pitch leaves gaps of 30. The i - 2 below centres five of
        // them, at -580, -290, 0, 290 and 580; another count needs another middle index.
        const float Pitch = 290f;
        GameObject choice = root.Stretch("Aquarium choice");
        GameObject card = choice.Dialog(new(1600f, 700f));
        card.Heading("어느 수족관에 넣을까요?");
        (tanks, looks, counts, owned) = (new Button[UserData.AquariumCount], new UiImage[UserData.AquariumCount],
            new UiText[UserData.AquariumCount], new UiText[UserData.AquariumCount]);
        for (int i = 0; i < UserData.AquariumCount; i++)
        {
            GameObject tank = card.Rect($"Aquarium {i}", new((i - 2) * Pitch, -40f), new(260f, 420f));
            looks[i] = tank.Image(Rgba.White, BlueButton);
            tanks[i] = tank.Add<Button>();
            tank.Rect("Picture", new(0f, -20f), new(220f, 150f), Anchor.Top).Decoration(Rgba.White, AquariumPictures[i]);
            // The caption counts from 1, while the click handler passes the index from 0: the tank
            // labelled 1 calls ClickFishSave(0).
            tank.Rect("Number", new(0f, -190f), new(220f, 56f), Anchor.Top).Label($"{i + 1}번 수족관", 36f, Rgba.White);
            counts[i] = tank.Rect("Count", new(0f, 100f), new(240f, 60f), Anchor.Bottom).Label("", 40f, Rgba.White);
            owned[i] = tank.Rect("Owned", new(0f, 40f), new(240f, 50f), Anchor.Bottom).Label("", 32f, Rgba.White.WithAlpha(0.85f));
        }

        GameObject x = card.Rect("Close button", new(-28f), new(84f), Anchor.TopRight);
        close = x.Button("", () => { }, Palette.Slate);
        x.Icon(Icons.Close, Rgba.White, size: 52f, fromLeft: 16f);
        choice.SetActive(false);
        return choice;
    }

    /// <summary>
    /// The darker box fills the full 64 and the plain one stops at 58, which leaves a 6-unit shaded
    /// lip at the bottom. The border of 28 covers the 22 corner radius plus that lip, so both keep
    /// their shape when the small face is stretched over a 260 by 420 tank.
    /// </summary>
    private static Sprite Face(Rgba color) => new(64, 64, paint => paint
        .RoundedBox(Vector2.Zero, new(64f), 22f, color.Shaded(0.72f))
        .RoundedBox(Vector2.Zero, new(64f, 58f), 22f, color))
    { Border = 28 };

    private static Sprite Aquarium(Rgba water, Rgba fish) => new(320, 220, paint =>
    {
        // Later shapes cover earlier ones and y grows downward, so the order matters: water, then
        // sand over the lowest 50 units, then weeds rooted at 185 inside the sand, and the fish
        // and bubbles last.
        paint.RoundedBox(Vector2.Zero, new(320f, 220f), 26f, water)
            .RoundedBox(new(0f, 170f), new(320f, 220f), 26f, Rgba.Hex(0xE2C98F))
            .Line(10f, Rgba.Hex(0x3FA85B), new(60f, 185f), new(48f, 140f), new(64f, 100f), new(52f, 70f))
            .Line(10f, Rgba.Hex(0x3FA85B), new(270f, 185f), new(282f, 130f), new(266f, 90f));
        Pictures.DrawFish(paint, new(170f, 100f), 80f, fish);
        paint.Circle(new(230f, 60f), 8f, Rgba.White.WithAlpha(0.6f)).Circle(new(245f, 35f), 5f, Rgba.White.WithAlpha(0.6f));
    });
}
