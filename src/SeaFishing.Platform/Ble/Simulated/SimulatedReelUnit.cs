using System.Text.Json;

namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>The reel's raw readings: accelerometer, gyroscope and handle counter.</summary>
public readonly record struct ReelReading(int Xa = 0, int Ya = 0, int Za = 0, int Xg = 0, int Yg = 0, int Zg = 0, int H = 0);

/// <summary>
/// The reel. It streams JSON packets, each in one notification unless told to split them,
/// moved by the same hand as the emulated phone.
/// </summary>
public sealed class SimulatedReelUnit(InputState input, string name = "Fishing Reel Sim", string address = "5E:A0:00:00:00:02")
    : SimulatedPeripheral(name, address)
{
    public const Key HandleKey = Key.R;

    private const float PacketInterval = 1f / PacketsPerSecond;

    // After a stall a unit sends what it has now, not everything it would have sent meanwhile.
    private const float BacklogSeconds = 0.5f;
    private const float SecondsTurnedPerNotch = 0.15f;

    // Chosen so that the emulated phone's cast, strike and full tilt pass the reel's thresholds without leaving 16 bits.
    private const float CountsPerRadianPerSecond = 2700f;
    private const float CountsPerG = 1000f;

    private float _sincePacket;
    private float _wheelSecondsLeft;
    private int _handle;

    /// <summary>The packets sent a second, whatever the frame rate.</summary>
    public const float PacketsPerSecond = 25f;

    public bool IsStreaming { get; set; } = true;

    /// <summary>
    /// The most bytes that one notification carries, as the radio's MTU allows (20 by default on a real link);
    /// longer packets are split. Null sends each packet whole.
    /// </summary>
    public int? NotificationSize { get; set; }

    /// <summary>Supplies the readings in place of the player's mouse and keyboard.</summary>
    public Func<ReelReading>? Script { get; set; }

    internal override void Tick(float frameTime)
    {
        _wheelSecondsLeft = input.Wheel != 0f ? SecondsTurnedPerNotch : _wheelSecondsLeft - frameTime;

        // The unit streams on its own clock, so a slow frame carries several packets, as it does from a real unit.
        _sincePacket = Math.Min(_sincePacket + frameTime, BacklogSeconds);
        for (; _sincePacket >= PacketInterval; _sincePacket -= PacketInterval)
        {
            if (IsStreaming && Subscriptions > 0)
                Send(JsonSerializer.SerializeToUtf8Bytes(Script?.Invoke() ?? ReadHand()));
        }

        base.Tick(frameTime);
    }

    private void Send(byte[] packet)
    {
        int size = NotificationSize ?? 0;
        if (size <= 0)
        {
            Notify(packet);
            return;
        }

        for (int start = 0; start < packet.Length; start += size)
            Notify(packet[start..Math.Min(start + size, packet.Length)]);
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
