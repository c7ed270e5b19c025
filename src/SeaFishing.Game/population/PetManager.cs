using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Population;

/// <summary>
/// The fishing companion beside the angler, with its item menu of three tools: the fish finder, which marks the rare fish
/// for a moment; the lamp, which makes the map's fish search closer or farther; and the groundbait throw.
/// </summary>
public sealed partial class PetManager(IVibrator? vibrator = null) : Behaviour
{
    public enum eItemUIState
    {
        _on,
        _off,
    }

    public readonly string _throwHash = "Throw";
    public readonly string isOnHash = "isOn";

    /// <summary>Stops the throw's power loop; nothing sets it.</summary>
    public bool _isPause;
    public FishObjectManager? _jeongdongjinFishManager;
    public FishObjectManagerSkyway? _skywayFishManager;
    public FishObjectManagerHomerspit? _homerspitFishManager;
    public BaitSpatulaControl? _baitspatulaControl;
    public Sprite? _nullSprite;
    public Animator? petAnimator;
    public GameManager? gameMgr;
    public InGameUIManager? _ingameUI;
    public FishControl? fishControl;
    public GameObject? landingNet;
    public GameObject? baitSpatulaula;
    public GameObject? _baitBundle;
    public UserData? _userData;
    public GameObject? _itemOption;
    public Button? _itemOptionButton;
    public Animator? _itemOptionAni;
    public Button? _lampButton;

    /// <summary>The lamp; off when the scene starts.</summary>
    public bool isLightOn;

    /// <summary>A fish is on the line or being taken out.</summary>
    public bool isCatch;

    /// <summary>The companion's animator as the fight knows it, with its bool "Catch": the same one as <see cref="petAnimator"/>.</summary>
    public Animator? petAni;

    /// <summary>The groundbait throw's power, 0 to 1.</summary>
    public float progress;
    public GameObject? _pastebaitIsNullObject;
    public Light? fishingLamp;
    public ParticleBurst? radarParticle;
    public Routine? baitCor;
    public bool _radarInUse;

    /// <summary>The fish finder's icons; a run shows at most one per icon.</summary>
    public FinderIcon[] _fishIcon = [];
    public eItemUIState _itemUIState = eItemUIState._off;

    /// <summary>The tutorial's lock on the throw's trigger.</summary>
    public bool _tutorialThrowStop;

    public PetManager()
        : this(null)
    {
    }

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.Pet;
        (_tutorialThrowStop, isLightOn) = (false, false);
    }

    protected override void OnFirstFrame()
    {
        // A bare test scene may have no record.
        _userData = Loop.Registry.Find<DBManager>()?.GetUserData();
        _itemOptionAni ??= _itemOption?.Find<Animator>();
        petAnimator ??= GameObject.Find<Animator>();
        petAni ??= petAnimator;
        baitCor = null;
    }

    public void ClickItemButton()
    {
        if (_itemUIState == eItemUIState._on)
        {
            AudioManager.PlayOneShot(eEffectSoundType.exit);
            _itemUIState = eItemUIState._off;
            _itemOptionAni?.SetBool(isOnHash, false);
        }
        else
        {
            AudioManager.PlayOneShot(eEffectSoundType.mainClick);
            _itemUIState = eItemUIState._on;
            _itemOptionAni?.SetBool(isOnHash, true);
        }

        LockFor(_itemOptionButton);
    }

    public void Fishfinder()
    {
        if (_radarInUse)
            return;

        _radarInUse = true;
        radarParticle?.GameObject.SetActive(true);
        radarParticle?.Play();
        StartRoutine(Finder());
    }

    public void OnLamp()
    {
        LockFor(_lampButton);
        AudioManager.PlayOneShot(eEffectSoundType.lamp);
        Light();
        landingNet?.SetActive(false);
    }

    /// <summary>Switches the lamp and the scene light, and, on a fishing map, steps the fish's search range with it.</summary>
    public void Light()
    {
        isLightOn = !isLightOn;
        fishingLamp?.Enabled = isLightOn;
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin:
                Lamp(_jeongdongjinFishManager);
                break;
            case eMapType.skyway:
                Lamp(_skywayFishManager);
                break;
            case eMapType.homerspit:
                Lamp(_homerspitFishManager);
                break;
        }
    }

    /// <summary>The catch animation's event.</summary>
    public void CatchFish() => AudioManager.PlayOneShot(eEffectSoundType.fishRaise);

    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.Standard.MakeDelay(delayNumber, action));

    public Sprite? GetJeongdongjinRareFishImage(int DBNumber) => Picture(FinderPictures.Jeongdongjin, DBNumber);

    public Sprite? GetSkywayRareFishImage(int DBNumber) => Picture(FinderPictures.Skyway, DBNumber);

    public Sprite? GetHomerspitRareFishImage(int DBNumber) => Picture(FinderPictures.Homerspit, DBNumber);

    private Sprite? Picture(IReadOnlyDictionary<int, int> pictures, int number) =>
        pictures.TryGetValue(number, out int species) ? SpeciesTemplates.Picture(species) : _nullSprite;

    private void Lamp<TFish>(FishPopulation<TFish>? manager)
        where TFish : SpeciesComponent
    {
        if (isLightOn)
            manager?.UpdateProbilityWhenLampOn();
        else
            manager?.UpdateProbilityWhenLampOff();
    }

    private void LockFor(Control? button)
    {
        if (button is null)
            return;
        button.Interactable = false;
        MakeDelay(1, () => button.Interactable = true);
    }

    private IEnumerator<Wait> Finder()
    {
        yield return _05secDelay;
        AudioManager.PlayOneShot(eEffectSoundType.radar);
        yield return _1secDelay;

        List<GameObject>? rare = null;
        Func<int, Sprite?> picture = GetJeongdongjinRareFishImage;
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin or eMapType.tutorial when _jeongdongjinFishManager is { } manager:
                manager.RadarSort();
                rare = manager._rareFishList;
                break;
            case eMapType.skyway when _skywayFishManager is { } manager:
                manager.RadarSort();
                (rare, picture) = (manager._rareFishList, GetSkywayRareFishImage);
                break;
            case eMapType.homerspit when _homerspitFishManager is { } manager:
                manager.RadarSort();
                (rare, picture) = (manager._rareFishList, GetHomerspitRareFishImage);
                break;
        }

        // The sorted list is copied, for the walk across frames may outlive the hour that filled it.
        _finderWalk.Clear();
        if (rare is not null)
            _finderWalk.AddRange(rare);
        int shown = 0;
        for (; shown < _finderWalk.Count && shown < _fishIcon.Length; shown++)
        {
            GameObject fish = _finderWalk[shown];
            Vector3 at = fish.Transform.Position;
            FinderIcon icon = _fishIcon[shown];
            icon.Show(new Vector3(at.X, 0.05f * at.Z - 1f, at.Z), at.Z + 1.5f, picture(fish.Find<SpeciesComponent>()?.fishDBNum ?? 0));
            yield return _02secDelay;
        }

        yield return _2secDelay;
        for (int i = 0; i < shown; i++)
            _fishIcon[i].GameObject.SetActive(false);
        _radarInUse = false;
        radarParticle?.GameObject.SetActive(false);
    }

    private readonly List<GameObject> _finderWalk = new(80);
}
