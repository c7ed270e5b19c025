using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>Opens the database file, and gets a damaged one out of the way without destroying it.</summary>
internal static class DatabaseFile
{
    // SQLite's codes for a foreign schema, a damaged page, a file that cannot be opened and one that is no database.
    // A busy database or a full disk says nothing about the file, which must then stay where it is.
    private static readonly int[] DamageCodes = [1, 11, 14, 26];
    private static readonly string[] FileSuffixes = ["", "-wal", "-shm"];

    /// <param name="movedAsideTo">Where a damaged file went, if there was one.</param>
    /// <exception cref="IOException">No database can be opened or made there.</exception>
    public static SqliteTree Open(string file, DatabaseOptions options, out string? movedAsideTo)
    {
        movedAsideTo = null;
        while (true)
        {
            try
            {
                return SqliteTree.Open(file, options.SeedJson, options.SyncsEveryWrite);
            }
            catch (SqliteException error) when (movedAsideTo is null && DamageCodes.Contains(error.SqliteErrorCode) && File.Exists(file))
            {
                movedAsideTo = MoveAside(file);
                Log.Error($"The database cannot be read ({error.Message}). It was moved to {movedAsideTo} and a new one is started.");
            }
            catch (SqliteException error)
            {
                throw new IOException($"The database {file} cannot be opened: {error.Message}", error);
            }
        }
    }

    private static string MoveAside(string file)
    {
        string target = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => string.Create(CultureInfo.InvariantCulture, $"{file}.damaged-{number}"))
            .First(name => !File.Exists(name));
        foreach (string suffix in FileSuffixes.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, target + suffix);
        return target;
    }
}
