using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>The fishing scene's manager. So far it holds only what the device link and the bait stock need of it.</summary>
public sealed class GameManager : Behaviour
{
    public bool _needleInWater;
    public ReelBlueToothData _reelData = new();

    /// <summary>The end of the line. Its first child holds the bare hook, followed by the model of each bait.</summary>
    public GameObject? reelPoint3;

    public void ShowBareHook(int baitIndex)
    {
        GameObject? holder = reelPoint3?.Child(0);
        holder?.Child(baitIndex + 1).SetActive(false);
        holder?.Child(0).SetActive(true);
    }
}
