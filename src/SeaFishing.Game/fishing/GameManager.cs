/*
 * Starts a fishing scene, runs its frame loop and puts the rig back after a cast. OnCreate picks
 * the input source and starts the power gauge; OnFirstFrame loads the user data and builds the rig
 * from it. Each frame then bends the rod, moves its tip for a bite, draws the line and turns the
 * angler, in that order. A cast ends the gauge routine, and ResetAction, once isReset is set,
 * restores the rest pose and starts a new gauge. Much of the state is public fields that gate
 * these steps, such as _needleInWater, _baitThrowMode and the tutorial locks.
 */
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Device;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Population;
using SeaFishing.Platform.Haptics;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The manager of a fishing scene: play state, pause, the choice of device input, the angler's yaw, the rig, the power gauge,
/// the cast and the jig, and the redrawing of rod and line. Other components talk to it through its public fields.
/// </summary>
public sealed partial class GameManager(IVibrator? vibrator = null) : Behaviour
{
    /// <summary>The rig style: a float on the line, or none.</summary>
    public enum GameStyle
    {
        Bobber,
        Onetwo,
    }

    /// <summary>
    /// Turn clamps to these two bounds. TutorialCharacterRotateSetting writes 40 directly, so that
    /// angle lasts only until the next unlocked turn brings it back to 35.
    /// </summary>
    public const float _minRotY = -32f;
    public const float _maxRotY = 35f;
    /// <summary>
    /// One point for each line guide; DrawLines takes index 9, the last, as the start of the
    /// hanging line.
    /// </summary>
    public const int reelNumPoints = 10;
    public const int reelNumPoints2 = 50;

    public readonly string _throwHash = "Throw";
    public readonly string _egingHash = "Eging";
    public readonly Vector3 _needleFlyingPos = new(0.007f, 0.273f, -0.15f);

    /// <summary>
    /// The three locks block the cast gesture, the yaw and the gauge's movement, in that order.
    /// </summary>
    public bool _tutorialThrowStop, _tutorialRotateStop, _tutorialGageStop;
    public Quaternion _reelPoint3ResetRot = Quaternion.Identity;
    public Vector3 _needleResetRot;
    public Vector3 _needleResetPos;
    public GameObject? reel;
    public Transform? _reelPos123;
    public LineRenderer? lineRenderer, lineRenderer2;
    public Transform? rodPoint0, rodPoint1, rodPoint2;
    public readonly Vector3[] _lineRendererPositions = new Vector3[reelNumPoints];
    public readonly Vector3[] _lineRendererPositions2 = new Vector3[reelNumPoints2];
    /// <summary>
    /// The entries of this array and the next are null until ReadyRodReel fills them, whatever the
    /// element type says; the drawing methods test the last one for that reason.
    /// </summary>
    public readonly Transform[] rodborn = new Transform[15];
    public readonly Transform[] reelPosition = new Transform[10];
    public float _rotY;
    public bool _isSpinning;
    public bool _isMatch, _isTutorial;
    public bool _isPause;
    public Spline? spline;
    public Transform? reelMiddleObj, reelEndObj, needleTr, reelPoint1, reelPoint2, reelPoint3, bobberPos, needlePos;
    public GameObject? _fakeNeedle, _sinkerObject;
    /// <summary>
    /// The gauge value can step slightly past 0 or 1 before the swing turns round; only the
    /// displayed fill is clamped. Cast raises anything below 0.3 to 0.35.
    /// </summary>
    public float progress;
    /// <summary>
    /// isReset is a request that ResetAction consumes. isFly and _needleInWater choose how the line
    /// is drawn.
    /// </summary>
    public bool isFly, isReset, _needleInWater;
    public Vector3 angleGyro;
    public bool _baitThrowMode;
    public float y, z;
    public float rod2X, rod2Y, rod2Z;
    public Transform? fishObj;
    /// <summary>
    /// The hooked fish's last position, copied from fishObj each frame of a bite and read by
    /// Point2.
    /// </summary>
    public Vector3 fish;
    public bool isNobite, isTurn;
    /// <summary>
    /// Set by Cast from the gauge: a value of 0.5 gives 300 for powerY and 575 for powerZ, while
    /// powerX also grows with the angler's turn.
    /// </summary>
    public float powerX, powerY, powerZ;
    public bool isHook, isNeedleMoving, isEging;
    public bool _rotateStop;
    public bool _bgm;
    public IngameState _currentState;
    public GameStyle style;
    public GameObject? _reel_45, _reel_67, _reel_123;
    public Transform? _reelPos45, _reelPos67;

    /// <summary>The rig's created objects; the templates they are made from are in <see cref="_templates"/>.</summary>
    public GameObject? line, bobber, fishRodOriginal, rodJoint;
    public Template? needle;
    public IReadOnlyList<Template> baitNeedle = [];
    /// <summary>
    /// Null means that no rig is built, and the drawing methods then return early.
    /// </summary>
    public RigTemplates? _templates;
    public GameObject? fishPopUp;
    public Routine? reelCor;

    /// <summary>The latest hook set, or the default value for none. Each landing, miss and loss starts one, beside any still under way.</summary>
    public RoutineRun hookCor;
    private RoutinePool? _hookSet;
    public Transform? _catchPos, characterTr, rodPos, _rodMeshPos, _reellinePos;
    public CameraManager? cameraMgr;
    public InGameUIManager? inGameUIMgr;
    public FishObjectManager? _jeongdongjinFishManager;
    public FishObjectManagerSkyway? _skywayFishManager;
    public FishObjectManagerHomerspit? _homerspitFishManager;
    public NeedleControl? needleControl;
    public FishControl? fishControl;
    public CharacterManager? characterMgr;
    public PetManager? petMgr;
    public Reeling? _reeling;
    public BLETotal? bleTotal;
    public Reel? _reel;
    public UserData? _userData;
    public eMapType _mapType;
    public Vector3 resetPointPos0, resetPointPos1, resetPointPos2;
    public bool _isConnectedToBluettooth_Reel;
    public ReelBlueToothData _reelData = new();

    /// <summary>The gyroscope is read only once the scene has asked for it.</summary>
    public bool GyroscopeEnabled { get; private set; }

    /// <summary>The phone's vibration, which the hook cancels when it lands.</summary>
    internal IVibrator? Vibrator => vibrator;

    private Animator? HumanAnimator => characterMgr?.humanAnimator;

    /// <summary>
    /// Returns the scene to the state before a cast: hook, sinker, rod points, float, camera and
    /// motors. It runs once per request, so calls made while isReset is false do nothing.
    /// </summary>
    public void ResetAction()
    {
        if (!isReset)
            return;

        if (_bgm)
            PlayBGM(false);
        (isReset, _needleInWater) = (false, false);
        // Clears isHook when the latest run is still going, which also makes older runs end at
        // their next step.
        StopHookSet();
        rodPos?.LocalRotation = Quaternion.Identity;
        // Zeroed before the new gauge starts below, so that its swing begins at the bottom.
        progress = 0f;
        if (needleControl is { } hook)
        {
            hook.Transform.Rotation = _reelPoint3ResetRot;
            hook.Transform.GameObject.Child(0).Transform.LocalEulerAngles = _needleResetRot;
        }

        needlePos?.LocalPosition = _needleResetPos;
        if (Equipped(EquipmentKeys.Sinker))
            _sinkerObject?.SetActive(true);
        if (needleControl?.myRd is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.Drag = 0f;
            // Frozen and without gravity, the hook body stays where the line code places it until
            // something releases it.
            body.Constraints = Engine.Physics.RigidBodyConstraints.FreezeAll;
            body.UseGravity = false;
        }

        cameraMgr?.target = null;
        reelCor = StartRoutine(ReelDirection());
        if (fishControl is { } fight)
        {
            fight.isStart = false;
            fight.Catching();
        }

        rodPoint0?.LocalPosition = resetPointPos0;
        rodPoint1?.LocalPosition = resetPointPos1;
        rodPoint2?.LocalPosition = resetPointPos2;
        needleControl?.isWater = false;
        _reeling?._isReeling = false;
        if (style == GameStyle.Bobber && reelPoint2 is { } middle)
        {
            // HookSetStep hides the float on a bite, so it has to be shown again for the next
            // cast.
            middle.GameObject.Child(0).SetActive(true);
            middle.GameObject.Child(1).SetActive(false);
        }

        if (needleControl is { } needleOwner)
        {
            needleOwner.needleCor.Stop();
            needleOwner.needleCor = default;
        }

        // While the state is idle, StartHookSet refuses to start a run.
        _currentState = IngameState.idle;
        BluetoothReset();
    }

    public void BluetoothReset()
    {
        // The connection is checked again at each call, so a main unit that has dropped out gets
        // no motor commands.
        if (bleTotal is not { ConnectedMain: true })
            return;
        fishControl?.StopMotorPulsing();
        fishControl?.MotorStop();
    }

    /// <summary>
    /// Restores only the hook's pose; unlike ResetAction, it leaves physics, gauge and state alone.
    /// </summary>
    public void NeedleReset()
    {
        needlePos?.LocalPosition = _needleResetPos;
        needleTr?.Rotation = _reelPoint3ResetRot;
        needlePos?.LocalEulerAngles = _needleResetRot;
    }

    public void GageOn()
    {
        if (inGameUIMgr?.humanPowerGage is not { } gauge)
            return;
        gauge.FillAmount = 0f;
        gauge.GameObject.SetActive(true);
    }

    public void HideBait()
    {
        // The holder carries the bare hook and all bait models, so switching it off hides
        // whichever is showing.
        needlePos?.GameObject.SetActive(false);
        _fakeNeedle?.SetActive(true);
    }

    public void ShowBait()
    {
        needlePos?.GameObject.SetActive(true);
        _fakeNeedle?.SetActive(false);
    }

    public void PlayBGM(bool isBeginning)
    {
        eBGMType? track = DataManager.INSTANCE._mapType switch
        {
            eMapType.jeongdongjin or eMapType.tutorial => eBGMType.jeongdongjinBGM,
            eMapType.skyway => eBGMType.skywayBGM,
            eMapType.homerspit => eBGMType.homerspitBGM,
            _ => null,
        };
        // Outside the tutorial and the lobby, starting the music also releases the throw and
        // rotation locks; on those two maps they keep their values.
        if (DataManager.INSTANCE._mapType is not (eMapType.tutorial or eMapType.lobby))
            _tutorialThrowStop = _tutorialRotateStop = false;
        if (track is { } music)
            AudioManager.INSTANCE.PlayBGM(music, isBeginning);
    }

    public void InGameRandomEffectPlay()
    {
        if (Random.Range(0, 2) == 0)
            AudioManager.PlayOneShot(eEffectSoundType.seagull);
    }

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    /// <summary>
    /// Goes through StartRoutine, so the caller gets a handle with which it can stop the delayed
    /// action.
    /// </summary>
    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.Standard.MakeDelay(delayNumber, action));

    // The throw hides the power gauge, and a jig ends, two seconds later; every cast makes these calls, so they are made once.
    private DelayedCalls? _delays;
    private Action? _hidePowerGage, _endJig;

    private void HidePowerGage() => inGameUIMgr?.humanPowerGage?.GameObject.SetActive(false);

    private void EndJig() => isEging = false;

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.GameManager;
        (_delays, _hidePowerGage, _endJig, _hookSet) = (new DelayedCalls(this), HidePowerGage, EndJig, new RoutinePool(this, HookSetStep));
        _tutorialThrowStop = _tutorialRotateStop = _tutorialGageStop = _baitThrowMode = false;
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);

        // Deliberately: the choice is keyed on the main unit, once; a reel unit alone, or connected later, is not used.
        if (bleTotal is { ConnectedMain: true } link)
        {
            link.gameMgr = this;
            link._isInGame_Main = true;
            _reelData = new ReelBlueToothData();
            link._isInGame_Reel = true;
            _isConnectedToBluettooth_Reel = true;
        }

        // The gauge routine can reach Cast, which uses the delay fields without a null check, so
        // they are assigned earlier in this method.
        reelCor = StartRoutine(ReelDirection());
        GyroscopeEnabled = true;
        // The default style; CheckCurrentEquipment changes it on the first frame if a float is
        // equipped.
        style = GameStyle.Onetwo;
        (y, z) = (0.025f, 0.005f);
    }

    protected override void OnFirstFrame()
    {
        AudioManager.INSTANCE.StopAllEffect();
        _userData = DBManager.INSTANCE.GetUserData();
        _rotateStop = false;
        DataManager flags = DataManager.INSTANCE;
        (_isMatch, _isTutorial, _mapType) = (flags._isMatch, flags._tutorialIsInProgress, flags._mapType);
        if (flags._tutorialIsInProgress)
        {
            // Has to come before the rig is built, since DoEquip and the checks after it read the
            // equipment from this user data.
            _userData.BackToInitialState();
            Equipment._uniqueInstance?.BackToInitialState();
        }

        // A stand-in manager that a test puts in a bare scene has no rig to build.
        if (_templates is not null)
        {
            // The order matters: DoEquip creates the objects, ReadyRodReel gathers their bones,
            // and the two checks switch on children of what was made.
            DoEquip();
            ReadyRodReel();
            CheckCurrentEquipment();
            CheckCurrentBait();
        }

        CallEvery(2f, 60f, InGameRandomEffectPlay);
        PlayBGM(true);
    }

    protected override void OnFrame()
    {
        // The desktop build is the phone build; only the editor takes other branches.
        if (!App.IsEditor)
        {
            // In a match or the tutorial, this key does not open the pause.
            if (Input.WentDown(Key.Escape) && !_isMatch && !_isTutorial)
                inGameUIMgr?.Pause();
            angleGyro = Input.Sensors.RotationRate;
        }

        // Runs before the tip is moved below, so a new tip position bends the rod in the next
        // frame. The spline copy and the line drawing come after it because they read the bones
        // placed here.
        DrawQuadraticCurve();
        spline?.CopyFrom(rodborn);
        // A bite without a fish transform falls through to the reset test. That reset happens
        // once, as NoBiteRod clears its flag.
        if (fishControl is { isBite: true } && fishObj is { } hooked)
        {
            fish = hooked.Position;
            Point2();
        }
        else if (isNobite)
        {
            NoBiteRod();
        }

        if (_needleInWater)
        {
            if (style == GameStyle.Onetwo)
                OnetwoLine();
            else
                BobberLine();
        }
        else
        {
            NonWaterLine();
        }

        // In bait throw mode the angler does not turn, and CastGesture refuses a cast as well.
        if (!_baitThrowMode)
        {
            if (_isConnectedToBluettooth_Reel)
                BluetoothRotate();
            else
                CharacterRotate();
        }
    }

    /// <summary>
    /// False when no user data is loaded. The key itself must exist, because the dictionary's
    /// indexer throws on a missing one.
    /// </summary>
    private bool Equipped(string key) => _userData?.GetCurrentEquipmentDictionary()[key] is { } index && index != UserData.NotEquipped;

    private void Vibrate(long milliseconds)
    {
        // Obeys the player's vibration setting; without a vibrator the call below does nothing.
        if (App.IsEditor || !DataManager.INSTANCE._vibration)
            return;
        vibrator?.Vibrate(milliseconds);
    }
}

/// <summary>The patterns that the rig is made from when a fishing scene starts.</summary>
public sealed record RigTemplates(Template fishRodOriginal, Template rodJoint, Template _reel_123, Template _reel_45, Template _reel_67, Template line, Template bobber);
