/*
 * Tests the gate that shows an advertisement before a map starts, using a fake ad service whose
 * loading and closing the test controls by hand. The gate is a component in a running offline
 * game, so its waiting advances only while the test runs frames. Each test passes ShowAD an action
 * that raises _starts, then checks how often that action ran.
 */
using SeaFishing.Game.Worlds;
using SeaFishing.Platform.Ads;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class AdModManagerTests : IDisposable
{
    private readonly TestGame _game = TestGame.InOfflineLobby();
    private readonly FakeAds _ads = new();
    private readonly AdModManager _gate;
    private int _starts;

    public AdModManagerTests() => _gate = GameObject.Create("Gate").Add(new AdModManager(_ads, "unit"));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_closed_advertisement_starts_the_map_once()
    {
        _gate.ShowAD(() => _starts++);
        _ads.Current!.IsLoaded = true;
        _game.Run(0.3f);
        Assert.Equal((1, 0), (_ads.Current.Shows, _starts));

        _ads.Current.Close();
        // The second close raises the event again, and the start action must still have run only
        // once.
        _ads.Current.Close();

        Assert.Equal(1, _starts);
    }

    [Fact]
    public void An_advertisement_that_never_loads_is_given_up_after_five_seconds()
    {
        _gate.ShowAD(() => _starts++);

        // Stops 0.3 seconds short of the limit, then runs 0.5 more, which ends 0.2 seconds past
        // it.
        _game.Run(AdModManager.GiveUpSeconds - 0.3f);
        Assert.Equal(0, _starts);
        _game.Run(0.5f);
        Assert.Equal(1, _starts);

        // Once given up, the advertisement must stay without effect: loading late does not show
        // it, and closing it does not start the map a second time.
        FakeAds.Interstitial late = _ads.Current!;
        late.IsLoaded = true;
        _game.Run(1f);
        late.Close();
        Assert.Equal((0, 1), (late.Shows, _starts));
    }

    [Fact]
    public void A_new_start_replaces_the_advertisement_and_its_action()
    {
        // The two actions add different amounts, so the total tells which one ran: 1 is the second
        // alone, 10 the first alone and 11 both.
        _gate.ShowAD(() => _starts += 10);
        FakeAds.Interstitial first = _ads.Current!;
        _gate.ShowAD(() => _starts++);

        first.Close();
        Assert.Equal(0, _starts);

        _ads.Current!.Close();
        Assert.Equal(1, _starts);
    }

    private sealed class FakeAds : IAdService
    {
        public Interstitial? Current { get; private set; }

        public void Initialize(Action done) => done();

        /// <summary>
        /// Keeps only the newest advertisement, so a test that needs an earlier one must hold on to
        /// it before the next ShowAD.
        /// </summary>
        public IInterstitial CreateInterstitial(string adUnit) => Current = new Interstitial();

        public sealed class Interstitial : IInterstitial
        {
            public event Action? Closed;

            public bool IsLoaded { get; set; }

            public int Shows { get; private set; }

            public void Load()
            {
            }

            public void Show() => Shows++;

            public void Close() => Closed?.Invoke();
        }
    }
}
