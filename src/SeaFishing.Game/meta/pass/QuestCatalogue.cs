using SeaFishing.Game.Content;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>What a quest asks for; the progress and the clear test follow from it.</summary>
public enum QuestKind
{
    /// <summary>Any three fish, counted per species.</summary>
    CatchAny,

    /// <summary>One deed outside the catch itself: a keep, a tank visit, a sale from a tank, a bait box, a reel.</summary>
    Action,

    /// <summary>One fish that meets the row's conditions.</summary>
    Single,

    /// <summary>A number of fish of one species.</summary>
    Count,

    /// <summary>One fish of each of three species.</summary>
    OneEach,

    /// <summary>A number of the map's species records.</summary>
    Record,
}

/// <summary>One quest of a map's chain, as the designers wrote it.</summary>
/// <param name="species">The species that count; none for any species.</param>
/// <param name="minLength">Centimetres, inclusive.</param>
/// <param name="minWeight">Kilograms, inclusive.</param>
/// <param name="bait">The bait that must be equipped at the report.</param>
/// <param name="lure">Any lure must be equipped at the report.</param>
/// <param name="labels">Of a one-each quest: what goes before each species' count in its progress.</param>
public sealed record QuestRow(
    QuestKind kind,
    string text,
    int target,
    int[]? species = null,
    float? minLength = null,
    float? minWeight = null,
    int? bait = null,
    bool lure = false,
    string[]? labels = null)
{
    /// <summary>Whether a reported fish meets the row's species, size and bait, with the bait that is equipped now.</summary>
    public bool Takes(in FishData fish, int equippedBait) =>
        (species is null || species.Contains(fish.fishDBNum))
        && (minLength is not { } length || fish.lenth >= length)
        && (minWeight is not { } least || fish.weight >= least)
        && (bait is not { } needed || equippedBait == needed)
        && (!lure || QuestCatalogue.LureSet.Contains(equippedBait));
}

/// <summary>The thirty quests of each fishing map, read once from the content.</summary>
public static class QuestCatalogue
{
    /// <summary>The bait indices that are lures.</summary>
    public static IReadOnlyList<int> LureSet { get; } = [15, 22, 32, 33, 34, 36, 50, 52, 53, 54];

    private static readonly Dictionary<eMapType, QuestRow[]> Rows = ContentFile.Read<Dictionary<eMapType, QuestRow[]>>("quests.json");

    /// <param name="map">One of the three fishing maps.</param>
    public static IReadOnlyList<QuestRow> Of(eMapType map) => Rows[map];
}
