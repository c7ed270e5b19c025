/*
 * Checks the fixed species tables without opening a scene: the book that gives each species number
 * its row, and the size and zone tables of each map. Two tests read the book alone; the theory
 * then runs once per map and ties its tables back to the book by species number. A species added
 * to the book alone, or to a map alone, therefore breaks a test.
 */
using System.Text.RegularExpressions;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Fishing;

public sealed partial class SpeciesContentTests
{
    public static TheoryData<eMapType> Maps => [eMapType.jeongdongjin, eMapType.homerspit, eMapType.skyway];

    [Fact]
    public void Every_species_number_has_one_row_of_designers_values_within_their_ranges()
    {
        Assert.Equal(Enumerable.Range(1, 99), SpeciesBook.All.Keys.Order());
        Assert.All(SpeciesBook.All.Values, row =>
        {
            // The strict comparison in the middle rules out an empty zone: 2 and 4 pass, 4 and 4
            // fail.
            Assert.True(0 <= row.second1 && row.second1 < row.second2 && row.second2 <= 6, $"{row._dbNumber}: green zone");
            Assert.True(0 <= row.chance2 && row.chance2 <= row.chance1 && row.chance1 <= 10, $"{row._dbNumber}: chances");
            Assert.InRange(row.activityType, 0, 4);
            Assert.InRange(row.motorType, 0, 3);
            Assert.True(0f <= row.minY && row.minY <= row.maxY, $"{row._dbNumber}: depth band");
            Assert.NotEmpty(row.info);
            Assert.All(row.info, line => Assert.Matches(Hangul(), line));
            Assert.False(row.isCaught);
        });
    }

    [Fact]
    public void Rare_fish_are_harder_to_hook_than_sundry_ones()
    {
        IEnumerable<SpeciesRow> Of(eFishType grade) => SpeciesBook.All.Values.Where(row => row._fishType == grade);

        // The widest rare zone must stay below the narrowest sundry one, so a single row can break
        // this. The normal grade is not compared.
        Assert.True(Of(eFishType.Rare).Max(Window) < Of(eFishType.Sundry).Min(Window));
        Assert.True(Of(eFishType.Rare).Max(row => row.chance1) < Of(eFishType.Sundry).Min(row => row.chance1));

        static int Window(SpeciesRow row) => row.second2 - row.second1;
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_map_sizes_and_places_its_own_species_and_lists_exactly_its_rare_ones_as_rare(eMapType map)
    {
        FishMap fish = FishMap.Of(map);
        // The second argument of Range is a count, so the lists are 1 to 31 with 99, then 32 to
        // 63, then 64 to 98. Together they hold each of the 99 species once.
        int[] numbers = map switch
        {
            eMapType.jeongdongjin => [.. Enumerable.Range(1, 31), 99],
            eMapType.homerspit => [.. Enumerable.Range(32, 32)],
            _ => [.. Enumerable.Range(64, 35)],
        };

        Assert.Equal(numbers, fish.Sizes.Keys.Order());
        Assert.Equal(numbers, fish.Zones.Keys.Order());
        Assert.Distinct(fish.Sizes.Values.Select(size => size.Pool));
        Assert.All(fish.Sizes.Values, size =>
        {
            SpeciesRow row = SpeciesBook.All[size.No];
            Assert.Equal(row._engName, size.Pool);
            Assert.Same(fish, FishMap.OfSpecies(size.No));
            Assert.True(size.min <= size.ave && size.ave <= size.max, $"{size.No}: average outside its range");
            Assert.InRange(size.WeightType, 0, 3);
            Assert.Equal(row._fishType == eFishType.Rare, size.Rare);
        });
        Assert.Equal(fish.RareSlots > 0, fish.Sizes.Values.Any(size => size.Rare));
    }

    /// <summary>
    /// Skips what is not a Hangul syllable and then needs one, so a line may open with digits.
    /// </summary>
    [GeneratedRegex(@"^\P{IsHangulSyllables}*\p{IsHangulSyllables}")]
    private static partial Regex Hangul();
}
