/*
 * Checks how a match result changes the player's stars, grade, counters and gold, and how the two
 * scores decide that result. Settle runs the three rules in the referee's order on a standing that
 * the test has set. CheckStar and CheckGrade change the standing, and UpdateData then counts the
 * result and writes everything in one request.
 */
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class MatchStandingTests : IDisposable
{
    private readonly TestGame _game = WithNewPlayer();
    private readonly MatchManager _match = MatchHud.Build(Canvas.Create("Match"));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The columns are grade, stars and result, then the grade and stars expected. At grade 1 a win
    /// turns 2 stars into 3, which promotes to grade 2 with none. A loss at grade 4 costs a whole
    /// star, and at grade 7 a win brings only half a one. Stars stop at 0, and grade 9 with 5 stars
    /// no longer moves. Grades 0 and 10 lie outside the range: they still gain or lose stars but
    /// keep their grade.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 1, 1, 1f)]
    [InlineData(1, 2f, 1, 2, 0f)]
    [InlineData(1, 0f, -1, 1, 0f)]
    [InlineData(2, 0.5f, -1, 2, 0f)]
    [InlineData(3, 2.5f, 1, 4, 0f)]
    [InlineData(4, 3f, 1, 5, 0f)]
    [InlineData(4, 2f, -1, 4, 1f)]
    [InlineData(5, 2f, -1, 5, 1f)]
    [InlineData(6, 2f, 0, 6, 2f)]
    [InlineData(7, 0.5f, -1, 7, 0f)]
    [InlineData(7, 4f, 1, 7, 4.5f)]
    [InlineData(8, 4.5f, 1, 9, 0f)]
    [InlineData(9, 4f, 1, 9, 4.5f)]
    [InlineData(9, 4.5f, 1, 9, 5f)]
    [InlineData(9, 5f, 1, 9, 5f)]
    [InlineData(9, 5f, -1, 9, 5f)]
    [InlineData(9, 5f, 0, 9, 5f)]
    [InlineData(0, 1f, -1, 0, 0.5f)]
    [InlineData(10, 1f, -1, 10, 0f)]
    [InlineData(10, 1f, 1, 10, 1.5f)]
    public void A_result_moves_the_stars_and_the_grade_as_the_table_says(
        int grade, float star, int result, int gradeAfter, float starAfter)
    {
        (User._grade, User._star) = (grade, star);

        Settle(result);

        Assert.Equal((gradeAfter, starAfter), (User._grade, User._star));
    }

    [Fact]
    public void A_new_player_reaches_grade_2_on_the_third_win()
    {
        foreach (float expected in new[] { 1f, 2f })
        {
            Settle(1);
            Assert.Equal((1, expected), (User._grade, User._star));
        }

        Settle(1);

        Assert.Equal((2, 0f), (User._grade, User._star));
    }

    [Theory]
    [InlineData(1, "_grade=2 _star=0 _win=1 _gold=201000")]
    [InlineData(0, "_grade=1 _star=2 _draw=1")]
    [InlineData(-1, "_grade=1 _star=1.5 _lose=1")]
    public void One_update_holds_the_standing_and_the_results_counter(int result, string request)
    {
        // Two stars at grade 1 are one win short of promotion, so the win row shows the new grade
        // in the same request. Only the win writes gold.
        User._star = 2;

        Assert.Equal([request], _game.RequestsOf(() => Settle(result)));
    }

    [Fact]
    public void A_win_at_the_frozen_top_still_counts_and_pays()
    {
        (User._grade, User._star, User._gold) = (9, 5, 0);

        Settle(1);
        Settle(1);

        // The stars stay at 5, while the two wins still pay 1000 each.
        Assert.Equal((9, 5f, 2, 2000), (User._grade, User._star, User._win, User._gold));
    }

    [Fact]
    public void A_damaged_grade_promotes_nothing_and_says_so()
    {
        (User._grade, User._star) = (0, 2.5f);

        Settle(1);

        // The win's star is added, 2.5 + 1 = 3.5, and stays, since no promotion resets it.
        Assert.Equal((0, 3.5f), (User._grade, User._star));
        Assert.True(_game.Log.Mentions("사용자 등급이 잘못되었다."));
    }

    /// <summary>
    /// NaN is neither greater nor smaller than any number, so it ends in a draw.
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 1)]
    [InlineData(2f, 3f, -1)]
    [InlineData(2.5f, 2.5f, 0)]
    [InlineData(0f, 0f, 0)]
    [InlineData(float.NaN, 1f, 0)]
    public void Victory_compares_the_two_scores(float mine, float theirs, int result)
    {
        (_match._myScore, _match._opponentScore) = (mine, theirs);

        Assert.Equal(result, _match.CheckVictory());
    }

    // The order in which the referee applies the rules: stars first, so a win's new star can promote.
    private void Settle(int result)
    {
        _match.CheckStar(result);
        _match.CheckGrade(result);
        // Must come last, because it writes out the standing the two calls before it have settled.
        _match.UpdateData(result);
    }
}
