using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The line-tension gauge: 60 segments over 900 px, a green zone of shown segments and a point whose width is the tension.
/// In the bite window the point sweeps the strike zone; in the fight it falls by itself, rises while the player reels, and
/// loses the fish when it stays at either end for 1.5 s.
/// </summary>
public sealed partial class TensionUI : Behaviour
{
    public const int SegmentCount = 60;
    public const float SegmentWidth = 15f;
    public const float FullWidth = 900f;
    public const int _pointRectTr_Y = 35;
    public const int _specialAttackPointRectTr_Y = 38;
    public const float SweepSpeed = 170f;
    public const float EndStopSeconds = 1.5f;
    public const float RiseStep = 0.2f;
    public const float StartWidth = 650f;

    public readonly string _rodStr = EquipmentKeys.Rod;
    public readonly string _reelStr = EquipmentKeys.Reel;
    public readonly string _raiseHash = "Raise";
    public readonly Rgba _grayColor = new(0.6f, 0.6f, 0.6f);
    public readonly Rgba _greenColor = new(0.2f, 0.95f, 0.2f);
    public readonly Rgba _whiteColor = Rgba.White;
    public readonly GameObject[] gageSeg = new GameObject[SegmentCount];

    public CharacterManager? characterMgr;
    public Transform? characterTr;
    public FishControl? fishControl;
    public InGameUIManager? inGameUIMgr;
    public Reeling? reeling;
    public GameManager? _gameManager;
    public BLETotal? bleTotal;
    public GameObject? totalBar, gageBar;
    public GameObject? _gageEffect;
    public UiRect? _gageEffectRectTr;
    public GameObject? reelBreak;
    public UiRect? pointRectTr;
    public Vector2 _minVec, _maxVec;
    public UiRect? _leftSpecialAttackGage, _upSpecialAttackGage, _rightSpecialAttackGage;
    public GameObject? _leftSpecialAttackImageObject, _upSpecialAttackImageObject, _rightSpecialAttackImageObject;
    public UiImage? _leftArrow, _leftFrame, _leftBar, _upArrow, _upFrame, _upBar, _rightArrow, _rightFrame, _rightBar;
    public float minX, maxX;
    public UiImage? _frame;

    /// <summary>Each map's picture, and the three images that show it behind the phone of the attack guides.</summary>
    public Sprite? _jeondongjinBG, _homerspitBG, _skywayBG;
    public UiImage? _phoneBG1, _phoneBG2, _phoneBG3;
    /// <summary>The fight's fall and rise of the point, or the default value for none.</summary>
    public RoutineRun reelOffCor, reelOnCor;

    // Every fight starts both, so they are made once; they read the fight's band from these.
    private ReusableRoutine? _reelOff, _reelOn;
    private float _fall, _rise, _riseTime;

    /// <summary>The end-stop's count, or the default value for none; an end is touched often, so its routine is made once.</summary>
    public RoutineRun failCor;
    private ReusableRoutine? _failing;

    /// <summary>The sweep distance of the bite window. Deliberately not clamped at the gauge's end.</summary>
    public float gageCondition;
    public double angle;
    public bool isBreak;
    public bool isFail;
    public bool _tutorialReelOffStop;
    public bool _isTutorial;
    public float _timer, _colorValue;
    public Vector3 _gageVec = new(0f, -10f, -5f);
    public IReadOnlyList<Item> _rodItemDB = [];
    public bool _isConnectedBluetooth;

    /// <summary>The point's width: the tension, 0 to 900 px.</summary>
    public float Width => pointRectTr?.Size.X ?? 0f;

    /// <summary>The point lies in the green zone, both ends included.</summary>
    public bool InZone => minX <= Width && Width <= maxX;

    /// <summary>The line's sideways direction against the angler's facing. A hook on the angler's axis counts as straight ahead.</summary>
    public static double LineAngle(float x, float z, float yawDegrees)
    {
        double r = Math.Sqrt((double)x * x + (double)z * z);
        double across = r == 0 ? 0 : x / r;
        return across - Math.Sin(yawDegrees * Math.PI / 180.0);
    }

    /// <summary>The nearest integer, halves to even.</summary>
    public static int Nearest(double value) => (int)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>One frame's fall of the point; the brake doubles a rise and halves a fall.</summary>
    public static float FallChange(float fall, float dt, bool isY, bool isZ, int n, bool brake)
    {
        float change = -fall * dt + (isY ? 45f : -45f) * dt + (isZ ? -45f : 45f) * dt + 15f * n * dt;
        if (brake)
            change = change > 0f ? change * 2f : change / 2f;
        return change;
    }

    public void MaxMinSegment()
    {
        int first = -1, last = -1;
        for (int k = 0; k < SegmentCount; k++)
        {
            if (gageSeg[k] is not { ActiveSelf: true })
                continue;
            if (first < 0)
                first = k;
            last = k;
        }

        if (first < 0)
            return;
        minX = AnchoredX(first);
        maxX = AnchoredX(last) + SegmentWidth;
    }

    /// <summary>Widens the green zone by up to two segments a side, fewer where an end of the gauge is reached.</summary>
    public void AddGageSegment()
    {
        int first = -1, last = -1;
        for (int k = 0; k < SegmentCount; k++)
        {
            if (!Shown(k))
                continue;
            if (first < 0)
                first = k;
            last = k;
        }

        if (first < 0)
            return;
        if (Shown(1))
        {
            minX -= SegmentWidth * Show(0);
            maxX += SegmentWidth * (Shown(58) ? Show(59) : Show(last + 1) + Show(last + 2));
        }
        else if (Shown(58))
        {
            maxX += SegmentWidth * Show(59);
            minX -= SegmentWidth * (Show(first - 1) + Show(first - 2));
        }
        else
        {
            minX -= SegmentWidth * (Show(first - 1) + Show(first - 2));
            maxX += SegmentWidth * (Show(last + 1) + Show(last + 2));
        }
    }

    public void OnPointerDown() => isBreak = true;

    public void OnPointerUp() => isBreak = false;

    public void ResetColor_SpecialAttack()
    {
        ZeroBars();
        foreach (UiImage? part in (ReadOnlySpan<UiImage?>)[_leftArrow, _leftFrame, _leftBar, _upArrow, _upFrame, _upBar, _rightArrow, _rightFrame, _rightBar])
            part?.Color = _grayColor;
    }

    public void ColorChange_SpecialAttack(int number)
    {
        ZeroBars();
        if (number is < 0 or > 2)
            return;
        for (int direction = 0; direction < 3; direction++)
        {
            Rgba colour = direction == number ? _whiteColor : _grayColor;
            (UiImage? arrow, UiImage? frame, UiImage? bar) = Indicator(direction);
            arrow?.Color = colour;
            frame?.Color = colour;
            bar?.Color = colour;
        }
    }

    public void Success_SpecialAttack(int number) => Indicator(number).Arrow?.Color = _greenColor;

    public void ResetGuide()
    {
        _leftSpecialAttackImageObject?.SetActive(false);
        _upSpecialAttackImageObject?.SetActive(false);
        _rightSpecialAttackImageObject?.SetActive(false);
    }

    public void PlayBGM()
    {
        eBGMType? track = DataManager.INSTANCE._mapType switch
        {
            eMapType.homerspit => eBGMType.homerspitBGM,
            eMapType.skyway => eBGMType.skywayBGM,
            eMapType.jeongdongjin => eBGMType.jeongdongjinBGM,
            _ => null,
        };
        if (track is { } music)
            AudioManager.INSTANCE.PlayBGM(music, false);
    }

    protected override void OnCreate()
    {
        _failing = new ReusableRoutine(this, FailingStep);
        (_reelOff, _reelOn) = (new ReusableRoutine(this, ReelOffStep), new ReusableRoutine(this, ReelOnStep));
        (_tutorialReelOffStop, _timer, _colorValue) = (false, 0f, 1f);
        if (totalBar is { ActiveSelf: true } bar)
            bar.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        isBreak = false;
        (_minVec, _maxVec) = (new Vector2(0f, _pointRectTr_Y), new Vector2(FullWidth, _pointRectTr_Y));
        _isTutorial = DataManager.INSTANCE._tutorialIsInProgress;
        ResetColor_SpecialAttack();
        Sprite? background = DataManager.INSTANCE._mapType switch
        {
            eMapType.homerspit => _homerspitBG,
            eMapType.skyway => _skywayBG,
            _ => _jeondongjinBG,
        };
        foreach (UiImage? phone in (ReadOnlySpan<UiImage?>)[_phoneBG1, _phoneBG2, _phoneBG3])
            phone?.Sprite = background;
        _rodItemDB = ItemData.Instance.rodItemDB;
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        if (bleTotal is { ConnectedReel: true })
        {
            (_isConnectedBluetooth, isBreak) = (true, true);
            reelBreak?.SetActive(false);
        }

        characterTr = characterMgr?.Transform ?? World.FindByTag<CharacterManager>(Tags.Player)?.Transform;
        if (gageBar is { } segments)
        {
            for (int i = 0; i < SegmentCount && i < segments.Children.Count; i++)
                gageSeg[i] = segments.Child(i);
        }
    }

    private float AnchoredX(int k) => gageSeg[k].Transform.LocalPosition.X;

    private bool Shown(int k) => k >= 0 && k < SegmentCount && gageSeg[k] is { ActiveSelf: true };

    /// <returns>1 when the segment was hidden and is shown now, else 0.</returns>
    private int Show(int k)
    {
        if (k < 0 || k >= SegmentCount || gageSeg[k] is not { ActiveSelf: false } segment)
            return 0;
        segment.SetActive(true);
        return 1;
    }

    private void ZeroBars()
    {
        _leftSpecialAttackGage?.Size = Vector2.Zero;
        _upSpecialAttackGage?.Size = Vector2.Zero;
        _rightSpecialAttackGage?.Size = Vector2.Zero;
    }

    private (UiImage? Arrow, UiImage? Frame, UiImage? Bar) Indicator(int direction) => direction switch
    {
        0 => (_upArrow, _upFrame, _upBar),
        1 => (_rightArrow, _rightFrame, _rightBar),
        2 => (_leftArrow, _leftFrame, _leftBar),
        _ => (null, null, null),
    };
}
