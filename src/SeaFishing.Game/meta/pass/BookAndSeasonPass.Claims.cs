using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

// The claims of a row's free and premium rewards, one at a time or all at once. Each changes memory and the buttons at
// once and never waits for its write, so a second press finds the flag set and grants nothing.
public sealed partial class BookAndSeasonPass
{
    /// <summary>The free reward of a row of the current map's pass: gold or bait, and its flag, in one update.</summary>
    public void ClickFreeButton(int number)
    {
        PlayClickEffectAudio();
        TakeData();
        SetLook(_freeButtons, number, _grayButtonSprite, interactable: false);
        if (_pass?._passInfo is not { } rows || number < 0 || number >= rows.Count || _userData is not { } user)
            return;

        // A flag already set means the reward was paid: after a reload the current row may carry one, and it pays once.
        Dictionary<int, bool>? flags = FlagsOf(free: true);
        if (flags?.GetValueOrDefault(number) == true)
            return;

        PassInfo row = rows[number];
        var update = new Dictionary<string, object?>();
        if (row._type == PassInfo.eFreeRewardType.Bait)
        {
            Dictionary<int, int> stock = user.GetBaitDictionary();
            int count = stock[row._freeBaitDBNumber] = stock.GetValueOrDefault(row._freeBaitDBNumber) + row._freeBaitQuantity;
            update["/bait/" + Numbers.Text(row._freeBaitDBNumber)] = count;
            if (IsShown && _baitList?.ElementAtOrDefault(row._freeBaitDBNumber) is { } bait)
                _getRewardUI?.Init(bait.itemImage, BaitText(bait, row._freeBaitQuantity));
        }
        else
        {
            user._gold += row._freeGold;
            update["/_gold/"] = user._gold;
            if (IsShown)
                _getRewardUI?.Init(_pass._goldSprite, GoldText(row._freeGold));
        }

        if (flags is not null)
        {
            flags[number] = true;
            update["/" + FreeKeyOf(DataManager.INSTANCE._mapType) + "/" + Numbers.Text(number)] = true;
        }

        DBManager.INSTANCE.UpdateFirebase(update);
    }

    /// <summary>The premium gold of a row, and its flag, in one update.</summary>
    /// <remarks>Deliberately does not test the pass: its button is live only for holders, and the HUD calls it only for them.</remarks>
    public void ClickPremiumButton(int number)
    {
        PlayClickEffectAudio();
        TakeData();
        SetLook(_premiumButtons, number, _grayButtonSprite, interactable: false);
        if (_pass?._passInfo is not { } rows || number < 0 || number >= rows.Count || _userData is not { } user)
            return;

        Dictionary<int, bool>? flags = FlagsOf(free: false);
        if (flags?.GetValueOrDefault(number) == true)
            return;

        int gold = rows[number]._premiumGold;
        if (IsShown)
            _getRewardUI?.Init(_pass._goldSprite, GoldText(gold));
        user._gold += gold;
        var update = new Dictionary<string, object?>();
        if (flags is not null)
        {
            flags[number] = true;
            update["/" + PremiumKeyOf(DataManager.INSTANCE._mapType) + "/" + Numbers.Text(number)] = true;
        }
        else
        {
            Log.Info("뭔가 이상하다. 맵 선택이 안되어있다.");
        }

        update["_gold"] = user._gold;
        DBManager.INSTANCE.UpdateFirebase(update);
    }

    /// <summary>Every reward left on the done rows of the current map, in one update; nothing at all when none is left.</summary>
    public void ClickGetAllRewardButton()
    {
        eMapType map = DataManager.INSTANCE._mapType;
        if (map is not (eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit))
            return;
        TakeData();
        if (_pass?._passInfo is not { } rows || _userData is not { } user)
            return;

        int done = Math.Min(user.PassIndexOn(map), rows.Count);
        MapProgress progress = user.ProgressOn(map);
        var update = new Dictionary<string, object?>();
        int gold = 0;
        for (int i = 0; i < done; i++)
        {
            if (progress.FreeRewards.GetValueOrDefault(i))
                continue;
            progress.FreeRewards[i] = true;
            update["/" + FreeKeyOf(map) + "/" + Numbers.Text(i)] = true;
            SetLook(_freeButtons, i, _grayButtonSprite, interactable: false);
            PassInfo row = rows[i];
            if (row._type == PassInfo.eFreeRewardType.Bait)
            {
                Dictionary<int, int> stock = user.GetBaitDictionary();
                // One entry per bait: a later row of the same bait overwrites it with the count after both.
                update["/bait/" + Numbers.Text(row._freeBaitDBNumber)] =
                    stock[row._freeBaitDBNumber] = stock.GetValueOrDefault(row._freeBaitDBNumber) + row._freeBaitQuantity;
            }
            else
            {
                gold += row._freeGold;
            }
        }

        if (user.HavePassOn(map))
        {
            for (int i = 0; i < done; i++)
            {
                if (progress.PremiumRewards.GetValueOrDefault(i))
                    continue;
                progress.PremiumRewards[i] = true;
                update["/" + PremiumKeyOf(map) + "/" + Numbers.Text(i)] = true;
                SetLook(_premiumButtons, i, _grayButtonSprite, interactable: false);
                gold += rows[i]._premiumGold;
            }
        }

        if (update.Count == 0)
            return;

        user._gold += gold;
        update["/_gold/"] = user._gold;
        DBManager.INSTANCE.UpdateRewardState(update);
        _getAllRewardUI?.SetActive(true);
    }

    /// <summary>Whether a row's free reward of the current map was taken; the HUD asks before it claims.</summary>
    public bool IsFreeRewardTaken(int number) => FlagsOf(free: true)?.GetValueOrDefault(number) == true;

    /// <summary>Whether a row's premium reward of the current map was taken.</summary>
    public bool IsPremiumRewardTaken(int number) => FlagsOf(free: false)?.GetValueOrDefault(number) == true;

    /// <summary>"골드 500개".</summary>
    public static string GoldText(int gold) => "골드 " + Numbers.Text(gold) + "개";

    /// <summary>"지렁이 5개".</summary>
    public static string BaitText(Item bait, int quantity) => bait.korName + " " + Numbers.Text(quantity) + "개";

    private bool IsShown => GameObject.ActiveInHierarchy && (_passObject is null || _bookObject is not null);

    /// <summary>The current map's claim flags; the tutorial marks Jeongdongjin's; null on a map without a pass.</summary>
    private Dictionary<int, bool>? FlagsOf(bool free)
    {
        UserData user = _userData ?? DBManager.INSTANCE.GetUserData();
        eMapType? map = PassMapOf(DataManager.INSTANCE._mapType);
        if (map is not { } pass)
            return null;
        MapProgress progress = user.ProgressOn(pass);
        return free ? progress.FreeRewards : progress.PremiumRewards;
    }

    private static eMapType? PassMapOf(eMapType map) => map switch
    {
        eMapType.jeongdongjin or eMapType.tutorial => eMapType.jeongdongjin,
        eMapType.skyway or eMapType.homerspit => map,
        _ => null,
    };

    private string FreeKeyOf(eMapType map) => PassMapOf(map) switch
    {
        eMapType.skyway => _skywayFreeReward,
        eMapType.homerspit => _homerspitFreeReward,
        _ => _jeongdongjinFreeReward,
    };

    private string PremiumKeyOf(eMapType map) => PassMapOf(map) switch
    {
        eMapType.skyway => _skywayPreReward,
        eMapType.homerspit => _homerspitPreReward,
        _ => _jeongdongjinPreReward,
    };

    private static void SetLook(IReadOnlyList<Button> buttons, int row, Sprite? sprite, bool interactable)
    {
        if (buttons.ElementAtOrDefault(row) is not { } button)
            return;
        button.Interactable = interactable;
        button.GameObject.Get<UiImage>()?.Sprite = sprite;
    }
}
