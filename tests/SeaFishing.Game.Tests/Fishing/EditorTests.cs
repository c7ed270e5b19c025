/*
 * Checks that a scene run with the editor's settings casts and turns from the keyboard, not from
 * the scripted phone sensors.
 */
namespace SeaFishing.Game.Tests.Fishing;

/// <summary>Inside the editor the keys stand in for the phone: "Jump" casts and "Horizontal" turns.</summary>
public sealed class EditorTests : FishingTest
{
    public EditorTests()
        : base(editor: true) => Open();

    [Fact]
    public void Only_the_jump_button_casts()
    {
        Run(0.5f);
        // Elsewhere a swing of -10 casts, so -12 would too if the sensor were read.
        Swing(-12f);
        Assert.Equal(IngameState.idle, Manager._currentState);

        Game.Driver.Tap(Key.Space);
        Assert.Equal(IngameState.casting, Manager._currentState);
    }

    [Fact]
    public void The_horizontal_axis_turns_the_angler_seven_tenths_of_a_degree_a_frame()
    {
        Sensors.Acceleration = new Vector3(-1f, 0f, 0f);
        Loop.Input.ReportKey(Key.D, true);
        Step();
        Step();

        Assert.Equal(1.4f, Manager._rotY, 4);
    }
}
