/*
 * Supplies the species numbers that the mini-map's filter turns into book slots. The content file
 * is read once into a static table keyed by map and then by field name, and each new MiniMap fills
 * its list fields from that table through Area. SpeciesOfArea then translates a map and a button
 * number into one of those fields. The lists are the table's own arrays, not copies, so a change
 * to an array would show in every MiniMap and in AreasOf.
 */
using SeaFishing.Game.Content;

namespace SeaFishing.Game.Meta;

// Which species live in each area of the three maps, by species number, as the designers placed them.
public sealed partial class MiniMap
{
    /// <summary>
    /// Outer key the map, inner key the exact name of a field below. As a static field it is filled
    /// before the instance initialisers that read it run.
    /// </summary>
    private static readonly Dictionary<eMapType, Dictionary<string, int[]>> Areas =
        ContentFile.Read<Dictionary<eMapType, Dictionary<string, int[]>>>("areas.json");

    /// <summary>
    /// nameof makes the field's own name the lookup key, so renaming a field here means renaming
    /// its entry in the content file as well.
    /// </summary>
    public IReadOnlyList<int> _xpxmfkvhemFish = Area(eMapType.jeongdongjin, nameof(_xpxmfkvhemFish));
    public IReadOnlyList<int> _rmqtlawleoFish = Area(eMapType.jeongdongjin, nameof(_rmqtlawleoFish));
    public IReadOnlyList<int> _tkslwlfwleoFish = Area(eMapType.jeongdongjin, nameof(_tkslwlfwleoFish));
    public IReadOnlyList<int> _gochwleoFish = Area(eMapType.jeongdongjin, nameof(_gochwleoFish));
    public IReadOnlyList<int> _dkachwleoFish = Area(eMapType.jeongdongjin, nameof(_dkachwleoFish));
    public IReadOnlyList<int> _anfrhfwleoFish = Area(eMapType.jeongdongjin, nameof(_anfrhfwleoFish));
    public IReadOnlyList<int> _xpxmfkvhemFishSkyway = Area(eMapType.skyway, nameof(_xpxmfkvhemFishSkyway));
    public IReadOnlyList<int> _rmqtlawleoFishSkyway = Area(eMapType.skyway, nameof(_rmqtlawleoFishSkyway));
    public IReadOnlyList<int> _tkslwlfwleoFishSkyway = Area(eMapType.skyway, nameof(_tkslwlfwleoFishSkyway));
    public IReadOnlyList<int> _gochwleoFishSkyway = Area(eMapType.skyway, nameof(_gochwleoFishSkyway));
    public IReadOnlyList<int> _dkachwleoFishSkyway = Area(eMapType.skyway, nameof(_dkachwleoFishSkyway));
    public IReadOnlyList<int> _anfrhfwleoFishSkyway = Area(eMapType.skyway, nameof(_anfrhfwleoFishSkyway));

    // Declared reef, seaweed, sandy mud, steep drop, channel, outer channel, which is not the order of the areas.
    public IReadOnlyList<int> _dkachwleoFishHomerspit = Area(eMapType.homerspit, nameof(_dkachwleoFishHomerspit));
    public IReadOnlyList<int> _gochwleoFishHomerspit = Area(eMapType.homerspit, nameof(_gochwleoFishHomerspit));
    public IReadOnlyList<int> _tkslwlfwleoFishHomerspit = Area(eMapType.homerspit, nameof(_tkslwlfwleoFishHomerspit));
    /// <summary>
    /// Serves two button numbers, 3 and 5, because both outlines belong to this one area.
    /// </summary>
    public IReadOnlyList<int> _rmqtlawleoFishHomerspit = Area(eMapType.homerspit, nameof(_rmqtlawleoFishHomerspit));
    public IReadOnlyList<int> _anfrhfFishHomerspit = Area(eMapType.homerspit, nameof(_anfrhfFishHomerspit));
    /// <summary>
    /// Button 6, not 5: number 5 is already the second half of the area at 3.
    /// </summary>
    public IReadOnlyList<int> _qkRkxWhranfrhfFishHomerspit = Area(eMapType.homerspit, nameof(_qkRkxWhranfrhfFishHomerspit));

    /// <summary>Every area list of a map, by its field name, for the content check.</summary>
    public static IReadOnlyDictionary<string, int[]> AreasOf(eMapType map) => Areas[map];

    /// <summary>The species of an area as its button numbers it; empty for a number the map has no area for.</summary>
    public IReadOnlyList<int> SpeciesOfArea(eMapType map, int number) => map switch
    {
        eMapType.jeongdongjin => number switch
        {
            0 => _xpxmfkvhemFish,
            1 => _rmqtlawleoFish,
            2 => _tkslwlfwleoFish,
            3 => _gochwleoFish,
            4 => _dkachwleoFish,
            5 => _anfrhfwleoFish,
            _ => [],
        },
        eMapType.skyway => number switch
        {
            0 => _xpxmfkvhemFishSkyway,
            1 => _rmqtlawleoFishSkyway,
            2 => _tkslwlfwleoFishSkyway,
            3 => _gochwleoFishSkyway,
            4 => _dkachwleoFishSkyway,
            5 => _anfrhfwleoFishSkyway,
            _ => [],
        },
        eMapType.homerspit => number switch
        {
            0 => _dkachwleoFishHomerspit,
            1 => _gochwleoFishHomerspit,
            2 => _tkslwlfwleoFishHomerspit,
            3 or 5 => _rmqtlawleoFishHomerspit,
            4 => _anfrhfFishHomerspit,
            6 => _qkRkxWhranfrhfFishHomerspit,
            _ => [],
        },
        _ => [],
    };

    /// <summary>
    /// A map or name absent from the table throws KeyNotFoundException, and since the field
    /// initialisers call this, it surfaces when a MiniMap is constructed.
    /// </summary>
    private static int[] Area(eMapType map, string field) => Areas[map][field];
}
