/*
 * Follows the match popup on the map select screen from the press of the button, through the
 * search and the reveal of map, hour and condition, to the loading of the match scene. The
 * constructor opens that screen and shows the popup, with a step after each. ClickMatch takes its
 * random draws at once, so a test has to script them before the press.
 */
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Worlds;

public sealed class MatchSetUpTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly TestGame _game = TestGame.InOfflineLobby();

    public MatchSetUpTests()
    {
        // Set before the scene opens, so that map select starts with the tutorial already done.
        DataManager.INSTANCE._tutorialIsDone = true;
        _game.Loop.Scenes.Open(SceneNames.MapSelect);
        _game.Step();
        Match.Show();
        _game.Step();
    }

    private MatchUI Match => _game.Loop.World.FindFirst<WorldManager>()!._matchUI;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_drawn_match_is_revealed_phase_by_phase_and_its_scene_opened()
    {
        // Map 1, hour 20, condition 3, then a search of 2 s.
        _game.Loop.Random.Script(1, 20, 3, 2);

        Match.ClickMatch();
        Assert.True(Match._matchingTextObject.ActiveSelf);
        // The scripted search lasts 2 s: nothing is found at 1.99 s, and the match is found by
        // 2.02 s. From then on the close button is dead.
        Run(1.99f);
        Assert.False(Match._findSuccessObject.ActiveSelf);
        Run(0.03f);
        Assert.True(Match._findSuccessObject.ActiveSelf);
        Assert.False(Match._xButton.Interactable);

        int ticks = RunUntilStep(1);
        Assert.Equal(("스 카 이 웨 이", 31), (Match._mapName.Text, ticks));
        ticks = RunUntilStep(2);
        Assert.Equal(("저녁 8시", "스 카 이 웨 이", 31), (Match._timeText.Text, Match._mapName.Text, ticks));
        ticks = RunUntilStep(3);
        Assert.Equal(31, ticks);
        Run(0.05f);
        Assert.Equal("잡은 물고기 골드 총합", Match._winConditionText.Text);
        Assert.True(Match._countText.GameObject.ActiveSelf);

        // Only as far as the loading scene: the match scenes come with the fishing scenes.
        DataManager flags = DataManager.INSTANCE;
        // With the 0.05 s above, 2.9 s have passed since the last reveal and the match must not
        // have begun yet.
        Run(2.85f);
        Assert.False(flags._isMatch);
        while (!flags._isMatch)
            _game.Loop.Step(Frame);
        Assert.Equal((true, 3, 20, eMapType.skyway, true), (flags._matchGameIsInProgress, flags._matchConditionNumber, flags._worldTime, flags._mapType, flags._isMatch));
        Assert.Equal(SceneNames.MatchSkyway, LoadingSceneManager.nextScene);
    }

    [Fact]
    public void A_close_during_the_search_cancels_it_and_a_new_press_draws_again()
    {
        DataManager.INSTANCE._matchGameIsInProgress = true;
        // The first four draws belong to the cancelled match and the last four to the new one: map
        // 2, hour 7, condition 0 and a search of 1 s.
        _game.Loop.Random.Script(0, 5, 1, 1, 2, 7, 0, 1);
        Match.ClickMatch();

        Match.ClickXButton();

        Assert.True(Match.IsShown);
        Assert.True(Match._matchButton.Interactable && Match._findTextObject.ActiveSelf);
        Assert.False(DataManager.INSTANCE._matchGameIsInProgress);
        // Well past the 1 s search, so a search that had survived the close would have shown its
        // success by now.
        Run(3f);
        Assert.False(Match._findSuccessObject.ActiveSelf);

        Match.ClickMatch();
        Assert.Equal((2, 7, 0), (Match._mapNumber, Match._timeNumber, Match._conditionNumber));
    }

    [Fact]
    public void A_close_while_idle_hides_the_popup()
    {
        Match.ClickXButton();

        Assert.False(Match.IsShown);
    }

    private void Run(float seconds)
    {
        for (float run = 0f; run < seconds - (Frame / 2f); run += Frame)
            _game.Loop.Step(Frame);
    }

    /// <returns>How many roulette ticks the phase took: every text change of the spinning value is one.</returns>
    private int RunUntilStep(int step)
    {
        // Every phase spins its values in this one text, whichever value it settles.
        UiText spinning = Match._winConditionText;
        int ticks = 0;
        string last = spinning.Text;
        for (int frame = 0; frame < 1000 && Match._step < step; frame++)
        {
            _game.Loop.Step(Frame);
            // The frame that reaches the step counts as a tick even if the text stays the same, so
            // the settling tick is not lost.
            if (spinning.Text != last || Match._step >= step)
                ticks++;
            last = spinning.Text;
        }

        return ticks;
    }
}
