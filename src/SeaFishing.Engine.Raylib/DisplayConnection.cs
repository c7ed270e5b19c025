using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>The little that the game needs of the desktop beyond raylib.</summary>
internal sealed partial class DisplayConnection : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const long IntervalMilliseconds = 20_000;
    private const uint DisplayRequired = 2;

    private readonly nint _display;
    private long _nextReset;

    /// <summary>Raylib does not survive failing to open its window, so the commonest cause is found out beforehand.</summary>
    /// <exception cref="IOException">There is no display.</exception>
    public DisplayConnection()
    {
        if (OperatingSystem.IsLinux() && (!NativeLibrary.TryLoad(X11, out _) || (_display = XOpenDisplay(0)) == 0))
            throw new IOException("There is no X display to open the window on. Start the game on a desktop or under xvfb-run.");
    }

    /// <summary>A player who fishes with the rod and reel touches no key for minutes.</summary>
    public void KeepAwake()
    {
        if (Environment.TickCount64 < _nextReset)
            return;

        _nextReset = Environment.TickCount64 + IntervalMilliseconds;
        if (OperatingSystem.IsWindows())
        {
            _ = SetThreadExecutionState(DisplayRequired);
        }
        else if (_display != 0)
        {
            _ = XResetScreenSaver(_display);
            _ = XFlush(_display);
        }
    }

    public void Dispose()
    {
        if (_display != 0)
            _ = XCloseDisplay(_display);
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}
