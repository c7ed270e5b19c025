using SeaFishing.Engine.Animation;
using SeaFishing.Game.Device;
using SeaFishing.Game.Population;
using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The fight component (tag "FishControl"): it owns the one fish that has taken the bait, from its commitment through the
/// bite window and the fight to the landing or the loss, and drives the rod unit's two motors meanwhile.
/// </summary>
public sealed partial class FishControl : Behaviour
{
    public readonly string _centerHash = "Center";
    public readonly string _blockspeedHash = "BlockSpeed";
    public readonly string _leftHash = "Left";
    public readonly string _rightHash = "Right";
    public readonly string _raiseHash = "Raise";
    public readonly string _hooksetHash = "HookSet";
    public readonly string _catchHash = "Catch";

    public FishData fishData;
    public GameObject? _fishObject;
    public GameObject? fishSkin;
    public Transform? fishTr;
    public Animator? _fishAni;
    public PetManager? petMgr;
    public CharacterManager? characterMgr;
    public InGameUIManager? inGameUIMgr;
    public GameManager? gameMgr;
    public TensionUI? tensionUI;
    public FishPopUp? fishPopUp;
    public GameObject? _currentMatchStateObject;

    // Written by the hook when the line is made.
    public NeedleControl? needleControl;
    public Transform? target;
    public Transform? _needleCenterPos;

    public FishObjectManager? _jeongdongjinFishManager;
    public FishObjectManagerSkyway? _skywayFishManager;
    public FishObjectManagerHomerspit? _homerspitFishManager;

    /// <summary>A fish has committed to the bait or is on the line; the hour does not turn meanwhile.</summary>
    public bool isFind;

    /// <summary>The bite window is open.</summary>
    public bool isStart;

    /// <summary>A fish is hooked, from a successful strike until the landing or the loss.</summary>
    public bool isBite;
    public bool isTutorial, _isMatchMode;
    public bool _isPause;
    public bool _tutorialBittingStop;
    public bool isBlue;
    public BLETotal? bleTotal;

    /// <summary>The main unit was connected on the first frame: strikes and special attacks are read from the reel unit.</summary>
    public bool _isConnectedToBluetooth;
    public ReelBlueToothData _reelData = new();

    // Motor levels: the rig's own drag while the hook is in the water, the fish's drag, and the pulse.
    public int _normalBLDC;
    public int _fishBLDC;
    public int dc;
    public UserData? _userData;
    public Routine? biteCor, bittingGageCor;

    /// <summary>Holds the hooked fish at the hook, or the default value for none.</summary>
    public RoutineRun _fishMoveToNeedleCoroutine;
    private ReusableRoutine? _fishMoveToNeedle;

    // The rare fish given to the water this hour; the game clock empties it every hour.
    public readonly List<RareFish> rareFishData =
        new(FishMap.Of(EngineLoop.Current.Registry.Find<DataManager>()?._mapType ?? eMapType.lobby).RareSlots);

    /// <summary>The phone's vibration; the scene manager's unless a test gives another.</summary>
    public IVibrator? Vibrator { get => field ?? gameMgr?.Vibrator; set; }

    /// <summary>Where the fish stands, for logs and tests; derived from the flags, never kept apart from them.</summary>
    public string Phase => isBite ? "hooked" : isCatch ? "landing" : isStart ? "bite window" : isFind ? "committed" : "free";

    /// <summary>Drag of a fish on the rod: ten levels a kilogram over a base of 20, at most 85.</summary>
    public static int FishDrag(float weight) => Math.Min((int)(weight * 10f) + 20, 85);

    /// <summary>Makes the fish that has just bitten the current one.</summary>
    public void SetFish(GameObject fishObject, GameObject? skin, Transform fishTransform, FishData data)
    {
        (_fishObject, fishSkin, fishTr, fishData) = (fishObject, skin, fishTransform, data);
        // The animator that makes a landed fish flop sits on its body model, the skin.
        _fishAni = skin?.Find<Animator>() ?? fishTransform.GameObject.Find<Animator>();
    }

    /// <summary>Opens the bite window. While paused nothing happens and the fish stays committed until the hook next lands.</summary>
    public void OnBite(int second1, int second2, int chance1, int chance2)
    {
        if (_isPause)
            return;
        biteCor = StartRoutine(Bitting(second1, second2, chance1, chance2));
    }

    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.FishControl.MakeDelay(delayNumber, action));

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.FishControl;
        _specialAttack = new ReusableRoutine(this, SpecialAttackStep);
        (_attackEnding, _endSuccessfulAttack) = (new DelayedCall(this), EndSuccessfulAttack);
        (_fighting, _dying, _edge) = (new ReusableRoutine(this, FightingStep), new ReusableRoutine(this, DyingStep), new ReusableRoutine(this, EdgeStep));
        (_dc, _motorStop, _fishMoveToNeedle) = (new RoutinePool(this, DCStep), new RoutinePool(this, MotorStopStep), new ReusableRoutine(this, FishMovetoNeedleStep));
        (_catchComplete, _completeCatch) = (new DelayedCalls(this), CatchComplete);
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
    }

    protected override void OnFirstFrame()
    {
        if (Loop.Registry.Find<DataManager>() is { } flags)
            (isTutorial, _isMatchMode) = (flags._tutorialIsInProgress, flags._matchGameIsInProgress);
        characterMgr ??= World.FindByTag<CharacterManager>(Tags.Player);
        petMgr ??= World.FindByTag<PetManager>(Tags.Pet);
        gameMgr ??= World.FindByTag<GameManager>(Tags.GameManager);
        inGameUIMgr ??= World.FindByTag<InGameUIManager>(Tags.UI);
        (fightCor, dieCor, edgeCor) = (default, default, default);
        _userData = Loop.Registry.Find<DBManager>()?.GetUserData();
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        if (bleTotal is { ConnectedMain: true } link)
        {
            _isConnectedToBluetooth = true;

            // A link that already writes to this component keeps the record it writes to.
            if (link.fishControl != this)
                _reelData = new ReelBlueToothData();
            link.fishControl = this;
        }
    }

    private bool MainConnected => bleTotal is { ConnectedMain: true };

    /// <summary>Sends motor levels only while the main unit is connected at the moment of sending.</summary>
    private void SendMotor(int bldc, int pulse)
    {
        if (bleTotal is { ConnectedMain: true } link)
            link.Motor(bldc, pulse);
    }

    // A bare scene that a test builds around the fish has no audio.
    private AudioManager? Audio => Loop.Registry.Find<AudioManager>();

    private void Effect(eEffectSoundType type)
    {
        if (Audio is not null)
            AudioManager.PlayOneShot(type);
    }

    /// <summary>Vibrates the phone for that long when the player has vibration on.</summary>
    public void Vibrate(long milliseconds)
    {
        if (DataManager.INSTANCE._vibration)
            Vibrator?.Vibrate(milliseconds);
    }

    private static bool BaitEquipped(UserData? user) =>
        user?.GetCurrentEquipmentDictionary()[EquipmentKeys.Bait] is { } bait && bait != UserData.NotEquipped;

    /// <summary>The bitten fish goes back to wandering, on the maps that have fish of their own.</summary>
    private void RestartFish()
    {
        if (DataManager.INSTANCE._mapType is eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit)
            _fishObject?.Find<SpeciesComponent>()?.Restart();
    }

    private void StopFishMove()
    {
        _fishMoveToNeedleCoroutine.Stop();
        _fishMoveToNeedleCoroutine = default;
    }
}
