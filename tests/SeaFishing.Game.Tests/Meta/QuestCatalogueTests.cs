/*
 * Checks the quest rows, pass rewards and mini-map areas of the three fishing maps against each
 * other and against the species the schedules use, without starting a game. The chain tests run
 * once for each entry of Maps; the area test has its own inline rows, which also give the number
 * of lists. SpeciesOf supplies the roster that both species checks compare with, and Indices turns
 * a quest kind into the positions it holds in a chain. Those positions matter because a quest is
 * known by its index, so a row moved by one place fails here.
 */
using SeaFishing.Game.Meta;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Meta;

/// <summary>A lint of the quests, the pass rewards and the mini-map's areas: it fails on a slip of transcription.</summary>
public sealed class QuestCatalogueTests
{
    public static TheoryData<eMapType> Maps { get; } = [eMapType.jeongdongjin, eMapType.skyway, eMapType.homerspit];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_chain_has_thirty_quests_of_a_kind_with_a_text_and_species_of_its_own_map(eMapType map)
    {
        IReadOnlyList<QuestRow> rows = QuestCatalogue.Of(map);

        Assert.Equal(30, rows.Count);
        Assert.All(rows, row => Assert.False(string.IsNullOrWhiteSpace(row.text)));
        // Both sides are in ascending order and compared in order, so the action quests of a chain
        // must stand at the same indices on each map.
        Assert.Equal(MapProgress.ActionQuests, Indices(rows, QuestKind.Action));
        Assert.Equal([4, 9, 14, 19, 24, 29], Indices(rows, QuestKind.Record));
        // A record target is the quest's index plus one: quest 4 asks for 5 records and quest 29
        // for 30.
        Assert.Equal([5, 10, 15, 20, 25, 30], rows.Where(row => row.kind == QuestKind.Record).Select(row => row.target));
        Assert.Equal([0], Indices(rows, QuestKind.CatchAny));
        Assert.Equal(3, rows[0].target);
        Assert.All(rows.SelectMany(row => row.species ?? []), species => Assert.Contains(species, SpeciesOf(map)));
        Assert.All(rows.Where(row => row.kind is QuestKind.Single or QuestKind.Action), row => Assert.Equal(1, row.target));
        // The list pattern matches exactly one species and fails on null, so a count row without a
        // species is caught too.
        Assert.All(rows.Where(row => row.kind == QuestKind.Count), row => Assert.True(row.species is [_] && row.target > 1));
        Assert.All(rows.Where(row => row.kind == QuestKind.OneEach), row => Assert.True(row.species is [_, _, _] && row.labels is [_, _, _]));
        // The kinds left are catch-any, record and action. A condition on one of them is taken for
        // a slip, so each condition field must be empty.
        Assert.All(rows.Where(row => row.kind is not (QuestKind.Single or QuestKind.Count or QuestKind.OneEach)),
            row => Assert.True(row.species is null && row.minLength is null && row.minWeight is null && row.bait is null && !row.lure));
        // OfType drops the null baits, so rows that ask for no bait are passed over.
        Assert.All(rows.Select(row => row.bait).OfType<int>(), bait => Assert.Contains(bait, QuestCatalogue.LureSet));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_pass_row_is_captioned_with_its_quest_and_the_premium_grows_along_the_chain(eMapType map)
    {
        // The cast goes by number, so a map and its pass type must share the same value.
        IReadOnlyList<PassInfo> rewards = new Pass((ePassType)(int)map)._passInfo;

        // Sequence equality fixes the number and order of the rewards as well as their captions.
        Assert.Equal(QuestCatalogue.Of(map).Select(row => row.text), rewards.Select(row => row._questContent));
        // Each reward is paired with the one after it, and two equal premiums in a row already
        // fail.
        Assert.All(rewards.Zip(rewards.Skip(1)), pair => Assert.True(pair.Second._premiumGold > pair.First._premiumGold));
    }

    [Theory]
    [InlineData(eMapType.jeongdongjin, 6)]
    [InlineData(eMapType.skyway, 6)]
    [InlineData(eMapType.homerspit, 6)]
    public void Every_area_lists_species_that_the_maps_schedule_puts_in_the_water_and_every_species_lives_somewhere(eMapType map, int lists)
    {
        IReadOnlyDictionary<string, int[]> areas = MiniMap.AreasOf(map);

        Assert.Equal(lists, areas.Count);
        Assert.All(areas.Values, area => Assert.True(area.Length > 0 && area.Distinct().Count() == area.Length));
        // A species may live in several areas, so the union is made distinct. The roster is not,
        // so a species listed twice there would fail.
        Assert.Equal(SpeciesOf(map).Order(), areas.Values.SelectMany(area => area).Distinct().Order());
        var mini = new MiniMap();
        // Homerspit has seven area numbers over six lists, because areas 3 and 5 give the same
        // list object.
        Assert.All(Enumerable.Range(0, map == eMapType.homerspit ? 7 : 6), area => Assert.NotEmpty(mini.SpeciesOfArea(map, area)));
        Assert.Same(mini.SpeciesOfArea(eMapType.homerspit, 3), mini.SpeciesOfArea(eMapType.homerspit, 5));
    }

    private static int[] Indices(IReadOnlyList<QuestRow> rows, QuestKind kind) =>
        [.. Enumerable.Range(0, rows.Count).Where(i => rows[i].kind == kind)];

    private static IEnumerable<int> SpeciesOf(eMapType map) => (map switch
    {
        eMapType.jeongdongjin => JeongdongjinSchedule.Roster,
        eMapType.skyway => SkywaySchedule.Roster,
        _ => HomerspitSchedule.Roster,
    }).Select(pool => pool.SpeciesNumber);
}
