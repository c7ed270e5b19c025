/*
 * Plays a match between the player and an opponent, and checks the scores, the lead bars, the
 * opponent's notices, the countdown, the settling of the result and giving up. Most tests call
 * Start, which chooses the win condition and builds the match display, then feed in scores and
 * move time on with Run or RunUntil. The last test opens a whole match scene instead, because it
 * needs the fishing and the weather around the match. Condition and progress flags live in
 * DataManager.INSTANCE, so they must be set before the match is built or the scene opened.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;
using static SeaFishing.Game.Tests.TestGame;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class MatchRefereeTests : IDisposable
{
    private const float Frame = 0.05f;

    private readonly TestGame _game = WithNewPlayer();
    private MatchManager _match = null!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, "12.3cm", "0.0cm")]
    [InlineData(1, "2.0kg", "0.0kg")]
    [InlineData(2, "1마리", "0마리")]
    [InlineData(3, "1,500Gold", "0Gold")]
    public void A_catch_counts_what_the_condition_asks_with_its_unit(int condition, string mine, string theirs)
    {
        // The expected texts keep a point for decimals and a comma for thousands, so the
        // formatting must not follow the current culture.
        using var culture = new CommaDecimalCulture();
        Start(condition);

        // The condition picks one of the four arguments: 0 takes 12.34 and shows 12.3cm, while 3
        // takes 1500 and shows 1,500Gold.
        _match.UpdateMyScore(12.34f, 2f, 1, 1500);

        Assert.Equal((mine, theirs), (_match._myScoreText.Text, _match._opponentScoreText.Text));
        Assert.Equal((1f, 0f), (_match._myBar.FillAmount, _match._opponentBar.FillAmount));
    }

    [Fact]
    public void The_bars_share_the_lead_and_a_side_at_nought_gets_none_of_it()
    {
        Start(condition: 2);
        _match.UpdateMyScore(0f, 0f, 0, 0);
        // At nought to nought there is no sum to divide by; the player's bar is empty and the
        // opponent's full.
        Assert.Equal((0f, 1f), (_match._myBar.FillAmount, _match._opponentBar.FillAmount));

        _match.UpdateOpponentScore(0f, 0f, 1f, 0f, "고등어");
        _match.UpdateMyScore(0f, 0f, 1, 0);
        _match.UpdateMyScore(0f, 0f, 1, 0);
        _match.UpdateMyScore(0f, 0f, 1, 0);

        // Three catches against one make 3 / 4 and 1 / 4.
        Assert.Equal((0.75f, 0.25f), (_match._myBar.FillAmount, _match._opponentBar.FillAmount));
    }

    [Fact]
    public void A_condition_outside_the_four_changes_no_score()
    {
        Start(condition: 7);

        _match.UpdateMyScore(50f, 1f, 1, 100);

        Assert.Equal((0f, "0"), (_match._myScore, _match._myScoreText.Text));
    }

    [Fact]
    public void Each_opponent_notice_hides_two_and_a_half_seconds_after_it_came()
    {
        Start(condition: 0);
        _match.UpdateOpponentScore(57.2f, 1.43f, 1f, 700f, "고등어");
        Assert.Equal(("상대방이 [고등어] 을(를) 잡았습니다.", "57.2cm"), (_match._noticeText.Text, _match._opponentScoreText.Text));

        // The second notice comes 1.5 s after the first. At the check 2.55 s have passed since the
        // first and only 1.05 s since the second, so the first one's wait runs on and hides the
        // newer text too. The lengths add up regardless: 57.2 + 10 = 67.2.
        Run(1.5f);
        _match.UpdateOpponentScore(10f, 1f, 1f, 100f, "노래미");
        Run(1.05f);

        Assert.False(_match._noticeObject.ActiveSelf);
        Assert.Equal("67.2cm", _match._opponentScoreText.Text);
    }

    [Fact]
    public void The_last_ten_seconds_are_counted_in_red_and_the_end_settles_and_shows_the_result()
    {
        Start(condition: 2);
        _match.UpdateMyScore(0f, 0f, 1, 0);
        Run(289.7f);
        Assert.False(_match._timerText.Color.R > 0.9f && _match._timerText.Color.G < 0.5f);
        Run(0.2f);
        Assert.True(_match._timerText.Color.G < 0.5f);

        // The end sends a single write with standing, win counter and gold together, and slows
        // time to half until the result appears.
        string[] writes = _game.RequestsOf(() => RunUntil(() => _match.HasEnded));
        Assert.Equal(["_grade=1 _star=1 _win=1 _gold=201000"], writes);
        Assert.Equal(0.5f, _game.Loop.Clock.TimeScale);

        RunUntil(() => _match._resultUI.GameObject.ActiveSelf);
        Assert.Equal(1f, _game.Loop.Clock.TimeScale);
        Assert.True(_match._resultUI._winObject.ActiveSelf);
        Assert.Equal(("1단", "1.0", "0.0"), (_match._resultUI._gradeText.Text, _match._resultUI._myScoreText.Text, _match._resultUI._opponentScoreText.Text));
    }

    [Fact]
    public void Giving_up_is_a_loss_written_once_and_leads_to_map_select_without_a_new_match()
    {
        Start(condition: 0);
        User._star = 2;
        DataManager.INSTANCE._matchGameIsInProgress = true;

        // A loss takes half a star, from 2 to 1.5. The second press must write nothing, or one
        // match would cost two losses.
        Assert.Equal(["_grade=1 _star=1.5 _lose=1"], _game.RequestsOf(_match.ClickExitButton));
        Assert.Empty(_game.RequestsOf(_match.ClickExitButton));
        Assert.False(DataManager.INSTANCE._matchGameIsInProgress);
        Assert.Equal(SceneNames.MapSelect, LoadingSceneManager.nextScene);
    }

    [Fact]
    public void In_a_match_scene_the_end_stops_the_fishing_and_the_rod_and_leaves_the_clock_running()
    {
        DataManager flags = DataManager.INSTANCE;
        (flags._mapType, flags._matchConditionNumber, flags._isMatch, flags._matchGameIsInProgress) = (eMapType.jeongdongjin, 0, true, true);
        _game.Loop.Scenes.Open(SceneNames.MatchJeongdongjin);
        _game.Until(() => _game.Loop.World.FindFirst<MatchManager>() is { _timer: > 0f });
        _match = _game.Loop.World.FindFirst<MatchManager>()!;
        FishControl fight = _match._fishControl!;
        fight._isSpecialAttack = true;
        // This routine never finishes by itself, so it can only have stopped if the end of the
        // match stopped it.
        Routine pending = fight.StartRoutine(Forever());
        Routine clock = _game.Loop.World.FindFirst<WeatherManager>()!.backgroundCor!;

        // Cutting the timer short ends the match on the next steps; nobody has scored, hence the
        // draw.
        _match._timer = 0.01f;
        RunUntil(() => _match._resultUI.GameObject.ActiveSelf);

        Assert.False(fight._isSpecialAttack || pending.IsRunning);
        Assert.True(clock.IsRunning);
        Assert.Equal((IngameState.idle, 1f), (_match._gameManager!._currentState, _game.Loop.Clock.TimeScale));
        Assert.True(_match._resultUI._drawObject.ActiveSelf);

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    private void Start(int condition)
    {
        DataManager.INSTANCE._matchConditionNumber = condition;
        _match = MatchHud.Build(Canvas.Create("Match"));
        _game.Loop.Step(Frame);
    }

    private void Run(float seconds)
    {
        // Half a frame of margin keeps rounding in the sum from adding a step: 0.2 s gives exactly
        // four frames.
        for (float run = 0f; run < seconds - (Frame / 2f); run += Frame)
            _game.Loop.Step(Frame);
    }

    private void RunUntil(Func<bool> condition)
    {
        // The limit turns a condition that is never met into a failed assertion instead of an
        // endless loop.
        for (int frame = 0; frame < 1000 && !condition(); frame++)
            _game.Step();
        Assert.True(condition());
    }
}
