/*
 * Turns the words of a db command into one action and then runs it on the store. Numbers and
 * coupon codes are checked while the action is chosen, so a bad one throws UsageException before
 * the action starts. Showing, listing and setting go through DbReference and OperatorDatabase to
 * TreeStore.Execute with no account, while export, import and check work on the leaf rows over a
 * connection they open themselves. A failed outcome or a damaged row ends in an IOException, which
 * Program turns into an exit code.
 */
using System.Globalization;
using Npgsql;
using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Server.Store;

namespace SeaFishing.Server;

/// <summary>
/// What an operator does to the server's store, with the same verbs and words as the game's own <c>db</c> commands have for
/// the embedded one. The access rules do not apply: whoever holds the connection string owns the store.
/// </summary>
internal static class OperatorCommands
{
    public const string Help = """
          db show [PATH]          print a node, or the whole tree, as JSON
          db set-version NUMBER   set the version that a build must carry to play
          db coupons              list the coupon codes and their gold
          db add-coupon CODE GOLD add a single-use coupon, or change a coupon's gold
          db export FILE          write the whole tree to a new JSON file
          db import FILE          replace the whole tree; the old one is exported beside FILE first
          db check                check every leaf of the store
        """;

    /// <exception cref="UsageException">The words ask for no such command, or its values are wrong; nothing was opened.</exception>
    public static void Run(string[] words, TreeStore store, TextWriter output)
    {
        // File.OpenRead runs while the arm is chosen, so a missing import file stops the command
        // before the tree is touched. The action that Import returns then owns the stream and
        // closes it.
        Action work = words switch
        {
            ["show"] => () => output.WriteLine(Read(store, DbPath.Root).Json),
            ["show", string path] => () => output.WriteLine(Read(store, DbPath.Root.Child(path)).Json),
            ["set-version", string number] => Write(store, DbPath.Root.ChildKey(DbNodes.Version), Positive(number)),
            ["coupons"] => () => ListCoupons(store, output),
            ["add-coupon", string code, string gold] => DbKey.FaultOf(code) is { } fault
                ? throw new UsageException($"Invalid key: {fault}.")
                : Write(store, DbPath.Root.ChildKey(DbNodes.Coupon).ChildKey(code), Positive(gold)),
            ["export", string file] => File.Exists(file) || Directory.Exists(file)
                ? throw new UsageException($"{file} exists already.")
                : () => OwnerFile.CreateNew(file, stream => Export(store, stream)),
            ["import", string file] => Import(store, File.OpenRead(file), file, output),
            ["check"] => () => Check(store, output),
            _ => throw new UsageException($"'db {string.Join(' ', words)}' is not a database command.\n{Help}"),
        };
        work();
    }

    private static void ListCoupons(TreeStore store, TextWriter output)
    {
        foreach (Snapshot coupon in Read(store, DbPath.Root.ChildKey(DbNodes.Coupon)).Children)
            output.WriteLine($"{coupon.Key}\t{coupon.Json}");
    }

    /// <summary>
    /// OperatorDatabase calls back before it returns, so the callback can be turned into a plain
    /// result here. A damaged leaf arrives as a failed outcome, which Checked throws.
    /// </summary>
    private static Snapshot Read(TreeStore store, DbPath path) =>
        Checked(Outcome.WaitFor<Outcome<Snapshot>>(new DbReference(new OperatorDatabase(store), path).Read)).Value;

    private static Action Write(TreeStore store, DbPath path, int value) => () =>
        Checked(Outcome.WaitFor<Outcome>(done => new DbReference(new OperatorDatabase(store), path).Set(value, done)));

    private static void Export(TreeStore store, Stream file)
    {
        using NpgsqlConnection connection = store.Open();
        // Broken leaves are gathered, not thrown on, so one bad row does not keep the readable
        // rest out of the file; the command still fails at the end.
        var broken = new List<string>();
        TreeJson.Write(TreeStore.Rows(connection), file, broken.Add);
        if (broken.Count > 0)
            throw new IOException($"The store is damaged. What could be read is written; these leaves could not:\n  {string.Join("\n  ", broken)}");
    }

    /// <summary>Exports what is there, then replaces it, in one transaction: a file that is refused changes nothing.</summary>
    private static Action Import(TreeStore store, FileStream source, string file, TextWriter output) => () =>
    {
        // The fraction of a second keeps backups of one file apart, and the invariant culture
        // keeps the calendar and format the same on every machine.
        string backup = $"{file}.before-import-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fffffff", CultureInfo.InvariantCulture)}.json";
        using (source)
        using (NpgsqlConnection connection = store.Open())
        {
            TreeStore.InTransaction(connection, transaction =>
            {
                // The backup has to come before the DELETE, and it reads over the transaction's
                // own connection. Unlike in Export, the first damaged row throws, which rolls back
                // and leaves the tree as it was.
                OwnerFile.CreateNew(backup, stream => TreeJson.Write(TreeStore.Rows(connection), stream, row => throw new IOException($"The store is damaged: {row}.")));
                using (var clear = new NpgsqlCommand("DELETE FROM leaves", connection, transaction))
                    clear.ExecuteNonQuery();
                // AddLeaf only inserts and clears nothing, so the table must be empty by now.
                // Holds asks within the same transaction and therefore sees the leaves that this
                // import has already added.
                TreeJson.Read(
                    source,
                    (row, leaf) => TreeStore.AddLeaf(connection, transaction, row, leaf),
                    row => TreeStore.Holds(connection, transaction, row));
                return true;
            });
        }

        output.WriteLine($"Imported. What was there before is in {backup}.");
    };

    private static void Check(TreeStore store, TextWriter output)
    {
        using NpgsqlConnection connection = store.Open();
        string[] faults = [.. TreeStore.Rows(connection).Where(row => row.Fault is not null).Select(row => $"{row.Row} {row.Fault}")];
        if (faults.Length > 0)
            throw new IOException($"The store is damaged:\n  {string.Join("\n  ", faults)}");
        output.WriteLine("The store is sound.");
    }

    /// <summary>
    /// Returns the type it was given, so that Read can still take Value from the outcome.
    /// </summary>
    private static T Checked<T>(T outcome)
        where T : Outcome => outcome.Succeeded ? outcome : throw new IOException(outcome.Reason);

    /// <summary>
    /// NumberStyles.None takes digits alone: "250" passes, while "+5", " 5" and "1,000" are
    /// refused. So are "0" and "2147483648", which is one more than an int holds.
    /// </summary>
    private static int Positive(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number > 0
            ? number
            : throw new UsageException($"'{text}' is not a whole number above 0.");
}

/// <summary>A mistake on the command line, told in one line before anything is opened.</summary>
internal sealed class UsageException(string message) : Exception(message);
