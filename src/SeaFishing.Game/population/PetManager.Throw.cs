using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Population;

// The groundbait throw: a button opens the aim, the spatula follows the tilt while a gauge swings, and the rod's flick
// throws. The ball's landing gives the fish around it a minute of wider search and uses up one paste bait.
public sealed partial class PetManager
{
    private const float PowerRate = 0.5f;
    private const float ThrowCloseSeconds = 1.5f;

    // Each opened aim has its number, so that a throw's close knows whether a new aim has opened since.
    private int _aim;
    private Routine? _closeCor;

    public void ClickBaitThrow()
    {
        GameManager? game = gameMgr;
        if (game is null || game._currentState == IngameState.fighting || _radarInUse || fishControl is { isFind: true } || game.isFly)
            return;

        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        if (game._baitThrowMode)
        {
            _baitspatulaControl?.StopRotateCoroutine();
            baitCor?.Stop();
            baitSpatulaula?.SetActive(false);
            game._baitThrowMode = false;
            _ingameUI?._reeling?.Enabled = true;
            Gauges(casting: true);
            game.progress = 0f;
            return;
        }

        if (CurrentPastebait() == UserData.NotEquipped)
        {
            _pastebaitIsNullObject?.SetActive(true);
            MakeDelay(2, () => _pastebaitIsNullObject?.SetActive(false));
            return;
        }

        _aim++;
        _ingameUI?._reeling?.Enabled = false;
        game._baitThrowMode = true;
        _baitspatulaControl?.StartRotateCoroutine();
        BaitDirection();
        baitSpatulaula?.SetActive(true);
        progress = 0f;
        _ingameUI?.petPowerGage?.FillAmount = 0f;
        Gauges(casting: false);
    }

    /// <summary>Starts the swinging gauge, which throws at the rod's flick.</summary>
    public void BaitDirection()
    {
        baitCor?.Stop();
        baitCor = StartRoutine(PowerLoop());
    }

    public void BaitThrow()
    {
        Gauges(casting: true);
        gameMgr?.progress = 0f;
        petAnimator?.SetBool(_throwHash, true);
        if (!DataManager.INSTANCE._tutorialIsInProgress)
            _ingameUI?._reeling?.Enabled = true;
        _baitspatulaControl?.StopRotateCoroutine();
        baitCor?.Stop();

        // The close belongs to this throw: should the player open a new aim before it is due, it only ends the animation.
        int aim = _aim;
        _closeCor?.Stop();
        _closeCor = CallAfter(ThrowCloseSeconds, () => CloseThrow(aim));
    }

    /// <summary>The throw animation's event: the ball leaves the spatula.</summary>
    public void BaitThrowOn()
    {
        if (DataManager.INSTANCE._vibration)
            vibrator?.Vibrate(2200);
        _baitBundle?.SetActive(true);
    }

    /// <summary>Where the ball lands: the fish around it are drawn, and one paste bait is used up.</summary>
    public void IncreaseProbility(float leftX, float rightX, float upZ, float downZ)
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin:
                _jeongdongjinFishManager?.UpdateRangeWhenThrowPastebait(leftX, rightX, upZ, downZ);
                break;
            case eMapType.skyway:
                _skywayFishManager?.UpdateRangeWhenThrowPastebait(leftX, rightX, upZ, downZ);
                break;
            case eMapType.homerspit:
                _homerspitFishManager?.UpdateRangeWhenThrowPastebait(leftX, rightX, upZ, downZ);
                break;
        }

        UserData record = DBManager.INSTANCE.GetUserData();
        Dictionary<string, int> equipment = record.GetCurrentEquipmentDictionary();
        int kind = equipment[EquipmentKeys.Pastebait];

        // Deliberately: a ball that lands after its paste bait was taken off uses up nothing and writes nothing.
        if (kind == UserData.NotEquipped)
            return;

        Dictionary<int, int> stock = record.GetPasteBaitDictionary();
        int left = Math.Max(0, stock.GetValueOrDefault(kind) - 1);
        stock[kind] = left;
        var update = new Dictionary<string, object?>();
        if (left == 0)
        {
            equipment[EquipmentKeys.Pastebait] = UserData.NotEquipped;
            update["/equipment/pastebait"] = UserData.NotEquipped;
            DataManager.INSTANCE.TellLastPastebaitUsed();
        }

        update[$"/pastebait/{kind}"] = left;
        DBManager.INSTANCE.UpdateFirebase(update);
    }

    private int CurrentPastebait() => DBManager.INSTANCE.GetUserData().GetCurrentEquipmentDictionary()[EquipmentKeys.Pastebait];

    private void CloseThrow(int aim)
    {
        _closeCor = null;
        petAnimator?.SetBool(_throwHash, false);
        if (aim != _aim || gameMgr is not { } game)
            return;
        game._baitThrowMode = false;
        baitSpatulaula?.SetActive(false);
    }

    private void Gauges(bool casting)
    {
        if (_ingameUI is not { } hud)
            return;
        hud.petPowerGage?.GameObject.SetActive(!casting);
        hud.humanPowerGage?.GameObject.SetActive(casting);
        if (casting)
            hud.humanPowerGage?.FillAmount = 0f;
    }

    private IEnumerator<Wait> PowerLoop()
    {
        GameManager? game = gameMgr;
        while (game is { _baitThrowMode: true } && !_isPause)
        {
            bool reel = game._isConnectedToBluettooth_Reel;
            while (progress <= 1f && game._baitThrowMode)
            {
                progress += PowerRate * Clock.FrameTime;
                if (Step(reel))
                    yield break;
                yield return Wait.NextFrame;
            }

            while (progress >= 0f && game._baitThrowMode)
            {
                progress -= PowerRate * Clock.FrameTime;
                if (Step(reel))
                    yield break;
                yield return Wait.NextFrame;
            }
        }
    }

    // One step of the gauge, and the trigger's test: the reel's flick, the phone's, or the editor's key.
    private bool Step(bool reel)
    {
        _ingameUI?.petPowerGage?.FillAmount = Math.Clamp(progress, 0f, 1f);
        if (gameMgr is not { _baitThrowMode: true } game || _tutorialThrowStop)
            return false;

        bool flick = App.IsEditor
            ? Input.WentDown("Jump")
            : reel ? game._reelData.Zg < -30000 : Input.Sensors.RotationRate.X < -9f;
        if (!flick)
            return false;

        BaitThrow();
        return true;
    }
}
