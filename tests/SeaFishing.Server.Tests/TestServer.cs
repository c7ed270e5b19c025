using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Npgsql;
using SeaFishing.Platform;
using SeaFishing.Platform.SignIn;
using SeaFishing.Platform.Tests;
using SeaFishing.Server.Store;

namespace SeaFishing.Server.Tests;

/// <summary>A game server of one test's own, in process, on a fresh database of the private cluster.</summary>
internal sealed class TestServer : ITestStore
{
    private readonly WebApplication _app;
    private readonly NpgsqlDataSource _operatorSource;
    private readonly List<IDisposable> _opened = [];

    public TestServer()
        : this(PrivatePostgres.Instance)
    {
    }

    /// <param name="cluster">Where its database is made.</param>
    public TestServer(PrivatePostgres cluster)
    {
        Cluster = cluster;
        Connection = cluster.NewDatabase();
        Folder = new TempFolder();
        _app = GameServer.Build(new ServerOptions { Database = Connection, Listen = "http://127.0.0.1:0", DataFolder = Folder.PathOf("server") });
        _app.Start();
        Address = new Uri(_app.Urls.First());
        _operatorSource = NpgsqlDataSource.Create(Connection);
        Store = new TreeStore(_operatorSource, new SeaFishing.Platform.CloudDb.Embedded.DatabaseOptions().EventCoupons);
        Operator = new Settled(new OperatorDatabase(Store), this);
    }

    public PrivatePostgres Cluster { get; }

    public string Connection { get; }

    public Uri Address { get; }

    public TempFolder Folder { get; }

    public TreeStore Store { get; }

    public ICloudDatabase Operator { get; }

    /// <summary>A game of the installation in <see cref="Folder"/>, signed in as that account.</summary>
    public (ICloudDatabase Database, ICloudAuthentication Authentication) Open(Account account)
    {
        RemoteDatabase database = Connect(account, Folder.PathOf("game"));
        return (database, database);
    }

    /// <summary>A game of the installation in that folder, signed in as that account.</summary>
    public RemoteDatabase Connect(Account account, string installation)
    {
        var connection = new ServerConnection(Address);
        var services = new ServerGameServices(account, installation, connection);
        services.Activate(new SignInOptions(RequestIdToken: true, RequestEmail: true));
        Outcome signedIn = Outcome.WaitFor<Outcome>(services.SignIn);
        Assert.True(signedIn.Succeeded, signedIn.Reason);
        var database = new RemoteDatabase(connection);
        _opened.Add(database);
        Outcome<Account> session = Outcome.WaitFor<Outcome<Account>>(done => database.SignIn(services.IdToken, done));
        Assert.True(session.Succeeded, session.Reason);
        return database;
    }

    /// <summary>Lets every game's requests arrive first, as the embedded store's operator shares the games' queue.</summary>
    private sealed class Settled(ICloudDatabase store, TestServer server) : ICloudDatabase
    {
        public void Send(DbRequest request, Action<Outcome<Snapshot>>? done)
        {
            foreach (RemoteDatabase game in server._opened.OfType<RemoteDatabase>())
                game.WaitUntilIdle();
            store.Send(request, done);
        }
    }

    public void Dispose()
    {
        foreach (IDisposable opened in _opened)
            opened.Dispose();
        _app.StopAsync().GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _operatorSource.Dispose();
        Cluster.DropDatabase(Connection);
        Folder.Dispose();
    }
}
