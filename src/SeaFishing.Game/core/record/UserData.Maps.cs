/*
 * Gives access to the season pass and species record of each fishing map. Tables live in one
 * `MapProgress` per map, reached through `ProgressOn`, while the pass step and premium flag are
 * separate public fields of the record, reached by reference through `OneOf`. The tables are empty
 * until `InitData` or a caller fills them.
 */
namespace SeaFishing.Game.Core;

// Season passes and species records. Code that serves every map takes the map as an argument; the rest are shorthands.
public sealed partial class UserData
{
    /// <summary>
    /// Indexed by the numeric value of `eMapType`, so the order here has to follow the enum's. A
    /// value outside the array throws in `ProgressOn`.
    /// </summary>
    private readonly MapProgress[] _maps = [new(), new(), new()];

    private MapProgress Jeongdongjin => ProgressOn(eMapType.jeongdongjin);

    private MapProgress Skyway => ProgressOn(eMapType.skyway);

    private MapProgress Homerspit => ProgressOn(eMapType.homerspit);

    /// <param name="map">One of the three fishing maps.</param>
    public MapProgress ProgressOn(eMapType map) => _maps[(int)map];

    /// <summary>The field that holds the map's current pass step.</summary>
    public ref int PassIndexOn(eMapType map) =>
        ref OneOf(map, ref _currentJeongdongjinPassIndex, ref _currentSkywayPassIndex, ref _currentHomerspitPassIndex);

    /// <summary>The field that says whether the map's premium pass is owned.</summary>
    public ref bool HavePassOn(eMapType map) => ref OneOf(map, ref _haveJeongdongjinPass, ref _haveSkywayPass, ref _haveHomerspitPass);

    /// <summary>
    /// This getter and those below hand out the live table, not a copy: whatever a caller adds or
    /// changes is changed in the record itself.
    /// </summary>
    public Dictionary<int, bool> GetCheckJeongdongjinPassFreeReward() => Jeongdongjin.FreeRewards;

    public Dictionary<int, bool> GetCheckSkywayPassFreeReward() => Skyway.FreeRewards;

    public Dictionary<int, bool> GetCheckHomerPassFreeReward() => Homerspit.FreeRewards;

    public Dictionary<int, bool> GetCheckJeongdongjinPassPremiumReward() => Jeongdongjin.PremiumRewards;

    public Dictionary<int, bool> GetCheckSkywayPassPremiumReward() => Skyway.PremiumRewards;

    public Dictionary<int, bool> GetCheckHomerspitPassPremiumReward() => Homerspit.PremiumRewards;

    /// <summary>
    /// A quest's inner table is null until its first catch, so check for that before counting into
    /// it.
    /// </summary>
    public Dictionary<int, Dictionary<int, int>?> GetCurrentStateOfJeongdongjinPassAboutFish() => Jeongdongjin.AboutFish;

    public Dictionary<int, Dictionary<int, int>?> GetCurrentStateOfSkywayPassAboutFish() => Skyway.AboutFish;

    public Dictionary<int, Dictionary<int, int>?> GetCurrentStateOfHomerspitPassAboutFish() => Homerspit.AboutFish;

    public Dictionary<int, int> GetCurrentStateOfJeongdongjinPassAboutAction() => Jeongdongjin.AboutAction;

    public Dictionary<int, int> GetCurrentStateOfSkywayPassAboutAction() => Skyway.AboutAction;

    public Dictionary<int, int> GetCurrentStateOfHomerspitPassAboutAction() => Homerspit.AboutAction;

    public Dictionary<int, stRankFishInfo> GetJeongdongjinRankDictionary() => Jeongdongjin.Rank;

    public Dictionary<int, stRankFishInfo> GetSkywayRankDictionary() => Skyway.Rank;

    public Dictionary<int, stRankFishInfo> GetHomerspitRankDictionary() => Homerspit.Rank;

    /// <summary>Writes the Skyway free rewards to the developer log.</summary>
    public void ShowMyData()
    {
        Log.Info("skyway free 보상");
        foreach ((int step, bool taken) in Skyway.FreeRewards)
            Log.Info($"{step}  :  {taken}");
    }

    /// <summary>
    /// Returns a reference to the field that the caller passed in, not its value. Assigning to
    /// `PassIndexOn(eMapType.skyway)` therefore writes `_currentSkywayPassIndex` directly, with no
    /// setter needed for each map.
    /// </summary>
    private static ref T OneOf<T>(eMapType map, ref T jeongdongjin, ref T skyway, ref T homerspit)
    {
        switch (map)
        {
            case eMapType.jeongdongjin:
                return ref jeongdongjin;
            case eMapType.skyway:
                return ref skyway;
            case eMapType.homerspit:
                return ref homerspit;
            // There is no field to refer to for any other map, and falling back to one of the
            // three would let a write land in the wrong map's pass.
            default:
                throw new ArgumentOutOfRangeException(nameof(map), map, "Only the three fishing maps have a season pass.");
        }
    }
}
