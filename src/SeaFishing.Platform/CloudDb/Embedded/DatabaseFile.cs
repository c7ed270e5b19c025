using System.Globalization;
using Microsoft.Data.Sqlite;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>Opens the database file, and gets a damaged one out of the way without changing a byte of it.</summary>
internal static class DatabaseFile
{
    /// <summary>What every file of the store is: it holds every local account's e-mail address and record.</summary>
    public const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode OwnerOnlyFolder = OwnerOnly | UnixFileMode.UserExecute;

    // SQLite's codes for a foreign schema, a damaged page, a file that cannot be opened and one that is no database.
    // A busy database or a full disk says nothing about the file, which must then stay where it is.
    private static readonly int[] DamageCodes = [1, 11, 14, 26];

    // A file that cannot be written to, and a folder in which the database's log cannot be made.
    private static readonly int[] NotWritableCodes = [8, 14];

    private const int DiskFailed = 10;
    private const int DiskFull = 13;

    private static readonly string[] FileSuffixes = ["", "-wal", "-shm", "-journal"];

    /// <param name="movedAsideTo">Where a damaged file went, if there was one.</param>
    /// <exception cref="IOException">No database can be opened or made there, or a damaged one may not be moved.</exception>
    public static SqliteTree Open(string file, DatabaseOptions options, out string? movedAsideTo)
    {
        movedAsideTo = null;
        CheckPlace(file);
        if (options.ReadOnly)
            return OpenReadOnly(file, options, DataFolderLock.IsFree(Path.GetDirectoryName(Path.GetFullPath(file))!));

        // A store that the player made read-only, or in a folder where its logs cannot be made, is played on as it is.
        if (File.Exists(file) && !MayWrite(file))
        {
            Log.Warning($"The database {file} cannot be written to, or its logs cannot be made beside it; it is read as it is.");
            return OpenReadOnly(file, options, checksLog: true);
        }

        if (DamageOf(file) is { } damage)
        {
            if (!options.MovesDamagedFileAside)
                throw new IOException($"The database {file} is damaged: {damage}. Nothing was changed.");

            movedAsideTo = MoveAside(file);
            Log.Error($"The database cannot be read ({damage}). It was moved to {movedAsideTo} and a new one is started.");
        }

        try
        {
            if (!File.Exists(file))
                CreateInPlace(file, options);
            return SqliteTree.Open(file, options.SeedJson, options.SyncsEveryWrite);
        }
        catch (SqliteException error) when (NotWritableCodes.Contains(error.SqliteErrorCode) && File.Exists(file))
        {
            Log.Warning($"The database cannot be opened for writing: {error.Message}");
            return OpenReadOnly(file, options, checksLog: false);
        }
        catch (SqliteException error)
        {
            throw Unopenable(file, error);
        }
    }

    /// <summary>Leaves the store's files to their owner alone, whoever made them and whatever the process's file mask.</summary>
    public static void KeepToOwner(string file)
    {
        if (OperatingSystem.IsWindows())
            return;

        foreach (string suffix in FileSuffixes.Where(suffix => File.Exists(file + suffix)))
        {
            try
            {
                // Deliberately: a file that its owner made read-only is left as they set it; it is played on read-only.
                if ((File.GetUnixFileMode(file + suffix) & UnixFileMode.UserWrite) == 0)
                    continue;
                File.SetUnixFileMode(file + suffix, OwnerOnly);
            }
            catch (UnauthorizedAccessException error)
            {
                Log.Warning($"{file}{suffix} may be readable by others: {error.Message}");
            }
        }
    }

    /// <summary>
    /// Makes a new database whole under another name and links it in place, so that the file is never seen empty, by a game
    /// that starts at the same moment or after a crash: an empty file can then only be a record that was lost. Of two games
    /// that start at once, the second opens the first one's file.
    /// </summary>
    private static void CreateInPlace(string file, DatabaseOptions options)
    {
        string draft = $"{file}.{Guid.NewGuid():N}.new";
        try
        {
            // Closing the only connection folds the log into the file and removes it.
            SqliteTree.Open(draft, options.SeedJson, options.SyncsEveryWrite).Dispose();
            FileLink.InPlace(draft, file);
        }
        finally
        {
            foreach (string suffix in FileSuffixes)
                File.Delete(draft + suffix);
        }
    }

    /// <summary>What is wrong with the file, found without changing it; null when it is sound or does not exist.</summary>
    /// <remarks>
    /// The log that a crash left, frame by frame, then every row's checksum and place, read straight from SQLite's pages: a
    /// damaged page or row, and a tree that contradicts itself. It reads the whole file, in about the time of SQLite's quick
    /// check; SQLite's own thorough check of the pages, which finds nothing more that could change what is read, is the
    /// operator's.
    /// </remarks>
    private static string? DamageOf(string file)
    {
        if (!File.Exists(file))
            return null;
        if (IsEmpty(file))
            return "the file is empty";
        if (WalLog.DamageOf($"{file}-wal") is { } logDamage)
            return logDamage;

        try
        {
            using SqliteTree tree = SqliteTree.OpenReadOnly(file);
            return tree.FirstRowFault();
        }
        catch (SqliteException error) when (DamageCodes.Contains(error.SqliteErrorCode))
        {
            return error.Message;
        }
        catch (SqliteException error)
        {
            throw Unopenable(file, error);
        }
    }

    private static IOException Unopenable(string file, SqliteException error) => new(
        error.SqliteErrorCode is DiskFull or DiskFailed
            ? $"The database {file} cannot be opened: the disk is full or cannot be written ({error.Message})."
            : $"The database {file} cannot be opened: {error.Message}",
        error);

    /// <summary>Without a log of its own, an empty file has lost whatever it held: a new database is never empty.</summary>
    private static bool IsEmpty(string file) =>
        new FileInfo(file).Length == 0 && !(File.Exists($"{file}-wal") && new FileInfo($"{file}-wal").Length > 0);

    /// <summary>What cannot be opened at all, said before anything is made or moved in its place.</summary>
    private static void CheckPlace(string file)
    {
        if (Directory.Exists(file))
            throw new IOException($"{file} is a folder, not a database. Nothing was changed.");

        // A link that points nowhere: a new database would be made where it points, or the link moved aside as damaged.
        var place = new FileInfo(file);
        if (place.LinkTarget is { } target && place.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true })
            throw new IOException($"{file} is a link to {target}, which is not there. Nothing was changed: restore that file or remove the link.");
    }

    /// <summary>Whether SQLite may write the file and make its logs beside it, asked without opening either.</summary>
    private static bool MayWrite(string file) =>
        NativeFiles.MayWrite(file) && NativeFiles.MayWrite(Path.GetDirectoryName(Path.GetFullPath(file))!);

    /// <summary>
    /// An operator's view: the leaves that cannot be read are listed instead of failing the reads. Only what is read is
    /// checked, so that a look at one node of a large store is quick.
    /// </summary>
    /// <param name="checksLog">
    /// Whether the log may be read before SQLite reads it: not while a game writes it, which would be taken for damage.
    /// </param>
    private static SqliteTree OpenReadOnly(string file, DatabaseOptions options, bool checksLog)
    {
        if (!File.Exists(file))
            return SqliteTree.InMemory(options.SeedJson);
        if (IsEmpty(file))
            throw new IOException($"The database {file} is damaged: the file is empty. Nothing was changed.");
        if (checksLog && WalLog.DamageOf($"{file}-wal") is { } damage)
            throw new IOException($"The database {file} is damaged: {damage}. Nothing was changed.");

        try
        {
            return SqliteTree.OpenReadOnly(file, new SortedSet<string>(StringComparer.Ordinal));
        }
        catch (SqliteException error)
        {
            throw new IOException($"The database {file} cannot be read: {error.Message}. Nothing was changed.", error);
        }
    }

    private static string MoveAside(string file)
    {
        string target = Enumerable.Range(1, int.MaxValue - 1)
            .Select(number => string.Create(CultureInfo.InvariantCulture, $"{file}.damaged-{number}"))
            .First(name => !FileSuffixes.Any(suffix => File.Exists(name + suffix)));
        foreach (string suffix in FileSuffixes.Where(suffix => File.Exists(file + suffix)))
            File.Move(file + suffix, target + suffix);
        KeepToOwner(target);
        return target;
    }
}
