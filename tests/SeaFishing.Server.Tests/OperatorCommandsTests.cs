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
        Run("add-coupon", "later", "1");

        string imported = Run("import", export);
        string coupons = Run("coupons");

        Assert.Contains("Imported.", imported, StringComparison.Ordinal);
        Assert.Equal(["lanternfrog\t50000", "mossyhaven\t50000", "spring\t3000"], coupons.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("108", Run("show", "Version").Trim());
        Assert.Contains("sound", Run("check"), StringComparison.Ordinal);
    }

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

    private string Run(params string[] words)
    {
        using var output = new StringWriter();
        OperatorCommands.Run(words, _server.Store, output);
        return output.ToString();
    }
}
