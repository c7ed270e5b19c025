/*
 * Breaks the path between a game and its server at a chosen moment, then compares what the game
 * was told with what the tree holds. The tests kill a server process, drop one answer on its way
 * back, restart PostgreSQL under load, and age the table of remembered request ids. Games are
 * signed in before they write, and the operator's view or a later read gives the final state.
 * CompareAndSet serves as the probe for double application, because its answer carries the value
 * it found.
 */
using System.Collections.Concurrent;
using SeaFishing.Platform;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Server.Tests;

/// <summary>A server killed, a store restarted, an answer lost: every acknowledged write stays, and none is applied twice.</summary>
public sealed class CrashTests : IDisposable
{
    private static readonly Account Mina = Account.Local("mina");

    private readonly TestServer _server = new();

    [PostgresFact]
    public async Task Writes_acknowledged_before_the_server_is_killed_are_all_kept_and_none_is_half_applied()
    {
        // The writing task adds to this while the test thread polls its count, hence a concurrent
        // collection.
        var acknowledged = new ConcurrentBag<int>();
        string folder = _server.Folder.PathOf("killed");
        var first = new ServerProcess(_server.Connection, folder);
        // With a single attempt the write cut off by the kill comes back as failed, which ends the
        // writing loop.
        using (var game = new RemoteDatabase(new ServerConnection(first.Address) { Attempts = 1 }))
        {
            SignIn(game, first.Address);
            DbReference own = game.Child($"UserInformation/{Mina.Id}");
            var stream = Task.Run(() =>
            {
                for (int write = 0; write < 5000; write++)
                {
                    int number = write;
                    // Both leaves travel in one update, so a half-applied write would show as a
                    // number under a that is missing under b, or the reverse.
                    Outcome outcome = Outcome.WaitFor<Outcome>(done =>
                        own.Update(new Dictionary<string, object?> { [$"a/{number}"] = number, [$"b/{number}"] = number }, done));
                    if (!outcome.Succeeded)
                        return;
                    acknowledged.Add(number);
                }
            });

            // Waits for 200 of the 5000 writes so that the kill falls in mid-stream; after 60
            // seconds the kill comes regardless.
            SpinWait.SpinUntil(() => acknowledged.Count >= 200, TimeSpan.FromSeconds(60));
            first.Kill();
            // The list of acknowledged writes is final only once the task has ended, and the task
            // still uses the game that the closing brace disposes.
            await stream;
        }

        // The second process gets the same database, folder and port, so what it serves is what
        // the first one left.
        using var second = new ServerProcess(_server.Connection, folder, first.Port);
        first.Dispose();
        Snapshot tree = Outcome.WaitFor<Outcome<Snapshot>>(_server.Operator.Child($"UserInformation/{Mina.Id}").Read).Value;
        // A write may have been stored although its answer never arrived, so the tree may hold
        // more than was acknowledged, but not less. Numbers read back as long, hence the cast.
        Assert.All(acknowledged, number => Assert.Equal((long)number, tree.Child($"a/{number}").Value));
        Assert.Equal(tree.Child("a").Children.Select(leaf => leaf.Key), tree.Child("b").Children.Select(leaf => leaf.Key));
    }

    [PostgresFact]
    public void A_write_whose_answer_was_lost_is_applied_once_when_it_is_sent_again()
    {
        var lossy = new LosingAnswers(new SocketsHttpHandler());
        using var game = new RemoteDatabase(new ServerConnection(_server.Address, lossy));
        SignIn(game, _server.Address);
        DbReference counter = game.Child($"UserInformation/{Mina.Id}/counter");
        Outcome.WaitFor<Outcome>(done => counter.Set(0, done));
        // Taken after sign-in and the first Set, so the later count covers the swap alone.
        int sent = lossy.DatabaseRequests;

        lossy.ToLose = 1;
        Outcome<Snapshot> swap = Outcome.WaitFor<Outcome<Snapshot>>(done => counter.CompareAndSet(0L, 1L, done));

        // Had the second try been carried out anew, it would have found 1 and left the counter as it was, as if it had lost.
        Assert.Equal((true, 0L), (swap.Succeeded, swap.Value.Value));
        // The swap made two requests: one whose answer was dropped, and its repeat.
        Assert.Equal(sent + 2, lossy.DatabaseRequests);
        Assert.Equal(1L, Outcome.WaitFor<Outcome<Snapshot>>(counter.Read).Value.Value);
    }

    [PostgresFact]
    public async Task While_PostgreSQL_restarts_requests_fail_cleanly_and_afterwards_the_server_answers_again()
    {
        // A cluster of its own is restarted here, because the default constructor's shared one may
        // be serving other tests.
        using var server = new TestServer(PrivatePostgres.StartOwn());
        RemoteDatabase game = server.Connect(Mina, server.Folder.PathOf("game"));
        DbReference counter = game.Child($"UserInformation/{Mina.Id}/counter");
        Outcome.WaitFor<Outcome>(done => counter.Set(0, done));
        (long counted, int contradicted) = (0, 0);

        var load = Task.Run(() =>
        {
            for (int round = 0; round < 400; round++)
            {
                // The answer holds the value found. With counted at 7, finding 7 means the swap
                // took effect and 8 comes next. After a failure it is unknown whether the write
                // was stored, so the counter is read anew.
                Outcome<Snapshot> swap = Outcome.WaitFor<Outcome<Snapshot>>(done => counter.CompareAndSet(counted, counted + 1, done));
                if (!swap.Succeeded)
                    counted = (long)Outcome.WaitFor<Outcome<Snapshot>>(counter.Read).Value.Value!;
                else if (Equals(swap.Value.Value, counted))
                    counted++;
                else
                    contradicted++;
            }
        });
        // Gives the swaps time to get going, so that the restart meets requests under way.
        await Task.Delay(300);
        server.Cluster.Restart();
        await load;

        // This game alone changes the counter: a swap that found another value was a write applied twice.
        Assert.Equal(0, contradicted);
        Assert.Equal(counted, Outcome.WaitFor<Outcome<Snapshot>>(counter.Read).Value.Value);
        Assert.True(Outcome.WaitFor<Outcome>(done => counter.Set(-1, done)).Succeeded, "The server reconnects on its own.");
    }

    [PostgresFact]
    public void A_request_id_is_remembered_while_a_client_may_send_it_again_and_forgotten_after()
    {
        using var connection = new Npgsql.NpgsqlConnection(_server.Connection);
        connection.Open();
        // One id is two hours old and the other new, on either side of the one-hour limit used
        // below.
        using (var remember = new Npgsql.NpgsqlCommand(
            "INSERT INTO requests (id, answer, at) VALUES ('mina/old', 'null', now() - interval '2 hours'), ('mina/new', 'null', now())", connection))
        {
            remember.ExecuteNonQuery();
        }

        _server.Store.ForgetRequestsOlderThan(TimeSpan.FromHours(1));

        // string_agg joins the remaining ids into one value, so a single scalar shows both what
        // stayed and what went.
        using var remembered = new Npgsql.NpgsqlCommand("SELECT string_agg(id, ',' ORDER BY id) FROM requests WHERE id LIKE 'mina/%'", connection);
        Assert.Equal("mina/new", remembered.ExecuteScalar());
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Works in two steps: the services obtain an id token from the server, then the game opens its
    /// session with it. The address is a parameter because a killed server's process listens
    /// elsewhere than _server.
    /// </summary>
    private void SignIn(RemoteDatabase game, Uri server)
    {
        var services = new ServerGameServices(Mina, _server.Folder.PathOf("game"), new ServerConnection(server));
        services.Activate(new SignInOptions(RequestIdToken: true));
        Outcome signedIn = Outcome.WaitFor<Outcome>(services.SignIn);
        Assert.True(signedIn.Succeeded, signedIn.Reason);
        Assert.True(Outcome.WaitFor<Outcome<Account>>(done => game.SignIn(services.IdToken, done)).Succeeded);
    }

    /// <summary>Passes requests on to the server and loses answers, as a connection that drops at the wrong moment does.</summary>
    private sealed class LosingAnswers(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        public int ToLose { get; set; }

        public int DatabaseRequests { get; private set; }

        protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The inner handler finishes first, so the server has already done the work when the
            // answer is thrown away. Sign-in requests have other routes and are neither counted
            // nor lost.
            HttpResponseMessage response = base.Send(request, cancellationToken);
            if (request.RequestUri?.AbsolutePath != Wire.DatabaseRoute)
                return response;
            DatabaseRequests++;
            if (ToLose == 0)
                return response;
            ToLose--;
            response.Dispose();
            throw new HttpRequestException("The connection dropped before the answer came.");
        }
    }
}
