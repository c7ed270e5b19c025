/*
 * Serves interstitials whose loading and closing both run through one shared frame timer. Load
 * sets the flag that Show requires, and Closed is raised whether or not an overlay was opened.
 */
using SeaFishing.Platform.Ads;

namespace SeaFishing.Platform.Desktop;

/// <summary>Advertises nothing but the game itself. Turned off, an advertisement closes as soon as it is shown.</summary>
public sealed class HouseAds(EngineLoop loop, bool enabled) : IAdService
{
    private const float LoadSeconds = 0.4f;

    private readonly FrameTimer _timer = new(loop);

    public void Initialize(Action done) => _timer.After(0f, done);

    public IInterstitial CreateInterstitial(string adUnit) => new Interstitial(_timer, enabled);

    private sealed class Interstitial(FrameTimer timer, bool enabled) : IInterstitial
    {
        public event Action? Closed;

        public bool IsLoaded { get; private set; }

        public void Load() => timer.After(enabled ? LoadSeconds : 0f, () => IsLoaded = true);

        public void Show()
        {
            if (!IsLoaded)
                return;

            // One load pays for one showing: a second Show does nothing until Load has run its
            // delay again.
            IsLoaded = false;
            if (enabled)
                AdOverlay.Open(ReportClosed);
            else
                ReportClosed();
        }

        private void ReportClosed() => timer.After(0f, () => Closed?.Invoke());
    }
}
