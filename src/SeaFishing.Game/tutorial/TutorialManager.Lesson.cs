namespace SeaFishing.Game.Meta;

// The fishing lesson of the second visit: the black porgy's page once more, the gift of a bait and a paste bait and their
// equipping, the companion's tools, then one whole catch. Each step shows its overlay and waits on the counter, which its
// handler or its check routine moves on. Its overlays are filled by the lesson's own builder after the controller is made,
// so they are set rather than given at creation.
public sealed partial class TutorialManager : IGearLesson
{
    /// <summary>The gift: a ragworm and the clam crumbs, by their catalogue indices.</summary>
    public const int GiftBait = (int)eBaitType.ckarotwlfjddl;

    public const int GiftPastebait = (int)ePasteBaitType.whroqntmfjrl;

    /// <summary>How far the detail text must be scrolled up before step 14 moves on.</summary>
    public const float ReadScroll = 460f;

    // Beyond the read, so that a swipe that passes it does not stop on it.
    private const float ReadRoom = 120f;

    public GameObject _step11Object = null!;
    public GameObject _step12Object = null!;
    public GameObject _step14Object = null!;

    /// <summary>The scrolled content of the species detail panel; its anchored y grows as the text scrolls up.</summary>
    public UiRect _content = null!;

    public GameObject _step15Object = null!;
    public GameObject _step16Object = null!;
    public GameObject _step17Object = null!;
    public GameObject _step18Object = null!;
    public GameObject _step19Object = null!;
    public GameObject _panel19 = null!;
    public GameObject _textBox19 = null!;
    public GameObject _circleObject = null!;
    public GameObject _xButton19 = null!;
    public FishingGear _fishingGear = null!;
    public GameObject _fishingGearXButton = null!;
    public GameObject _step20Object = null!;
    public GameObject _step21Object = null!;
    public GameObject _step22Object = null!;
    public GameObject _step23Object = null!;
    public GameObject _step24Object = null!;
    public GameObject _step25Object = null!;
    public GameObject _step26Object = null!;
    public GameObject _textBox26 = null!;
    public GameObject _step27Object = null!;
    public GameObject _step28Object = null!;
    public GameObject _textBox28 = null!;
    public GameObject _explaneObject28 = null!;
    public GameObject _phone28Object = null!;
    public GameObject _step29Object = null!;
    public GameObject _textBox29 = null!;
    public GameObject _phoneImage29 = null!;
    public GameObject _blackPanel = null!;
    public UiRect _circleRectTransform29 = null!;
    public GameObject _step30Object = null!;
    public GameObject _step31Object = null!;
    public GameObject _step32Object = null!;
    public GameObject _step34Object = null!;
    public GameObject _attackSuccess = null!;
    public GameObject _arrowRight = null!;
    public GameObject _step35Object = null!;
    public GameObject _arrowLeft = null!;
    public GameObject _step36Object = null!;
    public GameObject _arrowUp = null!;
    public GameObject _step37Object = null!;
    public GameObject _step38Object = null!;

    // One wait on the counter serves every step: it holds the value to pass, so waiting makes nothing.
    private int _waitAbove;
    private Wait _counterAbove;
    private Wait _scrolledToRead;
    private Wait _hookNear;

    int IGearLesson._currentProgressState => _currentProgressState;

    GameObject? IGearLesson._circleObject => _circleObject;

    GameObject? IGearLesson._xButton19 => _xButton19;

    /// <summary>The step-11 overlay's stand-in for the locked pause button, whose own pause has just opened the menu.</summary>
    public void ClickPauseButton11()
    {
        _step11Object.SetActive(false);
        _currentProgressState = 11;
        PlayEffectButtonClick();
    }

    public void ClickBookButton12()
    {
        _step12Object.SetActive(false);
        _currentProgressState = 12;
        PlayEffectButtonClick();
    }

    public void ClickOKButton15()
    {
        PlayEffectButtonClick();
        _step15Object.SetActive(false);
        _currentProgressState = 15;
    }

    /// <summary>The detail panel's cross; from here on the black porgy entry no longer reacts.</summary>
    public void ClickXButton16()
    {
        PlayEffectButtonClick();
        _step16Object.SetActive(false);
        _currentProgressState = 16;
        _blackforgyButton.Enabled = false;
    }

    /// <summary>The step-17 overlay's stand-in for the book's cross, which stays locked through the lesson.</summary>
    public void ClickXButton17()
    {
        PlayEffectButtonClick();
        _step17Object.SetActive(false);
        _currentProgressState = 17;
    }

    /// <summary>The pause menu's gear button, whose own press opens the gear window.</summary>
    public void ClickFishingGearButton18()
    {
        PlayEffectButtonClick();
        _skipButtonObject.SetActive(false);
        _step18Object.SetActive(false);
        _currentProgressState = 18;
    }

    /// <summary>The hint goes; the window's own cross gives way to the lesson's, and the ring shows the tabs.</summary>
    public void ClickOKButton19()
    {
        PlayEffectButtonClick();
        _fishingGearXButton.SetActive(false);
        _xButton19.SetActive(true);
        _panel19.SetActive(false);
        _textBox19.SetActive(false);
        _circleObject.SetActive(true);
    }

    /// <summary>The lesson's cross for the gear window: it closes only with the gift on the hook and in the spatula.</summary>
    public void ClickXButton19()
    {
        PlayEffectButtonClick();
        if (!GiftEquipped())
        {
            _textBox19.SetActive(true);
            return;
        }

        _fishingGear.FishingGearOff();
        _currentProgressState = 19;
    }

    /// <summary>The pause menu's continue, whose own press lets time run again.</summary>
    public void ClickContinueButton20()
    {
        PlayEffectButtonClick();
        _step20Object.SetActive(false);
        _currentProgressState = 20;
    }

    /// <summary>The companion's item button, whose own press opens its menu.</summary>
    public void ClickOptionButton21()
    {
        PlayEffectButtonClick();
        _step21Object.SetActive(false);
        _currentProgressState = 21;
    }

    /// <summary>The step-22 overlay's stand-in for the locked fish finder, which has just started. No click of its own.</summary>
    public void ClickRadarButton22()
    {
        _step22Object.SetActive(false);
        _currentProgressState = 22;
    }

    public void ClickOKButton23()
    {
        PlayEffectButtonClick();
        _step23Object.SetActive(false);
        _currentProgressState = 23;
    }

    public void ClickOKButton25()
    {
        PlayEffectButtonClick();
        _step25Object.SetActive(false);
        _currentProgressState = 25;
    }

    /// <summary>The step-27 overlay's stand-in for the locked groundbait button, whose aim has just opened.</summary>
    public void ClickPastebaitButton27()
    {
        PlayEffectButtonClick();
        _step27Object.SetActive(false);
        _currentProgressState = 27;
    }

    /// <summary>The player may aim and throw now; the ball's landing moves the step on.</summary>
    public void ClickOKButton28()
    {
        PlayEffectButtonClick();
        _textBox28.SetActive(false);
        _explaneObject28.SetActive(true);
        _petManager!._tutorialThrowStop = false;
        _baitSpatulaControl._tutorialStop = false;
        _phone28Object.SetActive(true);
    }

    /// <summary>The groundbait ball touched the water.</summary>
    public void NextLevel28()
    {
        _reel.Enabled = false;
        _petManager!._tutorialThrowStop = true;
        _baitSpatulaControl._tutorialStop = true;
        _currentProgressState = 28;
        _step28Object.SetActive(false);
    }

    public void ClickOKButton30()
    {
        PlayEffectButtonClick();
        _step30Object.SetActive(false);
        _currentProgressState = 30;
    }

    public void ClickOKButton31()
    {
        PlayEffectButtonClick();
        _step31Object.SetActive(false);
        _currentProgressState = 31;
    }

    public void ClickOKButton32()
    {
        PlayEffectButtonClick();
        _step32Object.SetActive(false);
        _currentProgressState = 32;
    }

    public void Step12() => _step12Object.SetActive(true);

    /// <summary>The book may be neither closed nor turned to the pass; time runs so that the black porgy entry pulses.</summary>
    public void Step13()
    {
        _bookXButton.Interactable = false;
        _passButton.Interactable = false;
        Clock.TimeScale = 1f;
        _blackporgyButtonAni.SetBool(PulseParameter, true);

        // The entry is the book's last; the list opens at its top.
        _blackforgyButton.GameObject.FindInParents<ScrollView>()?.ScrollIntoView(_blackforgyButton.GameObject);
    }

    public void Step14()
    {
        Clock.TimeScale = 1f;
        _step14Object.SetActive(true);

        // The book's lines of a species are a few short ones, fewer than the read asks to scroll past: the scroll gets
        // room below them, so that the step can be done.
        if (_content.GameObject.Parent?.Find<ScrollView>() is { } lines)
        {
            float read = Placement.Of(lines.GameObject).Size.Y + ReadScroll + ReadRoom;
            lines.ContentHeight = MathF.Max(lines.ContentHeight, read);
        }
    }

    public void Step15()
    {
        Clock.TimeScale = 0f;
        _step14Object.SetActive(false);
        _step15Object.SetActive(true);
    }

    public void Step16() => _step16Object.SetActive(true);

    public void Step17() => _step17Object.SetActive(true);

    /// <summary>The gift is given each time the lesson reaches here, so also on a lesson begun again.</summary>
    public void Step18()
    {
        _step18Object.SetActive(true);
        _userData!.GiveBaitTutorialStep19();
    }

    public void Step19() => _step19Object.SetActive(true);

    public void Step20()
    {
        _step19Object.SetActive(false);
        _step20Object.SetActive(true);
        _skipButtonObject.SetActive(true);
    }

    public void Step21()
    {
        _step21Object.SetActive(true);
        _breakButton.Interactable = true;
        _itemOptionButton.Interactable = true;
    }

    public void Step22() => _step22Object.SetActive(true);

    public void Step23() => _step23Object.SetActive(true);

    public void Step24()
    {
        _step24Object.SetActive(true);
        _gameManager!._tutorialRotateStop = false;
        StartRoutine(TurnCheck());
    }

    public void Step25() => _step25Object.SetActive(true);

    public void Step26() => StartRoutine(CastCheck());

    /// <summary>The groundbait button stands in the companion's menu, which is opened for it.</summary>
    public void Step27()
    {
        _step27Object.SetActive(true);
        if (_petManager is { _itemUIState: Population.PetManager.eItemUIState._off } pet)
            pet.ClickItemButton();
    }

    public void Step28()
    {
        _step28Object.SetActive(true);
        _petManager!._tutorialThrowStop = true;
        _baitSpatulaControl._tutorialStop = true;
    }

    public void Step30()
    {
        _step30Object.SetActive(true);
        Clock.TimeScale = 0f;
    }

    public void Step31() => _step31Object.SetActive(true);

    public void Step32() => _step32Object.SetActive(true);

    /// <summary>The fight is the player's: time runs, the angler turns, the reel and the brake work. It moves on at once.</summary>
    public void Step33()
    {
        Clock.TimeScale = 1f;
        _gameManager!._tutorialRotateStop = false;
        _reel.Enabled = true;
        _breakButton.Interactable = true;
        _currentProgressState = 33;
    }

    public void Step34() => BeginAttack(_step34Object, _arrowRight, Attack.Right);

    public void Step35() => BeginAttack(_step35Object, _arrowLeft, Attack.Left);

    public void Step36() => BeginAttack(_step36Object, _arrowUp, Attack.Up);

    public void Step37() => _step37Object.SetActive(true);

    /// <summary>The fish counts as landed; the last overlay's button is the completion.</summary>
    public void Step38()
    {
        _fishControl.isDeath = true;
        _step38Object.SetActive(true);
    }

    /// <summary>The bait part holds with bait 45 on the hook now or put on it earlier in the scene; the paste bait's likewise.</summary>
    public bool GiftEquipped()
    {
        Dictionary<string, int> map = _userData!.GetCurrentEquipmentDictionary();
        DataManager flags = DataManager.INSTANCE;
        bool bait = map[EquipmentKeys.Bait] == GiftBait || flags._currentBaitNumber_forTutorial == GiftBait;
        bool pastebait = map[EquipmentKeys.Pastebait] == GiftPastebait || flags._currentPastebaitNumber_forTutorial == GiftPastebait;
        return bait && pastebait;
    }

    partial void StartLesson()
    {
        Loop.Registry.Register<IGearLesson>(this);
        _currentProgressState = 0;
        _counterAbove = Wait.Until(() => _currentProgressState > _waitAbove);
        _scrolledToRead = Wait.Until(() => _content.Transform.LocalPosition.Y > ReadScroll);
        _hookNear = Wait.Until(() => _gameManager?.needleTr is { } hook && hook.Position.Z < LandingZ);
        StartRoutine(Lesson());
    }

    private Wait CounterAbove(int value)
    {
        _waitAbove = value;
        return _counterAbove;
    }

    private IEnumerator<Wait> Lesson()
    {
        Wait five = Wait.Seconds(5f), three = Wait.Seconds(3f);
        _gameManager!.TutorialCharacterRotateSetting();
        _step11Object.SetActive(true);
        yield return CounterAbove(10);
        Step12();
        yield return CounterAbove(11);
        Step13();
        yield return CounterAbove(12);
        Step14();
        yield return _scrolledToRead;
        Step15();
        yield return CounterAbove(14);
        Step16();
        yield return CounterAbove(15);
        Step17();
        yield return CounterAbove(16);
        Step18();
        yield return CounterAbove(17);
        Step19();
        yield return CounterAbove(18);
        Step20();
        yield return CounterAbove(19);
        Step21();
        yield return CounterAbove(20);
        Step22();
        yield return CounterAbove(21);
        yield return five;
        Step23();
        yield return CounterAbove(22);
        Step24();
        yield return CounterAbove(23);
        Step25();
        yield return CounterAbove(24);
        Step26();
        yield return CounterAbove(25);
        yield return five;
        Step27();
        yield return CounterAbove(26);
        Step28();
        yield return CounterAbove(27);
        yield return three;
        Step29();
        yield return CounterAbove(28);
        Step30();
        yield return CounterAbove(29);
        Step31();
        yield return CounterAbove(30);
        Step32();
        yield return CounterAbove(31);
        Step33();
        yield return CounterAbove(32);
        yield return three;
        Step34();
        yield return CounterAbove(33);
        yield return three;
        Step35();
        yield return CounterAbove(34);
        yield return three;
        Step36();
        yield return CounterAbove(35);
        Step37();
        yield return _hookNear;
        _step37Object.SetActive(false);
        yield return _2secDelay;
        Step38();
    }
}
