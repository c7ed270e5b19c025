using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Worlds;

// The map select's share of the guided tutorial: the first visit's two prompts, the return that leads to Jeongdongjin
// at hour 6, and the skip.
public sealed partial class WorldManager
{
    public const int FirstVisitPrompt = 0;
    public const int LessonPrompt = 9;

    /// <summary>How far the player has come through this scene's prompts: 0, 1, 9 or 10.</summary>
    public int _currentProgressState;

    public required GameObject _step0Object { get; init; }

    public required GameObject _step1Object { get; init; }

    public required GameObject _step9Object { get; init; }

    public required GameObject _step10Object { get; init; }

    public required GameObject _skipButton { get; init; }

    public required GameObject _skipUIObject { get; init; }

    public void ClickSkipButton()
    {
        PlayClickEffectAudio();
        Clock.TimeScale = 0f;
        Show(_skipUIObject);
    }

    /// <summary>Ends the tutorial; the done flag is stored the first time only.</summary>
    public void ClickSkipOKButton()
    {
        Clock.TimeScale = 1f;
        TutorialManager.Finish();
    }

    public void ClickSkipCancelButton()
    {
        Clock.TimeScale = 1f;
        PlayExitEffectAudio();
        Hide(_skipUIObject);
    }

    public void ClickTutorialButton0()
    {
        _step0Object.SetActive(false);
        _currentProgressState = 1;
    }

    public void ClickOKButtn1() => _step1Object.SetActive(false);

    public void ClickJeongdongjinButton()
    {
        PlayClickEffectAudio();
        _step9Object.SetActive(false);
        _currentProgressState = 10;
    }

    private void StartTutorialPrompts()
    {
        DataManager flags = DataManager.INSTANCE;
        if (flags._tutorialIsInProgress)
        {
            _currentProgressState = LessonPrompt;
            StartRoutine(LessonPrompts());
            _skipButton.SetActive(true);
        }
        else if (!flags._tutorialIsDone)
        {
            _currentProgressState = FirstVisitPrompt;
            StartRoutine(FirstVisitPrompts());
            _skipButton.SetActive(true);
        }
    }

    private IEnumerator<Wait> FirstVisitPrompts()
    {
        _step0Object.SetActive(true);
        yield return Wait.Until(() => _currentProgressState > FirstVisitPrompt);
        _step1Object.SetActive(true);
    }

    /// <summary>Back from the tour: choose Jeongdongjin, then the hour, where only 6 starts the lesson.</summary>
    private IEnumerator<Wait> LessonPrompts()
    {
        DataManager.INSTANCE._worldTime = 12;
        _step9Object.SetActive(true);
        yield return Wait.Until(() => _currentProgressState > LessonPrompt);
        _step10Object.SetActive(true);
    }
}
