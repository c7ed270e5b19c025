using Microsoft.Data.Sqlite;
using SeaFishing.Platform.SignIn;
using Fault = SeaFishing.Platform.CloudDb.Embedded.FaultInjector.Fault;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>The cloud database without a cloud: one file in the data folder, behind the checks that a hosted one would make.</summary>
public sealed class EmbeddedDatabase : IGameStore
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
        _options = options ?? new DatabaseOptions();
        if (!_options.ReadOnly)
            CreateDataFolder(dataFolder);
        _tokens = new TokenAuthority(dataFolder);
        _tree = DatabaseFile.Open(Path.Combine(dataFolder, FileName), _options, out string? movedAsideTo);
        DamagedFile = movedAsideTo;
        CanWrite = !_tree.IsReadOnly;
        if (!CanWrite && !_options.ReadOnly)
            Log.Warning("The database cannot be written to. The game plays on, but nothing that happens now will be kept.");
        Operator = new OperatorAccess(this);
        _worker = new WorkerThread("Database");
    }

    /// <summary>Where the previous database went, when it could not be read and this one was started in its place.</summary>
    public string? DamagedFile { get; }

    /// <summary>False when the file cannot be written to, or was opened read-only: every write then fails.</summary>
    public bool CanWrite { get; }

    /// <summary>In a database opened read-only, the leaves found unreadable so far, each with what is wrong with it.</summary>
    public IReadOnlyList<string> DamagedLeaves
    {
        get
        {
            if (_tree.Broken is not { } broken)
                return [];
            lock (broken)
                return [.. broken];
        }
    }

    /// <summary>The same tree without access rules or injected faults, for whoever owns the file.</summary>
    public ICloudDatabase Operator { get; }

    public FaultInjector Faults { get; } = new();

    /// <summary>
    /// Raised, on the database's own thread, for each write that was not stored: the disk is full or fails, the file cannot
    /// be written, or nobody is signed in. A write refused for what it asks, such as another account's node, is not one.
    /// </summary>
    public event Action<WriteFailure>? WriteFailed;

    public void Send(DbRequest request, Action<Outcome<Snapshot>>? done)
    {
        Faults.Record(request);
        Fault fault = Faults.Next();
        Enqueue(fault, done, () => Execute(request, _rules ?? throw new NobodySignedIn(), fault), request.Operation != DbOperation.Read);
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

    /// <summary>Makes the data folder for its owner alone, whatever the process's file mask, and takes it back from others.</summary>
    /// <param name="closesToOthers">
    /// False before the folder is locked: a folder that another game holds is only to be looked at, not changed.
    /// </param>
    public static void CreateDataFolder(string dataFolder, bool closesToOthers = true)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dataFolder);
            return;
        }

        var folder = Directory.CreateDirectory(dataFolder, DatabaseFile.OwnerOnlyFolder);
        UnixFileMode mode = folder.UnixFileMode;
        if (!closesToOthers || (mode & ~DatabaseFile.OwnerOnlyFolder) == 0)
            return;

        // An older build made it readable by everyone. Only the others lose anything: a folder its owner cannot write stays so.
        try
        {
            folder.UnixFileMode = mode & DatabaseFile.OwnerOnlyFolder;
            Log.Info($"The data folder {dataFolder} was open to other users; it is now yours alone.");
        }
        catch (UnauthorizedAccessException error)
        {
            Log.Warning($"The data folder {dataFolder} is open to other users and cannot be closed to them: {error.Message}");
        }
    }

    /// <summary>Writes the whole tree as JSON, a row at a time. For the operator; it takes its turn among the requests.</summary>
    /// <exception cref="IOException">The tree cannot be read; in a database opened read-only, damaged leaves are left out.</exception>
    public void Export(Stream file) => AsOperator(() => TreeJson.Write(_tree.Rows(), file, Skipped));

    /// <summary>
    /// Replaces the whole tree with a JSON object read a row at a time, after exporting what was there to
    /// <paramref name="backup"/>, all in one transaction: a file that is refused changes nothing.
    /// </summary>
    /// <param name="backedUp">Called once the backup is whole and on the disk, before the tree is replaced.</param>
    /// <exception cref="IOException">The file holds no tree, or the database cannot be written.</exception>
    public void Import(Stream file, FileStream backup, Action backedUp) => AsOperator(() => _tree.InTransaction(() =>
    {
        TreeJson.Write(_tree.Rows(), backup, Skipped);
        backup.Flush(flushToDisk: true);
        backedUp();
        _tree.Clear();
        TreeJson.Read(file, _tree.AddLeaf, _tree.Holds);
    }));

    /// <summary>Checks every page of the file and every row of the tree, which takes a while on a large store.</summary>
    /// <returns>What is wrong; empty when nothing is.</returns>
    public IReadOnlyList<string> Check()
    {
        var faults = new List<string>();
        AsOperator(() =>
        {
            if (_tree.PageFault() is { } pages)
                faults.Add(pages);
            faults.AddRange(_tree.Rows().Where(row => row.Fault is not null).Select(row => $"{row.Row} {row.Fault}"));
        });
        return faults;
    }

    /// <summary>Stores the writes that are still waiting, then closes the file.</summary>
    public void Dispose()
    {
        _worker.Dispose();
        _tree.Dispose();
    }

    private static Outcome<T> Attempt<T>(Fault fault, Func<T> work, out WriteFailure? failure)
    {
        failure = fault == Fault.Fail ? WriteFailure.NotStored : null;
        try
        {
            return fault switch
            {
                Fault.Fail => Outcome.Failure<T>("Injected failure."),
                Fault.Cancel => new Outcome<T>(OutcomeStatus.Cancelled, "Injected cancellation."),
                Fault.Crash => throw new InvalidOperationException("Injected crash."),
                _ => Outcome.Success(work()),
            };
        }
        catch (Exception error)
        {
            // Whatever went wrong, the request is answered, or its sender would wait for ever.
            if (error is not (DbRefusal or DbDamage or SqliteException or IOException or UnauthorizedAccessException))
                Log.Exception(error);
            failure = error switch
            {
                NobodySignedIn => WriteFailure.NobodySignedIn,
                DbRefusal => null,
                _ => WriteFailure.NotStored,
            };
            return Outcome.Failure<T>(error.Message);
        }
    }

    private void Enqueue<T>(Fault fault, Action<Outcome<T>>? done, Func<T> work, bool isWrite = false)
    {
        bool accepted = _worker.TryPost(() =>
        {
            Outcome<T> outcome = Attempt(fault, work, out WriteFailure? failure);
            if (done is null && !outcome.Succeeded)
                Log.Warning($"A write was lost: {outcome.Reason}");
            if (isWrite && failure is { } kind)
                WriteFailed?.Invoke(kind);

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
        DbRequestCheck.Validate(request, rules);
        if (request.Operation == DbOperation.Read)
            return new Snapshot(request.Path.Key, _tree.Read(request.Path));

        object? found = null;
        _tree.InTransaction(() => found = DbWrites.Apply(request, rules, _tree.Read, (path, value) =>
        {
            _tree.Replace(path, value);
            if (fault == Fault.FailMidWrite)
                throw new IOException("Injected failure in the middle of a write.");
        }));
        return new Snapshot(request.Path.Key, found);
    }

    private void Skipped(string row)
    {
        if (_tree.Broken is not { } broken)
            throw new DbDamage($"The database is damaged: {row}.");
        lock (broken)
            broken.Add(row);
    }

    private void AsOperator(Action work)
    {
        Outcome<bool> outcome = Outcome.WaitFor<Outcome<bool>>(done => Enqueue(Fault.None, done, () =>
        {
            work();
            return true;
        }));
        if (!outcome.Succeeded)
            throw new IOException(outcome.Reason);
    }

    private sealed class OperatorAccess(EmbeddedDatabase database) : ICloudDatabase
    {
        public void Send(DbRequest request, Action<Outcome<Snapshot>>? done) =>
            database.Enqueue(Fault.None, done, () => database.Execute(request, rules: null, Fault.None), request.Operation != DbOperation.Read);
    }
}

/// <summary>A request of an account, sent while none is signed in.</summary>
internal sealed class NobodySignedIn() : DbRefusal("Permission denied: nobody is signed in.");
