using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The fish book and pass screen of one map: the book with its slots and detail panel, and the pass tab with its thirty
/// reward rows. The fishing HUD's claim goes through the same rows, also while the screen has never been shown.
/// </summary>
public sealed partial class BookAndSeasonPass : Behaviour
{
    public Rgba _bookButtonColor = new(0.8f, 0.8f, 1f, 1f);
    public Rgba _passButtonColor = new(0.7f, 0.7f, 0.7f, 1f);
    public Rgba _translucenceBookButtonColor = new(0.8f, 0.8f, 1f, 0.4f);
    public Rgba _translucencePassButtonColor = new(0.7f, 0.7f, 0.7f, 0.4f);
    public readonly string _jeongdongjinFreeReward = "jeongdongjinPassFreeRewardState";
    public readonly string _skywayFreeReward = "skywayPassFreeRewardState";
    public readonly string _homerspitFreeReward = "homerspitPassFreeRewardState";
    public readonly string _jeongdongjinPreReward = "jeongdongjinPassPremiumRewardState";
    public readonly string _skywayPreReward = "skywayPassPremiumRewardState";
    public readonly string _homerspitPreReward = "homerspitPassPremiumRewardState";
    public Rgba _sundryColor = GradeColours.Sundry;
    public Rgba _normalColor = GradeColours.Normal;
    public Rgba _rareColor = GradeColours.Rare;
    public GameObject? _bookObject, _passObject;
    public UiImage? _bookButtonImage, _passButtonImage;

    /// <summary>The map's species in book order.</summary>
    public IReadOnlyList<SpeciesRow> fishes = [];

    public IReadOnlyList<Sprite> fishSprite = [];
    public GameObject? _bookSlotContent;
    public IReadOnlyList<BookSlot> bookSlots = [];

    // The pass rows: the caption row, its two buttons (picture, text), the cover of a row ahead, the marks of done and current.
    public IReadOnlyList<GameObject> _questButtons = [];
    public IReadOnlyList<Button> _freeButtons = [], _premiumButtons = [];
    public IReadOnlyList<UiImage> _panels = [];
    public IReadOnlyList<GameObject> _check_green = [], _check_yellow = [];
    public Sprite? _grayButtonSprite, _greenButtonSprite, _blueButtonSprite;
    public PassGetRewardUI? _getRewardUI;
    public GameObject? _getAllRewardUI;
    public MiniMap? _minimap;
    public Pass? _pass;
    public IReadOnlyList<Item>? _baitList;
    public UserData? _userData;
    public GameObject? _plzCheckInGameUI;

    /// <summary>The map of a lobby screen: 0 Jeongdongjin, 1 Homerspit, 2 Skyway, which is not the order of the map types.</summary>
    public int _mapType_Lobby;

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>The record, the pass table and the bait catalogue, taken the first time anything needs them.</summary>
    private void TakeData()
    {
        UserData current = DBManager.INSTANCE.GetUserData();
        if (!ReferenceEquals(_userData, current))
            _userData = current;
        _pass ??= PassOf(DataManager.INSTANCE._mapType);
        _baitList ??= ItemData.Instance.baitItemDB;
    }

    /// <summary>The pass of a map; the tutorial plays Jeongdongjin's.</summary>
    private static Pass? PassOf(eMapType map) => map switch
    {
        eMapType.jeongdongjin or eMapType.tutorial => new Pass(ePassType.jeongdongjin),
        eMapType.skyway => new Pass(ePassType.skyway),
        eMapType.homerspit => new Pass(ePassType.homerspit),
        _ => null,
    };
}
