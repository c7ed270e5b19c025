/*
 * Pins small rules that the rest of the game builds on: how numbers are written and read, how long
 * numbered delays last, when a bite chance rises, and which map belongs to which scene. Most tests
 * call static functions or tables directly. The two that depend on the open scene build their own
 * EngineLoop, register a scene and only then open it.
 */
using CollectFuntion;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Tests.Core;

public sealed class DefinitionTests
{
    /// <summary>
    /// Zero is where the two formats part: a price of 0 is an empty text, while money shows "0".
    /// </summary>
    [Theory]
    [InlineData(0, "", "0")]
    [InlineData(999, "999", "999")]
    [InlineData(-1234, "-1,234", "-1,234")]
    [InlineData(1234567, "1,234,567", "1,234,567")]
    public void Prices_and_money_are_grouped_with_commas_on_any_machine(int amount, string price, string money)
    {
        // Stays in force until the method ends, so a formatter that followed the machine's
        // settings would be caught here.
        using var culture = new CommaDecimalCulture();

        Assert.Equal((price, money), (Function.GetThousandCommaText(amount), Numbers.Money(amount)));
    }

    /// <summary>
    /// Each typed text is parsed twice, as int and as float, with 5 as the default. "99999999999"
    /// is too large for an int and gives 5, yet is a valid float. "1,5" must give 5 and not 15, and
    /// "1e99", which is beyond a float, must not become infinity.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", 12, 12f)]
    [InlineData("2.5", 5, 2.5f)]
    [InlineData("99999999999", 5, 99999999999f)]
    [InlineData("", 5, 5f)]
    [InlineData("-", 5, 5f)]
    [InlineData("1,5", 5, 5f)]
    [InlineData("NaN", 5, 5f)]
    [InlineData("1e99", 5, 5f)]
    public void A_typed_text_that_is_no_number_counts_as_the_default(string typed, int whole, float real) =>
        Assert.Equal((whole, real), (Numbers.ParseOr(typed, 5), Numbers.ParseOr(typed, 5f)));

    [Fact]
    public void A_delay_number_outside_a_components_table_gets_that_tables_default()
    {
        // Includes numbers on both sides of each table. Number 5 gives 2.5 seconds in
        // MatchResultUI but the default of 1 second in Standard, and FishControl falls back to 1
        // second from 3 upwards.
        int[] numbers = [-1, 0, 1, 2, 3, 4, 5, 7];

        Assert.Equal([1f, 1f, 0.5f, 1f, 1.5f, 2f, 1f, 1f], Seconds(DelayTable.Standard));
        Assert.Equal([1f, 1f, 0.5f, 1f, 1.5f, 2f, 2.5f, 1f], Seconds(DelayTable.MatchResultUI));
        Assert.Equal([1f, 1f, 0.5f, 1f, 1f, 1f, 1f, 1f], Seconds(DelayTable.FishControl));

        // Only the first step of each delay is advanced to, and its duration read, so no time
        // passes. A delay without steps would give 0, which no expected list contains.
        IEnumerable<float> Seconds(DelayTable table) =>
            numbers.Select(number => table.MakeDelay(number, () => { })).Select(steps => steps.MoveNext() ? steps.Current.Duration : 0f);
    }

    [Theory]
    [InlineData(SceneNames.Jeongdongjin, 3f)]
    [InlineData(SceneNames.Skyway, 0f)]
    [InlineData(SceneNames.Tutorial, 0f)]
    [InlineData("Match_EastSea", 0f)]
    [InlineData(SceneNames.Lobby, 0f)]
    public void A_bite_chance_is_raised_by_name_and_only_in_free_fishing(string scene, float raised)
    {
        using var loop = new EngineLoop();
        loop.Scenes.Register(scene, () => { });
        loop.Scenes.Open(scene);
        Fish[] school = [GameObject.Create("mackerel").Add<Fish>(), GameObject.Create("halfbeak").Add<Fish>()];
        Array.ForEach(school, fish => fish.GameObject.Tag = Tags.Fish);

        Function.BaitPercentUp("mackerel", 3f);

        // Measures the rise against backBiteBait, so the starting chance does not matter. The
        // halfbeak must stay at 0 even where the mackerel gains 3.
        Assert.Equal([raised, 0f], school.Select(fish => fish.biteBait - fish.backBiteBait));
    }

    [Theory]
    [InlineData(RuntimePlatform.Editor, 11, eMapType.skyway)]
    [InlineData(RuntimePlatform.Editor, 9, eMapType.tutorial)]
    [InlineData(RuntimePlatform.Editor, 4, eMapType.lobby)]
    [InlineData(RuntimePlatform.Desktop, 11, eMapType.lobby)]
    public void Only_the_editor_takes_the_map_from_the_open_scene(RuntimePlatform runtime, int buildIndex, eMapType map)
    {
        using var loop = new EngineLoop(new Application { Platform = runtime });
        // DataManager is created by the scene's own builder, so it comes to life while that scene
        // and its build number are the current ones.
        loop.Scenes.Register("Open", () => GameObject.Create("Flags").Add<DataManager>(), buildIndex);

        loop.Scenes.Open("Open");

        Assert.Equal(map, DataManager.INSTANCE._mapType);
    }

    [Fact]
    public void The_scene_table_names_each_scene_and_each_build_number_once()
    {
        Assert.Distinct(SceneTable.Rows.Select(row => row.Name));
        // Rows without a build number share NoBuildIndex, so that value is left out before looking
        // for duplicates.
        Assert.Distinct(SceneTable.Rows.Select(row => row.BuildIndex).Where(index => index != SceneTable.NoBuildIndex));
        Assert.Equal(
            ["EastSea_Jeongdongjin", "SkyWayFishingPier", "Homerspit", "Tutorial_Jeongdongjin", "Match_EastSea", "Match_Skyway", "Match_Homerspit"],
            SceneTable.Fishing.Select(row => row.Name));
        Assert.Equal(
            [SceneNames.Jeongdongjin, SceneNames.Skyway, SceneNames.Homerspit],
            SceneTable.Rows.Where(row => row.IsFreeFishing).Select(row => row.Name));
    }

    /// <summary>
    /// Several build numbers may lead to one map, as 5 and 10 both do to jeongdongjin. A number
    /// with no row, such as 13 or -1, gives null and not the lobby.
    /// </summary>
    [Theory]
    [InlineData(5, eMapType.jeongdongjin)]
    [InlineData(6, eMapType.skyway)]
    [InlineData(7, eMapType.homerspit)]
    [InlineData(8, eMapType.lobby)]
    [InlineData(10, eMapType.jeongdongjin)]
    [InlineData(12, eMapType.homerspit)]
    [InlineData(13, null)]
    [InlineData(-1, null)]
    public void A_build_number_names_its_map(int buildIndex, eMapType? map) => Assert.Equal(map, SceneTable.AtBuildIndex(buildIndex)?.Map);
}
