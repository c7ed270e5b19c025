using System.Text;

namespace SeaFishing.Game.Meta;

/// <summary>Makes a bait sale and says so; after half a second of real time it closes the sale and the item panel.</summary>
public sealed class BaitSellCheckUI : Behaviour
{
    public UserData? _userData;
    public readonly StringBuilder _sb = new();
    public BaitSellUI? _sellUI;
    public GameObject? _fishingGearEquipUIObject;

    /// <summary>Sells at most what is owned now, in one update of the count and the gold, and shows the notice.</summary>
    public void Init(UserData userData, int volume, int index, BaitSellUI sellUI, GameObject? itemPanel)
    {
        _userData ??= userData;
        (_sellUI, _fishingGearEquipUIObject) = (sellUI, itemPanel);
        Dictionary<int, int> stock = _userData.GetBaitDictionary();

        // A count below 0 sells nothing rather than taking gold back.
        int sold = Math.Clamp(volume, 0, Math.Max(0, stock.GetValueOrDefault(index)));
        _userData._gold = (int)Math.Min(int.MaxValue, _userData._gold + (long)sold * BaitSellUI.PricePerBait);
        stock[index] = stock.GetValueOrDefault(index) - sold;
        _sb.Clear().Append("/bait/").Append(Numbers.Text(index));
        var update = new Dictionary<string, object?> { [_sb.ToString()] = stock[index], ["/_gold"] = _userData._gold };
        if (FishingGear._uniqueInstance is { } gear)
        {
            gear.UpdateBait();
            gear.UpdateGoldPearl();
        }

        DBManager.INSTANCE.UpdateFirebase(update);
        GameObject.SetActive(true);
        StartRoutine(_05secRealDelay.Then(CloseAll));
    }

    public void ClickOKButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        FishingGear._uniqueInstance?.UpdateBait();
        CloseAll();
    }

    /// <summary>Hides the notice alone, and its pending close with it; the sale stands.</summary>
    public void ClickCancelButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(false);
    }

    private void CloseAll()
    {
        _sellUI?.GameObject.SetActive(false);
        _fishingGearEquipUIObject?.SetActive(false);
        GameObject.SetActive(false);
    }
}
