using SeaFishing.Game.Device;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Game.Tests.Device;

public sealed class ConnectionTests : DeviceTest
{
    private SimulatedCentral Radio => Game.Platform.Ble;

    [Theory]
    [InlineData("my QV_Main 2", 1, 0)]
    [InlineData("SeaFishing reel", 0, 1)]
    [InlineData("QVFishing QV_Main", 1, 0)]
    [InlineData("QVFishing", 0, 0)]
    [InlineData("qv_main fishing", 0, 0)]
    [InlineData(null, 0, 0)]
    public void A_peripheral_is_sorted_by_its_name(string? name, int mains, int reels)
    {
        Radio.Peripherals.Clear();
        Radio.Peripherals.Add(new SimulatedPeripheral(name, "AA"));

        FindUnits();

        Assert.Equal((mains, reels), (Panel.bluetoothMain.Count(slot => slot.IsShown), Panel.bluetoothReel.Count(slot => slot.IsShown)));
    }

    [Fact]
    public void A_full_list_leaves_further_units_out()
    {
        Radio.Peripherals.AddRange("BCD".Select(letter => new SimulatedMainUnit(address: $"{letter}")));

        FindUnits();

        Assert.Equal([MainUnit.Address, "B", "C"], Panel.bluetoothMain.Select(slot => slot.Address));
    }

    [Fact]
    public void A_scan_ends_after_ten_seconds_on_a_second_press_or_with_the_table()
    {
        Game.Click("Scan button");
        Assert.True(Panel.animator.GetBool("Scanning"));
        Assert.Equal(10.0, Game.Until(() => !Radio.IsScanning), 0.05);

        foreach (string stop in new[] { "Scan button", "Exit button" })
        {
            Game.Click("Scan button");
            Assert.True(Radio.IsScanning);
            Game.Click(stop);
            Assert.False(Radio.IsScanning || Panel.animator.GetBool("Scanning"));
        }

        Assert.Single(Game.Loop.World.FindAllByTag(Tags.Bluetooth, []));
    }

    [Fact]
    public void Without_the_location_permission_there_is_no_link_until_it_is_granted()
    {
        Game.Platform.Permissions.LocationGranted = false;
        Game.Click("Scan button");
        Assert.True(Link is null && !Radio.IsScanning);

        Game.Platform.Permissions.LocationGranted = true;
        Game.Click("Scan button");
        Assert.True(Radio.IsScanning);
    }

    [Theory]
    [InlineData(false, 7.0)]
    [InlineData(true, 3.5)]
    public void An_unanswered_request_times_out_and_is_never_shown_as_connected(bool reelToo, double seconds)
    {
        MainUnit.AcceptsConnections = ReelUnit.AcceptsConnections = false;
        FindUnits();

        Game.Click("Main slot 0");
        if (reelToo)
            Game.Click("Reel slot 0");
        Assert.False(Game.IsReachable("Main slot 0"));

        Assert.Equal(seconds, Game.Until(() => !Link.Main.IsPending && !Link.Reel.IsPending), 0.05);
        Assert.True(Game.IsReachable("Main slot 0") && Game.IsReachable("Reel slot 0"));
        Assert.Equal((SlotLook.Cleared, Quaternion.Identity), (Panel.bluetoothMain[0].Look, Panel.bluetoothMain[0].Icon.LocalRotation));

        ReloadLobby();
        Assert.Equal((MainUnit.Name, SlotLook.Cleared), (Panel.bluetoothMain[0].Name, Panel.bluetoothMain[0].Look));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_unit_is_subscribed_once_a_second_after_both_characteristics(bool reportsWrite, int subscriptions)
    {
        if (!reportsWrite)
            MainUnit.Characteristics.RemoveAll(each => each.Id == SimulatedPeripheral.WriteCharacteristic);
        FindUnits();
        Game.Click("Main slot 0");
        Game.Until(() => Link.ConnectedMain);

        Game.Run(0.95f);
        Assert.Equal((SlotLook.Connected, 0), (Panel.bluetoothMain[0].Look, MainUnit.Subscriptions));
        Game.Run(0.1f);
        Assert.Equal(subscriptions, MainUnit.Subscriptions);
        Game.Run(10f);
        Assert.Equal(subscriptions, MainUnit.Subscriptions);
    }

    [Fact]
    public void A_connection_goes_on_after_the_panels_scene_has_ended()
    {
        FindUnits();
        Game.Click("Main slot 0");
        Game.Loop.Scenes.Register("Elsewhere", () => { });

        Game.Loop.Scenes.Load("Elsewhere");

        Game.Until(() => MainUnit.Subscriptions == 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_disconnection_by_the_player_starts_a_scan(bool byPlayer)
    {
        ConnectBoth();

        if (byPlayer)
            Game.Click("Reel slot 0");
        else
            ReelUnit.DropConnection();
        Game.Until(() => !Link.ConnectedReel);

        Assert.Equal((byPlayer, SlotLook.Disconnected), (Radio.IsScanning, Panel.bluetoothReel[0].Look));
        Assert.True(Link.Reel.Address is null && !ReelUnit.IsConnected && Link.ConnectedMain);
    }

    [Fact]
    public void Pressing_another_units_slot_disconnects_the_connected_main_unit_and_leaves_the_reel_alone()
    {
        Radio.Peripherals.AddRange(new SimulatedMainUnit(address: "BB"), new SimulatedPeripheral("Fishing 2", "CC"));
        ConnectBoth();
        FindUnits();
        Assert.Equal([MainUnit.Address, MainUnit.Address, "BB"], Panel.bluetoothMain.Select(slot => slot.Address));

        Game.Click("Reel slot 2");
        Game.Click("Main slot 2");
        Game.Run(1f);

        Assert.True(!Link.ConnectedMain && !MainUnit.IsConnected && Radio.IsScanning);
        Assert.Equal((true, ReelUnit.Address), (Link.ConnectedReel, Link.Reel.Address));
    }

    [Fact]
    public void A_new_panel_shows_the_connected_units_stops_their_motors_and_follows_a_drop()
    {
        Radio.Peripherals.Insert(0, new SimulatedMainUnit(address: "AA"));
        FindUnits();
        Game.Click("Main slot 1");
        Game.Until(() => Link.ConnectedMain);
        Game.Click("Test button");
        Game.Click("Motor test 10 · 30");
        Assert.Equal((10, 30), (MainUnit.Bldc, MainUnit.Dc));

        ReloadLobby();
        Assert.Equal((0, 0), (MainUnit.Bldc, MainUnit.Dc));
        Assert.Equal((MainUnit.Address, SlotLook.Connected), (Panel.bluetoothMain[0].Address, Panel.bluetoothMain[0].Look));

        MainUnit.DropConnection();
        Game.Step();
        Assert.Equal(SlotLook.Disconnected, Panel.bluetoothMain[0].Look);
    }
}
