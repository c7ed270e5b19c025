using Npgsql;

namespace SeaFishing.Server.Store;

/// <summary>
/// The tables, made by the server at its start. A change of schema is a new step at the end of <see cref="Steps"/>, never an
/// edit of an old one: a store remembers how many steps it has taken. Plain SQL only, which every engine that speaks
/// PostgreSQL's protocol accepts.
/// </summary>
internal static class Schema
{
    private static readonly string[] Steps =
    [
        // The tree, a row per leaf. "C" orders keys byte by byte, as the embedded store does, so a subtree is one range.
        """
        CREATE TABLE leaves (path TEXT COLLATE "C" PRIMARY KEY, json TEXT NOT NULL, sum BIGINT NOT NULL);
        CREATE TABLE accounts (id TEXT PRIMARY KEY, email TEXT NOT NULL, credential BYTEA NOT NULL);
        CREATE TABLE requests (id TEXT PRIMARY KEY, answer TEXT NOT NULL, at TIMESTAMPTZ NOT NULL DEFAULT now());
        CREATE INDEX requests_at ON requests (at);
        """,
    ];

    public static int Version => Steps.Length;

    /// <summary>The store on the source, brought up to this build's schema; a new one starts with the given event coupons.</summary>
    /// <exception cref="InvalidOperationException">The store was made by a newer build.</exception>
    public static TreeStore Migrated(NpgsqlDataSource source, IReadOnlyList<string> eventCoupons)
    {
        Migrate(source, new SeaFishing.Platform.CloudDb.Embedded.DatabaseOptions { EventCoupons = eventCoupons }.SeedJson);
        return new TreeStore(source, eventCoupons);
    }

    /// <summary>Brings the store up to this build's schema and seeds a new one's tree.</summary>
    /// <exception cref="InvalidOperationException">The store was made by a newer build.</exception>
    public static void Migrate(NpgsqlDataSource source, string seedJson)
    {
        using NpgsqlConnection connection = source.OpenConnection();
        using (var table = new NpgsqlCommand("CREATE TABLE IF NOT EXISTS schema_version (version INT NOT NULL)", connection))
            table.ExecuteNonQuery();

        using NpgsqlTransaction transaction = connection.BeginTransaction();

        // Two servers starting at once on a new store: the second waits here and then finds the steps taken.
        using (var lockTable = new NpgsqlCommand("LOCK TABLE schema_version IN EXCLUSIVE MODE", connection, transaction))
            lockTable.ExecuteNonQuery();
        using var read = new NpgsqlCommand("SELECT max(version) FROM schema_version", connection, transaction);
        int current = read.ExecuteScalar() is int version ? version : 0;
        if (current > Version)
            throw new InvalidOperationException($"The store has schema {current}, newer than this server's {Version}: run a newer server.");

        for (int step = current; step < Steps.Length; step++)
        {
            using var migrate = new NpgsqlCommand(Steps[step], connection, transaction);
            migrate.ExecuteNonQuery();
        }

        if (current == 0)
            TreeStore.Replace(connection, transaction, SeaFishing.Platform.CloudDb.DbPath.Root, SeaFishing.Platform.CloudDb.DbValue.Parse(seedJson));
        if (current != Version)
        {
            using var record = new NpgsqlCommand($"DELETE FROM schema_version; INSERT INTO schema_version VALUES ({Version})", connection, transaction);
            record.ExecuteNonQuery();
        }

        transaction.Commit();
    }
}
