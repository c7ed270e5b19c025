/*
 * Checks the packet stream of a simulated reel at the receiving end. The constructor connects and
 * subscribes through a SimulatedCentral, and from then on running the loop fills the shared list
 * of notifications that the tests examine.
 */
using System.Text;
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Platform.Tests.Ble;

public sealed class SimulatedReelTests : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly SimulatedReelUnit _reel;
    private readonly SimulatedCentral _central;
    private readonly List<byte[]> _notifications = [];

    public SimulatedReelTests()
    {
        // A constant reading makes the packets identical, so the last test can compare them with
        // one text.
        _reel = new SimulatedReelUnit { Script = () => new ReelReading(H: 7) };
        _central = new SimulatedCentral(_loop) { Peripherals = { _reel } };
        _central.Initialize();
        _central.Connect(_reel.Address, new BleConnectionCallbacks());
        // Connecting takes some turns of the loop, and the subscription below is made on a
        // connected reel.
        Assert.True(_loop.RunUntil(() => _reel.IsConnected));
        _central.Subscribe(_reel.Address, SimulatedPeripheral.Service, SimulatedPeripheral.NotifyCharacteristic,
            (_, _, data) => _notifications.Add(data));
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(60)]
    public void The_reel_streams_at_its_own_rate_whatever_the_frame_rate(int framesPerSecond)
    {
        _loop.Run(10f, 1f / framesPerSecond);

        // Unsplit, a packet is one notification. One more or less is allowed for where the ten
        // seconds begin and end within the packet interval.
        Assert.InRange(_notifications.Count, 10 * SimulatedReelUnit.PacketsPerSecond - 1, 10 * SimulatedReelUnit.PacketsPerSecond + 1);
    }

    [Fact]
    public void Split_packets_carry_at_most_twenty_bytes_and_join_into_the_packets()
    {
        _reel.NotificationSize = 20;
        _loop.Run(1f);

        Assert.All(_notifications, notification => Assert.InRange(notification.Length, 1, 20));
        var framer = new PacketFramer();
        var packets = new List<string>();
        _notifications.ForEach(chunk => framer.Push(chunk, packet => packets.Add(Encoding.UTF8.GetString(packet))));
        // Counts joined packets, not notifications: splitting must not change the packet rate.
        Assert.InRange(packets.Count, SimulatedReelUnit.PacketsPerSecond - 1, SimulatedReelUnit.PacketsPerSecond + 1);
        Assert.All(packets, packet => Assert.Equal("""{"Xa":0,"Ya":0,"Za":0,"Xg":0,"Yg":0,"Zg":0,"H":7}""", packet));
    }
}
