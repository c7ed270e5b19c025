using SeaFishing.Game.Meta;
using SeaFishing.Game.Art;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Core;

/// <summary>A species as the aquariums show it: its grade and names from the species book, its look and group name from the aquariums' data.</summary>
/// <param name="_engName">The name of the species' group in a tank, one of its own: no two species share it.</param>
public sealed record AquariumFishDB(eFishType _fishType, int _dbNumber, string _korName, string _engName, DisplayLook look)
{
    private Template? _template;

    /// <summary>Every species, by its number.</summary>
    public static IReadOnlyDictionary<int, AquariumFishDB> All { get; } = AquariumContent.Instance.species.ToDictionary(
        look => look._dbNumber,
        look => SpeciesBook.All[look._dbNumber] is var row
            ? new AquariumFishDB(row._fishType, row._dbNumber, row._korName, look._engName, look)
            : null!);

    /// <summary>The species' colour in the fish book and the record lists.</summary>
    public Rgba color => SpeciesBook.All[_dbNumber].color;

    /// <summary>The display fish of this species for a tank, with its steering; made once.</summary>
    public Template Template => _template ??= new Template(_engName, fish =>
    {
        UnitTuning tuning = AquariumContent.Instance.unit;
        fish.Transform.LocalScale = new Vector3(tuning.scale);
        TankFish.Build(fish.AddChild("Body"), look);
        fish.Add(new FlockUnit
        {
            _fovAngle = tuning._fovAngle,
            _smoothDamp = tuning._smoothDamp,
            _obstacleMask = 1 << tuning._obstacleLayer,
            _directionToCheckWhenAvoidingObstacles = tuning.Directions,
            _allowRotate = tuning._allowRotate,
        });
    });
}
