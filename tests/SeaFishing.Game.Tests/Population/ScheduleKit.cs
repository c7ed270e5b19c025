using System.Globalization;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>One activation as a sink saw it.</summary>
internal readonly record struct Activation(string Pool, int Count, ScheduleRole Role);

/// <summary>Notes every activation, in order, with the pool's field name.</summary>
internal sealed class RecordingSink(MapSchedule schedule) : IActivationSink
{
    public List<Activation> Activations { get; } = [];

    /// <summary>The activations after the residents: the schools and big fish the hour drew.</summary>
    public IEnumerable<Activation> Drawn => Activations.Where(activation => activation.Role != ScheduleRole.Resident);

    public string[] DrawnPools => [.. Drawn.Select(activation => activation.Pool)];

    /// <summary>A second sink that sees the same activations.</summary>
    public IActivationSink? AlsoTo { get; init; }

    public int CountOf(string pool) => Activations.Single(activation => activation.Pool == pool).Count;

    public void Activate(int pool, int count)
    {
        RosterPool roster = schedule.Roster[pool];
        Activations.Add(new Activation(roster.Field, count, roster.Role));
        AlsoTo?.Activate(pool, count);
    }
}

/// <summary>Pools of switches, as a manager's are, refusing a count beyond the pool.</summary>
internal sealed class SwitchSink(MapSchedule schedule) : IActivationSink
{
    public bool[][] Slots { get; } = [.. schedule.Roster.Select(pool => new bool[pool.Size])];

    public void Activate(int pool, int count)
    {
        Assert.InRange(count, 0, Slots[pool].Length);
        for (int slot = 0; slot < count; slot++)
            Slots[pool][slot] = true;
    }

    /// <summary>How many slots of the pool are on, having checked that they are its first ones.</summary>
    public int Live(int pool)
    {
        int live = Array.IndexOf(Slots[pool], false) is var off and >= 0 ? off : Slots[pool].Length;
        Assert.DoesNotContain(true, Slots[pool][live..]);
        return live;
    }
}

/// <summary>What the recipes say of the residents.</summary>
internal static class Residents
{
    /// <summary>The count range of a resident at an hour, as the hour's recipe draws it.</summary>
    public static (int Min, int Max) RangeOf(MapSchedule schedule, int hour, string field)
    {
        int pool = MapSchedule.Position(schedule.Roster, field);
        CountRange count = schedule.Hours[hour].Steps.Select(step => step switch
        {
            Activate activate when activate.Pool == pool => activate.Count,
            TutorialFill fill when fill.Pool == pool => fill.Otherwise,
            _ => default(CountRange?),
        }).First(found => found is not null)!.Value;
        return (count.Min, count.Max);
    }

    public static IEnumerable<int> Hours(string hours) => hours.Split(' ').SelectMany(span => Numbers(span.Split('-')) switch
    {
        [int one] => [one],
        [int from, int to] => Enumerable.Range(from, to - from + 1),
        _ => throw new ArgumentException(hours, nameof(hours)),
    });

    private static int[] Numbers(string[] numbers) => [.. numbers.Select(number => int.Parse(number, CultureInfo.InvariantCulture))];
}

/// <summary>The draws a recipe must ask for, in order, each with its value, written the way the schedules are told.</summary>
internal sealed class DrawScript
{
    private readonly List<RandomDraw> _draws = [];

    public RandomDraw[] Draws => [.. _draws];

    /// <summary>A roll from 0 to <paramref name="rolls"/> - 1.</summary>
    public DrawScript Roll(int rolls, int value)
    {
        _draws.Add(RandomDraw.Whole(0, rolls, value));
        return this;
    }

    public DrawScript Rolls(int rolls, params int[] values)
    {
        foreach (int value in values)
            Roll(rolls, value);
        return this;
    }

    /// <summary>A count from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public DrawScript Count(int min, int max, int value)
    {
        _draws.Add(RandomDraw.Whole(min, max + 1, value));
        return this;
    }

    /// <summary>The count of a school, 20-30.</summary>
    public DrawScript School(int value = 25) => Count(20, 30, value);

    /// <summary>The count of a big fish, 5-10.</summary>
    public DrawScript Big(int value = 7) => Count(5, 10, value);

    /// <summary>A counted attempt of a draw that rolls per attempt: its roll and its count.</summary>
    public DrawScript Pick(int roll, int rolls = 100) => Roll(rolls, roll).School();

    public DrawScript Picks(params int[] rolls)
    {
        foreach (int roll in rolls)
            Pick(roll);
        return this;
    }

    /// <summary>
    /// The attempts of a draw that rolls per attempt, as rolls separated by spaces: each is followed by its count, except one
    /// marked "x", which finds no free entry and is not counted.
    /// </summary>
    public DrawScript Attempts(string rolls, int of = 100)
    {
        foreach (string roll in rolls.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (roll.EndsWith('x'))
                Roll(of, int.Parse(roll[..^1], CultureInfo.InvariantCulture));
            else
                Pick(int.Parse(roll, CultureInfo.InvariantCulture), of);
        }

        return this;
    }

    /// <summary>Draws written out: "r10:2" is a roll 0-9 giving 2, "c3-5:4" a count from 3 to 5 giving 4.</summary>
    public DrawScript Then(string draws)
    {
        foreach (string draw in draws.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = draw[1..].Split(':', '-');
            int[] numbers = [.. parts.Select(part => int.Parse(part, CultureInfo.InvariantCulture))];
            _ = (draw[0], numbers) switch
            {
                ('r', [int rolls, int value]) => Roll(rolls, value),
                ('c', [int min, int max, int value]) => Count(min, max, value),
                _ => throw new ArgumentException($"No such draw: {draw}.", nameof(draws)),
            };
        }

        return this;
    }

    /// <summary>The residents of the hour, each at the low end of its range, as the recipe names them.</summary>
    public DrawScript Residents(MapSchedule schedule, int hour, bool atTop = false, bool tutorial = false)
    {
        foreach (ScheduleStep step in schedule.Hours[hour].Steps)
        {
            if (step is Activate activate && schedule.Roster[activate.Pool].Role == ScheduleRole.Resident)
                Count(activate.Count.Min, activate.Count.Max, atTop ? activate.Count.Max : activate.Count.Min);
            else if (step is TutorialFill fill && !tutorial)
                Count(fill.Otherwise.Min, fill.Otherwise.Max, atTop ? fill.Otherwise.Max : fill.Otherwise.Min);
            else if (step is not TutorialFill)
                break;
        }

        return this;
    }

    /// <summary>Runs the hour on exactly these draws: one more, or one fewer, fails.</summary>
    public RecordingSink Run(MapSchedule schedule, int hour, bool tutorial = false, IActivationSink? alsoTo = null)
    {
        var random = new RandomSource();
        random.ScriptStrictly(Draws);
        var sink = new RecordingSink(schedule) { AlsoTo = alsoTo };

        ScheduleEngine.Run(schedule, hour, random, sink, tutorial);

        Assert.Equal(0, random.ScriptedLeft);
        return sink;
    }
}
