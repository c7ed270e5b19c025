using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.CloudDb.Remote;

/// <summary>
/// The tree on a shared game server. Requests go out one at a time, in the order sent, from a thread of its own, so the
/// frame never waits for the network and a later write never overtakes an earlier one.
/// </summary>
public sealed class RemoteDatabase : IGameStore
{
    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly ServerConnection _connection;
    private readonly WorkerThread _worker = new("Server");

    // Only the worker touches it, so a write sent before a sign-out still goes with the account's token.
    private string? _token;

    public RemoteDatabase(ServerConnection connection) => _connection = connection;

    /// <summary>A server has no file of the game's to move aside.</summary>
    public string? DamagedFile => null;

    /// <summary>Whether a write is stored is known only when the server answers it.</summary>
    public bool CanWrite => true;

    public event Action<WriteFailure>? WriteFailed;

    public void Send(DbRequest request, Action<Outcome<Snapshot>>? done) => Enqueue(done, () =>
    {
        bool isWrite = request.Operation != DbOperation.Read;
        if (_token is null)
        {
            if (isWrite)
                WriteFailed?.Invoke(WriteFailure.NobodySignedIn);
            return Outcome.Failure<Snapshot>("Permission denied: nobody is signed in.");
        }

        // Refused here in the server's words, before a text that the wire's JSON cannot carry whole is sent at all: it
        // would arrive with a replacement mark in the place of half a surrogate pair.
        try
        {
            DbRequestCheck.Validate(request);
            foreach (string json in request.Changes.Select(change => change.Json).Append(request.ExpectedJson))
                _ = StrictUtf8.GetByteCount(json);
        }
        catch (DbRefusal refusal)
        {
            return Outcome.Failure<Snapshot>(refusal.Message);
        }
        catch (System.Text.EncoderFallbackException)
        {
            return Outcome.Failure<Snapshot>("Invalid JSON: the text holds half of a surrogate pair.");
        }

        // A write that is sent again after a lost answer must not be applied twice: the server remembers its id.
        string? id = request.Operation == DbOperation.Read ? null : Guid.NewGuid().ToString("N");
        Outcome<WireAnswer> answer = _connection.Post<WireRequest, WireAnswer>(Wire.DatabaseRoute, WireRequest.Of(request, id), _token);
        if (answer.Succeeded)
            return answer.Value.ToOutcome();
        if (!isWrite)
            return Outcome.Failure<Snapshot>(answer.Reason);

        // The server did not say no to the write: it could not be asked, so the player must be told.
        WriteFailed?.Invoke(WriteFailure.NotStored);
        return Outcome.Failure<Snapshot>($"{answer.Reason} Whether the write was stored is not known.");
    });

    public void SignIn(string idToken, Action<Outcome<Account>> done) => Enqueue(done, () =>
    {
        Outcome<WireAccount> account = _connection.Post<object, WireAccount>(Wire.SessionRoute, new { }, idToken);
        if (!account.Succeeded)
            return Outcome.Failure<Account>(account.Reason);
        _token = idToken;
        return Outcome.Success(account.Value.ToAccount());
    });

    public void SignOut() => _worker.TryPost(() => _token = null);

    public void WaitUntilIdle() => _worker.WaitUntilIdle();

    /// <summary>Tries what is still queued once more, then stops.</summary>
    public void Dispose()
    {
        _connection.Close();
        _worker.Dispose();
        _connection.Dispose();
    }

    private void Enqueue<T>(Action<Outcome<T>>? done, Func<Outcome<T>> work)
    {
        bool accepted = _worker.TryPost(() =>
        {
            Outcome<T> outcome = work();
            if (done is null && !outcome.Succeeded)
                Log.Warning($"A write was lost: {outcome.Reason}");
            done?.Invoke(outcome);
        });
        if (!accepted)
            done?.Invoke(new Outcome<T>(OutcomeStatus.Cancelled, "The database is closed."));
    }
}
