namespace SeaFishing.Game.Core;

// A component that a developer can place in a scene to look at the accelerometer. No scene of the game carries it.

/// <summary>Logs the acceleration every frame.</summary>
public sealed class TestStartScene : Behaviour
{
    protected override void OnFrame()
    {
        Vector3 acceleration = Input.Sensors.Acceleration;
        Log.Info(FormattableString.Invariant($"X : {acceleration.X} , Y : {acceleration.Y} , Z : {acceleration.Z}"));
    }
}
