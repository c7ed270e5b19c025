/*
 * Enters scenes through GameScenes.GoStraightTo from a running offline lobby and checks the state
 * they start with. The first test reads the shared DataManager flags as soon as the call returns,
 * with no frame in between, so it covers only what the call itself writes. The second lets the
 * loop run until the scene is active and then reads the GameManager found in its world, so it
 * covers what the scene makes of those flags.
 */
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Tests.Scenes;

/// <summary>A scene entered straight from the command line plays as it does at the end of the player's road to it.</summary>
public sealed class StraightEntryTests
{
    /// <summary>Scene, then the map, the match flag and the match in progress, entered after a finished match.</summary>
    public static TheoryData<string, eMapType, bool, bool> Roads => new()
    {
        { SceneNames.Jeongdongjin, eMapType.jeongdongjin, false, false },
        { SceneNames.Skyway, eMapType.skyway, false, false },
        { SceneNames.Homerspit, eMapType.homerspit, false, false },
        { SceneNames.Tutorial, eMapType.tutorial, true, false },
        { SceneNames.MatchJeongdongjin, eMapType.jeongdongjin, true, true },
        { SceneNames.MatchSkyway, eMapType.skyway, true, true },
        { SceneNames.MatchHomerspit, eMapType.homerspit, true, true },
        { SceneNames.MapSelect, eMapType.lobby, true, false },
        { SceneNames.Lobby, eMapType.lobby, true, false },
        { SceneNames.Aquarium, eMapType.lobby, true, false },
        { SceneNames.Login, eMapType.lobby, true, false },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Each_scene_gets_the_flags_that_map_select_or_a_match_s_start_sets(string scene, eMapType map, bool match, bool inProgress)
    {
        using TestGame game = TestGame.InOfflineLobby();
        // The flags start as a finished Skyway match would leave them, so a value that is merely
        // left over shows up: Jeongdongjin must turn _isMatch from true to false, and MatchSkyway
        // must turn _matchGameIsInProgress from false to true.
        DataManager flags = DataManager.INSTANCE;
        (flags._mapType, flags._isMatch, flags._matchGameIsInProgress, flags._worldTime, flags._matchConditionNumber) = (eMapType.skyway, true, false, 9, 2);

        GameScenes.GoStraightTo(game.Loop, scene);

        Assert.Equal((map, match, inProgress), (flags._mapType, flags._isMatch, flags._matchGameIsInProgress));
        // The hour and the match condition do not depend on the scene, so the 9 and 2 set above
        // must come through unchanged.
        Assert.Equal((9, 2), (flags._worldTime, flags._matchConditionNumber));
    }

    [Theory]
    [InlineData(SceneNames.Tutorial, eMapType.tutorial, false)]
    [InlineData(SceneNames.MatchSkyway, eMapType.skyway, true)]
    public void The_tutorial_spot_and_a_match_entered_straight_play_on_their_map_and_a_match_s_catch_is_the_match_s(
        string scene, eMapType map, bool match)
    {
        using TestGame game = TestGame.InOfflineLobby();

        GameScenes.GoStraightTo(game.Loop, scene);
        // Waits for the scene's name to become the active one, then runs one more frame before
        // looking for its manager.
        game.Until(() => game.Loop.Scenes.ActiveName == scene);
        game.Step();

        GameManager manager = game.Loop.World.FindByTag<GameManager>(Tags.GameManager)!;
        Assert.Equal((map, match, match), (manager._mapType, manager._isMatch, manager.fishControl!._isMatchMode));
    }
}
