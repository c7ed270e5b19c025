/*
 * Runs OperatorCommands on the TreeStore of a fresh PostgreSQL database and compares the tree
 * before and after. Run hands back what a command printed, while a refusal reaches the test as an
 * exception. Some tests go around the commands, with a hand-written import file or a row inserted
 * by SQL, to present input that the commands themselves would not produce.
 */
namespace SeaFishing.Server.Tests;

/// <summary>The operator's commands on the server's store, as on the embedded one.</summary>
public sealed class OperatorCommandsTests : IDisposable
{
    private readonly TestServer _server = new();

    [PostgresFact]
    public void A_coupon_added_and_the_version_set_are_shown_and_survive_an_export_and_an_import()
    {
        Run("add-coupon", "spring", "3000");
        Run("set-version", "108");
        string export = _server.Folder.PathOf("tree.json");
        Run("export", export);
        // Added after the export, so it must be gone once the import has replaced the tree.
        Run("add-coupon", "later", "1");

        string imported = Run("import", export);
        string coupons = Run("coupons");

        Assert.Contains("Imported.", imported, StringComparison.Ordinal);
        // The two coupons worth 50000 were not added here: they come from the event coupons that
        // TestServer gives the store.
        Assert.Equal(["lanternfrog\t50000", "mossyhaven\t50000", "spring\t3000"], coupons.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("108", Run("show", "Version").Trim());
        Assert.Contains("sound", Run("check"), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first case repeats a key that holds an object; the second gives one key first a number,
    /// then an object.
    /// </summary>
    [PostgresTheory]
    [InlineData("""{"Coupon": {"spring": 1}, "Coupon": {"later": 2}}""")]
    [InlineData("""{"Version": 108, "Version": {"deeper": 1}}""")]
    public void An_import_that_names_a_key_twice_changes_nothing(string json)
    {
        string before = Run("show");
        string file = _server.Folder.PathOf("twice.json");
        File.WriteAllText(file, json);

        Assert.Throws<SeaFishing.Platform.CloudDb.DbRefusal>(() => Run("import", file));

        Assert.Equal(before, Run("show"));
    }

    [PostgresFact]
    public void A_row_whose_key_cannot_be_one_is_found_by_the_check_and_left_out_of_an_export()
    {
        // The dot makes the key invalid. SQL puts the row in with a matching sum, so the key is
        // the one thing wrong with it.
        const string Row = "/Coupon/spr.ing/";
        using (var connection = new Npgsql.NpgsqlConnection(_server.Connection))
        {
            connection.Open();
            using var insert = new Npgsql.NpgsqlCommand("INSERT INTO leaves VALUES ($1, '5', $2)", connection)
            {
                Parameters = { new() { Value = Row }, new() { Value = SeaFishing.Platform.CloudDb.LeafRows.SumOf(Row, "5") } },
            };
            insert.ExecuteNonQuery();
        }

        IOException check = Assert.Throws<IOException>(() => Run("check"));
        IOException export = Assert.Throws<IOException>(() => Run("export", _server.Folder.PathOf("tree.json")));

        Assert.Contains($"{Row} has a key that is not valid", check.Message, StringComparison.Ordinal);
        Assert.Contains(Row, export.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cases are a slash in a code, a negative amount, a version that is no number, and an
    /// unknown command.
    /// </summary>
    [Theory]
    [InlineData("add-coupon", "a/b", "5")]
    [InlineData("add-coupon", "ok", "-5")]
    [InlineData("set-version", "x")]
    [InlineData("launch")]
    public void A_command_that_is_wrong_changes_nothing(params string[] words)
    {
        string before = Run("show");

        Assert.Throws<UsageException>(() => Run(words));

        Assert.Equal(before, Run("show"));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Exceptions pass through to the caller, and the output written before one is lost with the
    /// writer.
    /// </summary>
    private string Run(params string[] words)
    {
        using var output = new StringWriter();
        OperatorCommands.Run(words, _server.Store, output);
        return output.ToString();
    }
}
