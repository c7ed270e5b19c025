using SeaFishing.Platform.Ble;
using SeaFishing.Platform.Ble.Simulated;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.Links;
using SeaFishing.Platform.Permissions;
using SeaFishing.Platform.Serial;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Desktop;

/// <summary>
/// Every service in its embedded form, needing no server and no hardware, with the desktop's on-screen stand-ins for what
/// only a phone or a device has. Players and tests get the same ones.
/// </summary>
public sealed class EmbeddedPlatform : IDisposable
{
    public EmbeddedPlatform(EngineLoop loop, PlatformSettings settings)
    {
        string dataFolder = loop.App.DataFolder;
        Database = new EmbeddedDatabase(dataFolder, settings.Database);
        GameServices = new LocalGameServices(loop.App.IsEditor ? PlatformSettings.DevelopmentAccount : settings.Account, dataFolder);
        Rumble = RumbleCue.Create();
        ReelUnit = new SimulatedReelUnit(new ReelHand(loop.Input));
        Ble = new SimulatedCentral(loop) { Peripherals = { MainUnit, ReelUnit } };
        MainUnitView.Create(MainUnit);
        SerialModule = new SimulatedSerialModule(loop);
        Devices = DeviceBackends.Choose(loop, settings.Devices, settings.SystemBusAddress, Ble, SerialModule);
        Permissions = new DesktopPermissions { LocationGranted = settings.LocationGranted };
        Services = new PlatformServices(
            Database, Database, GameServices, new HouseAds(loop, settings.ShowsAds), Rumble, Browser,
            Devices.Central, Devices.Serial, Permissions)
        {
            DeviceNotice = Devices.Notice,
        };

        // The editor shows no sign-in screen, but the access rules hold for it too.
        if (loop.App.IsEditor)
            Database.SignIn(new TokenAuthority(dataFolder).Issue(PlatformSettings.DevelopmentAccount), _ => { });
    }

    /// <summary>What the game sees.</summary>
    public PlatformServices Services { get; }

    public EmbeddedDatabase Database { get; }

    public LocalGameServices GameServices { get; }

    public RumbleCue Rumble { get; }

    public SystemBrowser Browser { get; } = new();

    /// <summary>The simulated pair's central; the game may talk to real units as well, or instead (<see cref="Devices"/>).</summary>
    public SimulatedCentral Ble { get; }

    public DeviceBackends Devices { get; }

    public SimulatedMainUnit MainUnit { get; } = new();

    public SimulatedReelUnit ReelUnit { get; }

    public SimulatedSerialModule SerialModule { get; }

    public DesktopPermissions Permissions { get; }

    public void Dispose()
    {
        Devices.BlueZ?.Dispose();
        Database.Dispose();
    }
}
