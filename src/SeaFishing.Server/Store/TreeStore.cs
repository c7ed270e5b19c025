using System.Data;
using Npgsql;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using static SeaFishing.Platform.CloudDb.LeafRows;

namespace SeaFishing.Server.Store;

/// <summary>
/// The game's tree in PostgreSQL, laid out as the embedded store lays it out (<see cref="LeafRows"/>), behind the same checks
/// and access rules. Every write is one serializable transaction, so two racing writers of one node get one winner, and a
/// write that carries a request id is applied once however often it arrives.
/// </summary>
internal sealed class TreeStore(NpgsqlDataSource source, IReadOnlyCollection<string> eventCoupons)
{
    // Racing transactions that PostgreSQL refused to interleave are run again; each time one of them has gone through.
    private const int MostTries = 50;

    public NpgsqlDataSource Source => source;

    /// <summary>Carries out one request on behalf of an account, or of the operator when <paramref name="accountId"/> is null.</summary>
    /// <exception cref="StoreUnavailableException">PostgreSQL cannot be reached; nothing is known to have changed.</exception>
    public Outcome<Snapshot> Execute(DbRequest request, string? accountId, string? requestId)
    {
        AccessRules? rules = accountId is null ? null : new AccessRules(accountId, eventCoupons);
        try
        {
            DbRequestCheck.Validate(request, rules);

            using NpgsqlConnection connection = Open();
            if (request.Operation == DbOperation.Read)
                return Outcome.Success(new Snapshot(request.Path.Key, Read(connection, null, request.Path)));

            return Outcome.Success(new Snapshot(request.Path.Key, WriteOnce(connection, request, rules, requestId)));
        }
        catch (Exception error) when (error is DbRefusal or DbDamage)
        {
            return Outcome.Failure<Snapshot>(error.Message);
        }
    }

    public static object? Read(NpgsqlConnection connection, NpgsqlTransaction? transaction, DbPath path)
    {
        string prefix = RowKey(path);
        using var select = new NpgsqlCommand(
            "SELECT path, json, sum FROM leaves WHERE path >= $1 AND path < $2 ORDER BY path", connection, transaction)
        {
            Parameters = { new() { Value = prefix }, new() { Value = EndOf(prefix) } },
        };
        using NpgsqlDataReader rows = select.ExecuteReader();
        var node = new Node(prefix);
        while (rows.Read())
        {
            string row = rows.GetString(0);
            string? fault = LeafFault(row, rows.GetString(1), rows.GetInt64(2), checksSum: true, out object? leaf) ?? node.Add(row, leaf!);
            if (fault is not null)
                throw new DbDamage($"The database is damaged: {row} {fault}.");
        }

        return node.Value;
    }

    public static void Replace(NpgsqlConnection connection, NpgsqlTransaction transaction, DbPath path, object? value)
    {
        string prefix = RowKey(path);

        // The commonest write by far. A leaf has nothing above or below it to clear away.
        if (value is not (null or Branch))
        {
            string json = LeafJson(prefix, value);
            if (Run(connection, transaction, "UPDATE leaves SET json = $2, sum = $3 WHERE path = $1", prefix, json, SumOf(prefix, json)) == 1)
                return;
        }

        Run(connection, transaction, "DELETE FROM leaves WHERE path >= $1 AND path < $2", prefix, EndOf(prefix));
        if (value is null)
            return;

        // A leaf on the way down makes room for the branch that grows in its place.
        var above = new List<string>();
        for (int slash = 0; slash < prefix.Length - 1; slash = prefix.IndexOf('/', slash + 1))
            above.Add(prefix[..(slash + 1)]);
        Run(connection, transaction, "DELETE FROM leaves WHERE path = ANY($1)", (object)above.ToArray());

        var (paths, jsons, sums) = (new List<string>(), new List<string>(), new List<long>());
        Flatten(prefix, value, (row, json) =>
        {
            paths.Add(row);
            jsons.Add(json);
            sums.Add(SumOf(row, json));
        });
        Run(connection, transaction, "INSERT INTO leaves SELECT * FROM unnest($1::text[], $2::text[], $3::bigint[])",
            paths.ToArray(), jsons.ToArray(), sums.ToArray());
    }

    /// <summary>Adds a leaf under its row key to a tree that has nothing there, as an import does: one row, nothing to clear.</summary>
    public static void AddLeaf(NpgsqlConnection connection, NpgsqlTransaction transaction, string rowKey, object leaf) =>
        Flatten(rowKey, leaf, (row, json) =>
            Run(connection, transaction, "INSERT INTO leaves VALUES ($1, $2, $3)", row, json, SumOf(row, json)));

    /// <summary>Whether a leaf lies at the row key or under it.</summary>
    public static bool Holds(NpgsqlConnection connection, NpgsqlTransaction transaction, string rowKey)
    {
        using var exists = new NpgsqlCommand(
            "SELECT EXISTS (SELECT 1 FROM leaves WHERE path >= $1 AND path < $2)", connection, transaction)
        {
            Parameters = { new() { Value = rowKey }, new() { Value = EndOf(rowKey) } },
        };
        return exists.ExecuteScalar() is true;
    }

    /// <summary>Every row in key order, each with what is wrong with it or null, checked as the embedded store checks its own.</summary>
    public static IEnumerable<(string Row, string Json, string? Fault)> Rows(NpgsqlConnection connection) =>
        Checked(StoredRows(connection), checksSum: true);

    /// <summary>Forgets the request ids that no client can still be sending again.</summary>
    /// <remarks>Aged by PostgreSQL's clock, which stamped them, so that a server whose clock runs ahead forgets none too early.</remarks>
    public void ForgetRequestsOlderThan(TimeSpan age)
    {
        using NpgsqlConnection connection = Open();
        using var forget = new NpgsqlCommand("DELETE FROM requests WHERE at < now() - $1", connection) { Parameters = { new() { Value = age } } };
        forget.ExecuteNonQuery();
    }

    /// <summary>Runs the work in one serializable transaction, again while PostgreSQL refuses it for a racing one.</summary>
    public static T InTransaction<T>(NpgsqlConnection connection, Func<NpgsqlTransaction, T> work)
    {
        for (int attempt = 1; ; attempt++)
        {
            using NpgsqlTransaction transaction = connection.BeginTransaction(IsolationLevel.Serializable);
            try
            {
                T result = work(transaction);
                transaction.Commit();
                return result;
            }
            catch (PostgresException error) when (IsRace(error) && attempt < MostTries)
            {
                // Disposing rolls back what is still open; a refused commit has ended the transaction already.
                Thread.Sleep(Random.Shared.Next(1, 1 + (4 * attempt)));
            }
        }
    }

    public NpgsqlConnection Open()
    {
        try
        {
            return source.OpenConnection();
        }
        catch (Exception error) when (error is NpgsqlException or TimeoutException)
        {
            throw new StoreUnavailableException(error);
        }
    }

    private static object? WriteOnce(NpgsqlConnection connection, DbRequest request, AccessRules? rules, string? requestId)
    {
        try
        {
            return InTransaction(connection, transaction =>
            {
                if (requestId is not null && Answered(connection, transaction, requestId) is { } earlier)
                    return DbValue.Parse(earlier);

                object? found = DbWrites.Apply(
                    request, rules, path => Read(connection, transaction, path), (path, value) => Replace(connection, transaction, path, value));
                if (requestId is not null)
                    Run(connection, transaction, "INSERT INTO requests (id, answer) VALUES ($1, $2)", requestId, DbValue.ToJson(found));
                return found;
            });
        }
        catch (Exception error) when (error is NpgsqlException { IsTransient: true } or TimeoutException)
        {
            throw new StoreUnavailableException(error);
        }
    }

    private static IEnumerable<(string Row, string Json, long Sum)> StoredRows(NpgsqlConnection connection)
    {
        using var select = new NpgsqlCommand("SELECT path, json, sum FROM leaves ORDER BY path", connection);
        using NpgsqlDataReader rows = select.ExecuteReader();
        while (rows.Read())
            yield return (rows.GetString(0), rows.GetString(1), rows.GetInt64(2));
    }

    private static string? Answered(NpgsqlConnection connection, NpgsqlTransaction transaction, string requestId)
    {
        using var select = new NpgsqlCommand("SELECT answer FROM requests WHERE id = $1", connection, transaction)
        {
            Parameters = { new() { Value = requestId } },
        };
        return select.ExecuteScalar() as string;
    }

    private static bool IsRace(PostgresException error) =>
        error.SqlState is PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.UniqueViolation;

    private static int Run(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql, params object[] arguments)
    {
        using var command = new NpgsqlCommand(sql, connection, transaction);
        foreach (object argument in arguments)
            command.Parameters.Add(new NpgsqlParameter { Value = argument });
        return command.ExecuteNonQuery();
    }
}

/// <summary>PostgreSQL did not answer. The request may be sent again; a write carries its id, so it is never applied twice.</summary>
internal sealed class StoreUnavailableException(Exception cause) : Exception($"The store cannot be reached: {cause.Message}", cause);
