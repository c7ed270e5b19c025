using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>Opens the operating system's window and keeps it in line with the game's screen settings.</summary>
internal sealed unsafe partial class NativeWindow : IDisposable
{
    private const uint Renderer = 0x1F01;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software Rasterizer", "SwiftShader"];

    private readonly DisplayConnection _display = new();
    private (int Width, int Height) _size;
    private bool _fullScreen;

    public NativeWindow(WindowOptions options, ScreenSettings screen)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&ForwardLog);
        bool smooths = options.ForPlayer && !DrawsInSoftware();
        SetConfigFlags(
            ConfigFlags.ResizableWindow | (options.ForPlayer ? ConfigFlags.VSyncHint : 0) | (smooths ? ConfigFlags.Msaa4xHint : 0));
        _size = (screen.Width, screen.Height);
        InitWindow(screen.Width, screen.Height, options.Title);
        if (!IsWindowReady())
            throw new IOException("The window could not be opened. The game needs OpenGL 3.3.");

        SetWindowMinSize(320, 180);
        FitScreen(screen);
        MouseButtonQueue.Listen();

        // Escape is the game's back key.
        SetExitKey(KeyboardKey.Null);
    }

    public void Apply(ScreenSettings screen)
    {
        if (screen.FullScreen != _fullScreen)
        {
            _fullScreen = screen.FullScreen;
            ToggleBorderlessWindowed();
        }

        // Only when the game asks for another size: the one that the player dragged the window to is left alone.
        if (!_fullScreen && (screen.Width, screen.Height) != _size)
            FitScreen(screen);

        if (screen.NeverSleep)
            _display.KeepAwake();
    }

    /// <summary>A quick click at a point of the window, measured from its top left corner, through the display server.</summary>
    public void Click(Vector2 point)
    {
        Vector2 onScreen = GetWindowPosition() + point;
        _display.Click((int)MathF.Round(onScreen.X), (int)MathF.Round(onScreen.Y));
    }

    /// <summary>Presses or releases the left button at a point of the window, measured from its top left corner, through the display server.</summary>
    public void Press(Vector2 point, bool down)
    {
        Vector2 onScreen = GetWindowPosition() + point;
        _display.Press((int)MathF.Round(onScreen.X), (int)MathF.Round(onScreen.Y), down);
    }

    /// <summary>How often the display shows a new picture; 0 where it does not say.</summary>
    public static int RefreshRate => GetMonitorRefreshRate(GetCurrentMonitor());

    public void Dispose()
    {
        CloseWindow();
        _display.Dispose();
    }

    /// <summary>Sizes the window as the game asks, or as near to that as the display has room for, in the same shape.</summary>
    private void FitScreen(ScreenSettings screen)
    {
        int monitor = GetCurrentMonitor();
        (int width, int height) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        float shrink = width > 0 && height > 0 ? MathF.Min(1f, MathF.Min((float)width / screen.Width, (float)height / screen.Height)) : 1f;
        if (shrink < 1f)
        {
            Log.Info($"A window of {screen.Width}x{screen.Height} does not fit the display's {width}x{height}; it is made smaller.");
            (screen.Width, screen.Height) = ((int)(screen.Width * shrink), (int)(screen.Height * shrink));
        }

        _size = (screen.Width, screen.Height);
        SetWindowSize(screen.Width, screen.Height);
    }

    /// <summary>
    /// Whether OpenGL draws on the processor, as it does without a graphics card or under Xvfb: there, smoothing edges
    /// would about double the work of every frame. Finding out takes a hidden window for a moment.
    /// </summary>
    private static bool DrawsInSoftware()
    {
        if (!OperatingSystem.IsLinux())
            return false;

        SetConfigFlags(ConfigFlags.HiddenWindow);
        InitWindow(64, 64, "");
        string renderer = IsWindowReady() ? Marshal.PtrToStringUTF8(glGetString(Renderer)) ?? "" : "";
        CloseWindow();
        bool software = Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        if (software)
            Log.Info($"OpenGL draws on the processor ({renderer}), so edges are left unsmoothed.");
        return software;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glGetString(uint name);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ForwardLog(int level, sbyte* format, sbyte* arguments) =>
        Log.Warning(Logging.GetLogMessage((nint)format, (nint)arguments));
}
