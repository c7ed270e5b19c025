namespace SeaFishing.Game.Art;

/// <summary>Rocks a float's model on the swell while it lies in the water; the float itself stays where it landed.</summary>
public sealed class FloatBob : Behaviour
{
    private const float SeaLevel = -1.5f;

    protected override void OnLateFrame()
    {
        Transform parent = Transform.Parent!;
        bool afloat = MathF.Abs(parent.Position.Y - SeaLevel) < 0.3f;
        double time = Clock.Time;
        Transform.LocalPosition = afloat ? new Vector3(0f, 0.04f * (float)Math.Sin(time * 1.9), 0f) : Vector3.Zero;
        Transform.LocalEulerAngles = afloat ? new Vector3(0f, 0f, 6f * (float)Math.Sin(time * 1.3)) : Vector3.Zero;
    }
}
