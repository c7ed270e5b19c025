namespace SeaFishing.Game.Fishing;

// The power gauge, the cast and the jig: two routines, read once per frame.
public sealed partial class GameManager
{
    private const float GaugeSpeed = 0.5f;

    public void StartHookSet()
    {
        if (_currentState == IngameState.idle)
            return;
        isHook = true;
        hookCor = _hookSet!.Start();
    }

    public void StopHookSet()
    {
        if (!hookCor.IsRunning)
            return;
        isHook = false;
        hookCor.Stop();
        hookCor = default;
    }

    public void NeedleStartMoving()
    {
        isNeedleMoving = true;
        IncreaseProbability(true);
    }

    public void NeedleStopMoving()
    {
        isNeedleMoving = false;
        IncreaseProbability(false);
    }

    /// <summary>The gauge swings up and down, one step a frame, until a swing of the rod casts with its value.</summary>
    public IEnumerator<Wait> ReelDirection()
    {
        float powerSpeed = GaugeSpeed;
        bool rising = true;
        while (true)
        {
            if (rising ? progress > 1f : progress < 0f)
                rising = !rising;
            // Deliberately: the lock stops this gauge for good; only the next reset's new gauge moves again.
            if (_tutorialGageStop)
                powerSpeed = 0f;
            progress += (rising ? powerSpeed : -powerSpeed) * Clock.FrameTime;
            inGameUIMgr?.humanPowerGage?.FillAmount = Math.Clamp(progress, 0f, 1f);

            if (CastGesture())
            {
                Cast();
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

    /// <summary>Jigs the lure on a swing the other way, at most once a second, while the hook is in the water.</summary>
    /// <summary>Every frame while the hook is set: a jig on the rod's swing, and a float hidden once a fish is on.</summary>
    private Wait? HookSetStep(ReusableRoutine routine)
    {
        if (routine.Stage++ == 0)
            isEging = false;
        if (!isHook)
            return null;
        if (fishControl is { isBite: true } && style == GameStyle.Bobber)
            bobberPos?.GameObject.SetActive(false);
        if (!isEging && !_isPause && JigGesture())
            Jig();
        return Wait.NextFrame;
    }

    private bool CastGesture()
    {
        if (_baitThrowMode || _tutorialThrowStop || _isPause || fishPopUp is { ActiveSelf: true })
            return false;
        if (App.IsEditor)
            return Input.WentDown("Jump");
        return _isConnectedToBluettooth_Reel ? _reelData.Zg < -30000 : angleGyro.X < -9f;
    }

    private bool JigGesture()
    {
        bool swing = _isConnectedToBluettooth_Reel ? _reelData.Zg > 20000 : angleGyro.X > 6f;
        return swing || Input.WentDown(Key.LeftControl);
    }

    private void Cast()
    {
        _currentState = IngameState.casting;
        needlePos?.LocalPosition = _needleFlyingPos;
        _rotateStop = true;
        _delays!.Start(DelayTable.Standard.Delay(2), _hidePowerGage!);
        HumanAnimator?.SetBool(_throwHash, true);

        // Deliberately: even a cast at the bottom of the gauge must reach the water.
        if (progress < 0.3f)
            progress = 0.35f;
        float p = progress;
        float r = characterTr?.Rotation.Y ?? 0f;
        (powerX, powerY, powerZ) = (r * p * 1580f, 600f * p, 1150f * p);
        if (!App.IsEditor)
            Vibrate(2500);
    }

    private void Jig()
    {
        // Deliberately: one jig a second, and only a hook deeper than 2.5 is lifted; a shallow one just counts as moving.
        if (!isNeedleMoving)
            NeedleStartMoving();
        isEging = true;
        _delays!.Start(DelayTable.Standard.Delay(2), _endJig!);
        HumanAnimator?.SetTrigger(_egingHash);
        if (needleTr is { } hook && hook.Position.Y <= -2.5f)
            needleControl?.myRd?.AddForce(new Vector3(0f, 50f, 0f));
    }

    private void IncreaseProbability(bool isMoving)
    {
        DataManager flags = DataManager.INSTANCE;
        switch (flags._mapType)
        {
            case eMapType.jeongdongjin:
                flags._fishObjectManager?.IncreaseProbabilityAccordingToMovement(isMoving);
                break;
            case eMapType.skyway:
                flags._fishObjectManagerSkyway?.IncreaseProbabilityAccordingToMovement(isMoving);
                break;
            case eMapType.homerspit:
                flags._fishObjectManagerHomerspit?.IncreaseProbabilityAccordingToMovement(isMoving);
                break;
        }
    }
}
