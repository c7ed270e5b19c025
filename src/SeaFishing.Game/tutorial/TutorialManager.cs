using SeaFishing.Engine.Animation;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The tutorial scene's controller. At its creation it locks the HUD's buttons that the tutorial keeps out of reach; at
/// the scene's start it locks the cast, the turn, the groundbait and the strike, and runs the tour of the HUD and the book
/// on a first visit, or the fishing lesson once the tour has set the in-progress flag. The skip and the completion clear
/// that flag, store the done flag only the first time, and return to map select through the loading scene.
/// </summary>
/// <remarks>
/// The tour and the lesson are the two halves of this class, each in a file of its own; this one holds what both use.
/// The scene's builder hands over the shared references, and each half's own builder fills the half's overlays.
/// </remarks>
public sealed partial class TutorialManager : Behaviour
{
    /// <summary>Where the black porgy entry's pulse is switched.</summary>
    public const string PulseParameter = "isOn";

    public required BaitSpatulaControl _baitSpatulaControl { get; init; }

    public required FishObjectManager _fishManager { get; init; }

    /// <summary>The scene's bite and fight controller, whose catch popup may leave the fish's struggle sound looping.</summary>
    public required FishControl _fishControl { get; init; }

    public required TensionUI _tensionUI { get; init; }

    /// <summary>The brake, a held area rather than a button.</summary>
    public required Control _breakButton { get; init; }

    public required Button _pauseButton { get; init; }

    public required Button _itemOptionButton { get; init; }

    public required Button _pastebaitButton { get; init; }

    public required Reeling _reel { get; init; }

    public required Button _radarButton { get; init; }

    public required Button _lampButton { get; init; }

    public required Button _fishpopupSellButton { get; init; }

    public required Button _fishpopupSaveButton { get; init; }

    /// <summary>The black porgy's entry on the book page.</summary>
    public required Button _blackforgyButton { get; init; }

    public required Button _minimapButton { get; init; }

    public required Animator _blackporgyButtonAni { get; init; }

    public required Button _bookXButton { get; init; }

    public required Button _passButton { get; init; }

    public required GameObject _skipButtonObject { get; init; }

    public required GameObject _skipUIObject { get; init; }

    public GameManager? _gameManager;
    public InGameUIManager? _ingameManager;
    public PetManager? _petManager;
    public UserData? _userData;

    /// <summary>The step counter; every step of both routines waits on it.</summary>
    public int _currentProgressState;

    /// <summary>The scene's controller; null outside the tutorial scene.</summary>
    public static TutorialManager? INSTANCE => EngineLoop.Current.Registry.Find<TutorialManager>();

    /// <summary>
    /// The black porgy entry, which both halves ask for: at step 3 of the tour and at step 12 of the lesson it stops time,
    /// ends the pulse and moves on; pressed at any other step it does nothing here (its own detail panel still opens).
    /// </summary>
    public void ClickblackporgyButton()
    {
        if (_currentProgressState is not (3 or 12))
            return;

        Clock.TimeScale = 0f;
        _blackporgyButtonAni.SetBool(PulseParameter, false);
        _currentProgressState = _currentProgressState == 3 ? 4 : 13;
    }

    public void ClickSkipButton() => TutorialSkip.Ask(Clock, _skipUIObject);

    public void ClickSkipCancelButton() => TutorialSkip.Cancel(Clock, _skipUIObject);

    public void ClickSkipOKButton()
    {
        Clock.TimeScale = 1f;
        Finish();
    }

    /// <summary>The lesson's end: the landed fish's struggle sound stops before the scene is left.</summary>
    public void ClickOKButton38()
    {
        _fishControl.StopFlapSound();
        Finish();
    }

    public void PlayEffectButtonClick() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>The end of the tutorial, by a skip or by the lesson: the done flag is stored the first time only.</summary>
    public static void Finish()
    {
        DataManager flags = DataManager.INSTANCE;
        flags._tutorialIsInProgress = false;
        if (!flags._tutorialIsDone)
        {
            flags._tutorialIsDone = true;
            DBManager.INSTANCE.UpdateFirebase(new() { ["/_isTutorialDone/"] = true });
        }

        LoadingSceneManager.LoadScene(SceneNames.MapSelect);
    }

    /// <summary>
    /// Before any component of the scene starts: these controls stay locked for the whole tutorial. Where a step asks for
    /// one of them, its overlay carries a button of its own in its place.
    /// </summary>
    protected override void OnCreate()
    {
        Loop.Registry.Register(this);
        ReadOnlySpan<Control> locked =
        [
            _breakButton, _pauseButton, _itemOptionButton, _pastebaitButton, _radarButton, _lampButton,
            _fishpopupSellButton, _fishpopupSaveButton, _minimapButton,
        ];
        foreach (Control control in locked)
            control.Interactable = false;
    }

    protected override void OnFirstFrame()
    {
        _gameManager = World.FindByTag<GameManager>(Tags.GameManager);
        _ingameManager = World.FindByTag<InGameUIManager>(Tags.UI);
        _petManager = World.FindByTag<PetManager>(Tags.Pet);
        _userData = DBManager.INSTANCE.GetUserData();

        // The fishing scene's own start leaves these alone on the tutorial map, whichever starts first.
        _gameManager?._tutorialThrowStop = true;
        _gameManager?._tutorialRotateStop = true;
        _petManager?._tutorialThrowStop = true;
        _fishControl._tutorialBittingStop = true;
        _baitSpatulaControl._tutorialStop = true;
        _blackforgyButton.Interactable = true;

        if (DataManager.INSTANCE._tutorialIsInProgress)
            StartLesson();
        else
            StartTour();
    }

    /// <summary>The fishing lesson, on the visit after the tour.</summary>
    partial void StartLesson();
}
