/*
 * Builds the screen on which a tank is chosen: the top bar, a row of tank cards and the enter
 * button. TankList stores the pieces in AquariumUI, with buttons and count texts at the index of
 * their tank number, and clicks carry that same number back to it. TankCard builds both an owned
 * and a not-owned face on every card, so a purchase needs only a change of which face is active,
 * with no rebuilding.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Scenes;

// The tank list: the money, the way back to the lobby, a card per tank and the enter button.
internal static partial class AquariumScene
{
    /// <summary>
    /// Cards are 340 wide, so this leaves 20 between neighbours.
    /// </summary>
    private const float TankPitch = 360f;

    private static void TankList(GameObject screen, AquariumUI ui)
    {
        GameObject bar = screen.Rect("Top bar", new(0f, -Margin), new(Canvas.Width - 2f * Margin, BarHeight), Anchor.Top);
        ui._goldText = Plate(bar, "Gold", ItemPictures.Gold, x: 0f, width: 380f);
        // The gold plate ends at 380, so starting at 400 leaves a gap of 20.
        ui._pearlText = Plate(bar, "Pearls", ItemPictures.Pearl, x: 400f, width: 300f);
        GameObject close = bar.Rect("Close button", Vector2.Zero, new(BarHeight), Anchor.Right);
        close.Button("", ui.ClickXButton, Palette.Slate);
        // The button is a square of 88, so an icon of 52 is centred by a left inset of (88 - 52) /
        // 2 = 18.
        close.Icon(Icons.Close, Rgba.White, size: 52f, fromLeft: 18f);
        bar.Rect("Title", Vector2.Zero, new(500f, BarHeight)).Caption("수족관", 56f);
        ui._topBarObject = bar;

        GameObject list = screen.Rect("Tank list", new(0f, 40f), new(Canvas.Width - 2f * Margin, 300f), Anchor.Bottom);
        // The index is the tank number throughout: in both arrays, in the pictures, names and
        // prices, and in the click handlers. Reordering one of them alone would mix up tanks.
        for (int i = 0; i < UserData.AquariumCount; i++)
            ui._aquariumButtons[i] = TankCard(list, ui, i, out ui._fishCountTexts[i]);
        ui._aquariumButtonsObject = list;

        GameObject enter = screen.Rect("Enter button", new(0f, 380f), new(420f, 120f), Anchor.Bottom);
        enter.Image(Palette.Sunrise, Theme.Rounded);
        ui._enterButton = enter.Add<Button>();
        ui._enterButton.Clicked += ui.ClickEnterButton;
        ui._enterButton.IsDefault = true;
        GameObject face = enter.Stretch("Face", 6f);
        face.Decoration(Rgba.White, Theme.RoundedOutline);
        face.Stretch("Caption").Label("입장하기", 52f, Rgba.White);
    }

    /// <summary>A tank's card: its picture and name, then, owned, its fish count, or, not owned, a lock and what it costs.</summary>
    private static Button TankCard(GameObject list, AquariumUI ui, int number, out UiText? count)
    {
        // Centred supplies the first card's offset, so that the whole row sits about the middle of
        // the list.
        GameObject card = list.Grid($"Tank {number}", number, UserData.AquariumCount, new(TankPitch, 0f), new(340f, 300f),
            new(Widgets.Centred(UserData.AquariumCount, TankPitch), 0f), Anchor.Center);
        card.Image(ui._translucenceColor, Theme.Rounded);
        Button button = card.Add<Button>();
        button.Clicked += () => ui.ClickAquariumButton(number);

        // Both faces are left active here and cover the same area; AquariumUI has to pick one
        // before the card reads properly.
        GameObject owned = card.Stretch("Owned");
        GameObject locked = card.Stretch("Not owned");
        foreach (GameObject side in (ReadOnlySpan<GameObject>)[owned, locked])
        {
            side.Rect("Picture", new(0f, -14f), new(300f, 168f), Anchor.Top).Decoration(Rgba.White, TankPictures.Tanks[number]);
            side.Rect("Name", new(0f, -186f), new(320f, 50f), Anchor.Top).Label(TankPurchase.Names[number], 34f, Theme.Ink);
        }

        // The count is right-aligned and ends at -80 + 75 = -5, while the capacity is left-aligned
        // from 75 - 75 = 0, so the two read as one figure whatever the number of digits. Only the
        // count is returned, as the capacity text is fixed.
        count = owned.Rect("Count", new(-80f, 16f), new(150f, 60f), Anchor.Bottom).Label("", 40f, Theme.Accent, Anchor.Right);
        owned.Rect("Capacity", new(75f, 16f), new(150f, 60f), Anchor.Bottom).Label(" / 30", 34f, Palette.Slate, Anchor.Left);
        locked.Rect("Veil", new(0f, -14f), new(300f, 168f), Anchor.Top).Decoration(Palette.Shade);
        locked.Rect("Lock", new(0f, -60f), new(72f), Anchor.Top).Decoration(Rgba.White, Icons.Lock);
        // A null price means the tank is not for sale: the card then gets a notice in place of the
        // buy button, and no route to the purchase window.
        if (TankPurchase.Prices[number] is { } price)
        {
            GameObject buy = locked.Rect("Buy button", new(0f, 12f), new(300f, 60f), Anchor.Bottom);
            buy.Button("", () => ui.ClickBuyAquariumButton(number), Palette.Sunrise);
            buy.Rect("Coin", new(16f, 0f), new(40f), Anchor.Left).Decoration(Rgba.White, ItemPictures.Gold);
            buy.Rect("Price", new(-16f, 2f), new(220f, 50f), Anchor.Right).Label(Numbers.Money(price), 32f, Rgba.White, Anchor.Right);
        }
        else
        {
            locked.Rect("Not sold", new(0f, 16f), new(300f, 50f), Anchor.Bottom).Label("준비 중", 32f, Palette.Slate);
        }

        return button;
    }
}
