using SeaFishing.Engine.Drawing;
using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Meta;

/// <summary>The fish panel: every kept fish of one species in the tank on view, each to be moved to another tank or sold.</summary>
public sealed class FishInfoUI : Behaviour
{
    /// <summary>The quest step that a fish sold from a tank counts for.</summary>
    public const int SaleQuest = 16;

    public GameObject? _slotParent;
    public UiText? _nameText;
    public AquariumManager? _aquariumManager;
    public BuyAquariumUI? _buyUI;
    public Sprite? _blueButtonSprite;
    public Sprite? _redButtonSprite;
    public GameObject? _selectAquariumUI;
    public GameObject? _sellConfirmUI;
    public UiImage?[] _aquariumButtonImages = new UiImage?[UserData.AquariumCount];
    public UiText?[] _aquariumButtonCountTexts = new UiText?[UserData.AquariumCount];
    public UiText?[] _aquariumButtonPossessTexts = new UiText?[UserData.AquariumCount];

    /// <summary>The move panel's tank buttons themselves, which the panel enables and disables.</summary>
    public Button?[] _aquariumButtons = new Button?[UserData.AquariumCount];

    public List<int> _aquariumCountList = [];
    public UserData? _userData;

    /// <summary>The tank's own list of the species shown, not a copy.</summary>
    public List<stFishInfo> _fishInfoLIst = [];

    public AquariumFishInfoSlot[] _slots = [];
    public stFishInfo _stFishInfo;
    public int _currentAquariumNumber;
    public AquariumUI? _aquariumUI;
    public int _currentFishListIndex;

    /// <summary>Sizes the scene's list to the rows shown, so that it scrolls no further than the last.</summary>
    public Action<int>? _fitRows;

    private UserData User => _userData ??= DBManager.INSTANCE.GetUserData();

    /// <summary>Collects the rows, in the order the scene set them.</summary>
    public void InitSlot()
    {
        if (_slotParent is null)
            return;
        _slots = new AquariumFishInfoSlot[_slotParent.Children.Count];
        for (int i = 0; i < _slots.Length; i++)
            _slots[i] = _slotParent.Child(i).Get<AquariumFishInfoSlot>();
    }

    public void OnFishInfoSlot(List<stFishInfo> list, int currentAquariumNumber)
    {
        (_fishInfoLIst, _currentAquariumNumber) = (list, currentAquariumNumber);
        if (list.Count > 0)
            _nameText?.Text = list[0]._name;
        FillRows();
    }

    /// <summary>The panel after a move or a sale: the species' list of the tank on view, rows and all.</summary>
    public void UpdateInfoSlot(stFishInfo fish)
    {
        _fishInfoLIst = User.SelectAquariumDictionary(_currentAquariumNumber).GetValueOrDefault(fish._fishNumber) ?? [];
        if (_fishInfoLIst.Count > 0)
            _nameText?.Text = _fishInfoLIst[0]._name;
        FillRows();
    }

    public void ClickShiftButton(int listIndex, stFishInfo fish)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        (_currentFishListIndex, _stFishInfo) = (listIndex, fish);
        _selectAquariumUI?.SetActive(true);
        SelectAquariumUIUpdate();
    }

    /// <summary>The move panel's tank buttons, from the record's counts: a tank not owned offers its purchase, a full one is closed.</summary>
    public void SelectAquariumUIUpdate()
    {
        _aquariumCountList = User.GetAquariumCountState();
        for (int i = 0; i < _aquariumCountList.Count; i++)
        {
            int count = _aquariumCountList[i];
            _aquariumButtons[i]?.Interactable = true;
            if (count < 0)
            {
                _aquariumButtonImages[i]?.Sprite = _redButtonSprite;
                _aquariumButtonCountTexts[i]?.Text = "구매하기";
                _aquariumButtonPossessTexts[i]?.Text = "";
                continue;
            }

            _aquariumButtonImages[i]?.Sprite = _blueButtonSprite;
            _aquariumButtonCountTexts[i]?.Text = Numbers.Text(count) + " / " + Numbers.Text(UserData.AquariumCapacity);
            _aquariumButtonPossessTexts[i]?.Text = "보유 중";
            if (count == UserData.AquariumCapacity)
                _aquariumButtons[i]?.Interactable = false;
        }
    }

    /// <summary>Moves the chosen fish to another tank; a tank not owned offers its purchase instead, and the fish stays.</summary>
    public void ClickFishSave(int aquariumNum)
    {
        int current = _currentAquariumNumber;
        if (aquariumNum == current)
            return;

        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        UserData user = User;
        if (user.GetAquariumCountState()[aquariumNum] < 0)
        {
            // Deliberately: tanks 3 and 4 are sold nowhere, so for them the click is all.
            if (TankPurchase.Prices[aquariumNum] is { } cost)
                _buyUI?.Init(cost, aquariumNum, _aquariumUI?.PictureOf(aquariumNum), user, _aquariumUI!);
            return;
        }

        stFishInfo fish = _stFishInfo;
        if (!TakeChosen(user, current, fish, out List<stFishInfo> from))
            return;

        user.UpdateCountStateList(current, aquariumNum);
        from.RemoveAt(_currentFishListIndex);
        Dictionary<int, List<stFishInfo>> target = user.SelectAquariumDictionary(aquariumNum);
        if (!target.TryGetValue(fish._fishNumber, out List<stFishInfo>? to))
            target[fish._fishNumber] = to = [];
        to.Add(fish);
        DBManager.INSTANCE.ShiftFish(current, aquariumNum, fish);
        _aquariumManager?.ShiftFish(fish, current, aquariumNum);
        _aquariumUI?.CheckAquariumPossessState();
        _selectAquariumUI?.SetActive(false);
    }

    public void ClickSellButton(int index, stFishInfo fish)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        (_currentFishListIndex, _stFishInfo) = (index, fish);
        _sellConfirmUI?.SetActive(true);
    }

    /// <summary>Sells the chosen fish for its price.</summary>
    public void ClickSellOKButton()
    {
        UserData user = User;
        int current = _currentAquariumNumber;
        stFishInfo fish = _stFishInfo;
        if (!TakeChosen(user, current, fish, out List<stFishInfo> list))
        {
            _sellConfirmUI?.SetActive(false);
            return;
        }

        AudioManager.PlayOneShot(eEffectSoundType.coin);
        if (PassQuest.IsCurrentAnywhere(user, SaleQuest))
            PassQuest.ReportCommon(SaleQuest);
        user.UpdateCountStateList(isPlus: false, current);

        stFishInfo sold = list[_currentFishListIndex];
        if (user._haveRepresentFish && sold._key == user.GetRepresentFish()._key)
        {
            user._haveRepresentFish = false;
            DBManager.INSTANCE.UpdateFirebase(DBManager.ToDictionary("/_haveRepresentFish/", false));
        }

        user._gold += sold._price;

        // Deliberately: plain digits until the scene's own refresh writes the balance grouped again.
        _aquariumUI?._goldText?.Text = Numbers.Text(user._gold);
        DBManager.INSTANCE.SellFish(current, fish);
        list.RemoveAt(_currentFishListIndex);
        _aquariumManager?.SellFish(fish, current);
        _aquariumUI?.CheckAquariumPossessState();
        _sellConfirmUI?.SetActive(false);
    }

    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        GameObject.SetActive(false);
    }

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    protected override void OnFirstFrame()
    {
        _aquariumManager?._fishInfoUI = this;
        _userData = DBManager.INSTANCE.GetUserData();
    }

    /// <summary>
    /// The tank's list that holds the chosen fish at its row. A fish without a usable key, or one that is not where its row
    /// says, is refused: every kept fish has a key, so only a damaged record gets here, and its write would name the whole tank.
    /// </summary>
    private bool TakeChosen(UserData user, int current, stFishInfo fish, out List<stFishInfo> list)
    {
        list = user.SelectAquariumDictionary(current).GetValueOrDefault(fish._fishNumber) ?? [];
        int at = _currentFishListIndex;
        if (DbKey.IsValid(fish._key ?? "") && at >= 0 && at < list.Count && list[at]._key == fish._key)
            return true;

        Log.Warning("A fish without a usable key, or not in its row, is neither moved nor sold.");
        return false;
    }

    private void FillRows()
    {
        _fitRows?.Invoke(Math.Min(_fishInfoLIst.Count, _slots.Length));
        for (int i = 0; i < _slots.Length; i++)
        {
            if (i < _fishInfoLIst.Count)
                _slots[i].InitFishInfoSlot(_fishInfoLIst[i], this);
            else
                _slots[i].OffSlot();
        }
    }
}
