using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The opponent of a match. It does not fish: once the sea of the match is filled it takes stock of the live fish, draws
/// from the player's grade how many it will catch and which, and reports them at even intervals over the first 280 s.
/// The higher the grade, the more fish it catches and the more of them are normal or rare.
/// </summary>
public sealed class FishingBot : Behaviour
{
    // Each map's species in the order its pools are walked: sundry, normal, rare.
    private static readonly int[][] Jeongdongjin =
    [
        [6, 27, 26, 4, 8, 12, 29, 17, 2, 22, 23, 30],
        [9, 28, 3, 13, 25, 14, 1, 15, 20, 18, 7, 21, 31, 19],
        [99, 11, 10, 16, 5, 24],
    ];

    private static readonly int[][] Skyway =
    [
        [74, 82, 85, 78, 76, 71, 72, 81, 73, 91, 75, 97, 93, 83],
        [87, 67, 80, 96, 77, 84, 92, 70, 65, 68, 88, 64, 94, 90, 98],
        [69, 66, 86, 89, 79, 95],
    ];

    private static readonly int[][] Homerspit =
    [
        [35, 54, 37, 58, 56, 48, 40, 53, 51, 42, 60],
        [45, 41, 50, 33, 46, 59, 32, 49, 55, 62, 36, 39, 44],
        [34, 63, 47, 61, 52, 57, 43, 38],
    ];

    /// <summary>The seconds over which the catches are spread, less the last 20.</summary>
    public int totalTime = 300;

    public required MatchManager _matchManager { get; init; }

    /// <summary>
    /// The fish of one species in the map's pool, slot by slot; the pools switch on a prefix of each species from slot 0.
    /// </summary>
    public Func<int, IReadOnlyList<SpeciesComponent>> PoolOf { get; set; } = static _ => [];

    // One set of lists, for the map of this match scene.
    public readonly List<SpeciesComponent> _sundryList = [];
    public readonly List<SpeciesComponent> _normalList = [];
    public readonly List<SpeciesComponent> _rareList = [];

    /// <summary>The catches, in the order they are reported; a fish may be caught twice.</summary>
    public readonly List<SpeciesComponent> _randomFishList = [];

    /// <summary>The length in centimetres reported for each catch, fixed once when the catches are chosen.</summary>
    public readonly List<float> _randomFishLengths = [];

    public UserData _userData = null!;

    /// <summary>Takes stock of the live fish and starts the catches; on the lobby and tutorial maps there is no opponent.</summary>
    public void CheckFish()
    {
        _userData = DBManager.INSTANCE.GetUserData();
        int[][]? species = DataManager.INSTANCE._mapType switch
        {
            eMapType.jeongdongjin => Jeongdongjin,
            eMapType.skyway => Skyway,
            eMapType.homerspit => Homerspit,
            _ => null,
        };
        if (species is null)
            return;

        TakeStock(_sundryList, species[0]);
        TakeStock(_normalList, species[1]);
        TakeStock(_rareList, species[2]);
        StartRoutine(Catches());
    }

    /// <summary>How many fish the opponent catches: from grade + 1 to grade + 5, and 2 to 6 below grade 2 or past 9.</summary>
    public int ReturnRandomCount() => _userData._grade is >= 2 and <= 9
        ? Random.Range(_userData._grade + 1, _userData._grade + 6)
        : Random.Range(2, 7);

    /// <summary>The catches: a roll from 1 to 99 chooses the pool by the grade, then a fish of it, with replacement.</summary>
    public void FishListSetting(int randomCount)
    {
        int grade = _userData._grade;
        if (grade is < 1 or > 9)
            return;

        int sundryFrom = 30 + ((grade - 1) * 5) + (grade > 1 ? 1 : 0);
        for (int pick = 0; pick < randomCount; pick++)
        {
            int roll = Random.Range(1, 100);
            List<SpeciesComponent> pool = roll >= sundryFrom ? _sundryList
                : roll <= grade && _rareList.Count > 0 ? _rareList
                : _normalList;

            // A pool with no live fish gives no catch and draws nothing.
            if (pool.Count > 0)
                _randomFishList.Add(pool[Random.Range(0, pool.Count)]);
        }

        foreach (SpeciesComponent fish in _randomFishList)
            _randomFishLengths.Add(MathF.Round(fish.fishData.lenth * 10000f * 0.01f, 2, MidpointRounding.ToEven));
    }

    private void TakeStock(List<SpeciesComponent> pool, int[] species)
    {
        pool.Clear();
        foreach (int number in species)
        {
            IReadOnlyList<SpeciesComponent> slots = PoolOf(number);
            for (int slot = 0; slot < slots.Count && slots[slot].GameObject.ActiveSelf; slot++)
                pool.Add(slots[slot]);
        }
    }

    protected override void OnCreate() => GameObject.Tag = Tags.FishingBot;

    private IEnumerator<Wait> Catches()
    {
        _randomFishList.Clear();
        _randomFishLengths.Clear();
        int count = ReturnRandomCount();
        Wait interval = Wait.Seconds((totalTime - 20) / count);
        FishListSetting(count);
        for (int i = 0; i < _randomFishList.Count; i++)
        {
            yield return interval;
            FishData fish = _randomFishList[i].fishData;
            _matchManager.UpdateOpponentScore(_randomFishLengths[i] * 1.1f, fish.weight * 1.1f, 1f, fish.price, fish.name ?? "");
        }
    }
}
