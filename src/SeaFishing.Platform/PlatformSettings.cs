using SeaFishing.Platform.Ble;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform;

/// <summary>The settings of the embedded services.</summary>
public sealed record PlatformSettings
{
    public const string DefaultAccountName = "player";

    /// <summary>The account that the editor plays, without a sign-in screen.</summary>
    public static Account DevelopmentAccount { get; } = Account.Local("editor");

    public Account Account { get; init; } = Account.Local(DefaultAccountName);

    public DatabaseOptions Database { get; init; } = new();

    /// <summary>A shared game server to play on instead of the embedded database; null for the embedded one.</summary>
    public Uri? Server { get; init; }

    public bool ShowsAds { get; init; } = true;

    public bool LocationGranted { get; init; } = true;

    public DeviceChoice Devices { get; init; } = DeviceChoice.Simulated;

    /// <summary>Where bluetoothd is found; null for the system bus that the environment names.</summary>
    public string? SystemBusAddress { get; init; }
}
