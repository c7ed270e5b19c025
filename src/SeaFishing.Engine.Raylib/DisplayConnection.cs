using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>The little that the game needs of the desktop beyond raylib.</summary>
internal sealed partial class DisplayConnection : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const uint LeftButton = 1;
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

    /// <summary>
    /// Presses and releases the left button at once at a point of the screen, through the display server, as a quick
    /// click or a touchpad's tap does. Scripted runs click through the real path with it.
    /// </summary>
    /// <exception cref="IOException">There is no X display, or it cannot fake input.</exception>
    public void Click(int x, int y)
    {
        if (_display == 0 || !NativeLibrary.TryLoad(XTest, out _))
            throw new IOException($"Clicking through the display needs an X display and {XTest}.");

        _ = XTestFakeMotionEvent(_display, -1, x, y, 0);
        _ = XTestFakeButtonEvent(_display, LeftButton, 1, 0);
        _ = XTestFakeButtonEvent(_display, LeftButton, 0, 0);

        // Once the server has handled the requests, the window's own connection has both events waiting.
        _ = XSync(_display, 0);
    }

    /// <summary>Moves the pointer to a point of the screen and presses or releases the left button there, through the display server.</summary>
    /// <exception cref="IOException">There is no X display, or it cannot fake input.</exception>
    public void Press(int x, int y, bool down)
    {
        if (_display == 0 || !NativeLibrary.TryLoad(XTest, out _))
            throw new IOException($"Pressing through the display needs an X display and {XTest}.");

        _ = XTestFakeMotionEvent(_display, -1, x, y, 0);
        _ = XTestFakeButtonEvent(_display, LeftButton, down ? 1 : 0, 0);
        _ = XSync(_display, 0);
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

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
