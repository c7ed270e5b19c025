using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>The fight controller. So far it holds only what the device links read and write.</summary>
public sealed class FishControl : Behaviour
{
    public bool isBite;

    /// <summary>A fish has found the bait or is on the line; the hour does not turn meanwhile.</summary>
    public bool isFind;

    /// <summary>The rare fish in the water this hour, which the finder marks.</summary>
    public readonly List<FishData> rareFishData = [];
    public bool isBlue;
    public ReelBlueToothData _reelData = new();

    // Motor levels: the fish's drag, the rig's own drag, and the pulse.
    public int _fishBLDC;
    public int _normalBLDC;
    public int dc;
}
