using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>Opens the operating system's window and keeps it in line with the game's screen settings.</summary>
internal sealed unsafe class NativeWindow : IDisposable
{
    private readonly DisplayConnection _display = new();
    private (int Width, int Height) _size;
    private bool _fullScreen;

    public NativeWindow(WindowOptions options, ScreenSettings screen)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&ForwardLog);
        SetConfigFlags(ConfigFlags.ResizableWindow | (options.ForPlayer ? ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint : 0));
        _size = (screen.Width, screen.Height);
        InitWindow(screen.Width, screen.Height, options.Title);
        if (!IsWindowReady())
            throw new IOException("The window could not be opened. The game needs OpenGL 3.3.");

        SetWindowMinSize(320, 180);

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
        {
            _size = (screen.Width, screen.Height);
            SetWindowSize(screen.Width, screen.Height);
        }

        if (screen.NeverSleep)
            _display.KeepAwake();
    }

    public void Dispose()
    {
        CloseWindow();
        _display.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ForwardLog(int level, sbyte* format, sbyte* arguments) =>
        Log.Warning(Logging.GetLogMessage((nint)format, (nint)arguments));
}
