using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The gear window: six tabs of what the player owns beside the equipped-items panel, the money and the float's depth. It
/// exists in the lobby, on every fishing spot and in the tutorial; its close insists on a rod and a reel, puts the rod and
/// the bait table into a running scene and saves the equipment map.
/// </summary>
public sealed partial class FishingGear : Behaviour
{
    public const int RodTab = 0, ReelTab = 1, BaitTab = 2, LureTab = 3, PastebaitTab = 4, FloatSinkerTab = 5;

    /// <summary>The lesson step whose pointer stands over the tabs.</summary>
    private const int LessonTabStep = 18;

    /// <summary>The frames that each tab lights.</summary>
    private static readonly int[][] LitFrames = [[0], [1], [2], [2], [4], [3, 5]];

    public IReadOnlyList<Item> _rodList = [], _reelList = [], _baitList = [], _pastebaitList = [], _floatList = [], _sinkerList = [];
    public int _currentButtonNumber;

    /// <summary>The owned table that the open tab lists.</summary>
    public Dictionary<int, int> _userDataDic = [];
    public Slot[] _slots = [];
    public UserData? _userData;
    public Equipment? _eq;

    /// <summary>The scene's manager on a fishing spot; null in the lobby.</summary>
    public GameManager? gameMgr;
    public UiText? _goldText, _pearlText;
    public UiImage[] _buttonImages = [];
    public Sprite? tabSeletedSprite, tabUnselectedSprite;
    public GameObject[] _frames = [];
    public GameObject? _floatCover, _sinkerCover, rodEssentialMessage;
    public InputField? _depthLengthInput;

    /// <summary>The parent of the rows.</summary>
    public GameObject? _content;

    /// <summary>The scene's window; null where there is none.</summary>
    public static FishingGear? _uniqueInstance => EngineLoop.Current.Registry.Find<FishingGear>();

    private UserData User => _userData ??= DBManager.INSTANCE.GetUserData();

    /// <summary>Marks a tab as chosen where the tab buttons are drawn; set by the scene.</summary>
    public Action<int>? _markTab;

    /// <summary>Sizes the list to the rows filled; set by the scene.</summary>
    public Action<int>? _fitRows;

    /// <summary>A tab button: lists what the player owns of that kind, gap-free, and clears the rows after it.</summary>
    public void ButtonSelcet(int n)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        ShowTab(n);
    }

    /// <summary>What a tab press does besides its click, for tab buttons that click by themselves.</summary>
    public void ShowTab(int n)
    {
        if (DataManager.INSTANCE._tutorialIsInProgress && EngineLoop.Current.Registry.Find<IGearLesson>() is { } lesson
            && lesson._currentProgressState == LessonTabStep && lesson._circleObject is { ActiveSelf: true } pointer)
        {
            pointer.SetActive(false);
            lesson._xButton19?.SetActive(true);
        }

        _currentButtonNumber = n;
        if (n is >= RodTab and <= FloatSinkerTab)
            Fill(n);
        for (int i = 0; i < _buttonImages.Length; i++)
            _buttonImages[i].Sprite = i == n ? tabSeletedSprite : tabUnselectedSprite;
        _markTab?.Invoke(n);
        if (n is >= RodTab and <= FloatSinkerTab)
        {
            for (int i = 0; i < _frames.Length; i++)
                _frames[i].SetActive(Array.IndexOf(LitFrames[n], i) >= 0);
        }
    }

    /// <summary>Lists the open tab again, after a sale.</summary>
    public void UpdateBait() => ButtonSelcet(_currentButtonNumber);

    public void UpdateGoldPearl()
    {
        _goldText?.Text = Numbers.Money(User._gold);
        _pearlText?.Text = Numbers.Money(User._pearl);
    }

    public void SinkerFloatCoverOn()
    {
        _sinkerCover?.SetActive(true);
        _floatCover?.SetActive(true);
    }

    public void SinkerFloatCoverOff()
    {
        if (_sinkerCover is not { ActiveSelf: true })
            return;
        _sinkerCover.SetActive(false);
        _floatCover?.SetActive(false);
    }

    public void SetRodEssentialMessage(bool isOn) => rodEssentialMessage?.SetActive(isOn);

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        ItemData catalogue = ItemData.Instance;
        (_rodList, _reelList, _baitList) = (catalogue.rodItemDB, catalogue.reelItemDB, catalogue.baitItemDB);
        (_pastebaitList, _floatList, _sinkerList) = (catalogue.pasetbaitItemDB, catalogue.floatItemDB, catalogue.sinkerItemDB);
        DBManager.INSTANCE.MoneyChanged += UpdateGoldPearl;
    }

    /// <summary>Each showing: the money, the rows collected, tab 0 pressed, and the equipped items read again.</summary>
    protected override void OnEnable()
    {
        _userData = DBManager.INSTANCE.GetUserData();
        UpdateGoldPearl();
        if (_content is not null)
        {
            _slots = new Slot[_content.Children.Count];
            for (int i = 0; i < _slots.Length; i++)
                _slots[i] = _content.Child(i).Get<Slot>();
        }

        ButtonSelcet(RodTab);
        _eq?.CheckCurrentEquipment();
    }

    protected override void OnDestroy() => DBManager.INSTANCE.MoneyChanged -= UpdateGoldPearl;

    private void Fill(int tab)
    {
        UserData user = User;
        int row = tab switch
        {
            RodTab => Walk(_userDataDic = user.GetRodDictionary(), _rodList, 0, tab),
            ReelTab => Walk(_userDataDic = user.GetReelDictionary(), _reelList, 0, tab),
            BaitTab or LureTab => Walk(_userDataDic = user.GetBaitDictionary(), _baitList, 0, tab, lures: tab == LureTab),
            PastebaitTab => Walk(_userDataDic = user.GetPasteBaitDictionary(), _pastebaitList, 0, tab),
            _ => Walk(user.GetSinkerDictionary(), _sinkerList, Walk(_userDataDic = user.GetFloatDictionary(), _floatList, 0, tab), tab),
        };
        _fitRows?.Invoke(row);
        for (; row < _slots.Length; row++)
            _slots[row].RemoveSlot();
    }

    /// <summary>Fills rows from <paramref name="row"/> on with every entry of a table that is not 0; negative counts show.</summary>
    /// <returns>The next free row.</returns>
    private int Walk(Dictionary<int, int> table, IReadOnlyList<Item> list, int row, int tab, bool? lures = null)
    {
        for (int index = 0; index < table.Count && row < _slots.Length; index++)
        {
            int value = table.GetValueOrDefault(index);
            if (value == 0 || index >= list.Count || (lures is { } lure && (list[index].typeNum == 1) != lure))
                continue;
            _slots[row].quantity = value;
            _slots[row++].UpdateSlot(list[index], tab);
        }

        return row;
    }
}

/// <summary>What the gear window reads of the fishing lesson, which at one step points at the window's tabs.</summary>
public interface IGearLesson
{
    int _currentProgressState { get; }

    /// <summary>The pointer over the tabs, hidden once a tab is pressed.</summary>
    GameObject? _circleObject { get; }

    /// <summary>The lesson's own close button for the window, shown then.</summary>
    GameObject? _xButton19 { get; }
}
