namespace SeaFishing.Game.Meta;

/// <summary>
/// The equipped-items panel of the gear window: six slots that show what the player fishes with. Every change goes at once
/// into the record's equipment map and, on a fishing spot, into the rig through <see cref="DataManager"/>'s hooks; the gear
/// window's close saves the map. A lure is fished without float and sinker, so it takes both off and covers their slots.
/// </summary>
public sealed partial class Equipment : Behaviour
{
    public const int RodSlot = 0, ReelSlot = 1, BaitSlot = 2, LureSlot = 3, PastebaitSlot = 4, FloatSlot = 5, SinkerSlot = 6;

    // The panel's own slot numbers, which taking off uses.
    private const int PanelBait = 2, PanelPastebait = 3, PanelFloat = 4, PanelSinker = 5;

    /// <summary>The reels that Skyway's seventh quest asks for.</summary>
    private const int FirstBigReel = 5, LastBigReel = 6, SkywayReelQuest = 6;

    private const int StarterTackle = 2;

    public Item? _currentRodItem, _currentReelItem, _currentBaitItem, _currentPastebaitItem, _currentFloatItem, _currentSinkerItem;

    /// <summary>A bait was equipped since the gear window's close last re-applied the bait table on a fishing spot.</summary>
    public bool _isBaitChange;

    /// <summary>The names of the equipped items: 0 rod, 1 reel, 2 bait, 3 paste bait, 4 float, 5 sinker.</summary>
    public UiText[] _currentEquipmentText = [];
    public UiImage? _rodImage, _reelImage, _baitImage, _pastebaitImage, _floatImage, _sinkerImage;
    public UiText? _baitQuantity, _pastebaitQuantity;

    /// <summary>The window, for its depth field and its covers.</summary>
    public FishingGear? _fishingGear;

    /// <summary>The scene's panel; null where there is none.</summary>
    public static Equipment? _uniqueInstance => EngineLoop.Current.Registry.Find<Equipment>();

    /// <summary>The serial number of the bait last put on, -1 when none. It outlives the scenes, as the hook's bait does.</summary>
    public static int _prevBaitItemSerialNumber
    {
        get => EngineLoop.Current.Registry.GetOrAdd(static () => new LastBait()).Serial;
        set => EngineLoop.Current.Registry.GetOrAdd(static () => new LastBait()).Serial = value;
    }

    public UserData _userData => DBManager.INSTANCE.GetUserData();

    /// <summary>
    /// The record's own map, read again at every use: the tutorial replaces it (<see cref="UserData.BackToInitialState"/>),
    /// and a copy kept here would go on changing the old one.
    /// </summary>
    public Dictionary<string, int> _currentEquipmentDictionary => _userData.GetCurrentEquipmentDictionary();

    /// <summary>Shows what the map holds, and puts it on the rig. A rod, reel or sinker of -1 leaves its slot as it is.</summary>
    public void CheckCurrentEquipment()
    {
        Dictionary<string, int> map = _currentEquipmentDictionary;
        ItemData catalogue = ItemData.Instance;
        DataManager flags = DataManager.INSTANCE;
        if (map[EquipmentKeys.Rod] is var rod and not UserData.NotEquipped)
        {
            _currentRodItem = Show(catalogue.rodItemDB[rod], _rodImage, RodSlot);
            flags.UpdateEquipmentRod(_currentRodItem);
        }

        if (map[EquipmentKeys.Reel] is var reel and not UserData.NotEquipped)
        {
            _currentReelItem = Show(catalogue.reelItemDB[reel], _reelImage, ReelSlot);
            flags.UpdateEquipmentReel(_currentReelItem);
        }

        if (map[EquipmentKeys.Float] is var bobber and not UserData.NotEquipped)
        {
            _fishingGear?.OpenDepthField();
            _currentFloatItem = Show(catalogue.floatItemDB[bobber], _floatImage, PanelFloat);
            flags.UpdateEquipmentFloatOn();
        }
        else
        {
            _fishingGear?.LockDepthField(empty: false);
        }

        if (map[EquipmentKeys.Sinker] is var sinker and not UserData.NotEquipped)
        {
            _currentSinkerItem = Show(catalogue.sinkerItemDB[sinker], _sinkerImage, PanelSinker);
            flags.UpdateEquipmentSinkerOn(_currentSinkerItem._sinkerWeight);
        }

        CheckCurrentBait(map[EquipmentKeys.Bait], catalogue, flags);
        if (map[EquipmentKeys.Pastebait] is var paste and not UserData.NotEquipped)
        {
            _currentPastebaitItem = Show(catalogue.pasetbaitItemDB[paste], _pastebaitImage, PanelPastebait);
            _pastebaitQuantity?.Text = Numbers.Text(_userData.GetPasteBaitDictionary().GetValueOrDefault(paste));
        }
        else
        {
            Blank(_pastebaitImage, PanelPastebait, _pastebaitQuantity);
        }
    }

    /// <summary>Back to a new player's rod and reel with nothing else, for the tutorial; the record's map is reset beside it.</summary>
    public void BackToInitialState()
    {
        ItemData catalogue = ItemData.Instance;
        (_currentRodItem, _currentReelItem) = (catalogue.rodItemDB[StarterTackle], catalogue.reelItemDB[StarterTackle]);
        _currentBaitItem = _currentPastebaitItem = _currentFloatItem = _currentSinkerItem = null;
    }

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        DataManager.INSTANCE.LastBaitUsed += OnLastBaitUsed;
        DataManager.INSTANCE.LastPastebaitUsed += OnLastPastebaitUsed;
    }

    protected override void OnDestroy()
    {
        DataManager.INSTANCE.LastBaitUsed -= OnLastBaitUsed;
        DataManager.INSTANCE.LastPastebaitUsed -= OnLastPastebaitUsed;
    }

    private static bool IsLure(Item? bait) => bait is { typeNum: 1 };

    private void CheckCurrentBait(int bait, ItemData catalogue, DataManager flags)
    {
        if (bait == UserData.NotEquipped)
        {
            _prevBaitItemSerialNumber = UserData.NotEquipped;
            Blank(_baitImage, PanelBait, _baitQuantity);
            _fishingGear?.SinkerFloatCoverOff();
            return;
        }

        _currentBaitItem = Show(catalogue.baitItemDB[bait], _baitImage, PanelBait);
        _baitQuantity?.Text = Numbers.Text(_userData.GetBaitDictionary().GetValueOrDefault(bait));
        flags.UpdateEquipmentBaitOn(bait, UserData.NotEquipped);
        _prevBaitItemSerialNumber = _currentBaitItem.serialNumber;

        // Deliberately: a lure takes the float and sinker off at every showing, with their sound, even when both are off already.
        if (IsLure(_currentBaitItem))
        {
            ClickEquipmentSlot(PanelFloat);
            ClickEquipmentSlot(PanelSinker);
            _fishingGear?.SinkerFloatCoverOn();
        }
        else
        {
            _fishingGear?.SinkerFloatCoverOff();
        }
    }

    private Item Show(Item item, UiImage? image, int text)
    {
        if (image is not null)
        {
            image.Sprite = item.itemImage;
            image.GameObject.SetActive(true);
        }

        if ((uint)text < (uint)_currentEquipmentText.Length)
            _currentEquipmentText[text].Text = item.korName;
        return item;
    }

    private void Blank(UiImage? image, int text, UiText? count = null)
    {
        image?.GameObject.SetActive(false);
        if ((uint)text < (uint)_currentEquipmentText.Length)
            _currentEquipmentText[text].Text = "";
        count?.Text = "";
    }

    private void OnLastBaitUsed()
    {
        _currentBaitItem = null;
        _prevBaitItemSerialNumber = UserData.NotEquipped;
    }

    private void OnLastPastebaitUsed() => _currentPastebaitItem = null;

    /// <summary>The bait last put on, kept per loop so that two games in one process never share it.</summary>
    private sealed class LastBait
    {
        public int Serial = UserData.NotEquipped;
    }
}
