/*
 * Carries one chosen item from a press on a gear row to the player's answer. Slot.ClickSlot calls
 * Init, which stores the item and its tab, finds the equipped item through the equipment map and
 * the matching catalogue list, and then shows either a notice or the filled panel. The equip and
 * sell buttons work on what Init stored, so it has to run before them. Equipping is handed to
 * Equipment.ChangeItem and selling to BaitSellUI; nothing here writes to the map.
 */
namespace SeaFishing.Game.Meta;

/// <summary>
/// The item panel that a row of the gear window opens: the item chosen beside the one now in its slot, with equip and
/// cancel, and for baits a sell button. A float or sinker under a lure, or an item already equipped, gets a notice instead.
/// </summary>
public sealed class FishingGearEquipUI : Behaviour
{
    /// <summary>
    /// Init reads the map with the plain indexer, which throws on a missing key, so an empty slot
    /// must be present as NotEquipped rather than absent.
    /// </summary>
    public readonly string _rodText = EquipmentKeys.Rod, _reelText = EquipmentKeys.Reel, _baitText = EquipmentKeys.Bait;
    public readonly string _pastebaitText = EquipmentKeys.Pastebait, _floatText = EquipmentKeys.Float, _sinkerText = EquipmentKeys.Sinker;

    /// <summary>The kind's caption, by gear tab.</summary>
    public readonly string[] _itemTypeTextArray = ["낚싯대", "릴", "일반 미끼", "루어 미끼", "밑밥", "찌/봉돌"];

    /// <summary>
    /// Null until the first Init; the equip and sell buttons do nothing while it is null.
    /// </summary>
    public Item? _currentItem;

    /// <summary>The gear tab that the row came from.</summary>
    public int _currentButtonNumber;

    /// <summary>What the map holds for the chosen item's kind, -1 for nothing.</summary>
    public int _currentItemIndex = UserData.NotEquipped;
    public UiText? _itemTypeText;
    public UiImage? _prevItemImage, _currentItemImage;
    public UiText? _prevItemNameText, _prevItemInfoText, _currentItemNameText, _currentItemInfoText;
    public GameObject? _noneObject, _normalButtonObject, _baitButtonObject;
    public OverlapObject? _overlapObject, _isLureObject;
    public Button? _sellButton;
    public Equipment? _eq;
    public BaitSellUI? _sellUI;

    /// <summary>
    /// Asked for on each use instead of kept, so the panel works on the record that DBManager
    /// returns at that moment.
    /// </summary>
    public UserData _userData => DBManager.INSTANCE.GetUserData();

    public Dictionary<string, int> _currentEquipmentDictionary => _userData.GetCurrentEquipmentDictionary();

    /// <summary>Opens the panel for a row's item, or a notice that refuses it.</summary>
    public void Init(Item currentItem, int buttonNumber)
    {
        Dictionary<string, int> map = _currentEquipmentDictionary;
        ItemData catalogue = ItemData.Instance;
        (_currentItem, _currentButtonNumber) = (currentItem, buttonNumber);
        // Lures lie in the bait list with typeNum 1 and share the bait's map entry. The
        // NotEquipped test has to come before the lookup, because -1 would index outside the list.
        if (currentItem.Type is eItemType.Float or eItemType.Sinker && map[_baitText] is var bait and not UserData.NotEquipped
            && catalogue.baitItemDB[bait].typeNum == 1)
        {
            _isLureObject?.Show();
            return;
        }

        // The map value is a position in the catalogue list of the same kind: on the rod tab, 3
        // means rodItemDB[3].
        _currentItemIndex = map[KeyOf(buttonNumber, currentItem)];
        Item? equipped = _currentItemIndex == UserData.NotEquipped ? null : ListOf(buttonNumber, currentItem, catalogue)[_currentItemIndex];
        if (equipped is not null && equipped.serialNumber == currentItem.serialNumber)
        {
            _overlapObject?.Show();
            return;
        }

        // Decided by item type, not by tab, so lures get the sell button too.
        bool isBait = currentItem.Type == eItemType.Bait;
        _baitButtonObject?.SetActive(isBait);
        _normalButtonObject?.SetActive(!isBait);
        _sellButton?.Interactable = !DataManager.INSTANCE._tutorialIsInProgress;
        // The cast folds both bounds into one test: -1 becomes 4294967295, which is not below 6,
        // and gives an empty caption.
        _itemTypeText?.Text = (uint)buttonNumber < (uint)_itemTypeTextArray.Length ? _itemTypeTextArray[buttonNumber] : "";
        _noneObject?.SetActive(equipped is null);
        ShowItem(equipped, _prevItemImage, _prevItemNameText, _prevItemInfoText);
        ShowItem(currentItem, _currentItemImage, _currentItemNameText, _currentItemInfoText);
        GameObject.SetActive(true);
    }

    /// <summary>Equips the chosen item; when it is what the slot shows already, nothing happens and the panel stays.</summary>
    public void ClickEqipButton()
    {
        if (_eq is not { } panel || _currentItem is not { } item)
            return;
        (eEffectSoundType sound, Item? shown, int slot)? row = _currentButtonNumber switch
        {
            FishingGear.RodTab => (eEffectSoundType.equipRod, panel._currentRodItem, Equipment.RodSlot),
            FishingGear.ReelTab => (eEffectSoundType.equipReel, panel._currentReelItem, Equipment.ReelSlot),
            FishingGear.BaitTab => (eEffectSoundType.equipBait, panel._currentBaitItem, Equipment.BaitSlot),
            FishingGear.LureTab => (eEffectSoundType.equipLureBait, panel._currentBaitItem, Equipment.LureSlot),
            FishingGear.PastebaitTab => (eEffectSoundType.equipPastebait, panel._currentPastebaitItem, Equipment.PastebaitSlot),
            FishingGear.FloatSinkerTab when item.Type == eItemType.Float => (eEffectSoundType.equipFloat, panel._currentFloatItem, Equipment.FloatSlot),
            FishingGear.FloatSinkerTab => (eEffectSoundType.equipSinker, panel._currentSinkerItem, Equipment.SinkerSlot),
            _ => null,
        };
        if (row is { } equip)
        {
            // Played before the comparison, so pressing equip on the item already shown is still
            // heard.
            AudioManager.PlayOneShot(equip.sound);
            if (equip.shown == item)
                return;
            // Baits and lures are compared with the same current bait above, but go to different
            // slot numbers here.
            panel.ChangeItem(item, equip.slot);
        }

        GameObject.SetActive(false);
    }

    public void ClickCancelButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the bait sale; refused until the tutorial is done.</summary>
    public void ClickSellButton()
    {
        if (!DataManager.INSTANCE._tutorialIsDone || _currentItem is not { } bait)
            return;
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        // A bait with no entry in the owned table is passed on with a count of 0.
        _sellUI?.Init(_userData, bait, _userData.GetBaitDictionary().GetValueOrDefault(bait.Index), GameObject);
    }

    /// <summary>
    /// A null item blanks both texts and hides the image, which clears what an earlier item left in
    /// the equipped half.
    /// </summary>
    private static void ShowItem(Item? item, UiImage? image, UiText? name, UiText? info)
    {
        if (image is not null)
        {
            image.Sprite = item?.itemImage;
            image.GameObject.SetActive(item is not null);
        }

        name?.Text = item?.korName ?? "";
        info?.Text = item?.itemInfo ?? "";
    }

    /// <summary>
    /// Baits and lures both fall to the last arm and so share one map entry. On the float and
    /// sinker tab the item's type decides.
    /// </summary>
    private string KeyOf(int tab, Item item) => tab switch
    {
        FishingGear.RodTab => _rodText,
        FishingGear.ReelTab => _reelText,
        FishingGear.PastebaitTab => _pastebaitText,
        FishingGear.FloatSinkerTab => item.Type == eItemType.Float ? _floatText : _sinkerText,
        _ => _baitText,
    };

    /// <summary>
    /// Must branch exactly as KeyOf does: an index read under one key but looked up in another
    /// kind's list would give the wrong item or run past the end.
    /// </summary>
    private static IReadOnlyList<Item> ListOf(int tab, Item item, ItemData catalogue) => tab switch
    {
        FishingGear.RodTab => catalogue.rodItemDB,
        FishingGear.ReelTab => catalogue.reelItemDB,
        FishingGear.PastebaitTab => catalogue.pasetbaitItemDB,
        FishingGear.FloatSinkerTab => item.Type == eItemType.Float ? catalogue.floatItemDB : catalogue.sinkerItemDB,
        _ => catalogue.baitItemDB,
    };
}
