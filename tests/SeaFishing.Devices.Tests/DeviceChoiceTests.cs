/*
 * Checks which Bluetooth central the platform picks for a device choice and a machine's state, and
 * what it tells the player. The base class supplies the engine loop, the private bus and the log;
 * a fake bluetoothd is started only where a case calls for one. Start builds the platform against
 * a bus address, and the tests then read its central, its notice and the log. The last test goes
 * further, scanning and connecting through the chosen central.
 */
using SeaFishing.Platform;
using SeaFishing.Platform.Desktop;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Devices.Tests;

public sealed class DeviceChoiceTests : BusTest
{
    [BusTheory]
    [InlineData(DeviceChoice.Real, "no bus", "cannot be reached")]
    [InlineData(DeviceChoice.Real, "no bluetoothd", "bluetoothd is not running")]
    [InlineData(DeviceChoice.Real, "no adapter", "There is no Bluetooth adapter.")]
    [InlineData(DeviceChoice.Auto, "no bluetoothd", null)]
    [InlineData(DeviceChoice.Simulated, "no bluetoothd", null)]
    public void Without_bluetoothd_the_game_starts_on_the_simulated_pair_and_says_so(DeviceChoice choice, string machine, string? why)
    {
        // In the "no bluetoothd" rows the bus runs but nobody owns org.bluez; the "no bus" row
        // gets a socket path that was never created.
        if (machine == "no adapter")
            StartBlueZ(adapter: false);
        using EmbeddedPlatform platform = Start(choice, machine == "no bus" ? $"unix:path={Folder.PathOf("no-bus")}" : Bus.Address);

        Assert.IsType<SimulatedCentral>(platform.Services.Ble);
        string? notice = platform.Services.DeviceNotice;
        // A missing notice compares as false, so the rows without a reason pass here with a null
        // notice.
        Assert.Equal(why is not null, notice?.StartsWith("실제 기기를 쓸 수 없어", StringComparison.Ordinal) == true);
        // Falling back under Auto is logged but raises no notice; choosing Simulated outright does
        // neither.
        Assert.Equal(choice != DeviceChoice.Simulated, Log.Mentions("Devices: the simulated pair"));
        if (why is not null)
            Assert.Contains(why, notice!, StringComparison.Ordinal);
    }

    [BusFact]
    public void Left_to_choose_the_game_offers_bluetoothd_even_before_an_adapter_is_there()
    {
        // Under Real the same machine falls back to the simulated pair.
        StartBlueZ(adapter: false);
        using EmbeddedPlatform platform = Start(DeviceChoice.Auto, Bus.Address);

        Assert.IsType<CompositeCentral>(platform.Services.Ble);
        Assert.Null(platform.Services.DeviceNotice);
    }

    [BusTheory]
    [InlineData(DeviceChoice.Auto, 4)]
    [InlineData(DeviceChoice.Real, 2)]
    public void With_bluetoothd_the_real_units_are_offered_alone_or_beside_the_simulated_pair(DeviceChoice choice, int units)
    {
        // Four units are the fake's two plus the simulated two; Real leaves only the fake's two.
        FakeBlueZ blueZ = StartBlueZ();
        using EmbeddedPlatform platform = Start(choice, Bus.Address);
        IBleCentral central = platform.Services.Ble;
        var found = new Dictionary<string, string?>();
        bool ready = false;

        central.Initialize(() => ready = true);
        // Add throws on a repeated address, so a unit must be reported once.
        central.Scan((address, name) => found.Add(address, name));
        Until(() => ready && found.Count == units, "every unit");
        central.StopScan();
        // A further second lets a late or surplus report show before the count is checked again.
        Run(1f);

        Assert.Null(platform.Services.DeviceNotice);
        Assert.Equal(units, found.Count);
        Assert.Equal(blueZ.Reel.Name, found[blueZ.Reel.Address]);
        Assert.True(Log.Mentions("Devices: the units in range through BlueZ"));

        // Each address goes to the central that found it.
        string main = choice == DeviceChoice.Auto ? platform.MainUnit.Address : blueZ.Main.Address;
        bool connected = false;
        central.Connect(main, new BleConnectionCallbacks { Connected = _ => connected = true });
        Until(() => connected, "the main unit");
        // Just one of the two main units may be connected: the simulated one under Auto, the
        // fake's under Real.
        Assert.Equal(choice == DeviceChoice.Auto, platform.MainUnit.IsConnected);
        Assert.Equal(choice == DeviceChoice.Real, blueZ.Main.IsConnected);
    }

    private EmbeddedPlatform Start(DeviceChoice choice, string busAddress) =>
        new(Loop, new PlatformSettings { Devices = choice, SystemBusAddress = busAddress });
}
