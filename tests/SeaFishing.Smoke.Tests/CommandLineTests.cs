using SeaFishing.App;

namespace SeaFishing.Smoke.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--fish", "no option --fish")]
    [InlineData("--size", "needs WxH")]
    [InlineData("--size 1280", "not a size")]
    [InlineData("--screenshot-after soon", "not a whole number")]
    [InlineData("--store-url file:///etc/passwd", "not an http")]
    [InlineData("--event-coupons a/b,c", "two codes")]
    [InlineData("--devices bluez", "none of auto, real and simulated")]
    [InlineData("fish", "no command 'fish'")]
    [InlineData("db drop", "not a database command")]
    [InlineData("db add-coupon gift -5", "not a whole number")]
    [InlineData("db add-coupon ../Version 5", "Invalid key")]
    [InlineData("db import /no/such.json", "/no/such.json")]
    public void A_mistake_gets_a_clear_message_and_changes_nothing(string arguments, string message)
    {
        string before = Run("db", "show").Output;

        (int exitCode, string output) = Run(arguments.Split(' '));

        Assert.NotEqual(0, exitCode);
        Assert.Contains(message, output, StringComparison.Ordinal);
        Assert.Equal(before, Run("db", "show").Output);
    }

    [Fact]
    public void An_operator_changes_the_version_and_the_coupons_and_restores_an_export()
    {
        string export = _data.PathOf("export.json");
        Run("--event-coupons", "spring,summer", "db", "add-coupon", "선물", "3000");
        Run("db", "export", export);

        Run("db", "set-version", "108");
        Assert.Equal("108", Run("db", "show", "/Version/").Output);
        Assert.Equal(Program.Failure, Run("db", "export", export).ExitCode);

        Run("db", "import", export);
        Assert.Equal("107", Run("db", "show", "Version").Output);
        Assert.Equal("spring\t50000\nsummer\t50000\n선물\t3000", Run("db", "coupons").Output);
        Assert.Contains("108", File.ReadAllText(Directory.GetFiles(_data.Root, "before-import-*").Single()), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("{\"Version\":")]
    [InlineData("{\"a.b\":1}")]
    public void A_file_that_is_no_tree_is_not_imported(string contents)
    {
        File.WriteAllText(_data.PathOf("bad.json"), contents);

        Assert.Equal(Program.Failure, Run("db", "import", _data.PathOf("bad.json")).ExitCode);
        Assert.Equal("107", Run("db", "show", "Version").Output);
    }

    private (int ExitCode, string Output) Run(params string[] arguments)
    {
        using var output = new StringWriter { NewLine = "\n" };
        return (Program.Run(["--data", _data.Root, .. arguments], output, output), output.ToString().Trim());
    }
}
