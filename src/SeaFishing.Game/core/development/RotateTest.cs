namespace SeaFishing.Game.Core;

// A component that a developer can place in a scene to look at the accelerometer. No scene of the game carries it.

/// <summary>Turns a character by the phone's sideways tilt, and follows sharp drops of its forward tilt.</summary>
public sealed class RotateTest(Transform character) : Behaviour
{
    public float rtSeepd = 10f;
    public float preRt;
    public float nowRt;

    protected override void OnFirstFrame()
    {
        Log.Info(GameObject.Name);
        preRt = Input.Sensors.Acceleration.Y;
    }

    protected override void OnFrame()
    {
        character.RotateLocal(Vector3.UnitY, Input.Sensors.Acceleration.X);
        nowRt = Input.Sensors.Acceleration.Y;
        if (preRt - nowRt > 0.5f)
            preRt = nowRt;
    }
}
