using SeaFishing.Game.Device;
using SeaFishing.Platform.Ble;

namespace SeaFishing.Bench;

/// <summary>One telemetry packet, of which a reel sends up to a hundred a second. The record itself is 48 bytes.</summary>
public class ReelPacketBenchmark
{
    private readonly byte[] _packet = """{"Xa":-112,"Ya":987,"Za":-640,"Xg":1534,"Yg":-2210,"Zg":-31050,"H":18233}"""u8.ToArray();
    private readonly PacketFramer _framer = new();
    private byte[][] _notifications = [];
    private PacketHandler? _parse;
    private ReelBlueToothData? _last;

    [GlobalSetup]
    public void SplitAsTheRadioDoes()
    {
        _notifications = [.. _packet.Chunk(20)];
        _parse = packet => _last = ReelBlueToothData.Parse(packet);
    }

    [Benchmark]
    public ReelBlueToothData? Parse() => ReelBlueToothData.Parse(_packet);

    /// <summary>The same packet in the 20-byte notifications of a real link, joined again before it is parsed.</summary>
    [Benchmark]
    public ReelBlueToothData? FrameAndParse()
    {
        foreach (byte[] notification in _notifications)
            _framer.Push(notification, _parse!);
        return _last;
    }
}
