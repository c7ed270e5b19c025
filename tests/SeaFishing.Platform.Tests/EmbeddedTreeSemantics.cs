using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Tests;

/// <summary>The tree's promises, kept by the file in the data folder.</summary>
public sealed class EmbeddedTreeSemantics() : TreeSemantics(new EmbeddedStore())
{
    [Fact]
    public void An_update_that_fails_halfway_leaves_no_trace_and_the_next_one_works()
    {
        var purchase = new Dictionary<string, object?> { ["_gold"] = 100, ["rod/3"] = 1 };

        Faults.FailMidWrite();
        AssertRefused("middle", done => Own.Update(purchase, done));

        Assert.True(Await(done => Own.Update(purchase, done)).Succeeded);
    }

    [Fact]
    public void A_request_that_meets_an_unexpected_error_is_answered_and_the_next_one_works()
    {
        using var log = new LogCapture();

        Faults.Crash();
        AssertRefused("Injected crash.", done => Own.Set(1, done));

        Assert.True(log.Mentions("Injected crash."));
        Assert.True(Await(done => Own.Set(2, done)).Succeeded);
    }

    private FaultInjector Faults => ((EmbeddedDatabase)Database).Faults;

    private sealed class EmbeddedStore : ITestStore
    {
        private readonly TempFolder _folder = new();
        private readonly List<EmbeddedDatabase> _opened = [];

        public ICloudDatabase Operator => _opened[0].Operator;

        public (ICloudDatabase Database, ICloudAuthentication Authentication) Open(Account account)
        {
            var database = new EmbeddedDatabase(_folder.Root);
            _opened.Add(database);
            Assert.True(Await(done => database.SignIn(new TokenAuthority(_folder.Root).Issue(account), done)).Succeeded);
            return (database, database);
        }

        public void Dispose()
        {
            foreach (EmbeddedDatabase database in _opened)
                database.Dispose();
            _folder.Dispose();
        }
    }
}
