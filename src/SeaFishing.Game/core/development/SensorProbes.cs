namespace SeaFishing.Game.Core;

// Components that a developer can place in a scene to look at the accelerometer. No scene of the game carries them.

/// <summary>Logs the acceleration every frame.</summary>
public sealed class TestStartScene : Behaviour
{
    protected override void OnFrame()
    {
        Vector3 acceleration = Input.Sensors.Acceleration;
        Log.Info(FormattableString.Invariant($"X : {acceleration.X} , Y : {acceleration.Y} , Z : {acceleration.Z}"));
    }
}

/// <summary>Shows the acceleration in three texts.</summary>
public sealed class zzTestScene(UiText _x, UiText _y, UiText _z) : Behaviour
{
    protected override void OnFrame()
    {
        Vector3 acceleration = Input.Sensors.Acceleration;
        (_x.Text, _y.Text, _z.Text) = (Numbers.Text(acceleration.X), Numbers.Text(acceleration.Y), Numbers.Text(acceleration.Z));
    }
}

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
