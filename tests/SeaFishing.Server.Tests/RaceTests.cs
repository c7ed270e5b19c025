/*
 * Signs in 200 games, each with its own account, and lets them claim one nickname and then one
 * coupon at the same time. Each claim is a single conditional request that answers with the value
 * it found, so the winner is recognised from the answers and then checked against the tree.
 */
using SeaFishing.Platform;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Server.Tests;

/// <summary>Many players at once, each on a game of their own: what one of them may have, exactly one gets.</summary>
public sealed class RaceTests : IDisposable
{
    private const int Players = 200;

    private readonly TestServer _server = new();

    [PostgresFact]
    public async Task Of_two_hundred_players_racing_for_one_name_or_one_code_exactly_one_wins()
    {
        _server.Operator.Child("Coupon/once").Set(3000);
        RemoteDatabase[] games =
            [.. Enumerable.Range(0, Players).Select(player => _server.Connect(Account.Local($"player{player}"), _server.Folder.PathOf("game")))];
        // Index i is the same player here, in games and in the answers, which is how a winner is
        // traced to an account.
        var ids = Enumerable.Range(0, Players).Select(player => Account.Local($"player{player}").Id).ToArray();

        // A null expectation means the name must still be free for the swap to take effect.
        Snapshot[] names = await Task.WhenAll(games.Select((game, i) => Answer(done => game.Child("Nickname/mina").CompareAndSet(null, ids[i], done))));
        Snapshot[] codes = await Task.WhenAll(games.Select(game => Answer(done => game.Child("Coupon/once").TakeWholeNumber(5000, done))));

        // Each answers with what it found: only the winner found the name free, and only one found the code's gold.
        Snapshot winner = Assert.Single(names, found => !found.Exists);
        // WhenAll keeps the order of its tasks, so the winner's position among the answers is its
        // player number.
        string owner = ids[Array.IndexOf(names, winner)];
        Assert.All(names.Where(found => found.Exists), found => Assert.Equal(owner, found.Value));
        Assert.Equal(owner, Read(_server.Operator.Child("Nickname/mina")).Value);
        Assert.Single(codes, found => found.Value is 3000L);
        Assert.False(Read(_server.Operator.Child("Coupon/once")).Exists);
    }

    public void Dispose() => _server.Dispose();

    private static async Task<Snapshot> Answer(Action<Action<Outcome<Snapshot>>> request)
    {
        // Keeps the test's continuation off the thread that delivers the answer, which would
        // otherwise run it inside the callback.
        var answer = new TaskCompletionSource<Outcome<Snapshot>>(TaskCreationOptions.RunContinuationsAsynchronously);
        request(answer.SetResult);
        Outcome<Snapshot> outcome = await answer.Task;
        Assert.True(outcome.Succeeded, outcome.Reason);
        return outcome.Value;
    }

    private static Snapshot Read(DbReference node) => Outcome.WaitFor<Outcome<Snapshot>>(node.Read).Value;
}
