/*
 * Drives a SilenceWatchdog with made-up times in seconds, so no test has to wait. Heard and
 * WroteTo build up what it knows of an address, Forget clears that, and TakeSilent hands out the
 * addresses that fell silent.
 */
using SeaFishing.Platform.Ble;

namespace SeaFishing.Platform.Tests.Ble;

public sealed class SilenceWatchdogTests
{
    [Theory]
    [InlineData(5, false, 3.01, true)]
    [InlineData(5, false, 2.99, false)]
    [InlineData(100, true, 60.0, false)]
    [InlineData(2, false, 60.0, false)]
    [InlineData(0, false, 60.0, false)]
    public void Only_a_unit_that_streamed_unasked_and_then_fell_silent_is_reported_once(
        int notifications, bool writtenTo, double silentFor, bool reported)
    {
        var watchdog = new SilenceWatchdog(3.0);
        for (int i = 0; i < notifications; i++)
        {
            watchdog.Heard("reel", i * 0.04);
            if (writtenTo)
                watchdog.WroteTo("reel");
        }

        // Five notifications end at 4 * 0.04 = 0.16, so with a limit of 3.0 the unit is reported
        // at 3.17 but not at 3.15.
        double last = Math.Max(0, notifications - 1) * 0.04;
        Assert.Equal(reported ? ["reel"] : [], watchdog.TakeSilent(last + silentFor));
        if (reported)
            Assert.Empty(watchdog.TakeSilent(last + silentFor + 10));
    }

    [Fact]
    public void A_new_connection_starts_afresh()
    {
        var watchdog = new SilenceWatchdog(3.0);
        watchdog.WroteTo("unit");
        // Without this the earlier write would still exempt the unit from being reported.
        watchdog.Forget("unit");
        for (int i = 0; i < SilenceWatchdog.StreamingAfter; i++)
            watchdog.Heard("unit", 1.0);

        Assert.Equal(["unit"], watchdog.TakeSilent(5.0));
    }
}
