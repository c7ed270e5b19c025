using SeaFishing.Game.Content;

namespace SeaFishing.Game.Population;

/// <summary>Which bait movement raises a species' bite chance.</summary>
public enum BaitMovement
{
    moving,
    still,
}

/// <summary>The paste baits whose groundbait a species follows.</summary>
public enum ChumKind
{
    opossumshrimp,
    krill,
    clam,
}

/// <summary>One species pool of a map's manager.</summary>
/// <param name="pool">The pool's field name, after its species.</param>
/// <param name="number">The species number that every fish of the pool is given.</param>
/// <param name="slots">The pool's fixed size.</param>
/// <param name="chum">The groundbait kinds the species follows.</param>
/// <param name="movement">The bait movement that raises its bite chance.</param>
/// <param name="rare">Whether its fish are the fish finder's.</param>
/// <param name="lamp">What the lamp's switching on adds to its search range; switching off takes it away again.</param>
public sealed record PoolRow(string pool, int number, int slots, ChumKind[] chum, BaitMovement movement, bool rare, float lamp);

/// <summary>The species pools of each map, in the order of the manager's pool fields.</summary>
public static class PoolTable
{
    private static readonly Dictionary<string, PoolRow[]> Maps = ContentFile.Read<Dictionary<string, PoolRow[]>>("pools.json");

    public static IReadOnlyList<PoolRow> Jeongdongjin { get; } = Maps[nameof(Jeongdongjin)];

    public static IReadOnlyList<PoolRow> Homerspit { get; } = Maps[nameof(Homerspit)];

    public static IReadOnlyList<PoolRow> Skyway { get; } = Maps[nameof(Skyway)];

    /// <summary>The pool of this map with this field name.</summary>
    public static int Position(IReadOnlyList<PoolRow> rows, string pool)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].pool == pool)
                return i;
        }

        throw new ArgumentException($"No pool {pool}.", nameof(pool));
    }
}
