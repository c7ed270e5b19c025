using SeaFishing.Game.Content;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// The designers' values of one species, as the aquariums, the fish book and the species templates read them. A fish's own
/// depth band (<see cref="minY"/> to <see cref="maxY"/>) counts up from its anchor on the seabed, or down from the surface
/// limit for a surface fish.
/// </summary>
/// <param name="second1">The bite window's green zone begins at segment second1 × 10 of 60.</param>
/// <param name="second2">The green zone ends before segment second2 × 10.</param>
/// <param name="chance1">The hook-set chance out of 10 inside the green zone.</param>
/// <param name="chance2">The hook-set chance out of 10 outside it.</param>
public sealed record SpeciesRow(
    eFishType _fishType, int _dbNumber, string _korName, string _engName, Rgba color,
    int second1, int second2, int chance1, int chance2, int activityType, int motorType,
    bool _isSurface, float minY, float maxY, string[] info, bool isCaught);

/// <summary>Every species' designers' values, read once from the content.</summary>
public static class SpeciesBook
{
    /// <summary>By species number.</summary>
    public static IReadOnlyDictionary<int, SpeciesRow> All { get; } =
        ContentFile.Read<SpeciesRow[]>("species.json").ToDictionary(row => row._dbNumber);
}
