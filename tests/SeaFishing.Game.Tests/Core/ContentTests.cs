/*
 * Checks the game's built-in tables for mistakes that would otherwise surface only in play: gaps
 * in numbering, rewards that point at nothing, and silent or duplicated sounds. The item tests
 * share one catalogue built by ItemData.FromContent, while passes, aquarium entries and sounds are
 * read from their own classes. No test starts a game loop or changes the tables, so the order of
 * the tests does not matter.
 */
using SeaFishing.Engine.Audio;
using SeaFishing.Game.Content;

namespace SeaFishing.Game.Tests.Core;

public sealed class ContentTests
{
    private static readonly ItemData Catalogue = ItemData.FromContent();

    [Fact]
    public void Every_list_is_dense_from_its_kinds_base_and_as_long_as_its_enumeration()
    {
        (IReadOnlyList<Item> Items, eItemType Kind, int Base, int Count)[] lists =
        [
            (Catalogue.passItemDB, eItemType.Pass, 0, (int)ePassType.Count),
            (Catalogue.rodItemDB, eItemType.Rod, 1000, (int)eRodType.Count),
            (Catalogue.baitItemDB, eItemType.Bait, 2000, (int)eBaitType.Count),
            (Catalogue.pasetbaitItemDB, eItemType.Pastebait, 3000, (int)ePasteBaitType.Count),
            (Catalogue.floatItemDB, eItemType.Float, 4000, (int)eFloatType.Count),
            (Catalogue.sinkerItemDB, eItemType.Sinker, 5000, (int)eSinkerType.Count),
            (Catalogue.reelItemDB, eItemType.Reel, 6000, (int)eReelType.Count),
            (Catalogue._baitBoxItemDB, eItemType.BaitBox, 7000, (int)eBaitBoxType.Count),
        ];

        // The literal lengths pin the enumerations themselves. Without them a list and its
        // enumeration could lose the same entry and the comparison below would still hold.
        Assert.Equal([3, 7, 58, 3, 1, 5, 7, 3], lists.Select(list => list.Count));
        // Position, Index and serial number must agree: the rod at position 3 needs Index 3 and
        // serial number 1003. A swapped pair fails even though no number is missing.
        Assert.All(lists, list => Assert.Equal(
            Enumerable.Range(0, list.Count).Select(index => (list.Kind, list.Base + index, index)),
            list.Items.Select(item => (item.Type, item.serialNumber, item.Index))));
        Assert.Equal(
            [15, 22, 32, 33, 34, 36, 50, 52, 53, 54],
            Catalogue.baitItemDB.Where(bait => bait.typeNum == 1).Select(bait => bait.Index));
        Assert.All(Catalogue.rodItemDB.Concat(Catalogue.reelItemDB), tackle => Assert.InRange(tackle.intensive, 1f, 1.5f));
    }

    [Fact]
    public void The_boxes_hold_only_baits_and_between_them_every_bait()
    {
        IReadOnlyList<int>[] boxes =
            [Catalogue._jeongdongjinBaitSerialNumberList, Catalogue._skywayBaitSerialNumberList, Catalogue._homerspitBaitSerialNumberList];

        Assert.All(boxes, Assert.NotEmpty);
        // Distinct lets several boxes share a bait. A bait that no box holds, or a box entry that
        // is no bait, breaks the equality.
        Assert.Equal(
            Catalogue.baitItemDB.Concat(Catalogue.pasetbaitItemDB).Select(bait => bait.serialNumber),
            boxes.SelectMany(box => box).Distinct().Order());
    }

    /// <summary>
    /// Compares the best gold yield of one pearl with the lowest gold price of one. If a pack gave
    /// 1000 gold for 10 pearls, no pearl could cost under 100 gold. The casts keep integer division
    /// from dropping fractions.
    /// </summary>
    [Fact]
    public void Changing_gold_into_pearls_and_back_never_makes_a_profit() => Assert.True(
        Catalogue.goldItemDB.Max(pack => (double)pack.quantity / pack.pearlCost)
        <= Catalogue.pearlItemDB.Min(pack => (double)pack.goldCost / pack.quantity));

    [Theory]
    [InlineData(ePassType.jeongdongjin, "정동진 미끼팩 열기")]
    [InlineData(ePassType.skyway, "장구릴 장착하기")]
    [InlineData(ePassType.homerspit, "호머스핏 미끼팩 열기")]
    public void Every_pass_has_thirty_steps_with_rewards_that_exist(ePassType map, string sixthQuest)
    {
        IReadOnlyList<PassInfo> steps = new Pass(map)._passInfo;

        Assert.Equal((30, sixthQuest), (steps.Count, steps[6]._questContent));
        Assert.All(steps, step => Assert.True(step._premiumGold > 0 && (step._type == PassInfo.eFreeRewardType.Gold
            ? step._freeGold > 0
            : step._freeBaitQuantity > 0 && step._freeBaitDBNumber < Catalogue.baitItemDB.Count)));
    }

    [Fact]
    public void Every_species_number_has_an_aquarium_entry() => Assert.Equal(Enumerable.Range(1, 99), AquariumFishDB.All.Keys.Order());

    [Fact]
    public void Every_sound_in_use_is_audible_unclipped_and_unlike_the_others()
    {
        AudioClip[] clips =
            [.. SoundBank.Music.Concat(SoundBank.Effects).Where(clip => !clip.Name.StartsWith("dontUse", StringComparison.Ordinal))];

        // The counts include the clips named dontUse, which the checks below leave out.
        Assert.Equal((15, 56), (SoundBank.Music.Count, SoundBank.Effects.Count));
        Assert.All(clips, clip => Assert.InRange(clip.Samples.ToArray().Max(MathF.Abs), 0.1f, 1f));
        // The sum of absolute samples serves as a fingerprint, so one recording stored under two
        // names gives equal sums and fails.
        Assert.Distinct(clips.Select(clip => clip.Samples.ToArray().Sum(MathF.Abs)));
    }
}
