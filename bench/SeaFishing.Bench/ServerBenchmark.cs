using Npgsql;
using SeaFishing.Game.Core;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.CloudDb.Remote;
using SeaFishing.Platform.SignIn;
using SeaFishing.Testing;

namespace SeaFishing.Bench;

/// <summary>
/// A one-leaf update and a whole record's read through the shared server on loopback, beside the same through the embedded
/// store and a bare Npgsql update of one row, on the record that <see cref="DatabaseBenchmark"/> writes. The server runs as
/// its own process on a cluster of the benchmark's own, as an operator would run it, with PostgreSQL's default durability.
/// </summary>
public class ServerBenchmark
{
    private const int UpdatesPerClient = 20;

    private readonly Dictionary<string, object?> _tree = DatabaseBenchmark.PlayerRecord();
    private readonly TempFolder _folder = new();
    private ServerProcess _server = null!;
    private RemoteDatabase[] _clients = [];
    private DbReference[] _records = [];
    private EmbeddedDatabase _embedded = null!;
    private DbReference _embeddedRecord = null!;
    private NpgsqlConnection _bare = null!;
    private NpgsqlCommand _bareUpdate = null!;
    private int _gold;

    /// <summary>How many games update their records at once, each waiting for its answer before it sends the next.</summary>
    [Params(1, 16, 128)]
    public int Clients { get; set; }

    [GlobalSetup]
    public void Open()
    {
        // Each client's thread waits for its answer; the pool must not ration them.
        ThreadPool.SetMinThreads(Math.Max(Clients * 2, Environment.ProcessorCount), Environment.ProcessorCount);
        string database = PrivatePostgres.StartOwn(synced: true).NewDatabase();
        _server = new ServerProcess(database, _folder.PathOf("server"));
        _clients = [.. Enumerable.Range(0, Clients).Select(client => Connect(Account.Local($"bench{client}")))];
        _records = [.. _clients.Select((client, i) => client.Child($"{DbNodes.UserInformation}/{Account.Local($"bench{i}").Id}/data"))];
        foreach (DbReference record in _records)
            Outcome.WaitFor<Outcome>(done => record.Set(_tree, done));

        var account = Account.Local("bench0");
        _embedded = new EmbeddedDatabase(_folder.PathOf("embedded"));
        _embedded.SignIn(new TokenAuthority(_folder.PathOf("embedded")).Issue(account), _ => { });
        _embeddedRecord = _embedded.Child($"{DbNodes.UserInformation}/{account.Id}/data");
        Outcome.WaitFor<Outcome>(done => _embeddedRecord.Set(_tree, done));

        _bare = new NpgsqlConnection(database);
        _bare.Open();
        _bareUpdate = new NpgsqlCommand("UPDATE leaves SET json = $1 WHERE path = $2", _bare)
        {
            Parameters = { new() { Value = "0" }, new() { Value = $"/{DbNodes.UserInformation}/{account.Id}/data/_pearl/" } },
        };
        _bareUpdate.Prepare();
    }

    [GlobalCleanup]
    public void Close()
    {
        _bareUpdate.Dispose();
        _bare.Dispose();
        foreach (RemoteDatabase client in _clients)
            client.Dispose();
        _server.Dispose();
        _embedded.Dispose();
        _folder.Dispose();
    }

    [Benchmark(Baseline = true)]
    public Outcome EmbeddedUpdateOneLeaf() => Outcome.WaitFor<Outcome>(done => _embeddedRecord.Update(DBManager.ToDictionary("_gold", ++_gold), done));

    [Benchmark]
    public Snapshot EmbeddedReadRecord() => Outcome.WaitFor<Outcome<Snapshot>>(_embeddedRecord.Read).Value;

    [Benchmark]
    public int BareNpgsqlUpdate()
    {
        _bareUpdate.Parameters[0].Value = (++_gold).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return _bareUpdate.ExecuteNonQuery();
    }

    [Benchmark]
    public Outcome ServerUpdateOneLeaf() => Outcome.WaitFor<Outcome>(done => _records[0].Update(DBManager.ToDictionary("_gold", ++_gold), done));

    [Benchmark]
    public Snapshot ServerReadRecord() => Outcome.WaitFor<Outcome<Snapshot>>(_records[0].Read).Value;

    /// <summary>Every client sends its updates one after another, all clients at once: the time per update gives the requests a second.</summary>
    [Benchmark(OperationsPerInvoke = UpdatesPerClient)]
    public void ServerUpdatesFromEveryClient() => Parallel.ForEach(_records, new ParallelOptions { MaxDegreeOfParallelism = Clients }, record =>
    {
        for (int update = 0; update < UpdatesPerClient; update++)
            Outcome.WaitFor<Outcome>(done => record.Update(DBManager.ToDictionary("_gold", update), done));
    });

    private RemoteDatabase Connect(Account account)
    {
        var connection = new ServerConnection(_server.Address);
        var services = new ServerGameServices(account, _folder.PathOf("game"), connection);
        services.Activate(new SignInOptions(RequestIdToken: true));
        Outcome.WaitFor<Outcome>(services.SignIn);
        var client = new RemoteDatabase(connection);
        Outcome.WaitFor<Outcome<Account>>(done => client.SignIn(services.IdToken, done));
        return client;
    }
}
