namespace SeaFishing.Game.Meta;

/// <summary>
/// The purchase popup for one catalogue item: its price and the balance in its currency, the already-owned note, and for
/// bait boxes, gold and pearls a count from the amount list or the keypad (up to 255). Numbers here are plain digits.
/// </summary>
public sealed partial class BuyPopUP : Behaviour
{
    public const int EraseKey = 10;
    public const int MaxCount = 255;

    /// <summary>The amount list: option 0 is 1, option i is 5 × i.</summary>
    public static readonly string[] Amounts = ["1", "5", "10", "15", "20", "25", "30"];

    public Item? item;

    /// <summary>The item's currency: gold when its gold price is above 0, else pearls.</summary>
    public bool _isGold;

    /// <summary>The cost of the count chosen.</summary>
    public int _currentCost;

    /// <summary>The balances read when the popup was shown.</summary>
    public int _currentHaveGold, _currentHavePearl;

    /// <summary>The next keypad digit replaces the number shown.</summary>
    public bool _isFirstPad = true;
    public bool _isInfoOn;
    public UiImage? _itemImage, costImage;
    public UiText? _itemNameText, _itemInfoText, _costText, _haveMoneyText;
    public GameObject? _itemInfoObject, _haveMoneyObject, _alreadHaveObject, _buyCheckUI, _baitBuyObject, _keyboard, _baitBuyCheckUI;
    public Button? _buyButton, _baitBuyButton;
    public Dropdown? _dropdown;

    /// <summary>The count chosen as shown: the amount list's caption, which the keypad writes too.</summary>
    public UiText? _dropdownText;

    private int UnitPrice => item is null ? 0 : _isGold ? item.goldCost : item.pearlCost;

    private int Balance => _isGold ? _currentHaveGold : _currentHavePearl;

    private UserData User => DBManager.INSTANCE.GetUserData();

    /// <summary>Opens the popup for an item, in its own currency.</summary>
    public void PopupSetItem(Item i)
    {
        item = i;
        _isGold = i.goldCost > 0;
        bool byCount = IsCounted(i);
        bool moneyShown = byCount || !IsOwned(i);
        _haveMoneyObject?.SetActive(moneyShown);
        _alreadHaveObject?.SetActive(!moneyShown);
        _buyButton?.GameObject.SetActive(!byCount);
        _baitBuyObject?.SetActive(byCount);
        if (byCount)
        {
            _dropdown?.Options = Amounts;
            _dropdown?.SetWithoutNotify(0);
            _baitBuyButton?.Interactable = true;
            _currentCost = UnitPrice;
        }

        _itemImage?.Sprite = i.itemImage;
        _itemNameText?.Text = i.korName;
        _itemInfoText?.Text = i.itemInfo;
        if (moneyShown)
        {
            costImage?.Sprite = i.costImg;
            _costText?.Text = Numbers.Text(UnitPrice);
        }

        _buyButton?.Interactable = moneyShown;
        if (GameObject.ActiveSelf)
            Showing();
        else
            GameObject.SetActive(true);
    }

    /// <summary>The amount list: the cost of that many, and whether it can be paid.</summary>
    public void ChangeDropdownValue(int value)
    {
        _currentCost = value == 0 ? UnitPrice : value * 5 * UnitPrice;
        _costText?.Text = Numbers.Text(_currentCost);
        _baitBuyButton?.Interactable = Balance >= _currentCost;
    }

    /// <summary>A keypad key: 0 to 9 a digit, 10 erase. The first digit replaces the number shown, as does one over a 0.</summary>
    public void ClickKeyboardPad(int num)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        PressKey(num);
    }

    /// <summary>What a key does besides its click, for keys that click by themselves.</summary>
    public void PressKey(int num)
    {
        string shown = _dropdownText?.Text ?? "0";
        string next;
        if (num == EraseKey || (!_isFirstPad && shown != "0"))
        {
            next = num == EraseKey ? (shown.Length >= 2 ? shown[..^1] : "0") : shown + Numbers.Text(num);
            if (Numbers.ReadWhole(next, out int count) != WholeNumber.Fits || count > MaxCount)
                next = Numbers.Text(MaxCount);
        }
        else
        {
            next = Numbers.Text(num);
            _isFirstPad = false;
        }

        // The amount list goes back to its first option, which writes its caption; the keypad's number goes over it.
        _dropdown?.Value = 0;
        _dropdownText?.Text = next;
        _currentCost = ShownCount() * UnitPrice;
        _costText?.Text = Numbers.Text(_currentCost);
        _baitBuyButton?.Interactable = Balance >= _currentCost && _currentCost > 0;
    }

    public void ClickKeyboardButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (_keyboard is null)
            return;
        if (_keyboard.ActiveSelf)
        {
            _keyboard.SetActive(false);
            return;
        }

        _isFirstPad = true;
        _keyboard.SetActive(true);
    }

    public void KeyboardOff()
    {
        _isFirstPad = true;
        _keyboard?.SetActive(false);
    }

    /// <summary>How many the buy asks for: the cost over the unit price, 0 for an item that costs nothing (bought as one).</summary>
    public int ChosenCount() => UnitPrice == 0 ? 0 : _currentCost / UnitPrice;

    /// <summary>Only bait boxes, gold and pearls are bought by count.</summary>
    public static bool IsCounted(Item i) => i.Type is eItemType.BaitBox or eItemType.Gold or eItemType.Pearl;

    /// <summary>Whether an item bought one at a time is owned already. Baits and paste baits count as owned, so none is sold singly.</summary>
    public bool IsOwned(Item i)
    {
        UserData user = User;
        return i.Type switch
        {
            eItemType.Pass => i.serialNumber switch
            {
                0 => user._haveJeongdongjinPass,
                1 => user._haveSkywayPass,
                _ => user._haveHomerspitPass,
            },
            eItemType.Rod => user.GetRodDictionary().GetValueOrDefault(i.Index) == 1,
            eItemType.Reel => user.GetReelDictionary().GetValueOrDefault(i.Index) == 1,
            eItemType.Float => user.GetFloatDictionary().GetValueOrDefault(i.Index) == 1,
            eItemType.Sinker => user.GetSinkerDictionary().GetValueOrDefault(i.Index) == 1,
            _ => true,
        };
    }

    protected override void OnEnable() => Showing();

    /// <summary>Each showing: the balance in the item's currency, the description folded, the count back to 1.</summary>
    private void Showing()
    {
        UserData user = User;
        (_currentHaveGold, _currentHavePearl) = (user._gold, user._pearl);
        _itemInfoObject?.SetActive(false);
        _isInfoOn = false;
        _haveMoneyText?.Text = Numbers.Text(Balance);
        if (Balance < UnitPrice)
        {
            _buyButton?.Interactable = false;
            _baitBuyButton?.Interactable = false;
        }

        _dropdownText?.Text = "1";
    }

    private int ShownCount() => Numbers.ReadWhole(_dropdownText?.Text, out int count) == WholeNumber.Fits ? count : 0;
}
