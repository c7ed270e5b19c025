/*
 * Keeps the record's equipment map, the current item fields and the panel's pictures and names in
 * step as tackle goes on or off, and calls DataManager's hooks where a case has one. ChangeItem
 * puts an item on, through PutBait for baits and lures; ClickEquipmentSlot takes one off, and
 * PutBait also calls it when a lure displaces float and sinker. The two number their slots
 * differently: 4 is paste bait to ChangeItem but the float to ClickEquipmentSlot.
 */
namespace SeaFishing.Game.Meta;

// Putting tackle on and taking it off.
public sealed partial class Equipment
{
    /// <summary>Equips an item in a slot: 0 rod, 1 reel, 2 plain bait, 3 lure, 4 paste bait, 5 float, 6 sinker.</summary>
    public void ChangeItem(Item i, int num)
    {
        // An unknown slot number, or an item already worn, ends here without a sound. The index is
        // compared with the map, so the key must exist in it.
        if (SlotKey(num) is not { } key || _currentEquipmentDictionary[key] == i.Index)
            return;

        DataManager flags = DataManager.INSTANCE;
        switch (num)
        {
            case RodSlot:
                AudioManager.PlayOneShot(eEffectSoundType.equipRod);
                // RodSlot also serves as the name text's position because rod and reel are 0 and 1
                // in both numberings; the later cases need the Panel constants.
                _currentRodItem = Put(i, key, _rodImage, RodSlot);
                flags.UpdateEquipmentRod(i);
                break;
            case ReelSlot:
                AudioManager.PlayOneShot(eEffectSoundType.equipReel);
                _currentReelItem = Put(i, key, _reelImage, ReelSlot);
                flags.UpdateEquipmentReel(i);
                // Only reels 5 and 6 count, and only while the Skyway quest index is 6. Put has
                // already written the map when the check runs.
                if (i.Index is >= FirstBigReel and <= LastBigReel && _userData._currentSkywayPassIndex == SkywayReelQuest)
                    PassManager._uniqueInstance.CheckClearPassAboutAction_Skyway();
                break;
            case PastebaitSlot:
                AudioManager.PlayOneShot(eEffectSoundType.equipPastebait);
                flags._currentPastebaitNumber_forTutorial = i.Index;
                _currentPastebaitItem = Put(i, key, _pastebaitImage, PanelPastebait);
                _pastebaitQuantity?.Text = Numbers.Text(_userData.GetPasteBaitDictionary().GetValueOrDefault(i.Index));
                break;
            // With a lure on, this guard fails and no other case matches, so the float is refused
            // silently and the map stays untouched. The sinker case works the same way.
            case FloatSlot when !IsLure(_currentBaitItem):
                AudioManager.PlayOneShot(eEffectSoundType.equipFloat);
                _currentFloatItem = Put(i, key, _floatImage, PanelFloat);
                _fishingGear?.OpenDepthField();
                flags.UpdateEquipmentFloatOn();
                break;
            case SinkerSlot when !IsLure(_currentBaitItem):
                AudioManager.PlayOneShot(eEffectSoundType.equipSinker);
                _currentSinkerItem = Put(i, key, _sinkerImage, PanelSinker);
                flags.UpdateEquipmentSinkerOn(i._sinkerWeight);
                break;
            // Both numbers lead to one map key, so bait and lure replace each other. PutBait tells
            // them apart by the item's type, not by the slot number.
            case BaitSlot or LureSlot:
                PutBait(i, key, flags);
                break;
        }
    }

    /// <summary>Takes off what a slot holds: 0 rod, 1 reel, 2 bait, 3 paste bait, 4 float, 5 sinker.</summary>
    public void ClickEquipmentSlot(int num)
    {
        // Deliberately: the sound comes first, also for an empty slot, so that every press of a slot is heard.
        AudioManager.PlayOneShot(eEffectSoundType.equipRemove);
        Dictionary<string, int> map = _currentEquipmentDictionary;
        DataManager flags = DataManager.INSTANCE;
        // Each guard asks for a current item, so an empty slot writes nothing to the map and calls
        // no hook.
        switch (num)
        {
            case RodSlot when _currentRodItem is not null:
                map[EquipmentKeys.Rod] = UserData.NotEquipped;
                _currentRodItem = null;
                Blank(_rodImage, RodSlot);
                break;
            case ReelSlot when _currentReelItem is not null:
                map[EquipmentKeys.Reel] = UserData.NotEquipped;
                _currentReelItem = null;
                Blank(_reelImage, ReelSlot);
                break;
            case PanelBait when _currentBaitItem is { } bait:
                // Uncovers the float and sinker slots, which a lure would have covered; after a
                // plain bait they are already open.
                _fishingGear?.SinkerFloatCoverOff();
                map[EquipmentKeys.Bait] = UserData.NotEquipped;
                // The hook needs the serial number of the bait coming off, which the pattern
                // variable still holds after the field is cleared. _prevBaitItemSerialNumber is
                // left alone, so the next PutBait still passes this bait on as the previous one.
                flags.UpdateEquipmentBaitOff(bait.serialNumber);
                _currentBaitItem = null;
                Blank(_baitImage, PanelBait, _baitQuantity);
                break;
            case PanelPastebait when _currentPastebaitItem is not null:
                map[EquipmentKeys.Pastebait] = UserData.NotEquipped;
                _currentPastebaitItem = null;
                Blank(_pastebaitImage, PanelPastebait, _pastebaitQuantity);
                break;
            case PanelFloat when _currentFloatItem is not null:
                map[EquipmentKeys.Float] = UserData.NotEquipped;
                _currentFloatItem = null;
                Blank(_floatImage, PanelFloat);
                // The counterpart of OpenDepthField in ChangeItem: the depth field is usable only
                // while a float is on.
                _fishingGear?.LockDepthField(empty: true);
                flags.UpdateEquipmentFloatOff();
                break;
            case PanelSinker when _currentSinkerItem is not null:
                map[EquipmentKeys.Sinker] = UserData.NotEquipped;
                _currentSinkerItem = null;
                Blank(_sinkerImage, PanelSinker);
                flags.UpdateEquipmentSinkerOff();
                break;
        }
    }

    /// <summary>
    /// Null marks a number that is no slot, which ChangeItem takes as a reason to do nothing.
    /// </summary>
    private static string? SlotKey(int num) => num switch
    {
        RodSlot => EquipmentKeys.Rod,
        ReelSlot => EquipmentKeys.Reel,
        BaitSlot or LureSlot => EquipmentKeys.Bait,
        PastebaitSlot => EquipmentKeys.Pastebait,
        FloatSlot => EquipmentKeys.Float,
        SinkerSlot => EquipmentKeys.Sinker,
        _ => null,
    };

    private void PutBait(Item i, string key, DataManager flags)
    {
        if (IsLure(i))
        {
            AudioManager.PlayOneShot(eEffectSoundType.equipLureBait);
            // Goes through the normal removal so that map, panel, depth field and hooks all
            // follow. Each call also plays the removal sound, even when that slot is empty.
            ClickEquipmentSlot(PanelFloat);
            ClickEquipmentSlot(PanelSinker);
            _fishingGear?.SinkerFloatCoverOn();
        }
        else
        {
            // Deliberately: the float and sinker that a lure took off stay off; the player puts them on again.
            AudioManager.PlayOneShot(eEffectSoundType.equipBait);
            _fishingGear?.SinkerFloatCoverOff();
        }

        _currentBaitItem = Put(i, key, _baitImage, PanelBait);
        _baitQuantity?.Text = Numbers.Text(_userData.GetBaitDictionary().GetValueOrDefault(i.Index));
        // Read before the assignment at the end of the method replaces it with the new bait's
        // serial number.
        int previous = _prevBaitItemSerialNumber;
        // Subtracting the bait base turns a serial number back into an index: base plus 3 gives 3.
        // A previous value of -1 is passed as it is, since subtracting from it would give a
        // meaningless index.
        flags.UpdateEquipmentBaitOn(i.Index, previous == UserData.NotEquipped ? UserData.NotEquipped : previous - Item.SerialBase(eItemType.Bait));
        // Tells the gear window's close that the bait table needs applying again.
        _isBaitChange = true;
        _prevBaitItemSerialNumber = i.serialNumber;
    }

    /// <summary>
    /// Writes the map, then shows the item and hands it back for the caller to store in its field.
    /// The text argument is a panel number, not the slot number given to ChangeItem.
    /// </summary>
    private Item Put(Item i, string key, UiImage? image, int text)
    {
        _currentEquipmentDictionary[key] = i.Index;
        return Show(i, image, text);
    }
}
