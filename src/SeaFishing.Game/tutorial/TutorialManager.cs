using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The tutorial scene's controller. So far it holds the scene's way out: the skip with its question, and the completion
/// that the lesson's last prompt calls. Both clear the in-progress flag, store the done flag only the first time, and
/// return to map select through the loading scene.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public required GameObject _skipButtonObject { get; init; }

    public required GameObject _skipUIObject { get; init; }

    /// <summary>The scene's bite and fight controller, whose catch popup may leave the fish's struggle sound looping.</summary>
    public required FishControl _fishControl { get; init; }

    /// <summary>The scene's controller; null outside the tutorial scene.</summary>
    public static TutorialManager? INSTANCE => EngineLoop.Current.Registry.Find<TutorialManager>();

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
        if (_fishControl._fishResisteAudioObject is { } flap)
        {
            flap.Object?.Source.Loops = false;
            flap.ReturnThis();
            _fishControl._fishResisteAudioObject = null;
        }

        Finish();
    }

    public void PlayEffectButtonClick() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    protected override void OnCreate() => Loop.Registry.Register(this);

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
}
