/*
 * Builds the 24-hour table that ScheduleEngine runs for this map. NightFixed and DayFixed give the
 * residents' steps through Fixed, and Recipe adds a coin that leads either to three schools or to
 * fewer distinct picks per draw plus a big fish. Build makes one recipe per group of hours and
 * lays them out by hour. Chains and steps find their pools by name in Roster, while most resident
 * counts go by position. Static initializers run from top to bottom, so Roster must come first,
 * and Schedule after all that Build reads.
 */
namespace SeaFishing.Game.Population;

/// <summary>The hourly schedule of Jeongdongjin, which the tutorial map shares.</summary>
public static class JeongdongjinSchedule
{
    /// <summary>
    /// Range of the weighted school rolls only; the other picks and branches here give their own
    /// smaller ranges.
    /// </summary>
    private const int Rolls = 100;
    private static readonly CountRange SchoolCount = (20, 30);
    /// <summary>
    /// Its upper end matches the ten places of the two pools it is used for, japaneseamberjack and
    /// japanesespanishmackerel.
    /// </summary>
    private static readonly CountRange BigFishCount = (5, 10);
    /// <summary>
    /// Kept apart from BigFishCount because the two seabass pools have only five places each.
    /// </summary>
    private static readonly CountRange SeabassCount = (3, 5);

    /// <summary>The pools of <see cref="FishObjectManager"/> in field order.</summary>
    public static RosterPool[] Roster { get; } =
    [
        new("finespottedflounder", 6, 18, ScheduleRole.Resident),
        new("brownsole", 27, 18, ScheduleRole.Resident),
        new("fatgreenling", 26, 26, ScheduleRole.Resident),
        new("spottybellygreenling", 4, 18, ScheduleRole.Resident),
        new("surfperch", 8, 18, ScheduleRole.Resident),
        new("sandsmelt", 12, 18, ScheduleRole.Resident),
        new("pacificherring", 29, 18, ScheduleRole.Resident),
        new("bigfinsquid", 9, 18, ScheduleRole.Resident),
        new("commonoctopus", 28, 12, ScheduleRole.Resident),
        new("oliveflounder", 3, 12, ScheduleRole.Resident),
        new("darkbandedrockfish", 13, 18, ScheduleRole.Resident),
        new("koreanrockfish", 25, 18, ScheduleRole.Resident),
        new("goldeyerockfish", 14, 12, ScheduleRole.Resident),
        new("spotbellyrockfish", 1, 12, ScheduleRole.Resident),
        new("whitespottedconger", 15, 18, ScheduleRole.Resident),
        new("indianflathead", 20, 12, ScheduleRole.Resident),
        new("bluefingurnard", 18, 12, ScheduleRole.Resident),
        new("sandfish", 7, 18, ScheduleRole.Resident),
        new("blackporgy", 99, 5, ScheduleRole.Resident),
        new("largescaleblackfish", 11, 5, ScheduleRole.Resident),
        new("babyseabass", 17, 30, ScheduleRole.School, 1),
        new("mackerel", 2, 30, ScheduleRole.School, 2),
        new("horsemackerel", 22, 30, ScheduleRole.School, 3),
        new("konosiruspunctatus", 23, 30, ScheduleRole.School, 4),
        new("halfbeak", 30, 30, ScheduleRole.School, 5),
        new("okhotskatkamackerel", 21, 30, ScheduleRole.OneOfThree, 1),
        new("bigscaledredfin", 31, 30, ScheduleRole.OneOfThree, 2),
        new("flatheadgreymullet", 19, 30, ScheduleRole.OneOfThree, 3),
        new("japaneseamberjack", 10, 10, ScheduleRole.BigFish, 1),
        new("japanesespanishmackerel", 16, 10, ScheduleRole.BigFish, 2),
        new("seabass", 5, 5, ScheduleRole.BigFish, 3),
        new("spottedseabass", 24, 5, ScheduleRole.BigFish, 4),
    ];

    /// <summary>
    /// Horsemackerel has the widest band, 30-69, so it takes 40 of 100 first rolls.
    /// </summary>
    private static readonly Chain NightSchools = Chain(Rolls,
        ("babyseabass", 15), ("mackerel", 30), ("horsemackerel", 70), ("konosiruspunctatus", 85), ("halfbeak", 100));

    /// <summary>
    /// Horsemackerel is absent by day and the other four share the range equally. With rolls 60 and
    /// 55, the first picks konosiruspunctatus (50-74) and the second passes it and picks halfbeak.
    /// A third roll of 80 then finds nothing free and is made again.
    /// </summary>
    private static readonly Chain DaySchools = Chain(Rolls,
        ("babyseabass", 25), ("mackerel", 50), ("konosiruspunctatus", 75), ("halfbeak", 100));

    // Drawn 0, 1 or 2: 0 is the Okhotsk Atka mackerel, 1 the redfin, 2 the grey mullet.
    private static readonly PickOne OneOfThree = new(Chain(3,
        ("okhotskatkamackerel", 1), ("bigscaledredfin", 2), ("flatheadgreymullet", 3)), SchoolCount);

    /// <summary>
    /// Both species are switched on, each with its own count, so this outcome gives 6 to 10 fish.
    /// The array must be declared before the branches below, which take its reference when they are
    /// built.
    /// </summary>
    private static readonly ScheduleStep[] SeabassPair =
    [
        new Activate(Pool("seabass"), SeabassCount),
        new Activate(Pool("spottedseabass"), SeabassCount),
    ];

    // Hours 0 to 4 and 19 to 23: amberjack on 0-2 of a roll 0-9, else the seabass pair.
    private static readonly Branch NightBigFish = new(10,
    [
        new(3, [new Activate(Pool("japaneseamberjack"), BigFishCount)]),
        new(10, SeabassPair),
    ]);

    // Hour 5: the Spanish mackerel on 0 of a roll 0-1, else the seabass pair.
    private static readonly Branch DawnBigFish = new(2,
    [
        new(1, [new Activate(Pool("japanesespanishmackerel"), BigFishCount)]),
        new(2, SeabassPair),
    ]);

    // Hours 6 and 7: the roll 0-9 is made, then the count, before the species is switched on.
    private static readonly PickOne MorningBigFish =
        new(Chain(10, ("japaneseamberjack", 3), ("japanesespanishmackerel", 10)), BigFishCount);

    /// <summary>
    /// Only one species is possible, so no species roll is made and the count is the single draw of
    /// this step.
    /// </summary>
    private static readonly Activate DayBigFish = new(Pool("japaneseamberjack"), BigFishCount);

    /// <summary>
    /// Placed after the chains and big fish steps because Build runs at this point and would see
    /// null for any declared further down.
    /// </summary>
    public static MapSchedule Schedule { get; } = Build();

    private static MapSchedule Build()
    {
        // Differs from the recipe of hours 20 and 21 only in sandfish, 12-18 here against 0-6
        // there.
        HourRecipe lateNight = Recipe("hours 0-4, 22, 23", NightFixed(sandfish: (12, 18)), NightSchools, NightBigFish);
        HourRecipe dawn = Recipe("hour 5", NightFixed(sandfish: (0, 6)), NightSchools, DawnBigFish);
        // Same draws as hour 7 unless the tutorial is running. Then the blackporgy pool is filled
        // to its size of 5 without a draw, and each later draw uses a value one place earlier in
        // the random sequence.
        HourRecipe tutorialMorning = Recipe("hour 6", DayFixed(blackporgy: (1, 5), tutorial: true), DaySchools, MorningBigFish);
        HourRecipe morning = Recipe("hour 7", DayFixed(blackporgy: (1, 5)), DaySchools, MorningBigFish);
        HourRecipe earlyDay = Recipe("hours 8, 9", DayFixed(blackporgy: (1, 5)), DaySchools, DayBigFish);
        HourRecipe day = Recipe("hours 10-18", DayFixed(blackporgy: (0, 1)), DaySchools, DayBigFish);
        HourRecipe evening = Recipe("hour 19", NightFixed(sandfish: (0, 6)), NightSchools, NightBigFish, twoSchoolDraws: true);
        HourRecipe night = Recipe("hours 20, 21", NightFixed(sandfish: (0, 6)), NightSchools, NightBigFish);

        // The index is the hour, so day fills places 10 to 18 and evening stands at 19. Only the
        // length is checked, not the order.
        return new MapSchedule("Jeongdongjin", Roster,
        [
            lateNight, lateNight, lateNight, lateNight, lateNight, dawn,
            tutorialMorning, morning, earlyDay, earlyDay, day, day,
            day, day, day, day, day, day,
            day, evening, night, night, lateNight, lateNight,
        ]);
    }

    /// <summary>
    /// Blackporgy is passed as a finished step and not as a range, because by day it can be a
    /// different kind of step.
    /// </summary>
    private static ScheduleStep[] NightFixed(CountRange sandfish) => Fixed(
        fatgreenling: (2, 10), bigfinsquid: (12, 18), darkbandedrockfish: (12, 18), koreanrockfish: (0, 6), whitespottedconger: (12, 18),
        sandfish, blackporgy: new Activate(Pool("blackporgy"), (0, 1)), largescaleblackfish: (0, 1));

    /// <summary>
    /// The tutorial flag changes the kind of the blackporgy step only; whether the tutorial is
    /// really running is decided by the engine at run time. The range passed in still applies when
    /// it is not.
    /// </summary>
    private static ScheduleStep[] DayFixed(CountRange blackporgy, bool tutorial = false) => Fixed(
        fatgreenling: (18, 26), bigfinsquid: (0, 6), darkbandedrockfish: (0, 6), koreanrockfish: (12, 18), whitespottedconger: (0, 6),
        sandfish: (0, 6),
        blackporgy: tutorial ? new TutorialFill(Pool("blackporgy"), blackporgy) : new Activate(Pool("blackporgy"), blackporgy),
        largescaleblackfish: (1, 5));

    // The twenty residents in field order; the ones without a parameter have the same count at every hour.
    private static ScheduleStep[] Fixed(
        CountRange fatgreenling, CountRange bigfinsquid, CountRange darkbandedrockfish, CountRange koreanrockfish,
        CountRange whitespottedconger, CountRange sandfish, ScheduleStep blackporgy, CountRange largescaleblackfish)
    {
        // Covers the first eighteen pools, and each place is the pool number: bigfinsquid is at 7
        // and sandfish at 17, as in the roster. Inserting a resident in the roster means inserting
        // a count at the same place.
        CountRange[] counts =
        [
            (10, 18), (10, 18), fatgreenling, (10, 18), (10, 18), (10, 18), (10, 18), bigfinsquid, (6, 12), (6, 12),
            darkbandedrockfish, koreanrockfish, (6, 12), (6, 12), whitespottedconger, (6, 12), (6, 12), sandfish,
        ];
        // Blackporgy and largescaleblackfish are pools 18 and 19, so adding them last keeps the
        // residents in roster order. The order matters because each activation draws from the
        // shared random source.
        return
        [
            .. counts.Select((count, pool) => new Activate(pool, count)),
            blackporgy,
            new Activate(Pool("largescaleblackfish"), largescaleblackfish),
        ];
    }

    // A roll 0-1: 1 runs three schools; 0 runs two schools (two draws of two at hour 19) and a big fish.
    private static HourRecipe Recipe(
        string name, ScheduleStep[] fixedPart, Chain schools, ScheduleStep bigFish, bool twoSchoolDraws = false)
    {
        // Deliberately: hour 19's second draw starts afresh and may pick a species again, which then keeps the larger count.
        ScheduleStep[] twoSchools = twoSchoolDraws
            ? [new WeightedDraw(schools, 2, SchoolCount), new WeightedDraw(schools, 2, SchoolCount)]
            : [new WeightedDraw(schools, 2, SchoolCount)];
        // The first band is roll 0 and the second is roll 1, so a big fish appears in about half
        // of the runs. OneOfThree is in both bands, after the weighted schools.
        var choice = new Branch(2,
        [
            new(1, [.. twoSchools, OneOfThree, bigFish]),
            new(2, [new WeightedDraw(schools, 3, SchoolCount), OneOfThree]),
        ]);
        // The residents come before the coin, so their counts and the draws of their fish are made
        // before the roll that chooses the schools.
        return new HourRecipe(name, [.. fixedPart, choice]);
    }

    /// <summary>
    /// Throws for a name that is not in the roster, which shows a misspelt field when the class is
    /// first used.
    /// </summary>
    private static int Pool(string field) => MapSchedule.Position(Roster, field);

    /// <summary>
    /// Pools are found by name and not by counting on from the first, so a chain may leave out a
    /// species, as DaySchools does with horsemackerel.
    /// </summary>
    private static Chain Chain(int rolls, params (string Field, int Bound)[] entries) =>
        new(rolls, [.. entries.Select(entry => new ChainEntry(Pool(entry.Field), entry.Bound))]);
}
