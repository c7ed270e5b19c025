/*
 * Checks DBManager.BuyItem by the updates it sends and the balances it leaves. Each test starts
 * with 200000 gold and 50 pearls, and Buy offers a made-up item at 100 gold or 10 pearls, so the
 * expected sums do not depend on catalogue prices. An update is compared as one text of path=value
 * pairs, which also shows that payment and goods travel together.
 */
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Core;

public sealed class PurchaseTests : IDisposable
{
    private readonly TestGame _game = WithNewPlayer();
    private readonly GameObject _confirmation;

    public PurchaseTests()
    {
        _confirmation = GameObject.Create("Confirmation");
        User._pearl = 50;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A quantity of 0 counts as one: the rod costs 100 gold and sets rod/3, the 3 coming from
    /// serial number 1003. Two gold packs add 2 x 10000 and cost 20 pearls. The last row sends
    /// nothing, yet still closes the confirmation and raises MoneyChanged once.
    /// </summary>
    [Theory]
    [InlineData(eItemType.Rod, 1003, true, 0, "_gold=199900 rod/3=1")]
    [InlineData(eItemType.Reel, 6005, false, 1, "_pearl=40 reel/5=1")]
    [InlineData(eItemType.Float, 4000, true, 1, "_gold=199900 float/0=1")]
    [InlineData(eItemType.Sinker, 5004, true, 1, "_gold=199900 sinker/4=1")]
    [InlineData(eItemType.Pass, 1, false, 1, "_pearl=40 _haveSkywayPass=true")]
    [InlineData(eItemType.Gold, 8000, false, 2, "_gold=220000 _pearl=30")]
    [InlineData(eItemType.Pearl, 9000, true, 1, "_gold=199900 _pearl=10050")]
    [InlineData(eItemType.BaitBox, 7009, true, 1, "_gold=199900 _pearl=50")]
    [InlineData(eItemType.Pass, 3, true, 1, null)]
    public void A_purchase_is_one_update_and_closes_the_confirmation(eItemType kind, int serial, bool isGold, int quantity, string? update)
    {
        int refreshes = 0;
        DBManager.INSTANCE.MoneyChanged += () => refreshes++;

        Assert.Equal(update is null ? [] : [update], Buy(kind, serial, isGold, quantity));
        Assert.Equal((false, 1), (_confirmation.ActiveSelf, refreshes));
    }

    /// <summary>
    /// Six cost 60 of 50 pearls, and 2001 cost 200100 of 200000 gold. In 32 bits int.MaxValue x 100
    /// wraps to -100, and a quantity of -1 gives the same sum, so either could pass as affordable
    /// and pay the player.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 2001)]
    [InlineData(true, int.MaxValue)]
    [InlineData(true, -1)]
    public void A_purchase_that_cannot_be_paid_changes_nothing(bool isGold, int quantity)
    {
        _confirmation.SetActive(true);

        Assert.Empty(Buy(eItemType.Rod, 1003, isGold, quantity));
        Assert.Equal((200000, 50, 0, false), (User._gold, User._pearl, User.GetRodDictionary()[3], _confirmation.ActiveSelf));
    }

    [Fact]
    public void Packs_never_carry_a_balance_past_the_largest_amount()
    {
        // Leaves room for 5 more gold while the pack brings 10000. The balance must stop at
        // int.MaxValue instead of wrapping to a negative number, and the 10 pearls are still
        // charged.
        User._gold = int.MaxValue - 5;

        Buy(eItemType.Gold, 8000, isGold: false, 1);

        Assert.Equal((int.MaxValue, 40), (User._gold, User._pearl));
    }

    [Fact]
    public void Buying_a_bait_does_not_shrink_its_stock_to_one()
    {
        User.GetBaitDictionary()[45] = 30;

        // Tackle is set to 1 when bought. A bait entry is a stock, so the same treatment would
        // destroy 29 of the 30.
        Assert.Equal(["_gold=199900 bait/45=30"], Buy(eItemType.Bait, 2045, isGold: true, 1));
    }

    [Fact]
    public void Five_boxes_are_fifty_draws_written_in_one_update()
    {
        IReadOnlyList<int> box = ItemData.Instance._skywayBaitSerialNumberList;
        IReadOnlyDictionary<int, int>? shown = null;
        DBManager.INSTANCE.BaitBoxOpened += drawn => shown = drawn;
        User.GetBaitDictionary()[1] = 4;
        // Scripts the 50 draws: the first takes the last bait of the box, 3002, and the 49 zeros
        // take the first, 2001. With the 4 already owned, bait/1 becomes 53.
        _game.Loop.Random.Script([box.Count - 1, .. new double[49]]);

        Assert.Equal(["_gold=199500 _pearl=50 pastebait/2=1 bait/1=53"], Buy(eItemType.BaitBox, 7001, isGold: true, 5));
        Assert.Equal([new(3002, 1), new(2001, 49)], shown!.ToArray());
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 6, 1L)]
    [InlineData(eMapType.homerspit, 6, 1L)]
    [InlineData(eMapType.skyway, 6, 0L)]
    [InlineData(eMapType.jeongdongjin, 2, 0L)]
    public void A_box_clears_only_the_quest_that_asks_for_it(eMapType map, int quest, long counter)
    {
        // PassIndexOn returns a reference, so the assignment changes the record itself.
        User.PassIndexOn(map) = quest;

        // Each map's number is also the offset of its box, so the box always matches the map under
        // test.
        Buy(eItemType.BaitBox, 7000 + (int)map, isGold: true, 1);

        Assert.Equal(counter, Read(_game.Record.Child($"{map}PassAboutAction/{quest}")).Value);
    }

    private string[] Buy(eItemType kind, int serial, bool isGold, int quantity)
    {
        var item = new Item
        {
            Type = kind,
            serialNumber = serial,
            goldCost = 100,
            pearlCost = 10,
            quantity = 10000,
            korName = "",
            itemInfo = "",
            color = Rgba.White,
        };
        return _game.RequestsOf(() => DBManager.INSTANCE.BuyItem(item, isGold, _confirmation, quantity));
    }
}
