using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Core;

// Purchases. Each takes the confirmation panel of the screen that asked, and hides it when done.
public sealed partial class DBManager
{
    private const int BaitsPerBox = 10;
    private const int BaitBoxQuest = 6;

    /// <summary>A purchase has changed the gold or the pearls; the shop and the gear window rewrite their labels on it.</summary>
    public event Action? MoneyChanged;

    /// <summary>Gets what came out of the bait boxes, serial number to count, for the shop to show.</summary>
    public event Action<IReadOnlyDictionary<int, int>>? BaitBoxOpened;

    /// <param name="quantity">0 counts as 1.</param>
    /// <returns>
    /// False when the player cannot pay: nothing has changed then. The confirmation is closed either way, since the popup
    /// that asked has hidden itself already, and a confirmation left over it would pay again at its next yes.
    /// </returns>
    public bool BuyItem(Item item, bool isGold, GameObject checkUI, int quantity)
    {
        quantity = quantity == 0 ? 1 : quantity;
        ref int balance = ref isGold ? ref _userData._gold : ref _userData._pearl;
        long cost = (long)Math.Max(0, isGold ? item.goldCost : item.pearlCost) * quantity;
        if (quantity < 0 || balance < cost)
        {
            checkUI.SetActive(false);
            return false;
        }

        balance -= (int)cost;
        switch (item.Type)
        {
            case eItemType.Pass:
                UpdatePass(item.serialNumber, isGold, checkUI);
                break;
            case eItemType.BaitBox:
                RandomBait(item.Index, checkUI, quantity);
                break;
            case eItemType.Gold or eItemType.Pearl:
                // A balance that would run past the largest amount stops there, rather than wrapping round below 0.
                ref int gained = ref item.Type == eItemType.Gold ? ref _userData._gold : ref _userData._pearl;
                gained = (int)Math.Clamp(gained + (long)item.quantity * quantity, 0, int.MaxValue);
                UpdateFirebase(BothBalances());
                checkUI.SetActive(false);
                break;
            default:
                UpdateItemData(item, isGold, checkUI);
                break;
        }

        MoneyChanged?.Invoke();
        return true;
    }

    /// <summary>Grants the premium pass of the map with that number.</summary>
    public void UpdatePass(int serialNumber, bool isGold, GameObject checkUI)
    {
        if (KeysOf((eMapType)serialNumber) is { } keys)
        {
            _userData.HavePassOn(keys.Map) = true;

            // The development account is left without passes, so that buying one can be tried again at the next start.
            if (!App.IsEditor)
                UpdateFirebase(new(SpentBalance(isGold)) { [keys.HavePass] = true });
        }

        checkUI.SetActive(false);
    }

    /// <summary>Marks a piece of tackle as owned, and writes that with the balance it was paid from.</summary>
    public void UpdateItemData(Item item, bool isGold, GameObject checkUI)
    {
        Dictionary<string, object?> update = SpentBalance(isGold);
        if (EquipmentKeys.Of(item.Type) is { } key)
        {
            // For baits the entry is a count, and a stock of them must not drop to one.
            Dictionary<int, int> table = _userData.GetTackleTables()[key];
            update[$"{key}/{item.Index}"] = table[item.Index] = Math.Max(1, table[item.Index]);
        }

        UpdateFirebase(update);
        checkUI.SetActive(false);
    }

    /// <summary>Opens bait boxes of the map with that number.</summary>
    public void RandomBait(int number, GameObject checkUI, int quantity)
    {
        var map = (eMapType)number;
        Dictionary<int, int> drawn = map switch
        {
            eMapType.jeongdongjin => GetRandomNumberList(ItemData.Instance._jeongdongjinBaitSerialNumberList, quantity),
            eMapType.skyway => GetRandomNumberList(ItemData.Instance._skywayBaitSerialNumberList, quantity),
            eMapType.homerspit => GetRandomNumberList(ItemData.Instance._homerspitBaitSerialNumberList, quantity),
            _ => [],
        };

        // Skyway's quest at this step is about a reel.
        if (map == eMapType.jeongdongjin && _userData._currentJeongdongjinPassIndex == BaitBoxQuest)
            PassManager._uniqueInstance.CheckClearPassAboutAction_Jeongdongjin();
        else if (map == eMapType.homerspit && _userData._currentHomerspitPassIndex == BaitBoxQuest)
            PassManager._uniqueInstance.CheckClearPassAboutAction_Homerspit();

        OpenBait(drawn, checkUI);
    }

    /// <summary>Draws the contents of some boxes: serial number to count, in the order first drawn.</summary>
    public Dictionary<int, int> GetRandomNumberList(IReadOnlyList<int> serialList, int quantity)
    {
        var drawn = new Dictionary<int, int>();
        for (int draw = 0; draw < quantity * BaitsPerBox; draw++)
        {
            int serial = serialList[Random.Range(0, serialList.Count)];
            drawn[serial] = drawn.GetValueOrDefault(serial) + 1;
        }

        return drawn;
    }

    /// <summary>Adds drawn baits to the player's stock, and writes the new counts with both balances.</summary>
    public void OpenBait(Dictionary<int, int> randomDic, GameObject checkUI)
    {
        Dictionary<string, object?> update = BothBalances();
        Dictionary<string, Dictionary<int, int>> tables = _userData.GetTackleTables();
        foreach ((int serial, int count) in randomDic)
        {
            eItemType kind = serial < Item.SerialBase(eItemType.Pastebait) ? eItemType.Bait : eItemType.Pastebait;
            (string key, int index) = (EquipmentKeys.Of(kind)!, serial - Item.SerialBase(kind));
            update[$"{key}/{index}"] = tables[key][index] += count;
        }

        UpdateFirebase(update);
        checkUI.SetActive(false);
        BaitBoxOpened?.Invoke(randomDic);
    }

    /// <param name="updateBaitDic">From an index, as text, to its new count.</param>
    public void UpdateBaitData(bool isPaste, Dictionary<string, object?> updateBaitDic) =>
        WritableRecord?.Child(isPaste ? EquipmentKeys.Pastebait : EquipmentKeys.Bait).Update(updateBaitDic);

    public void UpdatePearl() => UpdateFirebase(SpentBalance(isGold: false));

    private Dictionary<string, object?> SpentBalance(bool isGold) =>
        isGold ? ToDictionary(_goldString, _userData._gold) : ToDictionary(_pearlString, _userData._pearl);

    private Dictionary<string, object?> BothBalances() => new() { [_goldString] = _userData._gold, [_pearlString] = _userData._pearl };
}
