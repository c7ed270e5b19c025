using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>The fight controller. So far it holds only what the device links read and write.</summary>
public sealed class FishControl : Behaviour
{
    public bool isBite;
    public bool isBlue;
    public ReelBlueToothData _reelData = new();

    // Motor levels: the fish's drag, the rig's own drag, and the pulse.
    public int _fishBLDC;
    public int _normalBLDC;
    public int dc;

    // What the fish in the water read and write: the hook, the one fish that holds the bait, the rod device, the rare fish.
    public Transform? target;
    public bool isFind;
    public bool _isConnectedToBluetooth;
    public readonly List<RareFish> rareFishData = new(FishMap.Of(DataManager.INSTANCE?._mapType ?? eMapType.lobby).RareSlots);

    // The fish that has bitten.
    public GameObject? _fishObject;
    public GameObject? fishSkin;
    public Transform? fishTr;
    public FishData fishData;

    /// <summary>Makes the fish that has just bitten the current one.</summary>
    public void SetFish(GameObject fishObject, GameObject? skin, Transform fishTransform, FishData data) =>
        (_fishObject, fishSkin, fishTr, fishData) = (fishObject, skin, fishTransform, data);

    /// <summary>Opens the bite window. So far there is no window: the fish stays committed.</summary>
    public void OnBite(int second1, int second2, int chance1, int chance2)
    {
    }
}
