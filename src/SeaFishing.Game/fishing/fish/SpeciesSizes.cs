/*
 * Holds the growth figures of each map's species as fixed rows, built once when the class is first
 * used. The species number is the link to the rest: SpeciesZones divides the same numbers among
 * the same maps, and SpeciesTemplates builds a fish from its number, so a species added here needs
 * its entries there as well. Lengths are in metres while the catch panel takes centimetres, so
 * 0.22 here is 22 there. The three floats are positional with the average first, and each row
 * keeps min below ave and ave below max; swapping two of them still compiles.
 */
namespace SeaFishing.Game.Fishing;

/// <summary>
/// How a species grows on one map: the length band's average and ends in metres, the weight curve, and whether its fish are
/// listed as rare when they enter the water. The pool is the population manager's list that holds the species.
/// </summary>
public sealed record SpeciesSize(int No, string Pool, float ave, float min, float max, int WeightType, bool Rare = false);

/// <summary>The size tables, one per map; a species number belongs to one map only.</summary>
public static class SpeciesSizes
{
    /// <summary>Jeongdongjin and the tutorial. Numbers 5 and 24 grow alike.</summary>
    public static IReadOnlyList<SpeciesSize> Jeongdongjin { get; } =
    [
        new(1, "spotbellyrockfish", 0.22f, 0.2f, 0.35f, 2),
        new(2, "mackerel", 0.27f, 0.2f, 0.4f, 0),
        new(3, "oliveflounder", 0.45f, 0.4f, 0.8f, 2),
        new(4, "spottybellygreenling", 0.17f, 0.12f, 0.35f, 1),
        new(5, "seabass", 0.83f, 0.6f, 1f, 1, Rare: true),
        new(6, "finespottedflounder", 0.35f, 0.25f, 0.8f, 2),
        new(7, "sandfish", 0.16f, 0.13f, 0.25f, 0),
        new(8, "surfperch", 0.2f, 0.15f, 0.35f, 1),
        new(9, "bigfinsquid", 0.4f, 0.3f, 0.5f, 3),
        new(10, "japaneseamberjack", 1.05f, 0.6f, 1.3f, 1, Rare: true),
        new(11, "largescaleblackfish", 0.35f, 0.3f, 0.6f, 1, Rare: true),
        new(12, "sandsmelt", 0.2f, 0.15f, 0.3f, 0),
        new(13, "darkbandedrockfish", 0.2f, 0.15f, 0.35f, 2),
        new(14, "goldeyerockfish", 0.2f, 0.15f, 0.3f, 2),
        new(15, "whitespottedconger", 0.5f, 0.15f, 0.9f, 0),
        new(16, "japanesespanishmackerel", 0.8f, 0.6f, 1f, 0, Rare: true),
        new(17, "babyseabass", 0.2f, 0.15f, 0.3f, 1),
        new(18, "bluefingurnard", 0.27f, 0.22f, 0.4f, 0),
        new(19, "flatheadgreymullet", 0.5f, 0.45f, 0.8f, 1),
        new(20, "indianflathead", 0.5f, 0.4f, 1f, 1),
        new(21, "okhotskatkamackerel", 0.47f, 0.27f, 0.6f, 1),
        new(22, "horsemackerel", 0.2f, 0.15f, 0.35f, 0),
        new(23, "konosiruspunctatus", 0.2f, 0.15f, 0.31f, 1),
        new(24, "spottedseabass", 0.83f, 0.6f, 1f, 1, Rare: true),
        new(25, "koreanrockfish", 0.4f, 0.35f, 0.8f, 2),
        new(26, "fatgreenling", 0.25f, 0.2f, 0.6f, 1),
        new(27, "brownsole", 0.25f, 0.2f, 0.5f, 2),
        new(28, "commonoctopus", 0.6f, 0.5f, 1f, 3),
        new(29, "pacificherring", 0.35f, 0.3f, 0.4f, 1),
        new(30, "halfbeak", 0.25f, 0.2f, 0.4f, 0),
        new(31, "bigscaledredfin", 0.3f, 0.25f, 0.4f, 1),
        new(99, "blackporgy", 0.3f, 0.25f, 0.7f, 1, Rare: true),
    ];

    /// <summary>
    /// Homer Spit's species, numbers 32 to 63 without a gap. A row's position is not its number: 32
    /// stands at index 0 here, and Jeongdongjin's list jumps from 31 to 99, so match rows on No.
    /// The average is a figure of its own and not the middle of the band: halibut averages 1.4 in a
    /// band of 1 to 3, whose middle is 2, while beringwolffish averages 1.12, above its middle of
    /// 1. Weight types here run from 0 to 2; type 3 is used only by Jeongdongjin's squid and
    /// octopus, numbers 9 and 28.
    /// </summary>
    public static IReadOnlyList<SpeciesSize> Homerspit { get; } =
    [
        new(32, "alaskapollack", 0.37f, 0.3f, 0.9f, 1),
        new(33, "beringwolffish", 1.12f, 0.8f, 1.2f, 2),
        new(34, "bigskate", 1.5f, 1f, 2.4f, 1, Rare: true),
        new(35, "blackfinflounder", 0.35f, 0.22f, 0.55f, 2),
        new(36, "bluefingurnard", 0.27f, 0.22f, 0.4f, 0),
        new(37, "broadbandedthornyhead", 0.26f, 0.15f, 0.44f, 1),
        new(38, "chinooksalmon", 0.6f, 0.2f, 1.5f, 1, Rare: true),
        new(39, "chumsalmon", 0.6f, 0.4f, 1.12f, 1),
        new(40, "dragonpoacher", 0.24f, 0.18f, 0.42f, 1),
        new(41, "flatheadsole", 0.3f, 0.2f, 0.52f, 2),
        new(42, "gnomefish", 0.5f, 0.4f, 1.5f, 1),
        new(43, "halibut", 1.4f, 1f, 3f, 1, Rare: true),
        new(44, "japanesepufferfish", 0.4f, 0.3f, 0.7f, 1),
        new(45, "kamchatkaflounder", 0.7f, 0.5f, 1f, 2),
        new(46, "lavenderjobfish", 0.39f, 0.3f, 0.79f, 1),
        new(47, "lingcod", 0.45f, 0.3f, 1.52f, 1, Rare: true),
        new(48, "manybandedsole", 0.14f, 0.1f, 0.25f, 1),
        new(49, "pacificcod", 0.6f, 0.2f, 1f, 1),
        new(50, "pacificoceanperch", 0.3f, 0.2f, 0.51f, 2),
        new(51, "pacificsaury", 0.25f, 0.2f, 0.4f, 0),
        new(52, "quillbackrockfish", 0.3f, 0.2f, 0.61f, 2, Rare: true),
        new(53, "redtippedgrouper", 0.29f, 0.2f, 0.5f, 2),
        new(54, "rocksole", 0.35f, 0.25f, 0.65f, 2),
        new(55, "sablefish", 0.7f, 0.6f, 1.14f, 1),
        new(56, "sailfinpoacher", 0.35f, 0.25f, 0.5f, 0),
        new(57, "salmonshark", 2f, 1.5f, 2.7f, 2, Rare: true),
        new(58, "salmonsnailfish", 0.2f, 0.1f, 0.33f, 1),
        new(59, "splendidalfonsino", 0.32f, 0.25f, 0.7f, 1),
        new(60, "spotlinedsardine", 0.22f, 0.15f, 0.3f, 0),
        new(61, "yelloweyerockfish", 0.4f, 0.28f, 0.9f, 2, Rare: true),
        new(62, "yellowfinsole", 0.3f, 0.2f, 0.49f, 2),
        new(63, "yellowfintuna", 1.01f, 0.7f, 2.2f, 1, Rare: true),
    ];

    /// <summary>
    /// Skyway's species, numbers 64 to 98 without a gap. A pool name can recur on another map, so
    /// the name alone does not identify a species, and an edit to one row does not carry over to
    /// its namesake. Halibut 77 has the lengths of 43 but weight type 2 instead of 1, and is not
    /// rare. Blackporgy 70, japaneseamberjack 80 and seabass 90 copy the figures of 99, 10 and 5
    /// but leave out Rare, which then defaults to false. Mackerel 83 has a wider band than 2: 0.15
    /// to 0.44 against 0.2 to 0.4.
    /// </summary>
    public static IReadOnlyList<SpeciesSize> Skyway { get; } =
    [
        new(64, "atlanticcod", 0.6f, 0.4f, 1.5f, 1),
        new(65, "atlanticspanishmackerel", 0.55f, 0.4f, 0.9f, 0),
        new(66, "atlantictripletail", 0.5f, 0.2f, 0.9f, 1, Rare: true),
        new(67, "atlanticwreckfish", 0.9f, 0.5f, 2.1f, 2),
        new(68, "blackdrum", 0.5f, 0.4f, 1.2f, 2),
        new(69, "blackgrouper", 0.7f, 0.3f, 1.5f, 2, Rare: true),
        new(70, "blackporgy", 0.3f, 0.25f, 0.7f, 1),
        new(71, "bonefish", 0.5f, 0.3f, 0.79f, 0),
        new(72, "cobia", 1f, 0.8f, 2f, 0),
        new(73, "commonsnook", 0.5f, 0.3f, 1.4f, 0),
        new(74, "floridapompano", 0.43f, 0.2f, 0.66f, 1),
        new(75, "gnomefish", 0.5f, 0.4f, 1.5f, 1),
        new(76, "gulfflounder", 0.35f, 0.2f, 0.7f, 2),
        new(77, "halibut", 1.4f, 1f, 3f, 2),
        new(78, "hogfish", 0.36f, 0.2f, 0.9f, 1),
        new(79, "indopacificsailfish", 1.5f, 1f, 2.7f, 0, Rare: true),
        new(80, "japaneseamberjack", 1.05f, 0.6f, 1.3f, 1),
        new(81, "kingmackerel", 0.95f, 0.6f, 1.5f, 0),
        new(82, "lagoontriggerfish", 0.3f, 0.15f, 0.4f, 1),
        new(83, "mackerel", 0.3f, 0.15f, 0.44f, 0),
        new(84, "mahimahi", 1f, 0.6f, 2.1f, 1),
        new(85, "redlionfish", 0.3f, 0.2f, 0.47f, 1),
        new(86, "redporgy", 0.75f, 0.3f, 1.05f, 1, Rare: true),
        new(87, "redsnapper", 0.6f, 0.3f, 1f, 1),
        new(88, "redstingray", 1f, 0.7f, 1.8f, 1),
        new(89, "redtilefish", 0.17f, 0.1f, 0.4f, 1, Rare: true),
        new(90, "seabass", 0.83f, 0.6f, 1f, 1),
        new(91, "seatrout", 0.4f, 0.3f, 1f, 1),
        new(92, "sheepshead", 0.4f, 0.2f, 0.76f, 1),
        new(93, "soinymullet", 0.5f, 0.3f, 0.75f, 1),
        new(94, "stripedbass", 0.7f, 0.4f, 1.7f, 1),
        new(95, "swordfish", 2f, 1.5f, 3f, 0, Rare: true),
        new(96, "wahoo", 1.5f, 1f, 2.5f, 0),
        new(97, "weakfish", 0.38f, 0.2f, 1f, 1),
        new(98, "yellowtailamberjack", 1.05f, 0.7f, 1.6f, 1),
    ];
}
