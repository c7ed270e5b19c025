namespace SeaFishing.Game.Fishing;

// The fish's life in the water: wandering, rolling for a bite while the hook is near, going back after a miss, and the
// groundbait boost. Every fish restarts these routines each hour, so they are made once and restarted in place.
public abstract partial class SpeciesComponent
{
    private const int RollStage = 3;
    private const float BoostSeconds = 60f;

    /// <summary>Sends a fish that bit but was not landed back to wandering, and 4 s later to rolling.</summary>
    public void Restart()
    {
        _restartRun.Stop();
        _restartRun = _restarting.Start();
    }

    /// <summary>Widens the search range for a minute; a second boost adds to the first and starts the minute again.</summary>
    public void StartIncreaseSearchRangeOneMinute(float plusRate)
    {
        searchRange += plusRate;
        _increaseSearchRangeCoroutine.Stop();
        _increaseSearchRangeCoroutine = _boosting.Start();
    }

    /// <summary>Ends a boost under way, leaving the search range as it is.</summary>
    public void StopCor()
    {
        _increaseSearchRangeCoroutine.Stop();
        _increaseSearchRangeCoroutine = default;
    }

    /// <summary>Starts whichever of wandering and rolling is not running.</summary>
    private protected void KeepDoing()
    {
        if (!moveCor.IsRunning)
            moveCor = StartMoving(fishData.fishDBNum);
        if (!lookCor.IsRunning)
            lookCor = _looking.Start();
    }

    private RoutineRun StartMoving(int DBNum)
    {
        _movingNumber = DBNum;
        return _moving.Start();
    }

    private Wait? MovingStep(ReusableRoutine routine)
    {
        float dirX = Random.Range(-Map.WanderStep, Map.WanderStep);
        float dirY = Random.Range(-0.2f, 0.2f);
        float dirZ = Random.Range(-Map.WanderStep, Map.WanderStep);
        if (_holdingFirstStep)
            _heldStep = new HeldStep(new Vector3(dirX, dirY, dirZ), randSpawn, AnchorChoice);
        else
            Wander(_movingNumber, new Vector3(dirX, dirY, dirZ));
        return _lookDelay;
    }

    // The first step of an hour, held back while the fish is set up: a placement replaces where it would lead.
    private bool _holdingFirstStep;
    private HeldStep? _heldStep;

    private readonly record struct HeldStep(Vector3 Step, int Spawn, int Choice);

    private void Wander(int DBNum, Vector3 step)
    {
        if (spawnControl.OrNull() is not { } zones || myTr is null || !Map.Zones.TryGetValue(DBNum, out ZoneEntry[]? entries))
            return;

        // The zone drawn for the last species may not be one of this one's: such a step moves nothing.
        int index = entries.Length > 1 ? randSpawn : 0;
        if ((uint)index >= (uint)entries.Length)
            return;

        ZoneEntry entry = entries[index];
        int choice = Map.AnchorDraw(entry.Family) > 0 ? AnchorChoice : 0;
        ZoneBox box = Map.Box(entry.Family, choice);
        zones.Move(entry.Family, myTr, choice, step, box.WanderX, minY + entry.WanderMin, box.WanderZ);
    }

    private Wait? LookTargetStep(ReusableRoutine routine)
    {
        switch (routine.Stage)
        {
            case 0:
                routine.Stage = 1;
                return Map.WaitsForHookByTick ? _lookDelay : _hookLinked;
            case 1 when Map.WaitsForHookByTick:
                if (IsHookMissing())
                {
                    routine.Stage = 2;
                    return _lookDelay;
                }

                break;
            case 1:
                if (target.IsMissing())
                    target = fishControl?.target;
                break;
            case 2:
                LinkHook();
                if (IsHookMissing())
                    return _lookDelay;
                break;
            default:
                if (isFind)
                    return null;
                Roll();
                return isFind ? null : _lookDelay;
        }

        isFind = false;
        routine.Stage = RollStage;
        Roll();
        return isFind ? null : _lookDelay;
    }

    private bool IsHookMissing() => gameMgr?.needleTr.OrNull() is null || fishControl?.target.OrNull() is null || target.IsMissing();

    private bool IsHookLinked() => gameMgr?.needleTr.OrNull() is not null && fishControl?.target.OrNull() is not null;

    private void LinkHook()
    {
        if (gameMgr.OrNull()?.needleControl.OrNull() is not { } hook || fishControl is null)
            return;

        gameMgr!.needleTr = fishControl.target = hook.Transform;
        target = fishControl.target;
    }

    /// <summary>One roll for a bite. Only one fish can hold the bait, so that is checked first and again before committing.</summary>
    private void Roll()
    {
        if (fishControl is not { } fight || gameMgr is not { } game || game.needleTr.OrNull() is not { } hook || target.IsMissing())
            return;
        if (fight.isFind || hook.Position.Z <= 5.5f)
            return;
        if (Vector3.Distance(target.Position, Transform.Position) >= searchRange)
            return;

        // Deliberately: the draw comes before the last check, so an aimed groundbait or a hook out of water still uses one.
        if (Random.Range(0f, 100f) > biteBait)
            return;
        if (fight.isFind || !game._needleInWater || game._baitThrowMode)
            return;

        isFind = true;
        fight.isFind = true;
        if (Flags is { _vibration: true })
            game.Vibrator?.Vibrate(500);
        Transform.LookAt(target.Position);
        moveCor.Stop();
        lookCor.Stop();
        (moveCor, lookCor) = (default, default);
        fight.SetFish(GameObject, mySkin, Transform, fishData);
        fight.OnBite(second1, second2, chance1, chance2);
    }

    private Wait? RestartStep(ReusableRoutine routine)
    {
        if (routine.Stage++ == 0)
        {
            moveCor.Stop();
            moveCor = StartMoving(fishData.fishDBNum);
            return PublicDefined._4secDelay;
        }

        lookCor.Stop();
        lookCor = _looking.Start();
        return null;
    }

    private Wait? SearchRangeIncreasedByPastebait(ReusableRoutine routine)
    {
        switch (routine.Stage)
        {
            case 0:
                _boostElapsed = 0f;
                routine.Stage = 1;
                break;
            case 1:
                if (_boostElapsed < BoostSeconds)
                    break;

                // Deliberately: whatever the boosts and the lamp made of the range is replaced.
                searchRange = backSearchRange * Map.BoostEndFactor(fishData.fishDBNum, petMgr.OrNull()?.isLightOn ?? false);
                StopCor();
                routine.Stage = 2;
                return Wait.NextFrame;
            default:
                return null;
        }

        _boostElapsed += Clock.FrameTime;
        return Wait.NextFrame;
    }
}
