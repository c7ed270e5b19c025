/*
 * Supplies what is particular to Homerspit to the shared logic of FishPopulation, here working on
 * FishHomerspit. The overrides give the base its rows, schedule, groundbait rate and count ranges,
 * and the public properties name the base's lists and pools for other code. Krill is the one
 * groundbait with a list and a rate on this map, so the constructor creates that list alone.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Population;

/// <summary>The fish of Homerspit.</summary>
public sealed class FishObjectManagerHomerspit : FishPopulation<FishHomerspit>
{
    public FishObjectManagerHomerspit()
    {
        // The krill property suppresses the null warning and relies on this assignment. No list
        // for another groundbait is made here, so shared code has to allow for those being absent.
        _byKrill = [];
    }

    public override IReadOnlyList<PoolRow> Rows => PoolTable.Homerspit;

    public List<GameObject> _influencedFishListByKrill => _byKrill!;

    public List<FishHomerspit> _homerspitfishListIncreaseProbabilityWhenStill => _whenStill;

    public List<FishHomerspit> _homerspitfishListIncreaseProbabilityWhenMove => _whenMove;

    public bool _isIncreaseWhenMove => _increaseWhenMove;

    public bool _isIncreaseWhenStill => _increaseWhenStill;

    /// <summary>
    /// Pool numbers belong to one map. Here bluefingurnard is pool 24, while on Jeongdongjin it is
    /// pool 16, so a number taken from another manager would pick the wrong species.
    /// </summary>
    public ArraySegment<GameObject> blackfinflounder => Pool(0);

    public ArraySegment<GameObject> rocksole => Pool(1);

    public ArraySegment<GameObject> broadbandedthornyhead => Pool(2);

    public ArraySegment<GameObject> salmonsnailfish => Pool(3);

    public ArraySegment<GameObject> sailfinpoacher => Pool(4);

    public ArraySegment<GameObject> manybandedsole => Pool(5);

    public ArraySegment<GameObject> dragonpoacher => Pool(6);

    public ArraySegment<GameObject> redtippedgrouper => Pool(7);

    public ArraySegment<GameObject> kamchatkaflounder => Pool(8);

    public ArraySegment<GameObject> flatheadsole => Pool(9);

    public ArraySegment<GameObject> pacificoceanperch => Pool(10);

    public ArraySegment<GameObject> beringwolffish => Pool(11);

    public ArraySegment<GameObject> lavenderjobfish => Pool(12);

    public ArraySegment<GameObject> splendidalfonsino => Pool(13);

    public ArraySegment<GameObject> bigskate => Pool(14);

    public ArraySegment<GameObject> yellowfintuna => Pool(15);

    public ArraySegment<GameObject> lingcod => Pool(16);

    public ArraySegment<GameObject> pacificsaury => Pool(17);

    public ArraySegment<GameObject> gnomefish => Pool(18);

    public ArraySegment<GameObject> spotlinedsardine => Pool(19);

    public ArraySegment<GameObject> alaskapollack => Pool(20);

    public ArraySegment<GameObject> pacificcod => Pool(21);

    public ArraySegment<GameObject> sablefish => Pool(22);

    public ArraySegment<GameObject> yellowfinsole => Pool(23);

    public ArraySegment<GameObject> bluefingurnard => Pool(24);

    public ArraySegment<GameObject> chumsalmon => Pool(25);

    public ArraySegment<GameObject> japanesepufferfish => Pool(26);

    public ArraySegment<GameObject> yelloweyerockfish => Pool(27);

    public ArraySegment<GameObject> quillbackrockfish => Pool(28);

    public ArraySegment<GameObject> salmonshark => Pool(29);

    public ArraySegment<GameObject> halibut => Pool(30);

    public ArraySegment<GameObject> chinooksalmon => Pool(31);

    private protected override MapSchedule DefaultSchedule => HomerspitSchedule.Schedule;

    /// <summary>Rebuilds the krill list from the active fish.</summary>
    public void InfluencedPastebaitFishCheck() => CheckChumLists();

    private protected override void Register() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <summary>
    /// Krill gives 1 and any other kind 0, so clam, which has a rate of 2 on Jeongdongjin, has none
    /// here.
    /// </summary>
    private protected override float ChumRate(int kind) => kind == (int)ChumKind.krill ? 1f : 0f;

    /// <summary>
    /// The codes are read differently on each map: 1 gives (1, 3) here but (0, 6) on the other two.
    /// They also jump from 7 to 10, so 8 and 9 give null, as does anything below 0 or above 10.
    /// Check this map's own schedule before changing a range or reusing a code.
    /// </summary>
    private protected override (int Min, int Max)? CountRange(int number) => number switch
    {
        0 => (0, 1),
        1 => (1, 3),
        2 => (1, 5),
        3 => (1, 7),
        4 => (5, 10),
        5 => (7, 13),
        6 => (9, 17),
        7 => (13, 19),
        10 => (20, 30),
        _ => null,
    };
}
