/*
 * Supplies what is particular to Skyway to the shared logic of FishPopulation, here working on
 * FishSkyway. The base gets its rows, schedule, groundbait rate and count ranges from the
 * overrides, and other code reaches the base's lists and pools through the named properties. As on
 * Homerspit, krill alone has a list and a rate, but the count ranges take more codes than on the
 * other maps.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Population;

/// <summary>The fish of Skyway.</summary>
public sealed class FishObjectManagerSkyway : FishPopulation<FishSkyway>
{
    public FishObjectManagerSkyway()
    {
        // Must stay in step with ChumRate: krill has a rate above 0, and its property promises a
        // list that is not null.
        _byKrill = [];
    }

    public override IReadOnlyList<PoolRow> Rows => PoolTable.Skyway;

    public List<GameObject> _influencedFishListByKrill => _byKrill!;

    public List<FishSkyway> _fishListIncreaseProbabilityWhenStill => _whenStill;

    public List<FishSkyway> _fishListIncreaseProbabilityWhenMove => _whenMove;

    public bool _isIncreaseWhenMove => _increaseWhenMove;

    public bool _isIncreaseWhenStill => _increaseWhenStill;

    /// <summary>
    /// This map names 35 pools, 0 to 34, against 32 on each of the others. Species found on several
    /// maps have different numbers: blackporgy is pool 13 here and pool 18 on Jeongdongjin, so go
    /// by the name rather than the number.
    /// </summary>
    public ArraySegment<GameObject> floridapompano => Pool(0);

    public ArraySegment<GameObject> lagoontriggerfish => Pool(1);

    public ArraySegment<GameObject> redlionfish => Pool(2);

    public ArraySegment<GameObject> hogfish => Pool(3);

    public ArraySegment<GameObject> gulfflounder => Pool(4);

    public ArraySegment<GameObject> bonefish => Pool(5);

    public ArraySegment<GameObject> redsnapper => Pool(6);

    public ArraySegment<GameObject> atlanticwreckfish => Pool(7);

    public ArraySegment<GameObject> japaneseamberjack => Pool(8);

    public ArraySegment<GameObject> wahoo => Pool(9);

    public ArraySegment<GameObject> halibut => Pool(10);

    public ArraySegment<GameObject> mahimahi => Pool(11);

    public ArraySegment<GameObject> sheepshead => Pool(12);

    public ArraySegment<GameObject> blackporgy => Pool(13);

    public ArraySegment<GameObject> blackgrouper => Pool(14);

    public ArraySegment<GameObject> atlantictripletail => Pool(15);

    public ArraySegment<GameObject> redporgy => Pool(16);

    public ArraySegment<GameObject> redtilefish => Pool(17);

    public ArraySegment<GameObject> cobia => Pool(18);

    public ArraySegment<GameObject> kingmackerel => Pool(19);

    public ArraySegment<GameObject> commonsnook => Pool(20);

    public ArraySegment<GameObject> seatrout => Pool(21);

    public ArraySegment<GameObject> gnomefish => Pool(22);

    public ArraySegment<GameObject> weakfish => Pool(23);

    public ArraySegment<GameObject> soinymullet => Pool(24);

    public ArraySegment<GameObject> mackerel => Pool(25);

    public ArraySegment<GameObject> atlanticspanishmackerel => Pool(26);

    public ArraySegment<GameObject> blackdrum => Pool(27);

    public ArraySegment<GameObject> redstingray => Pool(28);

    public ArraySegment<GameObject> atlanticcod => Pool(29);

    public ArraySegment<GameObject> stripedbass => Pool(30);

    public ArraySegment<GameObject> seabass => Pool(31);

    public ArraySegment<GameObject> yellowtailamberjack => Pool(32);

    public ArraySegment<GameObject> indopacificsailfish => Pool(33);

    public ArraySegment<GameObject> swordfish => Pool(34);

    private protected override MapSchedule DefaultSchedule => SkywaySchedule.Schedule;

    /// <summary>Rebuilds the krill list from the active fish.</summary>
    public void InfluencedPastebaitFishCheck() => CheckChumLists();

    /// <summary>
    /// Here "this" has the map's own type; in the generic base it would be known just as a
    /// FishPopulation of some fish type.
    /// </summary>
    private protected override void Register() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    private protected override float ChumRate(int kind) => kind == (int)ChumKind.krill ? 1f : 0f;

    /// <summary>
    /// From 11 to 19 the code is itself the maximum, with a minimum of 2: 11 gives (2, 11) and 19
    /// gives (2, 19). A higher code therefore need not mean a higher range, since 10 gives (20,
    /// 30). The value 20 and above, and negative values, give null. A new code inside 11 to 19 with
    /// its own range must come before that arm, because the first match wins.
    /// </summary>
    private protected override (int Min, int Max)? CountRange(int number) => number switch
    {
        0 => (0, 1),
        1 => (0, 6),
        2 => (1, 5),
        3 => (2, 10),
        4 => (1, 3),
        5 => (5, 10),
        6 => (6, 12),
        7 => (10, 18),
        8 => (12, 18),
        9 => (18, 26),
        10 => (20, 30),
        >= 11 and <= 19 => (2, number),
        _ => null,
    };
}
