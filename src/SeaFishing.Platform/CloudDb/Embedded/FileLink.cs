using System.Runtime.InteropServices;
using System.Text;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>Puts a file that was made whole under another name in its place, unless another process was there first.</summary>
internal static class FileLink
{
    /// <returns>False when the file was there already; the draft is then left as it is.</returns>
    public static bool InPlace(string draft, string file)
    {
        // Unlike a rename, a link never replaces a file that another game put there first.
        if (OperatingSystem.IsWindows())
        {
            try
            {
                File.Move(draft, file, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(file))
            {
                return false;
            }
        }

        const int AlreadyExists = 17;
        if (link(Encoding.UTF8.GetBytes(draft + '\0'), Encoding.UTF8.GetBytes(file + '\0')) == 0)
            return true;
        int error = Marshal.GetLastPInvokeError();
        return error == AlreadyExists ? false : throw new IOException($"{file} cannot be made: error {error}.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link(byte[] existing, byte[] created);
}
