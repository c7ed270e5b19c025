using System.Text.Json.Nodes;
using static SeaFishing.Smoke.Tests.Picture;

namespace SeaFishing.Smoke.Tests;

// The guided tutorial in the window: the lobby's first steps, played and skipped.
public sealed partial class WindowTests
{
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
        await File.WriteAllTextAsync(_data.PathOf("script.txt"), NewPlayerInLobby("첫걸음") + "\n" + """
            click Step 0 prompt/Prompt button
            see 우편함 버튼을 눌러 보세요.
            screenshot mail.png
            click Mail button
            click Mail panel/Get button
            click Mail panel/Close button
            click Gear button
            click Gear window/List/Row 0
            click Item panel/Footer/Buttons/Equip button
            see 둘 다 장착했으면 완료를 눌러요.
            screenshot gear.png
            click Gear window/Tabs/Tab 1
            click Gear window/List/Row 0
            click Item panel/Footer/Buttons/Equip button
            click Step 6 prompt/Prompt button
            see 첫 낚시를 배워 봐요.
            screenshot last.png
            click Fishing button
            see 먼저 낚시하는 법을 배워 볼까요?
            """);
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
}
