using SeaFishing.Engine.Animation;
using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The on-screen reel handle. While it is held with the hook in the water and no fish on, it pulls the hook home every 0.2 s;
/// the reel unit's handle does the same through the device link.
/// </summary>
[RunsAfter(typeof(GameManager))]
public sealed class Reeling(Animator animator) : Behaviour
{
    public readonly Animator myAnim = animator;
    public GameManager? gameMgr;
    public InGameUIManager? inGameUIMgr;
    public FishControl? fishControl;
    public BLETotal? bleTotal;
    public readonly Wait _delay = _02secDelay;
    public bool _isReeling;

    /// <summary>The repeat routine, or none. It stays set after the routine ends, until the next toggle clears it.</summary>
    public Routine? reelingCor;

    public bool IsReelingIn => reelingCor is not null;

    public void OnPointerDown()
    {
        if (gameMgr is not { _needleInWater: true })
            return;
        _isReeling = true;
        myAnim.SetFloat("Speed", 1f);
        if (fishControl is not { isBite: true })
            OnReeling();
    }

    public void OnPointerUp()
    {
        _isReeling = false;
        myAnim.SetFloat("Speed", 0f);
        if (fishControl is not { isBite: true })
            OnReeling();
    }

    /// <summary>Starts the repeat, or stops it when its handle is set.</summary>
    public void OnReeling()
    {
        // A repeat that has ended counts as none, so a touch refused out of the water cannot turn the toggle around.
        if (reelingCor is { IsRunning: true } running)
        {
            running.Stop();
            reelingCor = null;
            return;
        }

        reelingCor = StartRoutine(KeepReeling());
        if (gameMgr is { isNeedleMoving: false, _needleInWater: true } manager)
            manager.NeedleStartMoving();
    }

    public IEnumerator<Wait> KeepReeling()
    {
        while (_isReeling)
        {
            inGameUIMgr?.Reeling();
            yield return _delay;
        }
    }

    public void BluetoothReeling() => inGameUIMgr?.Reeling();

    public void StopReeling()
    {
        reelingCor?.Stop();
        reelingCor = null;
    }

    public void BluetoothReelOn() => OnPointerDown();

    public void BluetoothReelOff() => OnPointerUp();

    protected override void OnFrame()
    {
        // R and the right mouse button hold the handle as a finger would, while the scene reads the phone, not the reel unit.
        if (gameMgr is not { _isConnectedToBluettooth_Reel: false })
            return;
        if (Input.WentDown(Key.R) || Input.WentDown(Key.MouseRight))
            OnPointerDown();
        else if ((Input.WentUp(Key.R) || Input.WentUp(Key.MouseRight)) && !Input.IsHeld(Key.R) && !Input.IsHeld(Key.MouseRight))
            OnPointerUp();
    }

    protected override void OnFirstFrame()
    {
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        bleTotal?.reeling = this;
        inGameUIMgr?._reeling = this;
    }
}
