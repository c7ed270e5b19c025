namespace SeaFishing.Game.Population;

/// <summary>What a pool does in its map's schedule.</summary>
public enum ScheduleRole
{
    /// <summary>Switched on every hour, in roster order, before any draw.</summary>
    Resident,

    /// <summary>An entry of the small schools (Homerspit).</summary>
    SmallSchool,

    /// <summary>An entry of the (first) weighted school draw.</summary>
    School,

    /// <summary>An entry of the second weighted school draw (Skyway's draw B).</summary>
    SecondSchool,

    /// <summary>One of the three schools of the one-of-three pick (Jeongdongjin).</summary>
    OneOfThree,

    BigFish,
}

/// <summary>One pool of a map's manager as the schedule sees it. Its place in the roster is the pool's field order.</summary>
/// <param name="Field">The manager's pool field.</param>
/// <param name="SpeciesNumber">What every fish of the pool is given through <c>SetData</c>.</param>
/// <param name="Size">The pool's fixed length.</param>
/// <param name="ChainOrder">The entry's place in the chain of its draw, from 1; 0 for a resident.</param>
public sealed record RosterPool(string Field, int SpeciesNumber, int Size, ScheduleRole Role, int ChainOrder = 0);

/// <summary>A count drawn uniformly from <paramref name="Min"/> to <paramref name="Max"/>, both included.</summary>
public readonly record struct CountRange(int Min, int Max)
{
    public static implicit operator CountRange((int Min, int Max) range) => new(range.Min, range.Max);

    public int Draw(RandomSource random) => random.Range(Min, Max + 1);
}

/// <summary>An entry of a chain: a pool and its cumulative bound. It takes the rolls below its bound that no earlier entry takes.</summary>
public readonly record struct ChainEntry(int Pool, int Bound);

/// <summary>Entries in chain order over a roll from 0 to <paramref name="Rolls"/> - 1. An entry an hour lacks is simply absent.</summary>
public sealed record Chain(int Rolls, ChainEntry[] Entries)
{
    /// <summary>The first entry that is not picked and whose bound is above the roll, or -1: a roll never goes back up the chain.</summary>
    public int Find(int roll, int pickedMask)
    {
        for (int i = 0; i < Entries.Length; i++)
        {
            if (Entries[i].Bound > roll && (pickedMask & (1 << i)) == 0)
                return i;
        }

        return -1;
    }
}

/// <summary>A band of a <see cref="Branch"/>: the rolls below its bound that no earlier band takes run its steps.</summary>
public sealed record Band(int Bound, ScheduleStep[] Steps);

/// <summary>One step of an hour's recipe. The steps' kinds are the only ways a schedule draws.</summary>
public abstract record ScheduleStep;

/// <summary>Draws a count and switches on that many fish of the pool.</summary>
public sealed record Activate(int Pool, CountRange Count) : ScheduleStep;

/// <summary>While the tutorial runs, switches on the whole pool with no draw; otherwise as <see cref="Activate"/>.</summary>
public sealed record TutorialFill(int Pool, CountRange Otherwise) : ScheduleStep;

/// <summary>One roll from 0 to <paramref name="Rolls"/> - 1, and the steps of the band it falls in.</summary>
public sealed record Branch(int Rolls, Band[] Bands) : ScheduleStep;

/// <summary>One roll picks an entry by its band; then its count is drawn and it is switched on. Nothing is marked.</summary>
public sealed record PickOne(Chain Chain, CountRange Count) : ScheduleStep;

/// <summary>
/// Picks <paramref name="Picks"/> different entries, each attempt with a roll of its own made at its start; each pick is followed
/// by its count and its activation. An attempt whose roll finds no free entry from its band on is not counted.
/// </summary>
public sealed record WeightedDraw(Chain Chain, int Picks, CountRange Count) : ScheduleStep;

/// <summary>
/// As <see cref="WeightedDraw"/>, but the first roll is made before the first attempt and every attempt is closed by a fresh
/// roll; the last closing roll is left over for a <see cref="PickByLeftover"/>.
/// </summary>
public sealed record WeightedDrawLeavingRoll(Chain Chain, int Picks, CountRange Count) : ScheduleStep;

/// <summary>Picks an entry by the roll that the last <see cref="WeightedDrawLeavingRoll"/> left over; then its count.</summary>
public sealed record PickByLeftover(Chain Chain, CountRange Count) : ScheduleStep;

/// <summary>The steps of one hour. Hours that run the same recipe share one object.</summary>
public sealed record HourRecipe(string Name, ScheduleStep[] Steps);

/// <summary>A map's whole schedule: its roster and the recipe of each hour 0 to 23.</summary>
public sealed class MapSchedule
{
    public MapSchedule(string map, RosterPool[] roster, HourRecipe[] hours)
    {
        if (hours.Length != 24)
            throw new ArgumentException("A day has 24 hours.", nameof(hours));
        (Map, Roster, Hours) = (map, roster, hours);
    }

    public string Map { get; }

    public IReadOnlyList<RosterPool> Roster { get; }

    /// <summary>The recipe of each hour, by hour.</summary>
    public IReadOnlyList<HourRecipe> Hours { get; }

    /// <summary>The pool of this map's roster with this field name. Names are only ever looked up within one map.</summary>
    public static int Position(IReadOnlyList<RosterPool> roster, string field)
    {
        for (int position = 0; position < roster.Count; position++)
        {
            if (roster[position].Field == field)
                return position;
        }

        throw new ArgumentException($"No pool {field}.", nameof(field));
    }
}
