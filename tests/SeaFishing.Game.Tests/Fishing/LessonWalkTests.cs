namespace SeaFishing.Game.Tests.Fishing;

public sealed class LessonWalkTests : LessonTest
{
    [Fact]
    public void A_player_is_walked_from_the_pause_button_to_the_landed_black_porgy()
    {
        Assert.True(Tutorial._step11Object.ActiveSelf);
        ThroughTheGear();
        Assert.Equal(20, Counter);
        ThroughTheCast();
        Assert.Equal(26, Counter);
        ThroughTheStrike();
        ThroughTheBlocks();
        Until(() => Tutorial._step37Object.ActiveSelf);
        ReelIn();
        Click("Step 38 prompt/Prompt button");
        Game.Until(() => Loop.Scenes.ActiveName == SceneNames.MapSelect);
    }
}
