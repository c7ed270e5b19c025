namespace SeaFishing.Game.Tests.Fishing;

/// <summary>With the rod and reel units connected the lesson still reads the phone and "Jump" for its cast and strike.</summary>
public sealed class LessonWithUnitsTests() : LessonTest(units: true)
{
    [Fact]
    public void The_cast_and_the_strike_are_the_phones_while_the_reel_unit_is_connected()
    {
        Assert.True(Manager._isConnectedToBluettooth_Reel);
        ThroughTheGear();
        ThroughTheCast();
        Assert.Equal(26, Counter);
        Assert.Equal(IngameState.idle, Manager._currentState);
        ToTheStrike();
        Swing(10f);
        Assert.Equal(28, Counter);
        PhoneSwing(10f);
        Assert.Equal(29, Counter);
        Assert.True(Fight.isBite);
    }
}
