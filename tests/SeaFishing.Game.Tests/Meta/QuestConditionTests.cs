/*
 * Feeds hand-made catch reports to the quest engine and reads the outcome from the HUD and the
 * player's tables. A report carries only species, length, weight and grade, so each test first
 * sets the quest index and, where they matter, the map and the bait. The table of edges covers
 * quests that one fish clears; the other tests cover counts, one-each progress and the end of a
 * chain.
 */
namespace SeaFishing.Game.Tests.Meta;

/// <summary>The catalogues' conditions at their edges, each through the engine as a sold or kept fish reports it.</summary>
public sealed class QuestConditionTests : PassTest
{
    public QuestConditionTests() => Open();

    /// <summary>
    /// Rows in pairs stand on either side of one limit, with the other measure set so that it
    /// cannot be the cause. Quest 5 refuses species 6 at 34.99 cm and 9 kg but clears at 35 cm and
    /// 0.1 kg, so length alone decides. Quest 12 turns on weight in the same way, from 1.5 kg.
    /// </summary>
    public static TheoryData<eMapType, int, int, float, float, int, bool> Edges { get; } = new()
    {
        // Map, quest, species, cm, kg, bait equipped, cleared.
        { eMapType.jeongdongjin, 5, 6, 34.99f, 9f, -1, false },
        { eMapType.jeongdongjin, 5, 6, 35f, 0.1f, -1, true },
        { eMapType.jeongdongjin, 12, 3, 90f, 1.49f, -1, false },
        { eMapType.jeongdongjin, 12, 3, 10f, 1.5f, -1, true },
        { eMapType.jeongdongjin, 20, 31, 30f, 1f, 2, false },
        { eMapType.jeongdongjin, 20, 31, 30f, 1f, 52, true },
        { eMapType.jeongdongjin, 25, 2, 30f, 5f, -1, true },
        { eMapType.jeongdongjin, 27, 10, 80f, 6f, 54, false },
        { eMapType.jeongdongjin, 27, 10, 80f, 6f, 53, true },
        { eMapType.homerspit, 5, 48, 13.99f, 1f, -1, false },
        { eMapType.homerspit, 5, 48, 14f, 1f, -1, true },
        { eMapType.homerspit, 20, 55, 20f, 1f, 15, true },
        { eMapType.homerspit, 25, 43, 30f, 9.99f, -1, false },
        { eMapType.skyway, 7, 96, 150f, 19.99f, 54, false },
        { eMapType.skyway, 20, 84, 120f, 1f, -1, true },
        { eMapType.skyway, 22, 86, 30f, 1f, -1, true },
        { eMapType.skyway, 23, 69, 30f, 1f, -1, false },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_single_fish_clears_its_quest_exactly_at_the_rows_conditions(eMapType map, int quest, int species, float cm, float kg, int bait, bool cleared)
    {
        (Flags._mapType, Index(map)) = (map, quest);
        Equip(bait);

        Quests.ToPassManagerAboutFish(Fish(species, cm, kg));

        Assert.Equal(cleared, Hud._currentQuestState);
        // A cleared quest shows the reward prompt in place of its count, while a refused fish
        // leaves the count at 0.
        Assert.Equal(cleared ? "패스 퀘스트 완료! <보상 받기>" : "0 / 1", Widget.Progress);
    }

    [Fact]
    public void A_count_with_a_bait_counts_only_while_that_bait_is_equipped_and_apart_from_the_plain_count()
    {
        Index(eMapType.jeongdongjin) = 23;
        Equip(36);
        Quests.ToPassManagerAboutFish(Fish(9));
        Equip(53);
        Quests.ToPassManagerAboutFish(Fish(9));

        // The first fish came with bait 36 and left no trace; the second, with bait 53, is the one
        // counted.
        Assert.Equal(new Dictionary<int, int> { [9] = 1 }, User.GetCurrentStateOfJeongdongjinPassAboutFish()[23]);
        // Progress is kept by quest index, so quest 11 stays null while the player stands at 23.
        Assert.Null(User.GetCurrentStateOfJeongdongjinPassAboutFish()[11]);
        Assert.Equal("1 / 10", Widget.Progress);
    }

    [Fact]
    public void Homerspits_one_each_progress_names_no_species()
    {
        (Flags._mapType, Index(eMapType.homerspit)) = (eMapType.homerspit, 10);

        Quests.ToPassManagerAboutFish(Fish(41));

        // Species 41 is the second of the three, so its 1 appears in the middle place.
        Assert.Equal(("화살치, 마소치, 각시가자미 한마리씩 잡기", "0 / 1 , 1 / 1 , 0 / 1"), Widget);
    }

    [Fact]
    public void Skyways_two_fish_count_quests_clear_on_the_second()
    {
        (Flags._mapType, Index(eMapType.skyway)) = (eMapType.skyway, 11);

        Quests.ToPassManagerAboutFish(Fish(80));
        Assert.Equal(("방어 2마리 잡기", "1 / 2"), Widget);
        Quests.ToPassManagerAboutFish(Fish(80));

        Assert.True(Hud._currentQuestState);
    }

    [Fact]
    public void A_map_at_thirty_shows_all_cleared_and_counts_nothing()
    {
        // The chain's indices run from 0 to 29, so 30 is one past the last and has no row to show
        // or count.
        Index(eMapType.jeongdongjin) = 30;

        string[] requests = RequestsOf(() => Quests.ToPassManagerAboutFish(Fish(2)));

        Assert.Empty(requests);
        Assert.True(Hud._allClearObject!.ActiveSelf);
        Assert.False(Hud._currentPassObject!.ActiveSelf);
    }
}
