using SeaFishing.Game.Device;

namespace SeaFishing.Bench;

/// <summary>One telemetry packet, of which a reel sends up to a hundred a second. The record itself is 48 bytes.</summary>
public class ReelPacketBenchmark
{
    private readonly byte[] _packet = """{"Xa":-112,"Ya":987,"Za":-640,"Xg":1534,"Yg":-2210,"Zg":-31050,"H":18233}"""u8.ToArray();

    [Benchmark]
    public ReelBlueToothData? Parse() => ReelBlueToothData.Parse(_packet);
}
