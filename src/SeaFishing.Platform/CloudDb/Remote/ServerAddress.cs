using System.Net;

namespace SeaFishing.Platform.CloudDb.Remote;

/// <summary>Where the shared game server answers.</summary>
public static class ServerAddress
{
    /// <summary>Reads a server's address.</summary>
    /// <param name="insecure">Allows plain HTTP to another machine, where tokens and records cross the network readable to anyone.</param>
    /// <exception cref="FormatException">It is no address of a game server, or plain HTTP to another machine without <paramref name="insecure"/>.</exception>
    public static Uri Parse(string text, bool insecure)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https") || address.Host.Length == 0)
            throw new FormatException($"{text} is no http:// or https:// address.");
        if (address.Query.Length > 0 || address.Fragment.Length > 0 || address.UserInfo.Length > 0)
            throw new FormatException($"{text} must name only the server, without a query, a fragment or a user.");
        if (address.Scheme == "http" && !IsLoopback(address) && !insecure)
            throw new FormatException($"{text} is plain HTTP to another machine: put the server behind HTTPS, or give --insecure.");
        return address;
    }

    private static bool IsLoopback(Uri address) =>
        address.IsLoopback || (IPAddress.TryParse(address.DnsSafeHost, out IPAddress? ip) && IPAddress.IsLoopback(ip));
}
