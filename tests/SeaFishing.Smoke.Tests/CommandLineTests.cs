using SeaFishing.App;
using SeaFishing.Game.Core;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Smoke.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--fish", "no option --fish")]
    [InlineData("--size", "needs WxH")]
    [InlineData("--size 1280", "not a size")]
    [InlineData("--screenshot-after soon", "not a whole number")]
    [InlineData("--store-url file:///etc/passwd", "not an http")]
    [InlineData("--event-coupons a/b,c", "two codes")]
    [InlineData("--devices bluez", "none of auto, real and simulated")]
    [InlineData("fish", "no command 'fish'")]
    [InlineData("db drop", "not a database command")]
    [InlineData("db add-coupon gift -5", "not a whole number")]
    [InlineData("db add-coupon ../Version 5", "Invalid key")]
    [InlineData("db import /no/such.json", "/no/such.json")]
    [InlineData("--account --screenshot-after 1", "--account needs NAME.")]
    [InlineData("--email --offline", "--email needs ADDRESS.")]
    [InlineData("db export", "db export needs FILE.")]
    [InlineData("db show --fish", "no option --fish")]
    [InlineData("db", "'db' is not a database command")]
    [InlineData("db set-version 108 109", "'db set-version 108 109' is not a database command")]
    [InlineData("--data DATA/database.sqlite db show", "DATA/database.sqlite' is a file, not a folder.")]
    [InlineData("--email fisher", "'fisher' is not an e-mail address")]
    [InlineData("--email fisher@", "not an e-mail address")]
    [InlineData("--email a@b@c", "not an e-mail address")]
    [InlineData("--email Kim<kim@localhost>", "not an e-mail address")]
    [InlineData("--email kim@sea..kr", "not an e-mail address")]
    [InlineData("--scene Harbour", "There is no scene 'Harbour'; there are StartScene, LoginScene, LoadingScene, LobbyScene, MapSelectScene, ")]
    public void A_mistake_gets_a_clear_message_and_changes_nothing(string arguments, string message)
    {
        string before = Run("db", "show").Output;

        // Scenes and e-mail addresses are checked before a window opens, where there may be no display to open one on.
        (int exitCode, string output) = Run(arguments.Replace("DATA", _data.Root, StringComparison.Ordinal).Split(' '));

        Assert.NotEqual(Program.Success, exitCode);
        Assert.Contains(message.Replace("DATA", _data.Root, StringComparison.Ordinal), output, StringComparison.Ordinal);
        Assert.Equal(before, Run("db", "show").Output);
    }

    [Theory]
    [InlineData("db add-coupon gift -5")]
    [InlineData("db set-version soon")]
    [InlineData("db export")]
    [InlineData("db drop")]
    public void A_mistaken_database_command_does_not_even_create_the_database(string arguments)
    {
        Assert.Equal(Program.BadUsage, Run(arguments.Split(' ')).ExitCode);

        Assert.Empty(Directory.GetFileSystemEntries(_data.Root));
    }

    [Theory]
    [InlineData("user@localhost")]
    [InlineData("kim.fisher+sea@example.co.kr")]
    public void A_plausible_e_mail_address_is_taken(string email) =>
        Assert.Equal(email, CommandLine.Parse(["--email", email]).Account.Email);

    [Fact]
    public void Given_twice_an_option_takes_its_last_value_and_options_may_follow_the_command()
    {
        AppSettings settings =
            CommandLine.Parse(["--account", "mina", "--size", "800x600", "--size", "640x360", "db", "show", "--offline"]);

        Assert.Equal((640, 360), settings.WindowSize);
        Assert.True(settings.Game.IsOffline);
        Assert.Equal(Account.Local("mina"), settings.Account);
    }

    [Fact]
    public void The_help_lists_every_option_scene_and_database_command()
    {
        string help = Run("--help").Output;

        Assert.All(CommandLine.SceneNames, scene => Assert.Contains(scene, help, StringComparison.Ordinal));
        Assert.Contains(
            "  --screenshot-after FRAMES   save screenshot.png in the data folder after that many frames, then quit", help, StringComparison.Ordinal);
        Assert.Contains(
            "  db import FILE              replace the whole tree; the old one is exported beside the database first", help, StringComparison.Ordinal);
        Assert.Contains("Usage: SeaFishing.App [options] ", help, StringComparison.Ordinal);
    }

    [Fact]
    public void The_version_is_the_game_s_and_the_database_s_that_it_plays_on()
    {
        (int exitCode, string output) = Run("--version");

        Assert.Equal(Program.Success, exitCode);
        Assert.StartsWith($"{GameScenes.Title} {DBManager._version} (", output, StringComparison.Ordinal);
        Assert.Contains($"database whose version is {DBManager._version}", output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_operator_changes_the_version_and_the_coupons_and_restores_an_export()
    {
        string export = _data.PathOf("export.json");
        Run("--event-coupons", "spring,summer", "db", "add-coupon", "선물", "3000");
        Run("db", "export", export);

        Run("db", "set-version", "108");
        Assert.Equal("108", Run("db", "show", "/Version/").Output);
        Assert.Equal(Program.Failure, Run("db", "export", export).ExitCode);

        Run("db", "import", export);
        Assert.Equal("107", Run("db", "show", "Version").Output);
        Assert.Equal("spring\t50000\nsummer\t50000\n선물\t3000", Run("db", "coupons").Output);
        Assert.Contains("108", File.ReadAllText(Directory.GetFiles(_data.Root, "before-import-*").Single()), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"Version\":")]
    [InlineData("{\"a.b\":1}")]
    public void A_file_that_is_no_tree_is_not_imported(string contents)
    {
        File.WriteAllText(_data.PathOf("bad.json"), contents);

        Assert.Equal(Program.Failure, Run("db", "import", _data.PathOf("bad.json")).ExitCode);
        Assert.Equal("107", Run("db", "show", "Version").Output);
    }

    private (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var output = new StringWriter { NewLine = "\n" };
        return (Program.Run(["--data", _data.Root, .. arguments], output, output), output.ToString().Trim());
    }
}
