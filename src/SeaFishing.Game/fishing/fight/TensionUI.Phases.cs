namespace SeaFishing.Game.Fishing;

// The gauge's two phases: the bite window's sweep, and the fight's fall, rise, end-stop and landing.
public sealed partial class TensionUI
{
    /// <summary>Nine bands by tension load: the green zone, and how fast the point falls and rises.</summary>
    private static readonly Band[] Bands =
    [
        new(2f, 24, 35, 720f, 75f),
        new(3f, 21, 38, 640f, 75f),
        new(4f, 18, 41, 560f, 75f),
        new(5f, 15, 44, 480f, 113f),
        new(6f, 12, 47, 400f, 113f),
        new(7f, 15, 44, 320f, 150f),
        new(8f, 18, 41, 240f, 188f),
        new(9f, 21, 38, 160f, 225f),
        new(float.PositiveInfinity, 24, 35, 80f, 263f),
    ];

    /// <summary>The band of a load: the first whose bound it does not exceed. The reel unit keeps to the middle seven, 30 faster up.</summary>
    public static Band BandOf(float load, bool reelUnit)
    {
        int row = 0;
        while (load > Bands[row].AtMost)
            row++;
        if (!reelUnit)
            return Bands[row];
        row = Math.Clamp(row, 1, 6);
        return Bands[row] with { Rise = Bands[row].Rise + 30f };
    }

    /// <summary>The bite window's sweep: the strike zone by the species' two values, and the point crossing in about 5.3 s.</summary>
    public IEnumerator<Wait> BittingGage(int second1, int second2)
    {
        totalBar?.SetActive(true);
        SetWidth(0f);
        for (int k = 0; k < SegmentCount; k++)
            gageSeg[k]?.SetActive(second1 * 10 <= k && k < second2 * 10);
        MaxMinSegment();
        while (fishControl is { isStart: true })
        {
            float width = Width + Clock.FrameTime * SweepSpeed;
            gageCondition = width;
            SetWidth(width > FullWidth ? FullWidth : width);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Starts the fight's tension from the fish's weight and the tackle's strength.</summary>
    public void WeightGage(float weight, UserData userData)
    {
        Dictionary<string, int> equipment = userData.GetCurrentEquipmentDictionary();
        float rod = _rodItemDB.Count > 0 ? _rodItemDB[equipment[_rodStr]].intensive : ItemData.Instance.rodItemDB[equipment[_rodStr]].intensive;
        float reel = ItemData.Instance.reelItemDB[equipment[_reelStr]].intensive;
        Band band = BandOf(rod * weight * reel, _isConnectedBluetooth);
        SetWidth(StartWidth);
        for (int k = 0; k < SegmentCount; k++)
            gageSeg[k]?.SetActive(band.ZoneFrom <= k && k <= band.ZoneTo);
        _gageEffect?.SetActive(true);
        (_fall, _rise) = (band.Fall, band.Rise);
        reelOffCor = _reelOff!.Start();
        reelOnCor = _reelOn!.Start();
        MaxMinSegment();
    }

    /// <summary>Ends the tension phase; the fight's watcher then finds the fish landed or lost.</summary>
    public void ReelExit()
    {
        StopFailing();
        if (inGameUIMgr?.fishBitting_Eng is { ActiveSelf: true } banner)
        {
            banner.SetActive(false);
            fishControl?.isStart = false;
        }

        if (_gameManager is { } manager && manager._userData?.GetCurrentEquipmentDictionary()[EquipmentKeys.Sinker] is { } sinker
            && sinker != UserData.NotEquipped)
        {
            manager._sinkerObject?.SetActive(true);
        }
        if (bleTotal is { ConnectedMain: true } && _gameManager is { _needleInWater: true } && fishControl is { } fight)
        {
            fight.StopMotorPulsing();
            fight._isDCing = false;
        }

        _gageEffect?.SetActive(false);
        fishControl?._isFighting = false;
        reelOffCor.Stop();
        reelOnCor.Stop();
        totalBar?.SetActive(false);
    }

    private int AngleIntegerForFall()
    {
        angle = 5.0 * Math.Abs(CurrentLineAngle());
        return Nearest(angle);
    }

    private int AngleIntegerForRise()
    {
        angle = Math.Max(1.0, 4.0 * Math.Abs(CurrentLineAngle()));
        return Nearest(angle);
    }

    private double CurrentLineAngle() =>
        LineAngle(inGameUIMgr?.needleX ?? 0f, inGameUIMgr?.needleZ ?? 0f, characterTr?.EulerAngles.Y ?? 0f);

    /// <summary>Every frame of the fight the point falls by the band's rate, unless the handle turns.</summary>
    private Wait? ReelOffStep(ReusableRoutine routine)
    {
        if (fishControl is not { isBite: true } fight)
            return null;
        if (reeling is not { _isReeling: true } && !_tutorialReelOffStop)
        {
            float change = FallChange(_fall, Clock.FrameTime, fight.isY, fight.isZ, AngleIntegerForFall(), isBreak);
            SetWidth(Math.Clamp(Width + change, 0f, FullWidth));
        }

        float width = Width;
        if ((width <= 0f || width >= FullWidth) && !_isTutorial)
            EndStop(width <= 0f ? 1 : 2);
        else
            StopFailing();
        CheckLanding("TensionUI/ReelOff");
        return Wait.NextFrame;
    }

    /// <summary>
    /// While the handle turns, the point rises in steps of 0.2 s, frame by frame (stage 1); between steps it waits for
    /// the handle (stage 0).
    /// </summary>
    private Wait? ReelOnStep(ReusableRoutine routine)
    {
        if (routine.Stage == 0)
        {
            if (fishControl is not { isBite: true })
                return null;
            if (reeling is not { _isReeling: true })
                return Wait.NextFrame;
            if (InZone)
                inGameUIMgr?.Reeling();

            // Deliberately: a step that has begun runs its 0.2 s even if the handle stops turning.
            (_riseTime, routine.Stage) = (0f, 1);
        }

        float t = _riseTime;
        if (t <= RiseStep)
        {
            float frame = Clock.FrameTime;
            float dt = t + frame > RiseStep ? RiseStep - t : frame;
            _riseTime = t + frame;
            FishControl? fight = fishControl;
            float change = dt * _rise * (fight is { isY: true } ? 2f : 1f) * (fight is { isZ: true } ? 2f : 1f) * AngleIntegerForRise();
            SetWidth(MathF.Min(Width + change, FullWidth));
            return Wait.NextFrame;
        }

        routine.Stage = 0;
        if (Width >= FullWidth && !_isTutorial)
            EndStop(2);
        CheckLanding("TensionUI/ReelOn");
        return Wait.NextFrame;
    }

    /// <summary>Counts the time at an end; once it has run out the phase ends and the fish is lost.</summary>
    private void EndStop(int end)
    {
        if (!failCor.IsRunning)
            failCor = _failing!.Start();
        if (!isFail)
            return;
        StopFailing();
        isFail = false;
        Log.Info(end == 1 ? "1" : "2");
        ReelExit();
    }

    private void StopFailing()
    {
        // A failing that ended without a loss leaves nothing behind, or the next touch of an end would lose the fish at once.
        isFail = false;
        if (failCor == default)
            return;
        failCor.Stop();
        failCor = default;
        _frame?.Color = _whiteColor;
        (_timer, _colorValue) = (0f, 1f);
    }

    /// <summary>One frame of the end-stop's count, the frame reddening, until the time has run out.</summary>
    private Wait? FailingStep(ReusableRoutine routine)
    {
        if (isFail)
            return null;
        if (_timer < EndStopSeconds)
        {
            _frame?.Color = new Rgba(1f, _colorValue, _colorValue);
            if (_colorValue > 0f)
                _colorValue -= 0.7f * Clock.FrameTime;
            _timer += Clock.FrameTime;
        }
        else
        {
            _frame?.Color = _whiteColor;
            isFail = true;
        }

        return Wait.NextFrame;
    }

    private void CheckLanding(string step)
    {
        if (fishControl is not { isBite: true } fight || _gameManager?.needleTr is not { } hook || hook.Position.Z >= 5f)
            return;
        Log.Info(step);
        fight.isDeath = true;
        inGameUIMgr?.DistanceDepthTextOff();
        _gameManager._needleInWater = false;
        ReelExit();
        if (fight.fishTr is not null && fight.isCatch)
            characterMgr?.humanAnimator?.SetBool(_raiseHash, true);
    }

    private void SetWidth(float width)
    {
        pointRectTr?.Size = new Vector2(width, _pointRectTr_Y);
        _gageVec.X = width;
        if (_gageEffect is { } marker)
            marker.Transform.LocalPosition = new Vector3(width, _gageVec.Y, 0f);
    }

    /// <param name="AtMost">The largest load of the band.</param>
    public readonly record struct Band(float AtMost, int ZoneFrom, int ZoneTo, float Fall, float Rise);
}
