using SeaFishing.Engine.Physics;

namespace SeaFishing.Game.Fishing;

// The fight: a pull every 3 to 4 s, the play area's edges, special attacks, and the watcher that lands or loses the fish.
public sealed partial class FishControl
{
    public const int OctopusSpecies = 28;
    public const float AttackWindow = 4f;
    public const float AttackHold = 2f;

    private static readonly Wait[] PullWaits = [_3secDelay, _35secDelay, _4secDelay];

    public readonly Vector3 _diedFishRotate = new(-90f, -180f, -30f);
    public readonly Vector3 _diedFishRotate_octopus = new(55f, 0f, 0f);
    public GameObject? attackSuccess, attackFail;
    public GameObject? arrowLeft, arrowRight, arrowUp;
    public bool isCatch;
    public bool isDeath;
    public bool _isFighting;
    public bool _isSpecialAttack;
    public bool isY, isZ;
    public int powerCount;
    public EffectHandle? _fishResisteAudioObject;

    /// <summary>The fight's pulls, its watcher and its edge push, or the default value for none.</summary>
    public RoutineRun fightCor, dieCor, edgeCor;

    // Every fight starts these again, so they are made once, as the fish's own routines are.
    private ReusableRoutine? _fighting, _dying, _edge;

    /// <summary>The special attack under way, or the default value for none.</summary>
    public RoutineRun specialAttackCor;

    // A special attack comes every few pulls, so its routine and the delay that ends a success are made once.
    private ReusableRoutine? _specialAttack;
    private DelayedCall? _attackEnding;
    private Action? _endSuccessfulAttack;
    private int _attackDirect;
    private float _attackTime, _attackHeld;
    private bool _attackSucceeded;
    private DelayedCalls? _catchComplete;
    private Action? _completeCatch;
    private GameObject? _attackGuide, _attackArrow;
    private string _attackPose = "";
    private UiRect? _attackBar;

    /// <summary>The force of one pull on the hook, and what the pull was; the draws are the pull's own, in their order.</summary>
    public static Pull PullOf(int type, float power, int side, int a, int b, int c, int d, int h, Vector3 hook, int powerCount)
    {
        FightTables.PullRow? row = FightTables.Pull(type);
        bool? turn = row is { } r ? a <= r.TurnAtMost : null;
        bool away = row is { } p && b <= p.AwayAtMost;
        float lift = turn switch { true => d - 2, false => -d, null => 0f };
        float pull = away ? h : 0f;
        float x = side == 0 ? c * power - hook.Z : c * power + hook.Z;
        if (away)
            x *= 0.75f;
        float z = pull * power;
        if (powerCount >= 3)
            z *= 0.8f;
        return new Pull(new Vector3(x, lift * power, z), turn, away);
    }

    /// <summary>The special attack that a pull starts, or none: only a pull that stays, with the hook 9.5 or more away.</summary>
    public static int? AttackDirection(bool away, bool dive, int c, Vector3 hook)
    {
        if (away || hook.Z < 9.5f)
            return null;
        float l = hook.Z < 20f ? 1.5f : 0.5f;
        if (dive || (hook.X > -0.25f && hook.X < 0.25f))
            return 0;
        if (hook.X >= 0.25f)
            return c < 0 && hook.X < l ? 1 : 2;
        return c > 0 && hook.X > -l ? 2 : 1;
    }

    /// <summary>The push that keeps a hooked fish inside the play area, by the first rule that matches.</summary>
    public static Vector3? EdgeForce(Vector3 hook, int powerCount, bool tutorial)
    {
        (float x, float y, float z) = (hook.X, hook.Y, hook.Z);
        if (z < 7f && powerCount <= 3 && !tutorial)
            return new Vector3(0f, 0f, 200f);
        if (x < -z)
            return new Vector3(120f, 0f, 0f);
        if (x > z)
            return new Vector3(-120f, 0f, 0f);
        if (z > 60f)
            return new Vector3(0f, 0f, -200f);
        if (y > -3f)
            return new Vector3(0f, -180f, 0f);
        return null;
    }

    public void OnFight() => fightCor = _fighting!.Start();

    public void OnShutInEdge() => edgeCor = _edge!.Start();

    public void OnDie() => dieCor = _dying!.Start();

    public void StopSpecialAttack()
    {
        _isSpecialAttack = false;
        if (characterMgr?.humanAnimator is { } angler)
        {
            angler.SetBool(_centerHash, false);
            angler.SetBool(_leftHash, false);
            angler.SetBool(_rightHash, false);
        }

        arrowLeft?.SetActive(false);
        arrowRight?.SetActive(false);
        arrowUp?.SetActive(false);

        // An attack cut short by a landing or a loss takes its guide and its colours with it.
        tensionUI?.ResetGuide();
        tensionUI?.ResetColor_SpecialAttack();
        specialAttackCor.Stop();
        specialAttackCor = default;
        ReleaseAttackHold();
    }

    public void SpecialAttack(int direct)
    {
        _attackDirect = direct;
        specialAttackCor = _specialAttack!.Start();
    }

    /// <summary>One pull of the fish. Nothing in the tutorial.</summary>
    public void FightPower(int type, float power)
    {
        if (isTutorial)
            return;
        int side = Random.Range(0, 2);
        int a = Random.Range(0, 10);
        int b = Random.Range(0, 10);
        fishTr?.EulerAngles = new Vector3(0f, 180f, 0f);
        int c = side == 0 ? Random.Range(-35, -25) : Random.Range(25, 35);
        int d = Random.Range(5, 7);
        int h = Random.Range(25, 45);
        Vector3 hook = target?.Position ?? Vector3.Zero;
        Pull pull = PullOf(type, power, side, a, b, c, d, h, hook, powerCount);
        if (pull.Turn is { } turn)
        {
            (isY, isZ) = (!turn, pull.Away);
            fishTr?.Rotation *= Rotations.FromEuler(0f, 0f, turn ? 15f : -30f);
        }

        needleControl?.myRd?.AddForce(pull.Force);
        powerCount++;
        if (!_isSpecialAttack && AttackDirection(pull.Away, isY, c, hook) is { } direction)
            SpecialAttack(direction);
    }

    /// <summary>The fight's start, then a pull every 3 to 4 s until the fish is landed.</summary>
    private Wait? FightingStep(ReusableRoutine routine)
    {
        if (routine.Stage++ == 0)
            BeginFight();
        if (isDeath)
            return null;
        float power = Random.Range(3f, 4.5f);
        FightPower(fishData.activityType, power);
        if (MainConnected && !isTutorial)
            bleTotal!.Motor(BLDC(isY, isZ), dc);
        return PullWaits[Random.Range(0, 3)];
    }

    private void BeginFight()
    {
        eBGMType? music = DataManager.INSTANCE._mapType switch
        {
            eMapType.jeongdongjin or eMapType.tutorial => eBGMType.jeongdongjinFighting,
            eMapType.skyway => eBGMType.skywayFighting,
            eMapType.homerspit => eBGMType.homerspitFighting,
            _ => null,
        };
        if (music is { } track)
            Audio?.PlayBGM(track, true);
        if (gameMgr is { } manager)
            (manager._currentState, manager.isNobite) = (IngameState.fighting, true);
        petMgr?.isCatch = true;
        (isDeath, _isFighting) = (false, true);
        fishSkin?.SetActive(true);
        if (fishTr is { GameObject.Children.Count: > 0 } fish && fish.GameObject.Child(0) is { Children.Count: > 0 } body)
            gameMgr?.fishObj = body.Child(0).Transform;
        if (needleControl is { } hook)
        {
            hook.myRd?.Constraints = RigidBodyConstraints.None;
            hook.needleCor.Stop();
            hook.needleCor = default;
        }

        tensionUI?.WeightGage(fishData.weight, _userData ?? DBManager.INSTANCE.GetUserData());
        OnDie();
        if (MainConnected)
        {
            _fishBLDC = FishDrag(fishData.weight);
            dcCor = _dc!.Start();
        }
    }

    private Wait? EdgeStep(ReusableRoutine routine)
    {
        if (isDeath)
            return null;
        if (target is { } hook && EdgeForce(hook.Position, powerCount, isTutorial) is { } push)
            needleControl?.myRd?.AddForce(push);
        return _02secDelay;
    }

    /// <summary>Whether the player holds the rod the way a special attack asks.</summary>
    private bool AttackHeld(int direct)
    {
        if (_isConnectedToBluetooth)
        {
            return direct switch
            {
                0 => _reelData.Xa > 700,
                1 => _reelData.Za < -500,
                _ => _reelData.Za > 500,
            };
        }

        Vector3 tilt = Input.Sensors.Acceleration;
        return direct switch
        {
            0 => tilt.Y < -0.6f || Input.IsHeld(Key.W),
            1 => tilt.X > 0.2f || Input.IsHeld(Key.D),
            _ => tilt.X < -0.2f || Input.IsHeld(Key.A),
        };
    }

    // Whether this routine holds the scene manager's pause to keep the angler from turning.
    private bool _attackHoldsPause;

    private void ReleaseAttackHold()
    {
        if (!_attackHoldsPause || inGameUIMgr?.menuPanel_Kor is { ActiveSelf: true })
            return;
        _attackHoldsPause = false;
        gameMgr?._isPause = false;
    }

    private Wait? SpecialAttackStep(ReusableRoutine routine)
    {
        if (routine.Stage++ == 0)
            BeginAttack();
        if (_attackTime <= AttackWindow)
        {
            AttackFrame();
            return Wait.NextFrame;
        }

        EndAttack();
        return null;
    }

    private void BeginAttack()
    {
        int direct = _attackDirect;
        (_attackTime, _attackHeld, _attackSucceeded) = (0f, 0f, false);
        _isSpecialAttack = true;
        inGameUIMgr?.FishingState(6);
        tensionUI?.ColorChange_SpecialAttack(direct);
        Vibrate(900);
        (_attackGuide, _attackArrow, _attackPose, _attackBar) = direct switch
        {
            0 => (tensionUI?._upSpecialAttackImageObject, arrowUp, _centerHash, tensionUI?._upSpecialAttackGage),
            1 => (tensionUI?._rightSpecialAttackImageObject, arrowRight, _leftHash, tensionUI?._rightSpecialAttackGage),
            _ => (tensionUI?._leftSpecialAttackImageObject, arrowLeft, _rightHash, tensionUI?._leftSpecialAttackGage),
        };
        _attackGuide?.SetActive(true);
        _attackArrow?.SetActive(true);
    }

    private void AttackFrame()
    {
        int direct = _attackDirect;
        bool held = !_isPause && AttackHeld(direct);
        if (direct != 0)
        {
            // The angler stops turning while the rod is held sideways. Only a hold this routine set is let go.
            if (held && gameMgr is { _isPause: false } manager)
                (manager._isPause, _attackHoldsPause) = (true, true);
            else if (!held)
                ReleaseAttackHold();
        }

        if (held)
        {
            if (_attackHeld == 0f && characterMgr?.humanAnimator is { } angler)
            {
                angler.SetBool(_attackPose, true);
                angler.SetFloat(_blockspeedHash, 1f);
            }

            if (_attackHeld >= AttackHold)
            {
                _attackSucceeded = true;
                tensionUI?.Success_SpecialAttack(direct);
            }

            _attackHeld += Clock.FrameTime;
        }

        _attackTime += Clock.FrameTime;
        _attackBar?.Size = new Vector2(MathF.Min(_attackHeld * 98f, 196f), TensionUI._specialAttackPointRectTr_Y);
    }

    private void EndAttack()
    {
        ReleaseAttackHold();
        tensionUI?.ResetGuide();
        if (_attackSucceeded)
        {
            tensionUI?.AddGageSegment();
            tensionUI?.Success_SpecialAttack(_attackDirect);
            _attackEnding!.Start(DelayTable.FishControl.Delay(1), _endSuccessfulAttack!);
            attackSuccess?.SetActive(true);
            Effect(eEffectSoundType.specialAttackSuccess);
        }
        else
        {
            tensionUI?.ResetColor_SpecialAttack();
            _isSpecialAttack = false;
            attackFail?.SetActive(true);
            Effect(eEffectSoundType.specialAttackFail);
        }

        characterMgr?.humanAnimator?.SetBool(_attackPose, false);
        _attackArrow?.SetActive(false);
        specialAttackCor = default;
    }

    private void EndSuccessfulAttack()
    {
        _isSpecialAttack = false;
        tensionUI?.ResetColor_SpecialAttack();
    }

    /// <summary>The fight's watcher: every frame while the fish is on, it lands or loses it once the gauge has decided.</summary>
    private Wait? DyingStep(ReusableRoutine routine)
    {
        if (!isBite)
        {
            powerCount = 0;
            return null;
        }

        if (isDeath)
            Land();
        else if (!_isFighting)
            Lose();
        return Wait.NextFrame;
    }

    private void StopFightRoutines()
    {
        if (_isSpecialAttack || specialAttackCor != default)
            StopSpecialAttack();
        fightCor.Stop();
        edgeCor.Stop();
        (fightCor, edgeCor) = (default, default);
    }

    private void Land()
    {
        Log.Info("FishControl/Dying/isDeath : True");

        // First, so that a sideways attack letting go of its hold cannot undo the pause that the catch view needs.
        StopFightRoutines();
        if (gameMgr is { } manager)
        {
            manager._currentState = IngameState.idle;
            manager.HideBait();
            manager._isPause = true;
        }

        if (MainConnected)
            MotorStop();
        (isBite, isCatch) = (false, true);
        _fishObject?.Transform.EulerAngles = fishData.fishDBNum == OctopusSpecies ? _diedFishRotate_octopus : _diedFishRotate;
        if (gameMgr is { } reset)
        {
            (reset._bgm, reset.isReset) = (false, true);
            Log.Info("FishControl/Dying에서 ResetAction 실행");
            reset.ResetAction();
        }
    }

    private void Lose()
    {
        Log.Info("FishControl/Dying/_isFighting : False");
        gameMgr?._currentState = IngameState.casting;
        if (MainConnected)
        {
            StopMotorPulsing();
            dc = 0;
            bleTotal!.Motor(_normalBLDC, 0);
        }

        StopFightRoutines();
        if (_isMatchMode)
            _currentMatchStateObject?.SetActive(true);
        else
            inGameUIMgr?.ShowPassContent();
        inGameUIMgr?.FishingState(1);
        gameMgr?.StartHookSet();
        gameMgr?._isPause = false;
        Effect(eEffectSoundType.specialAttackFail);
        (isStart, isFind, isBite) = (false, false, false);
        if (needleControl is { needleCor.IsRunning: false } hook)
            hook.NeedleMoveRestart();
        RestartFish();
        StopFishMove();
        fishSkin?.SetActive(false);
        gameMgr?._bgm = false;
        PlayBGMWhenBittingFail();
    }

    /// <summary>Takes the landed fish out once the scene manager has put the rig back.</summary>
    public void Catching()
    {
        if (!(isCatch && isDeath))
            return;
        characterMgr?.humanAnimator?.SetTrigger(_raiseHash);
        if (_isMatchMode)
        {
            characterMgr?.PickUpFish_Match();
            _currentMatchStateObject?.SetActive(true);
        }
        else
        {
            characterMgr?.PickUpFish();
        }

        _catchComplete!.Start(DelayTable.FishControl.Delay(2), _completeCatch!);
    }

    private void CatchComplete()
    {
        inGameUIMgr?.FishingState(0);
        Effect(eEffectSoundType.fishCatchSuccess);
        Audio?.StopBGM();
        characterMgr?.humanAnimator?.SetBool(_raiseHash, false);
        petMgr?.petAni?.SetBool(_catchHash, false);
        isCatch = false;
        fishData.lenth = fishData.lenth * 10000f * 0.01f;
        fishData.weight = fishData.weight * 100f * 0.01f;
        FishData copy = fishData;
        if (_isMatchMode)
            fishPopUp?.SetUpInfo_Match(copy, fishData.fishDBNum, fishData.name ?? "", fishData.lenth, fishData.weight, fishData.price, fishData.info ?? [], fishData.gradeType, _fishAni);
        else
            fishPopUp?.SetUpInfo(copy, fishData.fishDBNum, fishData.name ?? "", fishData.lenth, fishData.weight, fishData.price, fishData.info ?? [], fishData.gradeType, _fishAni);

        if (fishData.gradeType != eFishType.Rare || _fishObject is not { } fish)
            return;
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin:
                _jeongdongjinFishManager?.RemoveRareFishList(fish);
                break;
            case eMapType.skyway:
                _skywayFishManager?.RemoveRareFishList(fish);
                break;
            case eMapType.homerspit:
                _homerspitFishManager?.RemoveRareFishList(fish);
                break;
        }
    }

    /// <summary>
    /// Ends the landed fish's looping flap, if it plays: the catch card's choices, a match's end and the lesson's last step
    /// each leave the fish while the card may still be up.
    /// </summary>
    public void StopFlapSound()
    {
        if (_fishResisteAudioObject is not { } flap)
            return;

        flap.Object?.Source.Loops = false;
        flap.ReturnThis();
        _fishResisteAudioObject = null;
    }
}

/// <summary>One pull: the force on the hook, whether the fish turned (null for an unknown activity type) and pulled away.</summary>
public readonly record struct Pull(Vector3 Force, bool? Turn, bool Away);
