using SeaFishing.Platform;
using SeaFishing.Platform.CloudDb.Embedded;

namespace SeaFishing.Game;

/// <summary>The settings of a build.</summary>
public sealed record GameSettings
{
    /// <summary>The game's folder in the player's data home.</summary>
    public const string DataFolderName = "SeaFishing";

    public static string DefaultDataFolder => Application.DataFolderNamed(DataFolderName);

    /// <summary>The offline build: no sign-in, no record load, no database write.</summary>
    public bool IsOffline { get; init; }

    /// <summary>The page that the update prompt opens.</summary>
    public string StoreUrl { get; init; } = "https://example.com/sea-fishing";

    /// <summary>The players' forum, which the options panel opens.</summary>
    public string ForumUrl { get; init; } = "https://example.com/sea-fishing/forum";

    /// <summary>The game's video channel, which the options panel opens.</summary>
    public string ChannelUrl { get; init; } = "https://example.com/sea-fishing/videos";

    /// <summary>The two codes that every player may redeem once, as the database's access rules know them.</summary>
    public IReadOnlyList<string> EventCoupons { get; init; } = DatabaseOptions.StandardEventCoupons;

    /// <summary>The account whose record the editor plays.</summary>
    public string EditorAccountId { get; init; } = PlatformSettings.DevelopmentAccount.Id;

    /// <summary>The advertising account's unit for the advertisement before a map.</summary>
    public string InterstitialAdUnit { get; init; } = "map-start-interstitial";

    /// <summary>Keeps the editor from opening the lobby once the record is loaded.</summary>
    public bool IsEditorTest { get; init; }

    /// <summary>For development: the species whose fish takes the first resting hook at once, or none.</summary>
    public int? BiteSpecies { get; init; }

    /// <summary>
    /// Seeds the random source of map select and of each fishing scene, so a run replays, a match's roulette included;
    /// none leaves the source as it is.
    /// </summary>
    public int? FishingSeed { get; init; }
}
