using Microsoft.Data.Sqlite;

namespace SeaFishing.Platform.Tests;

/// <summary>Reaches into the database file behind the store's back, as a careless operator or a damaged disk does.</summary>
internal static class StoredRows
{
    /// <summary>Adds or replaces a row with a checksum that fits it, so that only the tree's own shape can betray it.</summary>
    public static void Put(string file, string row, string json) => Execute(
        file, "INSERT OR REPLACE INTO leaves VALUES ($1, $2, $3)", row, json, LeafRows.SumOf(row, json));

    public static void Execute(string file, string sql, params object[] arguments)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i + 1}", arguments[i]);
        command.ExecuteNonQuery();
    }
}
