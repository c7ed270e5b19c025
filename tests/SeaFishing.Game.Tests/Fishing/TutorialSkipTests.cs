/*
 * Covers the two ways to finish the tutorial early or in full: the skip button with its dialog,
 * and the OK that completes the lesson. Both clear the in-progress flag and send the done flag to
 * be stored, but only if it was not set before. Each test signs a new player in and waits for the
 * lobby, sets the shared flags, and only then loads the scene directly.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Meta;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>The tutorial scene's way out, for a signed-in player: the skip and its question, and the lesson's completion.</summary>
public sealed class TutorialSkipTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNewPlayer();

    public TutorialSkipTests()
    {
        _game.Click("Start button");
        _game.Until(() => Loop.Scenes.ActiveName == SceneNames.Lobby);
    }

    private TestGame Game => _game;

    private EngineLoop Loop => _game.Loop;

    private static DataManager Flags => DataManager.INSTANCE;

    private static TutorialManager Tutorial => TutorialManager.INSTANCE!;

    /// <summary>
    /// What decides about the request is the done flag alone: the first and third rows send it with
    /// the lesson in progress or not, and the second sends nothing.
    /// </summary>
    [Theory]
    [InlineData(false, true, "_isTutorialDone=true")]
    [InlineData(true, true, null)]
    [InlineData(false, false, "_isTutorialDone=true")]
    public void The_skip_clears_the_lesson_stores_done_the_first_time_only_and_returns_to_map_select(bool done, bool inProgress, string? sent)
    {
        (Flags._tutorialIsDone, Flags._tutorialIsInProgress) = (done, inProgress);
        Open(SceneNames.Tutorial, eMapType.tutorial);
        Game.Click("Skip button");
        // The open question stops time; OK and Cancel each have to set it running again.
        Assert.Equal(0f, Loop.Clock.TimeScale);

        string[] requests = Game.RequestsOf(() => Game.Click("Skip dialog/OK button"));

        Assert.Equal(sent is null ? [] : [sent], requests);
        Assert.Equal((1f, false, true), (Loop.Clock.TimeScale, Flags._tutorialIsInProgress, Flags._tutorialIsDone));
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
    }

    [Fact]
    public void Cancelling_the_skip_keeps_the_lesson_going_and_lets_time_run_again()
    {
        Flags._tutorialIsInProgress = true;
        Open(SceneNames.Tutorial, eMapType.tutorial);
        Game.Click("Skip button");

        Assert.Equal("exit", string.Join(' ', TestGame.SoundsOf(() => Game.Click("Skip dialog/Cancel button"))));
        Assert.Equal((1f, true, false), (Loop.Clock.TimeScale, Flags._tutorialIsInProgress, Tutorial._skipUIObject.ActiveSelf));
        Assert.Equal(SceneNames.Tutorial, Loop.Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_completion_stops_the_landed_fishs_struggle_and_stores_done_once(bool struggling)
    {
        Flags._tutorialIsInProgress = true;
        Open(SceneNames.Tutorial, eMapType.tutorial);
        FishControl fight = Loop.World.FindByTag<FishControl>(Tags.FishControl)!;
        // Stands in for the looping sound of a landed fish. In the other case there is no sound,
        // and the completion must cope with null.
        EffectHandle? flap = struggling ? AudioManager.INSTANCE.PlayEffect(eEffectSoundType.fishFlap, loop: true) : null;
        fight._fishResisteAudioObject = flap;

        Assert.Equal(["_isTutorialDone=true"], Game.RequestsOf(Tutorial.ClickOKButton38));
        Assert.Null(fight._fishResisteAudioObject);
        // Passes if there was no sound, if its object is gone, or if its source no longer loops.
        Assert.True(flap?.Object is null or { Source.Loops: false });
        Assert.Equal((false, true), (Flags._tutorialIsInProgress, Flags._tutorialIsDone));
        Assert.Empty(Game.RequestsOf(Tutorial.ClickOKButton38));
    }

    [Fact]
    public void Only_the_tutorial_scene_has_the_skip()
    {
        Open(SceneNames.Jeongdongjin, eMapType.jeongdongjin);
        Assert.Null(TutorialManager.INSTANCE);
        Assert.Null(Game.Driver.Named("Skip dialog"));
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The map select is bypassed, so the map type is set by hand before the load. Two frames are
    /// then played before a test touches the scene.
    /// </summary>
    private void Open(string scene, eMapType map)
    {
        Flags._mapType = map;
        Loop.Scenes.Load(scene);
        Game.Step();
        Game.Step();
    }
}
