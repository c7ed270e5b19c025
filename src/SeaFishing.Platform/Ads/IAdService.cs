namespace SeaFishing.Platform.Ads;

/// <summary>The advertising service. Every callback and event arrives on the update thread.</summary>
public interface IAdService
{
    void Initialize(Action done);

    IInterstitial CreateInterstitial(string adUnit);
}

/// <summary>One full-window advertisement, good for one showing per load.</summary>
public interface IInterstitial
{
    /// <summary>Raised once per showing.</summary>
    event Action? Closed;

    bool IsLoaded { get; }

    void Load();

    /// <summary>Does nothing unless it is loaded.</summary>
    void Show();
}
