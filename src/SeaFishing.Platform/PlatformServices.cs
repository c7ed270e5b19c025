using SeaFishing.Platform.Ads;
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.Haptics;
using SeaFishing.Platform.Links;
using SeaFishing.Platform.Permissions;
using SeaFishing.Platform.Serial;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.Platform;

/// <summary>Everything outside the game that the game talks to. Scene builders hand each component the services it needs.</summary>
public sealed record PlatformServices(
    ICloudDatabase Database,
    ICloudAuthentication Authentication,
    IGameServices GameServices,
    IAdService Ads,
    IVibrator Vibrator,
    ILinkOpener Links,
    IBleCentral Ble,
    ISerialPorts Serial,
    IPermissions Permissions)
{
    /// <summary>What the Bluetooth panel tells the player about the devices on offer, if anything.</summary>
    public string? DeviceNotice { get; init; }
}
