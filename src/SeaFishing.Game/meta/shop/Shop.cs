using System.Globalization;
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The shop: season passes, rods, reels, bait boxes, floats and sinkers for gold or pearls. It only lists; a row opens the
/// purchase popup. After bait boxes are opened it shows what came out of them.
/// </summary>
public sealed class Shop : Behaviour
{
    public const int PassTab = 0, RodTab = 1, ReelTab = 2, BaitBoxTab = 3, FloatSinkerTab = 4;

    public UserData? _userdata;
    public IReadOnlyList<Item> _baitList = [], _pastebaitList = [];

    /// <summary>The item list's rows, in order.</summary>
    public ShopSlot[] slots = [];

    /// <summary>The pass list's own rows, one per pass.</summary>
    public ShopSlot[] _passSlots = [];
    public UiImage[] tab = [];
    public Sprite? tabSeletedSprite, tabUnselectedSprite;
    public GameObject? _passListObject, _otherListObject;
    public UiText? _goldText, _pearlText;
    public GameObject? _randomBaitUI, _randomBaitContent;

    /// <summary>What a result row is made from once the rows under <see cref="_randomBaitContent"/> are used up.</summary>
    public Template? _randomBaitSlotTemplate;

    /// <summary>Marks a tab as chosen where the tab buttons are drawn; set by the scene.</summary>
    public Action<int>? _markTab;

    /// <summary>The scene's shop; null where there is none.</summary>
    public static Shop? _uniqueInstance => EngineLoop.Current.Registry.Find<Shop>();

    private UserData User => _userdata ??= DBManager.INSTANCE.GetUserData();

    /// <summary>A tab: 0 the passes, 1 to 4 the item list filled from rods, reels, bait boxes, or floats then sinkers.</summary>
    public void ClickButton(int contentNum)
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        ShowTab(contentNum);
    }

    /// <summary>What a tab press does besides its click, for tab buttons that click by themselves.</summary>
    public void ShowTab(int contentNum)
    {
        ItemData catalogue = ItemData.Instance;
        if (contentNum == PassTab)
        {
            ShowPasses(true);
        }
        else if (contentNum is >= RodTab and <= FloatSinkerTab)
        {
            ShowPasses(false);
            if (contentNum == FloatSinkerTab)
                Fill(catalogue.floatItemDB, catalogue.sinkerItemDB);
            else
                Fill(contentNum switch { RodTab => catalogue.rodItemDB, ReelTab => catalogue.reelItemDB, _ => catalogue._baitBoxItemDB }, []);
        }

        SelectTab(contentNum is >= RodTab and <= FloatSinkerTab ? contentNum : PassTab);
    }

    public void UpdateGoldPearl()
    {
        _goldText?.Text = Numbers.Money(User._gold);
        _pearlText?.Text = Numbers.Money(User._pearl);
    }

    /// <summary>Shows what bait boxes gave, in the order first drawn, reusing the result rows and making more when they run out.</summary>
    public void RandomBaitUIOn(IReadOnlyDictionary<int, int> randomDic)
    {
        if (_randomBaitContent is not { } content)
            return;
        int row = 0;
        foreach ((int serial, int count) in randomDic)
        {
            Item item = serial < Item.SerialBase(eItemType.Pastebait)
                ? _baitList[serial - Item.SerialBase(eItemType.Bait)]
                : _pastebaitList[serial - Item.SerialBase(eItemType.Pastebait)];
            GameObject shown = row < content.Children.Count ? content.Child(row) : _randomBaitSlotTemplate!.Clone(content);
            shown.Get<RandomBaitSlot>().Show(item, count);
            row++;
        }

        _randomBaitUI?.SetActive(true);
    }

    /// <summary>Closes the result, hiding its rows up to the first one already hidden.</summary>
    public void RandomBaitUIOff()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        if (_randomBaitContent is { } content)
        {
            for (int row = 0; row < content.Children.Count && content.Child(row).ActiveSelf; row++)
                content.Child(row).SetActive(false);
        }

        _randomBaitUI?.SetActive(false);
    }

    public void OnOff(bool isOn)
    {
        if (!isOn)
            AudioManager.PlayOneShot(eEffectSoundType.exit);
        GameObject.SetActive(isOn);
    }

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>A row's price: gold above 0, else pearls above 0, grouped; 0 writes nothing.</summary>
    public static string Price(int cost) => string.Format(CultureInfo.InvariantCulture, "{0:#,###}", cost);

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        ItemData catalogue = ItemData.Instance;
        (_baitList, _pastebaitList) = (catalogue.baitItemDB, catalogue.pasetbaitItemDB);
        for (int i = 0; i < _passSlots.Length && i < catalogue.passItemDB.Count; i++)
            _passSlots[i].UpdateSlot(catalogue.passItemDB[i]);
        DBManager.INSTANCE.MoneyChanged += UpdateGoldPearl;
        DBManager.INSTANCE.BaitBoxOpened += RandomBaitUIOn;
    }

    /// <summary>Each showing starts on the passes.</summary>
    protected override void OnEnable()
    {
        _userdata = DBManager.INSTANCE.GetUserData();
        UpdateGoldPearl();
        Fill(ItemData.Instance.passItemDB, []);
        ShowPasses(true);
        SelectTab(PassTab);
    }

    protected override void OnDestroy()
    {
        DBManager.INSTANCE.MoneyChanged -= UpdateGoldPearl;
        DBManager.INSTANCE.BaitBoxOpened -= RandomBaitUIOn;
    }

    private void ShowPasses(bool shown)
    {
        _passListObject?.SetActive(shown);
        _otherListObject?.SetActive(!shown);
    }

    private void SelectTab(int selected)
    {
        for (int i = 0; i < tab.Length; i++)
            tab[i].Sprite = i == selected ? tabSeletedSprite : tabUnselectedSprite;
        _markTab?.Invoke(selected);
    }

    /// <summary>Rows take the first list, then the second; the rest are hidden but keep their item.</summary>
    private void Fill(IReadOnlyList<Item> first, IReadOnlyList<Item> then)
    {
        for (int row = 0; row < slots.Length; row++)
        {
            Item? item = row < first.Count ? first[row] : row - first.Count < then.Count ? then[row - first.Count] : null;
            if (item is null)
            {
                slots[row].GameObject.SetActive(false);
                continue;
            }

            slots[row].GameObject.SetActive(true);
            slots[row].UpdateSlot(item);
        }
    }
}
