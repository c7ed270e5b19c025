/*
 * Follows a report from a catch or a deed through the quest engine into the player's tables, the
 * save requests and the HUD. Some tests land fish through the popup, while others call the engine
 * directly to control exactly what is reported. The player's index on a map decides which quest a
 * report can count for, so the tests set it first. Fish progress is a species-to-count table for
 * each quest, null until something counts, and deeds are a number for each quest. RequestsOf
 * captures what is written while its action runs, so an empty result means that nothing was saved.
 */
namespace SeaFishing.Game.Tests.Meta;

/// <summary>The quest engine on a real Jeongdongjin spot: what catches and deeds count, what is written, what the HUD shows.</summary>
public sealed class QuestEngineTests : PassTest
{
    private const int Rockfish = 13, GoldEye = 14, Gurnard = 18, Flounder = 6, Mackerel = 2, Seabass = 5;

    public QuestEngineTests() => Open();

    [Fact]
    public void Catches_sold_and_kept_count_towards_the_first_quest_until_the_hud_shows_it_cleared()
    {
        Assert.Equal(("정동진 물고기 3마리 잡기", "0 / 3"), Widget);

        // Selling and keeping each report the fish once, which makes 2 of 3. The third is of
        // another species, as the first quest takes any fish.
        CatchAndSell(Rockfish);
        CatchAndKeep(Rockfish);
        Assert.Equal(("정동진 물고기 3마리 잡기", "2 / 3"), Widget);
        Assert.False(Hud._currentQuestState);

        CatchAndSell(Mackerel);

        // Species are counted apart, and the quest clears on their sum: 2 + 1 = 3.
        Assert.Equal(new Dictionary<int, int> { [Rockfish] = 2, [Mackerel] = 1 }, User.GetCurrentStateOfJeongdongjinPassAboutFish()[0]);
        Assert.True(Hud._currentQuestState);
        Assert.Equal("패스 퀘스트 완료! <보상 받기>", Widget.Progress);
        Assert.True(Hud._passObjectButton!.Interactable);
    }

    [Fact]
    public void A_tank_event_completes_the_quest_of_every_map_standing_at_it_and_only_those()
    {
        (Index(eMapType.jeongdongjin), Index(eMapType.homerspit)) = (2, 16);

        // The deed is named by its quest number. Jeongdongjin stands at 2 and takes it, while
        // Homerspit stands at 16 and must stay at 0.
        string[] entered = RequestsOf(() => Quests.ToPassManagerAboutCommon(2));

        Assert.Equal(["jeongdongjinPassAboutAction/2=1"], entered);
        Assert.Equal(1, User.GetCurrentStateOfJeongdongjinPassAboutAction()[2]);
        Assert.Equal(0, User.GetCurrentStateOfHomerspitPassAboutAction()[16]);
        Assert.True(Hud._currentQuestState);

        // Deed 16 counts for Homerspit although the player is on the Jeongdongjin spot, because a
        // deed goes by each map's index and not by the current map.
        string[] sold = RequestsOf(() => Quests.ToPassManagerAboutCommon(16));

        Assert.Equal(["homerspitPassAboutAction/16=1"], sold);
        Assert.Equal(1, User.GetCurrentStateOfHomerspitPassAboutAction()[16]);
    }

    [Fact]
    public void A_second_qualifying_fish_replaces_a_single_catch_table_and_the_progress_stays_one()
    {
        Index(eMapType.jeongdongjin) = 22;

        Quests.ToPassManagerAboutFish(Fish(Seabass));
        string[] second = RequestsOf(() => Quests.ToPassManagerAboutFish(Fish(99)));

        // The whole table is written again with species 99 alone. If the sea bass stayed in it,
        // the sum would be 2 and the progress would pass its target of 1.
        Assert.Equal(["jeongdongjinPassAboutFish/22={'99':1}"], second);
        Assert.Equal(new Dictionary<int, int> { [99] = 1 }, User.GetCurrentStateOfJeongdongjinPassAboutFish()[22]);
        Assert.Equal("1 / 1", Quests.SetCurrentQuest_Jeongdongjin()[1]);
    }

    [Fact]
    public void A_fish_that_meets_nothing_refreshes_the_hud_and_writes_nothing()
    {
        Index(eMapType.jeongdongjin) = 3;
        // Blanks the widget, so the text checked at the end can only have come from the refresh
        // that the report makes.
        Hud.SetQuestContent("", "");

        string[] requests = RequestsOf(() => Quests.ToPassManagerAboutFish(Fish(Rockfish)));

        Assert.Empty(requests);
        // A refused fish must leave null, not an empty table.
        Assert.Null(User.GetCurrentStateOfJeongdongjinPassAboutFish()[3]);
        Assert.Equal(("성대 잡기", "0 / 1"), Widget);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rare_fish_completes_quest_28_when_kept_and_not_when_sold(bool kept, int counter)
    {
        Index(eMapType.jeongdongjin) = 28;

        if (kept)
            CatchAndKeep(Seabass, grade: eFishType.Rare);
        else
            CatchAndSell(Seabass);

        // The deed goes to the action counters and not to the fish tables, so that is where the
        // result is read.
        Assert.Equal(counter, User.GetCurrentStateOfJeongdongjinPassAboutAction()[28]);
        Assert.Equal(kept, Hud._currentQuestState);
    }

    [Theory]
    [InlineData(eMapType.lobby)]
    [InlineData(eMapType.tutorial)]
    public void Catches_on_a_map_without_a_pass_count_nothing(eMapType map)
    {
        Flags._mapType = map;

        string[] requests = RequestsOf(() => Quests.ToPassManagerAboutFish(Fish(Rockfish)));

        Assert.Empty(requests);
        // The player still stands at quest 0, which takes any fish, so it is the map alone that
        // keeps this one from counting.
        Assert.Null(User.GetCurrentStateOfJeongdongjinPassAboutFish()[0]);
    }

    [Fact]
    public void After_a_logout_the_engine_counts_into_the_new_players_tables_and_never_the_old_ones()
    {
        // Keeps hold of the old player's data, which is needed below to show that later reports
        // leave it alone.
        UserData before = User;
        Quests.ToPassManagerAboutFish(Fish(Rockfish));

        DBManager.INSTANCE.UserDataInit();
        // The new player stands at quest 3 and the old one's fish went to quest 0, so a write into
        // the wrong tables would show at index 3 of the old data.
        User.PassIndexOn(eMapType.jeongdongjin) = 3;
        Quests.ToPassManagerAboutFish(Fish(Gurnard));

        Assert.NotSame(before, User);
        Assert.Equal(new Dictionary<int, int> { [Rockfish] = 1 }, before.GetCurrentStateOfJeongdongjinPassAboutFish()[0]);
        Assert.Null(before.GetCurrentStateOfJeongdongjinPassAboutFish()[3]);
        Assert.Equal(new Dictionary<int, int> { [Gurnard] = 1 }, User.GetCurrentStateOfJeongdongjinPassAboutFish()[3]);
        // The engine holds its own reference to the table, which has to be replaced when the
        // player is.
        Assert.Same(User.GetCurrentStateOfJeongdongjinPassAboutFish(), Quests._currentStateOfJeongdongjinPassAboutFish);
        Assert.Equal(("성대 잡기", "패스 퀘스트 완료! <보상 받기>"), Widget);
    }

    [Fact]
    public void A_count_quest_is_saved_from_its_first_fish_and_comes_back_after_a_restart()
    {
        Index(eMapType.jeongdongjin) = 13;
        // The index was only set in memory; this saves it, so that it is there to be read after
        // the reload.
        DBManager.INSTANCE.UpdatePassIndex(eMapType.jeongdongjin);

        CatchAndSell(Mackerel);
        Game.Reload();

        Assert.Equal(13, User.PassIndexOn(eMapType.jeongdongjin));
        Flags._mapType = eMapType.jeongdongjin;
        // The text is asked of the engine directly, with the map set again first. One fish of 20
        // is enough to have been saved.
        Assert.Equal(["고등어 20마리 잡기", "1 / 20"], Quests.SetCurrentQuest_Jeongdongjin());
    }

    [Fact]
    public void A_record_quest_counts_the_maps_species_records_and_clears_on_the_report_after_the_fifth()
    {
        Index(eMapType.jeongdongjin) = 4;
        // Four different species make four records, giving 4 / 5; species 6 then brings the fifth.
        foreach (int species in new[] { 1, 2, 3, 4 })
            CatchAndSell(species);
        Assert.Equal("4 / 5", Widget.Progress);

        CatchAndSell(Flounder);

        Assert.True(Hud._currentQuestState);
    }

    [Fact]
    public void An_action_report_outside_a_fishing_map_stores_the_deed_and_refreshes_nothing()
    {
        Index(eMapType.skyway) = 6;
        Flags._mapType = eMapType.lobby;
        // Marks the widget with text that no quest has, so that any refresh would show.
        Hud.SetQuestContent("untouched", "untouched");

        string[] requests = RequestsOf(Quests.CheckClearPassAboutAction_Skyway);

        Assert.Equal(["skywayPassAboutAction/6=1"], requests);
        Assert.Equal(("untouched", "untouched"), Widget);
    }

    [Fact]
    public void A_one_each_quest_counts_a_species_once()
    {
        Index(eMapType.jeongdongjin) = 10;
        Quests.ToPassManagerAboutFish(Fish(Rockfish));

        // The species already has its 1, so a second fish of it changes neither the table nor the
        // progress, and nothing is written.
        string[] again = RequestsOf(() => Quests.ToPassManagerAboutFish(Fish(Rockfish)));

        Assert.Empty(again);
        Assert.Equal(("볼락/불볼락/개볼락 한마리씩 잡기", "볼락 1 / 1 , 불볼락 0 / 1 , 개볼락 0 / 1"), Widget);
        Quests.ToPassManagerAboutFish(Fish(GoldEye));
        Quests.ToPassManagerAboutFish(Fish(1));
        Assert.True(Hud._currentQuestState);
    }
}
