/*
 * Checks a BlueZCentral from both ends: by the callbacks it makes and by what a fake BlueZ records
 * of the calls that reach it. A test starts the fake, gets a central, and in most cases goes
 * through Discover and Connect before the step it is about. Callbacks add to lists or counters,
 * Until waits for an expected change, and Run lets further time pass so that an unwanted callback
 * would show. The fake's switches, such as DeniesAccess or RefusesWrites, are set just before the
 * call they should affect.
 */
using SeaFishing.Platform.Ble.BlueZ;

namespace SeaFishing.Devices.Tests;

public sealed class BlueZCentralTests : BusTest
{
    private static readonly byte[] MotorCommand = [0x01, 0x01, 0x1E, 0x00, 0x20];

    [BusTheory]
    [InlineData("ready", null)]
    [InlineData("no adapter", "There is no Bluetooth adapter.")]
    [InlineData("adapter off", "The Bluetooth adapter is off")]
    [InlineData("access denied", "add the user to the group 'bluetooth'")]
    [InlineData("no bluetoothd", "bluetoothd is not running")]
    public void Initialising_finds_a_powered_adapter_or_says_why_not(string machine, string? problem)
    {
        // Each case differs from "ready" in one respect. For "no bluetoothd" no fake is started at
        // all, so the central finds nobody to answer it.
        if (machine != "no bluetoothd")
            StartBlueZ(adapter: machine != "no adapter", powered: machine != "adapter off").DeniesAccess = machine == "access denied";
        BlueZCentral central = NewCentral();
        var answers = new List<string>();

        central.Initialize(() => answers.Add("ready"), message => answers.Add(message));
        // The answer must not come from inside the Initialize call; a caller may rely on it
        // arriving later.
        Assert.Empty(answers);
        Until(() => answers.Count > 0);
        // Time for a second answer to turn up, which Assert.Single would then reject.
        Run(0.2f);

        // A null problem stands for success, so "ready" is looked for instead. The messages are
        // matched by a fragment only.
        Assert.Contains(problem ?? "ready", Assert.Single(answers), StringComparison.Ordinal);
    }

    [BusFact]
    public void A_refused_start_can_be_tried_again_once_access_is_granted()
    {
        FakeBlueZ blueZ = StartBlueZ();
        blueZ.DeniesAccess = true;
        BlueZCentral central = NewCentral();
        string? problem = null;
        central.Initialize(failed: message => problem = message);
        Until(() => problem is not null);

        blueZ.DeniesAccess = false;
        bool ready = false;
        central.Initialize(() => ready = true);
        Until(() => ready);
        // Being told "ready" is not enough: the same central must also find both units after its
        // earlier refusal.
        Discover(central);
    }

    [BusFact]
    public void Every_scan_reports_each_unit_once_by_name_known_or_new()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();

        // The second round meets units the central already knows, and they must be reported again
        // just as new ones are.
        foreach (int scan in new[] { 1, 2 })
        {
            var found = new List<(string, string?)>();
            central.Scan((address, name) => found.Add((address, name)));
            Assert.Empty(found);
            // The fake's count must rise with each round, to 1 and then 2, so a second scan
            // answered from memory alone would not pass.
            Until(() => found.Count == 2 && blueZ.Discoveries == scan);
            Run(0.3f);
            central.StopScan();

            // Sorting makes the order of arrival irrelevant. Tuples sort by address first, so the
            // main unit's address has to sort before the reel's.
            Assert.Equal([(blueZ.Main.Address, blueZ.Main.Name), (blueZ.Reel.Address, blueZ.Reel.Name)], found.Order());
        }
    }

    [BusFact]
    public void Connecting_reports_every_service_and_characteristic_once_the_services_are_resolved()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        var events = new List<string>();

        Connect(central, blueZ.Main, events);

        // Compares the whole list, so a repeated, missing or misplaced event fails, as does a
        // characteristic reported ahead of its service.
        Assert.Equal(
        [
            "connected",
            "service 00001800-0000-1000-8000-00805f9b34fb",
            "characteristic 00002a00-0000-1000-8000-00805f9b34fb",
            $"service {FakeUnit.Service}",
            $"characteristic {FakeUnit.WriteId}",
            $"characteristic {FakeUnit.NotifyId}",
        ], events);
        Assert.Equal(1, blueZ.Main.Connects);
    }

    [BusFact]
    public void A_unit_out_of_reach_causes_no_callback()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        Discover(central);
        blueZ.AnswersConnect = false;
        var events = new List<string>();

        central.Connect(blueZ.Main.Address, Callbacks(events));
        central.Connect("00:00:00:00:00:00", Callbacks(events));
        // Silence is the expected result, so there is no condition to wait for and a fixed second
        // passes instead.
        Run(1f);

        Assert.Empty(events);
    }

    [BusFact]
    public void A_motor_command_reaches_the_unit_byte_for_byte_as_a_write_with_response()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        Connect(central, blueZ.Main, []);
        int acknowledged = 0;

        // Upper-case ids must find the same characteristic as the fake's own spelling.
        string service = FakeUnit.Service.ToUpperInvariant(), characteristic = FakeUnit.WriteId.ToUpperInvariant();
        central.Write(blueZ.Main.Address, service, characteristic, MotorCommand, () => acknowledged++);
        Assert.Equal(0, acknowledged);
        Until(() => acknowledged == 1);

        blueZ.RefusesWrites = true;
        central.Write(blueZ.Main.Address, FakeUnit.Service, FakeUnit.WriteId, [0x01, 0x01, 0x00, 0x00, 0x02], () => acknowledged++);
        // A refused write still reaches the unit and is recorded, so the count becomes 2 while the
        // acknowledgements stay at 1.
        Until(() => blueZ.Main.Writes.Count == 2);
        Run(0.5f);

        Assert.Equal(1, acknowledged);
        Assert.Equal(["01011E0020 request", "0101000002 request"], Written(blueZ.Main));
    }

    [BusFact]
    public void Notifications_arrive_in_order_from_the_subscribed_characteristic()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        Connect(central, blueZ.Reel, []);
        var received = new List<(string, string, byte[])>();
        central.Subscribe(
            blueZ.Reel.Address, FakeUnit.Service, FakeUnit.NotifyId, (address, id, data) => received.Add((address, id, data)));
        // Nothing is sent until the unit has seen the subscription, or the first packets might go
        // unheard.
        Until(() => blueZ.Reel.StartNotifies == 1);

        for (byte i = 0; i < 20; i++)
            blueZ.Notify(blueZ.Reel, [i, i]);
        Until(() => received.Count == 20);

        Assert.All(received, each => Assert.Equal((blueZ.Reel.Address, FakeUnit.NotifyId), (each.Item1, each.Item2)));
        // Packet i carries i in its first byte, so the received first bytes must read 0, 1, 2 up
        // to 19.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => (byte)i), received.Select(each => each.Item3[0]));
    }

    [BusFact]
    public void A_unit_that_drops_the_connection_is_reported_once_and_one_disconnected_on_purpose_not_at_all()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        var events = new List<string>();
        var reelEvents = new List<string>();
        Connect(central, blueZ.Main, events);
        Connect(central, blueZ.Reel, reelEvents);
        // The callbacks hold on to these same lists, so they are emptied rather than replaced.
        events.Clear();
        reelEvents.Clear();

        blueZ.Drop(blueZ.Main);
        Until(() => events.Count > 0);
        string? done = null;
        central.Disconnect(blueZ.Reel.Address, address => done = address);
        Until(() => done is not null);
        Run(0.3f);

        Assert.Equal(["disconnected"], events);
        // A wanted disconnect answers through its own callback and leaves the Disconnected one
        // alone.
        Assert.Empty(reelEvents);
        Assert.Equal(blueZ.Reel.Address, done);
        Assert.False(blueZ.Reel.IsConnected);
    }

    [BusFact]
    public void A_streaming_unit_that_falls_silent_is_taken_as_gone_while_a_silent_main_unit_stays()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        var events = new List<string>();
        var reelEvents = new List<string>();
        Connect(central, blueZ.Main, events);
        Connect(central, blueZ.Reel, reelEvents);
        int packets = 0;
        central.Subscribe(blueZ.Main.Address, FakeUnit.Service, FakeUnit.NotifyId, (_, _, _) => packets++);
        central.Subscribe(blueZ.Reel.Address, FakeUnit.Service, FakeUnit.NotifyId, (_, _, _) => packets++);
        Until(() => blueZ.Main.StartNotifies == 1 && blueZ.Reel.StartNotifies == 1);

        central.Write(blueZ.Main.Address, FakeUnit.Service, FakeUnit.WriteId, MotorCommand);
        blueZ.Notify(blueZ.Main, [1, 1, 1]);
        for (int i = 0; i < 5; i++)
            blueZ.Notify(blueZ.Reel, """{"H":1}"""u8.ToArray());
        // One packet from the main unit and five from the reel make six; both units are silent
        // from here on.
        Until(() => packets == 6);
        double silentSince = Loop.Clock.RealTime;

        Until(() => reelEvents.Contains("disconnected"));
        // The half second above the limit allows for the delay until the central notices.
        Assert.InRange(Loop.Clock.RealTime - silentSince, BlueZCentral.SilenceSeconds, BlueZCentral.SilenceSeconds + 0.5);
        // The central must also end the link itself, not just report it gone.
        Until(() => !blueZ.Reel.IsConnected);
        // Keeps the main unit silent well past the limit, and gives a second report about the reel
        // time to appear.
        Run(5f);

        Assert.True(blueZ.Main.IsConnected);
        Assert.DoesNotContain("disconnected", events);
        Assert.Equal(1, reelEvents.Count(each => each == "disconnected"));
    }

    [BusFact]
    public void When_bluetoothd_stops_every_unit_is_reported_gone_and_the_next_scan_finds_a_new_one()
    {
        FakeBlueZ blueZ = StartBlueZ();
        BlueZCentral central = ReadyCentral();
        var events = new List<string>();
        Connect(central, blueZ.Main, events);
        events.Clear();

        blueZ.Dispose();
        Until(() => events.Count > 0);
        Assert.Equal(["disconnected"], events);

        // The same central goes on with the new fake, without another Initialize.
        StartBlueZ();
        Discover(central);
    }

    /// <summary>Each write in hexadecimal, with the type asked for.</summary>
    internal static IEnumerable<string> Written(FakeUnit unit) =>
        unit.Writes.Select(write => $"{Convert.ToHexString(write.Data)} {write.Type}");

    private static BleConnectionCallbacks Callbacks(List<string> events) => new()
    {
        Connected = _ => events.Add("connected"),
        ServiceFound = (_, service) => events.Add($"service {service}"),
        CharacteristicFound = (_, _, characteristic) => events.Add($"characteristic {characteristic}"),
        Disconnected = _ => events.Add("disconnected"),
    };

    private void Discover(BlueZCentral central)
    {
        int found = 0;
        central.Scan((_, _) => found++);
        // Waits for exactly two reports, so a scan that reports more within one frame would wait
        // in vain.
        Until(() => found == 2, "a scan");
        central.StopScan();
    }

    private void Connect(BlueZCentral central, FakeUnit unit, List<string> events)
    {
        Discover(central);
        central.Connect(unit.Address, Callbacks(events));
        // This characteristic is the last event of a connection, so the rest are in the list by
        // then. The list must not hold it beforehand, or the wait ends at once.
        Until(() => events.Contains($"characteristic {FakeUnit.NotifyId}"), $"connecting {unit.Name}");
    }
}
