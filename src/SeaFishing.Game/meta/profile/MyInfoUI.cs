using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The profile: money, match results and species records, the equipped tackle, the fish of each tank, and the showcase fish
/// that the player picks from them. Choosing, removing and saving the showcase fish is its one write.
/// </summary>
public sealed partial class MyInfoUI : Behaviour
{
    public const int InformationPage = 0;
    public const int EquipmentPage = 1;
    public const int TankPage = 2;

    public readonly Rgba _sundryColor = GradeColours.Sundry;
    public readonly Rgba _normalColor = GradeColours.Normal;
    public readonly Rgba _rareColor = GradeColours.Rare;

    /// <summary>The tanks' names, by tank number.</summary>
    public IReadOnlyList<string> _aquariumNames => TankPurchase.Names;

    public required UiText _goldText { get; init; }

    public required UiText _pearlText { get; init; }

    public required UiText _winText { get; init; }

    public required UiText _loseText { get; init; }

    public required UiText _drawText { get; init; }

    public required UiText _jeongdongjinFishRecord { get; init; }

    public required UiText _skywayFishRecord { get; init; }

    public required UiText _homerspitFishRecord { get; init; }

    /// <summary>Stands in an equipment place with nothing in it.</summary>
    public required Sprite _uimaskSprite { get; init; }

    public required UiImage _rodImage { get; init; }

    public required UiText _rodText { get; init; }

    public required UiImage _reelImage { get; init; }

    public required UiText _reelText { get; init; }

    public required UiImage _baitImage { get; init; }

    public required UiText _baitText { get; init; }

    public required UiImage _pastebaitImage { get; init; }

    public required UiText _pastebaitText { get; init; }

    public required UiImage _floatImage { get; init; }

    public required UiText _floatText { get; init; }

    public required UiImage _sinkerImage { get; init; }

    public required UiText _sinkerText { get; init; }

    /// <summary>By species number, 0 to 99.</summary>
    public required IReadOnlyList<Sprite> _fishSprites { get; init; }

    public required IReadOnlyList<Sprite> _aquariumBGSprites { get; init; }

    public required UiText _aquariumName { get; init; }

    public required GameObject _aquariumNullObject { get; init; }

    public required UiImage _aquariumBG { get; init; }

    public required Sprite _selectButtonSprite { get; init; }

    public required Sprite _unselectButtonSprite { get; init; }

    /// <summary>The tank page's slots, one for each fish a tank can hold.</summary>
    public required MyInfoFishSlot[] _content { get; init; }

    public int _aquariumNumber { get; private set; }

    public required UiImage[] _buttons { get; init; }

    public required GameObject[] _menus { get; init; }

    public UserData _userData { get; private set; } = null!;

    /// <summary>No page button has been pressed yet: the first press comes from the first showing and makes no sound.</summary>
    public bool _isFirst { get; private set; } = true;

    public int _currentButton { get; private set; } = -1;

    public void Init(UserData userData)
    {
        _userData = userData;
        ShowSavedRepresentFish();
        InfomationMenu();
        EquipmentMenu();
        AquariumFishMenu(0);
    }

    public void ClickButton(int num)
    {
        if (!_isFirst)
            AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _isFirst = false;
        if (num == _currentButton)
            return;

        _currentButton = num;
        MenuOnOff(num);
        if (num == EquipmentPage)
            EquipmentMenu();
    }

    public void MenuOnOff(int num)
    {
        for (int i = 0; i < _menus.Length; i++)
        {
            _menus[i].SetActive(i == num);
            _buttons[i].Sprite = i == num ? _selectButtonSprite : _unselectButtonSprite;
        }
    }

    public void InfomationMenu()
    {
        _winText.Text = Numbers.Text(_userData._win);
        _loseText.Text = Numbers.Text(_userData._lose);
        _drawText.Text = Numbers.Text(_userData._draw);

        // Species with a record, not catches.
        _jeongdongjinFishRecord.Text = Numbers.Text(_userData.GetJeongdongjinRankDictionary().Count);
        _skywayFishRecord.Text = Numbers.Text(_userData.GetSkywayRankDictionary().Count);
        _homerspitFishRecord.Text = Numbers.Text(_userData.GetHomerspitRankDictionary().Count);
    }

    public void EquipmentMenu()
    {
        ItemData items = ItemData.Instance;
        Dictionary<string, int> equipped = _userData.GetCurrentEquipmentDictionary();
        ShowItem(_rodImage, _rodText, items.rodItemDB, equipped[EquipmentKeys.Rod]);
        ShowItem(_reelImage, _reelText, items.reelItemDB, equipped[EquipmentKeys.Reel]);
        ShowItem(_baitImage, _baitText, items.baitItemDB, equipped[EquipmentKeys.Bait]);
        ShowItem(_pastebaitImage, _pastebaitText, items.pasetbaitItemDB, equipped[EquipmentKeys.Pastebait]);
        ShowItem(_floatImage, _floatText, items.floatItemDB, equipped[EquipmentKeys.Float]);
        ShowItem(_sinkerImage, _sinkerText, items.sinkerItemDB, equipped[EquipmentKeys.Sinker]);
    }

    /// <summary>Lays a tank's fish into the slots, species after species; a number of no tank shows the first.</summary>
    public void AquariumFishMenu(int num)
    {
        int tank = num is >= 0 and < UserData.AquariumCount ? num : 0;
        _aquariumName.Text = _aquariumNames[tank];
        _aquariumBG.Sprite = _aquariumBGSprites[tank];
        Dictionary<int, List<stFishInfo>> fishes = _userData.SelectAquariumDictionary(tank);
        _aquariumNullObject.SetActive(fishes.Count == 0);

        int k = 0;
        foreach (List<stFishInfo> species in fishes.Values)
        {
            foreach (stFishInfo fish in species)
            {
                if (k == _content.Length)
                    break;
                _content[k++].Init(this, GetColorAccordingToType(fish._fishType), fish._fishType, fish._name, fish._length, fish._weight,
                    fish._price, fish._fishNumber, fish._key);
            }
        }

        for (; k < _content.Length; k++)
            _content[k].GameObject.SetActive(false);
    }

    public void ClickLeftAquariumButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.profileArrow);
        _aquariumNumber = (_aquariumNumber + UserData.AquariumCount - 1) % UserData.AquariumCount;
        AquariumFishMenu(_aquariumNumber);
    }

    public void ClickRightAquariumButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.profileArrow);
        _aquariumNumber = (_aquariumNumber + 1) % UserData.AquariumCount;
        AquariumFishMenu(_aquariumNumber);
    }

    public Rgba GetColorAccordingToType(int type) => GradeColours.Of((eFishType)type, _sundryColor, _normalColor, _rareColor);

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>Each showing brings the money up to date and drops a choice that was not saved.</summary>
    protected override void OnEnable()
    {
        if (_userData is null)
            return;

        _goldText.Text = Numbers.Money(_userData._gold);
        _pearlText.Text = Numbers.Money(_userData._pearl);
        (_isRenewal, _isRemove) = (false, !_userData._haveRepresentFish);
        ShowSavedRepresentFish();
        ClickButton(InformationPage);
    }

    /// <summary>
    /// An index of nothing, or of no item in the catalogue, shows the mask. A rod and a reel are always equipped, but a
    /// record left by a tutorial that was cut short can hold none.
    /// </summary>
    private void ShowItem(UiImage image, UiText text, IReadOnlyList<Item> catalogue, int index)
    {
        Item? item = index >= 0 && index < catalogue.Count ? catalogue[index] : null;
        image.Sprite = item?.itemImage ?? _uimaskSprite;
        text.Text = item?.korName ?? "";
    }
}
