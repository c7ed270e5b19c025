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
        """;

    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Run(string[] command, AppSettings settings, TextWriter output)
    {
        using var database = new EmbeddedDatabase(settings.DataFolder, settings.Platform.Database);
        DbReference root = database.Operator.Root();
        switch (command)
        {
            case ["show"] or ["show", "/"]:
                output.WriteLine(JsonOf(root));
                break;
            case ["show", var path]:
                output.WriteLine(JsonOf(root.Child(path)));
                break;
            case ["set-version", var number]:
                Await<Outcome>(done => root.Child(DbNodes.Version).Set(CommandLine.PositiveNumber(number), done));
                break;
            case ["coupons"]:
                foreach (Snapshot coupon in Read(root.Child(DbNodes.Coupon)).Children)
                    output.WriteLine($"{coupon.Key}\t{coupon.Json}");
                break;
            case ["add-coupon", var code, var gold]:
                Await<Outcome>(done => root.Child(DbNodes.Coupon).ChildKey(code).Set(CommandLine.PositiveNumber(gold), done));
                break;
            case ["export", { Length: > 0 } file]:
                Export(root, file);
                break;
            case ["import", { Length: > 0 } file]:
                Import(root, file, settings.DataFolder, output);
                break;
            default:
                throw new UsageException($"'db {string.Join(' ', command)}' is not a database command.");
        }
    }

    private static void Export(DbReference root, string file)
    {
        string json = JsonOf(root);
        using var writer = new StreamWriter(new FileStream(file, FileMode.CreateNew));
        writer.WriteLine(json);
    }

    private static void Import(DbReference root, string file, string dataFolder, TextWriter output)
    {
        string json = File.ReadAllText(file);
        if (!json.TrimStart().StartsWith('{'))
            throw new IOException($"{file} does not hold a JSON object.");

        string backup = Path.Combine(dataFolder, FormattableString.Invariant($"before-import-{DateTime.Now:yyyyMMdd-HHmmss-fffffff}.json"));
        Export(root, backup);
        Await<Outcome>(done => root.SetJson(json, done));
        output.WriteLine($"Imported. What was there before is in {backup}.");
    }

    private static string JsonOf(DbReference node) => JsonSerializer.Serialize(Read(node).Value, Readable);

    private static Snapshot Read(DbReference node) => Await<Outcome<Snapshot>>(node.Read).Value;

    private static T Await<T>(Action<Action<T>> request)
        where T : Outcome
    {
        T outcome = Outcome.WaitFor(request);
        return outcome.Succeeded ? outcome : throw new IOException(outcome.Reason);
    }
}
