/*
 * Reads the three maps' schedules as plain data, without running the engine, and compares them
 * with fixed numbers and rules. For the recipes, Paths unfolds an hour's steps into one flat list
 * per way through its branches; each list is then walked in order, CheckStep judging a step with
 * the one before it and a set of used pools catching repeats. Groups and Spans write the hours
 * that share a recipe as text for the last test. Map and MapHours also serve
 * SchedulePropertyTests.
 */
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>A lint of the three maps' tables, every hour and every path through it: it fails on a slip of transcription.</summary>
public sealed class ScheduleContentTests
{
    public static TheoryData<string, int> MapHours { get; } = AllMapHours();

    /// <summary>
    /// After the map come the first and last species number, one extra number outside that run or
    /// -1 for none, and the sum of the pool sizes. Jeongdongjin thus expects 1 to 31 and 99, which
    /// makes 32 pools.
    /// </summary>
    public static TheoryData<string, int, int, int, int> Rosters { get; } = new()
    {
        { "Jeongdongjin", 1, 31, 99, 576 },
        { "Homerspit", 32, 63, -1, 620 },
        { "Skyway", 64, 98, -1, 762 },
    };

    internal static MapSchedule Map(string name) => name switch
    {
        "Jeongdongjin" => JeongdongjinSchedule.Schedule,
        "Homerspit" => HomerspitSchedule.Schedule,
        "Skyway" => SkywaySchedule.Schedule,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Rosters))]
    public void A_roster_holds_its_maps_species_numbers_once_each_and_its_pools_add_up(
        string map, int first, int last, int extra, int slots)
    {
        IReadOnlyList<RosterPool> roster = Map(map).Roster;
        int[] expected = [.. Enumerable.Range(first, last - first + 1), .. extra > 0 ? [extra] : Array.Empty<int>()];

        Assert.Equal(expected, roster.Select(pool => pool.SpeciesNumber).Order());
        Assert.Equal(slots, roster.Sum(pool => pool.Size));
        Assert.Equal(roster.Count, roster.Select(pool => pool.Field).Distinct().Count());
        // Groups keep the roster's order, so the pools of one role must already stand there as 1,
        // 2, 3 and so on, without a gap.
        foreach (IGrouping<ScheduleRole, RosterPool> role in roster.Where(pool => pool.Role != ScheduleRole.Resident).GroupBy(p => p.Role))
            Assert.Equal(Enumerable.Range(1, role.Count()), role.Select(pool => pool.ChainOrder));
        Assert.All(roster.TakeWhile(pool => pool.Role == ScheduleRole.Resident), pool => Assert.Equal(0, pool.ChainOrder));
    }

    [Theory]
    [MemberData(nameof(MapHours))]
    public void Every_path_of_an_hour_draws_within_its_tables_and_its_pools(string map, int hour)
    {
        MapSchedule schedule = Map(map);
        int[] residents =
            [.. Enumerable.Range(0, schedule.Roster.Count).Where(pool => schedule.Roster[pool].Role == ScheduleRole.Resident)];
        List<List<ScheduleStep>> paths = Paths(schedule.Hours[hour].Steps);

        foreach (List<ScheduleStep> path in paths)
        {
            Assert.Equal(residents, path.Take(residents.Length).Select(step => Pools(step).Single()));

            var used = new HashSet<int>();
            ScheduleStep? previous = null;
            foreach (ScheduleStep step in path)
            {
                CheckStep(schedule, step, previous);
                int[] pools = Pools(step);
                Assert.Equal(pools.Length, pools.Distinct().Count());
                // At 19 on Jeongdongjin two neighbouring draws of two picks use the same chain, so
                // the second would repeat every pool of the first. Only that second draw skips the
                // check; its pools are already in the set.
                bool secondDrawOfTheEvening = map == "Jeongdongjin" && hour == 19 && step is WeightedDraw { Picks: 2 } again
                    && previous is WeightedDraw { Picks: 2 } first && again.Chain == first.Chain;
                if (!secondDrawOfTheEvening)
                    Assert.All(pools, pool => Assert.True(used.Add(pool), $"{schedule.Roster[pool].Field} is drawn twice on one path."));
                previous = step;
            }

            Assert.IsNotType<WeightedDrawLeavingRoll>(path[^1]);
        }
    }

    [Fact]
    public void Hours_that_run_one_recipe_share_it_and_no_other_hour_does()
    {
        // Groups come in the order of their first hour: "0-4 22 23" says that hours 0 to 4, 22 and
        // 23 have equal recipes.
        Assert.Equal(["0-4 22 23", "5", "6", "7", "8 9", "10-18", "19", "20 21"], Groups(JeongdongjinSchedule.Schedule));
        Assert.Equal(["0-5 19-23", "6", "7-9", "10-17", "18"], Groups(HomerspitSchedule.Schedule));
        Assert.Equal(
            ["0", "1-5", "6", "7", "8", "9", "10 11", "12-14", "15", "16 17", "18", "19", "20 21", "22 23"],
            Groups(SkywaySchedule.Schedule));
    }

    /// <summary>
    /// A new kind of step has to be added both here and in Pools: the default fails here and throws
    /// there.
    /// </summary>
    private static void CheckStep(MapSchedule schedule, ScheduleStep step, ScheduleStep? previous)
    {
        switch (step)
        {
            case Activate activate:
                CheckCount(activate.Count, schedule.Roster[activate.Pool]);
                break;
            case TutorialFill fill:
                CheckCount(fill.Otherwise, schedule.Roster[fill.Pool]);
                break;
            case PickOne pick:
                CheckChain(schedule, pick.Chain, pick.Count);
                break;
            case WeightedDraw draw:
                CheckChain(schedule, draw.Chain, draw.Count);
                Assert.InRange(draw.Picks, 1, draw.Chain.Entries.Length - 1);
                break;
            case WeightedDrawLeavingRoll draw:
                CheckChain(schedule, draw.Chain, draw.Count);
                Assert.InRange(draw.Picks, 1, draw.Chain.Entries.Length - 1);
                break;
            case PickByLeftover pick:
                CheckChain(schedule, pick.Chain, pick.Count);
                Assert.IsType<WeightedDrawLeavingRoll>(previous);
                // Equal spans keep a roll carried over from the first chain within the bounds of
                // the second.
                Assert.Equal(((WeightedDrawLeavingRoll)previous).Chain.Rolls, pick.Chain.Rolls);
                break;
            default:
                Assert.Fail($"A step the lint does not know: {step}.");
                break;
        }
    }

    private static void CheckCount(CountRange count, RosterPool pool)
    {
        Assert.InRange(count.Min, 0, count.Max);
        Assert.True(count.Max <= pool.Size, $"{pool.Field} may draw {count.Max} of its {pool.Size}.");
    }

    private static void CheckChain(MapSchedule schedule, Chain chain, CountRange count)
    {
        // Bounds are exclusive upper ends: with 30, 60 and 100 over 100 rolls, 0-29 means the
        // first entry, 30-59 the second and 60-99 the third. Rising bounds give each entry at
        // least one roll, and a last bound equal to Rolls leaves no roll without an entry.
        int[] bounds = [.. chain.Entries.Select(entry => entry.Bound)];
        Assert.True(Rising(bounds), $"Bounds {string.Join(' ', bounds)} do not rise.");
        Assert.Equal(chain.Rolls, bounds[^1]);
        Assert.Contains(chain.Rolls, new[] { 2, 3, 10, 100 });

        RosterPool[] entries = [.. chain.Entries.Select(entry => schedule.Roster[entry.Pool])];
        Assert.Single(entries.Select(pool => pool.Role).Distinct());
        Assert.DoesNotContain(ScheduleRole.Resident, entries.Select(pool => pool.Role));
        // The strict comparison also rules out a pool listed twice. Gaps pass, so orders 1, 3, 4
        // are accepted.
        Assert.True(entries.Zip(entries[1..]).All(pair => pair.First.ChainOrder < pair.Second.ChainOrder), "Entries out of chain order.");
        // One count range serves the whole chain, so its maximum has to fit even the smallest
        // pool.
        Assert.All(entries, pool => CheckCount(count, pool));
    }

    /// <summary>
    /// For a chain this gives every candidate, not the ones a run would pick, so the check for
    /// repeats on a path rejects two steps that merely share a candidate.
    /// </summary>
    private static int[] Pools(ScheduleStep step) => step switch
    {
        Activate activate => [activate.Pool],
        TutorialFill fill => [fill.Pool],
        PickOne pick => Entries(pick.Chain),
        WeightedDraw draw => Entries(draw.Chain),
        WeightedDrawLeavingRoll draw => Entries(draw.Chain),
        PickByLeftover pick => Entries(pick.Chain),
        _ => throw new ArgumentOutOfRangeException(nameof(step)),
    };

    private static bool Rising(int[] bounds) => bounds[0] > 0 && bounds.Zip(bounds[1..]).All(pair => pair.First < pair.Second);

    private static int[] Entries(Chain chain) => [.. chain.Entries.Select(entry => entry.Pool)];

    // Every way through the branches: each band of a branch is one more path.
    private static List<List<ScheduleStep>> Paths(IEnumerable<ScheduleStep> steps)
    {
        List<List<ScheduleStep>> paths = [[]];
        foreach (ScheduleStep step in steps)
        {
            if (step is Branch branch)
            {
                int[] bounds = [.. branch.Bands.Select(band => band.Bound)];
                Assert.True(Rising(bounds));
                Assert.Equal(branch.Rolls, bounds[^1]);
                Assert.InRange(branch.Bands.Length, 2, 2);
                List<List<ScheduleStep>> tails = [.. branch.Bands.SelectMany(band => Paths(band.Steps))];
                // Every path so far is joined with every tail, so two branches in a row, each with
                // two plain bands, give four paths. ToList makes a fresh list for each, which the
                // in-place Add below relies on.
                paths = [.. paths.SelectMany(path => tails.Select(tail => path.Concat(tail).ToList()))];
            }
            else
            {
                paths.ForEach(path => path.Add(step));
            }
        }

        return paths;
    }

    private static string[] Groups(MapSchedule schedule) =>
        [.. Enumerable.Range(0, 24).GroupBy(hour => schedule.Hours[hour]).Select(group => Spans([.. group]))];

    /// <summary>
    /// With ascending hours, hour minus index stays the same along a consecutive run: 0-4, 22 and
    /// 23 give 0 five times and 17 twice. Runs of three or more become "0-4", shorter ones are
    /// spelled out as "22 23".
    /// </summary>
    private static string Spans(int[] hours) => string.Join(' ', hours
        .Select((hour, i) => (hour, run: hour - i))
        .GroupBy(item => item.run, item => item.hour)
        .Select(run => run.Count() > 2 ? $"{run.First()}-{run.Last()}" : string.Join(' ', run)));

    private static TheoryData<string, int> AllMapHours()
    {
        var data = new TheoryData<string, int>();
        foreach (string map in new[] { "Jeongdongjin", "Homerspit", "Skyway" })
        {
            for (int hour = 0; hour < 24; hour++)
                data.Add(map, hour);
        }

        return data;
    }
}
