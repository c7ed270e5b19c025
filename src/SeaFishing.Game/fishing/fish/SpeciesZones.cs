/*
 * Maps each species number to the kinds of place it may live in, with one table per map built once
 * when the class is first used. An entry names a family of anchors and may shift the depth band
 * that SpeciesTemplates copies onto the fish as minY and maxY; a shift left out is zero and keeps
 * the fish's own band. Placing and wandering have separate shifts, so changing one leaves the
 * other as it was. The numbers are those of SpeciesSizes, map by map, and the two must be kept in
 * step.
 */
namespace SeaFishing.Game.Fishing;

/// <summary>
/// One place where a species may live: the family of anchors, shifts of the fish's own depth band when it is placed, and a
/// shift of its floor while it wanders around the same anchor.
/// </summary>
public readonly record struct ZoneEntry(SpawnFamily Family, float PlaceMin = 0f, float PlaceMax = 0f, float WanderMin = 0f);

/// <summary>Where each species lives, per map. A species with several entries draws one each time it enters the water.</summary>
public static class SpeciesZones
{
    /// <summary>
    /// Every species needs at least one entry, since one is drawn from its array; with a single
    /// entry, as for 5, the family is always the same. Seven species that share the though family,
    /// among them 2 and 17, raise their wandering floor there by 12, which leaves their placing
    /// band alone. Species 8 does the reverse: its shifts move only the top of the placing band,
    /// down 0.5 at end and up 6.5 elsewhere. The keys are set through the indexer, so a number
    /// written twice would not throw: the later line would silently replace the earlier.
    /// </summary>
    public static IReadOnlyDictionary<int, ZoneEntry[]> Jeongdongjin { get; } = new Dictionary<int, ZoneEntry[]>
    {
        [1] = [new(SpawnFamily.end), new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [2] = [new(SpawnFamily.sand), new(SpawnFamily.though, WanderMin: 12f)],
        [3] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand), new(SpawnFamily.though)],
        [4] = [new(SpawnFamily.end), new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [5] = [new(SpawnFamily.though)],
        [6] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand), new(SpawnFamily.though)],
        [7] = [new(SpawnFamily.seaweed), new(SpawnFamily.though)],
        [8] =
        [
            new(SpawnFamily.end, PlaceMax: -0.5f), new(SpawnFamily.rock, PlaceMax: 6.5f), new(SpawnFamily.seaweed, PlaceMax: 6.5f),
            new(SpawnFamily.sand, PlaceMax: 6.5f),
        ],
        [9] = [new(SpawnFamily.end)],
        [10] = [new(SpawnFamily.though)],
        [11] = [new(SpawnFamily.end), new(SpawnFamily.rock)],
        [12] = [new(SpawnFamily.sand)],
        [13] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [14] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [15] = [new(SpawnFamily.rock), new(SpawnFamily.sand)],
        [16] = [new(SpawnFamily.though)],
        [17] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed), new(SpawnFamily.sand), new(SpawnFamily.though, WanderMin: 12f)],
        [18] = [new(SpawnFamily.sand)],
        [19] = [new(SpawnFamily.rock), new(SpawnFamily.though, WanderMin: 12f)],
        [20] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand), new(SpawnFamily.though)],
        [21] = [new(SpawnFamily.steepzone), new(SpawnFamily.rock), new(SpawnFamily.though, WanderMin: 12f)],
        [22] = [new(SpawnFamily.sand), new(SpawnFamily.though, WanderMin: 12f)],
        [23] = [new(SpawnFamily.end, WanderMin: -9.5f), new(SpawnFamily.seaweed)],
        [24] = [new(SpawnFamily.though)],
        [25] = [new(SpawnFamily.end), new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [26] = [new(SpawnFamily.end), new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [27] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand), new(SpawnFamily.though)],
        [28] = [new(SpawnFamily.end)],
        [29] = [new(SpawnFamily.end), new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [30] = [new(SpawnFamily.rock), new(SpawnFamily.though, WanderMin: 12f)],
        [31] = [new(SpawnFamily.seaweed), new(SpawnFamily.though, WanderMin: 12f)],
        [99] = [new(SpawnFamily.end, WanderMin: -1f), new(SpawnFamily.rock), new(SpawnFamily.seaweed), new(SpawnFamily.though)],
    };

    /// <summary>
    /// No entry here carries a shift, so these species are placed and wander within their own depth
    /// band wherever they are drawn, and a change to a row's minY or maxY takes effect unaltered in
    /// each family. A species that shares its name with one on another map is still set up on its
    /// own: bluefingurnard is 36 here, in steepzone and though, but 18 in Jeongdongjin, in sand
    /// only. Looking up a number from another map through the indexer throws KeyNotFoundException,
    /// so choose the table by map first.
    /// </summary>
    public static IReadOnlyDictionary<int, ZoneEntry[]> Homerspit { get; } = new Dictionary<int, ZoneEntry[]>
    {
        [32] = [new(SpawnFamily.steepzone), new(SpawnFamily.end)],
        [33] = [new(SpawnFamily.rock), new(SpawnFamily.end)],
        [34] = [new(SpawnFamily.sand)],
        [35] = [new(SpawnFamily.rock), new(SpawnFamily.sand)],
        [36] = [new(SpawnFamily.steepzone), new(SpawnFamily.though)],
        [37] = [new(SpawnFamily.end), new(SpawnFamily.sand)],
        [38] = [new(SpawnFamily.end)],
        [39] = [new(SpawnFamily.end)],
        [40] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [41] = [new(SpawnFamily.sand)],
        [42] = [new(SpawnFamily.rock), new(SpawnFamily.sand)],
        [43] = [new(SpawnFamily.sand)],
        [44] = [new(SpawnFamily.rock), new(SpawnFamily.sand), new(SpawnFamily.end)],
        [45] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand)],
        [46] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [47] = [new(SpawnFamily.though)],
        [48] = [new(SpawnFamily.sand), new(SpawnFamily.end)],
        [49] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [50] = [new(SpawnFamily.end)],
        [51] = [new(SpawnFamily.end)],
        [52] = [new(SpawnFamily.end), new(SpawnFamily.sand)],
        [53] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [54] = [new(SpawnFamily.rock), new(SpawnFamily.sand)],
        [55] = [new(SpawnFamily.steepzone), new(SpawnFamily.though)],
        [56] = [new(SpawnFamily.sand)],
        [57] = [new(SpawnFamily.though)],
        [58] = [new(SpawnFamily.sand)],
        [59] = [new(SpawnFamily.rock)],
        [60] = [new(SpawnFamily.end), new(SpawnFamily.rock)],
        [61] = [new(SpawnFamily.rock), new(SpawnFamily.seaweed)],
        [62] = [new(SpawnFamily.sand)],
        [63] = [new(SpawnFamily.though)],
    };

    /// <summary>
    /// Shifts are rare here and belong to one entry, not to the species. Species 84 keeps its own
    /// band in seaweed, but in though its floor moves by 15 and its top by 20 when it is placed, so
    /// the band also grows 5 wider; while it wanders, its floor moves by -1.5 instead. For 71 and
    /// 85 the top alone drops at end, by 6.5 and 11.5, so their own band must be deeper than that
    /// or its ends would cross. Species 79 and 83 take the wandering shift of 12 in though, as some
    /// Jeongdongjin species do.
    /// </summary>
    public static IReadOnlyDictionary<int, ZoneEntry[]> Skyway { get; } = new Dictionary<int, ZoneEntry[]>
    {
        [64] = [new(SpawnFamily.rock), new(SpawnFamily.though)],
        [65] = [new(SpawnFamily.end)],
        [66] = [new(SpawnFamily.seaweed)],
        [67] = [new(SpawnFamily.end), new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [68] = [new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [69] = [new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [70] = [new(SpawnFamily.rock)],
        [71] = [new(SpawnFamily.end, PlaceMax: -6.5f), new(SpawnFamily.sand), new(SpawnFamily.though)],
        [72] = [new(SpawnFamily.sand), new(SpawnFamily.rock), new(SpawnFamily.though)],
        [73] = [new(SpawnFamily.end)],
        [74] = [new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [75] = [new(SpawnFamily.end), new(SpawnFamily.sand), new(SpawnFamily.rock)],
        [76] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand)],
        [77] = [new(SpawnFamily.steepzone), new(SpawnFamily.sand)],
        [78] = [new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [79] = [new(SpawnFamily.seaweed), new(SpawnFamily.sand), new(SpawnFamily.though, WanderMin: 12f)],
        [80] = [new(SpawnFamily.though)],
        [81] = [new(SpawnFamily.though)],
        [82] = [new(SpawnFamily.seaweed)],
        [83] = [new(SpawnFamily.steepzone), new(SpawnFamily.though, WanderMin: 12f)],
        [84] = [new(SpawnFamily.seaweed), new(SpawnFamily.though, PlaceMin: 15f, PlaceMax: 20f, WanderMin: -1.5f)],
        [85] = [new(SpawnFamily.end, PlaceMax: -11.5f), new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [86] = [new(SpawnFamily.rock)],
        [87] = [new(SpawnFamily.seaweed), new(SpawnFamily.rock)],
        [88] = [new(SpawnFamily.sand)],
        [89] = [new(SpawnFamily.sand)],
        [90] = [new(SpawnFamily.though)],
        [91] = [new(SpawnFamily.rock)],
        [92] = [new(SpawnFamily.rock)],
        [93] = [new(SpawnFamily.end)],
        [94] = [new(SpawnFamily.though)],
        [95] = [new(SpawnFamily.though)],
        [96] = [new(SpawnFamily.steepzone)],
        [97] = [new(SpawnFamily.steepzone), new(SpawnFamily.seaweed)],
        [98] = [new(SpawnFamily.though)],
    };
}
