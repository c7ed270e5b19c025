using SeaFishing.Game;
using SeaFishing.Platform;
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.SignIn;

namespace SeaFishing.App;

/// <summary>Everything that the command line can choose.</summary>
internal sealed class AppSettings
{
    public bool ShowsHelp { get; set; }

    public bool ShowsVersion { get; set; }

    /// <summary>A database command to run instead of playing.</summary>
    public DatabaseCommands.Request? Command { get; set; }

    public string DataFolder { get; set; } = GameSettings.DefaultDataFolder;

    public RuntimePlatform Runtime { get; set; }

    public bool FullScreen { get; set; }

    /// <summary>Lets the shared server be reached by plain HTTP on another machine.</summary>
    public bool InsecureServer { get; set; }

    public (int Width, int Height)? WindowSize { get; set; }

    public string? FontFile { get; set; }

    /// <summary>The share of the window at which the 3D world is drawn; null chooses by the renderer.</summary>
    public float? RenderScale { get; set; }

    public GameSettings Game { get; set; } = new();

    public PlatformSettings Platform { get; set; } = new() { Devices = DeviceChoice.Auto };

    public Account Account
    {
        get => Platform.Account;
        set => Platform = Platform with { Account = value };
    }

    /// <summary>A scene to go to straight from the first one.</summary>
    public string? Scene { get; set; }

    /// <summary>The steps of a file that plays the game in the player's place.</summary>
    public IReadOnlyList<string>? Script { get; set; }

    /// <summary>The frame after which a screenshot is saved and the game ends.</summary>
    public int? ScreenshotFrame { get; set; }
}
