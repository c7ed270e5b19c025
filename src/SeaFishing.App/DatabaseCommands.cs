using System.Text.Encodings.Web;
using System.Text.Json;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;

namespace SeaFishing.App;

/// <summary>What an operator does to the database. The access rules do not apply: whoever runs these owns the file.</summary>
internal static class DatabaseCommands
{
    public const string Help = """
        Database commands:
          db show [PATH]              print a node, or the whole tree, as JSON
          db set-version NUMBER       set the version that a build must carry to play
          db coupons                  list the coupon codes and their gold
          db add-coupon CODE GOLD     add a single-use coupon, or change a coupon's gold
          db export FILE              write the whole tree to a new JSON file
          db import FILE              replace the whole tree; the old one is exported beside the database first
          db check                    check every page and every leaf of the database, which takes a while on a large one
        """;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = 1 << 16 };

    /// <summary>
    /// Checks the command and its arguments before it opens the database, so that a mistake changes nothing. The commands
    /// that only read open the file read-only; none of them moves a damaged file aside, as the game does.
    /// </summary>
    public static void Run(string[] command, AppSettings settings, TextWriter output)
    {
        (bool readOnly, Action<EmbeddedDatabase> work) = Parse(command, settings, output);
        DatabaseOptions options = settings.Platform.Database with { ReadOnly = readOnly, MovesDamagedFileAside = false };
        using var database = new EmbeddedDatabase(settings.DataFolder, options);
        work(database);
        if (database.DamagedLeaves is [_, ..] damaged)
            throw new IOException($"The database is damaged. What could be read is shown; these leaves could not:{Listed(damaged)}");
    }

    private static (bool ReadOnly, Action<EmbeddedDatabase> Work) Parse(string[] command, AppSettings settings, TextWriter output)
    {
        switch (command)
        {
            case ["show"] or ["show", "/"]:
                return (true, database => output.WriteLine(JsonOf(database.Operator.Root())));
            case ["show", var path]:
                return (true, database => output.WriteLine(JsonOf(database.Operator.Child(path))));
            case ["set-version", var text]:
                int version = CommandLine.PositiveNumber(text);
                return (false, database => Await<Outcome>(done => database.Operator.Child(DbNodes.Version).Set(version, done)));
            case ["coupons"]:
                return (true, database => Coupons(database, output));
            case ["add-coupon", var code, var text]:
                if (DbKey.FaultOf(code) is { } fault)
                    throw new UsageException($"Invalid key: {fault}.");
                int gold = CommandLine.PositiveNumber(text);
                return (false, database => Await<Outcome>(done => database.Operator.Child(DbNodes.Coupon).ChildKey(code).Set(gold, done)));
            case ["export", { Length: > 0 } file]:
                if (File.Exists(file) || Directory.Exists(file))
                    throw new IOException($"{file} exists already.");
                return (true, database => WriteNew(file, database.Export));
            case ["import", { Length: > 0 } file]:
                // Opened first, so that a file that cannot be read stops the command before the database is touched.
                FileStream source = File.OpenRead(file);
                return (false, database => Import(database, source, settings.DataFolder, output));
            case ["check"]:
                return (true, database => Check(database, output));
            default:
                throw new UsageException($"'db {string.Join(' ', command)}' is not a database command.");
        }
    }

    private static void Coupons(EmbeddedDatabase database, TextWriter output)
    {
        foreach (Snapshot coupon in Read(database.Operator.Child(DbNodes.Coupon)).Children)
            output.WriteLine($"{coupon.Key}\t{coupon.Json}");
    }

    private static void Check(EmbeddedDatabase database, TextWriter output)
    {
        if (database.Check() is [_, ..] faults)
            throw new IOException($"The database is damaged:{Listed(faults)}");
        output.WriteLine("The database is sound.");
    }

    private static void Import(EmbeddedDatabase database, FileStream source, string dataFolder, TextWriter output)
    {
        using (source)
        {
            string backup = Path.Combine(dataFolder, FormattableString.Invariant($"before-import-{DateTime.Now:yyyyMMdd-HHmmss-fffffff}.json"));
            WriteNew(backup, file => database.Import(source, file));
            output.WriteLine($"Imported. What was there before is in {backup}.");
        }
    }

    /// <summary>Makes a file for the owner alone and fills it; if that fails, the file is gone again.</summary>
    private static void WriteNew(string file, Action<FileStream> fill)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        var stream = new FileStream(file, options);
        try
        {
            using (stream)
                fill(stream);
        }
        catch
        {
            File.Delete(file);
            throw;
        }
    }

    private static string Listed(IEnumerable<string> lines) => string.Concat(lines.Select(line => $"\n  {line}"));

    private static string JsonOf(DbReference node) => JsonSerializer.Serialize(Read(node).Value, Readable);

    private static Snapshot Read(DbReference node) => Await<Outcome<Snapshot>>(node.Read).Value;

    private static T Await<T>(Action<Action<T>> request)
        where T : Outcome
    {
        T outcome = Outcome.WaitFor(request);
        return outcome.Succeeded ? outcome : throw new IOException(outcome.Reason);
    }
}
