using SeaFishing.Platform.Ble;
using SeaFishing.Platform.Ble.Simulated;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.CloudDb.Remote;
using SeaFishing.Platform.Links;
using SeaFishing.Platform.Permissions;
using SeaFishing.Platform.Serial;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform.Desktop;

/// <summary>
/// Every service in its embedded form, needing no server and no hardware, with the desktop's on-screen stand-ins for what
/// only a phone or a device has. Players and tests get the same ones. Only the database and its sign-in can be a shared
/// server's instead (<see cref="PlatformSettings.Server"/>).
/// </summary>
public sealed class EmbeddedPlatform : IDisposable
{
    private readonly EmbeddedDatabase? _database;
    private readonly LocalGameServices? _localSignIn;

    public EmbeddedPlatform(EngineLoop loop, PlatformSettings settings)
    {
        string dataFolder = loop.App.DataFolder;
        Account account = loop.App.IsEditor ? PlatformSettings.DevelopmentAccount : settings.Account;
        IGameServices signIn;
        if (settings.Server is { } server)
        {
            var connection = new ServerConnection(server);
            Store = new RemoteDatabase(connection);
            signIn = new ServerGameServices(account, dataFolder, connection);
        }
        else
        {
            Store = _database = new EmbeddedDatabase(dataFolder, settings.Database);
            signIn = _localSignIn = new LocalGameServices(account, dataFolder);
        }

        Rumble = RumbleCue.Create();
        ReelUnit = new SimulatedReelUnit(new ReelHand(loop.Input));
        Ble = new SimulatedCentral(loop) { Peripherals = { MainUnit, ReelUnit } };
        MainUnitView.Create(MainUnit);
        SerialModule = new SimulatedSerialModule(loop);
        Devices = DeviceBackends.Choose(loop, settings.Devices, settings.SystemBusAddress, Ble, SerialModule);
        Permissions = new DesktopPermissions { LocationGranted = settings.LocationGranted };
        Services = new PlatformServices(
            Store, Store, signIn, new HouseAds(loop, settings.ShowsAds), Rumble, Browser,
            Devices.Central, Devices.Serial, Permissions)
        {
            DeviceNotice = Devices.Notice,
        };

        // The editor shows no sign-in screen, but the access rules hold for it too.
        if (loop.App.IsEditor && _database is not null)
            _database.SignIn(new TokenAuthority(dataFolder).Issue(PlatformSettings.DevelopmentAccount), _ => { });
        else if (loop.App.IsEditor)
            SignInAsEditor(signIn);
    }

    /// <summary>What the game sees.</summary>
    public PlatformServices Services { get; }

    /// <summary>What the game plays on: the embedded database or the shared server.</summary>
    public IGameStore Store { get; }

    /// <summary>The embedded database, for tools and tests.</summary>
    /// <exception cref="InvalidOperationException">The game plays on a shared server.</exception>
    public EmbeddedDatabase Database => _database ?? throw new InvalidOperationException("This game plays on a shared server.");

    /// <summary>The local sign-in, for tests.</summary>
    /// <exception cref="InvalidOperationException">The game signs in to a shared server.</exception>
    public LocalGameServices GameServices => _localSignIn ?? throw new InvalidOperationException("This game signs in to a shared server.");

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
        Store.Dispose();
    }

    private void SignInAsEditor(IGameServices signIn)
    {
        signIn.Activate(new SignInOptions(RequestIdToken: true));
        signIn.SignIn(outcome =>
        {
            if (outcome.Succeeded)
                Store.SignIn(signIn.IdToken, _ => { });
            else
                Log.Warning($"The editor could not sign in to the server: {outcome.Reason}");
        });
    }
}
