/*
 * Checks how the test driver turns a control's name into one shown control. Each test starts from
 * map select with the hour picker open over it, a state that shows two controls named Close
 * button, and then clicks by path, by bare name or by an unknown name.
 */
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Scenes;

/// <summary>A click names one control by its path; a name that fits several, or none, is an error that says what is shown.</summary>
public sealed class ControlPathTests : IDisposable
{
    private readonly TestGame _game = TestGame.WithNewPlayer();

    public ControlPathTests()
    {
        _game.Loop.Scenes.Open(SceneNames.MapSelect);
        _game.Step();
        _game.Step();
        _game.Loop.World.FindFirst<WorldManager>()!.ClickMap(0);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_hour_pickers_own_cross_is_named_by_its_path_and_closes_the_picker()
    {
        // The full path is Hour picker/Card/Close button, so a path may leave out a level in
        // between.
        _game.Click("Hour picker/Close button");

        Assert.False(_game.Loop.World.FindFirst<WorldManager>()!._timeUI.GameObject.ActiveSelf);
        Assert.Equal(SceneNames.MapSelect, _game.Loop.Scenes.ActiveName);
    }

    [Fact]
    public void A_bare_name_that_two_shown_controls_share_fails_with_both_paths()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => _game.Click("Close button"));

        Assert.Contains("Map select screen/Close button", failure.Message, StringComparison.Ordinal);
        Assert.Contains("Hour picker/Card/Close button", failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_name_fails_with_the_paths_of_the_shown_controls()
    {
        // A missing name is waited for before it times out, so a small patience keeps the test
        // short. A shared name fails with a different exception.
        var impatient = new GameDriver(_game.Loop, _game.Platform) { Patience = 3 };

        var failure = Assert.Throws<TimeoutException>(() => impatient.Click("Hour picker/Sell button"));

        Assert.Contains("No shown control is 'Hour picker/Sell button'", failure.Message, StringComparison.Ordinal);
        Assert.Contains("Hour picker/Card/Footer/Start button", failure.Message, StringComparison.Ordinal);
    }
}
