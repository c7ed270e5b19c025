using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>The few calls of the C library that .NET's files do not offer: opening without following a link, and locks.</summary>
internal static class NativeFiles
{
    public const int NoSuchFile = 2;
    public const int WouldBlock = 11;
    public const int IsALink = 40;

    private const int CloseOnExec = 0x80000;
    private const int NonBlocking = 0x800;
    private const int Exclusive = 2;
    private const int Shared = 1;
    private const int Unlock = 8;
    private const int WithoutWaiting = 4;

    private static bool IsArm => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;

    private static int NoFollow => IsArm ? 0x8000 : 0x20000;

    private static int DirectoryOnly => IsArm ? 0x4000 : 0x10000;

    /// <summary>Opens a file for reading; a link in the last place of the path is refused rather than followed.</summary>
    /// <returns>Null, with the error number, when it cannot be opened.</returns>
    public static SafeFileHandle? OpenWithoutFollowing(string path, out int error) => OpenForReading(path, NoFollow, out error);

    /// <summary>Opens a file for reading without waiting for a writer, as a named pipe would make a plain open wait.</summary>
    public static SafeFileHandle? OpenWithoutWaiting(string path, out int error) => OpenForReading(path, NonBlocking, out error);

    /// <summary>Opens a folder so that it can be locked; null, with the error number, when it cannot be.</summary>
    public static SafeFileHandle? OpenFolder(string path, out int error) => OpenForReading(path, DirectoryOnly, out error);

    /// <returns>False when another open file holds a lock that this one would conflict with.</returns>
    /// <exception cref="IOException">The file system cannot lock.</exception>
    public static bool TryLock(SafeFileHandle file, bool exclusive)
    {
        if (flock(file, (exclusive ? Exclusive : Shared) | WithoutWaiting) == 0)
            return true;
        int error = Marshal.GetLastPInvokeError();
        return error == WouldBlock ? false : throw new IOException($"The data folder cannot be locked: error {error}.");
    }

    public static void Release(SafeFileHandle file) => _ = flock(file, Unlock);

    /// <summary>Whether this user may write the file or make files in the folder, asked without opening it.</summary>
    /// <remarks>Opening and closing a database file would drop every SQLite lock that this process holds on it.</remarks>
    public static bool MayWrite(string path)
    {
        const int Write = 2;
        return OperatingSystem.IsWindows() || access(Encoding.UTF8.GetBytes(path + '\0'), Write) == 0;
    }

    private static SafeFileHandle? OpenForReading(string path, int flags, out int error)
    {
        int descriptor = open(Encoding.UTF8.GetBytes(path + '\0'), flags | CloseOnExec);
        error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        return descriptor < 0 ? null : new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open(byte[] path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int access(byte[] path, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle file, int operation);
}
