using System.Text.Json.Nodes;
using static SeaFishing.Smoke.Tests.Picture;

namespace SeaFishing.Smoke.Tests;

// The guided tutorial in the window: the lobby's first steps, the tutorial scene's tour, played and skipped.
public sealed partial class WindowTests
{
    /// <summary>A new player's lobby steps, from the welcome to map select's first prompt.</summary>
    private static string LobbyToMapSelect(bool screenshots = false)
    {
        string Shot(string name) => screenshots ? $"screenshot {name}.png" : "";
        return $"""
            click Step 0 prompt/Prompt button
            see 우편함 버튼을 눌러 보세요.
            {Shot("mail")}
            click Mail button
            click Mail panel/Get button
            click Mail panel/Close button
            click Gear button
            click Gear window/List/Row 0
            click Item panel/Footer/Buttons/Equip button
            see 둘 다 장착했으면 완료를 눌러요.
            {Shot("gear")}
            click Gear window/Tabs/Tab 1
            click Gear window/List/Row 0
            click Item panel/Footer/Buttons/Equip button
            click Step 6 prompt/Prompt button
            see 첫 낚시를 배워 봐요.
            {Shot("last")}
            click Fishing button
            see 먼저 낚시하는 법을 배워 볼까요?
            """;
    }

    /// <summary>Map select's first prompts and its tutorial popup, to the tutorial scene's welcome.</summary>
    private const string MapSelectToTour = """
        click Step 0 prompt/Prompt button
        click Step 1 prompt/Prompt button
        click Bottom bar/Tutorial button
        click Tutorial popup/OK button
        see 낚시 전에 화면부터 둘러볼까요?
        fits Step 1 prompt
        """;

    /// <summary>
    /// The tour, from its welcome to map select's prompt towards the lesson. Each real control is pressed only once its
    /// prompt shows, as a player's hand cannot be quicker than a frame.
    /// </summary>
    private static string Tour(bool screenshots)
    {
        string Shot(string name) => screenshots ? $"frames 5\nscreenshot {name}.png" : "";
        return $"""
            click Step 1 prompt/Prompt button
            see 메뉴를 열어 보세요.
            fits Step 2 prompt
            {Shot("tour-pause")}
            click Step 2 prompt/Stand-in button
            see 도감을 눌러요.
            fits Step 3 prompt
            click Pause menu/Book button
            see 확인을 누른 뒤 감성돔을 눌러 보세요.
            fits Step 4 prompt
            {Shot("tour-book")}
            click Step 4 prompt/Prompt button
            click Book screen/Book page/Slot 31
            see 낚시하기 전에 읽어 두면 좋아요.
            fits Step 5 prompt
            click Step 5 prompt/Prompt button
            see 다 읽었으면 X를 눌러 닫아요.
            fits Step 6 prompt
            click Book screen fish info/Close button
            fits Step 61 prompt
            click Step 61 prompt/Stand-in button
            fits Step 62 prompt
            click Step 62 prompt/Prompt button
            {Shot("tour-map")}
            click Book screen mini map/Close button
            see X를 눌러 도감을 닫아요.
            fits Step 7 prompt
            click Book screen/Close button
            see 첫 낚시를 배워요.
            fits Step 8 prompt
            {Shot("tour-exit")}
            click Pause menu/Exit button
            see 정동진을 골라 보세요.
            """;
    }

    /// <summary>A new player's name and start, up to the lobby's welcome.</summary>
    private static string NewPlayerInLobby(string name) => $"""
        frames 200
        click Nickname field
        type {name}
        click Check button
        see 사용 가능한 이름입니다.
        click Next button
        see 님!
        click Next button
        click Start button
        see 낚시 준비부터
        """;

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    public async Task A_new_player_takes_the_starter_mail_equips_rod_and_reel_and_is_pointed_on_to_map_select(string size)
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), NewPlayerInLobby("첫걸음") + "\n" + LobbyToMapSelect(screenshots: true));
        await Play("--size", size, "--script", _data.PathOf("script.txt"));

        // Each card beside the control it teaches: left of the mail button, right of the gear window's list, above the start.
        using (Picture mail = Shot("mail"))
            Assert.InRange(mail.Share(IsWhite, 800, 110, 60, 140), 0.9, 1);
        using (Picture gear = Shot("gear"))
            Assert.InRange(gear.Share(IsWhite, 1030, 420, 120, 200), 0.9, 1);
        using (Picture last = Shot("last"))
        {
            Assert.InRange(last.Share(IsWhite, 560, 610, 60, 140), 0.9, 1);
            Assert.InRange(last.Share(IsOrange, 720, 830, 480, 100), 0.6, 1);
        }

        JsonNode record = await StoredRecord();
        Assert.False((bool)record["_isTutorialDone"]!);
    }

    [Fact]
    public async Task The_lobby_skip_stores_the_starter_rod_and_reel_and_the_lobby_comes_back_without_its_steps()
    {
        await PlayScript(NewPlayerInLobby("첫걸음") + "\n" + """
            click Step 0 prompt/Prompt button
            see 우편함 버튼을 눌러 보세요.
            click Skip button
            click Skip dialog/OK button
            see 낚시하러 가기
            frames 30
            screenshot skipped.png
            """);

        JsonNode record = await StoredRecord();
        Assert.Equal((true, 2, 2), ((bool)record["_isTutorialDone"]!, (int)record["equipment"]!["rod"]!, (int)record["equipment"]!["reel"]!));
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1920x1080")]
    public async Task The_tour_leads_a_new_player_through_the_pause_menu_the_book_and_the_mini_map_and_on_to_the_lesson(string size)
    {
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), string.Join('\n', NewPlayerInLobby("둘러보기"), LobbyToMapSelect(), MapSelectToTour, Tour(screenshots: true)));
        await Play("--size", size, "--script", _data.PathOf("script.txt"));

        // Each card beside the control it teaches: right of the pause button, above the black porgy, below the exit;
        // the mini-map's card is gone once read, and the map shows where it stood.
        using (Picture pause = Shot("tour-pause"))
            Assert.InRange(pause.Share(IsWhite, 200, 30, 60, 130), 0.9, 1);
        using (Picture book = Shot("tour-book"))
            Assert.InRange(book.Share(IsWhite, 230, 390, 60, 180), 0.9, 1);
        using (Picture map = Shot("tour-map"))
            Assert.InRange(map.Share(IsBlue, 1100, 300, 100, 40), 0.8, 1);
        using (Picture exit = Shot("tour-exit"))
            Assert.InRange(exit.Share(IsWhite, 570, 790, 100, 100), 0.9, 1);

        JsonNode record = await StoredRecord();
        Assert.False((bool)record["_isTutorialDone"]!);
    }

    /// <summary>The skip at map select's first prompt, and at the tutorial scene's welcome: both store the done flag.</summary>
    [Theory]
    [InlineData("map select")]
    [InlineData("tutorial scene")]
    public async Task The_skips_at_map_select_and_in_the_tutorial_scene_store_the_done_flag_and_return_to_map_select(string where)
    {
        string there = where == "map select" ? "" : MapSelectToTour;
        await PlayScript(string.Join('\n', NewPlayerInLobby("건너뛰기"), LobbyToMapSelect(), there, """
            click Skip button
            see 나중에 다시 볼 수 없어요.
            screenshot skip.png
            click Skip dialog/OK button
            see 정동진
            frames 60
            screenshot skipped.png
            """));

        JsonNode record = await StoredRecord();
        Assert.True((bool)record["_isTutorialDone"]!);
        using Picture skipped = Shot("skipped");
        Assert.InRange(skipped.Share(IsWhite, 0, 0, 1920, 1080), 0, 0.5);
    }
}
