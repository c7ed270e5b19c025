namespace SeaFishing.Game.Fishing;

/// <summary>Half-width and half-depth of the box around an anchor, when a fish is placed and while it wanders.</summary>
public readonly record struct ZoneBox(float PlaceX, float PlaceZ, float WanderX, float WanderZ);

/// <summary>
/// What sets one map's fish apart from another's: their species, zones and boxes, and the few ways in which they behave
/// differently. <see cref="Fish"/>, <see cref="FishHomerspit"/> and <see cref="FishSkyway"/> share everything else.
/// </summary>
public sealed class FishMap
{
    private static readonly ZoneBox[] OneAnchorBoxes =
    [
        new(10f, 2f, 12f, 4f),
        new(25f, 2f, 26f, 4f),
        new(7f, 14f, 8f, 16f),
        new(8f, 14f, 8f, 16f),
        new(7f, 14f, 8f, 16f),
        new(28f, 5f, 29f, 7f),
    ];

    private FishMap(IReadOnlyList<SpeciesSize> sizes, IReadOnlyDictionary<int, ZoneEntry[]> zones)
    {
        Sizes = sizes.ToDictionary(size => size.No);
        Zones = zones;
    }

    /// <summary>Jeongdongjin and the tutorial.</summary>
    public static FishMap Jeongdongjin { get; } = new(SpeciesSizes.Jeongdongjin, SpeciesZones.Jeongdongjin)
    {
        WanderStep = 1.5f,
        WaitsForHookByTick = true,
        HasTutorial = true,
        LampReversed = [9, 13],
        RareSlots = 40,
    };

    public static FishMap Homerspit { get; } = new(SpeciesSizes.Homerspit, SpeciesZones.Homerspit)
    {
        WanderStep = 0.5f,
        HasAnchorChoice = true,
        RareSlots = 65,
    };

    public static FishMap Skyway { get; } = new(SpeciesSizes.Skyway, SpeciesZones.Skyway)
    {
        WanderStep = 0.5f,
        LampReversed = [85, 91],
        RareSlots = 40,
    };

    public IReadOnlyDictionary<int, SpeciesSize> Sizes { get; }

    public IReadOnlyDictionary<int, ZoneEntry[]> Zones { get; }

    /// <summary>A wandering step goes up to this far along x and along z.</summary>
    public float WanderStep { get; private init; }

    /// <summary>
    /// Whether a fish waits for the hook tick by tick and links a missing hook itself, rather than looking every frame until
    /// the scene has linked it.
    /// </summary>
    public bool WaitsForHookByTick { get; private init; }

    /// <summary>Whether the tutorial runs on this map: its fish then stay still, and its black porgy waits in a box of its own.</summary>
    public bool HasTutorial { get; private init; }

    /// <summary>Whether the steep zone, rock, sand and seaweed families hold several anchors, one drawn per fish.</summary>
    public bool HasAnchorChoice { get; private init; }

    /// <summary>The species whose search range a lamp shortens rather than lengthens, once a groundbait boost ends.</summary>
    public int[] LampReversed { get; private init; } = [];

    /// <summary>How many fish of the rare species the map's pools hold, at most.</summary>
    public int RareSlots { get; private init; }

    public static FishMap Of(eMapType map) => map switch
    {
        eMapType.homerspit => Homerspit,
        eMapType.skyway => Skyway,
        _ => Jeongdongjin,
    };

    /// <summary>The map on whose table a species number stands.</summary>
    public static FishMap OfSpecies(int number) => number switch
    {
        >= 32 and <= 63 => Homerspit,
        >= 64 and <= 98 => Skyway,
        _ => Jeongdongjin,
    };

    /// <summary>How many anchors the placement draws from; 0 for a family whose fish all gather at its first anchor.</summary>
    public int AnchorDraw(SpawnFamily family) => !HasAnchorChoice ? 0 : family switch
    {
        SpawnFamily.steepzone => 8,
        SpawnFamily.rock or SpawnFamily.sand or SpawnFamily.seaweed => 5,
        _ => 0,
    };

    public ZoneBox Box(SpawnFamily family, int choice)
    {
        if (!HasAnchorChoice)
            return OneAnchorBoxes[(int)family];

        return family switch
        {
            SpawnFamily.end => new(17f, 6f, 18f, 7f),
            SpawnFamily.steepzone when choice < 4 => new(14f, 0.5f, 15f, 1f),
            SpawnFamily.steepzone => new(0.5f, 14f, 1f, 15f),
            SpawnFamily.rock => new(8f, 2f, 9f, 3f),
            SpawnFamily.sand => new(2f, 26f, 3f, 27f),
            SpawnFamily.seaweed => new(5f, 2f, 6f, 3f),
            _ => new(16f, 6f, 17f, 7f),
        };
    }

    /// <summary>The model's scale for a fish of that length in metres.</summary>
    public float Scale(int number, float length) => !HasTutorial ? length : length * (number == Octopus ? 0.3f : 1.05f);

    /// <summary>The factor by which the base search range is multiplied when a groundbait boost ends.</summary>
    public float BoostEndFactor(int number, bool lampOn) => lampOn != (Array.IndexOf(LampReversed, number) >= 0) ? 0.5f : 1.5f;

    /// <summary>The common octopus: its model is far larger than its length.</summary>
    public const int Octopus = 28;

    /// <summary>The black porgy of Jeongdongjin, which the tutorial has the player catch.</summary>
    public const int TutorialFish = 99;
}
