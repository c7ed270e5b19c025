using System.Text;
using SeaFishing.Game.Core;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Bench;

/// <summary>
/// From sending a request to its answer, on a record of about 400 leaves, beside a store that rewrites the record as one
/// JSON file. Both are held to the same promise: never half a write, and either both or neither wait for the disk.
/// </summary>
public class DatabaseBenchmark
{
    private const int KeptFish = 14;

    private readonly Dictionary<string, object?> _tree = PlayerRecord();
    private string _folder = "";
    private EmbeddedDatabase _database = null!;
    private DbReference _record = null!;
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
    }

    [GlobalCleanup]
    public void Close()
    {
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RewriteWholeFile()
    {
        _tree["_gold"] = ++_gold;
        string file = Path.Combine(_folder, "record.json");
        using (FileStream draft = File.Create($"{file}.new"))
        {
            draft.Write(Encoding.UTF8.GetBytes(DbValue.ToJson(_tree)));
            draft.Flush(flushToDisk: SyncsEveryWrite);
        }

        File.Move($"{file}.new", file, overwrite: true);
    }

    [Benchmark]
    public Outcome UpdateOneLeaf() => Outcome.WaitFor<Outcome>(done => _record.Update(DBManager.ToDictionary("_gold", ++_gold), done));

    [Benchmark]
    public Snapshot ReadWholeRecord() => Outcome.WaitFor<Outcome<Snapshot>>(_record.Read).Value;

    private static Dictionary<string, object?> PlayerRecord()
    {
        var user = new UserData();
        user.InitData();
        Dictionary<string, object?> record = DBManager.NewRecordOf(user);
        var fish = new PublicDefined.stFishInfo(2, "고등어", 27.35f, 0.21f, 204, 0);
        record["aquarium"] = DBManager.ToDictionary(
            "first", Enumerable.Range(0, KeptFish).ToDictionary(number => $"fish-{number:D15}", _ => RecordJson.FieldsOf(fish)));
        return record;
    }
}
