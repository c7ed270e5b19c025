using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace SeaFishing.Platform.Links;

/// <summary>Opens web addresses in the system's browser. The address is one argument of the opener; no shell ever sees it.</summary>
public sealed class SystemBrowser : ILinkOpener
{
    /// <summary>Starts the opener. A test puts its own in place.</summary>
    public Action<ProcessStartInfo> Launch { get; set; } = start => Process.Start(start)?.Dispose();

    /// <summary>Only http and https: the system's opener would just as readily run a file or another program's handler.</summary>
    public static bool IsWebAddress(string address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri) && uri.Scheme is "http" or "https";

    public bool Open(string address)
    {
        if (!IsWebAddress(address, out Uri? uri))
        {
            Log.Warning("Only http and https addresses can be opened.");
            return false;
        }

        try
        {
            Launch(OperatingSystem.IsWindows()
                ? new ProcessStartInfo("rundll32.exe", ["url.dll,FileProtocolHandler", uri.AbsoluteUri])
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [uri.AbsoluteUri]));
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could be started for {uri}: {error.Message}");
            return false;
        }
    }
}
