/*
 * Checks how pass rewards are paid on two routes: the HUD widget, which claims the current quest,
 * and the row buttons of the pass tab. Tests set the player's index, have Quests mark the quest as
 * cleared where the HUD is used, and compare the exact requests sent. On the HUD the rewards and
 * their flags go out in one write and the index in a second. A loss between the two leaves flags
 * set under an old index, and the flags are then what stops a second payment.
 */
namespace SeaFishing.Game.Tests.Meta;

/// <summary>The claims of the pass rows, from the HUD and from the pass tab, which must pay every reward once.</summary>
public sealed class PassClaimTests : PassTest
{
    public PassClaimTests() => Open();

    [Fact]
    public void A_hud_claim_pays_the_rows_free_reward_and_its_flag_in_one_write_then_the_index_and_shows_the_next_quest()
    {
        int gold = User._gold;
        // Index hands back a reference, so the assignment changes the player's own index. Rows
        // count from 0, which makes 1 the second quest.
        Index(eMapType.jeongdongjin) = 1;
        Quests.CheckClearPassAboutAction_Jeongdongjin();

        string[] requests = RequestsOf(Hud.ClickPassObject);

        Assert.Equal(["_gold=" + (gold + 500) + " jeongdongjinPassFreeRewardState/1=true", "_currentJeongdongjinPassIndex=2"], requests);
        Assert.True(User.GetCheckJeongdongjinPassFreeReward()[1]);
        Assert.True(Hud._getRewardUI!.GameObject.ActiveSelf);
        Assert.Equal("골드 500개", Hud._getRewardUI._freeRewardText_free!.Text);
        Assert.Equal(("수족관 들어가기", "0 / 1"), Widget);
        // The widget now stands on the next quest at 0 / 1, so another click has nothing to claim.
        Assert.Empty(RequestsOf(Hud.ClickPassObject));
    }

    [Fact]
    public void A_hud_claim_with_the_pass_pays_both_and_its_popup_hides_after_a_second_of_real_time_also_while_paused()
    {
        int gold = User._gold;
        User._haveJeongdongjinPass = true;
        Index(eMapType.jeongdongjin) = 1;
        Quests.CheckClearPassAboutAction_Jeongdongjin();
        Hud.ClickPassObject();
        Loop.Clock.TimeScale = 0f;

        // Row 1 gives 500 for free and 2300 with the pass, both in a single claim.
        Assert.Equal(gold + 500 + 2300, User._gold);
        Assert.Equal(("골드 2300개", "골드 500개"), (Hud._getRewardUI!._preRewardText_pre!.Text, Hud._getRewardUI._freeRewardText_pre!.Text));
        // The clock's scale is 0 here, yet the popup is still up after 0.9 seconds and gone after
        // 1.1.
        Run(0.9f);
        Assert.True(Hud._getRewardUI.GameObject.ActiveSelf);
        Run(0.2f);
        Assert.False(Hud._getRewardUI.GameObject.ActiveSelf);
        Loop.Clock.TimeScale = 1f;
    }

    [Fact]
    public void A_row_whose_flags_a_lost_write_left_set_pays_nothing_again_on_the_hud_and_the_chain_moves_on()
    {
        int gold = User._gold;
        User._haveJeongdongjinPass = true;
        Index(eMapType.jeongdongjin) = 1;
        // The flag is set while the index stays at 1, as if the first write had arrived and the
        // second had not.
        User.GetCheckJeongdongjinPassFreeReward()[1] = true;
        Quests.CheckClearPassAboutAction_Jeongdongjin();

        string[] requests = RequestsOf(Hud.ClickPassObject);

        Assert.Equal(["jeongdongjinPassPremiumRewardState/1=true _gold=" + (gold + 2300), "_currentJeongdongjinPassIndex=2"], requests);
        // Only the premium reward is left to pay, so the popup uses its single-reward label; with
        // two rewards it fills the pair of labels ending in _pre.
        Assert.Equal("골드 2300개", Hud._getRewardUI!._freeRewardText_free!.Text);

        // Row 2 has both flags set, so its claim pays nothing and sends only the new index.
        User.GetCheckJeongdongjinPassPremiumReward()[2] = User.GetCheckJeongdongjinPassFreeReward()[2] = true;
        Quests.ToPassManagerAboutCommon(2);
        // The earlier popup needs its second to run out, or the later check that no popup is
        // showing would see the old one.
        Run(1.1f);
        requests = RequestsOf(Hud.ClickPassObject);

        Assert.Equal(["_currentJeongdongjinPassIndex=3"], requests);
        Assert.False(Hud._getRewardUI.GameObject.ActiveSelf);
        Assert.Equal(gold + 2300, User._gold);
    }

    [Fact]
    public void A_second_press_of_a_row_button_pays_nothing()
    {
        // Index 5 means that rows 0 to 4 are done, so row 4 is the last one that can be claimed.
        Index(eMapType.jeongdongjin) = 5;
        int gold = User._gold;

        string[] first = RequestsOf(() => Rows.ClickFreeButton(4));
        string[] second = RequestsOf(() => Rows.ClickFreeButton(4));
        Rows.ClickPremiumButton(4);
        Rows.ClickPremiumButton(4);

        Assert.Equal(["_gold=" + (gold + 1000) + " jeongdongjinPassFreeRewardState/4=true"], first);
        Assert.Empty(second);
        // Two presses on each button pay once each: 1000 for the free reward and 3200 for the
        // premium one.
        Assert.Equal(gold + 1000 + 3200, User._gold);
    }

    [Fact]
    public void Get_all_takes_every_reward_left_on_the_done_rows_in_one_write_with_one_entry_per_bait()
    {
        Index(eMapType.jeongdongjin) = 23;
        User.GetBaitDictionary()[36] = 2;
        // Rows 0 to 22 are done, and 1, 10 and 22 are the ones left unpaid. Row 1 gives 500 gold;
        // rows 10 and 22 both give bait 36.
        for (int row = 0; row < 23; row++)
            User.GetCheckJeongdongjinPassFreeReward()[row] = row is not (10 or 22 or 1);
        int gold = User._gold;

        string[] requests = RequestsOf(Rows.ClickGetAllRewardButton);

        string write = Assert.Single(requests);
        Assert.Equal(
            ["jeongdongjinPassFreeRewardState/1=true", "jeongdongjinPassFreeRewardState/10=true", "bait/36=32",
                "jeongdongjinPassFreeRewardState/22=true", $"_gold={gold + 500}"],
            write.Split(' '));
        // The 2 baits already owned and the 30 from both rows make 32, written once under a single
        // key with the final total.
        Assert.Equal(32, User.GetBaitDictionary()[36]);
        Assert.Empty(RequestsOf(Rows.ClickGetAllRewardButton));
    }

    /// <summary>
    /// At index 0 no row is done yet. The other two cases have rows done, but the current map is
    /// not one with a pass.
    /// </summary>
    [Theory]
    [InlineData(0, eMapType.jeongdongjin)]
    [InlineData(5, eMapType.tutorial)]
    [InlineData(5, eMapType.lobby)]
    public void Get_all_does_nothing_at_index_zero_nor_off_the_three_maps(int index, eMapType map)
    {
        Index(eMapType.jeongdongjin) = index;
        Flags._mapType = map;

        Assert.Empty(RequestsOf(Rows.ClickGetAllRewardButton));
    }

    [Fact]
    public void Get_all_writes_the_gold_also_when_the_rows_left_give_only_bait()
    {
        Index(eMapType.jeongdongjin) = 1;
        int gold = User._gold;

        string[] requests = RequestsOf(Rows.ClickGetAllRewardButton);

        // Row 0 gives 5 of bait 2 and no gold, and the unchanged gold is still part of the write.
        Assert.Equal([$"jeongdongjinPassFreeRewardState/0=true bait/2=5 _gold={gold}"], requests);
    }

    [Fact]
    public void A_claim_on_the_tutorial_map_marks_jeongdongjins_flags()
    {
        Flags._mapType = eMapType.tutorial;

        string[] requests = RequestsOf(() => Rows.ClickPremiumButton(3));

        // The expected gold is read after the claim, so it already includes what row 3 paid.
        Assert.Equal([$"jeongdongjinPassPremiumRewardState/3=true _gold={User._gold}"], requests);
    }
}
