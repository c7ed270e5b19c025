using SeaFishing.Game.Desktop;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

// The lesson's own reading of the player: the turn, the cast from the frozen gauge, the forced bite and its strike, and the
// three blocks. The gestures are the phone's (or the desktop's stand-ins for it, and "Jump"), whatever device is connected;
// each check polls once a frame, also while time stands still.
public sealed partial class TutorialManager
{
    /// <summary>The gauge freezes on the first frame above this.</summary>
    public const float CastPower = 0.8f;

    /// <summary>The angler faces the sea once its yaw, read from 0 to 360, is below this.</summary>
    public const float FacingYaw = 10f;

    /// <summary>The fish is in once the hook is this near.</summary>
    public const float LandingZ = 5f;

    private const float CastSwing = -9f;
    private const float StrikeSwing = 4f;

    /// <summary>A fish's attack to block, by the tilt the phone answers it with.</summary>
    public enum Attack
    {
        Right,
        Left,
        Up,
    }

    /// <summary>Whether the phone, or the key in its place, makes this attack's block this frame.</summary>
    public bool Blocks(Attack attack)
    {
        Vector3 tilt = Input.Sensors.Acceleration;
        return attack switch
        {
            Attack.Right => tilt.X > 0.2f || Input.IsHeld(Key.D),
            Attack.Left => tilt.X < -0.2f || Input.IsHeld(Key.A),
            _ => tilt.Y < -0.8f || Input.IsHeld(Key.W),
        };
    }

    /// <summary>The forced bite: the first of the hour's rare fish, all black porgies now, takes the bait at once.</summary>
    public void Step29()
    {
        Fishing.Fish fish = _fishManager._rareFishList[0].Get<Fishing.Fish>();
        FishControl fight = _fishControl;
        fight.isFind = true;
        _fishControl.Vibrate(500);
        if (fight.target is { } hook)
            fish.Transform.LookAt(hook.Position);
        FishData data = fish.fishData;
        fight.SetFish(fish.GameObject, fish.mySkin, fish.myTr ?? fish.Transform, data);
        fight.OnBite(fish.second1, fish.second2, fish.chance1, fish.chance2);
        fight._tutorialBittingStop = true;
        _step29Object.SetActive(true);
        StartRoutine(BiteCheck());
    }

    private void BeginAttack(GameObject overlay, GameObject arrow, Attack attack)
    {
        overlay.SetActive(true);
        arrow.SetActive(true);
        Clock.TimeScale = 0f;
        _gameManager!._tutorialRotateStop = true;
        StartRoutine(AttackBlock(overlay, arrow, attack));
    }

    /// <summary>The "Jump" button, on the frame it goes down only.</summary>
    private bool JumpWentDown() => Input.HasButton(DesktopControls.Jump) && Input.WentDown(DesktopControls.Jump);

    private IEnumerator<Wait> TurnCheck()
    {
        GameManager manager = _gameManager!;
        if (!manager._tutorialRotateStop)
        {
            // The yaw reads from 0 to 360: turned past the front, the angler faces 350 and does not count.
            while (manager.characterTr is not { } angler || angler.EulerAngles.Y >= FacingYaw)
                yield return Wait.NextFrame;
            manager._tutorialRotateStop = true;
            yield return Wait.NextFrame;
        }

        _step24Object.SetActive(false);
        _currentProgressState = 24;
    }

    private IEnumerator<Wait> CastCheck()
    {
        GameManager manager = _gameManager!;
        _reel.Enabled = false;
        if (!manager._tutorialThrowStop)
            yield break;

        bool ready = false;
        while (true)
        {
            if (!ready && manager.progress > CastPower)
            {
                manager._tutorialGageStop = true;
                _step26Object.SetActive(true);
                _textBox26.SetActive(true);
                manager._tutorialThrowStop = false;
                ready = true;
            }

            if (ready && (manager.angleGyro.X < CastSwing || JumpWentDown()))
                break;
            yield return Wait.NextFrame;
        }

        Cast(manager);
    }

    /// <summary>
    /// Casts from the frozen gauge. The scene's own cast, unlocked meanwhile, may have reacted to the same swing in this
    /// frame; these forces are the ones the throw then applies, and the gauge routine is stopped for good.
    /// </summary>
    private void Cast(GameManager manager)
    {
        manager._tutorialGageStop = false;
        _step26Object.SetActive(false);
        _currentProgressState = 26;
        manager._tutorialThrowStop = true;
        CallAfter(1f, () => _ingameManager?.humanPowerGage?.GameObject.SetActive(false));
        manager.characterMgr?.humanAnimator?.SetBool(manager._throwHash, true);
        float p = manager.progress;
        float turn = manager.characterTr?.Rotation.Y ?? 0f;
        (manager.powerX, manager.powerY, manager.powerZ) = (turn * p * 1700f, p * 570f, p * 1200f);
        _fishControl.Vibrate(2500);
        manager.reelCor?.Stop();
    }

    private IEnumerator<Wait> BiteCheck()
    {
        TensionUI gauge = _tensionUI;
        float middle = (gauge.maxX + gauge.minX) * 0.5f;
        while (gauge.Width < middle)
            yield return Wait.NextFrame;

        // The point stands still in the zone, so the window cannot run out: the lesson's strike is the only way on.
        _fishControl.bittingGageCor?.Stop();
        yield return _1secDelay;
        _blackPanel.SetActive(true);
        _textBox29.SetActive(false);
        _circleRectTransform29.GameObject.SetActive(false);
        _phoneImage29.SetActive(true);
        while (!(_gameManager!.angleGyro.X > StrikeSwing || JumpWentDown()))
            yield return Wait.NextFrame;

        Strike();
    }

    /// <summary>The scene's own successful hook set, without the chance roll and without the angler's strike.</summary>
    private void Strike()
    {
        _step29Object.SetActive(false);
        _fishControl.Hook(vibrates: true);
        _fishControl.biteCor?.Stop();
        _currentProgressState = 29;
    }

    private IEnumerator<Wait> AttackBlock(GameObject overlay, GameObject arrow, Attack attack)
    {
        while (!Blocks(attack))
            yield return Wait.NextFrame;

        // The block of a right attack plays the angler's left block, and the other way round, as in the scene's own.
        string pose = attack switch
        {
            Attack.Right => _fishControl._leftHash,
            Attack.Left => _fishControl._rightHash,
            _ => _fishControl._centerHash,
        };
        Engine.Animation.Animator? angler = _gameManager!.characterMgr?.humanAnimator;
        Clock.TimeScale = 1f;
        _gameManager._tutorialRotateStop = false;
        angler?.SetBool(pose, true);
        angler?.SetFloat(_fishControl._blockspeedHash, 1f);
        _tensionUI._tutorialReelOffStop = true;
        yield return _15secDelay;

        _tensionUI._tutorialReelOffStop = false;
        _tensionUI.AddGageSegment();
        _attackSuccess.SetActive(true);
        AudioManager.PlayOneShot(eEffectSoundType.specialAttackSuccess);
        angler?.SetBool(pose, false);
        arrow.SetActive(false);
        _currentProgressState = attack switch { Attack.Right => 34, Attack.Left => 35, _ => 36 };
        overlay.SetActive(false);
    }
}
