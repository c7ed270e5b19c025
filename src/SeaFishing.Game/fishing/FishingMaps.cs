namespace SeaFishing.Game.Fishing;

/// <summary>What each fishing map's water is like. The spawn zones stand on its seabed.</summary>
public static class FishingMaps
{
    /// <summary>The height of the sea's surface on every map.</summary>
    public const float SeaLevel = -1.5f;

    /// <summary>How far below height 0 the seabed lies; the tutorial is the Jeongdongjin water.</summary>
    public static float SeabedDepth(eMapType map) => map switch
    {
        eMapType.skyway => 9f,
        eMapType.homerspit => 12f,
        _ => 10f,
    };
}
