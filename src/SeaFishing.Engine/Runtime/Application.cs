namespace SeaFishing.Engine;

/// <summary>Which of the game's platform branches run.</summary>
public enum RuntimePlatform
{
    /// <summary>The build that players get. It takes the phone's branches, with emulated sensors.</summary>
    Desktop,

    /// <summary>The development switch: development account, no sign-in, the editor's keys.</summary>
    Editor,
}

public enum ScreenOrientation
{
    LandscapeLeft,
    LandscapeRight,
}

/// <summary>Facts about this run of the game.</summary>
public sealed class Application
{
    /// <summary>Where everything that outlives a run is kept; the host names it, or else the program's name does.</summary>
    public string DataFolder { get; init; } = DataFolderNamed(AppDomain.CurrentDomain.FriendlyName);

    public RuntimePlatform Platform { get; init; }

    public bool IsEditor => Platform == RuntimePlatform.Editor;

    /// <summary>The editor's own files, kept apart so that development never changes a player's settings.</summary>
    public string EditorDataFolder => Path.Combine(DataFolder, "editor");

    public ScreenSettings Screen { get; } = new();

    public bool QuitRequested { get; private set; }

    /// <summary>A folder of that name in the XDG data home on Linux, and in its counterpart elsewhere.</summary>
    public static string DataFolderNamed(string name) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        name);

    /// <summary>Asks the host to close after the current frame.</summary>
    public void Quit() => QuitRequested = true;
}

/// <summary>How the game wants to be shown. The window backend applies changes as they appear.</summary>
public sealed class ScreenSettings
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool FullScreen { get; set; }

    /// <summary>The side a phone would be turned to. A desktop window stays upright either way.</summary>
    public ScreenOrientation Orientation { get; set; }

    public bool NeverSleep { get; set; } = true;

    /// <summary>
    /// Window pixels per reference pixel of the canvas, as the window last showed it (two thirds in a 1280 x 720 window);
    /// the window backend keeps it, so that the game can tell where a text would be too small to read.
    /// </summary>
    public float CanvasScale { get; set; } = 2f / 3f;
}
