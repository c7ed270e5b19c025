/*
 * Walks through a tank purchase started from the popup that shows a landed fish. Choosing a tank
 * the player does not own opens the purchase window; its buy button only asks for confirmation,
 * and the OK there takes the gold and sets the ownership flag. The tests compare the requests sent
 * with the player's gold, flags and counts, so that a repeated OK, too little gold or a closed
 * window is seen to change nothing.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>Buying tank 1 or 2 from the catch popup, without leaving the fishing spot.</summary>
public sealed class TankPurchaseTests : CatchPopupTest
{
    private const int Normal = 1;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts from its own opening.
    /// </summary>
    public TankPurchaseTests() => Open();

    private IngameBuyAquariumUI Window => Popup._buyUI!;

    [Theory]
    [InlineData(1, 80_000, "_haveSecondAquarium")]
    [InlineData(2, 150_000, "_haveThirdAquarium")]
    public void Exactly_the_price_buys_the_tank_in_one_update_and_the_choice_shows_it_owned_and_empty(int tank, int cost, string flag)
    {
        User._gold = cost;
        OpenWindowOn(tank);
        Assert.Equal(TankName(tank), Window._aquariumNameText!.Text);
        Assert.Equal(Numbers.Money(cost), Window._costText!.Text);
        Assert.True(Window._buyButton!.Interactable);

        Window.ClickBuyButton();
        Assert.True(Window._buyCheckUI!.ActiveSelf);
        string[] requests = RequestsOf(Window.ClickOKButton);

        // Flag and gold travel in a single request, so the tank is not stored apart from its
        // payment.
        Assert.Equal([$"{flag}=true _gold=0"], requests);
        Assert.Equal(0, User._gold);
        Assert.True(User.GetAquariumPossessState()[tank]);
        // An owned empty tank counts 0; one not owned counts -1.
        Assert.Equal(0, User.GetAquariumCountState()[tank]);
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.False(Window._buyCheckUI.ActiveSelf);
        Assert.Equal(("0 / 30", "보유 중"), (Popup._aquariumButtonCountTexts[tank].Text, Popup._aquariumButtonPossessTexts[tank].Text));
        Assert.Empty(User.SelectAquariumDictionary(tank));
        Assert.True(Popup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 79_999)]
    [InlineData(2, 149_999)]
    public void Short_of_the_price_the_buy_button_is_disabled_and_an_OK_through_a_stale_confirmation_buys_nothing(int tank, int gold)
    {
        User._gold = gold;
        OpenWindowOn(tank);
        Assert.False(Window._buyButton!.Interactable);

        // Calls the handlers directly, past the disabled button, so the refusal has to come from
        // the handlers themselves.
        Window.ClickBuyButton();
        Assert.Empty(RequestsOf(Window.ClickOKButton));

        Assert.Equal(gold, User._gold);
        Assert.False(User.GetAquariumPossessState()[tank]);
        Assert.Equal(-1, User.GetAquariumCountState()[tank]);
        Assert.False(Window._buyCheckUI!.ActiveSelf);
    }

    [Fact]
    public void A_second_OK_charges_nothing_more_and_leaves_the_new_tank_empty()
    {
        User._gold = 200_000;
        OpenWindowOn(1);
        Window.ClickBuyButton();
        Window.ClickOKButton();

        Assert.Empty(RequestsOf(Window.ClickOKButton));
        // Goes through the whole purchase again, not just the OK. 200,000 less one price of 80,000
        // leaves 120,000.
        Window.ClickBuyButton();
        Window.ClickOKButton();

        Assert.Equal(120_000, User._gold);
        Assert.Equal(0, User.GetAquariumCountState()[1]);
    }

    [Fact]
    public void Closing_the_window_changes_neither_gold_nor_flags_nor_counts()
    {
        User._gold = 500_000;
        OpenWindowOn(2);
        Window.ClickBuyButton();
        // The spread makes a copy, so the comparison below is with the counts as they were before
        // closing.
        int[] counts = [.. User.GetAquariumCountState()];

        Assert.Empty(RequestsOf(Window.ClickXButton));

        Assert.False(Window.GameObject.ActiveSelf);
        Assert.Equal(500_000, User._gold);
        Assert.Equal([true, false, false, false, false], User.GetAquariumPossessState());
        Assert.Equal(counts, User.GetAquariumCountState());
    }

    private static string TankName(int tank) => tank == 1 ? "맹그로브 숲" : "고요한 난파선";

    /// <summary>
    /// The gold is set before this call, because the tests read the buy button's state as soon as
    /// the window is open. The popup needs a landed and revealed fish before a tank can be chosen.
    /// </summary>
    private void OpenWindowOn(int tank)
    {
        Land(Normal);
        Reveal();
        Popup.AquariumOn(true);
        Popup.ClickFishSave(tank);
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Same(Popup._bgSprites[tank], Window._aquariumImage!.Sprite);
    }
}
