using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

/// <summary>
/// The catch popup of a fishing scene: the catch card at the right, beside the fish in the angler's hand, below a match's
/// score bar and above the control legend, with the sale's confirmation, the aquarium choice and its full notice over it.
/// </summary>
internal static partial class CatchPopup
{
    private static readonly Rgba Plate = Palette.DeepSea.WithAlpha(0.92f);

    /// <summary>Builds the popup, hidden, on a canvas of its own, and links it with the scene's managers; a match gives it its referee.</summary>
    public static FishPopUp Build(InGameUIManager hud, CharacterManager angler, FishControl fight, GameManager manager)
    {
        // Above the HUD and a match's score bar, whose dimming the sale's and the aquarium's dialogs must cover too.
        GameObject root = Canvas.Create("Catch popup", order: 2);
        root.SetActive(false);
        // Low enough to leave the HUD's quest button above it uncovered, high enough to clear the screen's bottom edge.
        GameObject card = root.Rect("Catch card", new(-90f, -70f), new(780f, 730f), Anchor.Right);
        card.Image(Palette.Paper, Theme.Rounded);
        UiText name = card.Rect("Name", new(0f, -20f), new(700f, 100f), Anchor.Top).Label("", 76f, Theme.Ink);
        UiImage picture = card.Rect("Picture", new(0f, -112f), new(224f, 140f), Anchor.Top).Decoration(Rgba.White, Icons.Fish);

        GameObject values = card.Rect("Values", new(0f, -255f), new(680f, 300f), Anchor.Top);
        values.Decoration(Plate, Theme.Rounded);
        (UiText size, UiText sizeUnit) = Row(values, "Length", "길이", 0, "cm");
        (UiText weight, UiText weightUnit) = Row(values, "Weight", "무게", 1, "kg");
        (UiText price, UiText priceUnit) = Row(values, "Price", "가격", 2, "");
        priceUnit.GameObject.Rect("Coin", new(10f, 0f), new(64f), Anchor.Left).Decoration(Rgba.White, ItemPictures.Gold);

        GameObject common = card.Rect("Choice buttons", new(0f, 20f), new(700f, 120f), Anchor.Bottom);
        Button sell = common.Rect("Sell button", Vector2.Zero, new(330f, 120f), Anchor.Left).Button("판매하기", () => { }, Palette.Sunrise, 44f);
        Button keep = common.Rect("Keep button", Vector2.Zero, new(330f, 120f), Anchor.Right).Button("보관하기", () => { }, Theme.Accent, 44f);
        GameObject matchOk = card.Rect("Match OK button", new(0f, 20f), new(400f, 120f), Anchor.Bottom);
        Button ok = matchOk.Button("확인", () => { }, Palette.Sunrise, 44f);
        ok.IsDefault = true;

        // Nothing in the scene opens the second sub-panel yet; the first is the card.
        GameObject more = root.Stretch("More");
        more.SetActive(false);

        Confirm sellCheck = Confirm.Build(root, "Sell check", "이 물고기를 판매할까요?", "판매", "취소", new(900f, 460f), 48f, "Confirm button");
        PanelFrame choice = AquariumChoice(root, out Button[] tanks, out UiImage[] looks, out UiText[] counts, out UiText[] owned);

        // The popup hides the notice itself, after its own delay.
        GameObject full = Toast.Build(root, "Full notice", "수족관이 가득 찼습니다.", new(0f, -220f), new(900f, 150f)).GameObject;
        TankPurchaseWindow buyWindow = TankPurchaseWindow.Build(root);
        IngameBuyAquariumUI buy = buyWindow.Attach(new IngameBuyAquariumUI());

        // The confirmation's cancel is the scene's own: it closes the confirmation alone.
        buyWindow.Check.Cancel!.Clicked += () =>
        {
            AudioManager.PlayOneShot(eEffectSoundType.exit);
            buyWindow.Check.Root.SetActive(false);
        };

        FishPopUp popup = root.Add(new FishPopUp
        {
            fishInfoPanel = [card, more],
            sellPopup = sellCheck.Root,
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
            _aquariumUI = choice.Root,
            _aquariumFullUI = full,
            _aquariumButtonImages = looks,
            _aquariumButtons = tanks,
            _aquariumButtonCountTexts = counts,
            _aquariumButtonPossessTexts = owned,
            _bgSprites = AquariumPictures,
            _buyUI = buy,
        });
        foreach (UiText text in (UiText[])[size, weight])
            text.Color = popup._alphaColor;

        sell.Clicked += () => popup.SellClick(true);
        keep.Clicked += () => popup.AquariumOn(true);
        ok.Clicked += popup.ClickOKButton_Match;
        sellCheck.Ok.Clicked += popup.ConfirmClick;
        sellCheck.Cancel!.Clicked += () => popup.SellClick(false);
        choice.Close!.Clicked += () => popup.AquariumOn(false);
        for (int i = 0; i < tanks.Length; i++)
        {
            int number = i;
            tanks[i].Clicked += () => popup.ClickFishSave(number);
        }

        // The back key answers the dialogs over the card as their own way out does; the card itself has none.
        PanelStack panels = PanelStack.On(root);
        panels.Add(sellCheck.Root, back: () => popup.SellClick(false));
        panels.Add(choice.Root, back: () => popup.AquariumOn(false));
        panels.Add(buyWindow.Root, back: buy.ClickXButton);
        panels.Add(buyWindow.Check.Root, back: buyWindow.Check.Cancel!.Press);

        (manager.fishPopUp, hud._fishPopup, fight.fishPopUp) = (root, root, popup);
        return popup;
    }

    /// <returns>The value text and the unit text.</returns>
    private static (UiText Value, UiText Unit) Row(GameObject plate, string name, string caption, int index, string unit)
    {
        GameObject row = plate.Column($"{name} row", index, 90f, new(600f, 90f), new(0f, -15f));
        row.Rect("Caption", Vector2.Zero, new(160f, 90f), Anchor.Left).Label(caption, 40f, Palette.Foam, Anchor.Left);
        UiText value = row.Rect("Value", new(-120f, 0f), new(330f, 90f), Anchor.Right).Label("", 60f, Rgba.White, Anchor.Right);
        UiText measure = row.Rect("Unit", Vector2.Zero, new(100f, 90f), Anchor.Right).Label(unit, 40f, Rgba.White, Anchor.Left);
        value.ReadsMarkup = measure.ReadsMarkup = false;
        return (value, measure);
    }
}
