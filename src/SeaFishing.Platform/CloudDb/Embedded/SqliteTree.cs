using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>
/// The tree in a SQLite file, one row per leaf under its full path ("/a/b/"). A subtree is thus one range of the primary key,
/// changing a leaf touches one row, and a node without children has no rows and so does not exist.
/// </summary>
internal sealed class SqliteTree : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _commands = [];

    private SqliteTree(string file) =>
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());

    /// <summary>Opens the file and checks it. A new one is given <paramref name="seedJson"/> as its whole tree.</summary>
    public static SqliteTree Open(string file, string seedJson, bool syncsEveryWrite)
    {
        var tree = new SqliteTree(file);
        try
        {
            tree.Prepare(seedJson, syncsEveryWrite);
            return tree;
        }
        catch
        {
            tree.Dispose();
            throw;
        }
    }

    /// <summary>Runs the work so that all of its changes are stored or, if it throws or the process dies, none.</summary>
    public void InTransaction(Action work)
    {
        // Immediate: the write lock is taken before anything is read, so another process cannot slip in between.
        Command("BEGIN IMMEDIATE").ExecuteNonQuery();
        try
        {
            work();
            Command("COMMIT").ExecuteNonQuery();
        }
        catch
        {
            // After some errors, such as a full disk, SQLite has rolled back already.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                Command("ROLLBACK").ExecuteNonQuery();
            throw;
        }
    }

    public object? Read(DbPath path)
    {
        string prefix = RowKey(path);
        using SqliteDataReader rows = Command("SELECT path, json FROM leaves WHERE path >= $1 AND path < $2", prefix, EndOf(prefix))
            .ExecuteReader();
        Branch? root = null;
        while (rows.Read())
        {
            string[] keys = rows.GetString(0)[prefix.Length..].Split('/', StringSplitOptions.RemoveEmptyEntries);
            object leaf = DbValue.ParseLeaf(rows.GetString(1))!;
            if (keys.Length == 0)
                return leaf;

            Branch parent = root ??= [];
            foreach (string key in keys.AsSpan(..^1))
                parent = (Branch)(parent.GetValueOrDefault(key) ?? (parent[key] = new Branch()));
            parent[keys[^1]] = leaf;
        }

        return root;
    }

    public void Replace(DbPath path, object? value)
    {
        string prefix = RowKey(path);

        // The commonest write by far. A leaf has nothing above or below it to clear away.
        if (value is not (null or Branch)
            && Command("UPDATE leaves SET json = $2 WHERE path = $1", prefix, DbValue.ToJson(value)).ExecuteNonQuery() == 1)
        {
            return;
        }

        Command("DELETE FROM leaves WHERE path >= $1 AND path < $2", prefix, EndOf(prefix)).ExecuteNonQuery();
        if (value is null)
            return;

        // A leaf on the way down makes room for the branch that grows in its place.
        for (int slash = 0; slash < prefix.Length - 1; slash = prefix.IndexOf('/', slash + 1))
            Command("DELETE FROM leaves WHERE path = $1", prefix[..(slash + 1)]).ExecuteNonQuery();
        Insert(prefix, value);
    }

    public void Dispose()
    {
        foreach (SqliteCommand command in _commands.Values)
            command.Dispose();
        _connection.Dispose();
    }

    internal static string RowKey(DbPath path) => path.Keys.IsEmpty ? "/" : $"/{path}/";

    /// <summary>The first row key beyond a subtree: '0' is the character after '/'.</summary>
    private static string EndOf(string prefix) => prefix[..^1] + '0';

    private void Prepare(string seedJson, bool syncsEveryWrite)
    {
        const int Corrupt = 11;
        _connection.Open();
        if (Command("PRAGMA quick_check(1)").ExecuteScalar() is string verdict and not "ok")
            throw new SqliteException(verdict, Corrupt);

        // Every write logs whole pages, and most writes are one short row.
        Command("PRAGMA page_size = 1024").ExecuteNonQuery();
        Command("PRAGMA journal_mode = WAL").ExecuteNonQuery();
        Command(syncsEveryWrite ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL").ExecuteNonQuery();
        InTransaction(() =>
        {
            if (Command("SELECT count(*) FROM sqlite_schema").ExecuteScalar() is not 0L)
                return;

            Command("CREATE TABLE leaves (path TEXT PRIMARY KEY, json TEXT NOT NULL) WITHOUT ROWID").ExecuteNonQuery();
            Replace(DbPath.Root, DbValue.Parse(seedJson));
        });

        // Fails for a sound SQLite file that is not ours.
        Command("SELECT path, json FROM leaves LIMIT 1").ExecuteScalar();
    }

    private void Insert(string rowKey, object value)
    {
        if (value is not Branch branch)
        {
            Command("INSERT INTO leaves VALUES ($1, $2)", rowKey, DbValue.ToJson(value)).ExecuteNonQuery();
            return;
        }

        foreach ((string key, object child) in branch)
            Insert($"{rowKey}{key}/", child);
    }

    /// <summary>A statement, compiled once, with its parameters $1, $2 and so on bound.</summary>
    private SqliteCommand Command(string sql, params ReadOnlySpan<string> arguments)
    {
        if (!_commands.TryGetValue(sql, out SqliteCommand? command))
        {
            _commands[sql] = command = new SqliteCommand(sql, _connection);
            for (int i = 1; i <= arguments.Length; i++)
                command.Parameters.Add(string.Create(CultureInfo.InvariantCulture, $"${i}"), SqliteType.Text);
        }

        for (int i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i];
        return command;
    }
}
