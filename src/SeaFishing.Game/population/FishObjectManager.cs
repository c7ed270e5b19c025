/*
 * Supplies what is particular to Jeongdongjin and the tutorial to the shared logic of
 * FishPopulation: the pool rows, the schedule, the groundbait rates and the count ranges. The
 * private protected overrides answer the base class, while other code comes in through the public
 * properties, which put names on the base's lists and numbered pools. The groundbait lists are
 * created in the constructor, and the properties that return them depend on that.
 */
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Population;

/// <summary>The fish of Jeongdongjin, and of the tutorial, which keeps its black porgy in place of the hour's fish.</summary>
public sealed class FishObjectManager : FishPopulation<Fish>
{
    /// <summary>
    /// The base constructor runs before this body, so code there cannot count on these three lists.
    /// The properties that return them use the ! operator, which checks nothing at run time, so
    /// leaving one out here could hand a null list to a caller.
    /// </summary>
    public FishObjectManager()
    {
        (_byOpossumshrimp, _byKrill, _byClam) = ([], [], []);
    }

    public override IReadOnlyList<PoolRow> Rows => PoolTable.Jeongdongjin;

    public List<GameObject> _influencedFishListByOpossumshrimp => _byOpossumshrimp!;

    public List<GameObject> _influencedFishListByKrill => _byKrill!;

    public List<GameObject> _influencedFishListByClam => _byClam!;

    public List<Fish> _fishListIncreaseProbabilityWhenStill => _whenStill;

    public List<Fish> _fishListIncreaseProbabilityWhenMove => _whenMove;

    public bool _isIncreaseWhenStill => _increaseWhenStill;

    public bool _isIncreaseWhenMove => _increaseWhenMove;

    /// <summary>
    /// Each name is tied to its pool number by hand, 0 to 31 without a gap. If the numbering
    /// changes, these properties must change with it, or a name would quietly give another species'
    /// fish. An ArraySegment is a view on an array, so writing through it changes the array itself.
    /// </summary>
    public ArraySegment<GameObject> finespottedflounder => Pool(0);

    public ArraySegment<GameObject> brownsole => Pool(1);

    public ArraySegment<GameObject> fatgreenling => Pool(2);

    public ArraySegment<GameObject> spottybellygreenling => Pool(3);

    public ArraySegment<GameObject> surfperch => Pool(4);

    public ArraySegment<GameObject> sandsmelt => Pool(5);

    public ArraySegment<GameObject> pacificherring => Pool(6);

    public ArraySegment<GameObject> bigfinsquid => Pool(7);

    public ArraySegment<GameObject> commonoctopus => Pool(8);

    public ArraySegment<GameObject> oliveflounder => Pool(9);

    public ArraySegment<GameObject> darkbandedrockfish => Pool(10);

    public ArraySegment<GameObject> koreanrockfish => Pool(11);

    public ArraySegment<GameObject> goldeyerockfish => Pool(12);

    public ArraySegment<GameObject> spotbellyrockfish => Pool(13);

    public ArraySegment<GameObject> whitespottedconger => Pool(14);

    public ArraySegment<GameObject> indianflathead => Pool(15);

    public ArraySegment<GameObject> bluefingurnard => Pool(16);

    public ArraySegment<GameObject> sandfish => Pool(17);

    public ArraySegment<GameObject> blackporgy => Pool(18);

    public ArraySegment<GameObject> largescaleblackfish => Pool(19);

    public ArraySegment<GameObject> babyseabass => Pool(20);

    public ArraySegment<GameObject> mackerel => Pool(21);

    public ArraySegment<GameObject> horsemackerel => Pool(22);

    public ArraySegment<GameObject> konosiruspunctatus => Pool(23);

    public ArraySegment<GameObject> halfbeak => Pool(24);

    public ArraySegment<GameObject> okhotskatkamackerel => Pool(25);

    public ArraySegment<GameObject> bigscaledredfin => Pool(26);

    public ArraySegment<GameObject> flatheadgreymullet => Pool(27);

    public ArraySegment<GameObject> japaneseamberjack => Pool(28);

    public ArraySegment<GameObject> japanesespanishmackerel => Pool(29);

    public ArraySegment<GameObject> seabass => Pool(30);

    public ArraySegment<GameObject> spottedseabass => Pool(31);

    /// <summary>
    /// Skyway and Homerspit do not override this or FarthestFirst, so they keep the base's answers
    /// to both.
    /// </summary>
    private protected override bool HasTutorialBranch => true;

    private protected override bool FarthestFirst => true;

    private protected override MapSchedule DefaultSchedule => JeongdongjinSchedule.Schedule;

    /// <summary>Rebuilds the three groundbait lists from the active fish.</summary>
    public void CheckInfluencedPastebaitFish() => CheckChumLists();

    private protected override void Register() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <summary>
    /// The kinds with a rate above 0 match the three lists made in the constructor; a kind added to
    /// one needs the other too. Any other value gives 0.
    /// </summary>
    private protected override float ChumRate(int kind) => kind switch
    {
        (int)ChumKind.opossumshrimp or (int)ChumKind.clam => 2f,
        (int)ChumKind.krill => 1f,
        _ => 0f,
    };

    /// <summary>
    /// The number is a code that picks a range, not an amount: 7 gives (10, 18). Ranges overlap,
    /// and a higher code can have a lower maximum, as 1 gives (0, 6) but 2 gives (1, 5). Outside 0
    /// to 10 the result is null, which a caller must tell apart from a range starting at 0.
    /// </summary>
    private protected override (int Min, int Max)? CountRange(int number) => number switch
    {
        0 => (0, 1),
        1 => (0, 6),
        2 => (1, 5),
        3 => (2, 10),
        4 => (3, 5),
        5 => (5, 10),
        6 => (6, 12),
        7 => (10, 18),
        8 => (12, 18),
        9 => (18, 26),
        10 => (20, 30),
        _ => null,
    };
}
