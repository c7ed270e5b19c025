namespace SeaFishing.Game.Meta;

// The depth field and the close.
public sealed partial class FishingGear
{
    /// <summary>The depth field's end of edit. Empty, 0 or below, or a number too long for the game all give the default depth.</summary>
    public void UpdateDepthLength()
    {
        if (_depthLengthInput is not { } field)
            return;
        DataManager flags = DataManager.INSTANCE;
        flags._depthLength = Numbers.ReadWhole(field.Value, out int depth) == WholeNumber.Fits && depth > 0 ? depth : UserData.DefaultDepth;
        field.SetWithoutNotify(Numbers.Text(flags._depthLength));
    }

    /// <summary>The close button. Without a rod and a reel the window stays open and nothing is saved.</summary>
    public void FishingGearOff()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        if (_eq is not { _currentRodItem: not null, _currentReelItem: not null } panel)
        {
            SetRodEssentialMessage(true);
            return;
        }

        DataManager flags = DataManager.INSTANCE;
        Dictionary<string, int> map = User.GetCurrentEquipmentDictionary();
        if (flags._mapType != eMapType.lobby)
        {
            if ((uint)map[EquipmentKeys.Rod] < (uint)_rodList.Count)
                (gameMgr ?? flags._gameManager)?.RodMeshOn(_rodList[map[EquipmentKeys.Rod]].rodMaterial);

            // Deliberately: in the lobby the flag stays set, so the first close on a fishing spot applies the table.
            if (panel._isBaitChange)
            {
                panel._isBaitChange = false;
                flags.CheckBaitProbability();
            }
        }

        map[EquipmentKeys.DepthLength] = flags._depthLength;
        DBManager.INSTANCE.UpdateEquipment();
        GameObject.SetActive(false);
    }

    /// <summary>A float is on: the depth can be set, and shows what it is.</summary>
    internal void OpenDepthField()
    {
        if (_depthLengthInput is not { } field)
            return;
        field.Interactable = true;
        field.SetWithoutNotify(Numbers.Text(DataManager.SoundDepth(DataManager.INSTANCE._depthLength)));
    }

    /// <summary>No float: the depth cannot be set; taking the float off also empties the field.</summary>
    internal void LockDepthField(bool empty)
    {
        if (_depthLengthInput is not { } field)
            return;
        field.Interactable = false;
        if (empty)
            field.SetWithoutNotify("");
    }
}
