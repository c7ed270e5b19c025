using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Encodings.Web;
using System.Text.Json;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;

namespace SeaFishing.App;

/// <summary>
/// What an operator does to the database, one row per command. The access rules do not apply: whoever runs these owns
/// the file.
/// </summary>
internal static class DatabaseCommands
{
    private const string Name = "db";

    // Each row checks its values and returns the work to do on the open database, so that a mistake opens nothing.
    private static readonly Verb[] Verbs =
    [
        new("show", "[PATH]", "print a node, or the whole tree, as JSON", call => root => call.Output.WriteLine(JsonOf(call.Node(root, 0)))),
        new("set-version", "NUMBER", "set the version that a build must carry to play", call =>
        {
            int version = call.Number(0);
            return root => Await<Outcome>(done => root.Child(DbNodes.Version).Set(version, done));
        }),
        new("coupons", "", "list the coupon codes and their gold", call => root => ListCoupons(root, call.Output)),
        new("add-coupon", "CODE GOLD", "add a single-use coupon, or change a coupon's gold", call =>
        {
            int gold = call.Number(1);
            return root => Await<Outcome>(done => root.Child(DbNodes.Coupon).ChildKey(call.Words[0]).Set(gold, done));
        }),
        new("export", "FILE", "write the whole tree to a new JSON file", call => root => Export(root, call.Words[0])),
        new("import", "FILE", "replace the whole tree; the old one is exported beside the database first",
            call => root => Import(root, call)),
    ];

    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The <c>db</c> command, with a subcommand for each row.</summary>
    public static Command Command { get; } = Build();

    public static string Help => $"""
        Database commands:
        {string.Join('\n', Verbs.Select(verb => CommandLine.Row($"{Name} {verb.Name} {verb.Usage}", verb.Description)))}
        """;

    public static bool Holds(Command command) => command == Command || Array.Exists(Verbs, verb => verb.Command == command);

    /// <summary>The database command that the words ask for, or null when they ask to play.</summary>
    public static Request? Find(ParseResult result) => Array.Find(Verbs, verb => verb.Command == result.CommandResult.Command) is { } verb
        ? new Request(verb, [.. verb.Command.Arguments.Cast<Argument<string>>().Select(argument => result.GetValue(argument) ?? "")])
        : null;

    /// <summary>What is wrong with a database command, in the words of the help; null when nothing is, or it is no such command.</summary>
    public static string? FaultOf(ParseResult result)
    {
        Command command = result.CommandResult.Command;
        if (!Holds(command))
            return null;
        if (command == Command || result.UnmatchedTokens.Count > 0)
        {
            IEnumerable<string> words = result.Tokens.Select(token => token.Value).SkipWhile(word => word != Name);
            return $"'{string.Join(' ', words)}' is not a database command.";
        }

        return result.Errors.FirstOrDefault(error => error.SymbolResult is ArgumentResult) is { } fault
            ? fault.Message.StartsWith("There is", StringComparison.Ordinal)
                ? fault.Message
                : $"{Name} {command.Name} needs {((ArgumentResult)fault.SymbolResult!).Argument.Name}."
            : null;
    }

    public static void Run(Request request, AppSettings settings, TextWriter output)
    {
        Action<DbReference> work = request.Verb.Prepare(new Call(request.Words, settings, output));
        using var database = new EmbeddedDatabase(settings.DataFolder, settings.Platform.Database);
        work(database.Operator.Root());
    }

    private static Command Build()
    {
        var db = new Command(Name, "look after the database");
        foreach (Verb verb in Verbs)
            db.Subcommands.Add(verb.Command);
        return db;
    }

    private static void ListCoupons(DbReference root, TextWriter output)
    {
        foreach (Snapshot coupon in Read(root.Child(DbNodes.Coupon)).Children)
            output.WriteLine($"{coupon.Key}\t{coupon.Json}");
    }

    private static void Export(DbReference root, string file)
    {
        string json = JsonOf(root);
        using var writer = new StreamWriter(new FileStream(file, FileMode.CreateNew));
        writer.WriteLine(json);
    }

    private static void Import(DbReference root, Call call)
    {
        string file = call.Words[0];
        string json = File.ReadAllText(file);
        if (!json.TrimStart().StartsWith('{'))
            throw new IOException($"{file} does not hold a JSON object.");

        string backup = Path.Combine(
            call.Settings.DataFolder, FormattableString.Invariant($"before-import-{DateTime.Now:yyyyMMdd-HHmmss-fffffff}.json"));
        Export(root, backup);
        Await<Outcome>(done => root.SetJson(json, done));
        call.Output.WriteLine($"Imported. What was there before is in {backup}.");
    }

    private static string JsonOf(DbReference node) => JsonSerializer.Serialize(Read(node).Value, Readable);

    private static Snapshot Read(DbReference node) => Await<Outcome<Snapshot>>(node.Read).Value;

    private static T Await<T>(Action<Action<T>> request)
        where T : Outcome
    {
        T outcome = Outcome.WaitFor(request);
        return outcome.Succeeded ? outcome : throw new IOException(outcome.Reason);
    }

    /// <summary>A database command that the words asked for, with its values in the order of its usage.</summary>
    internal sealed record Request(Verb Verb, string[] Words);

    /// <param name="Usage">The values it takes, as the help names them; one in brackets may be left out.</param>
    /// <param name="Prepare">Checks the values, and returns the work to do on the database's root.</param>
    internal sealed record Verb(string Name, string Usage, string Description, Func<Call, Action<DbReference>> Prepare)
    {
        public Command Command { get; } = CommandOf(Name, Usage, Description);

        private static Command CommandOf(string name, string usage, string description)
        {
            var command = new Command(name, description);
            foreach (string value in usage.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                bool optional = value.StartsWith('[');
                var argument = new Argument<string>(value.Trim('[', ']'))
                {
                    Arity = optional ? ArgumentArity.ZeroOrOne : ArgumentArity.ExactlyOne,
                };
                argument.Validators.Add(result =>
                {
                    if (result.Tokens is [{ Value: "" }])
                        result.AddError($"{result.Argument.Name} is empty.");
                    else if (result.Tokens is [{ Value: ['-', '-', ..] word }])
                        result.AddError($"There is no option {word}.");
                });
                command.Arguments.Add(argument);
            }

            return command;
        }
    }

    internal sealed record Call(string[] Words, AppSettings Settings, TextWriter Output)
    {
        /// <summary>The node that a path names; the root when it is left out.</summary>
        public DbReference Node(DbReference root, int index) => Words[index] is "" or "/" ? root : root.Child(Words[index]);

        public int Number(int index) => CommandLine.PositiveNumber(Words[index]);
    }
}
