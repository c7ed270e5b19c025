using System.Diagnostics;
using Npgsql;

namespace SeaFishing.Testing;

/// <summary>
/// A PostgreSQL cluster of the tests' own, in a temporary folder, reached through a socket there and stopped when the tests
/// end. Each test takes a database of its own in it. PostgreSQL refuses to run as root, so as root the cluster belongs to
/// the postgres user that Debian's package makes. For tests and benchmarks.
/// </summary>
public sealed class PrivatePostgres
{
    private static readonly Lazy<PrivatePostgres> Shared = new(() => new PrivatePostgres());
    private static int _databases;

    private readonly string _folder;
    private readonly string _bin;

    private PrivatePostgres()
    {
        _bin = Binaries ?? throw new InvalidOperationException("PostgreSQL is not installed.");
        _folder = Directory.CreateTempSubdirectory("seafishing-pg-").FullName;
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        if (IsRoot)
            Run("chown", "-R", "postgres:postgres", _folder);

        AsOwner("initdb", "-D", data, "-U", "postgres", "--auth=trust", "--no-sync", "-E", "UTF8", "--locale=C");
        AsOwner("pg_ctl", "-D", data, "-l", Path.Combine(_folder, "log"), "-w", "-t", "60", "-o",
            $"-k {_folder} -c listen_addresses='' -c fsync=on -c max_connections=400 -c shared_buffers=64MB", "start");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        Admin = $"Host={_folder};Username=postgres;Database=postgres;Pooling=false";
    }

    /// <summary>Where the machine's PostgreSQL programs are, the newest version first; null where there are none.</summary>
    public static string? Binaries { get; } = Directory.Exists("/usr/lib/postgresql")
        ? Directory.GetDirectories("/usr/lib/postgresql").Select(folder => Path.Combine(folder, "bin"))
            .Where(bin => File.Exists(Path.Combine(bin, "initdb"))).OrderDescending(StringComparer.Ordinal).FirstOrDefault()
        : null;

    public static PrivatePostgres Instance => Shared.Value;

    /// <summary>A cluster apart from the one that the other tests share, for a test that stops it.</summary>
    public static PrivatePostgres StartOwn() => new();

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
        string data = Path.Combine(_folder, "data");
        AsOwner("pg_ctl", "-D", data, "-m", "immediate", "-w", "stop");
        AsOwner("pg_ctl", "-D", data, "-l", Path.Combine(_folder, "log"), "-w", "-t", "60", "-o",
            $"-k {_folder} -c listen_addresses='' -c max_connections=400", "start");
    }

    private void Stop()
    {
        try
        {
            AsOwner("pg_ctl", "-D", Path.Combine(_folder, "data"), "-m", "immediate", "-w", "stop");
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            // The folder is a temporary one; nothing depends on it once the tests have ended.
        }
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
