/*
 * Shows the bite and catch banners and runs the pass quest widget from display to claim.
 * RegisterWithQuests hands this HUD to PassManager, and SetQuestContent and QuestClear put a
 * quest's text and state on the widget. Once QuestClear(true) has marked a quest done,
 * ClickPassObject pays its rewards, advances the map's saved index and hands the HUD over again
 * for the next quest. The widget's visibility is kept apart from _isPassOpen, the player's own
 * choice, so that temporary hiding can be undone.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Fishing;

// The banners of the bite and the catch, the pass quest widget with its claim, and the buttons a caught fish hides.
public sealed partial class InGameUIManager
{
    /// <summary>
    /// Compared for equality with the map's pass index, which each claim there raises by one: at 29
    /// a quest is still open, and the claim that makes it 30 ends the chain.
    /// </summary>
    public const int AllClearIndex = 30;

    public readonly string _raiseHash = "Raise";
    public readonly string _catchHash = "Catch";
    public readonly string _questClearText = "패스 퀘스트 완료! <보상 받기>";
    public GameObject? _questContentObject;
    public UiText? _currentContentText, _currentStateText;
    public GameObject? _currentPassObject, _allClearObject;
    public Sprite? _notClearButtonSprite, _clearButtonSprite, _goldSprite;
    /// <summary>
    /// Changed only by the player's toggle here. QuestClear(true), HidePassContent and PassQuestOff
    /// alter what is shown without touching it.
    /// </summary>
    public bool _isPassOpen;
    public UiImage? _passObjectImage;
    public Button? _passObjectButton;
    public bool _currentQuestState;
    public bool _questState = true;
    public BookAndSeasonPass? _seasonpass;
    public GetPassRewardUI? _getRewardUI;

    /// <summary>Shows or resets the banners of the bite and the catch.</summary>
    public void FishingState(int state)
    {
        // States 0 to 2 only switch a banner on, while 4 and 5 first reset the bite indicator so
        // that it does not run on beside the result. Other numbers beyond 7 or below 0 do nothing.
        switch (state)
        {
            case 0:
                fishSuccess_Eng?.SetActive(true);
                break;
            case 1:
                fishFail_Eng?.SetActive(true);
                break;
            case 2:
                fishBitting_Eng?.SetActive(true);
                break;
            case 3:
                ResetBiteIndicator();
                break;
            case 4:
                ResetBiteIndicator();
                fishBiteSuccess_Eng?.SetActive(true);
                break;
            case 5:
                ResetBiteIndicator();
                fishBiteFail_Eng?.SetActive(true);
                break;
            case 6:
                fishBiteSuccess_Eng?.SetActive(false);
                break;
            case 7:
                fishBiteFail_Eng?.SetActive(false);
                break;
        }
    }

    public void SetQuestContent(string content, string currentState)
    {
        _currentContentText?.Text = content;
        _currentStateText?.Text = currentState;
    }

    /// <summary>
    /// A done quest opens the widget even if the player closed it, and a later call with false
    /// returns it to the player's choice. That call leaves the state text alone, so SetQuestContent
    /// must replace the completion message.
    /// </summary>
    public void QuestClear(bool isClear)
    {
        _currentQuestState = isClear;
        _passObjectButton?.Interactable = isClear;
        if (isClear)
        {
            _questContentObject?.SetActive(true);
            _passObjectImage?.Sprite = _clearButtonSprite;
            _currentStateText?.Text = _questClearText;
        }
        else
        {
            _questContentObject?.SetActive(_isPassOpen);
            _passObjectImage?.Sprite = _notClearButtonSprite;
        }
    }

    public void AllClearPassQuest()
    {
        _currentPassObject?.SetActive(false);
        _allClearObject?.SetActive(true);
        _passObjectImage?.Sprite = _notClearButtonSprite;
    }

    /// <summary>Opens or closes the quest widget; not while a fish is on.</summary>
    public void ClickPassQuestButton()
    {
        if (_gameManager is { _currentState: IngameState.fighting })
            return;
        _isPassOpen = !_isPassOpen;
        AudioManager.PlayOneShot(_isPassOpen ? eEffectSoundType.mainClick : eEffectSoundType.exit);
        _questContentObject?.SetActive(_isPassOpen);
    }

    public void HidePassContent() => _questContentObject?.SetActive(false);

    public void ShowPassContent() => _questContentObject?.SetActive(_isPassOpen);

    public void PassQuestOff()
    {
        // Records what is really on screen, since a done quest can be showing while _isPassOpen is
        // false. A second call before SetBackState would record the hidden state and keep the
        // widget hidden.
        _questState = _questContentObject is { ActiveSelf: true };
        _questContentObject?.SetActive(false);
    }

    public void SetBackState() => _questContentObject?.SetActive(_questState);

    public void ShowButtons()
    {
        foreach (GameObject button in _buttonObjects)
            button.SetActive(true);
        if (!_isPassOpen)
            _questContentObject?.SetActive(false);
    }

    /// <summary>Two seconds after the hook lands, the power gauge shows exactly when the hook is out of the water again.</summary>
    public void GageBarSet()
    {
        if (_gameManager is not { _needleInWater: true } || _fishPopup is { ActiveSelf: true })
            return;
        // The needle is checked when the delay ends, not now: a hook reeled in meanwhile shows the
        // gauge, one still in the water hides it.
        MakeDelay(4, () => humanPowerGage?.GameObject.SetActive(_gameManager is { _needleInWater: false }));
    }

    public void ScrollEvent()
    {
    }

    /// <summary>The claim of a done quest: the rewards not yet taken, the popup, and the next quest.</summary>
    public void ClickPassObject()
    {
        if (_getRewardUI is { GameObject.ActiveSelf: true } || _allClearObject is { ActiveSelf: true } || !_currentQuestState)
            return;

        eMapType map = DataManager.INSTANCE._mapType;
        if (map is eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit && _userData is { } user && _seasonpass is { } pass)
        {
            // A reference into the user's data, so index++ below changes the stored value that
            // UpdatePassIndex then saves; n keeps the row being paid.
            ref int index = ref user.PassIndexOn(map);
            int n = index;

            // A row whose flag a lost write left set was paid already: it pays nothing again, and the chain moves on all the same.
            bool free = !pass.IsFreeRewardTaken(n);
            bool premium = user.HavePassOn(map) && !pass.IsPremiumRewardTaken(n);
            if (free)
                pass.ClickFreeButton(n);
            if (premium)
                pass.ClickPremiumButton(n);
            // A row outside the list only loses its popup; the index still advances.
            if (pass._pass?._passInfo is { } steps && n >= 0 && n < steps.Count)
                ShowReward(steps[n], free, premium);
            index++;
            DBManager.INSTANCE.UpdatePassIndex(map);
        }

        // Cleared before the hand-over, so that a state set through QuestClear during it is not
        // overwritten.
        _currentQuestState = false;
        PassManager._uniqueInstance.SetIngameUIManager(this, false);
    }

    /// <summary>Only what the claim granted.</summary>
    private void ShowReward(PassInfo step, bool free, bool premium)
    {
        if (!free && !premium)
            return;

        _getRewardUI?.GameObject.SetActive(true);
        string premiumText = BookAndSeasonPass.GoldText(step._premiumGold);
        if (!free)
        {
            // With the free reward already taken, the premium gold is the only one to show, so it
            // goes through the single-reward layout despite that method's name.
            _getRewardUI?.InitForFree(premiumText, _goldSprite, step._premiumGold);
            return;
        }

        (string text, Sprite? picture, int quantity) = FreeReward(step);
        if (premium)
            _getRewardUI?.InitForPremium(premiumText, _goldSprite, step._premiumGold, text, picture, quantity);
        else
            _getRewardUI?.InitForFree(text, picture, quantity);
    }

    private (string Text, Sprite? Picture, int Quantity) FreeReward(PassInfo step)
    {
        // Any type other than Gold is treated as bait, so such a step needs a valid
        // _freeBaitDBNumber.
        if (step._type == PassInfo.eFreeRewardType.Gold)
            return (BookAndSeasonPass.GoldText(step._freeGold), _goldSprite, step._freeGold);
        Item bait = ItemData.Instance.baitItemDB[step._freeBaitDBNumber];
        return (BookAndSeasonPass.BaitText(bait, step._freeBaitQuantity), bait.itemImage, step._freeBaitQuantity);
    }

    /// <summary>Outside a match and the tutorial, on the three fishing maps, the quest engine fills the widget.</summary>
    private void RegisterWithQuests()
    {
        DataManager flags = DataManager.INSTANCE;
        if (flags._isMatch || flags._tutorialIsInProgress || flags._mapType is not (eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit))
            return;
        if (EngineLoop.Current.Registry.Find<PassManager>() is not { } quests || _userData is not { } user)
            return;
        bool allClear = user.PassIndexOn(flags._mapType) == AllClearIndex;
        if (allClear)
        {
            _currentPassObject?.SetActive(false);
            _allClearObject?.SetActive(true);
        }

        quests.SetIngameUIManager(this, allClear);
    }

    private void ResetBiteIndicator() => fishBitting_Eng?.Find<BiteAnim>()?.OnReset();
}
