using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>The fight controller. So far it holds what the device link reads and writes and what the hook gives it.</summary>
public sealed class FishControl : Behaviour
{
    public bool isBite;
    public bool isBlue;
    public ReelBlueToothData _reelData = new();

    // Motor levels: the fish's drag, the rig's own drag, and the pulse.
    public int _fishBLDC;
    public int _normalBLDC;
    public int dc;

    // Written by the hook when the line is made and when it lands.
    public Transform? target;
    public NeedleControl? needleControl;
    public Transform? _needleCenterPos;
    public bool isCatch;

    /// <summary>A fish has committed to the bait or is on the line; the hour does not turn meanwhile.</summary>
    public bool isFind;

    /// <summary>The bite window is open.</summary>
    public bool isStart;
    public bool _isPause;
    public BLETotal? bleTotal;

    /// <summary>The motor stop routine, or none.</summary>
    public Routine? motorStopCor;

    /// <summary>The motor pulse routine of a fight, or none.</summary>
    public Routine? dcCor;

    // What the fish in the water read and write: the rod device and the rare fish of this hour.
    public bool _isConnectedToBluetooth;
    public readonly List<RareFish> rareFishData =
        new(FishMap.Of(EngineLoop.Current.Registry.Find<DataManager>()?._mapType ?? eMapType.lobby).RareSlots);

    // The fish that has bitten.
    public GameObject? _fishObject;
    public GameObject? fishSkin;
    public Transform? fishTr;
    public FishData fishData;

    /// <summary>The hooked fish's swim to the hook, or none.</summary>
    public Routine? _fishMoveToNeedleCoroutine;

    /// <summary>The landed fish's looping flap, held while the catch popup shows it.</summary>
    public EffectHandle? _fishResisteAudioObject;

    /// <summary>Makes the fish that has just bitten the current one.</summary>
    public void SetFish(GameObject fishObject, GameObject? skin, Transform fishTransform, FishData data) =>
        (_fishObject, fishSkin, fishTr, fishData) = (fishObject, skin, fishTransform, data);

    /// <summary>Opens the bite window. So far there is no window: the fish stays committed.</summary>
    public void OnBite(int second1, int second2, int chance1, int chance2)
    {
    }

    /// <summary>Shows a landed fish once the scene manager has put the rig back; nothing is landed yet.</summary>
    public void Catching()
    {
    }

    /// <summary>Stops the fight's motor pulsing, if it runs.</summary>
    public void StopMotorPulsing()
    {
        dcCor?.Stop();
        dcCor = null;
    }

    /// <summary>Brings both motors to rest through a light drag. Real-time waits let it finish while the game is paused.</summary>
    public void MotorStop() => motorStopCor = StartRoutine(MotorStopRoutine());

    protected override void OnCreate()
    {
        GameObject.Tag = Tags.FishControl;
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        if (bleTotal is { ConnectedMain: true } link)
            link.fishControl = this;
    }

    private IEnumerator<Wait> MotorStopRoutine()
    {
        StopMotorPulsing();
        dc = 0;
        bleTotal?.Motor(15, 0);
        yield return _09secRealDelay;
        bleTotal?.Motor(0, 0);
        bleTotal?.Motor(0, 0);
        motorStopCor = null;
    }
}
