using System.Runtime.InteropServices;
using SeaFishing.Engine.Raylib;
using SeaFishing.Game.Desktop;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform.CloudDb.Embedded;
using SeaFishing.Platform.Desktop;

namespace SeaFishing.App;

/// <summary>Puts the engine, the platform, the game and the window together, and runs them until the window closes.</summary>
internal static class GameHost
{
    private const string InUseScene = "InUse";

    private const float InUseSeconds = 15f;

    public static void Play(AppSettings settings)
    {
        ScriptedPlayer? script = ScriptOf(settings);
        using DataFolderLock folder = TakeFolder(settings, shownInWindow: script is null);
        var app = new Application { DataFolder = settings.DataFolder, Platform = settings.Runtime };
        app.Screen.FullScreen = settings.FullScreen;
        if (settings.WindowSize is { } size)
            (app.Screen.Width, app.Screen.Height) = size;

        // A fault in one component should not end a player's evening, but it must fail a scripted run.
        using var loop = new EngineLoop(app) { SurviveErrors = script is null };
        using var platform = new EmbeddedPlatform(loop, settings.Platform);
        var options = new WindowOptions(GameScenes.Title)
        {
            FontFile = settings.FontFile,
            ForPlayer = script is null,
            RenderScale = settings.RenderScale,
        };
        using var window = new GameWindow(loop, options);
        loop.Input.Sensors = new DesktopSensors();
        window.ScreenshotTaken += file => Notice.Show(file is null ? "화면을 저장하지 못했습니다." : $"화면을 저장했습니다.\n{file}");
        StoreNotice.Show(platform.Store, loop);

        GameScenes.Start(loop, platform.Services, settings.Game);
        loop.Scenes.Register(Gallery.SceneName, () => Gallery.Build(platform.Services));
        if (settings.Scene is { } scene && !PanelScenes.TryOpen(scene, loop))
            GoStraightTo(scene, loop);

        if (script is null)
            PlayUntilClosed(window, loop);
        else
            script.Play(loop, window, platform);
    }

    /// <summary>
    /// Takes the data folder for this game alone, before anything in it is read. A second game on it is refused, in the window
    /// too for a player who started it with a double click and sees no terminal.
    /// </summary>
    /// <exception cref="FolderInUseException">Another game plays in the folder.</exception>
    private static DataFolderLock TakeFolder(AppSettings settings, bool shownInWindow)
    {
        EmbeddedDatabase.CreateDataFolder(settings.DataFolder, closesToOthers: false);
        try
        {
            DataFolderLock folder = DataFolderLock.Take(settings.DataFolder);
            Log.Info($"The data folder {settings.DataFolder} is this game's until it ends.");
            return folder;
        }
        catch (FolderInUseException) when (shownInWindow)
        {
            ShowInUse(settings);
            throw;
        }
    }

    /// <summary>A window that says only why the game does not start, and closes itself; nothing of the folder is touched.</summary>
    private static void ShowInUse(AppSettings settings)
    {
        var app = new Application { DataFolder = Path.GetTempPath() };
        if (settings.WindowSize is { } size)
            (app.Screen.Width, app.Screen.Height) = size;
        using var loop = new EngineLoop(app);
        loop.Scenes.Register(InUseScene, () => { });
        loop.Scenes.Load(InUseScene);
        GameWindow window;
        try
        {
            window = new GameWindow(loop, new WindowOptions(GameScenes.Title) { FontFile = settings.FontFile, RenderScale = settings.RenderScale });
        }
        catch (IOException)
        {
            // No display: the line on the terminal is all there is.
            return;
        }

        using (window)
        {
            window.PlayFrame();
            Notice.Show($"이 데이터 폴더는 다른 게임이 쓰고 있습니다. 그 게임을 닫거나 --data로 다른 폴더를 고르세요.\n{settings.DataFolder}", InUseSeconds);
            while (!window.ShouldClose && loop.Registry.Find<Notice>() is not null)
                window.PlayFrame();
        }
    }

    private static ScriptedPlayer? ScriptOf(AppSettings settings) => settings switch
    {
        { Script: { } steps } => new ScriptedPlayer(steps),
        { ScreenshotFrame: { } frame } => new ScriptedPlayer([$"frames {frame}", "screenshot screenshot.png"]),
        _ => null,
    };

    private static void GoStraightTo(string scene, EngineLoop loop)
    {
        if (!loop.Scenes.Names.Contains(scene))
            throw new UsageException($"There is no scene '{scene}'; there are {string.Join(", ", loop.Scenes.Names)}.");

        // A load takes effect at the end of the first frame, by when the managers have been made to last.
        GameScenes.GoStraightTo(loop, scene);
    }

    private static void PlayUntilClosed(GameWindow window, EngineLoop loop)
    {
        // Ctrl+C and a system shutdown leave by the same door as the close button, so that waiting writes are stored.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        while (!window.ShouldClose)
            window.PlayFrame();

        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            loop.HandOff.Post(loop.App.Quit);
        }
    }
}
