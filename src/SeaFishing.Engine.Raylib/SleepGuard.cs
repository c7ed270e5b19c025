/*
 * Holds off the screen's idle timer by resetting it at intervals, so KeepAwake has to be called
 * again and again for the effect to last. Windows needs no state for this, while Linux keeps one X
 * connection from first use until Dispose.
 */
using System.Runtime.InteropServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>Keeps the screen awake: a player who fishes with the rod and reel touches no key for minutes.</summary>
internal sealed partial class SleepGuard : IDisposable
{
    private const long IntervalMilliseconds = 20_000;
    private const uint DisplayRequired = 2;

    private nint _display;
    /// <summary>
    /// Starts at 0, so the first call resets at once.
    /// </summary>
    private long _nextReset;

    public void KeepAwake()
    {
        if (Environment.TickCount64 < _nextReset)
            return;

        _nextReset = Environment.TickCount64 + IntervalMilliseconds;
        if (OperatingSystem.IsWindows())
        {
            // Without the continuous flag this only restarts the idle timer, hence the repetition.
            _ = SetThreadExecutionState(DisplayRequired);
        }
        else if (OperatingSystem.IsLinux() && (_display != 0 || (_display = XOpenDisplay(0)) != 0))
        {
            // A failed open leaves 0 and is tried again after the next interval.
            _ = XResetScreenSaver(_display);
            // Xlib buffers requests, so without a flush the reset could wait unsent.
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

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
