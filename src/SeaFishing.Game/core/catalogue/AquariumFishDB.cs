using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Core;

/// <summary>A species as the aquariums show it.</summary>
public sealed record AquariumFishDB(eFishType _fishType, int _dbNumber, string _korName, string _engName, Rgba color)
{
    /// <summary>Every species, by its number.</summary>
    public static IReadOnlyDictionary<int, AquariumFishDB> All { get; } =
        SpeciesBook.All.Values.ToDictionary(
            row => row._dbNumber,
            row => new AquariumFishDB(row._fishType, row._dbNumber, row._korName, row._engName, row.color));

    /// <summary>Makes a fish of this species for a tank.</summary>
    public Template Template => new(_engName, fish => Models.Fish(fish, color));
}
