using SeaFishing.Game.Desktop;

namespace SeaFishing.Game.Fishing;

// The bite window: a point sweeps the tension gauge and a swing of the rod strikes, by the species' two chances out of ten.
public sealed partial class FishControl
{
    public const float SweepEnd = 900f;
    public const float StrikeMinimumZ = 5.5f;

    /// <summary>The sweep distance at which the phone buzzes again.</summary>
    public const float BuzzStep = 64f;

    /// <summary>Keeps the hooked fish at the hook's hold point from now on; the handle is kept for the fight's end.</summary>
    public void FishMovetoNeedle() => _fishMoveToNeedleCoroutine = _fishMoveToNeedle!.Start();

    /// <summary>Every frame of the fight, the hooked fish is where the hook holds it.</summary>
    private Wait? FishMovetoNeedleStep(ReusableRoutine routine)
    {
        if (fishTr is { } fish && _needleCenterPos is { } hold)
            fish.Position = hold.Position;
        return Wait.NextFrame;
    }

    public void PlayBGMWhenBittingFail()
    {
        eBGMType? track = DataManager.INSTANCE._mapType switch
        {
            eMapType.jeongdongjin => eBGMType.jeongdongjinBGM,
            eMapType.skyway => eBGMType.skywayBGM,
            eMapType.homerspit => eBGMType.homerspitBGM,
            _ => null,
        };
        gameMgr?._bgm = true;
        if (track is { } music)
            Audio?.PlayBGM(music, false);
    }

    /// <summary>A strike this frame: the phone's swing or the jump button, or with the devices the reel unit's swing.</summary>
    public bool StrikeGesture()
    {
        if (_tutorialBittingStop)
            return false;
        if (_isConnectedToBluetooth)
            return _reelData.Zg > 20000;
        float rate = gameMgr?.angleGyro.X ?? 0f;
        return rate > (bleTotal is null ? 7f : 4f) || (Input.HasButton(DesktopControls.Jump) && Input.WentDown(DesktopControls.Jump));
    }

    private IEnumerator<Wait> Bitting(int second1, int second2, int chance1, int chance2)
    {
        float vib = 0f;
        gameMgr?.StopHookSet();
        isStart = true;
        inGameUIMgr?.FishingState(2);
        inGameUIMgr?.HidePassContent();
        if (_isMatchMode)
            _currentMatchStateObject?.SetActive(false);
        Audio?.SaveBGMPlayerCurrentTime();
        Audio?.PlayBGM(eBGMType.bitting, true);
        if (tensionUI is { } gauge)
        {
            bittingGageCor = gauge.StartRoutine(gauge.BittingGage(second1, second2));
            gauge._gageEffect?.SetActive(false);
            gauge.ResetColor_SpecialAttack();
            gauge.ResetGuide();
        }

        if (MainConnected)
        {
            _fishBLDC = FishDrag(fishData.weight);
            bleTotal!.Motor(_fishBLDC, 0);
        }

        bool struckAndMissed = false;
        while (PointWidth < SweepEnd && isStart && !_isPause)
        {
            if (StrikeGesture())
            {
                characterMgr?.humanAnimator?.SetTrigger(_hooksetHash);
                int a = Random.Range(0, 10);
                float width = PointWidth;
                bool inZone = tensionUI is { } zone && zone.minX <= width && width <= zone.maxX;
                int chance = inZone ? chance1 : chance2;
                if (a < chance && gameMgr?.needleTr is { } hook && hook.Position.Z > StrikeMinimumZ)
                {
                    Hooked(inZone);
                    yield break;
                }

                Effect(eEffectSoundType.specialAttackFail);
                isStart = false;
                gameMgr?.StartHookSet();
                struckAndMissed = true;
                if (!_isConnectedToBluetooth)
                {
                    Vibrate(300);
                }
                else
                {
                    // Deliberately: this one follows the first frame's device choice, not the link's state now.
                    dc = 0;
                    bleTotal?.Motor(_normalBLDC, 0);
                    if (!inZone)
                        Vibrate(300);
                }
            }

            if (tensionUI is { } sweep && sweep.gageCondition >= vib && DataManager.INSTANCE._vibration)
            {
                Vibrate(100);
                vib += BuzzStep;
            }

            yield return Wait.NextFrame;
        }

        // The window closes as a miss: the point ran out, the strike failed, or the scene was paused.
        if (BaitEquipped(_userData))
            DataManager.INSTANCE.RemoveBaitWhenBaitUse();
        bittingGageCor?.Stop();
        bittingGageCor = null;
        isStart = false;
        PlayBGMWhenBittingFail();
        isBite = false;
        if (MainConnected)
            bleTotal!.Motor(_normalBLDC, dc);
        inGameUIMgr?.FishingState(3);
        inGameUIMgr?.FishingState(5);

        // One jig routine serves a failed strike and the miss.
        if (!struckAndMissed)
            gameMgr?.StartHookSet();
        RestartFish();
        StopFishMove();
        yield return _2secRealDelay;

        if (_isMatchMode)
            _currentMatchStateObject?.SetActive(true);
        else
            inGameUIMgr?.ShowPassContent();
        tensionUI?.totalBar?.SetActive(false);
        isFind = false;
    }

    // A scene without a gauge keeps the window open until a strike.
    private float PointWidth => tensionUI?.Width ?? 0f;

    // A unit's strike in the zone is felt in the rod already.
    private void Hooked(bool inZone) => Hook(vibrates: !(_isConnectedToBluetooth && inZone));

    /// <summary>
    /// The successful hook set, without its chance roll and the angler's strike: the bite window closes, the fish swims to
    /// the hook and the fight begins, and one bait is used up. The lesson's own strike ends here too.
    /// </summary>
    public void Hook(bool vibrates)
    {
        Effect(eEffectSoundType.specialAttackSuccess);
        inGameUIMgr?.FishingState(3);
        inGameUIMgr?.FishingState(4);
        isStart = false;
        isBite = true;
        FishMovetoNeedle();
        OnFight();
        OnShutInEdge();
        if (vibrates)
            Vibrate(1000);
        if (BaitEquipped(_userData))
            DataManager.INSTANCE.RemoveBaitWhenBaitUse();
    }
}
