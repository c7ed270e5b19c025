using System.Text.Json.Nodes;
using static SeaFishing.Smoke.Tests.Picture;

namespace SeaFishing.Smoke.Tests;

// The whole guided tutorial in the window: from a new player's lobby through the tour to the first landed fish.
public sealed partial class WindowTests
{
    /// <summary>A new player's lobby steps, map select's first prompts, the tour, and map select again at hour 6.</summary>
    private static string NewPlayerAtTheLesson(string name) => string.Join('\n', NewPlayerInLobby(name), LobbyToMapSelect(), MapSelectToTour, Tour(screenshots: false), """
        click Step 9 prompt/Prompt button
        click Earlier button
        click Earlier button
        click Earlier button
        click Earlier button
        click Earlier button
        click Earlier button
        click Start button
        see 메뉴를 다시 열어 보세요.
        """);

    /// <summary>The lesson played through, with a look at six of its prompts, to map select after the landed black porgy.</summary>
    private const string Lesson = """
        fits Step 11 prompt
        screenshot pause.png
        click Step 11 prompt/Stand-in button
        click Pause menu/Book button
        click Book screen/Book page/Slot 31
        see 감성돔에 대해 읽어 보세요.
        fits Step 14 prompt
        screenshot read.png
        scroll Book screen fish info/Lines -6
        click Step 15 prompt/Prompt button
        click Book screen fish info/Close button
        click Step 17 prompt/Stand-in button
        click Pause menu/Gear button
        see 조개 부스러기를 장착하고 닫아요.
        fits Step 19 prompt
        screenshot gift.png
        click Step 19 prompt/Prompt button
        click Gear window/Tabs/Tab 2
        click Gear window/List/Row 0
        click Item panel/Footer/Bait buttons/Bait equip button
        click Gear window/Tabs/Tab 4
        click Gear window/List/Row 0
        click Item panel/Footer/Buttons/Equip button
        click Lesson close button
        click Pause menu/Continue button
        click Item button
        click Step 22 prompt/Stand-in button
        click Step 23 prompt/Prompt button
        see 바다 정면을 보도록
        hold A 1
        click Step 25 prompt/Prompt button
        see 휘둘러 던져요!
        fits Step 26 prompt
        screenshot cast.png
        key Space
        click Step 27 prompt/Stand-in button
        click Step 28 prompt/Prompt button
        see 앞으로 휘둘러 던져요!
        key Q
        see 들어 올려 챔질해요!
        fits Step 291 prompt
        screenshot strike.png
        key Space
        click Step 30 prompt/Prompt button
        click Step 31 prompt/Prompt button
        click Step 32 prompt/Prompt button
        see 오른쪽으로 기울여요!
        hold D 0.3
        see 왼쪽으로 기울여요!
        hold A 0.3
        see 몸 쪽으로 세워요!
        hold W 0.3
        see 감성돔을 끌어 올려요!
        patience 7200
        reel-until 축하해요!
        frames 30
        fits Step 38 prompt
        screenshot landed.png
        click Step 38 prompt/Prompt button
        see 낚시터 선택
        """;

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    public async Task A_new_player_is_led_from_the_lobby_through_the_tour_and_the_lesson_to_a_landed_black_porgy(string size)
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), NewPlayerAtTheLesson("첫낚시") + "\n" + Lesson);
        await Play("--size", size, "--script", _data.PathOf("script.txt"));

        // Each card beside what it teaches: right of the pause button, under the detail text, in the middle of the gear
        // window, over the power gauge, over the bite gauge with the phone to its right, left of the catch card's name.
        foreach ((string shot, int left, int top) in new[] { ("pause", 200, 40), ("read", 810, 840), ("gift", 570, 440), ("cast", 570, 770), ("strike", 570, 545), ("landed", 240, 220) })
        {
            using Picture picture = Shot(shot);
            Assert.True(picture.Share(IsWhite, left, top, 50, 100) > 0.9, $"{shot}: {picture.Share(IsWhite, left, top, 50, 100):0.00}");
        }

        JsonNode record = await StoredRecord();
        Assert.True((bool)record["_isTutorialDone"]!);
        Assert.Equal((0, 0), ((int)record["bait"]!["45"]!, (int)record["pastebait"]!["2"]!));
    }

    [Fact]
    public async Task The_skip_in_the_lesson_stores_done_and_returns_to_map_select()
    {
        await PlayScript(NewPlayerAtTheLesson("건너뛰기") + "\n" + """
            click Skip button
            click Skip dialog/OK button
            see 낚시터 선택
            """);

        JsonNode record = await StoredRecord();
        Assert.True((bool)record["_isTutorialDone"]!);
    }
}
