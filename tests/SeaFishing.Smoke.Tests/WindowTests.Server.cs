/*
 * Plays two games one after the other against one server process with a database of its own. The
 * first takes a name and goes on to the lobby; the second, under another account, must be told
 * that the name belongs to someone else. Each game gets its own data folder, so what the second
 * knows of the first has to come through the server.
 */
using SeaFishing.Server.Tests;
using static SeaFishing.Smoke.Tests.Picture;

namespace SeaFishing.Smoke.Tests;

public sealed partial class WindowTests
{
    [PostgresFact]
    public async Task Two_games_on_one_server_cannot_take_the_same_name()
    {
        using var server = new ServerProcess(PrivatePostgres.Instance.NewDatabase(), _data.PathOf("server"));
        string address = server.Address.ToString();
        await File.WriteAllTextAsync(_data.PathOf("first.txt"), $"""
            {NameCheck("서버낚시꾼")}
            see 사용 가능한 이름입니다.
            click Next button
            see 님!
            click Next button
            click Start button
            see 200,000
            """);
        // The screenshot's path is given in full, as Shot looks in the root of _data and not in
        // this game's folder.
        await File.WriteAllTextAsync(_data.PathOf("second.txt"), $"""
            {NameCheck("서버낚시꾼")}
            see 이미 다른 유저의 이름입니다.
            screenshot {_data.PathOf("taken.png")}
            """);

        await Play("--data", _data.PathOf("first"), "--server", address, "--script", _data.PathOf("first.txt"));
        await Play("--data", _data.PathOf("second"), "--account", "other", "--server", address, "--script", _data.PathOf("second.txt"));

        // The refusal's line is the panel's red, where the check's green would stand.
        using Picture taken = Shot("taken");
        Assert.InRange(taken.Share(pixel => pixel is { R: > 200, G: < 150, B: < 150 }, 760, 596, 400, 40), 0.02, 0.5);
        Assert.Equal(0, taken.Share(IsGreen, 760, 596, 400, 40));
    }

    private static string NameCheck(string name) => $"""
        frames 200
        click Nickname field
        type {name}
        click Check button
        """;
}
