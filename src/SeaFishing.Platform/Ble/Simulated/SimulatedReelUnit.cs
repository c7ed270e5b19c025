using System.Text.Json;

namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>The reel's raw readings: accelerometer, gyroscope and handle counter.</summary>
public readonly record struct ReelReading(int Xa = 0, int Ya = 0, int Za = 0, int Xg = 0, int Yg = 0, int Zg = 0, int H = 0);

/// <summary>What moves the simulated reel: a player's hand, read from the desktop's mouse and keyboard.</summary>
public interface IReelHand
{
    /// <summary>Called once a frame, before that frame's packet, if any, is read.</summary>
    void Sample(float frameTime);

    ReelReading Read();
}

/// <summary>The reel. It streams one JSON packet per notification, moved by a hand or a script; without either it lies still.</summary>
public sealed class SimulatedReelUnit(IReelHand? hand = null, string name = "Fishing Reel Sim", string address = "5E:A0:00:00:00:02")
    : SimulatedPeripheral(name, address)
{
    private const float PacketInterval = 1f / 25f;

    private float _sincePacket;

    public bool IsStreaming { get; set; } = true;

    /// <summary>Supplies the readings in place of the player's mouse and keyboard.</summary>
    public Func<ReelReading>? Script { get; set; }

    internal override void Tick(float frameTime)
    {
        hand?.Sample(frameTime);
        _sincePacket += frameTime;
        if (IsStreaming && Subscriptions > 0 && _sincePacket >= PacketInterval)
        {
            _sincePacket %= PacketInterval;
            Notify(JsonSerializer.SerializeToUtf8Bytes(Script?.Invoke() ?? hand?.Read() ?? default));
        }

        base.Tick(frameTime);
    }
}
