using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Data.Sqlite;
using SeaFishing.Game.Core;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Bench;

/// <summary>
/// From sending a request to its answer, on a record of about 400 leaves, beside two things that keep the same promise without
/// our layers: a store that rewrites the record as one JSON file, and a bare prepared SQLite update of the same row. All are
/// held to the store's promise: never half a write; with <see cref="SyncsEveryWrite"/>, nothing acknowledged is lost even
/// to a power cut.
/// </summary>
public class DatabaseBenchmark
{
    private const int KeptFish = 14;

    private readonly Dictionary<string, object?> _tree = PlayerRecord();
    private string _folder = "";
    private EmbeddedDatabase _database = null!;
    private DbReference _record = null!;
    private SqliteConnection _bare = null!;
    private SqliteCommand _bareUpdate = null!;
    private int _gold;

    [Params(false, true)]
    public bool SyncsEveryWrite { get; set; }

    [GlobalSetup]
    public void Open()
    {
        // Not in the temporary folder, which is often memory and not a disk.
        _folder = Path.Combine(AppContext.BaseDirectory, $"database-{Guid.NewGuid():N}");
        _database = new EmbeddedDatabase(_folder, new DatabaseOptions { SyncsEveryWrite = SyncsEveryWrite });
        var account = Account.Local("bench");
        _database.SignIn(new TokenAuthority(_folder).Issue(account), _ => { });
        _record = _database.Child($"{DbNodes.UserInformation}/{account.Id}/data");
        Outcome.WaitFor<Outcome>(done => _record.Set(_tree, done));

        // The same file, copied, so that the bare updates leave the store's checksums alone.
        _database.WaitUntilIdle();
        string bareFile = Path.Combine(_folder, "bare.sqlite");
        using (var copy = new SqliteConnection($"Data Source={Path.Combine(_folder, EmbeddedDatabase.FileName)};Pooling=False"))
        {
            copy.Open();
            using SqliteCommand vacuum = copy.CreateCommand();
            vacuum.CommandText = $"VACUUM INTO '{bareFile}'";
            vacuum.ExecuteNonQuery();
        }

        _bare = new SqliteConnection($"Data Source={bareFile};Pooling=False");
        _bare.Open();
        Execute($"PRAGMA journal_mode = WAL; PRAGMA synchronous = {(SyncsEveryWrite ? "FULL" : "NORMAL")}");
        _bareUpdate = _bare.CreateCommand();
        _bareUpdate.CommandText = "UPDATE leaves SET json = $json WHERE path = $path";
        _bareUpdate.Parameters.AddWithValue("$path", $"/{DbNodes.UserInformation}/{account.Id}/data/_gold/");
        _bareUpdate.Parameters.AddWithValue("$json", "0");
        _bareUpdate.Prepare();
    }

    [GlobalCleanup]
    public void Close()
    {
        _bareUpdate.Dispose();
        _bare.Dispose();
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The whole record to a new file, on the disk before it takes the old one's name.</summary>
    [Benchmark(Baseline = true)]
    public void RewriteWholeFile()
    {
        _tree["_gold"] = ++_gold;
        string file = Path.Combine(_folder, "record.json");
        using (FileStream draft = File.Create($"{file}.new"))
        {
            draft.Write(Encoding.UTF8.GetBytes(DbValue.ToJson(_tree)));
            draft.Flush(flushToDisk: true);
        }

        File.Move($"{file}.new", file, overwrite: true);
        if (SyncsEveryWrite)
            SyncFolder();
    }

    [Benchmark]
    public Outcome UpdateOneLeaf() => Outcome.WaitFor<Outcome>(done => _record.Update(DBManager.ToDictionary("_gold", ++_gold), done));

    [Benchmark]
    public int BareSqliteUpdate()
    {
        _bareUpdate.Parameters[1].Value = (++_gold).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return _bareUpdate.ExecuteNonQuery();
    }

    [Benchmark]
    public Snapshot ReadWholeRecord() => Outcome.WaitFor<Outcome<Snapshot>>(_record.Read).Value;

    internal static Dictionary<string, object?> PlayerRecord()
    {
        var user = new UserData();
        user.InitData();
        Dictionary<string, object?> record = DBManager.NewRecordOf(user);
        var fish = new PublicDefined.stFishInfo(2, "고등어", 27.35f, 0.21f, 204, 0);
        record["aquarium"] = DBManager.ToDictionary(
            "first", Enumerable.Range(0, KeptFish).ToDictionary(number => $"fish-{number:D15}", _ => RecordJson.FieldsOf(fish)));
        return record;
    }

    /// <summary>Makes the rename itself durable, as a synchronous commit is.</summary>
    private void SyncFolder()
    {
        int folder = open(_folder, 0);
        if (folder < 0 || fsync(folder) != 0 | close(folder) != 0)
            throw new IOException($"{_folder} cannot be synchronised.");
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int open(string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);

    private void Execute(string sql)
    {
        using SqliteCommand command = _bare.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
