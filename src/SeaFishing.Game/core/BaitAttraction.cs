using SeaFishing.Game.Content;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Core;

/// <summary>One species pool that a bait raises, and by how many points of bite chance.</summary>
public sealed record BaitRaise(string pool, float bonus);

/// <summary>A bait and the pools it raises, in the order applied.</summary>
public sealed record BaitRow(int bait, BaitRaise[] raises);

/// <summary>What each bait attracts on each fishing map: the designers' table, by pool name.</summary>
public static class BaitAttraction
{
    private const int BaitCount = 58;

    private static readonly Dictionary<string, BaitRow[]> Maps = ContentFile.Read<Dictionary<string, BaitRow[]>>("baitattraction.json");

    public static IReadOnlyList<BaitRow> JeongdongjinRows => Maps["Jeongdongjin"];

    public static IReadOnlyList<BaitRow> SkywayRows => Maps["Skyway"];

    public static IReadOnlyList<BaitRow> HomerspitRows => Maps["Homerspit"];

    /// <summary>By bait index, the (pool position, bonus) pairs of the bait's row; empty for a bait without one.</summary>
    public static (int Pool, float Bonus)[][] Jeongdongjin { get; } = Resolve(JeongdongjinRows, PoolTable.Jeongdongjin);

    public static (int Pool, float Bonus)[][] Skyway { get; } = Resolve(SkywayRows, PoolTable.Skyway);

    public static (int Pool, float Bonus)[][] Homerspit { get; } = Resolve(HomerspitRows, PoolTable.Homerspit);

    private static (int Pool, float Bonus)[][] Resolve(IReadOnlyList<BaitRow> rows, IReadOnlyList<PoolRow> pools)
    {
        var table = new (int Pool, float Bonus)[BaitCount][];
        Array.Fill(table, []);
        foreach (BaitRow row in rows)
            table[row.bait] = [.. row.raises.Select(raise => (PoolTable.Position(pools, raise.pool), raise.bonus))];
        return table;
    }
}
