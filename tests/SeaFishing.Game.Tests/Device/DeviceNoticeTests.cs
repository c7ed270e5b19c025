/*
 * Opens the lobby's Bluetooth panel while the system bus path points into a fresh temporary
 * folder, and checks for each device choice whether the notice shows. The simulated main unit must
 * head the list whatever the choice.
 */
using SeaFishing.Platform;
using SeaFishing.Platform.Ble;

namespace SeaFishing.Game.Tests.Device;

public sealed class DeviceNoticeTests
{
    [Theory]
    [InlineData(DeviceChoice.Real, true)]
    [InlineData(DeviceChoice.Auto, false)]
    [InlineData(DeviceChoice.Simulated, false)]
    public void Asked_for_real_units_without_bluetoothd_the_panel_says_why_it_offers_the_simulated_pair(DeviceChoice choice, bool notice)
    {
        using TempFolder nowhere = new();
        using TestGame game = TestGame.InOfflineLobby(new PlatformSettings
        {
            Devices = choice,
            SystemBusAddress = $"unix:path={nowhere.PathOf("bus")}",
        });

        game.Click("Bluetooth button");
        game.Click("Scan button");
        game.Run(1f);

        // A notice that is not found and one that is inactive both count as not shown.
        Assert.Equal(notice, game.Loop.World.FindByName("Device notice") is { ActiveInHierarchy: true });
        Assert.Equal("QV_Main Sim", game.Loop.World.FindFirst<Game.Device.BLEControl>()!.bluetoothMain[0].Name);
    }
}
