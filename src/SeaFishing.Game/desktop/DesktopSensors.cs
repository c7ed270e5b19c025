namespace SeaFishing.Game.Desktop;

/// <summary>A phone's motion, played with mouse and keyboard: flicks and two keys swing it, the direction keys tilt it.</summary>
public sealed class DesktopSensors : ISensorSource
{
    public const Key CastKey = DesktopControls.Cast;
    public const Key StrikeKey = DesktopControls.Strike;

    /// <summary>The gyroscope's x during a cast; the game takes anything below -9 as one.</summary>
    public const float CastRate = -12f;

    /// <summary>The gyroscope's x during a strike or jig; the game takes anything above 7 as one.</summary>
    public const float StrikeRate = 10f;

    /// <summary>The accelerometer's reading at full tilt.</summary>
    public const float FullTilt = 0.8f;

    private const float SwingSeconds = 0.15f;
    private const float TiltPerSecond = 6f;

    // Well beyond what reaching for a button takes, in reference pixels.
    private const float FlickSpeed = 4000f;
    private const float FlickDistance = 320f;

    // The hand comes back after a flick, and that must not count as the opposite gesture.
    private const float RestSeconds = 0.5f;

    private float _swingRate;
    private float _sinceSwing = RestSeconds;
    private float _flickTravel;

    public Vector3 RotationRate => new(_sinceSwing < SwingSeconds ? _swingRate : 0f, 0f, 0f);

    public Vector3 Acceleration { get; private set; } = -Vector3.UnitZ;

    public void Sample(InputState input, float frameTime)
    {
        _sinceSwing += frameTime;
        bool keysCount = !input.IsTyping;
        int flick = DetectFlick(input, frameTime);
        if (flick > 0 || (keysCount && input.WentDown(CastKey)))
            (_swingRate, _sinceSwing) = (CastRate, 0f);
        else if (flick < 0 || (keysCount && input.WentDown(StrikeKey)))
            (_swingRate, _sinceSwing) = (StrikeRate, 0f);

        Vector2 tilt = keysCount ? new Vector2(input.Axis(DesktopControls.Horizontal), -input.Axis(DesktopControls.Vertical)) * FullTilt : Vector2.Zero;
        float step = TiltPerSecond * frameTime;
        Acceleration = Acceleration with
        {
            X = Blend.Towards(Acceleration.X, tilt.X, step),
            Y = Blend.Towards(Acceleration.Y, tilt.Y, step),
        };
    }

    /// <returns>1 for a flick upwards, -1 for one downwards, else 0.</returns>
    private int DetectFlick(InputState input, float frameTime)
    {
        Vector2 move = input.PointerDelta;
        bool fast = MathF.Abs(move.Y) > FlickSpeed * frameTime && MathF.Abs(move.Y) > 2f * MathF.Abs(move.X);
        if (!fast || input.IsHeld(Key.MouseLeft) || _sinceSwing < RestSeconds)
        {
            _flickTravel = 0f;
            return 0;
        }

        // One frame's leap is the pointer entering the window, not a hand moving.
        bool continues = _flickTravel * move.Y > 0f;
        _flickTravel = continues ? _flickTravel + move.Y : move.Y;
        return continues && MathF.Abs(_flickTravel) >= FlickDistance ? MathF.Sign(move.Y) : 0;
    }
}
