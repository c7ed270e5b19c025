using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The panel that shows a landed fish. Outside a match it reveals the catch, keeps the species record, and lets the player
/// sell the fish or keep it in an aquarium; in a match it only shows the catch and counts it. The component's object is the
/// panel.
/// </summary>
public sealed partial class FishPopUp : Behaviour
{
    /// <summary>How many fish an aquarium holds.</summary>
    public const int AquariumCapacity = UserData.AquariumCapacity;

    /// <summary>Where each fishing map's species records are stored, by map number.</summary>
    private static readonly string[] RankKeys = ["/jeongdongjinRank/", "/skywayRank/", "/homerspitRank/"];

    public Rgba _sundryColor = new(0f, 0.45f, 0.6f);
    public Rgba _normalColor = new(0f, 0.6f, 0.15f);
    public Rgba _rareColor = new(0.4f, 0f, 0.5f);
    public readonly Rgba _alphaColor = new(1f, 1f, 1f, 0f);
    public readonly string _flopHash = SpeciesTemplates.Flop;
    public readonly Wait _textDelay = Wait.Seconds(0.1f);

    /// <summary>The two info sub-panels.</summary>
    public GameObject[] fishInfoPanel = [];
    public GameObject? sellPopup;
    public UiImage? fishImage;
    public UiText? fishName, sizeTxt, _sizeMeasureText, weightTxt, _weightMeasureText, priceTxt;

    /// <summary>Length in centimetres, weight in kilograms and price in gold of a match catch.</summary>
    public float _length, _weight;
    public int _price;
    public CharacterManager? characterMgr;
    public FishControl? fishControl;
    public GameManager? gameMgr;
    public InGameUIManager? inGameUiMgr;
    public Button? _sellButton, _saveButton;
    public GameObject? _commonModeButton, _matchModeButton;

    /// <summary>An aquarium choice that has room, is not owned, is full.</summary>
    public Sprite? _blueButtonSprite, _redButtonSprite, _grayButtonSprite;
    public GameObject? _aquariumUI, _aquariumFullUI;
    public UiImage[] _aquariumButtonImages = [];
    public Button[] _aquariumButtons = [];
    public UiText[] _aquariumButtonCountTexts = [];
    public UiText[] _aquariumButtonPossessTexts = [];

    /// <summary>One picture per aquarium, for the purchase window.</summary>
    public Sprite[] _bgSprites = [];
    public IngameBuyAquariumUI? _buyUI;
    public MatchManager? _matchManager;

    /// <summary>The record's fish count per aquarium; -1 for one not owned.</summary>
    public List<int> _aquariumCountList = [];
    public UserData? _userData;
    public FishData _currentFishData;
    public stFishInfo _fishInfo;

    private UserData User => _userData ??= DBManager.INSTANCE.GetUserData();

    /// <summary>Opens the panel on a normal catch.</summary>
    /// <param name="size">In centimetres.</param>
    /// <param name="weight">In kilograms.</param>
    /// <param name="price">In gold.</param>
    /// <param name="info">The species' lines; this panel does not show them.</param>
    /// <param name="fishAni">The fish model's animator.</param>
    public void SetUpInfo(
        FishData fishData, int DBNumber, string name, float size, float weight, int price, string[] info, eFishType fishType, Animator? fishAni)
    {
        Open(fishData, DBNumber, name, size, weight, price, fishType, fishAni);
        if (!DataManager.INSTANCE._tutorialIsInProgress)
            CheckRank(new stRankFishInfo(DBNumber, name, size, weight, (int)fishType));

        ShowValues(name, size, weight, fishType);
        _price = price;
        ShowPanel();
        StartRoutine(FishPopupCoroutine());
        gameMgr?._isPause = true;
        gameMgr?.BluetoothReset();
        inGameUiMgr?.humanPowerGage?.GameObject.SetActive(false);
        inGameUiMgr?.PassQuestOff();
        _commonModeButton?.SetActive(true);
    }

    /// <summary>Opens the panel on a match catch, and counts it for the match.</summary>
    /// <inheritdoc cref="SetUpInfo"/>
    public void SetUpInfo_Match(
        FishData fishData, int DBNumber, string name, float size, float weight, int price, string[] info, eFishType fishType, Animator? fishAni)
    {
        Open(fishData, DBNumber, name, size, weight, price, fishType, fishAni);
        ShowValues(name, size, weight, fishType);
        foreach (UiText? text in (ReadOnlySpan<UiText?>)[sizeTxt, _sizeMeasureText, weightTxt, _weightMeasureText])
            text?.Color = Rgba.White;
        (_length, _weight, _price) = (size, weight, price);
        priceTxt?.Text = Numbers.Money(_price);
        ShowPanel();
        gameMgr?._isPause = true;
        gameMgr?.BluetoothReset();
        inGameUiMgr?.humanPowerGage?.GameObject.SetActive(false);
        inGameUiMgr?.PassQuestOff();
        _matchManager?.UpdateMyScore(_length, _weight, 1, _price);
        _matchModeButton?.SetActive(true);
    }

    /// <summary>Makes the catch the species' record on this map when it has none or the catch is longer.</summary>
    public void CheckRank(stRankFishInfo fishInfo)
    {
        if (RecordsOf(DataManager.INSTANCE._mapType) is not { } records)
            return;

        // Deliberately: a catch as long as the record leaves the older one standing.
        if (records.TryGetValue(fishInfo._fishNumber, out stRankFishInfo record) && fishInfo._length <= record._length)
            return;

        records[fishInfo._fishNumber] = fishInfo;
        SendFishRankToFirebase(fishInfo);
    }

    public void SendFishRankToFirebase(stRankFishInfo fishInfo)
    {
        if (DataManager.INSTANCE._mapType is var map and (eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit))
            DBManager.INSTANCE.SetRawJsonFirebase(RankKeys[(int)map] + Numbers.Text(fishInfo._fishNumber), RecordJson.Of(fishInfo));
    }

    /// <summary>The reveal of a normal catch: length, then weight, fade in, then the price; sell and keep wait for it.</summary>
    public IEnumerator<Wait> FishPopupCoroutine()
    {
        SetChoicesUnlocked(false);
        _sizeMeasureText?.Color = Rgba.White;
        _weightMeasureText?.Color = Rgba.White;
        foreach (UiText? text in (UiText?[])[sizeTxt, weightTxt])
        {
            for (int step = 0; step <= 5; step++)
            {
                text?.Color = Rgba.White.WithAlpha(step * 0.2f);
                yield return _textDelay;
            }
        }

        yield return _textDelay;
        priceTxt?.Text = Numbers.Money(_price);
        yield return _textDelay;
        SetChoicesUnlocked(true);
    }

    /// <summary>"1.00" "kg" from a kilogram up, "500" "g" below.</summary>
    public static (string Weight, string Unit) WeightText(float kilograms) =>
        kilograms >= 1f ? (Numbers.N2(kilograms), "kg") : (Numbers.N0(kilograms * 1000f), "g");

    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.FishPopUp.MakeDelay(delayNumber, action));

    protected override void OnCreate() => _userData = DBManager.INSTANCE.GetUserData();

    private Dictionary<int, stRankFishInfo>? RecordsOf(eMapType map) => map switch
    {
        eMapType.jeongdongjin => User.GetJeongdongjinRankDictionary(),
        eMapType.skyway => User.GetSkywayRankDictionary(),
        eMapType.homerspit => User.GetHomerspitRankDictionary(),
        _ => null,
    };

    /// <summary>What both openings begin with.</summary>
    private void Open(FishData fishData, int number, string name, float size, float weight, int price, eFishType fishType, Animator? fishAni)
    {
        // The octopus and the squid do not flap.
        if (fishControl is { fishData.fishDBNum: not (28 or 9) } fight)
            fight._fishResisteAudioObject = AudioManager.INSTANCE.PlayEffect(eEffectSoundType.fishFlap, loop: true);
        gameMgr?.HideBait();
        gameMgr?._isPause = true;
        _currentFishData = fishData;
        _fishInfo = new stFishInfo(number, name, size, weight, price, (int)fishType);

        // The species drawn as the lobby and map select draw it, so the card shows what was caught.
        if (SpeciesBook.All.ContainsKey(number))
            fishImage?.Sprite = SpeciesTemplates.Picture(number);

        // Deliberately: only ever set on, as the landing always has; the flop is the body's own animation, and that body
        // shows only while its fish is on the line or in the hand.
        fishAni?.SetBool(_flopHash, true);
    }

    private void ShowValues(string name, float size, float weight, eFishType fishType)
    {
        fishName?.Color = fishType switch
        {
            eFishType.Sundry => _sundryColor,
            eFishType.Normal => _normalColor,
            _ => _rareColor,
        };
        fishName?.Text = name;
        sizeTxt?.Text = Numbers.N2(size);
        (string shown, string unit) = WeightText(weight);
        weightTxt?.Text = shown;
        _weightMeasureText?.Text = unit;
    }

    /// <summary>Showing the panel hides both button groups; the opening shows the one it needs.</summary>
    private void ShowPanel()
    {
        GameObject.SetActive(true);
        _commonModeButton?.SetActive(false);
        _matchModeButton?.SetActive(false);
    }

    private void SetChoicesUnlocked(bool unlocked)
    {
        _sellButton?.Interactable = unlocked;
        _saveButton?.Interactable = unlocked;
    }
}
