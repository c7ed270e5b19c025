/*
 * Damages the SQLite file behind an EmbeddedDatabase in many ways and checks what opening and
 * reading it then do. The tests usually let a database write the file, close it, change it through
 * StoredRows or raw bytes, and open it again. A read-only open must report the fault and leave the
 * file as it is, while a normal open moves a damaged file aside, names it in DamagedFile and
 * starts a new store. Version 107 and the two coupons found afterwards are what a new store begins
 * with.
 */
using System.Runtime.Versioning;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

/// <summary>A store that has been damaged, tampered with or handed a file that is not its own.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class DamageTests : IDisposable
{
    /// <summary>
    /// Far longer than an answer should take, so that a slow machine does not fail the tests.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string StoreFile => _folder.PathOf(EmbeddedDatabase.FileName);

    [Fact]
    public void A_tree_that_contradicts_itself_is_answered_as_damaged_and_moved_aside_at_the_next_start()
    {
        using (var database = new EmbeddedDatabase(_folder.Root))
        {
            Assert.True(Answer<Outcome>(done => database.Operator.Child("Coupon/keep").Set(1, done)).Succeeded);
            // Goes straight to the file, past the database. The path /Coupon/keep/ already holds
            // the value 1, so it cannot also have a child.
            StoredRows.Put(StoreFile, "/Coupon/keep/x/", "1");

            Outcome outcome = Answer<Outcome<Snapshot>>(database.Operator.Child("Coupon").Read);

            Assert.Equal(OutcomeStatus.Failed, outcome.Status);
            Assert.Contains("/Coupon/keep/x/ lies under the leaf", outcome.Reason, StringComparison.Ordinal);
        }

        using var reopened = new EmbeddedDatabase(_folder.Root);
        Assert.NotNull(reopened.DamagedFile);
        // The coupon "keep" is missing from this list, which shows that the tree was read from a
        // new store and not from the damaged one.
        Assert.Equal(["lanternfrog", "mossyhaven"], Read(reopened, "Coupon").Children.Select(coupon => coupon.Key));
        // The file is binary, but SQLite stores text uncompressed, so the path can be found in it.
        Assert.Contains("/Coupon/keep/x/", File.ReadAllText(reopened.DamagedFile), StringComparison.Ordinal);
    }

    /// <summary>
    /// The older table has no checksums, so a fault shows only in the value itself: broken JSON, or
    /// an object where a leaf belongs. In the newer one even "6", which is sound JSON, is caught
    /// because the checksum still belongs to 5.
    /// </summary>
    [Theory]
    [InlineData(true, "5x00", "holds a value that is no JSON")]
    [InlineData(true, "{\"a\":1}", "holds no value")]
    [InlineData(false, "5x00", "does not match its checksum")]
    [InlineData(false, "6", "does not match its checksum")]
    public void A_damaged_leaf_is_named_while_the_sound_ones_are_read_and_the_game_gets_a_new_file(bool older, string json, string fault)
    {
        const string Gold = "/UserInformation/mina/data/_gold/";
        if (older)
        {
            StoredRows.Execute(StoreFile, "CREATE TABLE leaves (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID");
            StoredRows.Execute(StoreFile, "INSERT INTO leaves VALUES ($1, $2), ('/UserInformation/mina/data/_pearl/', '7')", Gold, json);
        }
        else
        {
            using (var database = new EmbeddedDatabase(_folder.Root))
                Answer<Outcome>(done => database.Operator.Child("UserInformation/mina/data").Set(new Dictionary<string, object> { ["_gold"] = 5, ["_pearl"] = 7 }, done));
            // Changes the value but not the checksum stored with it, so the two no longer fit.
            StoredRows.Execute(StoreFile, "UPDATE leaves SET json = $2 WHERE path = $1", Gold, json);
        }

        byte[] damaged = File.ReadAllBytes(StoreFile);

        using (var reader = new EmbeddedDatabase(_folder.Root, new DatabaseOptions { ReadOnly = true }))
        {
            Snapshot record = Read(reader, "UserInformation/mina/data");

            // The damaged leaf is left out and its sound neighbour is still answered, so an
            // operator can rescue what remains.
            Assert.Equal("{\"_pearl\":7}", record.Json);
            Assert.Equal([$"{Gold} {fault}"], reader.DamagedLeaves);
        }

        // The read-only look must not have repaired, upgraded or moved anything.
        Assert.Equal(damaged, File.ReadAllBytes(StoreFile));
        using var game = new EmbeddedDatabase(_folder.Root);
        Assert.Equal(damaged, File.ReadAllBytes(game.DamagedFile!));
        // The game starts without the old records; they survive only in the file that was moved
        // aside.
        Assert.False(Read(game, "UserInformation").Exists);
    }

    [Fact]
    public void A_value_that_fits_its_checksum_but_is_no_value_fails_its_reads_and_the_check()
    {
        using var database = new EmbeddedDatabase(_folder.Root);
        // Written after the database has opened, so the check at opening cannot catch it and the
        // read has to.
        StoredRows.Put(StoreFile, "/Coupon/broken/", "5x00");

        Outcome<Snapshot> read = Answer<Outcome<Snapshot>>(database.Operator.Child("Coupon").Read);

        Assert.Equal(OutcomeStatus.Failed, read.Status);
        Assert.Contains("/Coupon/broken/ holds a value that is no JSON", read.Reason, StringComparison.Ordinal);
        Assert.Equal(["/Coupon/broken/ holds a value that is no JSON"], database.Check());
        // The damage fails reads that include the broken leaf, not those of other paths.
        Assert.Equal(107L, Read(database, "Version").Value);
    }

    [Fact]
    public void No_single_byte_overwrite_reads_back_as_different_data()
    {
        const int Rounds = 500;
        // Mixes numbers with Korean text, whose characters take several bytes each in UTF-8, and
        // fills more of the file than a few leaves would.
        var record = Enumerable.Range(0, 60).ToDictionary(i => $"key{i}", i => (object)(i % 3 == 0 ? $"낚시꾼 {i}" : i * 1001));
        using (var database = new EmbeddedDatabase(_folder.Root))
            Answer<Outcome>(done => database.Operator.Child("UserInformation/mina/data").Set(record, done));
        byte[] sound = File.ReadAllBytes(StoreFile);
        string expected = Json();
        var random = new Random(20);
        int found = 0;

        for (int round = 0; round < Rounds; round++)
        {
            // Starts from the sound bytes in each round, so exactly one byte is wrong at a time.
            byte[] damaged = (byte[])sound.Clone();
            int at = random.Next(damaged.Length);
            // The mask runs from 1 to 255 and is never 0, so the byte is certain to change.
            damaged[at] ^= (byte)random.Next(1, 256);
            File.WriteAllBytes(StoreFile, damaged);

            using (var database = new EmbeddedDatabase(_folder.Root))
            {
                // Two results are allowed: the damage is noticed and the file moved aside, or the
                // byte did not matter and the data reads back unchanged. The moved file is deleted
                // so that 500 rounds do not pile up copies.
                if (database.DamagedFile is { } movedTo)
                    File.Delete(movedTo);
                else
                    Assert.True(expected == Read(database, "UserInformation").Json, $"A changed byte at {at} read back as other data.");
                found += database.DamagedFile is null ? 0 : 1;
            }

            File.Delete(StoreFile);
        }

        // Guards the test itself: at least 125 of the 500 changes must be noticed, or the loop
        // would prove little.
        Assert.InRange(found, Rounds / 4, Rounds);

        string Json()
        {
            using var database = new EmbeddedDatabase(_folder.Root);
            return Read(database, "UserInformation").Json;
        }
    }

    [Theory]
    [InlineData("DELETE")]
    [InlineData("WAL")]
    public void A_foreign_sqlite_file_is_kept_byte_for_byte(string journalMode)
    {
        // SQLite records WAL mode in the file, so it stays in force for the later connections that
        // open this one.
        StoredRows.Execute(StoreFile, $"PRAGMA journal_mode = {journalMode}");
        StoredRows.Execute(StoreFile, "CREATE TABLE accounts (name TEXT, password TEXT)");
        StoredRows.Execute(StoreFile, "INSERT INTO accounts VALUES ('joon', 'hunter2')");
        byte[] found = File.ReadAllBytes(StoreFile);

        using var database = new EmbeddedDatabase(_folder.Root);

        Assert.Equal(found, File.ReadAllBytes(database.DamagedFile!));
        Assert.Equal(107L, Read(database, "Version").Value);
    }

    [Theory]
    [InlineData("header", "the header of its log does not match its checksum")]
    [InlineData("frame 1", "frame 1 of its log does not match its checksum")]
    [InlineData("frame 10", "frame 10 of its log does not match its checksum")]
    [InlineData("salts of frame 10", "frame 10 of its log does not match its checksum")]
    [InlineData("torn tail", null)]
    public void A_damaged_log_left_by_a_crash_is_kept_aside_with_its_file_and_a_torn_tail_opens_as_it_is(string damage, string? fault)
    {
        // What a game killed after its 20th sale leaves: its files, copied while it still holds them open.
        const int Sales = 20;
        string crashed = _folder.PathOf("crashed");
        string crashedStore = Path.Combine(crashed, EmbeddedDatabase.FileName);
        Directory.CreateDirectory(crashed);
        using (var game = new EmbeddedDatabase(_folder.Root))
        {
            // The balance after sale n is n * 100, so the value read later tells how many sales
            // survived.
            for (int sale = 1; sale <= Sales; sale++)
                Answer<Outcome>(done => game.Operator.Child("UserInformation/mina/data/_gold").Set(sale * 100, done));
            // Copied before the database closes, because SQLite normally moves the log into the
            // main file and deletes it when the last connection closes.
            File.Copy(StoreFile, crashedStore);
            File.Copy($"{StoreFile}-wal", $"{crashedStore}-wal");
        }

        // In SQLite's log a 32-byte header is followed by frames, each a 24-byte frame header and
        // one page, here of 1024 bytes.
        const int Frame = 24 + 1024;
        byte[] log = File.ReadAllBytes($"{crashedStore}-wal");
        // At least one frame per sale shows that the log still holds the sales and that there is a
        // frame 10 to damage.
        Assert.InRange((log.Length - 32) / Frame, Sales, 100);
        switch (damage)
        {
            case "header":
                // Byte 12 lies in the part of the log header that the header's checksum covers.
                log[12] ^= 0x40;
                break;
            case "frame 1":
                log[32 + 24 + 300] ^= 0x01;
                break;
            case "frame 10":
                // Nine frames of 1048 bytes come first, so frame 10 starts at 32 + 9432 = 9464,
                // and its page 24 bytes further on.
                log[32 + (9 * Frame) + 24 + 700] ^= 0x80;
                break;
            case "salts of frame 10":
                // The salts take bytes 8 to 15 of a frame header. SQLite takes a frame whose salts
                // do not match for the end of the log, so the later sales would be lost without a
                // word.
                log[32 + (9 * Frame) + 9] ^= 0x10;
                break;
            default:
                // Leaves the last frame 300 bytes short, as a crash in the middle of a write can.
                Array.Resize(ref log, log.Length - 300);
                break;
        }

        File.WriteAllBytes($"{crashedStore}-wal", log);
        byte[] store = File.ReadAllBytes(crashedStore);
        using var capture = new LogCapture();

        // An operator's look changes nothing and says what is wrong.
        Exception? look = Record.Exception(() => new EmbeddedDatabase(crashed, new DatabaseOptions { ReadOnly = true }).Dispose());
        if (fault is null)
            Assert.Null(look);
        else
            Assert.Contains(fault, Assert.IsType<IOException>(look).Message, StringComparison.Ordinal);
        Assert.Equal(log, File.ReadAllBytes($"{crashedStore}-wal"));

        using var reopened = new EmbeddedDatabase(crashed);
        if (fault is null)
        {
            // The torn last sale is dropped, as SQLite drops it; every one before it is kept.
            Assert.Null(reopened.DamagedFile);
            // Nineteen of the twenty sales remain, so the balance is 1900.
            Assert.Equal((Sales - 1) * 100L, Read(reopened, "UserInformation/mina/data/_gold").Value);
            return;
        }

        Assert.True(capture.Mentions(reopened.DamagedFile!));
        Assert.Equal(store, File.ReadAllBytes(reopened.DamagedFile!));
        // The log moves with its store and keeps the matching name, because the sales that it
        // holds may not be in the main file yet.
        Assert.Equal(log, File.ReadAllBytes($"{reopened.DamagedFile}-wal"));
        Assert.False(Read(reopened, "UserInformation").Exists);
    }

    [Fact]
    public void An_empty_file_is_reported_and_kept_instead_of_taken_as_new()
    {
        // SQLite itself takes a file of no bytes for a new database, so the store has to notice
        // this case before SQLite opens it.
        File.WriteAllBytes(StoreFile, []);

        using var database = new EmbeddedDatabase(_folder.Root);

        Assert.Empty(File.ReadAllBytes(database.DamagedFile!));
        Assert.Equal(107L, Read(database, "Version").Value);
    }

    [Fact]
    public void Two_games_that_open_a_new_folder_at_once_share_one_database()
    {
        for (int round = 0; round < 50; round++)
        {
            string folder = _folder.PathOf($"round{round}");
            var games = new EmbeddedDatabase[2];
            // Holds both threads until each is ready, so that the two constructors compete to
            // create the same folder and file.
            using var start = new Barrier(2);
            Parallel.For(0, 2, new ParallelOptions { MaxDegreeOfParallelism = 2 }, game =>
            {
                start.SignalAndWait();
                games[game] = new EmbeddedDatabase(folder);
            });

            using (games[0])
            using (games[1])
            {
                Answer<Outcome>(done => games[0].Operator.Child("Version").Set(200 + round, done));

                // Written through one database and read through the other, with a number that
                // differs from the initial 107 and between rounds, so both must be using the same
                // file.
                Assert.Equal(200L + round, Read(games[1], "Version").Value);
                Assert.All(games, game => Assert.Null(game.DamagedFile));
                Assert.All(Directory.GetFiles(folder), file => Assert.StartsWith(EmbeddedDatabase.FileName, Path.GetFileName(file)));
                // SQLite's own companions, such as "-wal", add no dot to the name; a leftover
                // whose added part has one would fail here.
                Assert.All(Directory.GetFiles(folder), file => Assert.DoesNotContain(".", Path.GetFileName(file)[EmbeddedDatabase.FileName.Length..]));
            }
        }
    }

    [Fact]
    public void An_older_file_gets_its_checksums_and_keeps_its_tree()
    {
        StoredRows.Execute(StoreFile, "CREATE TABLE leaves (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID");
        StoredRows.Execute(StoreFile, "INSERT INTO leaves VALUES ('/Version/', '108'), ('/Coupon/spring/', '500')");

        using (var reader = new EmbeddedDatabase(_folder.Root, new DatabaseOptions { ReadOnly = true }))
            Assert.Equal("{\"Coupon\":{\"spring\":500},\"Version\":108}", Read(reader, "").Json);

        using (var database = new EmbeddedDatabase(_folder.Root))
            Assert.Equal("{\"Coupon\":{\"spring\":500},\"Version\":108}", Read(database, "").Json);

        // The new value is sound JSON, so only a checksum can give the change away. That the next
        // open finds damage proves that the previous one added checksums.
        StoredRows.Execute(StoreFile, "UPDATE leaves SET json = '109' WHERE path = '/Version/'");
        using var reopened = new EmbeddedDatabase(_folder.Root);
        Assert.NotNull(reopened.DamagedFile);
    }

    [Fact]
    public void A_store_that_cannot_write_says_so_and_fails_every_write()
    {
        new EmbeddedDatabase(_folder.Root).Dispose();

        using var database = new EmbeddedDatabase(_folder.Root, new DatabaseOptions { ReadOnly = true });
        // Taken after opening, so the comparison at the end covers the refused write.
        byte[] before = File.ReadAllBytes(StoreFile);

        Assert.False(database.CanWrite);
        Assert.Equal(OutcomeStatus.Failed, Answer<Outcome>(done => database.Operator.Child("Version").Set(5, done)).Status);
        Assert.Equal(107L, Read(database, "Version").Value);
        Assert.Equal(before, File.ReadAllBytes(StoreFile));
    }

    [Fact]
    public void A_file_that_this_user_may_not_write_is_read_and_reported()
    {
        new EmbeddedDatabase(_folder.Root).Dispose();
        using Unwritable? unwritable = Unwritable.Make(StoreFile);

        // The superuser writes any file unless the file system can make it immutable, which some containers' cannot.
        if (unwritable is null)
            return;

        // Opened without asking for read-only. The lack of permission must lead to a store that
        // only reads, and must not be mistaken for damage.
        using var database = new EmbeddedDatabase(_folder.Root);

        Assert.False(database.CanWrite);
        Assert.Null(database.DamagedFile);
        Assert.Equal(107L, Read(database, "Version").Value);
        Assert.Equal(OutcomeStatus.Failed, Answer<Outcome>(done => database.Operator.Child("Version").Set(5, done)).Status);
    }

    [Fact]
    public void A_new_data_folder_and_every_file_of_the_store_are_the_owners_alone()
    {
        string folder = Path.Combine(_folder.Root, "new", "SeaFishing");
        const UnixFileMode Exposed = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        // Creates only the parent, so the last folder is made by the database and its mode can be
        // checked.
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
        using (var database = new EmbeddedDatabase(folder))
        {
            // The write brings the log into being and the token its secret file, so the check
            // below covers them as well as the main file.
            Answer<Outcome>(done => database.Operator.Child("Version").Set(108, done));
            new TokenAuthority(folder).Issue(Account.Local("mina"));

            Assert.Equal(DatabaseFile.OwnerOnlyFolder, File.GetUnixFileMode(folder));
            Assert.All(Directory.GetFiles(folder), file => Assert.Equal(DatabaseFile.OwnerOnly, File.GetUnixFileMode(file)));
            Assert.Contains(Path.Combine(folder, EmbeddedDatabase.FileName + "-wal"), Directory.GetFiles(folder));
        }

        // A store of an older build was left readable by everyone.
        File.SetUnixFileMode(Path.Combine(folder, EmbeddedDatabase.FileName), Exposed);
        // Opening the store again must take the group's and others' read permission away.
        using (new EmbeddedDatabase(folder))
            Assert.All(Directory.GetFiles(folder), file => Assert.Equal(DatabaseFile.OwnerOnly, File.GetUnixFileMode(file)));
    }

    /// <summary>Waits for the answer, but not for ever: a request left unanswered fails the test.</summary>
    private static T Answer<T>(Action<Action<T>> request)
        where T : Outcome
    {
        // SetResult throws if it is called again, so a request that answers twice does not pass
        // unnoticed to its caller.
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        request(answer.SetResult);
        Assert.True(answer.Task.Wait(Bound), "The request was never answered.");
        return answer.Task.Result;
    }

    /// <summary>
    /// An empty path stands for the whole tree, which has its own call.
    /// </summary>
    private static Snapshot Read(EmbeddedDatabase database, string path) =>
        Outcome.WaitFor<Outcome<Snapshot>>((path == "" ? database.Operator.Root() : database.Operator.Child(path)).Read).Value;

    /// <summary>Makes a file that this process cannot write, even as the superuser, and undoes it.</summary>
    private sealed class Unwritable(Action undo) : IDisposable
    {
        /// <returns>Null when this process may write the file whatever is done to it.</returns>
        public static Unwritable? Make(string file)
        {
            // An ordinary user is stopped by the file mode. The superuser ignores it, so there the
            // file is made immutable with chattr instead.
            if (!Environment.IsPrivilegedProcess)
            {
                File.SetUnixFileMode(file, UnixFileMode.UserRead);
                return new Unwritable(() => File.SetUnixFileMode(file, DatabaseFile.OwnerOnly));
            }

            // The undo must succeed, because an immutable file cannot be deleted and would keep
            // the temporary folder from being removed.
            return Run("+i", file) ? new Unwritable(() => Assert.True(Run("-i", file))) : null;
        }

        public void Dispose() => undo();

        /// <summary>
        /// False when chattr refuses, for instance on a file system without the flag, and also when
        /// it cannot be started, which Process.Start reports as a Win32Exception.
        /// </summary>
        private static bool Run(string flag, string file)
        {
            var start = new System.Diagnostics.ProcessStartInfo("chattr", [flag, file]) { RedirectStandardError = true };
            try
            {
                using var process = System.Diagnostics.Process.Start(start)!;
                process.WaitForExit();
                return process.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return false;
            }
        }
    }
}
