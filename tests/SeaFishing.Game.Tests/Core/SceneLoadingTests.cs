/*
 * Checks the way from the logo through the loading screen to the next scene: which scene follows
 * the logo, how the bar's fill becomes two labels, and that the change waits for a full bar. The
 * tests step a TestGame by hand and read its scenes, and both loading tests enter the screen
 * through EnterLoading.
 */
namespace SeaFishing.Game.Tests.Core;

public sealed class SceneLoadingTests
{
    [Theory]
    [InlineData(false, 0, SceneNames.Login, 4.0)]
    [InlineData(true, 0, SceneNames.Lobby, 4.0)]
    [InlineData(false, 119, SceneNames.Login, 0.0)]
    public void The_first_scene_is_left_when_the_logo_has_played(bool offline, int startFrame, string next, double seconds)
    {
        using var game = new TestGame(new GameSettings { IsOffline = offline });
        // Frame 0 leaves 4 seconds to wait and frame 119 none, so the change hangs on the frame
        // the video has reached, not on the time since the start.
        LogoVideoControl.INSTANCE._logoVideo.Frame = startFrame;

        Assert.Equal(seconds, game.Until(() => game.Loop.Scenes.ActiveName == next), 0.05);
        Assert.All(new Behaviour[] { AudioManager.INSTANCE, DBManager.INSTANCE, DataManager.INSTANCE, ItemData.Instance }, manager =>
            Assert.True(manager.IsAlive));
    }

    [Theory]
    [InlineData(0.009f, "0%", "준비 중...")]
    [InlineData(0.339f, "33%", "Loading...")]
    [InlineData(0.345f, "34%", "Downloading...")]
    [InlineData(0.679f, "67%", "Downloading...")]
    [InlineData(0.685f, "68%", "Please wait...")]
    [InlineData(1f, "100%", "Please wait...")]
    public void The_labels_follow_the_bar(float fill, string percentage, string wording)
    {
        using var game = TestGame.InOfflineLobby();
        LoadingSceneManager screen = EnterLoading(game);

        screen.ShowProgress(fill);

        Assert.Equal((percentage, wording), (screen.text.Text, screen.textNormal.Text));
    }

    [Fact]
    public void The_next_scene_waits_for_a_full_bar_even_when_the_game_was_paused()
    {
        using var game = TestGame.InOfflineLobby();
        EffectHandle flapping = AudioManager.INSTANCE.PlayEffect(eEffectSoundType.fishFlap, loop: true);
        // With the scale at 0, a bar that filled by scaled time would stand still and the wait for
        // the lobby below would not end within its second.
        game.Loop.Clock.TimeScale = 0f;

        LoadingSceneManager screen = EnterLoading(game);
        game.Run(0.3f);
        Assert.True(screen.IsAlive && flapping.Object is null && AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.loadingscene));

        Assert.InRange(game.Until(() => game.Loop.Scenes.ActiveName == SceneNames.Lobby), 0, 1);
        Assert.Equal(1f, screen.progressBar.FillAmount);
    }

    private static LoadingSceneManager EnterLoading(TestGame game)
    {
        // The request comes from the lobby and names the lobby, so the loading screen has to be
        // looked up after a step, once it stands in the world.
        LoadingSceneManager.LoadScene(SceneNames.Lobby);
        game.Step();
        return game.Loop.World.FindFirst<LoadingSceneManager>()!;
    }
}
