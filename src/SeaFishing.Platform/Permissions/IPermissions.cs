namespace SeaFishing.Platform.Permissions;

/// <summary>What the player has allowed the game to do.</summary>
public interface IPermissions
{
    /// <summary>A phone lets only a game with this permission scan for Bluetooth LE devices.</summary>
    const string FineLocation = "android.permission.ACCESS_FINE_LOCATION";

    bool IsGranted(string permission);
}

/// <summary>A desktop asks for no permissions, so everything is granted unless a setting says otherwise.</summary>
public sealed class DesktopPermissions : IPermissions
{
    public bool LocationGranted { get; set; } = true;

    public bool IsGranted(string permission) => LocationGranted || permission != IPermissions.FineLocation;
}
