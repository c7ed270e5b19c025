/*
 * Cross-checks the static pool and bait tables without opening a map. The pool rows are compared
 * with the schedule's roster, the species book and the map's size table, and the bait rows with
 * the pool names of the same map. Rows and MapType turn a map's name into its table and its map
 * type, so each theory can be written once for all maps. A change to a pool's size, order or
 * rarity has to be made in all these places together.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Population;

/// <summary>A lint of the pool and bait tables against each other and against the fish's own tables.</summary>
public sealed class PoolContentTests
{
    /// <summary>
    /// Each row holds a map, its number of species and the sum of its slots.
    /// </summary>
    public static TheoryData<string, int, int> Maps { get; } = new()
    {
        { "Jeongdongjin", 32, 576 },
        { "Homerspit", 32, 620 },
        { "Skyway", 35, 762 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_maps_pools_add_up_and_agree_with_its_schedule_and_its_fish(string map, int species, int slots)
    {
        IReadOnlyList<PoolRow> rows = Rows(map);
        IReadOnlyList<RosterPool> roster = ScheduleContentTests.Map(map).Roster;

        Assert.Equal((species, slots), (rows.Count, rows.Sum(row => row.slots)));
        // The order is compared too, because schedule steps name a pool by its position. Two
        // swapped rows would switch on the wrong fish even with every number right.
        Assert.Equal(roster.Select(pool => (pool.Field, pool.SpeciesNumber, pool.Size)), rows.Select(row => (row.pool, row.number, row.slots)));
        Assert.All(rows, row =>
        {
            Assert.True(Enum.IsDefined(row.movement), row.pool);
            // Rarity is recorded in the species book, the size table and the pool row, and all
            // three must agree.
            Assert.Equal(SpeciesBook.All[row.number]._fishType == eFishType.Rare, row.rare);
            Assert.Equal(FishMap.OfSpecies(row.number).Sizes[row.number].Rare, row.rare);
            Assert.Equal(row.chum.Length, row.chum.Distinct().Count());
        });
        // The map's own total of rare slots must equal the slots of its rare rows, so resizing a
        // rare pool means changing that total as well.
        Assert.Equal(FishMap.Of(MapType(map)).RareSlots, rows.Where(row => row.rare).Sum(row => row.slots));
    }

    [Fact]
    public void Only_Jeongdongjin_knows_other_groundbait_than_krill()
    {
        // A row with an empty chum list passes here; what is ruled out is any kind other than
        // krill.
        Assert.All(PoolTable.Homerspit.Concat(PoolTable.Skyway), row => Assert.All(row.chum, kind => Assert.Equal(ChumKind.krill, kind)));
        Assert.Equal(["konosiruspunctatus", "halfbeak", "okhotskatkamackerel"], Members(ChumKind.opossumshrimp));
        Assert.Equal(["blackporgy"], Members(ChumKind.clam));

        static string[] Members(ChumKind kind) => [.. PoolTable.Jeongdongjin.Where(row => row.chum.Contains(kind)).Select(row => row.pool)];
    }

    [Theory]
    [InlineData("Jeongdongjin", "bigfinsquid darkbandedrockfish", "", "")]
    [InlineData("Homerspit", "", "splendidalfonsino yelloweyerockfish", "spotlinedsardine")]
    [InlineData("Skyway", "redlionfish gulfflounder commonsnook", "", "")]
    public void The_lamp_shortens_every_search_but_for_its_maps_exceptions(string map, string lengthened, string unchanged, string twice)
    {
        foreach (PoolRow row in Rows(map))
        {
            // A pool in none of the lists is expected at -1, so a new fish needs an entry here
            // only if the lamp treats it differently.
            float expected = lengthened.Split(' ').Contains(row.pool) ? 1f
                : unchanged.Split(' ').Contains(row.pool) ? 0f
                : twice.Split(' ').Contains(row.pool) ? -2f
                : -1f;
            Assert.Equal(expected, row.lamp);
        }
    }

    [Theory]
    [InlineData("Jeongdongjin", 28)]
    [InlineData("Skyway", 36)]
    [InlineData("Homerspit", 39)]
    public void Every_bait_row_names_pools_of_its_map_once_with_a_known_bonus(string map, int rowCount)
    {
        IReadOnlyList<BaitRow> rows = map switch
        {
            "Jeongdongjin" => BaitAttraction.JeongdongjinRows,
            "Skyway" => BaitAttraction.SkywayRows,
            _ => BaitAttraction.HomerspitRows,
        };

        Assert.Equal(rowCount, rows.Count);
        // A bait may have one row per map, and below, a pool may appear once within that row.
        Assert.Equal(rows.Count, rows.Select(row => row.bait).Distinct().Count());
        Assert.All(rows, row =>
        {
            Assert.InRange(row.bait, 0, 57);
            Assert.Equal(row.raises.Length, row.raises.Select(raise => raise.pool).Distinct().Count());
            Assert.All(row.raises, raise =>
            {
                Assert.Contains(raise.bonus, new[] { 2f, 4f, 5f, 9f, 10f });
                // Pools are named by text in the bait rows, so a misspelt or renamed pool is
                // caught here.
                Assert.Contains(Rows(map), pool => pool.pool == raise.pool);
            });
        });
    }

    /// <summary>
    /// A name that is not matched falls through to Skyway, so a new map needs its own arm here and
    /// in MapType.
    /// </summary>
    internal static IReadOnlyList<PoolRow> Rows(string map) => map switch
    {
        "Jeongdongjin" => PoolTable.Jeongdongjin,
        "Homerspit" => PoolTable.Homerspit,
        _ => PoolTable.Skyway,
    };

    internal static eMapType MapType(string map) => map switch
    {
        "Jeongdongjin" => eMapType.jeongdongjin,
        "Homerspit" => eMapType.homerspit,
        _ => eMapType.skyway,
    };
}
