using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

/// <summary>A real database in a temporary folder, with an account signed in.</summary>
public abstract class DatabaseTest : IDisposable
{
    protected DatabaseTest()
    {
        Database = Open(Mina);
        Own = Database.Child(DbNodes.UserInformation).ChildKey(Mina.Id);
    }

    protected static Account Mina { get; } = Account.Local("mina");

    protected EmbeddedDatabase Database { get; }

    /// <summary>The signed-in account's own node.</summary>
    protected DbReference Own { get; }

    private protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        Database.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Outcome Await(Action<Action<Outcome>> request) => Outcome.WaitFor(request);

    protected static Snapshot Read(DbReference reference) => Outcome.WaitFor<Outcome<Snapshot>>(reference.Read).Value;

    /// <summary>Lets JSON be written with single quotes.</summary>
    protected static string Json(string text) => text.Replace('\'', '"');

    protected EmbeddedDatabase Open(Account account)
    {
        var database = new EmbeddedDatabase(Folder.Root);
        Assert.True(Await(done => database.SignIn(new TokenAuthority(Folder.Root).Issue(account), done)).Succeeded);
        return database;
    }

    protected string WholeTree() => Read(Database.Operator.Root()).Json;
}
