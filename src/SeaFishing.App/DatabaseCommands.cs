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
    private const string BackupPrefix = "before-import-";
    private const string DraftSuffix = ".new";

    // Each row checks its values and returns the work to do on the open database, so that a mistake opens nothing. The
    // rows that only read open the file read-only; none of them moves a damaged file aside, as the game does.
    private static readonly Verb[] Verbs =
    [
        new("show", "[PATH]", "print a node, or the whole tree, as JSON", ReadOnly: true,
            call => database => call.Output.WriteLine(JsonOf(call.Node(database.Operator.Root(), 0)))),
        new("set-version", "NUMBER", "set the version that a build must carry to play", ReadOnly: false, call =>
        {
            int version = call.Number(0);
            return database => Await<Outcome>(done => database.Operator.Child(DbNodes.Version).Set(version, done));
        }),
        new("coupons", "", "list the coupon codes and their gold", ReadOnly: true, call => database => ListCoupons(database, call.Output)),
        new("add-coupon", "CODE GOLD", "add a single-use coupon, or change a coupon's gold", ReadOnly: false, call =>
        {
            string code = call.Words[0];
            if (DbKey.FaultOf(code) is { } fault)
                throw new UsageException($"Invalid key: {fault}.");
            int gold = call.Number(1);
            return database => Await<Outcome>(done => database.Operator.Child(DbNodes.Coupon).ChildKey(code).Set(gold, done));
        }),
        new("export", "FILE", "write the whole tree to a new JSON file", ReadOnly: true, call =>
        {
            string file = call.Words[0];
            if (File.Exists(file) || Directory.Exists(file))
                throw new IOException($"{file} exists already.");
            return database => OwnerFile.CreateNew(file, database.Export);
        }),
        new("import", "FILE", "replace the whole tree; the old one is exported beside the database first", ReadOnly: false, call =>
        {
            // Opened first, so that a file that cannot be read stops the command before the database is touched.
            FileStream source = File.OpenRead(call.Words[0]);
            return database => Import(database, source, call);
        }),
        new("check", "", "check every page and every leaf of the database, which takes a while on a large one", ReadOnly: true,
            call => database => Check(database, call.Output)),
    ];

    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = 1 << 16 };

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
        Action<EmbeddedDatabase> work = request.Verb.Prepare(new Call(request.Words, settings, output));
        DatabaseOptions options = settings.Platform.Database with { ReadOnly = request.Verb.ReadOnly, MovesDamagedFileAside = false };

        // A command that writes waits for no game: the game would write its own record from memory over the change.
        if (!request.Verb.ReadOnly)
            EmbeddedDatabase.CreateDataFolder(settings.DataFolder, closesToOthers: false);
        using DataFolderLock? folder = request.Verb.ReadOnly ? null : DataFolderLock.Take(settings.DataFolder);
        using var database = new EmbeddedDatabase(settings.DataFolder, options);
        work(database);
        if (database.DamagedLeaves is [_, ..] damaged)
            throw new IOException($"The database is damaged. What could be read is shown; these leaves could not:{Listed(damaged)}");
    }

    private static Command Build()
    {
        var db = new Command(Name, "look after the database");
        foreach (Verb verb in Verbs)
            db.Subcommands.Add(verb.Command);
        return db;
    }

    private static void ListCoupons(EmbeddedDatabase database, TextWriter output)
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

    /// <remarks>
    /// The backup is written under a draft's name and takes its own only when it is whole and on the disk, so that a backup
    /// that exists is whole, however the command ends. The command holds the folder, so a draft found is one that a killed
    /// import left.
    /// </remarks>
    private static void Import(EmbeddedDatabase database, FileStream source, Call call)
    {
        using (source)
        {
            string folder = call.Settings.DataFolder;
            foreach (string left in Directory.GetFiles(folder, $"{BackupPrefix}*.json{DraftSuffix}"))
                File.Delete(left);

            string backup = Path.Combine(folder, FormattableString.Invariant($"{BackupPrefix}{DateTime.Now:yyyyMMdd-HHmmss-fffffff}.json"));
            bool named = false;
            try
            {
                OwnerFile.CreateNew(backup + DraftSuffix, file => database.Import(source, file, () =>
                {
                    File.Move(backup + DraftSuffix, backup);
                    named = true;
                }));
            }
            catch when (named)
            {
                File.Delete(backup);
                throw;
            }

            call.Output.WriteLine($"Imported. What was there before is in {backup}.");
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

    /// <summary>A database command that the words asked for, with its values in the order of its usage.</summary>
    internal sealed record Request(Verb Verb, string[] Words);

    /// <param name="Usage">The values it takes, as the help names them; one in brackets may be left out.</param>
    /// <param name="ReadOnly">Whether it only reads, and so opens the file read-only.</param>
    /// <param name="Prepare">Checks the values, and returns the work to do on the open database.</param>
    internal sealed record Verb(string Name, string Usage, string Description, bool ReadOnly, Func<Call, Action<EmbeddedDatabase>> Prepare)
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
