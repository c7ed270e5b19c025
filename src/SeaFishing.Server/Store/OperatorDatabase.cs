using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Server.Store;

/// <summary>The store as its operator sees it: no access rules, and every request answered before the call returns.</summary>
internal sealed class OperatorDatabase(TreeStore store) : ICloudDatabase
{
    public void Send(DbRequest request, Action<Outcome<Snapshot>>? done)
    {
        Outcome<Snapshot> outcome = store.Execute(request, accountId: null, requestId: null);
        done?.Invoke(outcome);
    }
}
