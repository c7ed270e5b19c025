/*
 * Checks selling bait from the gear window: the quantity field, the price, the single stored
 * update and the closing of the panels. OpenSale sets the owned amount and the tutorial flag, then
 * goes through the gear window and the item panel to the sale panel, which starts with everything
 * owned selected. The sale is worked out from the bait dictionary in the user data, which one test
 * changes while the panel is open.
 */
namespace SeaFishing.Game.Tests.Meta;

public sealed class BaitSaleTests : GearTest
{
    /// <summary>
    /// Sells at 20 gold apiece, which the expected prices rest on: 60 of them make 1200.
    /// </summary>
    private static Item Bait => Catalogue.baitItemDB[3];

    [Fact]
    public void The_price_reads_in_plain_digits_at_opening_and_grouped_from_the_first_change()
    {
        OpenSale(60);
        Assert.Equal("1200", Sale._priceText!.Text);

        Sale.ClickLeftButton();

        Assert.Equal(("59", "1,180"), (Sale._inputField!.Value, Sale._priceText.Text));
    }

    /// <summary>
    /// Twelve are owned. Too much is cut to 12, negative or empty input becomes 0, and a number too
    /// long for an int still ends at 12.
    /// </summary>
    [Theory]
    [InlineData("999", 12, "240")]
    [InlineData("-5", 0, "0")]
    [InlineData("", 0, "0")]
    [InlineData("7", 7, "140")]
    [InlineData("99999999999999", 12, "240")]
    public void A_typed_quantity_stays_between_0_and_what_is_owned(string typed, int quantity, string price)
    {
        OpenSale(12);
        Sale._inputField!.Value = typed;

        Sale.UpdateInputField();

        Assert.Equal((quantity, Numbers.Text(quantity), price), (Sale._currentQuantity, Sale._inputField.Value, Sale._priceText!.Text));
    }

    [Fact]
    public void Selling_all_is_one_update_and_the_bait_leaves_the_list()
    {
        OpenSale(12);
        int gold = User._gold;

        // The count and the gold travel in one request, so neither can be stored without the
        // other: 12 × 20 = 240.
        Assert.Equal([$"bait/3=0 _gold={gold + 240}"], RequestsOf(Sale.ClickSellButton));
        Assert.Empty(Listed);
        Run(0.5f);
        Assert.Equal((false, false, false), (Sale.GameObject.ActiveSelf, ItemPanel.GameObject.ActiveSelf, SaleNotice.GameObject.ActiveSelf));
    }

    [Fact]
    public void Cancel_on_the_notice_keeps_both_panels_and_a_further_sale_pays_only_for_what_is_left()
    {
        OpenSale(12);
        Sale._inputField!.Value = "5";
        Sale.UpdateInputField();
        Sale.ClickSellButton();
        SaleNotice.ClickCancelButton();
        Run(1f);
        Assert.Equal((true, true), (Sale.GameObject.ActiveSelf, ItemPanel.GameObject.ActiveSelf));

        int gold = User._gold;
        // Seven are left after selling five; lowering that to 2 behind the open panel makes the
        // next sale pay 2 × 20 = 40.
        User.GetBaitDictionary()[3] = 2;
        Sale.ClickSellButton();

        Assert.Equal((gold + 40, 0), (User._gold, User.GetBaitDictionary()[3]));
    }

    [Fact]
    public void Nothing_to_sell_only_plays_the_coin()
    {
        // One is owned, so a single step down brings the quantity to 0. The sale then sends
        // nothing and the panel stays open.
        OpenSale(1);
        Sale.ClickLeftButton();

        Assert.Empty(RequestsOf(Sale.ClickSellButton));
        Assert.True(Sale.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_sale_is_refused_until_the_tutorial_is_done()
    {
        // Does these steps by hand because OpenSale would mark the tutorial as done.
        User.GetBaitDictionary()[3] = 4;
        Open();
        Gear.ButtonSelcet(2);
        Flags._tutorialIsInProgress = true;
        ItemPanel.Init(Bait, 2);

        Assert.False(ItemPanel._sellButton!.Interactable);
        // The handler is called in spite of the disabled button, so the refusal must also sit in
        // the handler.
        ItemPanel.ClickSellButton();
        Assert.False(Sale.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The amount and the flag are set before anything opens, since the panels take them up as they
    /// are shown.
    /// </summary>
    private void OpenSale(int owned)
    {
        User.GetBaitDictionary()[3] = owned;
        Flags._tutorialIsDone = true;
        Open();
        Gear.ButtonSelcet(2);
        ItemPanel.Init(Bait, 2);
        ItemPanel.ClickSellButton();
    }
}
