using SeaFishing.Platform.Ads;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The one advertisement before a normal start of a map. Closing it runs the start, once. An advertisement that has not
/// loaded after a few seconds is given up, and the start goes on without it.
/// </summary>
public sealed class AdModManager(IAdService ads, string adUnit) : Behaviour
{
    /// <summary>How long a player waits, in real time, for an advertisement that does not load.</summary>
    public const float GiveUpSeconds = 5f;

    public IInterstitial? interstitial;

    /// <summary>The start that waits for the advertisement's close.</summary>
    public Action? _action;

    private Routine? _showing;

    /// <summary>Requests a new advertisement, and runs the action when the player has closed it.</summary>
    public void ShowAD(Action action)
    {
        RequestInterstitial();
        _action = action;
        _showing?.Stop();
        _showing = StartRoutine(ShowWhenLoaded());
    }

    /// <summary>Runs the stored action; only the first close or give-up of a showing does.</summary>
    public void HandleOnAdClosed()
    {
        Action? action = _action;
        _action = null;
        action?.Invoke();
    }

    protected override void OnCreate() => ads.Initialize(static () => { });

    private void RequestInterstitial()
    {
        interstitial = ads.CreateInterstitial(adUnit);
        IInterstitial current = interstitial;
        current.Closed += () =>
        {
            // A close of an advertisement that has since been replaced starts nothing.
            if (current == interstitial)
                HandleOnAdClosed();
        };
        current.Load();
    }

    private IEnumerator<Wait> ShowWhenLoaded()
    {
        double giveUpAt = Clock.RealTime + GiveUpSeconds;
        while (interstitial is { IsLoaded: false })
        {
            if (Clock.RealTime >= giveUpAt)
            {
                interstitial = null;
                HandleOnAdClosed();
                yield break;
            }

            yield return _02secDelay;
        }

        interstitial?.Show();
    }
}
