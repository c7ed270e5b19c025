/*
 * Builds the 24-hour table that ScheduleEngine runs for this map. Each hour combines a table of
 * resident counts with two independent weighted school draws, A and B, and a big fish pick.
 * Ungated hours make all of these in a fixed order, while gated hours first roll to decide whether
 * a big fish appears. Tables, A chains and B chains change at different hours, so Build pairs them
 * into recipes and lays those out by hour. Static initializers run from top to bottom: Roster must
 * precede the pool lookups, and Schedule must follow every table and chain.
 */
namespace SeaFishing.Game.Population;

/// <summary>The hourly schedule of the Skyway fishing pier.</summary>
public static class SkywaySchedule
{
    /// <summary>
    /// Used for the A and B chains; the big fish pick and the gate have smaller ranges of their
    /// own.
    /// </summary>
    private const int Rolls = 100;

    // Marks an entry that an hour's chain lacks: it is left out of the chain, never given an empty band.
    private const int Lacks = 0;

    /// <summary>
    /// Matches the pool size of 30 of all species in draws A and B, with both ends included.
    /// </summary>
    private static readonly CountRange SchoolCount = (20, 30);
    /// <summary>
    /// Both big fish pools have ten places, so the largest draw fills one exactly.
    /// </summary>
    private static readonly CountRange BigFishCount = (5, 10);

    /// <summary>The pools of <see cref="FishObjectManagerSkyway"/> in field order.</summary>
    public static RosterPool[] Roster { get; } =
    [
        new("floridapompano", 74, 26, ScheduleRole.Resident),
        new("lagoontriggerfish", 82, 18, ScheduleRole.Resident),
        new("redlionfish", 85, 26, ScheduleRole.Resident),
        new("hogfish", 78, 26, ScheduleRole.Resident),
        new("gulfflounder", 76, 26, ScheduleRole.Resident),
        new("bonefish", 71, 18, ScheduleRole.Resident),
        new("redsnapper", 87, 18, ScheduleRole.Resident),
        new("atlanticwreckfish", 67, 18, ScheduleRole.Resident),
        new("japaneseamberjack", 80, 12, ScheduleRole.Resident),
        new("wahoo", 96, 18, ScheduleRole.Resident),
        new("halibut", 77, 18, ScheduleRole.Resident),
        new("mahimahi", 84, 18, ScheduleRole.Resident),
        new("sheepshead", 92, 18, ScheduleRole.Resident),
        new("blackporgy", 70, 12, ScheduleRole.Resident),
        new("blackgrouper", 69, 5, ScheduleRole.Resident),
        new("atlantictripletail", 66, 5, ScheduleRole.Resident),
        new("redporgy", 86, 5, ScheduleRole.Resident),
        new("redtilefish", 89, 5, ScheduleRole.Resident),
        new("cobia", 72, 30, ScheduleRole.School, 1),
        new("kingmackerel", 81, 30, ScheduleRole.School, 2),
        new("commonsnook", 73, 30, ScheduleRole.School, 3),
        new("seatrout", 91, 30, ScheduleRole.School, 4),
        new("gnomefish", 75, 30, ScheduleRole.School, 5),
        new("weakfish", 97, 30, ScheduleRole.School, 6),
        new("soinymullet", 93, 30, ScheduleRole.School, 7),
        new("mackerel", 83, 30, ScheduleRole.School, 8),
        new("atlanticspanishmackerel", 65, 30, ScheduleRole.SecondSchool, 1),
        new("blackdrum", 68, 30, ScheduleRole.SecondSchool, 2),
        new("redstingray", 88, 30, ScheduleRole.SecondSchool, 3),
        new("atlanticcod", 64, 30, ScheduleRole.SecondSchool, 4),
        new("stripedbass", 94, 30, ScheduleRole.SecondSchool, 5),
        new("seabass", 90, 30, ScheduleRole.SecondSchool, 6),
        new("yellowtailamberjack", 98, 30, ScheduleRole.SecondSchool, 7),
        new("indopacificsailfish", 79, 10, ScheduleRole.BigFish, 1),
        new("swordfish", 95, 10, ScheduleRole.BigFish, 2),
    ];

    // A roll 0-1 chooses (0 the sailfish, 1 the swordfish), then the count is drawn, then the fish are switched on.
    private static readonly PickOne BigFish =
        new(new Chain(2, [new(Pool("indopacificsailfish"), 1), new(Pool("swordfish"), 2)]), BigFishCount);

    // The eighteen residents' count ranges, in field order, by the hours whose table they are.
    private static readonly CountRange[] Residents0To5 =
    [
        (2, 10), (10, 18), (2, 10), (2, 10), (2, 10), (10, 18), (0, 6), (0, 6), (6, 12),
        (0, 6), (0, 6), (0, 6), (12, 18), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// Dawn raises most counts. Floridapompano, redlionfish, hogfish and gulfflounder go from 2-10
    /// to 18-26, and blackgrouper goes to 1-5, a range it has again only at hour 18.
    /// </summary>
    private static readonly CountRange[] Residents6 =
    [
        (18, 26), (10, 18), (18, 26), (18, 26), (18, 26), (10, 18), (6, 12), (12, 18), (6, 12),
        (12, 18), (12, 18), (12, 18), (12, 18), (6, 12), (1, 5), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// As hour 6, except that sheepshead falls to 0-6 and blackgrouper to 0-1.
    /// </summary>
    private static readonly CountRange[] Residents7To8 =
    [
        (18, 26), (10, 18), (18, 26), (18, 26), (18, 26), (10, 18), (6, 12), (12, 18), (6, 12),
        (12, 18), (12, 18), (12, 18), (0, 6), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// One change from hours 7-8: wahoo, at index 9, falls from 12-18 to 0-6.
    /// </summary>
    private static readonly CountRange[] Residents9 =
    [
        (18, 26), (10, 18), (18, 26), (18, 26), (18, 26), (10, 18), (6, 12), (12, 18), (6, 12),
        (0, 6), (12, 18), (12, 18), (0, 6), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// Hogfish alone keeps 18-26; floridapompano, redlionfish and gulfflounder are back at 2-10.
    /// </summary>
    private static readonly CountRange[] Residents10To11 =
    [
        (2, 10), (10, 18), (2, 10), (18, 26), (2, 10), (10, 18), (0, 6), (0, 6), (6, 12),
        (0, 6), (12, 18), (12, 18), (0, 6), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// Equal to the table for hours 10-11 but held separately, so a change meant for the whole
    /// stretch from 10 to 17 has to be made in both.
    /// </summary>
    private static readonly CountRange[] Residents12To17 =
    [
        (2, 10), (10, 18), (2, 10), (18, 26), (2, 10), (10, 18), (0, 6), (0, 6), (6, 12),
        (0, 6), (12, 18), (12, 18), (0, 6), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// Redlionfish and gulfflounder rise to 18-26 again, redsnapper reaches 12-18, and blackgrouper
    /// returns to 1-5.
    /// </summary>
    private static readonly CountRange[] Residents18 =
    [
        (2, 10), (10, 18), (18, 26), (18, 26), (18, 26), (10, 18), (12, 18), (0, 6), (6, 12),
        (0, 6), (12, 18), (12, 18), (0, 6), (6, 12), (1, 5), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// Halibut and mahimahi drop to 0-6 while sheepshead rises to 12-18, the reverse of their
    /// daytime ranges.
    /// </summary>
    private static readonly CountRange[] Residents19 =
    [
        (2, 10), (10, 18), (18, 26), (18, 26), (18, 26), (10, 18), (12, 18), (0, 6), (6, 12),
        (0, 6), (0, 6), (0, 6), (12, 18), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// Differs from hour 19 only in hogfish, which falls from 18-26 to 2-10.
    /// </summary>
    private static readonly CountRange[] Residents20To21 =
    [
        (2, 10), (10, 18), (18, 26), (2, 10), (18, 26), (10, 18), (12, 18), (0, 6), (6, 12),
        (0, 6), (0, 6), (0, 6), (12, 18), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    /// <summary>
    /// The same ranges as hours 0-5, in an array of its own.
    /// </summary>
    private static readonly CountRange[] Residents22To23 =
    [
        (2, 10), (10, 18), (2, 10), (2, 10), (2, 10), (10, 18), (0, 6), (0, 6), (6, 12),
        (0, 6), (0, 6), (0, 6), (12, 18), (6, 12), (0, 1), (1, 3), (1, 3), (1, 3),
    ];

    // School draw A, bounds in chain order: cobia, kingmackerel, commonsnook, seatrout, gnomefish, weakfish, soinymullet, mackerel.
    private static readonly Chain A0To5 = SchoolsA(10, 30, 35, 55, 65, 75, 80, 100);
    /// <summary>
    /// Weakfish takes 40-79, so 40 of 100 first rolls pick it; no other entry has more than 10.
    /// </summary>
    private static readonly Chain A6 = SchoolsA(5, 15, 25, 35, 40, 80, 90, 100);
    /// <summary>
    /// Kingmackerel and mackerel are left out, which leaves six entries. Commonsnook then starts
    /// where cobia ends and takes 5-19, and soinymullet closes the range at 100.
    /// </summary>
    private static readonly Chain A7 = SchoolsA(5, Lacks, 20, 35, 40, 85, 100, Lacks);
    private static readonly Chain A8 = SchoolsA(10, 15, 40, 60, 70, 75, 95, 100);
    /// <summary>
    /// Commonsnook (15-44) and soinymullet (65-94) hold 30 each. Hours 19 to 21 repeat these bounds
    /// in chains of their own.
    /// </summary>
    private static readonly Chain A9 = SchoolsA(10, 15, 45, 50, 60, 65, 95, 100);
    private static readonly Chain A10To11 = SchoolsA(20, 30, 40, 50, 70, 80, 90, 100);
    private static readonly Chain A12To14 = SchoolsA(20, 30, 40, 50, 70, 80, 90, 100);
    /// <summary>
    /// Seatrout widens to 30-59, against 40-49 in the chain for hours 12-14.
    /// </summary>
    private static readonly Chain A15To17 = SchoolsA(20, 25, 30, 60, 80, 90, 95, 100);
    private static readonly Chain A18 = SchoolsA(10, 25, 40, 55, 65, 70, 85, 100);
    private static readonly Chain A19 = SchoolsA(10, 15, 45, 50, 60, 65, 95, 100);
    private static readonly Chain A20To21 = SchoolsA(10, 15, 45, 50, 60, 65, 95, 100);
    private static readonly Chain A22To23 = SchoolsA(20, 30, 40, 50, 70, 80, 90, 100);

    // School draw B, bounds in chain order: atlanticspanishmackerel, blackdrum, redstingray, atlanticcod, stripedbass, seabass,
    // yellowtailamberjack.
    private static readonly Chain B0 = SchoolsB(5, 20, 35, 55, 75, 95, 100);
    /// <summary>
    /// Differs from hour 0 from atlanticcod on: its band shrinks from 35-54 to 35-39, which widens
    /// stripedbass and seabass to 25 each.
    /// </summary>
    private static readonly Chain B1To5 = SchoolsB(5, 20, 35, 40, 65, 90, 100);
    /// <summary>
    /// Without atlanticcod, stripedbass begins at 30 and takes 30-49. Six entries remain for two
    /// picks, so a free one is always left.
    /// </summary>
    private static readonly Chain B6To8 = SchoolsB(20, 25, 30, Lacks, 50, 70, 100);
    private static readonly Chain B9 = SchoolsB(30, 40, 50, 55, 60, 65, 100);
    /// <summary>
    /// Blackdrum and redstingray have 25 each, at 10-34 and 35-59.
    /// </summary>
    private static readonly Chain B10To11 = SchoolsB(10, 35, 60, 70, 80, 90, 100);
    private static readonly Chain B12To15 = SchoolsB(10, 35, 60, 70, 80, 90, 100);
    private static readonly Chain B16To17 = SchoolsB(5, 20, 35, 40, 65, 90, 100);
    private static readonly Chain B18 = SchoolsB(20, 35, 50, 55, 75, 95, 100);
    /// <summary>
    /// Atlanticcod takes 55-79, 25 of 100, against 50-54 at hour 18.
    /// </summary>
    private static readonly Chain B19 = SchoolsB(25, 40, 55, 80, 85, 90, 100);
    private static readonly Chain B20To21 = SchoolsB(25, 40, 55, 80, 85, 90, 100);
    private static readonly Chain B22To23 = SchoolsB(10, 25, 40, 70, 80, 90, 100);

    /// <summary>
    /// Comes after all tables and chains, because Build reads them as soon as this initializer
    /// runs.
    /// </summary>
    public static MapSchedule Schedule { get; } = Build();

    private static MapSchedule Build()
    {
        // Hour 0 has a recipe of its own only because of its B chain; residents and A are those of
        // hours 1-5.
        HourRecipe hour0 = Ungated("hour 0", Residents0To5, A0To5, B0);
        HourRecipe hours1To5 = Ungated("hours 1-5", Residents0To5, A0To5, B1To5);
        HourRecipe hour6 = Gated("hour 6", Residents6, A6, B6To8);
        HourRecipe hour7 = Gated("hour 7", Residents7To8, A7, B6To8);
        HourRecipe hour8 = Gated("hour 8", Residents7To8, A8, B6To8);
        HourRecipe hour9 = Gated("hour 9", Residents9, A9, B9);
        HourRecipe hours10To11 = Gated("hours 10-11", Residents10To11, A10To11, B10To11);
        HourRecipe hours12To14 = Ungated("hours 12-14", Residents12To17, A12To14, B12To15);
        // The A chain changes at 15 and the B chain at 16, so the afternoon needs three recipes
        // over one resident table.
        HourRecipe hour15 = Ungated("hour 15", Residents12To17, A15To17, B12To15);
        HourRecipe hours16To17 = Ungated("hours 16-17", Residents12To17, A15To17, B16To17);
        // The one hour that picks three species from A when the gate is open, so both gate results
        // draw three from A and two from B.
        HourRecipe hour18 = Gated("hour 18", Residents18, A18, B18, openPicksA: 3);
        HourRecipe hour19 = Gated("hour 19", Residents19, A19, B19);
        HourRecipe hours20To21 = Gated("hours 20-21", Residents20To21, A20To21, B20To21);
        HourRecipe hours22To23 = Gated("hours 22-23", Residents22To23, A22To23, B22To23);

        // The index is the hour. The constructor rejects a list that is not 24 long but cannot
        // notice two recipes that have changed places.
        return new MapSchedule("Skyway", Roster,
    [
            hour0, hours1To5, hours1To5, hours1To5, hours1To5, hours1To5,
            hour6, hour7, hour8, hour9, hours10To11, hours10To11,
            hours12To14, hours12To14, hours12To14, hour15, hours16To17, hours16To17,
            hour18, hour19, hours20To21, hours20To21, hours22To23, hours22To23,
        ]);
    }

    // Residents, school draw A of 3, school draw B of 2, the big fish.
    private static HourRecipe Ungated(string name, CountRange[] residents, Chain a, Chain b) => new(name,
    [
        .. Activations(residents),
        new WeightedDraw(a, 3, SchoolCount),
        new WeightedDraw(b, 2, SchoolCount),
        BigFish,
    ]);

    // Residents, then the gate, a roll 0-9: 0-4 open (the big fish first, then A and B), 5-9 closed (A of 3, B of 2, no big fish).
    private static HourRecipe Gated(string name, CountRange[] residents, Chain a, Chain b, int openPicksA = 2) => new(name,
    [
        .. Activations(residents),
        new Branch(10,
    [
            new(5, [BigFish, new WeightedDraw(a, openPicksA, SchoolCount), new WeightedDraw(b, 2, SchoolCount)]),
            new(10, [new WeightedDraw(a, 3, SchoolCount), new WeightedDraw(b, 2, SchoolCount)]),
        ]),
    ]);

    /// <summary>
    /// The place in the count table becomes the pool number, so the eighteen residents must stay
    /// first in the roster and in the order of the tables.
    /// </summary>
    private static IEnumerable<ScheduleStep> Activations(CountRange[] counts) => counts.Select((count, pool) => new Activate(pool, count));

    private static Chain SchoolsA(params int[] bounds) => Present("cobia", bounds);

    private static Chain SchoolsB(params int[] bounds) => Present("atlanticspanishmackerel", bounds);

    // The entries in chain order from the draw's first pool on, leaving out those the hour lacks.
    private static Chain Present(string first, int[] bounds)
    {
        // Each bound gets its pool number before the absent ones are filtered out, so a gap does
        // not shift the rest. With cobia at 18, the A7 chain holds pools 18, 20, 21, 22, 23 and
        // 24. Filtering first would give commonsnook's bound to kingmackerel.
        int from = Pool(first);
        return new(Rolls, [.. bounds.Select((bound, i) => new ChainEntry(from + i, bound)).Where(entry => entry.Bound != Lacks)]);
    }

    /// <summary>
    /// An unknown name throws here, during class initialization, and not in the middle of a run.
    /// </summary>
    private static int Pool(string field) => MapSchedule.Position(Roster, field);
}
