/*
 * Starts a match with both units connected and the motors on, then ends it by its timer or its
 * exit button. Either way the last command to reach the main unit must be the one that sets both
 * forces to zero.
 */
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Device;

public sealed class MatchMotorTests : DeviceTest
{
    private const string Stopped = "0101000002";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_leaves_the_rods_motors_at_rest_at_its_end_and_when_given_up(bool givenUp)
    {
        ConnectBoth();
        DataManager flags = DataManager.INSTANCE;
        (flags._mapType, flags._matchConditionNumber, flags._isMatch, flags._matchGameIsInProgress) = (eMapType.jeongdongjin, 0, true, true);
        Game.Loop.Scenes.Open(SceneNames.MatchJeongdongjin);
        Game.Until(() => Game.Loop.World.FindFirst<MatchManager>() is { _timer: > 0f });
        MatchManager match = Game.Loop.World.FindFirst<MatchManager>()!;
        match._gameManager!._needleInWater = true;
        Link.Motor(40, 30);

        if (givenUp)
        {
            match.ClickExitButton();
        }
        else
        {
            // Lets the match run out through its own timer instead of calling its end.
            match._timer = 0.01f;
            Game.Until(() => match._resultUI.GameObject.ActiveSelf);
        }

        Game.Run(1.5f);
        Assert.Equal(Stopped, Commands.Last());
    }
}
