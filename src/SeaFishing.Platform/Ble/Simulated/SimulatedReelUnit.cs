using System.Text.Json;

namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>The reel's raw readings: accelerometer, gyroscope and handle counter.</summary>
public readonly record struct ReelReading(int Xa = 0, int Ya = 0, int Za = 0, int Xg = 0, int Yg = 0, int Zg = 0, int H = 0);

/// <summary>What moves the simulated reel: a player's hand, read from the desktop's mouse and keyboard.</summary>
public interface IReelHand
{
    /// <summary>Called once a frame, before that frame's packets, if any, are read.</summary>
    void Sample(float frameTime);

    ReelReading Read();
}

/// <summary>
/// The reel. It streams JSON packets, each in one notification unless told to split them, moved by a hand or a script;
/// without either it lies still.
/// </summary>
public sealed class SimulatedReelUnit(IReelHand? hand = null, string name = "Fishing Reel Sim", string address = "5E:A0:00:00:00:02")
    : SimulatedPeripheral(name, address)
{
    /// <summary>The packets sent a second, whatever the frame rate.</summary>
    public const float PacketsPerSecond = 25f;

    private const float PacketInterval = 1f / PacketsPerSecond;

    // After a stall a unit sends what it has now, not everything it would have sent meanwhile.
    private const float BacklogSeconds = 0.5f;

    private float _sincePacket;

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
        hand?.Sample(frameTime);

        // The unit streams on its own clock, so a slow frame carries several packets, as it does from a real unit.
        _sincePacket = Math.Min(_sincePacket + frameTime, BacklogSeconds);
        for (; _sincePacket >= PacketInterval; _sincePacket -= PacketInterval)
        {
            if (IsStreaming && Subscriptions > 0)
                Send(JsonSerializer.SerializeToUtf8Bytes(Script?.Invoke() ?? hand?.Read() ?? default));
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
}
