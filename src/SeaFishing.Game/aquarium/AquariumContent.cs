using SeaFishing.Game.Content;

namespace SeaFishing.Game.Meta;

/// <summary>The body plans of the fish in a tank.</summary>
public enum FishShape
{
    /// <summary>A spindle: mackerels, tunas, salmon, basses.</summary>
    torpedo,

    /// <summary>A narrower spindle: greenlings, herrings, gurnards.</summary>
    slim,

    /// <summary>High-backed and flat-sided: porgies, rockfish, snappers.</summary>
    deep,

    /// <summary>Lying on its side: flounders, soles, halibut.</summary>
    flat,

    /// <summary>A broad diamond with a whip tail: skates and rays.</summary>
    ray,

    /// <summary>Long and round: congers, wolffish.</summary>
    eel,

    /// <summary>Long and thin, with a pointed snout: halfbeaks, sauries, wahoo.</summary>
    needle,

    /// <summary>A spindle with a sail and a bill.</summary>
    billfish,

    /// <summary>A mantle with side fins and arms.</summary>
    squid,

    /// <summary>A head and eight arms.</summary>
    octopus,

    /// <summary>Nearly round: puffers, triggerfish.</summary>
    puffer,

    /// <summary>A spindle with a tall dorsal fin and a sickle tail.</summary>
    shark,
}

/// <summary>The school's own values, as the scene gives them to <see cref="Flocking"/>.</summary>
public sealed record SchoolTuning(
    float[] _spawnBounds, float _minSpeed, float _maxSpeed, float _cohesionDistance, float _avoidanceDistance, float _aligementDistance,
    float _boundsDistance, float _obstacleDistance, float _cohesionWeight, float _avoidanceWeight, float _aligementWeight,
    float _boundsWeight, float _obstacleWeight)
{
    public Vector3 SpawnBounds => new(_spawnBounds[0], _spawnBounds[1], _spawnBounds[2]);
}

/// <summary>What every display fish's template carries.</summary>
/// <param name="scale">The template's own scale, which a fish's length multiplies.</param>
/// <param name="_obstacleLayer">The layer of the tank's decoration, the only one the obstacle rays hit.</param>
public sealed record UnitTuning(
    float scale, float _fovAngle, float _smoothDamp, int _obstacleLayer, bool _allowRotate, float[][] _directionToCheckWhenAvoidingObstacles)
{
    public Vector3[] Directions => [.. _directionToCheckWhenAvoidingObstacles.Select(static d => new Vector3(d[0], d[1], d[2]))];
}

/// <summary>How one species looks in a tank, and the name of its group there.</summary>
/// <param name="stripes">Dark bands across the body, 0 for none.</param>
public sealed record DisplayLook(int _dbNumber, string _engName, FishShape shape, Rgba body, Rgba belly, Rgba fin, int stripes);

/// <summary>The aquariums' designers' data, read once.</summary>
public sealed record AquariumContent(SchoolTuning school, UnitTuning unit, DisplayLook[] species)
{
    public static AquariumContent Instance { get; } = ContentFile.Read<AquariumContent>("aquarium.json");
}
