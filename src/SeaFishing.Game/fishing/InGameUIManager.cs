using System.Globalization;
using System.Text;
using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Device;
using SeaFishing.Game.Population;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The fishing scene's HUD (tag "UI"). So far: the casting power gauge, the distance and depth label that follows the line,
/// the pause menu with continue and exit, and the reel-in pull.
/// </summary>
public sealed partial class InGameUIManager : Behaviour
{
    public readonly string _reelingHash = "Reeling";
    public readonly string _reelingspeedHash = "ReelingSpeed";
    public GameManager? _gameManager;
    public NeedleControl? needleControl;
    public CharacterManager? characterMgr;
    public PetManager? petMgr;
    public UiText? _distanceText;
    public UiImage? humanPowerGage, petPowerGage;
    public Reeling? _reeling;
    public float needleX, needleZ, distance;
    public GameObject? fishBitting_Eng;
    public BLETotal? bleTotal;
    public GameObject? menuPanel_Kor, gearBtn_Kor;
    public GameObject? _fishPopup;
    public UiRect? _informationUI, _textUI;
    public Transform? _reelPoint2Pos;
    public FishControl? fishControl;
    public readonly Wait delay = _01secDelay;
    public readonly StringBuilder _sb = new();
    public UserData? _userData;
    public bool _isPause;
    public TensionUI? _tensionUI;
    public GameObject? fishSuccess_Eng, fishFail_Eng, fishBiteSuccess_Eng, fishBiteFail_Eng;

    /// <summary>The windows that refuse a pause while shown: the shop, the gear window and the season-pass screen.</summary>
    public GameObject? _shopUI, _fishingGearUI, _seasonpassObject;

    /// <summary>The scene buttons hidden while a caught fish is shown.</summary>
    public IReadOnlyList<GameObject> _buttonObjects = [];

    /// <summary>The HUD's panels, which the back key asks first; the pause menu opens and closes through it.</summary>
    internal PanelStack? Panels { get; init; }

    /// <summary>The camera through which the label is put on the screen.</summary>
    public Camera? _labelCamera;

    private Routine? _labelCor;
    private Routine? _resumeCor;
    private const int DistanceTextLength = 128;

    private readonly char[] _distanceChars = new char[DistanceTextLength];
    private float _shownDistance = float.NaN, _shownDepth = float.NaN;

    /// <summary>The line point that carries the float.</summary>
    public Transform? reelPoint2Pos { get => _reelPoint2Pos; set => _reelPoint2Pos = value; }

    public void DistanceDepthTextOn()
    {
        _distanceText?.GameObject.SetActive(true);
        _informationUI?.GameObject.SetActive(true);
        _labelCor?.Stop();
        _labelCor = StartRoutine(DistanceLabel());
    }

    public void DistanceDepthTextOff()
    {
        _distanceText?.Text = "";
        (_shownDistance, _shownDepth) = (float.NaN, float.NaN);
        _distanceText?.GameObject.SetActive(false);
        _informationUI?.GameObject.SetActive(false);
        _labelCor?.Stop();
        _labelCor = null;
    }

    /// <summary>The pause button, and the back key. Refused while another window is open or the game is paused already.</summary>
    public void Pause()
    {
        if (_fishPopup is { ActiveSelf: true } || _shopUI is { ActiveSelf: true } || _fishingGearUI is { ActiveSelf: true }
            || _seasonpassObject is { ActiveSelf: true } || _gameManager is not { _isPause: false } manager)
        {
            return;
        }

        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        AudioManager.INSTANCE.StopReelEffect();
        if (menuPanel_Kor is not null && Panels is not null)
            Panels.Open(menuPanel_Kor, silent: true);
        else
            menuPanel_Kor?.SetActive(true);
        manager._isPause = true;
        fishControl?._isPause = true;
        gearBtn_Kor?.SetActive(manager._currentState == IngameState.idle);
        if (manager._currentState == IngameState.fighting)
            _tensionUI?._gageEffect?.SetActive(false);
        if (bleTotal is { ConnectedMain: true } && manager._needleInWater)
            fishControl?.MotorStop();
        Clock.TimeScale = 0f;
    }

    public void ContinueBtn()
    {
        Clock.TimeScale = 1f;
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (menuPanel_Kor is not null && Panels is not null)
            Panels.Close(menuPanel_Kor, silent: true);
        else
            menuPanel_Kor?.SetActive(false);
        _gameManager?._isPause = false;
        fishControl?._isPause = false;
        fishControl?.motorStopCor.Stop();
        if (_gameManager is { _currentState: IngameState.fighting })
            _tensionUI?._gageEffect?.SetActive(true);
        if (bleTotal is { ConnectedMain: true })
            _resumeCor = StartRoutine(ResumeMotors());
    }

    /// <summary>The exit: back to map select, with the motors at rest first when the rod is connected.</summary>
    private bool _isLeaving;

    public void MoveLobby()
    {
        // One way out: a second press while the motors come to rest would load map select twice.
        if (_isLeaving)
            return;

        _isLeaving = true;
        Clock.TimeScale = 1f;
        DataManager.INSTANCE._mapType = eMapType.lobby;
        if (bleTotal is { ConnectedMain: true })
            StartRoutine(LeaveWithMotorsAtRest());
        else
            LoadingSceneManager.LoadScene(SceneNames.MapSelect);
    }

    public Routine MakeDelay(int delayNumber, Action action) => StartRoutine(DelayTable.Standard.MakeDelay(delayNumber, action));

    public void HideButtons()
    {
        foreach (GameObject button in _buttonObjects)
            button.SetActive(false);
    }

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.UI;
        humanPowerGage?.GameObject.SetActive(true);
        _userData = DBManager.INSTANCE.GetUserData();
        DataManager flags = DataManager.INSTANCE;
        _isPassOpen = !flags._isMatch && !flags._tutorialIsInProgress && flags._mapType != eMapType.tutorial;
        _questContentObject?.SetActive(_isPassOpen);
        _passObjectImage = _questContentObject?.Find<UiImage>();
        _passObjectButton = _questContentObject?.Find<Button>();
    }

    protected override void OnFirstFrame()
    {
        fishControl = World.FindByTag<FishControl>(Tags.FishControl);
        petMgr = World.FindByTag<PetManager>(Tags.Pet);
        _userData ??= DBManager.INSTANCE.GetUserData();
        _textUI = _distanceText?.GameObject.Find<UiRect>();
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        bleTotal?.inGameUIMgr = this;
        RegisterWithQuests();
    }

    protected override void OnLateFrame()
    {
        // The label rides the float's point on the screen: placed through the main camera after it has moved.
        if (_labelCor is not null && _reelPoint2Pos is { } point && _labelCamera is { } camera && _informationUI is { } panel)
        {
            Vector3 p = point.Position;
            float side = p.Length() > 0f && p.X / p.Length() < -0.05f ? -1f : 1f;
            Vector3 anchor = new(p.X + side * 0.15f * p.Z - 0.05f, 0.07f * p.Z - 0.5f, p.Z);
            Vector3 onScreen = camera.WorldToCanvas(anchor);
            panel.GameObject.SetActive(onScreen.Z > 0f);
            panel.Transform.LocalPosition = new Vector3(onScreen.X - Canvas.Width / 2f, onScreen.Y - Canvas.Height / 2f, 0f);
        }
    }

    private IEnumerator<Wait> DistanceLabel()
    {
        while (true)
        {
            if (_gameManager?.needleTr is { } hook)
            {
                Vector3 at = hook.Position;
                (needleX, needleZ, distance) = (at.X, at.Z, at.Z - 3.5f);
                float depth = at.Y + 1.5f <= 0f ? -(at.Y + 1.5f) : 0f;
                ShowDistance(distance, depth);
            }

            yield return delay;
        }
    }

    /// <summary>Formats the label only when a value shown changes.</summary>
    private void ShowDistance(float shownDistance, float depth)
    {
        float roundedDistance = (float)Numbers.Round2(shownDistance);
        float roundedDepth = (float)Numbers.Round2(depth);
        if (_distanceText is null || (roundedDistance == _shownDistance && roundedDepth == _shownDepth))
            return;
        (_shownDistance, _shownDepth) = (roundedDistance, roundedDepth);
        _distanceText.SetText(_distanceChars.AsSpan(0, WriteDistanceText(_distanceChars, shownDistance, depth)));
    }

    /// <summary>"거리: 12.34m" over "깊이: 1.75m".</summary>
    public static string DistanceText(float distance, float depth)
    {
        Span<char> text = stackalloc char[DistanceTextLength];
        return new string(text[..WriteDistanceText(text, distance, depth)]);
    }

    /// <summary>Writes <see cref="DistanceText"/> into a buffer of <see cref="DistanceTextLength"/> characters.</summary>
    /// <returns>The characters written.</returns>
    /// <remarks>
    /// Piece by piece rather than through an interpolated string, whose generic handler boxes each number until the runtime
    /// has optimised it. The N2 of the largest float is 55 characters, so the buffer holds any pair.
    /// </remarks>
    private static int WriteDistanceText(Span<char> text, float distance, float depth)
    {
        int length = Append(text, 0, "거리: ");
        length = AppendN2(text, length, distance);
        length = Append(text, length, "m\n깊이: ");
        length = AppendN2(text, length, depth);
        return Append(text, length, "m");

        static int Append(Span<char> text, int at, ReadOnlySpan<char> piece)
        {
            piece.CopyTo(text[at..]);
            return at + piece.Length;
        }

        static int AppendN2(Span<char> text, int at, float number) =>
            Numbers.Round2(number).TryFormat(text[at..], out int written, "N2", CultureInfo.InvariantCulture) ? at + written : at;
    }

    private IEnumerator<Wait> ResumeMotors()
    {
        yield return _05secDelay;
        fishControl?.motorStopCor.Stop();
        if (fishControl is not { } fight)
            yield break;
        if (_gameManager is { _currentState: IngameState.fighting })
        {
            fight.RestartDCCoroutine();
        }
        else if (_gameManager is { _needleInWater: true })
        {
            if (fight.isStart)
            {
                fight.RestartDCCoroutine();
            }
            else if (!DataManager.INSTANCE._tutorialIsInProgress)
            {
                fight.dc = 0;
                Log.Info(Numbers.Text(fight._normalBLDC));
                bleTotal?.Motor(fight._normalBLDC, 0);
            }
        }
    }

    private IEnumerator<Wait> LeaveWithMotorsAtRest()
    {
        yield return _05secDelay;
        fishControl?.motorStopCor.Stop();
        yield return _05secDelay;
        bleTotal?.Motor(0, 0);
        LoadingSceneManager.LoadScene(SceneNames.MapSelect);
    }
}
