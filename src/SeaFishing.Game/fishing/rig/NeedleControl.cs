using SeaFishing.Engine.Physics;
using SeaFishing.Game.Device;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The hook body: the physical end of the line. It wires the scene together when the line is made, and on water entry starts
/// the jig, its own sinking routine and the main unit's steady drag.
/// </summary>
public sealed class NeedleControl : Behaviour
{
    public const string WaterTag = "Water";
    public const string SandTag = "Sand";

    public readonly string _throwHash = "Throw";
    public InGameUIManager? inGameUiMgr;
    public CameraManager? cameraMgr;
    public GameManager? gameMgr;
    public FishControl? fishControl;
    public RigidBody? myRd;
    public Transform? myTr;
    public bool isWater;
    /// <summary>The hook's sinking, or the default value for none.</summary>
    public RoutineRun needleCor;
    public Transform? _centerPos;
    public GameObject? particleObject;
    public CharacterManager? characterMgr;
    public PetManager? petMgr;
    public int _depthLength;
    public UserData? _userData;
    public BLETotal? bleTotal;
    public bool _isPause;

    // Every landing starts the sinking and the splash's end, so both are made once.
    private ReusableRoutine? _needleMove;
    private DelayedCalls? _splashEnding;
    private Action? _endSplash;
    private float _sinkerWeight, _lureWeight;
    private int _bait;

    /// <summary>The steady drag that the main unit pulls with while the hook is in the water, by sinker index (none first).</summary>
    public static int NormalDrag(int sinker) => sinker == UserData.NotEquipped ? 10 : 12 + 2 * sinker;

    public void Init()
    {
        (myTr, myRd) = (Transform, GameObject.Find<RigidBody>());
        inGameUiMgr = World.FindByTag<InGameUIManager>(Tags.UI);
        inGameUiMgr?.needleControl = this;
        cameraMgr = World.FindByTag<CameraManager>(Tags.MainCamera);
        cameraMgr?.target = Transform;
        gameMgr = World.FindByTag<GameManager>(Tags.GameManager);
        if (gameMgr is { } manager)
            (manager.needleControl, manager.needleTr) = (this, Transform);
        fishControl = World.FindByTag<FishControl>(Tags.FishControl);
        if (fishControl is { } fight)
            (fight.needleControl, fight.target, fight._needleCenterPos) = (this, Transform, _centerPos);
        particleObject = World.FindByTag<ObjectManager>(Tags.ObjectManager)?._splashObject;
        characterMgr = World.FindByTag<CharacterManager>(Tags.Player);
        characterMgr?.needleControl = this;
        petMgr = World.FindByTag<PetManager>(Tags.Pet);
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        bleTotal?.needleControl = this;
    }

    public void NeedleMoveRestart() => needleCor = _needleMove!.Start();

    public void EffectOff() => particleObject?.SetActive(false);

    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.Standard.MakeDelay(delayNumber, action));

    /// <summary>Small pushes every half second: down to the float depth, to the bottom, or to just under the surface for a floating lure.</summary>
    /// <remarks>Stage 1 is a push of a float; stage 2 one of any other rig, after which a float's push ends the sinking.</remarks>
    private Wait? NeedleMoveStep(ReusableRoutine routine)
    {
        if (routine.Stage == 0)
        {
            DataManager flags = DataManager.INSTANCE;
            (_sinkerWeight, _lureWeight) = (flags._sinkerWeight, flags._lureWeight);
            _bait = (_userData ?? DBManager.INSTANCE.GetUserData()).GetCurrentEquipmentDictionary()[EquipmentKeys.Bait];
            _depthLength = -flags._depthLength;
            gameMgr?.NeedleStartMoving();
            routine.Stage = 1;
        }

        if (fishControl is { isBite: true } || gameMgr is not { } manager || myRd is not { } body)
            return null;
        (float s, float w, int b) = (_sinkerWeight, _lureWeight, _bait);
        float height = Transform.Position.Y;
        if (manager.style == GameManager.GameStyle.Bobber)
        {
            if (routine.Stage == 2)
                return null;
            if (height > _depthLength - 1.5f)
            {
                body.AddForce(new Vector3(0f, -0.1f * s - 5f, 0f));
            }
            else
            {
                body.AddForce(new Vector3(0f, 3.5f, 0f));
                RestCheck(manager);
            }
        }
        else
        {
            routine.Stage = 2;
            if (b is 53 or 54)
            {
                if (height < -2f)
                {
                    body.AddForce(new Vector3(0f, 2f, 0f));
                    RestCheck(manager);
                }
                else
                {
                    body.AddForce(new Vector3(0f, -2f, 0f));
                }
            }
            else
            {
                // Deliberately: the push goes on on the seabed too, where the contact holds the lure still.
                body.AddForce(new Vector3(0f, -5f - 0.1f * s - 0.1f * w, 0f));
            }
        }

        return _05secDelay;
    }

    protected override void OnCreate()
    {
        _needleMove = new ReusableRoutine(this, NeedleMoveStep);
        (_splashEnding, _endSplash) = (new DelayedCalls(this), EndSplash);
        Init();
    }

    private void EndSplash()
    {
        particleObject?.SetActive(false);
        cameraMgr?.ResetCamera();
        inGameUiMgr?.DistanceDepthTextOn();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Deliberately: a second entry while in the water does nothing, so the hook bobbing through the surface neither splashes nor restarts.
        if (other.GameObject.Tag != WaterTag || isWater || _isPause || gameMgr is not { } manager)
            return;

        _userData ??= DBManager.INSTANCE.GetUserData();
        if (characterMgr?._reelAudioObject is { } reelSound)
        {
            reelSound.Object?.Source.Loops = false;
            reelSound.ReturnThis();
            characterMgr._reelAudioObject = null;
        }

        AudioManager.PlayOneShot(eEffectSoundType.sinkerReachesTheSurface);
        Vector3 hook = Transform.Position;
        if (particleObject is { } splash)
        {
            splash.SetActive(false);
            splash.Transform.Position = new Vector3(hook.X, -1.5f, hook.Z);
            splash.SetActive(true);
        }

        isWater = true;
        manager.StartHookSet();
        manager.NeedleReset();
        fishControl?.isCatch = false;
        if (myRd is { } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.Drag = 1f;
        }

        manager.isFly = false;
        manager._needleInWater = true;
        Dictionary<string, int> equipment = _userData.GetCurrentEquipmentDictionary();
        if (equipment[EquipmentKeys.Sinker] == UserData.NotEquipped)
            manager._sinkerObject?.SetActive(false);
        manager.Vibrator?.Cancel();
        myRd?.Constraints = RigidBodyConstraints.FreezeRotation;
        needleCor = _needleMove!.Start();
        _splashEnding!.Start(DelayTable.Standard.Delay(2), _endSplash!);
        fishControl?.isFind = false;
        characterMgr?.humanAnimator?.SetBool(_throwHash, false);

        if (bleTotal is { ConnectedMain: true } link && !DataManager.INSTANCE._tutorialIsInProgress && fishControl is { } fight)
        {
            fight._normalBLDC = NormalDrag(equipment[EquipmentKeys.Sinker]);
            fight.dc = 0;
            link.Motor(fight._normalBLDC, 0);
        }
    }

    protected override void OnContactEnter(Collider other)
    {
        if (other.GameObject.Tag == SandTag)
            gameMgr?.NeedleStopMoving();
    }

    private void RestCheck(GameManager manager)
    {
        if (manager._reeling is not { _isReeling: true } && !manager.isEging && manager.isNeedleMoving)
            manager.NeedleStopMoving();
    }
}

/// <summary>The float: when it lands, the hook counts as in the water and the float stays where it fell.</summary>
public sealed class BobberControl : Behaviour
{
    public GameManager? gameMgr;
    public Transform? myTr;
    public RigidBody? myRd;
    public GameObject? particleObject;

    protected override void OnFirstFrame()
    {
        gameMgr = World.FindByTag<GameManager>(Tags.GameManager);
        (myTr, myRd) = (Transform, GameObject.Find<RigidBody>());
        GameObject? objects = World.FindByTag(Tags.ObjectManager);
        particleObject = objects is { Children.Count: > 0 } ? objects.Child(0) : null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != NeedleControl.WaterTag || gameMgr is null)
            return;
        gameMgr._needleInWater = true;
        myRd?.Constraints = RigidBodyConstraints.FreezeAll;
    }
}
