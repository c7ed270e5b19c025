using System.Globalization;
using System.IO.Hashing;
using System.Text;
using Microsoft.Data.Sqlite;
using static SeaFishing.Platform.CloudDb.LeafRows;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>The tree in a SQLite file, as <see cref="LeafRows"/> lays it out.</summary>
internal sealed class SqliteTree : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _commands = [];

    // False only in a file of an older build, opened read-only, whose rows carry no checksum yet.
    private bool _hasSums = true;

    private SqliteTree(string dataSource, SqliteOpenMode mode) =>
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = dataSource, Mode = mode, Pooling = false }
            .ToString());

    /// <summary>When set, a read leaves out the leaves that cannot be read and lists them here, instead of failing.</summary>
    public SortedSet<string>? Broken { get; init; }

    /// <summary>Whether the file refuses writes: opened read-only, or not writable by this user.</summary>
    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1;

    /// <summary>Opens or makes the file for reading and writing. A new one is given <paramref name="seedJson"/> as its whole tree.</summary>
    /// <remarks>A file that this user may not write is opened read-only; <see cref="IsReadOnly"/> then says so.</remarks>
    public static SqliteTree Open(string file, string seedJson, bool syncsEveryWrite) =>
        Opened(new SqliteTree(file, SqliteOpenMode.ReadWriteCreate), tree => tree.Prepare(seedJson, syncsEveryWrite));

    /// <summary>Opens a file as it is, changing nothing in it, nor making its logs beside it.</summary>
    /// <exception cref="SqliteException">The file is no database of this game's.</exception>
    public static SqliteTree OpenReadOnly(string file, SortedSet<string>? broken = null)
    {
        // Without a log, nothing but the file holds the tree, and SQLite need not make a log and an index of it to read it.
        string source = File.Exists($"{file}-wal") ? file : $"{new Uri(Path.GetFullPath(file)).AbsoluteUri}?immutable=1";
        return Opened(new SqliteTree(source, SqliteOpenMode.ReadOnly) { Broken = broken }, tree => tree.CheckSchema());
    }

    /// <summary>The tree that a new database would start with, held in memory.</summary>
    public static SqliteTree InMemory(string seedJson) =>
        Opened(new SqliteTree(":memory:", SqliteOpenMode.Memory), tree => tree.Prepare(seedJson, syncsEveryWrite: false));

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
        using SqliteDataReader rows = Command(SelectRows("WHERE path >= $1 AND path < $2"), prefix, EndOf(prefix)).ExecuteReader();
        var node = new LeafRows.Node(prefix);
        while (rows.Read())
        {
            string row = rows.GetString(0);
            if (LeafOf(row, rows.GetString(1), rows.GetInt64(2)) is { } leaf && node.Add(row, leaf) is { } fault)
                Damaged(row, fault);
        }

        return node.Value;
    }

    public void Replace(DbPath path, object? value)
    {
        string prefix = RowKey(path);

        // The commonest write by far. A leaf has nothing above or below it to clear away.
        if (value is not (null or Branch))
        {
            string json = LeafRows.LeafJson(prefix, value);
            if (Command("UPDATE leaves SET json = $2, sum = $3 WHERE path = $1", prefix, json, SumOf(prefix, json)).ExecuteNonQuery() == 1)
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

    /// <summary>Adds one leaf where nothing is yet, for a tree that is being filled row by row.</summary>
    public void AddLeaf(string rowKey, object leaf) => Insert(rowKey, leaf);

    /// <summary>Whether a leaf lies at the row key or under it.</summary>
    public bool Holds(string rowKey) =>
        Command("SELECT EXISTS (SELECT 1 FROM leaves WHERE path >= $1 AND path < $2)", rowKey, EndOf(rowKey)).ExecuteScalar() is 1L;

    public void Clear() => Command("DELETE FROM leaves").ExecuteNonQuery();

    /// <summary>
    /// Every row in the order stored, each with what is wrong with it or null: its checksum, its keys, its value and its place.
    /// Damage to the file itself throws.
    /// </summary>
    public IEnumerable<(string Row, string Json, string? Fault)> Rows() => LeafRows.Checked(StoredRows(), _hasSums);

    /// <summary>
    /// The first row whose checksum does not fit, or that lies under a leaf; null when there is none. It reads the rows as
    /// SQLite holds them, without making a string of each. Rows of an older build, which carry no checksums, are checked whole.
    /// </summary>
    public string? FirstRowFault()
    {
        if (!_hasSums)
            return Rows().FirstOrDefault(row => row.Fault is not null) is ({ } found, _, { } fault) ? $"{found} {fault}" : null;

        const int Row = 100;
        SQLitePCL.raw.sqlite3_prepare_v2(_connection.Handle, "SELECT path, json, sum FROM leaves ORDER BY path", out var statement);
        using (statement)
        {
            var sum = new XxHash3();
            byte[] lastLeaf = new byte[256];
            int lastLeafLength = -1;
            int step;
            while ((step = SQLitePCL.raw.sqlite3_step(statement)) == Row)
            {
                ReadOnlySpan<byte> row = SQLitePCL.raw.sqlite3_column_blob(statement, 0);
                sum.Reset();
                sum.Append(row);
                sum.Append([0]);
                sum.Append(SQLitePCL.raw.sqlite3_column_blob(statement, 1));
                if (unchecked((long)sum.GetCurrentHashAsUInt64()) != SQLitePCL.raw.sqlite3_column_int64(statement, 2))
                    return $"{Encoding.UTF8.GetString(row)} does not match its checksum";
                if (lastLeafLength >= 0 && row.StartsWith(lastLeaf.AsSpan(0, lastLeafLength)))
                    return $"{Encoding.UTF8.GetString(row)} lies under the leaf {Encoding.UTF8.GetString(lastLeaf, 0, lastLeafLength)}";

                if (row.Length > lastLeaf.Length)
                    lastLeaf = new byte[row.Length * 2];
                row.CopyTo(lastLeaf);
                lastLeafLength = row.Length;
            }

            const int Done = 101;
            return step == Done ? null : throw new SqliteException(SQLitePCL.raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), step);
        }
    }

    /// <summary>SQLite's own thorough check of the file's pages.</summary>
    public string? PageFault()
    {
        string verdict = string.Join("; ", Strings("PRAGMA integrity_check(20)"));
        return verdict == "ok" ? null : verdict;
    }

    public void Dispose()
    {
        foreach (SqliteCommand command in _commands.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private static SqliteTree Opened(SqliteTree tree, Action<SqliteTree> prepare)
    {
        try
        {
            tree._connection.Open();
            prepare(tree);
            return tree;
        }
        catch
        {
            tree.Dispose();
            throw;
        }
    }

    private void Prepare(string seedJson, bool syncsEveryWrite)
    {
        // Before the log files are made: SQLite gives them the database file's mode.
        if (_connection.DataSource != ":memory:")
            DatabaseFile.KeepToOwner(_connection.DataSource);

        if (IsReadOnly)
        {
            CheckSchema();
            return;
        }

        // Every write logs whole pages, and most writes are one short row.
        Command("PRAGMA page_size = 1024").ExecuteNonQuery();
        Command("PRAGMA journal_mode = WAL").ExecuteNonQuery();
        Command(syncsEveryWrite ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL").ExecuteNonQuery();
        InTransaction(() =>
        {
            if (Command("SELECT count(*) FROM sqlite_schema").ExecuteScalar() is 0L)
            {
                Command("CREATE TABLE leaves (path TEXT PRIMARY KEY, json TEXT NOT NULL, sum INTEGER NOT NULL) WITHOUT ROWID")
                    .ExecuteNonQuery();
                Replace(DbPath.Root, DbValue.Parse(seedJson));
            }
            else if (!CheckSchema())
            {
                AddSums();
                _hasSums = true;
            }
        });
    }

    /// <returns>Whether the rows carry checksums.</returns>
    /// <exception cref="SqliteException">The file holds anything but the tree: it is some other program's.</exception>
    private bool CheckSchema()
    {
        const int ForeignSchema = 1;
        string[] schema = Strings("SELECT type || ' ' || name FROM sqlite_schema");
        string[] columns = Strings("SELECT name FROM pragma_table_info('leaves')");
        if (schema is not ["table leaves"] || columns is not (["path", "json", "sum"] or ["path", "json"]))
            throw new SqliteException($"The file holds {string.Join(", ", schema)}, not the game's tree.", ForeignSchema);

        return _hasSums = columns.Length == 3;
    }

    /// <summary>Gives the rows of an older build's file their checksums.</summary>
    private void AddSums()
    {
        Command("ALTER TABLE leaves ADD COLUMN sum INTEGER NOT NULL DEFAULT 0").ExecuteNonQuery();
        var rows = new List<(string Row, string Json)>();
        using (SqliteDataReader reader = Command("SELECT path, json FROM leaves").ExecuteReader())
        {
            while (reader.Read())
                rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        foreach ((string row, string json) in rows)
            Command("UPDATE leaves SET sum = $2 WHERE path = $1", row, SumOf(row, json)).ExecuteNonQuery();
    }

    private string SelectRows(string condition) =>
        $"SELECT path, json, {(_hasSums ? "sum" : "0")} FROM leaves {condition} ORDER BY path";

    private void Insert(string rowKey, object value) => LeafRows.Flatten(rowKey, value, (row, json) =>
        Command("INSERT INTO leaves VALUES ($1, $2, $3)", row, json, SumOf(row, json)).ExecuteNonQuery());

    /// <summary>The leaf that a row holds, or null when it cannot be read and the tree lists such rows instead of failing.</summary>
    private object? LeafOf(string row, string json, long sum) =>
        LeafFault(row, json, sum, out object? leaf) is { } fault ? Damaged(row, fault) : leaf;

    private string? LeafFault(string row, string json, long sum, out object? leaf) =>
        LeafRows.LeafFault(row, json, sum, _hasSums, out leaf);

    private IEnumerable<(string Row, string Json, long Sum)> StoredRows()
    {
        using SqliteDataReader rows = Command(SelectRows("")).ExecuteReader();
        while (rows.Read())
            yield return (rows.GetString(0), rows.GetString(1), rows.GetInt64(2));
    }

    private object? Damaged(string row, string fault)
    {
        if (Broken is null)
            throw new DbDamage($"The database is damaged: {row} {fault}.");

        lock (Broken)
            Broken.Add($"{row} {fault}");
        return null;
    }

    private string[] Strings(string sql)
    {
        using SqliteDataReader rows = Command(sql).ExecuteReader();
        var strings = new List<string>();
        while (rows.Read())
            strings.Add(rows.GetString(0));
        return [.. strings];
    }

    /// <summary>A statement, compiled once, with its parameters $1, $2 and so on bound.</summary>
    private SqliteCommand Command(string sql, params ReadOnlySpan<object> arguments)
    {
        if (!_commands.TryGetValue(sql, out SqliteCommand? command))
        {
            _commands[sql] = command = new SqliteCommand(sql, _connection);
            for (int i = 1; i <= arguments.Length; i++)
                command.Parameters.Add(new SqliteParameter(string.Create(CultureInfo.InvariantCulture, $"${i}"), arguments[i - 1]));
        }

        for (int i = 0; i < arguments.Length; i++)
            command.Parameters[i].Value = arguments[i];
        return command;
    }
}

/// <summary>Stored data that cannot be read as it stands. It reaches the caller as a failed outcome.</summary>
internal sealed class DbDamage(string reason) : Exception(reason);
