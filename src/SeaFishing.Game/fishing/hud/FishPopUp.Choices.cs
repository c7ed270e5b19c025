using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Fishing;

// The player's two ways out of a normal catch, selling and keeping, and the one of a match catch.
public sealed partial class FishPopUp
{
    /// <summary>The quest steps that a fish kept in an aquarium counts for, whatever its grade.</summary>
    private static readonly int[] KeepingQuests = [1, 4, 9, 14, 19, 24, 29];

    /// <summary>The quest step that only a rare fish kept in an aquarium counts for.</summary>
    private const int RareKeepingQuest = 28;

    /// <summary>What an aquarium that is not owned costs in the purchase window, by aquarium; the others cannot be bought here.</summary>
    private static readonly int?[] AquariumPrices = [null, 80_000, 150_000, null, null];

    /// <summary>Opens or closes the sale's confirmation.</summary>
    public void SellClick(bool isSet)
    {
        AudioManager.PlayOneShot(isSet ? eEffectSoundType.mainClick : eEffectSoundType.exit);
        sellPopup?.SetActive(isSet);
    }

    /// <summary>Sells the fish for its price.</summary>
    public void ConfirmClick()
    {
        AudioManager.PlayOneShot(eEffectSoundType.coin);
        PlayBGM();
        UserData user = User;
        user._gold += _price;
        DBManager.INSTANCE.UpdateFirebase(DBManager.ToDictionary("/_gold/", user._gold));

        gameMgr?.GageOn();
        inGameUiMgr?.SetBackState();
        characterMgr?.ResetPos();
        VacataInfo();
        gameMgr?.GageOn();
        gameMgr?.ShowBait();
        StopFlap();
        sellPopup?.SetActive(false);
        gameMgr?._isPause = false;
        inGameUiMgr?.ShowButtons();
        gameMgr?.cameraMgr?.ResetCamera();
        PassManager._uniqueInstance.ToPassManagerAboutFish(_currentFishData);
    }

    /// <summary>Opens or closes the aquarium choice.</summary>
    public void AquariumOn(bool isOn)
    {
        AudioManager.PlayOneShot(isOn ? eEffectSoundType.mainClick : eEffectSoundType.exit);
        _aquariumCountList = User.GetAquariumCountState();
        if (isOn)
            UpdateAquariumState();
        _aquariumUI?.SetActive(isOn);
    }

    /// <summary>Redraws the aquarium choice from the record's counts; the purchase window calls it after a purchase.</summary>
    public void UpdateAquariumState()
    {
        _aquariumCountList = User.GetAquariumCountState();
        for (int i = 0; i < _aquariumCountList.Count; i++)
        {
            int count = _aquariumCountList[i];
            _aquariumButtons.ElementAtOrDefault(i)?.Interactable = true;
            UiImage? look = _aquariumButtonImages.ElementAtOrDefault(i);
            UiText? countText = _aquariumButtonCountTexts.ElementAtOrDefault(i);
            UiText? possessText = _aquariumButtonPossessTexts.ElementAtOrDefault(i);
            if (count < 0)
            {
                look?.Sprite = _redButtonSprite;
                countText?.Text = "구매하기";
                possessText?.Text = "";
                continue;
            }

            bool full = count >= AquariumCapacity;
            look?.Sprite = full ? _grayButtonSprite : _blueButtonSprite;
            if (full)
                _aquariumButtons.ElementAtOrDefault(i)?.Interactable = false;
            countText?.Text = Numbers.Text(count) + " / " + Numbers.Text(AquariumCapacity);
            possessText?.Text = "보유 중";
        }
    }

    /// <summary>Keeps the fish in an aquarium 0 to 4: if it is owned and has room, else offers to buy it or says it is full.</summary>
    public void ClickFishSave(int aquariumNum)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        UserData user = User;
        _aquariumCountList = user.GetAquariumCountState();
        if (aquariumNum < 0 || aquariumNum >= _aquariumCountList.Count)
            return;

        int count = _aquariumCountList[aquariumNum];
        if (count < 0)
        {
            // Deliberately: the aquariums that the shop alone sells only make the click here.
            if (AquariumPrices[aquariumNum] is { } cost)
                _buyUI?.Init(cost, aquariumNum, _bgSprites.ElementAtOrDefault(aquariumNum), user, this);
            return;
        }

        if (count >= AquariumCapacity)
        {
            _aquariumFullUI?.SetActive(true);
            MakeDelay(1, () => _aquariumFullUI?.SetActive(false));
            return;
        }

        user.UpdateCountStateList(isPlus: true, aquariumNum);
        int quest = DataManager.INSTANCE._mapType is var map and (eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit)
            ? user.PassIndexOn(map)
            : 0;
        PassManager pass = PassManager._uniqueInstance;
        if (KeepingQuests.Contains(quest))
            pass.ToPassManagerAboutAction();
        if (quest == RareKeepingQuest && _currentFishData.gradeType == eFishType.Rare)
            pass.ToPassManagerAboutAction();
        pass.ToPassManagerAboutFish(_currentFishData);

        _fishInfo.SetKey(DBManager.INSTANCE.AddAquariumFish(aquariumNum, _fishInfo));
        Dictionary<int, List<stFishInfo>> aquarium = user.SelectAquariumDictionary(aquariumNum);
        if (!aquarium.TryGetValue(_fishInfo._fishNumber, out List<stFishInfo>? kept))
            aquarium[_fishInfo._fishNumber] = kept = [];
        kept.Add(_fishInfo);

        ResetOption();
        gameMgr?.GageOn();
        gameMgr?.ShowBait();
        gameMgr?._isPause = false;
        PlayBGM();
        _aquariumUI?.SetActive(false);
    }

    /// <summary>Closes a match catch.</summary>
    public void ClickOKButton_Match()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        PlayBGM();
        gameMgr?.GageOn();
        VacataInfo();
        gameMgr?.GageOn();
        gameMgr?.ShowBait();
        StopFlap();
        gameMgr?._isPause = false;
    }

    /// <summary>Back to the first info sub-panel.</summary>
    public void CloseBtn()
    {
        StopFlap();
        fishInfoPanel.ElementAtOrDefault(1)?.SetActive(false);
        fishInfoPanel.ElementAtOrDefault(0)?.SetActive(true);
    }
}
