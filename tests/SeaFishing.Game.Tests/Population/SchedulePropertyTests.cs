/*
 * Runs the engine itself and checks what it does, where ScheduleContentTests only reads the
 * tables. In the main test a RecordingSink notes the activations and passes them on to a
 * SwitchSink, while the seeded source logs its draws; checks common to the maps come first, then
 * the method named after the map applies that map's own rules. The other tests cover hours outside
 * the day, the order of draws between schedule and fish, and a script that runs out.
 */
using System.Globalization;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>Every hour of every map over many seeds: what each hour must always put into the sea, whatever the draws.</summary>
public sealed class SchedulePropertyTests
{
    private const int Seeds = 300;

    // A schedule that has not ended after this many draws would never end.
    private const int DrawLimit = 10_000;

    public static TheoryData<string, int> MapHours => ScheduleContentTests.MapHours;

    [Theory]
    [MemberData(nameof(MapHours))]
    public void An_hour_ends_with_prefixes_within_the_pools_and_the_species_its_recipe_promises(string map, int hour)
    {
        MapSchedule schedule = ScheduleContentTests.Map(map);
        // Only Jeongdongjin is also run with the tutorial on, so an hour of it takes 600 runs
        // instead of 300.
        foreach (bool tutorial in map == "Jeongdongjin" ? new[] { false, true } : [false])
        {
            for (int seed = 0; seed < Seeds; seed++)
            {
                var pools = new SwitchSink(schedule);
                var draws = new List<RandomDraw>();
                var sink = new RecordingSink(schedule) { AlsoTo = pools };
                RandomSource random = Seeded(seed, draws);

                ScheduleEngine.Run(schedule, hour, random, sink, tutorial);

                string[] residents =
                    [.. schedule.Roster.Where(pool => pool.Role == ScheduleRole.Resident).Select(pool => pool.Field)];
                Assert.Equal(residents, sink.Activations.Take(residents.Length).Select(a => a.Pool));
                // A school activated with 25 and then with 22 must leave 25 switches on; a pool
                // without an activation must have none.
                for (int pool = 0; pool < schedule.Roster.Count; pool++)
                    Assert.Equal(Live(sink, schedule.Roster[pool].Field), pools.Live(pool));
                bool evening = map == "Jeongdongjin" && hour == 19;
                // One activation per pool is the rule. At 19 on Jeongdongjin two draws use the
                // same school chain and may both take the same school, so a school may appear
                // twice there.
                Assert.All(sink.Activations.GroupBy(a => a.Pool), activations => Assert.InRange(
                    activations.Count(), 1, evening && activations.First().Role == ScheduleRole.School ? 2 : 1));

                switch (map)
                {
                    case "Jeongdongjin":
                        Jeongdongjin(hour, tutorial, sink);
                        break;
                    case "Homerspit":
                        Homerspit(hour, sink);
                        break;
                    default:
                        Skyway(hour, sink, draws);
                        break;
                }
            }
        }
    }

    [Theory]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void An_hour_outside_the_day_draws_nothing_and_switches_nothing_on(int hour)
    {
        foreach (MapSchedule schedule in new[] { JeongdongjinSchedule.Schedule, HomerspitSchedule.Schedule, SkywaySchedule.Schedule })
        {
            var random = new RandomSource();
            random.ScriptStrictly();
            var sink = new RecordingSink(schedule);

            ScheduleEngine.Run(schedule, hour, random, sink, tutorialInProgress: true);

            Assert.Equal(0, random.Draws);
            Assert.Empty(sink.Activations);
        }
    }

    [Theory]
    [MemberData(nameof(MapHours))]
    public void Each_fish_draws_its_own_set_up_right_after_its_count_and_before_the_schedules_next_draw(string map, int hour)
    {
        MapSchedule schedule = ScheduleContentTests.Map(map);
        var random = new RandomSource();
        random.Seed(hour);
        var log = new List<string>();
        // The schedule asks for whole numbers and SettingUpSink for real ones, so the kind of a
        // draw tells who made it.
        random.Drawn = draw => log.Add(draw.Of == RandomDraw.Kind.Real ? "fish" : Note("draw", (int)draw.Value));

        ScheduleEngine.Run(schedule, hour, random, new SettingUpSink(random, log));

        for (int i = 0; i < log.Count; i++)
        {
            if (CountSwitchedOn(log[i]) is not { } count)
                continue;
            // A count of 3 must read "draw 3", "switch on 3", three times "fish", and then
            // something else. At the end of the log ElementAtOrDefault gives null, which passes.
            Assert.Equal(Note("draw", count), log[i - 1]);
            Assert.All(log.Skip(i + 1).Take(count), entry => Assert.Equal("fish", entry));
            Assert.NotEqual("fish", log.ElementAtOrDefault(i + 1 + count));
        }

        // Equal totals rule out fish draws outside the stretches checked above.
        Assert.Equal(log.Sum(entry => CountSwitchedOn(entry) ?? 0), log.Count(entry => entry == "fish"));
    }

    [Fact]
    public void A_script_that_repeats_a_taken_roll_runs_out_and_throws_instead_of_hanging()
    {
        var random = new RandomSource();
        // After the residents' low counts, roll 85 picks an entry with a count of 25, and then 85
        // comes fifty times more. That entry is now taken, so each repeat is a wasted attempt and
        // the engine asks again, until the strict script is empty and throws.
        random.ScriptStrictly(
            new DrawScript().Residents(SkywaySchedule.Schedule, 0).Pick(85).Rolls(100, [.. Enumerable.Repeat(85, 50)]).Draws);

        Assert.Throws<InvalidOperationException>(() =>
            ScheduleEngine.Run(SkywaySchedule.Schedule, 0, random, new RecordingSink(SkywaySchedule.Schedule)));
        // Nothing is left of the script, so the throw came from running out and not from a
        // mismatch earlier on.
        Assert.Equal(0, random.ScriptedLeft);
    }

    private static void Jeongdongjin(int hour, bool tutorial, RecordingSink sink)
    {
        Activation[] schools = [.. sink.Drawn.Where(a => a.Role == ScheduleRole.School)];
        string[] big = [.. sink.Drawn.Where(a => a.Role == ScheduleRole.BigFish).Select(a => a.Pool)];
        Assert.Single(sink.Drawn, a => a.Role == ScheduleRole.OneOfThree);
        Assert.All(sink.Drawn.Where(a => a.Role != ScheduleRole.BigFish), a => Assert.InRange(a.Count, 20, 30));
        if (tutorial && hour == 6)
            Assert.Equal(5, sink.CountOf("blackporgy"));
        if (hour is >= 6 and <= 18)
            Assert.DoesNotContain(schools, a => a.Pool == "horsemackerel");

        if (big.Length == 0)
        {
            Assert.Equal(3, schools.Length);
            Assert.Equal(3, schools.DistinctBy(a => a.Pool).Count());
            return;
        }

        // Two draws of two different schools each: the same pair twice gives 2 distinct pools, no
        // overlap gives 4.
        if (hour == 19)
            Assert.InRange(schools.DistinctBy(a => a.Pool).Count(), 2, 4);
        else
            Assert.Equal(2, schools.DistinctBy(a => a.Pool).Count());
        Assert.Equal(hour == 19 ? 4 : 2, schools.Length);

        // Each inner array is one whole outcome, in the order drawn. At 6 or 7 either fish comes
        // alone, never both; the last arm covers 0-4 and 19-23.
        string[][] allowed = hour switch
        {
            5 => [["japanesespanishmackerel"], ["seabass", "spottedseabass"]],
            6 or 7 => [["japaneseamberjack"], ["japanesespanishmackerel"]],
            >= 8 and <= 18 => [["japaneseamberjack"]],
            _ => [["japaneseamberjack"], ["seabass", "spottedseabass"]],
        };
        Assert.Contains(allowed, pair => pair.SequenceEqual(big));
    }

    private static void Homerspit(int hour, RecordingSink sink)
    {
        int small = sink.Drawn.Count(a => a.Role == ScheduleRole.SmallSchool);
        int weighted = sink.Drawn.Count(a => a.Role == ScheduleRole.School);
        Activation big = Assert.Single(sink.Drawn, a => a.Role == ScheduleRole.BigFish);

        // One small school goes with three weighted ones and two with two, four in all. Only at 18
        // do two small schools go with three, making five.
        Assert.Equal(small == 2 ? (hour == 18 ? 3 : 2) : 3, weighted);
        Assert.InRange(small, 1, 2);
        Assert.InRange(big.Count, 5, 10);
        Assert.Equal(big, sink.Drawn.Last());
        if (hour == 6)
            Assert.NotEqual("salmonshark", big.Pool);
        Assert.All(sink.Drawn.Where(a => a.Role != ScheduleRole.BigFish), a => Assert.InRange(a.Count, 20, 30));
    }

    private static void Skyway(int hour, RecordingSink sink, List<RandomDraw> draws)
    {
        Activation[] drawn = [.. sink.Drawn];
        int a = drawn.Count(x => x.Role == ScheduleRole.School);
        int b = drawn.Count(x => x.Role == ScheduleRole.SecondSchool);
        int big = drawn.Count(x => x.Role == ScheduleRole.BigFish);
        // Hours 6-11 and 18-23 may pass without a big fish; 0-5 and 12-17 must have one.
        bool gated = hour is >= 6 and <= 11 or >= 18;

        if (!gated)
        {
            Assert.Equal((3, 2, 1), (a, b, big));
            Assert.Equal(ScheduleRole.BigFish, drawn[^1].Role);

            // 18 residents, one roll 0-99 per attempt of either draw, 3 + 2 school counts, the big fish's roll and count.
            int attempts = draws.Count(d => d.Of == RandomDraw.Kind.Whole && d.A == 0 && d.B == 100);
            // The sum holds only while the big fish's roll spans something other than 100, or it
            // would be counted among the attempts too. Seven attempts give 18 + 7 + 3 + 2 + 2 = 32
            // draws.
            Assert.Equal(18 + attempts + 3 + 2 + 2, draws.Count);
            Assert.Equal(5, draws.Count(d => d.A == 20 && d.B == 31));
        }
        else if (big == 0)
        {
            Assert.Equal((3, 2), (a, b));
        }
        else
        {
            // Here the big fish is drawn before the schools, and its coming lowers the first
            // school draw from three to two, except at 18.
            Assert.Equal((hour == 18 ? 3 : 2, 2, 1), (a, b, big));
            Assert.Equal(ScheduleRole.BigFish, drawn[0].Role);
        }
    }

    private static string Note(string what, int number) => string.Create(CultureInfo.InvariantCulture, $"{what} {number}");

    /// <summary>
    /// Null marks an entry that is no activation, while "switch on 0" gives 0 and is still checked.
    /// The prefix must match what SettingUpSink writes through Note.
    /// </summary>
    private static int? CountSwitchedOn(string entry) => entry.StartsWith("switch on ", StringComparison.Ordinal)
        ? int.Parse(entry["switch on ".Length..], CultureInfo.InvariantCulture)
        : null;

    // Stands in for the fish's own set-up: one draw of its own per fish switched on.
    private sealed class SettingUpSink(RandomSource random, List<string> log) : IActivationSink
    {
        public void Activate(int pool, int count)
        {
            log.Add(Note("switch on", count));
            for (int slot = 0; slot < count; slot++)
                random.Range(0f, 1f);
        }
    }

    // What a pool holds after the hour: the larger of its counts, since a second activation starts from slot 0 again.
    private static int Live(RecordingSink sink, string pool) =>
        sink.Activations.Where(a => a.Pool == pool).Select(a => a.Count).DefaultIfEmpty().Max();

    private static RandomSource Seeded(int seed, List<RandomDraw> draws)
    {
        var random = new RandomSource();
        random.Seed(seed);
        random.Drawn = draw =>
        {
            draws.Add(draw);
            // Failing inside the callback throws through the engine, which breaks an endless
            // re-roll; the 10,000th draw trips it.
            Assert.True(draws.Count < DrawLimit, "The hour does not end.");
        };
        return random;
    }
}
