using System.Diagnostics;
using Npgsql;

namespace SeaFishing.Testing;

/// <summary>
/// A PostgreSQL cluster of the tests' own, in a temporary folder, reached through a socket there, and stopped and removed
/// when the process that made it ends, however it ends. Each test takes a database of its own in it. PostgreSQL refuses to
/// run as root, so as root the cluster belongs to the postgres user that Debian's package makes. For tests and benchmarks.
/// </summary>
public sealed class PrivatePostgres
{
    private static readonly Lazy<PrivatePostgres> Shared = new(() => new PrivatePostgres(synced: false));
    private static int _databases;

    private readonly string _folder;
    private readonly string _bin;
    private readonly bool _synced;

    /// <param name="synced">
    /// Whether every commit waits for the disk, as a real store's does. Tests need not: a commit still reaches the kernel
    /// before it is answered, so it survives PostgreSQL's or the server's crash, though not the machine's.
    /// </param>
    private PrivatePostgres(bool synced)
    {
        _synced = synced;
        _bin = Binaries ?? throw new InvalidOperationException("PostgreSQL is not installed.");
        _folder = Directory.CreateTempSubdirectory("seafishing-pg-").FullName;
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        if (IsRoot)
            Run("chown", "-R", "postgres:postgres", _folder);

        AsOwner("initdb", "-D", data, "-U", "postgres", "--auth=trust", "--no-sync", "-E", "UTF8", "--locale=C");
        Start();
        WatchOwner();
        Admin = $"Host={_folder};Username=postgres;Database=postgres;Pooling=false";
    }

    /// <summary>Where the machine's PostgreSQL programs are, the newest version first; null where there are none.</summary>
    public static string? Binaries { get; } = Directory.Exists("/usr/lib/postgresql")
        ? Directory.GetDirectories("/usr/lib/postgresql").Select(folder => Path.Combine(folder, "bin"))
            .Where(bin => File.Exists(Path.Combine(bin, "initdb"))).OrderDescending(StringComparer.Ordinal).FirstOrDefault()
        : null;

    public static PrivatePostgres Instance => Shared.Value;

    /// <summary>A cluster apart from the one that the other tests share, for a test that stops it or a benchmark.</summary>
    /// <param name="synced">Whether every commit waits for the disk, as a real store's does.</param>
    public static PrivatePostgres StartOwn(bool synced = false) => new(synced);

    private static bool IsRoot => OperatingSystem.IsLinux() && Environment.UserName == "root";

    public string Admin { get; }

    /// <summary>A new, empty database; its connection string.</summary>
    public string NewDatabase()
    {
        string name = $"test{Interlocked.Increment(ref _databases)}";
        using (var connection = new NpgsqlConnection(Admin))
        {
            connection.Open();
            using var create = new NpgsqlCommand($"CREATE DATABASE {name}", connection);
            create.ExecuteNonQuery();
        }

        return $"Host={_folder};Username=postgres;Database={name}";
    }

    /// <summary>Stops the cluster at once, as a crash would, and starts it again.</summary>
    public void Restart()
    {
        AsOwner("pg_ctl", "-D", Path.Combine(_folder, "data"), "-m", "immediate", "-w", "stop");
        Start();
    }

    /// <summary>Starts the cluster on its socket alone; on a busy machine that can take a while.</summary>
    private void Start()
    {
        string log = Path.Combine(_folder, "log");
        try
        {
            AsOwner("pg_ctl", "-D", Path.Combine(_folder, "data"), "-l", log, "-w", "-t", "180", "-o",
                $"-k {_folder} -c listen_addresses='' -c max_connections=300 -c shared_buffers=32MB -c max_wal_size=64MB -c min_wal_size=32MB"
                + (_synced ? "" : " -c fsync=off -c full_page_writes=off"),
                "start");
        }
        catch (InvalidOperationException error)
        {
            string told = File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(20)) : "";
            throw new InvalidOperationException($"{error.Message}\nPostgreSQL's log:\n{told}", error);
        }
    }

    /// <summary>Drops a database that <see cref="NewDatabase"/> made, once its test is done with it.</summary>
    public void DropDatabase(string connection)
    {
        string name = new NpgsqlConnectionStringBuilder(connection).Database!;
        NpgsqlConnection.ClearAllPools();
        using var admin = new NpgsqlConnection(Admin);
        admin.Open();
        using var drop = new NpgsqlCommand($"DROP DATABASE IF EXISTS {name} WITH (FORCE)", admin);
        drop.ExecuteNonQuery();
    }

    /// <summary>
    /// A test runner ends its test process without letting it clean up, so a shell of its own waits for the process to go and
    /// then stops the cluster and removes its folder.
    /// </summary>
    private void WatchOwner()
    {
        string stop = $"{Path.Combine(_bin, "pg_ctl")} -D {Path.Combine(_folder, "data")} -m immediate -w stop";
        string asOwner = IsRoot ? $"runuser -u postgres -- {stop}" : stop;
        var watcher = new ProcessStartInfo("/bin/sh")
        {
            ArgumentList = { "-c", $"while kill -0 {Environment.ProcessId} 2>/dev/null; do sleep 1; done; {asOwner} >/dev/null 2>&1; rm -rf {_folder}" },
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process.Start(watcher)?.Dispose();
    }

    private void AsOwner(string program, params string[] arguments)
    {
        string path = Path.Combine(_bin, program);
        if (IsRoot)
            Run("runuser", ["-u", "postgres", "--", path, .. arguments]);
        else
            Run(path, arguments);
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start)!;
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        string error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {error}{output.Result}");
    }
}
