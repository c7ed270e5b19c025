/*
 * Exercises the Bluetooth table in the lobby against a simulated radio: scanning, sorting units
 * into slots, connecting, dropping and the messages and sounds that go with it. The inherited
 * helpers find or connect the units and reload the lobby; a test then clicks slots and buttons and
 * lets time run. Three views of a connection are compared throughout: the Link, the simulated unit
 * itself and the look of the slot. The Link outlives the panel, so several tests replace the panel
 * and check that the new one agrees with it.
 */
using SeaFishing.Game.Art;
using SeaFishing.Game.Device;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Game.Tests.Device;

public sealed class ConnectionTests : DeviceTest
{
    private SimulatedCentral Radio => Game.Platform.Ble;

    /// <summary>
    /// "QV_Main" anywhere in the name makes a main unit, even beside "Fishing". "Fishing" alone
    /// makes a reel unless the name reads "QVFishing"; case matters, and a unit without a name is
    /// left out.
    /// </summary>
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
        // With the main unit already there, four units compete for three slots, and the last one,
        // D, gets none.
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

        // Three scans have been started by now, yet only one object carries the tag, so a scan
        // reuses the link instead of creating another.
        Assert.Single(Game.Loop.World.FindAllByTag(Tags.Bluetooth, []));
    }

    [Fact]
    public void Without_the_location_permission_there_is_no_link_until_it_is_granted()
    {
        Game.Platform.Permissions.LocationGranted = false;
        Game.Click("Scan button");
        // The link comes into being only with the permission, so it is still null here, and later
        // code can't count on it before a granted scan.
        Assert.True(Link is null && !Radio.IsScanning);

        Game.Platform.Permissions.LocationGranted = true;
        Game.Click("Scan button");
        Assert.True(Radio.IsScanning);
    }

    /// <summary>
    /// One pending request runs out after 7 seconds; with the main unit and the reel both pending,
    /// the two are over after half of that.
    /// </summary>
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
        // While the request is pending its slot can't be pressed again; it becomes reachable once
        // the time is up.
        Assert.False(Game.IsReachable("Main slot 0"));

        Assert.Equal(seconds, Game.Until(() => !Link.Main.IsPending && !Link.Reel.IsPending), 0.05);
        Assert.True(Game.IsReachable("Main slot 0") && Game.IsReachable("Reel slot 0"));
        Assert.Equal((SlotLook.Cleared, Quaternion.Identity), (Panel.bluetoothMain[0].Look, Panel.bluetoothMain[0].Icon.LocalRotation));

        // A new panel lists the unit that was tried by its name but with a cleared look, so being
        // remembered isn't mistaken for being connected.
        ReloadLobby();
        Assert.Equal((MainUnit.Name, SlotLook.Cleared), (Panel.bluetoothMain[0].Name, Panel.bluetoothMain[0].Look));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_unit_is_subscribed_once_a_second_after_both_characteristics(bool reportsWrite, int subscriptions)
    {
        // Without the write characteristic the unit still connects, but the subscription must
        // never come.
        if (!reportsWrite)
            MainUnit.Characteristics.RemoveAll(each => each.Id == SimulatedPeripheral.WriteCharacteristic);
        FindUnits();
        Game.Click("Main slot 0");
        Game.Until(() => Link.ConnectedMain);

        // 0.95 and then 0.1 seconds enclose the one-second mark; the 10 seconds that follow would
        // expose a repeated subscription.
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
        // An empty scene takes the panel away during the connection, so the subscription can only
        // arrive if the link itself carries the work on.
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

        // Pressing the connected reel's slot is the player's way to disconnect; DropConnection
        // ends the link from the unit's side. Only the first goes on to scan for units.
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
        // The first slot is kept for the connected unit, and the new scan lists it again in the
        // second, which puts "BB" in the third.
        Assert.Equal([MainUnit.Address, MainUnit.Address, "BB"], Panel.bluetoothMain.Select(slot => slot.Address));

        // Another reel's slot is pressed while a reel is connected and changes nothing, whereas
        // the main unit's counterpart on the next line disconnects.
        Game.Click("Reel slot 2");
        Game.Click("Main slot 2");
        Game.Run(1f);

        Assert.True(!Link.ConnectedMain && !MainUnit.IsConnected && Radio.IsScanning);
        Assert.Equal((true, ReelUnit.Address), (Link.ConnectedReel, Link.Reel.Address));
    }

    [Fact]
    public void A_new_panel_shows_the_connected_units_stops_their_motors_and_follows_a_drop()
    {
        // Puts another unit in front, so that the connected one sits in slot 1 and its later place
        // in slot 0 can't be chance.
        Radio.Peripherals.Insert(0, new SimulatedMainUnit(address: "AA"));
        FindUnits();
        Game.Click("Main slot 1");
        Game.Until(() => Link.ConnectedMain);
        Game.Click("Test button");
        Game.Click("Motor test 10 · 30");
        Assert.Equal((10, 30), (MainUnit.Bldc, MainUnit.Dc));

        ReloadLobby();
        // The motors were left running at 10 and 30; building the new panel has to stop them,
        // since nothing on it has been pressed yet.
        Assert.Equal((0, 0), (MainUnit.Bldc, MainUnit.Dc));
        Assert.Equal((MainUnit.Address, SlotLook.Connected), (Panel.bluetoothMain[0].Address, Panel.bluetoothMain[0].Look));

        MainUnit.DropConnection();
        Game.Step();
        Assert.Equal(SlotLook.Disconnected, Panel.bluetoothMain[0].Look);
    }

    [Fact]
    public void The_main_units_flag_follows_its_connection_under_both_names()
    {
        FindUnits();
        // Notes both names side by side at four moments: before connecting, connected, after a
        // disconnection by the player and after a drop by the unit.
        var seen = new List<(bool, bool)> { (Link._connectedMain, Link.ConnectedMain) };

        Game.Click("Main slot 0");
        Game.Until(() => Link._connectedMain);
        seen.Add((Link._connectedMain, Link.ConnectedMain));
        FindUnits();
        // Slot 1 is the second listing of the connected main unit, and pressing it disconnects; a
        // second listing of the reel doesn't.
        Game.Click("Main slot 1");
        Game.Until(() => !Link._connectedMain);
        seen.Add((Link._connectedMain, Link.ConnectedMain));

        // The disconnection has started a scan, which lists the unit afresh.
        Game.Click("Main slot 0");
        Game.Until(() => Link._connectedMain);
        MainUnit.DropConnection();
        Game.Until(() => !Link._connectedMain);
        seen.Add((Link._connectedMain, Link.ConnectedMain));

        Assert.Equal([(false, false), (true, true), (false, false), (false, false)], seen);
    }

    [Fact]
    public void The_second_listing_of_the_connected_reel_does_nothing_and_the_first_still_disconnects_it()
    {
        ConnectBoth();
        FindUnits();
        Assert.Equal([ReelUnit.Address, ReelUnit.Address], Panel.bluetoothReel.Where(slot => slot.IsShown).Select(slot => slot.Address));
        Assert.Equal((SlotLook.Connected, SlotLook.Cleared), (Panel.bluetoothReel[0].Look, Panel.bluetoothReel[1].Look));

        Game.Click("Reel slot 1");
        Game.Run(1f);
        Assert.True(Link.ConnectedReel && ReelUnit.IsConnected && !Radio.IsScanning);

        Game.Click("Reel slot 0");
        Game.Until(() => !Link.ConnectedReel);
    }

    [Fact]
    public void A_request_shows_as_connecting_only_on_the_pressed_slot()
    {
        // The refused attempt makes the unit a remembered one, so the next scan lists it in two
        // slots with the same address. A look chosen by address alone would then turn both icons.
        MainUnit.AcceptsConnections = false;
        FindUnits();
        Game.Click("Main slot 0");
        Game.Until(() => !Link.Main.IsPending);
        FindUnits();
        Assert.Equal([MainUnit.Address, MainUnit.Address], Panel.bluetoothMain.Where(slot => slot.IsShown).Select(slot => slot.Address));

        Game.Click("Main slot 1");
        Game.Run(0.5f);

        Assert.Equal((SlotLook.Cleared, Quaternion.Identity), (Panel.bluetoothMain[0].Look, Panel.bluetoothMain[0].Icon.LocalRotation));
        Assert.Equal(Icons.Connecting, Panel.bluetoothMain[1].Look.Sprite);
        Assert.NotEqual(Quaternion.Identity, Panel.bluetoothMain[1].Icon.LocalRotation);
        Game.Until(() => !Link.Main.IsPending);
        Assert.Equal((SlotLook.Cleared, Quaternion.Identity), (Panel.bluetoothMain[1].Look, Panel.bluetoothMain[1].Icon.LocalRotation));
    }

    [Fact]
    public void A_new_scan_keeps_in_the_first_slot_what_a_slot_listed_of_the_remembered_unit_and_that_slots_own_icon()
    {
        Radio.Peripherals.Insert(0, new SimulatedMainUnit(name: "QV_Main other", address: "AA"));
        FindUnits();
        Game.Click("Main slot 1");
        Game.Until(() => Link.ConnectedMain);
        // Gives the slot a name that differs from the unit's own, to tell whether the scan keeps
        // the slot's text or asks the unit again.
        Panel.bluetoothMain[1].Show("QV_Main as listed", MainUnit.Address, SlotLook.Connected);

        Game.Click("Scan button");

        DeviceSlot first = Panel.bluetoothMain[0];
        // Name and address move over from slot 1, but the look is the first slot's own: Cleared,
        // not Connected.
        Assert.Equal(("QV_Main as listed", MainUnit.Address, SlotLook.Cleared), (first.Name, first.Address, first.Look));
        Assert.Equal([true, false, false], Panel.bluetoothMain.Select(slot => slot.IsShown));
        Assert.DoesNotContain(Panel.bluetoothReel, slot => slot.IsShown);
    }

    [Fact]
    public void Only_the_scan_the_exit_and_the_slots_make_a_sound()
    {
        string[] controls =
            ["Test button", "Motor test 30 · 0", "Motor test 10 · 30", "Main slot 0", "Reel slot 0", "Scan button", "Exit button", "Bluetooth button"];
        // The slots have to be filled before they can be pressed. "Exit button" comes late in the
        // list because it closes the table, after which "Bluetooth button" is pressed.
        FindUnits();

        string[] heard = [.. controls.Select(control => $"{control}: {string.Join(' ', SoundsOf(control))}")];

        Assert.Equal(
            [
                "Test button: ", "Motor test 30 · 0: ", "Motor test 10 · 30: ", "Main slot 0: mainClick", "Reel slot 0: mainClick",
                "Scan button: bluetoothScan", "Exit button: exit", "Bluetooth button: ",
            ],
            heard);
    }

    [Fact]
    public void A_press_that_does_nothing_says_why_for_a_few_seconds()
    {
        const string NoPermission = "위치 권한이 없어 기기를 찾을 수 없어요.", NoRod = "낚싯대가 연결되지 않아 모터가 움직이지 않아요.";
        UiText reason = Game.Loop.World.FindByName("Reason")!.Get<UiText>();
        Game.Platform.Permissions.LocationGranted = false;
        Game.Click("Test button");

        Game.Click("Scan button");
        Assert.Equal((NoPermission, false), (reason.Text, Radio.IsScanning));
        Game.Click("Motor test 30 · 0");
        Assert.Equal(NoRod, reason.Text);
        Game.Run(4.1f);
        Assert.Equal("", reason.Text);

        Game.Platform.Permissions.LocationGranted = true;
        FindUnits();
        Assert.Equal("", reason.Text);
        Game.Click("Motor test 10 · 30");
        // The force is noted as 10 even with no rod connected, so the reason tells of a motor that
        // stays still, not of a press that was ignored.
        Assert.Equal((NoRod, 10), (reason.Text, Link._bldcForce));

        Game.Click("Main slot 0");
        Game.Until(() => Link.ConnectedMain);
        Game.Click("Motor test 30 · 0");
        Assert.Equal("", reason.Text);
        // The earlier motor presses were made without a connection and sent nothing, so the one
        // write belongs to the last press.
        Assert.Equal(["01011E0020"], MainUnit.Writes.Select(BLETotal.BytesToString));
    }
}
