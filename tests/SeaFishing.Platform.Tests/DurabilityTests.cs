using System.Diagnostics;
using System.Globalization;

namespace SeaFishing.Platform.Tests;

public sealed class DurabilityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_killed_process_loses_no_acknowledged_write_and_leaves_no_half_of_one()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "SeaFishing.CrashWriter.dll");
        using Process victim = Process.Start(new ProcessStartInfo("dotnet", [writer, _folder.Root]) { RedirectStandardOutput = true })!;
        long acknowledged = 0;
        while (acknowledged < 300)
            acknowledged = long.Parse(victim.StandardOutput.ReadLine()!, CultureInfo.InvariantCulture);

        victim.Kill();
        victim.WaitForExit();

        Snapshot tree = Reopen(out string? damagedFile);
        Assert.Null(damagedFile);
        Assert.InRange((long)tree.Child("gold").Value!, acknowledged, long.MaxValue);
        Assert.Equal(tree.Child("gold").Value, tree.Child("bait/45").Value);
    }

    [Fact]
    public void Closing_stores_the_writes_still_waiting_and_reopening_does_not_seed_again()
    {
        using (var database = new EmbeddedDatabase(_folder.Root))
        {
            for (int version = 0; version <= 500; version++)
                database.Operator.Root().SetJson($"{{\"Version\":{version}}}");
        }

        Assert.Equal("{\"Version\":500}", Reopen(out _).Json);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_file_is_reported_and_kept_beside_a_new_one(bool headerIsSound)
    {
        using var log = new LogCapture();
        string file = _folder.PathOf(EmbeddedDatabase.FileName);
        var kept = new Dictionary<string, byte[]>();
        Reopen(out _);

        foreach (byte garbage in "XY"u8)
        {
            byte[] damaged = File.ReadAllBytes(file);
            damaged.AsSpan(headerIsSound ? damaged.Length / 2 : 0).Fill(garbage);
            File.WriteAllBytes(file, damaged);

            Snapshot tree = Reopen(out string? movedTo);

            kept.Add(movedTo!, damaged);
            Assert.True(log.Mentions(movedTo!));
            Assert.Equal(107L, tree.Child("Version").Value);
            Assert.Equal(["lanternfrog", "mossyhaven"], tree.Child("Coupon").Children.Select(coupon => coupon.Key));
        }

        Assert.All(kept, entry => Assert.Equal(entry.Value, File.ReadAllBytes(entry.Key)));
    }

    private Snapshot Reopen(out string? damagedFile)
    {
        using var database = new EmbeddedDatabase(_folder.Root);
        damagedFile = database.DamagedFile;
        return Outcome.WaitFor<Outcome<Snapshot>>(database.Operator.Root().Read).Value;
    }
}
