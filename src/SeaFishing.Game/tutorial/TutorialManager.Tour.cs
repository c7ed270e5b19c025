namespace SeaFishing.Game.Meta;

// The tour of the first visit: the pause menu, the fish book, the black porgy's page, the mini-map, and the way back to
// map select, whose last step sets the in-progress flag so that the next visit runs the lesson. Its overlays are filled
// by the tour's own builder after the controller is made, so they are set rather than given at creation.
public sealed partial class TutorialManager
{
    public GameObject _step1Object = null!;
    public GameObject _step2Object = null!;
    public GameObject _step3Object = null!;
    public GameObject _step4Object = null!;
    public GameObject _step5Object = null!;

    /// <summary>The detail panel's scroll backdrop, which step 5 stops from catching touches.</summary>
    public UiImage _scrollView5 = null!;

    /// <summary>The detail panel's scroll view itself, the viewport of its lines.</summary>
    public ScrollView _viewport5 = null!;

    public Button _fishInfoXButton = null!;
    public GameObject _step6Object = null!;
    public GameObject _step6_1Object = null!;
    public GameObject _step6_2Object = null!;
    public GameObject _textBox6_2 = null!;

    /// <summary>The pieces of the 6-2 overlay's dim.</summary>
    public IReadOnlyList<UiImage> _panel6_2 = [];

    public GameObject _arrowObject6_2 = null!;
    public GameObject _circleObject6_2 = null!;
    public GameObject _step7Object = null!;
    public GameObject _step8Object = null!;

    /// <summary>The welcome card's button.</summary>
    public void Step1()
    {
        PlayEffectButtonClick();
        _step1Object.SetActive(false);
        _currentProgressState = 1;
    }

    /// <summary>The step-2 overlay's stand-in for the locked pause button, whose own pause has just opened the menu.</summary>
    public void ClickPauseButton()
    {
        PlayEffectButtonClick();
        _step2Object.SetActive(false);
        _currentProgressState = 2;
    }

    public void ClickBookButton()
    {
        PlayEffectButtonClick();
        _step3Object.SetActive(false);
        _currentProgressState = 3;
    }

    /// <summary>Time runs again so that the black porgy entry's pulse plays; the entry's press stops it.</summary>
    public void ClickOKButton4()
    {
        Clock.TimeScale = 1f;
        PlayEffectButtonClick();
        _step4Object.SetActive(false);
        _blackporgyButtonAni.SetBool(PulseParameter, true);
    }

    public void ClickOKButton5()
    {
        PlayEffectButtonClick();
        _step5Object.SetActive(false);
        _currentProgressState = 5;
    }

    /// <summary>The detail panel's cross; from here on the black porgy entry no longer reacts.</summary>
    public void ClickFishInfoXButton()
    {
        _step6Object.SetActive(false);
        _blackforgyButton.Enabled = false;
        _step6_1Object.SetActive(true);
    }

    /// <summary>The 6-1 overlay's stand-in for the locked mini-map button, whose mini-map has just opened.</summary>
    public void ClickMinimap6_1()
    {
        _step6_1Object.SetActive(false);
        _step6_2Object.SetActive(true);
    }

    /// <summary>The text goes; the dim stays, all but invisible, and still holds every press but the mini-map's cross.</summary>
    public void ClickOKButton6_2()
    {
        _textBox6_2.SetActive(false);
        foreach (UiImage piece in _panel6_2)
            piece.Color = Rgba.White.WithAlpha(0.01f);
        _arrowObject6_2.SetActive(true);
        _circleObject6_2.SetActive(true);
    }

    public void ClickXButton6_2()
    {
        _step6_2Object.SetActive(false);
        _currentProgressState = 6;
    }

    /// <summary>The book's cross, back to the pause menu.</summary>
    public void ClickMenuXButton()
    {
        _step7Object.SetActive(false);
        _currentProgressState = 7;
    }

    /// <summary>The pause menu's exit, whose own press goes back to map select.</summary>
    public void ClickExitButton() => _step8Object.SetActive(false);

    public void Step2() => _step2Object.SetActive(true);

    public void Step3() => _step3Object.SetActive(true);

    public void Step4()
    {
        _step4Object.SetActive(true);
        _bookXButton.Interactable = false;
        _passButton.Interactable = false;
    }

    /// <summary>The detail panel is only to be read: its cross is locked and its lines cannot be scrolled.</summary>
    public void Step5()
    {
        _step5Object.SetActive(true);
        _fishInfoXButton.Interactable = false;
        _scrollView5.BlocksPointer = false;
        _viewport5.Interactable = false;
    }

    public void Step6()
    {
        _step6Object.SetActive(true);
        _fishInfoXButton.Interactable = true;
    }

    public void Step7()
    {
        _step7Object.SetActive(true);
        _bookXButton.Interactable = true;
    }

    /// <summary>The tour is over when the player leaves by this exit: the next visit of the scene runs the lesson.</summary>
    public void Step8()
    {
        _step8Object.SetActive(true);
        _bookXButton.Interactable = true;
        DataManager.INSTANCE._tutorialIsInProgress = true;
    }

    private void StartTour()
    {
        _currentProgressState = 0;
        _step1Object.SetActive(true);
        StartRoutine(Tour());
    }

    private IEnumerator<Wait> Tour()
    {
        yield return Wait.Until(() => _currentProgressState > 0);
        Step2();
        yield return Wait.Until(() => _currentProgressState > 1);
        Step3();
        yield return Wait.Until(() => _currentProgressState > 2);
        Step4();
        yield return Wait.Until(() => _currentProgressState > 3);
        Step5();
        yield return Wait.Until(() => _currentProgressState > 4);
        Step6();
        yield return Wait.Until(() => _currentProgressState > 5);
        Step7();
        yield return Wait.Until(() => _currentProgressState > 6);
        Step8();
        yield return Wait.NextFrame;
    }
}
