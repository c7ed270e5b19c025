/*
 * Exercises the shop rows, the bait box result and the purchase popup on widgets that the
 * constructor builds by hand in the lobby. The popup has to be joined to the amounts list and to
 * each shop row, as nothing else does it here. Tests open an item with PopupSetItem, choose an
 * amount by list or keypad, then press buy and yes, stepping the game after an opening so that the
 * popup settles. Prices are mostly checked on the item made by Box, whose round cost keeps the
 * sums plain, and balances are set straight on the shared user.
 */
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>The shop and the purchase popup, put together bare in the lobby as a scene gives them their widgets.</summary>
public sealed class ShopTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNewPlayer();
    private readonly Shop _shop;
    private readonly BuyPopUP _popup;
    private readonly GameObject _buyCheck, _countCheck;

    public ShopTests()
    {
        _game.Click("Start button");
        _game.Until(() => _game.Loop.Scenes.ActiveName == SceneNames.Lobby);
        GameObject screen = Canvas.Create("Shop test");
        GameObject shop = Hidden(screen, "Shop");
        GameObject results = Hidden(screen, "Result rows");
        results.SetActive(true);
        // The recipe runs for each clone, so each result row gets a text and an info object of its
        // own.
        var row = new Template("Result row", made => made.Add(new RandomBaitSlot { _itemText = Text(made, "Text"), _itemInfoObject = Hidden(made, "Info") }));
        // Two rows are ready at the start, one fewer than the longest result below, so that the
        // shop has to make a third itself.
        for (int i = 0; i < 2; i++)
            row.Clone(results).SetActive(false);
        _shop = shop.Add(new Shop
        {
            slots = [.. Enumerable.Range(0, 12).Select(i => Hidden(shop, $"Row {i}").Add(new ShopSlot { _costText = Text(shop, $"Price {i}") }))],
            _passListObject = Hidden(shop, "Passes"),
            _otherListObject = Hidden(shop, "Items"),
            _goldText = Text(shop, "Gold"),
            _randomBaitUI = Hidden(screen, "Result"),
            _randomBaitContent = results,
            _randomBaitSlotTemplate = row,
        });

        GameObject popup = Hidden(screen, "Popup");
        (_buyCheck, _countCheck) = (Hidden(screen, "Buy check"), Hidden(screen, "Count check"));
        Dropdown amounts = popup.Rect("Amounts", Vector2.Zero, new(100f, 40f)).Dropdown(BuyPopUP.Amounts);
        _popup = popup.Add(new BuyPopUP
        {
            _dropdown = amounts,
            _dropdownText = amounts.GameObject.Child(0).Get<UiText>(),
            _costText = Text(popup, "Cost"),
            _haveMoneyText = Text(popup, "Balance"),
            _haveMoneyObject = Hidden(popup, "Money"),
            _alreadHaveObject = Hidden(popup, "Owned"),
            _baitBuyObject = Hidden(popup, "Count part"),
            _keyboard = Hidden(popup, "Keypad"),
            _buyButton = popup.Rect("Buy", Vector2.Zero, new(40f, 40f)).Button("", () => { }),
            _baitBuyButton = popup.Rect("Buy by count", Vector2.Zero, new(40f, 40f)).Button("", () => { }),
            _buyCheckUI = _buyCheck,
            _baitBuyCheckUI = _countCheck,
        });
        // Without this link, setting the list's value would not reach the popup, and its cost and
        // buy button would stay as they were.
        amounts.Changed += _popup.ChangeDropdownValue;
        foreach (ShopSlot slot in _shop.slots)
            slot.buyPop = _popup;
        Step();
    }

    private static UserData User => TestGame.User;

    private static ItemData Catalogue => ItemData.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bait_box_result_lists_each_bait_once_in_the_order_first_drawn()
    {
        Open();
        // The serial number carries both catalogue and place: 2005 is entry 5 of the baits and
        // 3001 is entry 1 of the paste baits.
        _shop.RandomBaitUIOn(new Dictionary<int, int> { [2005] = 6, [3001] = 4 });

        Assert.Equal([$"{Catalogue.baitItemDB[5].korName} X 6", $"{Catalogue.pasetbaitItemDB[1].korName} X 4"], ResultRows());
        Assert.True(_shop._randomBaitUI!.ActiveSelf);
    }

    [Fact]
    public void A_longer_result_makes_rows_and_a_shorter_one_reuses_the_first()
    {
        Open();
        _shop.RandomBaitUIOn(new Dictionary<int, int> { [2000] = 1, [2001] = 2, [2002] = 3 });
        _shop.RandomBaitUIOff();
        _shop.RandomBaitUIOn(new Dictionary<int, int> { [2004] = 10 });

        // Two rows were there and the first result made a third; the shorter result keeps all
        // three and shows one.
        Assert.Equal(3, _shop._randomBaitContent!.Children.Count);
        Assert.Equal([$"{Catalogue.baitItemDB[4].korName} X 10"], ResultRows());
    }

    [Theory]
    [InlineData(0, 30, "30")]
    [InlineData(12500, 0, "12,500")]
    [InlineData(0, 0, "before")]
    public void A_row_shows_the_gold_price_else_the_pearl_price_else_keeps_its_text(int gold, int pearls, string shown)
    {
        ShopSlot row = _shop.slots[0];
        // A known text, so that the case with both prices at zero can show that the row was left
        // alone.
        row._costText!.Text = "before";

        row.UpdateSlot(new Item { Type = eItemType.Rod, serialNumber = 1000, goldCost = gold, pearlCost = pearls, korName = "", itemInfo = "", color = Rgba.White });

        Assert.Equal(shown, row._costText.Text);
    }

    [Fact]
    public void The_tabs_fill_the_item_rows_and_each_showing_starts_on_the_passes()
    {
        Open();
        _shop.ClickButton(Shop.FloatSinkerTab);
        int floats = Catalogue.floatItemDB.Count;

        Assert.Equal(floats + Catalogue.sinkerItemDB.Count, _shop.slots.Count(slot => slot.GameObject.ActiveSelf));
        // Floats fill the rows from the top and sinkers follow, so the first sinker stands at the
        // index equal to the number of floats.
        Assert.Equal(Catalogue.sinkerItemDB[0], _shop.slots[floats]._item);
        Assert.Equal((false, true), (_shop._passListObject!.ActiveSelf, _shop._otherListObject!.ActiveSelf));

        // The item tab is still chosen at the close, so the passes seen next come from the
        // reopening.
        _shop.OnOff(false);
        Open();
        Assert.Equal((true, false), (_shop._passListObject.ActiveSelf, _shop._otherListObject.ActiveSelf));
    }

    [Fact]
    public void The_keypad_builds_a_count_up_to_255_and_erases_back_to_0()
    {
        User._gold = 1_000_000;
        _popup.PopupSetItem(Catalogue._baitBoxItemDB[0]);
        Step();

        // Key 10 erases the last digit. After 25, a 6 would make 256, which is held at 255; three
        // erasures then give 25, 2 and 0, and the 7 replaces the 0.
        Assert.Equal(["2", "25", "255", "25", "2", "0", "7"], [.. new[] { 2, 5, 6, 10, 10, 10, 7 }.Select(Key)]);
        Assert.Equal(7 * Catalogue._baitBoxItemDB[0].goldCost, _popup._currentCost);
    }

    [Fact]
    public void Erase_as_the_first_key_gives_0_and_the_next_digit_replaces_it()
    {
        _popup.PopupSetItem(Catalogue._baitBoxItemDB[0]);
        Step();

        // A digit after 0 takes its place instead of giving 04, and the next one is added behind
        // it.
        Assert.Equal(["0", "4", "43"], [.. new[] { 10, 4, 3 }.Select(Key)]);
        // Two erasures take 43 to 4 and then to 0, and a count of zero cannot be bought.
        Key(10);
        Key(10);
        Assert.False(_popup._baitBuyButton!.Interactable);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void An_amount_can_be_bought_only_when_the_balance_covers_it(int option, bool buyable)
    {
        User._gold = 12_000;
        _popup.PopupSetItem(Box(gold: 1000));
        Step();

        _popup._dropdown!.Value = option;

        // Options 2 and 3 stand for 10 and 15 boxes, that is 5 for each step, at 1000 gold apiece.
        // A balance of 12,000 covers 10,000 but not 15,000.
        Assert.Equal((option * 5000, buyable), (_popup._currentCost, _popup._baitBuyButton!.Interactable));
    }

    [Fact]
    public void Each_opening_takes_the_item_own_currency_and_confirming_at_once_buys_one()
    {
        User._pearl = 500;
        // A first opening leaves its own currency and balance in the popup, which the second item
        // must replace.
        _popup.PopupSetItem(Catalogue.goldItemDB[0]);
        Step();
        _popup.OnOffPopUp(false);
        int gold = User._gold;
        Item box = Box(gold: 1000);
        _popup.PopupSetItem(box);
        Step();

        // The cost is shown as plain digits, while the balance goes through the number format.
        Assert.Equal((true, "1000", Numbers.Text(gold)), (_popup._isGold, _popup._costText!.Text, _popup._haveMoneyText!.Text));
        _popup.ClickBaitBuyButton();
        _popup.ClickYesButton2();
        // No amount was chosen, so exactly one box is paid for, and both the popup and its
        // confirmation close.
        Assert.Equal((gold - 1000, false, false), (User._gold, _popup.GameObject.ActiveSelf, _countCheck.ActiveSelf));
    }

    [Fact]
    public void Owned_tackle_and_baits_cannot_be_bought_one_at_a_time()
    {
        // A new player already owns rod 2, so the owned mark replaces the balance and the buy
        // button is off.
        _popup.PopupSetItem(Catalogue.rodItemDB[2]);
        Step();
        Assert.Equal((true, false, false), (_popup._alreadHaveObject!.ActiveSelf, _popup._haveMoneyObject!.ActiveSelf, _popup._buyButton!.Interactable));

        // Owning a pass is a flag of its own and not a count in a dictionary, so it needs a
        // separate case.
        User._haveSkywayPass = true;
        _popup.PopupSetItem(Catalogue.passItemDB[1]);
        Assert.True(_popup._alreadHaveObject.ActiveSelf);
        _popup.PopupSetItem(Catalogue.rodItemDB[3]);
        // The popup is reused without closing, so an item not yet owned must clear the mark left
        // by the pass.
        Assert.Equal((false, true), (_popup._alreadHaveObject.ActiveSelf, _popup._buyButton.Interactable));
    }

    [Fact]
    public void A_yes_that_the_balance_no_longer_covers_is_refused_and_takes_the_confirmation_with_it()
    {
        User._gold = 12_000;
        _popup.PopupSetItem(Box(gold: 1000));
        Step();
        _popup._dropdown!.Value = 2;
        _popup.ClickBaitBuyButton();
        // Ten boxes cost 10,000, which 12,000 covered when buy was pressed. The drop to 9,000
        // comes before the yes, so the balance has to be checked again there.
        User._gold = 9_000;

        _popup.ClickYesButton2();

        Assert.Equal((9_000, false, false), (User._gold, _countCheck.ActiveSelf, _popup.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Sets no pearl price, so the popup has only gold to go by.
    /// </summary>
    private static Item Box(int gold) => new()
    {
        Type = eItemType.BaitBox,
        serialNumber = 7000,
        goldCost = gold,
        korName = "상자",
        itemInfo = "",
        color = Rgba.White,
    };

    private static UiText Text(GameObject parent, string name) => GearTest.Text(parent, name);

    private static GameObject Hidden(GameObject parent, string name) => GearTest.Shown(parent, name);

    /// <summary>
    /// Returns the text shown after the press, so a run of keys selected through it gives each
    /// stage of the count in order.
    /// </summary>
    private string Key(int key)
    {
        _popup.ClickKeyboardPad(key);
        return _popup._dropdownText!.Text;
    }

    /// <summary>
    /// Skips hidden rows, which may still carry the text of an earlier, longer result.
    /// </summary>
    private string[] ResultRows() =>
        [.. _shop._randomBaitContent!.Children.Where(row => row.ActiveSelf).Select(row => row.Get<RandomBaitSlot>()._itemText!.Text)];

    private void Open()
    {
        _shop.OnOff(true);
        Step();
    }

    private void Step() => _game.Step(0.02f);
}
