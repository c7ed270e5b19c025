using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace SeaFishing.Testing;

/// <summary>
/// The game server as operators run it: a process of its own, which a test can kill as a crash would. Whoever starts one
/// references the server's project, so that its program stands beside theirs.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    public ServerProcess(string database, string dataFolder, int? port = null)
    {
        Port = port ?? FreePort();
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "SeaFishing.Server"))
        {
            ArgumentList = { "--database", database, "--listen", $"http://127.0.0.1:{Port}", "--data", dataFolder },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        Task<string?> first = _process.StandardOutput.ReadLineAsync();
        if (!first.Wait(StartLimit) || first.Result?.StartsWith("Serving", StringComparison.Ordinal) != true)
        {
            Dispose();
            throw new InvalidOperationException($"The server did not start: {first.Result}");
        }
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}");

    /// <summary>SIGKILL: nothing of the server's own runs any more.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            Kill();
        _process.Dispose();
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
