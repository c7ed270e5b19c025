using System.Diagnostics;
using SeaFishing.Platform.Ads;
using SeaFishing.Platform.Desktop;
using SeaFishing.Platform.Links;

namespace SeaFishing.Platform.Tests;

public sealed class DesktopServiceTests : IDisposable
{
    private readonly EngineLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 1)]
    public void An_advertisement_closes_exactly_once_by_time_by_button_or_unseen(bool enabled, bool pressClose, int closedAfterTwoSeconds)
    {
        int closed = 0;
        IInterstitial ad = new HouseAds(_loop, enabled).CreateInterstitial("unit");
        ad.Closed += () => closed++;
        _loop.Clock.TimeScale = 0f;
        ad.Load();
        ad.Show();
        Assert.True(_loop.RunUntil(() => ad.IsLoaded));
        Assert.Null(_loop.World.FindByName("Advertisement"));

        ad.Show();
        Assert.Equal(enabled, _loop.Ui.HitTest(Vector2.One) is not null);
        if (pressClose)
            new GameDriver(_loop).Click(_loop.World.FindByName("Close")!);
        _loop.Run(2f);
        Assert.Equal(closedAfterTwoSeconds, closed);

        _loop.Run(2f);
        Assert.Equal(1, closed);
        Assert.Null(_loop.World.FindByName("Advertisement"));
    }

    [Fact]
    public void The_rumble_cue_shows_for_the_vibrations_length_or_until_cancelled()
    {
        var cue = RumbleCue.Create();

        cue.Vibrate(500);
        Assert.Equal([true, false], [ShowsAfter(0.4f), ShowsAfter(0.2f)]);

        cue.Vibrate(2500);
        cue.Cancel();
        Assert.False(ShowsAfter(0.1f));

        bool ShowsAfter(float seconds)
        {
            _loop.Run(seconds);
            return !_loop.Ui.LayOut().IsEmpty;
        }
    }

    [Theory]
    [InlineData("https://example.com/store?id=1&x=$(reboot);", "https://example.com/store?id=1&x=$(reboot);")]
    [InlineData("http://example.com/a b", "http://example.com/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void Only_web_addresses_open_and_they_travel_as_one_argument(string address, string? argument)
    {
        ProcessStartInfo? started = null;

        bool opened = new SystemBrowser { Launch = start => started = start }.Open(address);

        Assert.Equal((argument is not null, argument), (opened, started?.ArgumentList[^1]));
        Assert.False(started is { UseShellExecute: true });
    }
}
