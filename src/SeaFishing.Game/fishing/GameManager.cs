using SeaFishing.Game.Device;

namespace SeaFishing.Game.Fishing;

/// <summary>The fishing scene's manager. So far it holds only what the device link and the bait stock need of it.</summary>
public sealed class GameManager : Behaviour
{
    public bool _needleInWater;

    /// <summary>The companion's groundbait throw is being aimed: no fish bites meanwhile.</summary>
    public bool _baitThrowMode;

    /// <summary>The hook body, once the line is rigged.</summary>
    public NeedleControl? needleControl;
    public Transform? needleTr;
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
