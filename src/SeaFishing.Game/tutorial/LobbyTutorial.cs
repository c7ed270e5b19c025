namespace SeaFishing.Game.Meta;

/// <summary>
/// The lobby's first steps for a new player: a welcome, the mail box and its starter mail, the gear window, where rod 2
/// and reel 2 must be equipped before it may close, and a last prompt towards map select. The step routine waits on
/// <see cref="_progress"/>, which the step handlers set; the gold and pearl buttons stay locked until the lobby loads anew.
/// </summary>
public sealed class LobbyTutorial : Behaviour
{
    /// <summary>The rod and the reel that the starter mail gives, and that the gear window's close insists on.</summary>
    public const int StarterTackle = 2;

    public required GameObject _step0Object { get; init; }

    public required GameObject _step1Object { get; init; }

    public required GameObject _step2Object { get; init; }

    public required GameObject _step3Object { get; init; }

    public required GameObject _step4Object { get; init; }

    public required GameObject _step5Object { get; init; }

    public required GameObject _step6Object { get; init; }

    public required GameObject _fishinggearUI { get; init; }

    public required GameObject _step7Object { get; init; }

    public required GameObject _skipButton { get; init; }

    public required GameObject _skipUIObject { get; init; }

    public required Button _goldButton { get; init; }

    /// <summary>The lobby has no pearl button of its own yet; locked when there is one.</summary>
    public Button? _pearlButton { get; init; }

    /// <summary>
    /// The starter mail's get button, locked until step 2 asks for it: taken at the welcome, the mail would be gone when
    /// step 2 points at it, and the player would be held there with nothing to press but the skip.
    /// </summary>
    public Button? _mailGetButton { get; init; }

    /// <summary>0, 1, 2, 3, 4, 5, then 7 once the gear check passes; 6 is never set.</summary>
    public int _progress;

    public void ClickStartButton0()
    {
        _step0Object.SetActive(false);
        _progress = 1;
    }

    public void ClickMailButton1()
    {
        _step1Object.SetActive(false);
        _progress = 2;
    }

    public void ClickGetButton2()
    {
        _step2Object.SetActive(false);
        _progress = 3;
    }

    public void ClickXButton3()
    {
        _step3Object.SetActive(false);
        _progress = 4;
    }

    public void ClickFishingGearButton4()
    {
        _fishinggearUI.SetActive(true);
        _skipButton.SetActive(false);
        _step4Object.SetActive(false);
        _progress = 5;
    }

    /// <summary>Moves from the step-5 prompt to the step-6 one; pressed at any other time it does nothing.</summary>
    public void ClickFishingGearSlotButton5()
    {
        if (!_step5Object.ActiveSelf)
            return;
        _step5Object.SetActive(false);
        Step6();
    }

    /// <summary>
    /// The gear window closes only on rod 2 and reel 2; anything else sends the player back to step 5. The window is hidden,
    /// not closed by its own close, so nothing is saved here.
    /// </summary>
    public void ClickXButton6()
    {
        _step6Object.SetActive(false);
        Dictionary<string, int> map = DBManager.INSTANCE.GetUserData().GetCurrentEquipmentDictionary();
        if (map[EquipmentKeys.Rod] == StarterTackle && map[EquipmentKeys.Reel] == StarterTackle)
        {
            _fishinggearUI.SetActive(false);
            _skipButton.SetActive(true);
            _progress = 7;
            return;
        }

        Step5();
    }

    public void ClickSkipButton() => TutorialSkip.Ask(Clock, _skipUIObject);

    public void ClickSkipCancelButton() => TutorialSkip.Cancel(Clock, _skipUIObject);

    /// <summary>Equips and stores the starter rod and reel with the done flag, always, and enters the lobby again.</summary>
    public void ClickSkipOKButton()
    {
        Clock.TimeScale = 1f;
        DataManager flags = DataManager.INSTANCE;
        flags._tutorialIsInProgress = false;
        Dictionary<string, int> map = DBManager.INSTANCE.GetUserData().GetCurrentEquipmentDictionary();
        map[EquipmentKeys.Rod] = StarterTackle;
        map[EquipmentKeys.Reel] = StarterTackle;
        flags._tutorialIsDone = true;
        DBManager.INSTANCE.UpdateFirebase(new()
        {
            ["/equipment/rod"] = StarterTackle,
            ["/equipment/reel"] = StarterTackle,
            ["/_isTutorialDone/"] = true,
        });
        LoadingSceneManager.LoadScene(SceneNames.Lobby);
    }

    /// <summary>Back to a new player's map, then no rod and no reel: the mail gives them, and the gear window equips them.</summary>
    public void Step1()
    {
        UserData user = DBManager.INSTANCE.GetUserData();
        user.BackToInitialState();
        Dictionary<string, int> map = user.GetCurrentEquipmentDictionary();
        map[EquipmentKeys.Rod] = UserData.NotEquipped;
        map[EquipmentKeys.Reel] = UserData.NotEquipped;
        _step1Object.SetActive(true);
    }

    public void Step2()
    {
        _mailGetButton?.Interactable = true;
        _step2Object.SetActive(true);
    }

    public void Step3()
    {
        _step2Object.SetActive(false);
        _step3Object.SetActive(true);
    }

    public void Step4() => _step4Object.SetActive(true);

    public void Step5() => _step5Object.SetActive(true);

    public void Step6() => _step6Object.SetActive(true);

    public void Step7() => _step7Object.SetActive(true);

    public void PlayEffectButtonClick() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>Shown by the lobby hub when the scene starts and the tutorial is not done. The skip, which lies over every panel, shows with it.</summary>
    protected override void OnEnable()
    {
        _progress = 0;
        _goldButton.Interactable = false;
        _pearlButton?.Interactable = false;
        _mailGetButton?.Interactable = false;
        _step0Object.SetActive(true);
        _skipButton.SetActive(true);
        StartRoutine(Steps());
    }

    private IEnumerator<Wait> Steps()
    {
        yield return Wait.Until(() => _progress > 0);
        Step1();
        yield return Wait.Until(() => _progress > 1);
        Step2();
        yield return Wait.Until(() => _progress > 2);
        Step3();
        yield return Wait.Until(() => _progress > 3);
        Step4();
        yield return Wait.Until(() => _progress > 4);
        Step5();
        yield return Wait.Until(() => _progress > 6);
        Step7();
    }
}
