namespace SeaFishing.Game.Core;

/// <summary>The keys of the equipment map. The first six also name the record's table of that kind of tackle.</summary>
public static class EquipmentKeys
{
    public const string Rod = "rod";
    public const string Reel = "reel";
    public const string Bait = "bait";
    public const string Pastebait = "pastebait";
    public const string Float = "float";
    public const string Sinker = "sinker";
    public const string DepthLength = "depthlength";

    /// <summary>The key for a kind of tackle; null for kinds that are not tackle.</summary>
    public static string? Of(eItemType kind) => kind switch
    {
        eItemType.Rod => Rod,
        eItemType.Reel => Reel,
        eItemType.Bait => Bait,
        eItemType.Pastebait => Pastebait,
        eItemType.Float => Float,
        eItemType.Sinker => Sinker,
        _ => null,
    };
}
