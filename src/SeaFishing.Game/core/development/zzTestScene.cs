namespace SeaFishing.Game.Core;

// A component that a developer can place in a scene to look at the accelerometer. No scene of the game carries it.

/// <summary>Shows the acceleration in three texts.</summary>
public sealed class zzTestScene(UiText _x, UiText _y, UiText _z) : Behaviour
{
    protected override void OnFrame()
    {
        Vector3 acceleration = Input.Sensors.Acceleration;
        (_x.Text, _y.Text, _z.Text) = (Numbers.Text(acceleration.X), Numbers.Text(acceleration.Y), Numbers.Text(acceleration.Z));
    }
}
