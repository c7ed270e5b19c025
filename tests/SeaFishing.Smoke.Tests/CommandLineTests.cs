/*
 * Drives the program from its arguments to its exit code, its output and its effect on a data
 * folder. Most tests call Program.Run in this process through Run; those that need a kill, another
 * user, a memory reading or a full disk start the built program as a separate process. The usual
 * course is to put a known state into the temporary folder, record it with Files or db show, run a
 * command, and compare. xUnit makes a new instance for each case, so no case sees another's
 * folder.
 */
using System.Runtime.Versioning;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using SeaFishing.App;
using SeaFishing.Game.Core;
using SeaFishing.Game.Desktop;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Smoke.Tests;

/// <summary>
/// Unix file modes, used in several tests, are not supported on Windows. The attribute informs the
/// platform analyzer and does not itself skip a test.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The arguments are split at spaces, so none of them can contain one, and DATA is replaced by
    /// the path of the test's folder. The message is a fragment that the output must contain.
    /// </summary>
    [Theory]
    [InlineData("--fish", "no option --fish")]
    [InlineData("--size", "needs WxH")]
    [InlineData("--size 1280", "not a size")]
    [InlineData("--screenshot-after soon", "not a whole number")]
    [InlineData("--store-url file:///etc/passwd", "not an http")]
    [InlineData("--event-coupons a/b,c", "two codes")]
    [InlineData("--devices bluez", "none of auto, real and simulated")]
    [InlineData("--bite 0", "not a species number")]
    [InlineData("--bite 3x", "not a species number")]
    [InlineData("--seed -2", "not a whole number")]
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
    [InlineData("--scene Harbour", "There is no scene 'Harbour'; there are StartScene, LoginScene, LoadingScene, LobbyScene, AquariumScene, MapSelectScene, ")]
    [InlineData("--size 32767x720", "'32767x720' is no window size: from 320x180 to 16384x16384")]
    [InlineData("--size 4000x1", "'4000x1' is no window size")]
    [InlineData("--size 1e9x1", "'1e9x1' is not a size")]
    [InlineData("--size 319x180", "is no window size")]
    [InlineData("--size 1441x180", "no side more than 8 times the other")]
    [InlineData("--size 200x1700", "is no window size")]
    [InlineData("--script /dev/zero", "The script /dev/zero is not a plain file.")]
    [InlineData("--script DATA", "is no file")]
    [InlineData("--script /no/such.txt", "The script /no/such.txt is no file.")]
    public void A_mistake_gets_a_clear_message_and_changes_nothing(string arguments, string message)
    {
        // A database to leave unchanged; reading one creates nothing.
        Run("db", "set-version", "107");
        string before = Run("db", "show").Output;

        // Scenes and e-mail addresses are checked before a window opens, where there may be no display to open one on.
        (int exitCode, string output) = Run(arguments.Replace("DATA", _data.Root, StringComparison.Ordinal).Split(' '));

        // A mistake in usage and a failure have different exit codes, and the cases include both,
        // so this asks just for something other than success.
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

        // An empty folder shows that the words are checked before the database is opened, since
        // opening it for a write would create the file.
        Assert.Empty(Directory.GetFileSystemEntries(_data.Root));
    }

    /// <summary>
    /// The cases lie on the bounds: 1440 is 8 x 180 and 2560 is 8 x 320, the most that one side may
    /// exceed the other, and 16384 is the longest side.
    /// </summary>
    [Theory]
    [InlineData("1440x180")]
    [InlineData("16384x16384")]
    [InlineData("320x2560")]
    public void A_window_size_within_the_bounds_is_taken(string size)
    {
        (int width, int height) = CommandLine.Parse(["--size", size]).WindowSize!.Value;

        Assert.Equal(size, $"{width}x{height}");
    }

    /// <summary>
    /// The first case is one byte over the limit for the file, the second one byte over the limit
    /// for a line, and the third has a line of just the permitted length.
    /// </summary>
    [Theory]
    [InlineData(1024 * 1024 + 1, 10, "larger than 1 MB")]
    [InlineData(5000, 4097, "a line longer than 4 KB")]
    [InlineData(5000, 4096, null)]
    public void A_script_is_at_most_a_megabyte_in_lines_of_at_most_four_kilobytes(int size, int longestLine, string? message)
    {
        string file = _data.PathOf("script.txt");
        string line = new('#', longestLine);
        // Repeats the line until there is enough and cuts at the exact size. For 5000 and 4096
        // that is 5000 / 4097 + 1 = 2 copies, cut to one full line and 903 more characters. The
        // text is ASCII, so characters and bytes agree.
        File.WriteAllText(file, string.Concat(Enumerable.Repeat(line + "\n", size / (line.Length + 1) + 1))[..size]);

        // Record.Exception gives null when nothing is thrown, which lets one test cover both the
        // refused and the accepted scripts.
        Exception? error = Record.Exception(() => CommandLine.Parse(["--script", file]));

        if (message is null)
            Assert.Null(error);
        else
            Assert.Contains(message, Assert.IsType<UsageException>(error).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// NaN has a case of its own because every ordering comparison with it is false, so a plain
    /// test for less than 0 would let it through.
    /// </summary>
    [Theory]
    [InlineData("5 -1 1.2 300")]
    [InlineData("5 45 -0.5 300")]
    [InlineData("5 45 1.2 -300")]
    [InlineData("5 NaN 1.2 300")]
    public void A_scripted_landing_refuses_a_negative_length_weight_or_price(string fish)
    {
        using var loop = new EngineLoop();

        Assert.Contains("none below 0", Assert.Throws<UsageException>(() => CatchStandIn.Land(loop, fish)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void While_a_game_holds_the_folder_a_second_game_and_every_command_that_writes_are_refused_and_change_nothing()
    {
        Run("db", "set-version", "108");
        Dictionary<string, string> before = Files();
        // Taken before the lock, and compared while it is held, so taking the lock must not add an
        // entry either.
        string[] entries = Directory.GetFileSystemEntries(_data.Root);
        // Looser than the mode a successful write leaves, so a refused command that touched the
        // folder's mode would show.
        const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead
            | UnixFileMode.GroupExecute;
        File.SetUnixFileMode(_data.Root, Open);

        // This process holds the lock itself, and Run works in the same process, so the lock must
        // also hold between two users within one process.
        using (DataFolderLock.Take(_data.Root))
        {
            // The cases are a game, a command that writes, and a game under another account: the
            // lock belongs to the folder and not to the account.
            foreach (string[] refused in new string[][] { ["--screenshot-after", "1"], ["db", "set-version", "109"], ["--account", "joon", "--screenshot-after", "1"] })
            {
                (int exitCode, string output) = Run(refused);
                Assert.Equal(Program.Failure, exitCode);
                Assert.Equal($"The data folder {_data.Root} is in use by another game. Quit that one, or play this one on another folder with --data.", output);
            }

            // Reading needs no lock, so the version can be shown while a game is running.
            Assert.Equal((Program.Success, "108"), Run("db", "show", "Version"));
            Assert.Equal(before, Files());
            Assert.Equal(entries, Directory.GetFileSystemEntries(_data.Root));
            Assert.Equal(Open, File.GetUnixFileMode(_data.Root));
        }

        Assert.Equal(Program.Success, Run("db", "set-version", "109").ExitCode);
        // The first write after the lock is released narrows the folder to its owner again.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_data.Root));
    }

    /// <summary>
    /// The commands include one that reads, one that writes and the game itself, as each of them
    /// has to look at the store before using it.
    /// </summary>
    [Theory]
    [InlineData("link", "db show", "is a link to /no/such/record.sqlite, which is not there. Nothing was changed")]
    [InlineData("link", "db set-version 108", "is a link to /no/such/record.sqlite, which is not there.")]
    [InlineData("link", "--screenshot-after 1", "is a link to /no/such/record.sqlite, which is not there.")]
    [InlineData("folder", "db show", "database.sqlite is a folder, not a database.")]
    [InlineData("folder", "--screenshot-after 1", "database.sqlite is a folder, not a database.")]
    public void A_store_that_is_no_file_is_named_in_one_line_and_nothing_is_made_or_moved(string made, string command, string message)
    {
        string store = _data.PathOf(EmbeddedDatabase.FileName);
        if (made == "link")
            File.CreateSymbolicLink(store, "/no/such/record.sqlite");
        else
            Directory.CreateDirectory(store);
        // Recorded after the link or folder is made, so a journal, a backup or a moved store would
        // show up as a difference.
        string[] entries = Directory.GetFileSystemEntries(_data.Root);

        (int exitCode, string output) = Run(command.Split(' '));

        Assert.Equal(Program.Failure, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', output.Split('\n').Last(line => line.Contains(message, StringComparison.Ordinal)));
        Assert.Equal(entries, Directory.GetFileSystemEntries(_data.Root));
        // Opening a dangling link for creation can make the file at its target, outside the data
        // folder, so the target is looked at too.
        Assert.False(File.Exists("/no/such/record.sqlite"));
    }

    [Theory]
    [InlineData("user@localhost")]
    [InlineData("kim.fisher+sea@example.co.kr")]
    public void A_plausible_e_mail_address_is_taken(string email) =>
        Assert.Equal(email, CommandLine.Parse(["--email", email]).Account.Email);

    [Fact]
    public void Given_twice_an_option_takes_its_last_value_and_options_may_follow_the_command()
    {
        // --size is given twice before the command and --offline once after it, so the parser must
        // keep the later size and go on reading options behind the command's words.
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

        // The names come from CommandLine itself, so a scene added there must also appear in the
        // help.
        Assert.All(CommandLine.SceneNames, scene => Assert.Contains(scene, help, StringComparison.Ordinal));
        // The spaces are part of the check: the descriptions must start in the same column.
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
        // Both numbers are compared with DBManager._version, so the test needs no change when the
        // version rises.
        Assert.StartsWith($"{GameScenes.Title} {DBManager._version} (", output, StringComparison.Ordinal);
        Assert.Contains($"database whose version is {DBManager._version}", output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_operator_changes_the_version_and_the_coupons_and_restores_an_export()
    {
        string export = _data.PathOf("export.json");
        // This first command creates the database, and with it the two event coupons. Later calls
        // leave the option out, yet the coupons are still there at the end.
        Run("--event-coupons", "spring,summer", "db", "add-coupon", "선물", "3000");
        Run("db", "export", export);

        Run("db", "set-version", "108");
        // Slashes around a path make no difference: the last reads use the plain form.
        Assert.Equal("108", Run("db", "show", "/Version/").Output);
        // The export file already exists, and a second export must fail instead of overwriting it
        // with the tree of version 108.
        Assert.Equal(Program.Failure, Run("db", "export", export).ExitCode);

        Run("db", "import", export);
        // 107 was never set here: it is the version that the new database started with and that
        // the export recorded.
        Assert.Equal("107", Run("db", "show", "Version").Output);
        Assert.Equal("spring\t50000\nsummer\t50000\n선물\t3000", Run("db", "coupons").Output);
        // The import first saved the tree it was about to replace, so the single backup holds
        // version 108. Single fails if there are none or several.
        Assert.Contains("108", File.ReadAllText(Directory.GetFiles(_data.Root, "before-import-*").Single()), StringComparison.Ordinal);
    }

    /// <summary>
    /// null and [1,2] are valid JSON but no objects; the next two are cut off and followed by a
    /// second value. After an invalid and a repeated key, the last case escapes half a surrogate
    /// pair, which is no character.
    /// </summary>
    [Theory]
    [InlineData("null", "not hold a JSON object")]
    [InlineData("[1,2]", "not hold a JSON object")]
    [InlineData("{\"Version\":", "Invalid JSON")]
    [InlineData("{\"Version\":1} {}", "Invalid JSON")]
    [InlineData("{\"a.b\":1}", "Invalid key")]
    [InlineData("{\"a\":{\"b\":1},\"a\":2}", "names /a/ twice")]
    [InlineData("{\"a\":\"\\ud800\"}", "Invalid JSON")]
    public void A_file_that_is_no_tree_is_not_imported_and_leaves_no_backup(string contents, string message)
    {
        Run("db", "set-version", "108");
        File.WriteAllText(_data.PathOf("bad.json"), contents);

        (int exitCode, string output) = Run("db", "import", _data.PathOf("bad.json"));

        Assert.Equal((Program.Failure, true), (exitCode, output.Contains(message, StringComparison.Ordinal)));
        Assert.Equal("108", Run("db", "show", "Version").Output);
        // No backup means that the file was checked in full before the import began to replace
        // anything.
        Assert.Empty(Directory.GetFiles(_data.Root, "before-import-*"));
    }

    [Theory]
    [InlineData("bogus")]
    [InlineData("show")]
    [InlineData("show Version")]
    [InlineData("coupons")]
    [InlineData("export out.json")]
    [InlineData("check")]
    [InlineData("set-version 108")]
    [InlineData("add-coupon gift 10")]
    [InlineData("import export.json")]
    public void A_command_on_a_damaged_file_fails_and_changes_nothing(string command)
    {
        File.WriteAllText(_data.PathOf("export.json"), "{\"Version\":1}");
        // The text does not start with SQLite's file header, so the library refuses the file as a
        // database.
        File.WriteAllText(_data.PathOf(EmbeddedDatabase.FileName), "This is no database, but it is someone's record.");
        Dictionary<string, string> before = Files();

        Assert.NotEqual(0, Run(["db", .. command.Split(' ')]).ExitCode);

        // Comparing names and bytes catches a command that replaces, repairs or renames the
        // damaged file, as well as one that adds another.
        Assert.Equal(before, Files());
    }

    /// <summary>
    /// The expected codes are 2 for words or values that make no command, 1 for an import file that
    /// is missing, and 0 for reads, which treat an absent database as nothing to complain about.
    /// </summary>
    [Theory]
    [InlineData("bogus", 2)]
    [InlineData("show", 0)]
    [InlineData("coupons", 0)]
    [InlineData("check", 0)]
    [InlineData("import nothing.json", 1)]
    [InlineData("set-version 0", 2)]
    public void A_command_that_fails_or_only_reads_makes_no_data_folder(string command, int exitCode)
    {
        // This path is named but not created. The test's own folder already exists and so could
        // not show whether a command makes one.
        string folder = _data.PathOf("new");

        using var output = new StringWriter();
        Assert.Equal(exitCode, Program.Run(["--data", folder, "db", .. command.Split(' ')], output, output));

        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_damaged_leaf_is_named_while_every_sound_one_is_shown_exported_and_checked()
    {
        // The middle row is damaged between two sound ones, so a reader that stopped at the first
        // error would miss _pearl.
        OlderStore(("/Version/", "107"), ("/UserInformation/mina/data/_gold/", "5x00"), ("/UserInformation/mina/data/_pearl/", "7"));
        Dictionary<string, string> before = Files();

        (int shown, string show) = Run("db", "show");
        (int exported, string export) = Run("db", "export", _data.PathOf("salvage.json"));
        (int checkedExit, string check) = Run("db", "check");

        // All three report a failure although show and export still deliver the sound leaves, so a
        // script can tell a partial result from a whole one.
        Assert.Equal([Program.Failure, Program.Failure, Program.Failure], [shown, exported, checkedExit]);
        Assert.All([show, export, check], output => Assert.Contains("/UserInformation/mina/data/_gold/ holds a value that is no JSON", output));
        Assert.Contains("\"_pearl\": 7", show, StringComparison.Ordinal);
        Assert.Contains("\"_pearl\": 7", File.ReadAllText(_data.PathOf("salvage.json")), StringComparison.Ordinal);
        Assert.DoesNotContain("5x00", File.ReadAllText(_data.PathOf("salvage.json")), StringComparison.Ordinal);
        // The export is the one file that may be new, so it is set aside before the comparison.
        Assert.Equal(before, Files().Where(file => file.Key != "salvage.json").ToDictionary());
    }

    [Fact]
    public void A_tree_deeper_than_a_write_may_go_is_shown_and_exported_but_not_imported()
    {
        // Builds k0/ to k69/, 70 keys in a row, more than twice the 32 that a write may go down.
        string deep = string.Concat(Enumerable.Range(0, 70).Select(level => $"k{level}/"));
        // The rows go straight into the file, because a write through the program would be refused
        // at this depth.
        OlderStore(("/Version/", "107"), ($"/UserInformation/mina/data/{deep}", "1"));
        string export = _data.PathOf("deep.json");

        Assert.Equal(Program.Success, Run("db", "show").ExitCode);
        Assert.Equal(Program.Success, Run("db", "export", export).ExitCode);
        (int exitCode, string output) = Run("db", "import", export);

        Assert.Equal(Program.Failure, exitCode);
        Assert.Contains("deeper than 32 keys", output, StringComparison.Ordinal);
        // The deepest key is still there, so the refused import did not replace the tree.
        Assert.Contains("k69", Run("db", "show").Output, StringComparison.Ordinal);
        Assert.Equal(Program.Success, Run("db", "check").ExitCode);
    }

    [Fact]
    public void An_import_larger_than_one_write_streams_in_and_its_files_are_the_owners_alone()
    {
        string file = _data.PathOf("large.json");
        using (var writer = new StreamWriter(file))
        {
            writer.Write("{\"Version\":109,\"UserInformation\":{");
            // Each account takes about 4,400 bytes, 40 fields of a little over 100 each, so 4400
            // of them make roughly 19 MB.
            for (int account = 0; account < 4400; account++)
            {
                string fields = string.Join(',', Enumerable.Range(0, 40).Select(field => $"\"f{field}\":\"{new string('x', 100)}\""));
                writer.Write($"{(account == 0 ? "" : ",")}\"account{account}\":{{\"data\":{{{fields}}}}}");
            }

            writer.Write("}}");
        }

        // Guards the test itself: should the limit for one write grow beyond this file, the test
        // fails here instead of passing without proving anything.
        Assert.InRange(new FileInfo(file).Length, DbLimits.MaxWriteBytes + 1L, long.MaxValue);
        Assert.Equal(Program.Success, Run("db", "import", file).ExitCode);
        Assert.Equal("109", Run("db", "show", "Version").Output);
        Assert.Equal(Program.Success, Run("db", "export", _data.PathOf("again.json")).ExitCode);

        string[] made = [_data.PathOf("again.json"), .. Directory.GetFiles(_data.Root, "before-import-*")];
        // Exports and backups hold the whole tree, accounts included, so group and others get no
        // rights to them.
        Assert.All(made, made => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(made)));
        // The last account written must come out again, which shows that the stream was read to
        // its end.
        Assert.Contains("account4399", File.ReadAllText(_data.PathOf("again.json")), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_store_that_its_user_may_not_write_is_read_by_the_commands_and_played_on_read_only_and_left_as_it_is()
    {
        // The superuser may write anything, so the store is tried as nobody, as a player who is not root would meet it.
        bool asRoot = Environment.IsPrivilegedProcess;
        // Without setpriv the superuser cannot run the program as another user, so the test ends
        // here without checking anything.
        if (asRoot && !File.Exists("/usr/bin/setpriv"))
            return;
        // The build may lie where nobody cannot read it, so a copy with wider rights is used.
        string app = asRoot ? Readable(AppContext.BaseDirectory) : AppContext.BaseDirectory;
        // The script and the exports lie outside the store's folder: the read-only folder takes no
        // new files, and a new one would upset the comparison of its contents.
        string outside = _data.PathOf("outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "script.txt"), $"frames 30\nsee {StoreNotice.NotKept}\n");

        // The two cases differ in what SQLite meets: in a folder without the write right it cannot
        // create its journal files beside the store, while in the other the folder is open but the
        // store itself is not.
        foreach ((string name, UnixFileMode folderMode, UnixFileMode storeMode) in new[]
        {
            ("a read-only folder", UnixFileMode.UserRead | UnixFileMode.UserExecute, UnixFileMode.UserRead | UnixFileMode.UserWrite),
            ("a read-only store", UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute,
                UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead),
        })
        {
            string folder = _data.PathOf(name.Replace(' ', '-'));
            Assert.Equal(Program.Success, Program.Run(["--data", folder, "db", "set-version", "108"], TextWriter.Null, TextWriter.Null));
            new TokenAuthority(folder).Issue(Account.Local("mina"));
            // The modes set below give the write right, or withhold it, for the owner, so the
            // files must belong to the user the program will run as.
            if (asRoot)
                Own([_data.Root, outside, folder, .. Directory.GetFiles(folder), .. Directory.GetFiles(outside)]);
            File.SetUnixFileMode(Path.Combine(folder, EmbeddedDatabase.FileName), storeMode);
            File.SetUnixFileMode(folder, folderMode);
            // Recorded after the modes are set and before the first command runs as the player.
            Dictionary<string, string> before = Files(folder);

            Assert.Equal((0, "108"), await RunProcess(app, asRoot, ["--data", folder, "db", "show", "Version"]));
            Assert.Equal((0, "The database is sound."), await RunProcess(app, asRoot, ["--data", folder, "db", "check"]));
            Assert.Equal(0, (await RunProcess(app, asRoot, ["--data", folder, "db", "export", Path.Combine(outside, $"{name}.json")])).ExitCode);
            Assert.Equal(before, Files(folder));

            // The game needs a display. Where the virtual one is not installed, the commands alone
            // are checked.
            if (File.Exists(Xvfb))
            {
                (int exitCode, string log) = await RunProcess(app, asRoot, ["--data", folder, "--script", Path.Combine(outside, "script.txt")], Xvfb);
                Assert.True(exitCode == 0, $"The game on {name} ended with {exitCode}:\n{log}");
                Assert.Equal(storeMode, File.GetUnixFileMode(Path.Combine(folder, EmbeddedDatabase.FileName)));
                // After a game only the store is compared and not the whole folder, as the
                // commands were above.
                Assert.Equal(before[EmbeddedDatabase.FileName], Files(folder)[EmbeddedDatabase.FileName]);
            }

            // Gives back the right to write, without which the files in the folder could not be
            // deleted when the test's folder is cleared away.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        // 65534 is the user and group id that setpriv takes on in RunProcess. Each path is changed
        // by itself, not recursively, so the caller lists folders and files alike.
        static void Own(string[] paths)
        {
            foreach (string path in paths)
            {
                using var chown = System.Diagnostics.Process.Start("chown", ["65534:65534", path]);
                chown.WaitForExit();
            }
        }
    }

    [Fact]
    public async Task An_import_killed_at_any_moment_leaves_its_backup_whole_or_absent_and_the_tree_old_or_new()
    {
        string older = _data.PathOf("older.json"), newer = _data.PathOf("newer.json");
        WriteTree(older, 108, accounts: 800);
        WriteTree(newer, 109, accounts: 800);
        Assert.Equal(Program.Success, Run("db", "import", older).ExitCode);
        // The fixed seed gives the same draft sizes in each run, though the moment at which a kill
        // lands still varies with the machine.
        var random = new Random(29);

        for (int round = 0; round < 8; round++)
        {
            // Half the kills fall while the backup is written, half while the tree is replaced after it.
            long draftSize = random.NextInt64(1, new FileInfo(older).Length);
            // Even rounds wait for a new draft to reach the drawn size; odd rounds wait for one
            // more finished backup, after which the tree is being replaced.
            bool whileReplacing = round % 2 == 1;
            (int backups, string[] drafts) = (Backups().Length, Drafts());
            // A separate process, because a kill has to end the import without any of its cleanup
            // and must not end the test.
            using var import = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(
                "dotnet", [Path.Combine(AppContext.BaseDirectory, "SeaFishing.App.dll"), "--data", _data.Root, "db", "import", newer])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Drafts left by earlier kills are excluded, or the wait would end at once on an old
            // file. An import that finishes before the chosen moment also ends the wait, and the
            // checks below hold for it too.
            while (!import.HasExited && !(whileReplacing ? Backups().Length > backups : Drafts().Except(drafts).Any(draft => Length(draft) >= draftSize)))
                await Task.Delay(1);
            if (!import.HasExited)
                import.Kill();
            await import.WaitForExitAsync();

            // Parsing throws on a file that was cut short, so a draft may take the name of a
            // backup only when it is complete.
            Assert.All(Backups(), backup => JsonDocument.Parse(File.ReadAllBytes(backup)).Dispose());
            // Either version is right, since the kill may fall on either side of the commit; a
            // missing version or an error is not.
            Assert.Contains(Run("db", "show", "Version"), new[] { (Program.Success, "108"), (Program.Success, "109") });
            Assert.Equal((Program.Success, "The database is sound."), Run("db", "check"));
        }

        Assert.Equal(Program.Success, Run("db", "import", older).ExitCode);
        // Kills can leave drafts behind, and the next import that runs to its end has to clear
        // them away.
        Assert.Empty(Drafts());

        string[] Backups() => Directory.GetFiles(_data.Root, "before-import-*.json");

        string[] Drafts() => Directory.GetFiles(_data.Root, "before-import-*.new");

        // A draft can be renamed or removed between the listing and this look, and then counts as
        // empty.
        static long Length(string file) => File.Exists(file) ? new FileInfo(file).Length : 0;
    }

    [Fact]
    public async Task One_wide_object_is_imported_a_child_at_a_time_in_bounded_memory()
    {
        // A smaller file than the stated one proves the same: its names alone, held for the check of repeated keys, would
        // take more than the bound.
        const int Children = 1_300_000;
        // Applies to the whole process, the runtime included, and not just to what the import
        // allocates.
        const long Bound = 99L * 1024 * 1024;
        string file = _data.PathOf("wide.json");
        using (var writer = new StreamWriter(file))
        {
            writer.Write("{\"Version\":109,\"wide\":{");
            // Seven digits with leading zeros keep the names distinct and of equal length, from
            // k0000000 to k1299999.
            for (int child = 0; child < Children; child++)
                writer.Write(FormattableString.Invariant($"{(child == 0 ? "" : ",")}\"k{child:0000000}\":{child}"));
            writer.Write("}}");
        }

        // Run as a process of its own, so that the peak holds nothing of the test runner's memory.
        using var import = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(
            "dotnet", [Path.Combine(AppContext.BaseDirectory, "SeaFishing.App.dll"), "--data", _data.Root, "db", "import", file])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Reading starts at once, because a child whose output pipe fills up would stop and never
        // exit.
        Task<string> output = import.StandardOutput.ReadToEndAsync();
        long peak = 0;
        while (!import.HasExited)
        {
            try
            {
                import.Refresh();
                // The system keeps the peak itself, so a spike between two looks is not missed;
                // only growth after the last look goes unseen. Refresh is needed because Process
                // caches its figures.
                peak = Math.Max(peak, import.PeakWorkingSet64);
            }
            catch (InvalidOperationException)
            {
                // It ended between the look and the read.
            }

            await Task.Delay(5);
        }

        Assert.True(import.ExitCode == 0, await output + await import.StandardError.ReadToEndAsync());
        // The lower bound of 1 fails the test if no look succeeded, when a peak of 0 would
        // otherwise pass for very little memory.
        Assert.InRange(peak, 1, Bound);
        Assert.Equal("1299999", Run("db", "show", "wide/k1299999").Output);
    }

    /// <summary>A tree of the given version with many accounts, each a screenful of fields.</summary>
    private static void WriteTree(string file, int version, int accounts)
    {
        using var writer = new StreamWriter(file);
        writer.Write($"{{\"Version\":{version},\"UserInformation\":{{");
        for (int account = 0; account < accounts; account++)
        {
            // The version leads the value of each field, so trees of two versions differ in every
            // leaf. 800 accounts come to about 3.6 MB, enough for a kill to land in the middle.
            string fields = string.Join(',', Enumerable.Range(0, 40).Select(field => $"\"f{field}\":\"{version}{new string('x', 100)}\""));
            // The comma goes before each account but the first, since JSON allows none after the
            // last.
            writer.Write($"{(account == 0 ? "" : ",")}\"account{account}\":{{\"data\":{{{fields}}}}}");
        }

        writer.Write("}}");
    }

    [Fact]
    public async Task A_full_disk_at_the_start_is_said_in_one_line_and_the_game_ends_with_a_failure()
    {
        // A small disk of its own, filled up, in a mount namespace of the test's own; where none may be made, there is no test.
        string disk = _data.PathOf("disk"), folder = Path.Combine(disk, "data");
        Directory.CreateDirectory(disk);
        string app = $"dotnet {Path.Combine(AppContext.BaseDirectory, "SeaFishing.App.dll")} --data {folder}";
        // Exit 99 means that no disk could be mounted, 98 that the database could not be set up
        // before the disk was filled. The head command writes until no space is left and its
        // complaint is dropped. Each echo then prints the exit code of the command before it,
        // which the checks below look for.
        string script = $"""
            mount -t tmpfs -o size=256k tmpfs {disk} || exit 99
            {app} db set-version 108 || exit 98
            head -c 1000000 /dev/zero > {disk}/fill 2>/dev/null
            {app} --screenshot-after 1; echo "game $?"
            {app} db set-version 109; echo "command $?"
            """;
        if (!File.Exists("/usr/bin/unshare"))
            return;

        (int exitCode, string output) = await RunCommand(["/usr/bin/unshare", "-m", "sh", "-c", script]);
        if (exitCode == 99)
            return;

        Assert.Contains("database.sqlite cannot be opened: the disk is full or cannot be written", output, StringComparison.Ordinal);
        Assert.Contains("game 1", output, StringComparison.Ordinal);
        Assert.Contains("command 1", output, StringComparison.Ordinal);
        // Lines of a .NET stack trace start this way, so their absence shows that the failure was
        // reported and did not escape as an exception.
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    /// <summary>A database file of an older build, whose rows carry no checksums, holding exactly these rows.</summary>
    private void OlderStore(params (string Row, string Json)[] rows)
    {
        // Without pooling the file is closed as soon as the connection is disposed; a pooled one
        // would stay open while the program uses the store.
        string builder = new SqliteConnectionStringBuilder { DataSource = _data.PathOf(EmbeddedDatabase.FileName), Pooling = false }.ToString();
        using var connection = new SqliteConnection(builder);
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE leaves (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID";
        command.ExecuteNonQuery();
        command.CommandText = "INSERT INTO leaves VALUES ($path, $json)";
        foreach ((string row, string json) in rows)
        {
            // One command serves all the rows, and adding a parameter twice under the same name
            // would not replace the first, so the last row's are removed.
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$path", row);
            command.Parameters.AddWithValue("$json", json);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>Every file of the data folder, with what it holds.</summary>
    private Dictionary<string, string> Files() => Files(_data.Root);

    /// <summary>
    /// Base64 turns the bytes into text that compares by value. Subfolders are not looked into.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) => Directory.GetFiles(folder)
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToBase64String(File.ReadAllBytes(file)));

    private const string Xvfb = "/usr/bin/xvfb-run";

    /// <summary>A copy of the built program that any user may run, wherever the build lies.</summary>
    private string Readable(string build)
    {
        string copy = _data.PathOf("build");
        foreach (string file in Directory.GetFiles(build, "*", SearchOption.AllDirectories))
        {
            // Keeps each file's place relative to the build, so the program finds its libraries
            // and assets in the copy.
            string target = Path.Combine(copy, Path.GetRelativePath(build, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // A user must be able to pass through each folder on the way to a file, so the copy's own
        // folder and the test's folder above it are opened as well. The new rights are added to
        // the old, which stay.
        foreach (string path in Directory.GetFileSystemEntries(copy, "*", SearchOption.AllDirectories).Append(copy).Append(_data.Root))
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        return copy;
    }

    /// <summary>The program as its own process, as nobody when this one is the superuser, on a virtual display if one is named.</summary>
    private static async Task<(int ExitCode, string Output)> RunProcess(string build, bool asNobody, string[] arguments, string? display = null)
    {
        // Variables pass on to the new user, and HOME would still name the superuser's folder, so
        // it is pointed at one that any user can write to.
        string[] user = asNobody ? ["/usr/bin/setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "env", "HOME=/tmp"] : [];
        string[] screen = display is null ? [] : [display, "--auto-servernum", "--server-args=-screen 0 1920x1080x24"];
        // Each command runs the rest of the line: the user changes first, so that the display and
        // the game both belong to nobody.
        return await RunCommand([.. user, .. screen, "dotnet", Path.Combine(build, "SeaFishing.App.dll"), .. arguments]);
    }

    private static async Task<(int ExitCode, string Output)> RunCommand(string[] command)
    {
        using var process = System.Diagnostics.Process.Start(
            new System.Diagnostics.ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // After three minutes the whole process tree is killed, which also closes the pipes and
        // lets the reads below finish. The caller then sees the exit code of a killed process
        // instead of waiting forever.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(3));
        using CancellationTokenRegistration kill = patience.Token.Register(() => process.Kill(entireProcessTree: true));
        // Both streams are read at the same time; read one after the other, the second could fill
        // its pipe and block the process.
        string[] output = await Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        await process.WaitForExitAsync();
        // Errors follow the whole of the standard output, whatever order they were written in.
        return (process.ExitCode, string.Concat(output).Trim());
    }


    /// <summary>
    /// The test's folder is named first, so a case that gives its own --data later overrides it.
    /// Output and errors share one writer. The tuple is evaluated from left to right, so the text
    /// is read after the program has finished.
    /// </summary>
    private (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var output = new StringWriter { NewLine = "\n" };
        return (Program.Run(["--data", _data.Root, .. arguments], output, output), output.ToString().Trim());
    }
}
