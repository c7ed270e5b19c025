/*
 * Drives the game's device link through the BlueZ central and checks both ends: the state the link
 * shows and the calls the fake bluetoothd recorded. The constructor does the shared work,
 * scanning, connecting and waiting for both subscriptions, so a test starts with two live units.
 * From there the tests send motor commands, feed reel notifications or drop a unit.
 */
using System.Text;
using SeaFishing.Game.Device;
using SeaFishing.Platform.Ble.BlueZ;

namespace SeaFishing.Devices.Tests;

/// <summary>The game's device link on the real central, against the fake bluetoothd.</summary>
public sealed class DeviceLinkTests : BusTest
{
    private readonly FakeBlueZ _blueZ;
    private readonly BLETotal _link;

    public DeviceLinkTests()
    {
        // xUnit does not dispose a test class whose constructor threw, so the daemon and the loop
        // must be released here.
        try
        {
            _blueZ = StartBlueZ();
            BlueZCentral central = NewCentral();
            central.Initialize();
            _link = GameObject.Create(nameof(BLETotal)).Add(new BLETotal(central));
            ConnectBoth();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private void ConnectBoth()
    {
        // The link says in its log what each scan found.
        _link.OnScan();
        Until(() => Log.Mentions(_blueZ.Main.Address) && Log.Mentions(_blueZ.Reel.Address), "a scan");
        _link.OnScan();

        _link.Main.Remember(_blueZ.Main.Name, _blueZ.Main.Address);
        _link.OnConnectMain(0);
        _link.Reel.Remember(_blueZ.Reel.Name, _blueZ.Reel.Address);
        _link.OnConnectReel(0);
        // The fake counts a subscription before it replies, so the link may still be a few frames
        // behind when this wait ends.
        Until(() => _blueZ.Main.StartNotifies > 0 && _blueZ.Reel.StartNotifies > 0, "both subscriptions");
    }

    [BusFact]
    public void Both_units_connect_and_each_is_subscribed_once()
    {
        // Two seconds of frames let the link catch up and would reveal a second subscription.
        Run(2f);

        Assert.True(_link.ConnectedMain && _link.ConnectedReel);
        Assert.Equal((_blueZ.Main.Address, _blueZ.Reel.Address), (_link._connectedIDMain, _link._connectedIDReel));
        Assert.Equal((1, 1), (_blueZ.Main.StartNotifies, _blueZ.Reel.StartNotifies));
    }

    [BusFact]
    public void A_motor_command_reaches_the_main_unit_as_it_was_built()
    {
        _link.Motor(99, 99);
        _link.BLDC30DC0X();
        Until(() => _blueZ.Main.Writes.Count == 2);

        // 63 is hexadecimal for the 99 given twice to Motor; "request" is the write type the
        // central put in its options.
        Assert.Equal(["01016363C8 request", "01011E0000 request"], BlueZCentralTests.Written(_blueZ.Main));
        Assert.Empty(_blueZ.Reel.Writes);
    }

    [BusTheory]
    [InlineData(20)]
    [InlineData(7)]
    [InlineData(0)]
    public void Reel_packets_split_merged_or_behind_garbage_give_the_same_record(int notificationSize)
    {
        _link._isInGame_Reel = true;
        string packets = string.Concat(
            Enumerable.Range(1, 5).Select(h => $$"""{"Xa":701,"Ya":2,"Za":-501,"Xg":4,"Yg":5,"Zg":20001,"H":{{h}}}"""));
        // The stream is 11 bytes of garbage and five packets of 58, 301 in all: size 20 gives 16
        // notifications, the last of one byte, size 7 gives 43, and 0 sends everything at once.
        byte[] stream = Encoding.UTF8.GetBytes("\u0007}]\"garbage" + packets);

        foreach (byte[] notification in notificationSize > 0 ? stream.Chunk(notificationSize) : [stream])
            _blueZ.Notify(_blueZ.Reel, notification);
        // The packets differ only in H, so 5 means that the last one was parsed.
        Until(() => _link._reelData.H == 5, "the last packet");

        Assert.Equal(new ReelBlueToothData(701, 2, -501, 4, 5, 20001, 5), _link._reelData);
    }

    [BusFact]
    public void A_reel_that_drops_out_is_shown_disconnected()
    {
        _blueZ.Drop(_blueZ.Reel);
        Until(() => !_link.ConnectedReel);

        Assert.True(_link.ConnectedMain);
        Assert.Null(_link.Reel.Address);
    }
}
