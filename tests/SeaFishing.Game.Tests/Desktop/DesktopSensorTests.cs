using SeaFishing.Game.Desktop;

namespace SeaFishing.Game.Tests.Desktop;

public sealed class DesktopSensorTests : IDisposable
{
    public DesktopSensorTests()
    {
        DesktopControls.Bind(Loop.Input);
        Player = new GameDriver(Loop);
    }

    private EngineLoop Loop { get; } = new();

    private GameDriver Player { get; }

    public void Dispose() => Loop.Dispose();

    /// <summary>
    /// Two moves of 200 swing the phone, but the same 400 spread over ten frames is too slow, and a
    /// lone jump of 900 isn't a continuous move. The rate has the opposite sign to the move and
    /// differs by direction, -12 against 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 200f, 200f }, -12f)]
    [InlineData(new[] { -200f, -200f }, 10f)]
    [InlineData(new[] { 900f }, 0f)]
    [InlineData(new[] { 40f, 40f, 40f, 40f, 40f, 40f, 40f, 40f, 40f, 40f }, 0f)]
    public void Only_a_fast_continuous_mouse_move_swings_the_phone(float[] movesPerFrame, float rate)
    {
        Loop.Input.Sensors = new DesktopSensors();

        foreach (float move in movesPerFrame)
            Player.MovePointer(Loop.Input.PointerPosition + new Vector2(0f, move), held: false);

        Assert.Equal(rate, Loop.Input.Sensors.RotationRate.X);
        // The swing must die away without further movement, or one flick would go on counting as a
        // cast.
        Loop.Run(0.2f);
        Assert.Equal(0f, Loop.Input.Sensors.RotationRate.X);
    }

    [Fact]
    public void Held_keys_tilt_the_phone_past_the_games_thresholds()
    {
        Loop.Input.Sensors = new DesktopSensors();
        Loop.Input.ReportKey(Key.W, true);
        Loop.Input.ReportKey(Key.Left, true);

        Loop.Run(0.3f);

        Assert.True(Loop.Input.Sensors.Acceleration is { X: < -0.6f, Y: < -0.6f });
    }

    [Theory]
    [InlineData(DesktopControls.Horizontal, new[] { Key.D }, 1f)]
    [InlineData(DesktopControls.Horizontal, new[] { Key.Left }, -1f)]
    [InlineData(DesktopControls.Horizontal, new[] { Key.A, Key.Right }, 0f)]
    [InlineData(DesktopControls.Vertical, new[] { Key.Up }, 1f)]
    [InlineData(DesktopControls.Vertical, new[] { Key.S }, -1f)]
    [InlineData(DesktopControls.Vertical, new[] { Key.D }, 0f)]
    public void The_games_axes_read_its_keys(string axis, Key[] held, float value)
    {
        Array.ForEach(held, key => Loop.Input.ReportKey(key, true));
        Loop.Input.ReportKey(Key.Space, true);

        Loop.Step();

        Assert.Equal((value, true), (Loop.Input.Axis(axis), Loop.Input.IsHeld(DesktopControls.Jump)));
        // An axis that isn't bound raises an exception instead of reading as 0, which would hide a
        // misspelt name.
        Assert.Throws<ArgumentException>(() => Loop.Input.Axis("Mouse X"));
    }
}
