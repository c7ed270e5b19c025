using System.Text.Json;

namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>The reel's raw readings: accelerometer, gyroscope and handle counter.</summary>
public readonly record struct ReelReading(int Xa = 0, int Ya = 0, int Za = 0, int Xg = 0, int Yg = 0, int Zg = 0, int H = 0);

/// <summary>The reel. It streams one JSON packet per notification, moved by the same hand as the emulated phone.</summary>
public sealed class SimulatedReelUnit(InputState input, string name = "Fishing Reel Sim", string address = "5E:A0:00:00:00:02")
    : SimulatedPeripheral(name, address)
{
    public const Key HandleKey = Key.R;

    private const float PacketInterval = 1f / 25f;
    private const float SecondsTurnedPerNotch = 0.15f;

    // Chosen so that the emulated phone's cast, strike and full tilt pass the reel's thresholds without leaving 16 bits.
    private const float CountsPerRadianPerSecond = 2700f;
    private const float CountsPerG = 1000f;

    private float _sincePacket;
    private float _wheelSecondsLeft;
    private int _handle;

    public bool IsStreaming { get; set; } = true;

    /// <summary>Supplies the readings in place of the player's mouse and keyboard.</summary>
    public Func<ReelReading>? Script { get; set; }

    internal override void Tick(float frameTime)
    {
        _wheelSecondsLeft = input.Wheel != 0f ? SecondsTurnedPerNotch : _wheelSecondsLeft - frameTime;
        _sincePacket += frameTime;
        if (IsStreaming && Subscriptions > 0 && _sincePacket >= PacketInterval)
        {
            _sincePacket %= PacketInterval;
            Notify(JsonSerializer.SerializeToUtf8Bytes(Script?.Invoke() ?? ReadHand()));
        }

        base.Tick(frameTime);
    }

    private ReelReading ReadHand()
    {
        if (_wheelSecondsLeft > 0f || input.IsHeld(Key.MouseRight) || (input.IsHeld(HandleKey) && !input.IsTyping))
            _handle++;

        Vector3 tilt = input.Sensors.Acceleration * -CountsPerG;
        int swing = (int)(input.Sensors.RotationRate.X * CountsPerRadianPerSecond);
        return new ReelReading(Xa: (int)tilt.Y, Ya: (int)tilt.Z, Za: (int)tilt.X, Zg: swing, H: _handle);
    }
}
