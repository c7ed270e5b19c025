using Microsoft.Data.Sqlite;
using SeaFishing.Platform.SignIn;
using Fault = SeaFishing.Platform.CloudDb.Embedded.FaultInjector.Fault;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>The cloud database without a cloud: one file in the data folder, behind the checks that a hosted one would make.</summary>
public sealed class EmbeddedDatabase : ICloudDatabase, ICloudAuthentication, IDisposable
{
    public const string FileName = "database.sqlite";

    private readonly SqliteTree _tree;
    private readonly TokenAuthority _tokens;
    private readonly DatabaseOptions _options;
    private readonly WorkerThread _worker;

    // Null while nobody is signed in. Only the worker touches it, so a write sent before a sign-out is still the account's.
    private AccessRules? _rules;

    /// <exception cref="IOException">The folder cannot hold a database.</exception>
    public EmbeddedDatabase(string dataFolder, DatabaseOptions? options = null)
    {
        Directory.CreateDirectory(dataFolder);
        _options = options ?? new DatabaseOptions();
        _tokens = new TokenAuthority(dataFolder);
        _tree = DatabaseFile.Open(Path.Combine(dataFolder, FileName), _options, out string? movedAsideTo);
        DamagedFile = movedAsideTo;
        Operator = new OperatorAccess(this);
        _worker = new WorkerThread("Database");
    }

    /// <summary>Where the previous database went, when it could not be read and this one was started in its place.</summary>
    public string? DamagedFile { get; }

    /// <summary>The same tree without access rules or injected faults, for whoever owns the file.</summary>
    public ICloudDatabase Operator { get; }

    public FaultInjector Faults { get; } = new();

    public void Send(DbRequest request, Action<Outcome<Snapshot>>? done)
    {
        Faults.Record(request);
        Fault fault = Faults.Next();
        Enqueue(fault, done, () => Execute(request, _rules ?? throw new DbRefusal("Permission denied: nobody is signed in."), fault));
    }

    public void SignIn(string idToken, Action<Outcome<Account>> done) => Enqueue(Faults.Next(), done, () =>
    {
        Account account = _tokens.Verify(idToken) ?? throw new DbRefusal("The ID token is not valid.");
        _rules = new AccessRules(account.Id, _options.EventCoupons);
        return account;
    });

    public void SignOut() => _worker.TryPost(() => _rules = null);

    /// <summary>Blocks until every request sent so far has been carried out.</summary>
    public void WaitUntilIdle() => _worker.WaitUntilIdle();

    /// <summary>Stores the writes that are still waiting, then closes the file.</summary>
    public void Dispose()
    {
        _worker.Dispose();
        _tree.Dispose();
    }

    private static void Validate(DbRequest request)
    {
        foreach (string key in request.Changes.SelectMany(change => change.Path.Keys).Concat(request.Path.Keys))
            DbKey.Checked(key);

        // Once sorted, a path is followed directly by the paths within it.
        string[] rows = [.. request.Changes.Select(change => SqliteTree.RowKey(change.Path)).Order(StringComparer.Ordinal)];
        for (int i = 1; i < rows.Length; i++)
        {
            if (rows[i].StartsWith(rows[i - 1], StringComparison.Ordinal))
                throw new DbRefusal($"The update's paths {rows[i - 1]} and {rows[i]} overlap.");
        }
    }

    private static Outcome<T> Attempt<T>(Fault fault, Func<T> work)
    {
        try
        {
            return fault switch
            {
                Fault.Fail => Outcome.Failure<T>("Injected failure."),
                Fault.Cancel => new Outcome<T>(OutcomeStatus.Cancelled, "Injected cancellation."),
                _ => Outcome.Success(work()),
            };
        }
        catch (Exception error) when (error is DbRefusal or SqliteException or IOException or UnauthorizedAccessException)
        {
            return Outcome.Failure<T>(error.Message);
        }
    }

    private void Enqueue<T>(Fault fault, Action<Outcome<T>>? done, Func<T> work)
    {
        bool accepted = _worker.TryPost(() =>
        {
            Outcome<T> outcome = Attempt(fault, work);
            if (done is null && !outcome.Succeeded)
                Log.Warning($"A write was lost: {outcome.Reason}");

            if (fault == Fault.Hold)
                Faults.KeepBack(() => _worker.TryPost(() => done?.Invoke(outcome)));
            else
                done?.Invoke(outcome);
        });
        if (!accepted)
            done?.Invoke(new Outcome<T>(OutcomeStatus.Cancelled, "The database is closed."));
    }

    /// <param name="rules">Null for the operator.</param>
    private Snapshot Execute(DbRequest request, AccessRules? rules, Fault fault)
    {
        Validate(request);
        if (request.Operation != DbOperation.Write && rules?.MayRead(request.Path) == false)
            throw new DbRefusal($"Permission denied: this account may not read /{request.Path}.");
        if (request.Operation == DbOperation.Read)
            return new Snapshot(request.Path.Key, _tree.Read(request.Path));

        object? found = null;
        _tree.InTransaction(() =>
        {
            if (request.Operation == DbOperation.CompareAndSet)
            {
                found = _tree.Read(request.Path);
                if (DbValue.ToJson(found) != DbValue.ToJson(DbValue.Parse(request.ExpectedJson)))
                    return;
            }

            foreach (DbChange change in request.Changes)
            {
                object? value = DbValue.Parse(change.Json);
                if (rules?.MayWrite(change.Path, value, _tree) == false)
                    throw new DbRefusal($"Permission denied: this account may not write /{change.Path}.");

                _tree.Replace(change.Path, value);
                if (fault == Fault.FailMidWrite)
                    throw new DbRefusal("Injected failure in the middle of a write.");
            }
        });
        return new Snapshot(request.Path.Key, found);
    }

    private sealed class OperatorAccess(EmbeddedDatabase database) : ICloudDatabase
    {
        public void Send(DbRequest request, Action<Outcome<Snapshot>>? done) =>
            database.Enqueue(Fault.None, done, () => database.Execute(request, rules: null, Fault.None));
    }
}
