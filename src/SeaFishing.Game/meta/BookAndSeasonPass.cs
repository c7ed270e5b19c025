namespace SeaFishing.Game.Meta;

/// <summary>The book and pass screen. So far it grants a step's rewards for the fishing HUD's claim.</summary>
public sealed class BookAndSeasonPass : Behaviour
{
    public Pass? _pass;

    /// <summary>The free reward of a step of the current map's pass: gold or bait, written at once.</summary>
    public void ClickFreeButton(int number)
    {
        if (_pass?._passInfo is not { } steps || number < 0 || number >= steps.Count)
            return;
        PassInfo step = steps[number];
        UserData user = DBManager.INSTANCE.GetUserData();
        if (step._type == PassInfo.eFreeRewardType.Gold)
        {
            user._gold += step._freeGold;
            DBManager.INSTANCE.UpdateFirebase(new() { ["/_gold/"] = user._gold });
        }
        else
        {
            Dictionary<int, int> stock = user.GetBaitDictionary();
            stock[step._freeBaitDBNumber] = stock.GetValueOrDefault(step._freeBaitDBNumber) + step._freeBaitQuantity;
            DBManager.INSTANCE.UpdateFirebase(new() { [$"/bait/{step._freeBaitDBNumber}"] = stock[step._freeBaitDBNumber] });
        }

        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
    }

    /// <summary>The premium gold of a step. Whether the premium pass is held is the caller's test.</summary>
    public void ClickPremiumButton(int number)
    {
        if (_pass?._passInfo is not { } steps || number < 0 || number >= steps.Count)
            return;
        UserData user = DBManager.INSTANCE.GetUserData();
        user._gold += steps[number]._premiumGold;
        DBManager.INSTANCE.UpdateFirebase(new() { ["/_gold/"] = user._gold });
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
    }
}
