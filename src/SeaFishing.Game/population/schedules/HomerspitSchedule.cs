/*
 * Builds the fixed 24-hour table that ScheduleEngine runs for this map. Static fields turn the
 * roster into count tables and weighted chains, Recipe and Build combine those into one recipe per
 * kind of hour, and Schedule holds the finished result. Pools are referred to by their index in
 * Roster, so reordering the roster changes what the count tables and chains point at. Static
 * initializers run from top to bottom: Roster has to come before the chains that look names up in
 * it, and Schedule after everything that Build reads.
 */
namespace SeaFishing.Game.Population;

/// <summary>The hourly schedule of Homerspit.</summary>
public static class HomerspitSchedule
{
    /// <summary>
    /// School chains and big fish chains both use this range. They have to agree, because the big
    /// fish is chosen with a roll that the school draw made.
    /// </summary>
    private const int Rolls = 100;
    /// <summary>
    /// Both ends are included, and 30 is also the size of each small-school and school pool, so a
    /// draw never asks for more fish than the pool holds.
    /// </summary>
    private static readonly CountRange SchoolCount = (20, 30);
    private static readonly CountRange BigFishCount = (5, 10);

    /// <summary>The pools of <see cref="FishObjectManagerHomerspit"/> in field order.</summary>
    public static RosterPool[] Roster { get; } =
    [
        new("blackfinflounder", 35, 26, ScheduleRole.Resident),
        new("rocksole", 54, 26, ScheduleRole.Resident),
        new("broadbandedthornyhead", 37, 18, ScheduleRole.Resident),
        new("salmonsnailfish", 58, 18, ScheduleRole.Resident),
        new("sailfinpoacher", 56, 18, ScheduleRole.Resident),
        new("manybandedsole", 48, 18, ScheduleRole.Resident),
        new("dragonpoacher", 40, 18, ScheduleRole.Resident),
        new("redtippedgrouper", 53, 18, ScheduleRole.Resident),
        new("kamchatkaflounder", 45, 13, ScheduleRole.Resident),
        new("flatheadsole", 41, 19, ScheduleRole.Resident),
        new("pacificoceanperch", 50, 13, ScheduleRole.Resident),
        new("beringwolffish", 33, 18, ScheduleRole.Resident),
        new("lavenderjobfish", 46, 13, ScheduleRole.Resident),
        new("splendidalfonsino", 59, 19, ScheduleRole.Resident),
        new("bigskate", 34, 5, ScheduleRole.Resident),
        new("yellowfintuna", 63, 5, ScheduleRole.Resident),
        new("lingcod", 47, 5, ScheduleRole.Resident),
        new("pacificsaury", 51, 30, ScheduleRole.SmallSchool, 1),
        new("gnomefish", 42, 30, ScheduleRole.SmallSchool, 2),
        new("spotlinedsardine", 60, 30, ScheduleRole.SmallSchool, 3),
        new("alaskapollack", 32, 30, ScheduleRole.School, 1),
        new("pacificcod", 49, 30, ScheduleRole.School, 2),
        new("sablefish", 55, 30, ScheduleRole.School, 3),
        new("yellowfinsole", 62, 30, ScheduleRole.School, 4),
        new("bluefingurnard", 36, 30, ScheduleRole.School, 5),
        new("chumsalmon", 39, 30, ScheduleRole.School, 6),
        new("japanesepufferfish", 44, 30, ScheduleRole.School, 7),
        new("yelloweyerockfish", 61, 10, ScheduleRole.BigFish, 1),
        new("quillbackrockfish", 52, 10, ScheduleRole.BigFish, 2),
        new("salmonshark", 57, 10, ScheduleRole.BigFish, 3),
        new("halibut", 43, 10, ScheduleRole.BigFish, 4),
        new("chinooksalmon", 38, 10, ScheduleRole.BigFish, 5),
    ];

    // The same in every hour: a roll 0-9.
    private static readonly Chain SmallSchools = Chain(10, ("pacificsaury", 3), ("gnomefish", 6), ("spotlinedsardine", 10));

    // The seventeen residents' count ranges, in field order.
    private static readonly CountRange[] NightResidents =
    [
        (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (7, 13),
        (13, 19), (7, 13), (7, 13), (7, 13), (13, 19), (1, 3), (1, 5), (1, 3),
    ];

    /// <summary>
    /// Differs from the night table in one place, splendidalfonsino at index 13, which drops from
    /// 13-19 to 1-7.
    /// </summary>
    private static readonly CountRange[] Hour18Residents =
    [
        (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (7, 13),
        (13, 19), (7, 13), (7, 13), (7, 13), (1, 7), (1, 3), (1, 5), (1, 3),
    ];

    /// <summary>
    /// Holds the same ranges as the night table but is a separate array, so an edit to one does not
    /// reach the other.
    /// </summary>
    private static readonly CountRange[] Hour6Residents =
    [
        (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (7, 13),
        (13, 19), (7, 13), (7, 13), (7, 13), (13, 19), (1, 3), (1, 5), (1, 3),
    ];

    /// <summary>
    /// Against the night table, flatheadsole and splendidalfonsino fall to 1-7 and yellowfintuna to
    /// 0-1, so a run by day can have no tuna at all.
    /// </summary>
    private static readonly CountRange[] DayResidents =
    [
        (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (9, 17), (7, 13),
        (1, 7), (7, 13), (7, 13), (7, 13), (1, 7), (1, 3), (0, 1), (1, 3),
    ];

    // Weighted school draw, bounds in chain order: alaskapollack, pacificcod, sablefish, yellowfinsole, bluefingurnard,
    // chumsalmon, japanesepufferfish.
    private static readonly Chain NightSchools = Schools(30, 60, 70, 80, 85, 90, 100);
    /// <summary>
    /// The width of a band is its chance on a first pick: bluefingurnard takes 30-59 and chumsalmon
    /// 60-89, 30 in 100 each.
    /// </summary>
    private static readonly Chain Hour18Schools = Schools(5, 10, 20, 30, 60, 90, 100);
    private static readonly Chain Hour6Schools = Schools(15, 30, 33, 37, 67, 97, 100);
    /// <summary>
    /// A roll in the band of a species already picked moves on to the next free entry. Two rolls of
    /// 40 give yellowfinsole (36-62) and then bluefingurnard.
    /// </summary>
    private static readonly Chain DaySchools = Schools(5, 10, 36, 63, 68, 73, 100);

    // Big fish by the leftover roll, bounds in chain order: yelloweyerockfish, quillbackrockfish, salmonshark, halibut, chinooksalmon.
    private static readonly Chain NightBigFish = BigFish(30, 40, 50, 90, 100);
    private static readonly Chain Hour18BigFish = BigFish(20, 55, 90, 95, 100);
    /// <summary>
    /// Quillbackrockfish holds half the range, 30-79, while salmonshark has only 80-85.
    /// </summary>
    private static readonly Chain MorningBigFish = BigFish(30, 80, 86, 93, 100);
    private static readonly Chain DayBigFish = BigFish(30, 40, 80, 90, 100);

    // Hour 6 picks its big fish by a roll 0-9 of its own. Deliberately: no value gives the salmon shark at dawn.
    private static readonly Chain Hour6BigFish = Chain(10,
        ("yelloweyerockfish", 1), ("quillbackrockfish", 3), ("halibut", 5), ("chinooksalmon", 10));

    /// <summary>
    /// Must stay below every table and chain above, since Build reads them while the class is being
    /// initialized and would otherwise find null.
    /// </summary>
    public static MapSchedule Schedule { get; } = Build();

    private static MapSchedule Build()
    {
        HourRecipe night = Recipe("night hours 0-5, 19-23", NightResidents, NightSchools, k1: 2, k0: 3, NightBigFish);
        // With k1 at 3, both sides of the coin pick three schools here; in the other recipes made
        // by Recipe, coin 1 picks two.
        HourRecipe hour18 = Recipe("hour 18", Hour18Residents, Hour18Schools, k1: 3, k0: 3, Hour18BigFish);
        HourRecipe morning = Recipe("hours 7-9", DayResidents, DaySchools, k1: 2, k0: 3, MorningBigFish);
        HourRecipe day = Recipe("hours 10-17", DayResidents, DaySchools, k1: 2, k0: 3, DayBigFish);

        // Hour 6 rolls once per attempt, so its weighted draw leaves no roll over.
        var bigFish6 = new PickOne(Hour6BigFish, BigFishCount);
        // Uses WeightedDraw, which leaves no roll behind, so the big fish must be a PickOne. A
        // PickByLeftover here would make the engine throw.
        var hour6 = new HourRecipe("hour 6",
    [
            .. Residents(Hour6Residents),
            new Branch(2,
            [
                new(1, [new PickOne(SmallSchools, SchoolCount), new WeightedDraw(Hour6Schools, 3, SchoolCount), bigFish6]),
                new(2, [new WeightedDraw(SmallSchools, 2, SchoolCount), new WeightedDraw(Hour6Schools, 2, SchoolCount), bigFish6]),
            ]),
        ]);

        // The position in this list is the hour. The constructor checks only that there are 24
        // entries, so a recipe in the wrong place shifts hours without an error.
        return new MapSchedule("Homerspit", Roster,
    [
            night, night, night, night, night, night,
            hour6, morning, morning, morning, day, day,
            day, day, day, day, day, day,
            hour18, night, night, night, night, night,
        ]);
    }

    // A roll 0-1. Coin 1: two small schools, K1 weighted picks; coin 0: one small school, K0 picks. The big fish takes the
    // weighted draw's leftover roll on both.
    private static HourRecipe Recipe(string name, CountRange[] residents, Chain schools, int k1, int k0, Chain bigFish)
    {
        // One step object serves both bands. It must come after a WeightedDrawLeavingRoll in its
        // band, because the engine clears the leftover roll once it is used and throws if none is
        // waiting.
        var byLeftover = new PickByLeftover(bigFish, BigFishCount);
        return new HourRecipe(name,
    [
            .. Residents(residents),
            new Branch(2,
            [
                new(1, [new PickOne(SmallSchools, SchoolCount), new WeightedDrawLeavingRoll(schools, k0, SchoolCount), byLeftover]),
                new(2, [new WeightedDraw(SmallSchools, 2, SchoolCount), new WeightedDrawLeavingRoll(schools, k1, SchoolCount), byLeftover]),
            ]),
        ]);
    }

    /// <summary>
    /// The index in the count table is used directly as the pool number, which works because the
    /// seventeen residents are the first entries of the roster.
    /// </summary>
    private static IEnumerable<ScheduleStep> Residents(CountRange[] counts) => counts.Select((count, pool) => new Activate(pool, count));

    private static Chain Schools(params int[] bounds) => InOrder("alaskapollack", bounds);

    private static Chain BigFish(params int[] bounds) => InOrder("yelloweyerockfish", bounds);

    // Every entry present, from the first pool of its draw on, in field order.
    private static Chain InOrder(string first, int[] bounds)
    {
        // Bounds are matched to consecutive pools from here on, so the species of a draw must
        // stand together in the roster in chain order. For alaskapollack this is 20, and the seven
        // school bounds go to pools 20 to 26.
        int from = MapSchedule.Position(Roster, first);
        return new(Rolls, [.. bounds.Select((bound, i) => new ChainEntry(from + i, bound))]);
    }

    /// <summary>
    /// Finds each pool by name, which suits chains that skip a species or use another roll range.
    /// An unknown name throws while the class is being initialized.
    /// </summary>
    private static Chain Chain(int rolls, params (string Field, int Bound)[] entries) =>
        new(rolls, [.. entries.Select(entry => new ChainEntry(MapSchedule.Position(Roster, entry.Field), entry.Bound))]);
}
