namespace SeaFishing.Game.Tests.Meta;

/// <summary>A player clears Jeongdongjin's first five quests by playing, and finds them cleared and paid once after a restart.</summary>
public sealed class PassChainTest : PassTest
{
    private const int Price = 3024;

    public PassChainTest() => Open();

    [Fact]
    public void The_first_five_quests_of_jeongdongjin_are_cleared_by_catching_keeping_selling_and_claiming()
    {
        int gold = User._gold;

        CatchAndSell(1);
        CatchAndKeep(4);
        CatchAndSell(8);
        Claim("정동진 물고기 3마리 잡기");
        CatchAndKeep(13);
        Claim("수족관에 정동진 물고기 넣기");

        // The aquarium scene reports a tank entered; until it exists, the report is made as it will make it.
        Quests.ToPassManagerAboutCommon(2);
        Claim("수족관 들어가기");
        CatchAndSell(12);
        Assert.Equal(("성대 잡기", "0 / 1"), Widget);
        CatchAndSell(18);
        Claim("성대 잡기");

        // Six species have their records by now, so the record quest is cleared as soon as it is shown.
        Claim("정동진 기록 5마리 채우기");
        Assert.Equal(("도다리 35cm 이상 잡기", "0 / 1"), Widget);
        Game.Reload();

        Assert.Equal(5, User._currentJeongdongjinPassIndex);
        Assert.Equal(gold + (4 * Price) + 500 + 750 + 1000, User._gold);
        Assert.Equal((5, 5), (User.GetBaitDictionary()[2], User.GetBaitDictionary()[48]));
        Assert.Equal(
            Enumerable.Range(0, 30).Select(row => row < 5),
            Enumerable.Range(0, 30).Select(row => User.GetCheckJeongdongjinPassFreeReward()[row]));
        Assert.DoesNotContain(true, User.GetCheckJeongdongjinPassPremiumReward().Values);
    }

    private void Claim(string quest)
    {
        Assert.Equal((quest, "패스 퀘스트 완료! <보상 받기>"), Widget);
        Game.Click("Quest widget");
        Run(1.1f);
    }
}
