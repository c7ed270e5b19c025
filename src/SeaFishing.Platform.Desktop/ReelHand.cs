using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Platform.Desktop;

/// <summary>The simulated reel in the player's hand: the same hand as the emulated phone, and a key, a button or the wheel on the handle.</summary>
public sealed class ReelHand(InputState input) : IReelHand
{
    public const Key HandleKey = Key.R;

    private const float SecondsTurnedPerNotch = 0.15f;

    // Chosen so that the emulated phone's cast, strike and full tilt pass the reel's thresholds without leaving 16 bits.
    private const float CountsPerRadianPerSecond = 2700f;
    private const float CountsPerG = 1000f;

    private float _wheelSecondsLeft;
    private int _handle;

    public void Sample(float frameTime) =>
        _wheelSecondsLeft = input.Wheel != 0f ? SecondsTurnedPerNotch : _wheelSecondsLeft - frameTime;

    public ReelReading Read()
    {
        if (_wheelSecondsLeft > 0f || input.IsHeld(Key.MouseRight) || (input.IsHeld(HandleKey) && !input.IsTyping))
            _handle++;

        Vector3 tilt = input.Sensors.Acceleration * -CountsPerG;
        int swing = (int)(input.Sensors.RotationRate.X * CountsPerRadianPerSecond);
        return new ReelReading(Xa: (int)tilt.Y, Ya: (int)tilt.Z, Za: (int)tilt.X, Zg: swing, H: _handle);
    }
}
