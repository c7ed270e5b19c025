/*
 * Checks the panel that shows how a match ended: grade, stars, scores, the win, loss or draw sign,
 * and the two ways out. Show passes a finished result to Init, and the tests then read the panel
 * at once or after running the loop through its animations. Nothing is settled here, so grade and
 * stars are whatever the test passes in.
 */
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class MatchResultTests : IDisposable
{
    private readonly TestGame _game = TestGame.InOfflineLobby();
    private readonly MatchResultUI _result;

    public MatchResultTests() => _result = MatchHud.Build(Canvas.Create("Match"))._resultUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_and_a_half_stars_fill_two_stars_and_half_the_third()
    {
        Show(grade: 2, star: 2.5f, result: 1, beforeGrade: 2);

        // Each image takes at most one star: 2.5 fills 1, 1 and 0.5. Grade 2 uses the first of
        // three star groups, and the other two stay hidden.
        Assert.Equal([1f, 1f, 0.5f], _result._1_3_starImages.Select(image => image.FillAmount));
        Assert.True(_result._starObject[0].ActiveSelf);
        Assert.False(_result._starObject[1].ActiveSelf || _result._starObject[2].ActiveSelf);
    }

    [Fact]
    public void A_first_win_fades_its_star_in_over_two_seconds_with_the_buttons_from_the_start()
    {
        Show(grade: 1, star: 1f, result: 1, beforeGrade: 1);
        _game.Loop.Step(0.1f);

        Assert.True(_result._exitButton.ActiveSelf && _result._winObject.ActiveSelf);
        // After 0.1 s of a 2 s fade the alpha is about 0.05.
        Assert.InRange(_result._1_3_starImages[0].Color.A, 0.04f, 0.07f);
        Assert.Equal([1f, 0f, 0f], _result._1_3_starImages.Select(image => image.FillAmount));

        _game.Loop.Run(2f, 0.1f);
        Assert.Equal(1f, _result._1_3_starImages[0].Color.A);
    }

    [Fact]
    public void A_promotion_shows_the_old_grade_while_it_swells_then_the_new_one()
    {
        Show(grade: 4, star: 0f, result: 1, beforeGrade: 3);

        Assert.Equal("3단", _result._gradeText.Text);
        // The star group already belongs to the new grade 4, although the text still says 3.
        Assert.True(_result._starObject[1].ActiveSelf);
        Assert.False(_result._exitButton.ActiveSelf);

        // The two runs stop at 2.45 s and 2.55 s, so the grade must change about 2.5 s after the
        // start; the buttons wait for it.
        _game.Loop.Run(2.45f, 0.05f);
        Assert.Equal("3단", _result._gradeText.Text);
        _game.Loop.Run(0.1f, 0.05f);
        Assert.Equal("4단", _result._gradeText.Text);
        Assert.True(_result._exitButton.ActiveSelf);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void A_loss_or_draw_without_stars_shows_the_buttons_at_once(int result)
    {
        Show(grade: 5, star: 0f, result, beforeGrade: 5);

        Assert.True(_result._exitButton.ActiveSelf);
        Assert.Equal((result < 0, result == 0, false), (_result._loseObject.ActiveSelf, _result._drawObject.ActiveSelf, _result._winObject.ActiveSelf));
        Assert.All(_result._4_6_starImages, image => Assert.Equal(0f, image.FillAmount));
    }

    [Fact]
    public void Scores_show_one_decimal_and_no_unit()
    {
        using var culture = new CommaDecimalCulture();
        Show(grade: 1, star: 0f, result: 0, beforeGrade: 1, mine: 3f, theirs: 1234.56f);

        Assert.Equal(("3.0", "1,234.6"), (_result._myScoreText.Text, _result._opponentScoreText.Text));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Both_ways_out_lead_to_map_select_and_only_the_restart_asks_for_the_next_match(bool restart)
    {
        Show(grade: 1, star: 0f, result: -1, beforeGrade: 1);

        if (restart)
            _result.ClickRestartButton();
        else
            _result.ClickExitButton();

        // Both buttons lead to the same scene, so the progress flag alone carries the wish for
        // another match.
        Assert.Equal((restart, SceneNames.MapSelect), (DataManager.INSTANCE._matchGameIsInProgress, LoadingSceneManager.nextScene));
    }

    /// <summary>
    /// Init wants the earlier grade first, whereas Show takes it after the result; mixing them up
    /// would turn a promotion into a demotion.
    /// </summary>
    private void Show(int grade, float star, int result, int beforeGrade, float mine = 0f, float theirs = 0f) =>
        _result.Init(beforeGrade, 0f, grade, star, "잡은 물고기 길이 총합", result, "mina", "바다사나이", mine, theirs);
}
