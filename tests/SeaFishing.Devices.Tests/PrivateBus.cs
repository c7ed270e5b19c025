using System.Diagnostics;

namespace SeaFishing.Devices.Tests;

/// <summary>A dbus-daemon of the test's own, configured as a system bus that lets anyone own and call anything.</summary>
internal sealed class PrivateBus : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    private readonly TempFolder _folder = new();
    private readonly Process _daemon;

    public PrivateBus()
    {
        string config = _folder.PathOf("bus.conf");
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN"
              "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig>
              <type>system</type>
              <listen>unix:path={_folder.PathOf("bus")}</listen>
              <auth>EXTERNAL</auth>
              <policy context="default">
                <allow user="*"/>
                <allow own="*"/>
                <allow send_destination="*"/>
                <allow receive_sender="*"/>
              </policy>
            </busconfig>
            """);
        var start = new ProcessStartInfo(Daemon ?? throw new InvalidOperationException("dbus-daemon is not installed."))
        {
            ArgumentList = { $"--config-file={config}", "--nofork", "--nopidfile", "--print-address=1" },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _daemon = Process.Start(start)!;

        // It complains of limits that a test has no need to raise.
        _daemon.ErrorDataReceived += (_, _) => { };
        _daemon.BeginErrorReadLine();
        Task<string?> address = _daemon.StandardOutput.ReadLineAsync();
        if (!address.Wait(StartLimit) || string.IsNullOrEmpty(address.Result))
        {
            Dispose();
            throw new InvalidOperationException("dbus-daemon did not start.");
        }

        Address = address.Result.Trim();
    }

    /// <summary>The daemon's program, if the machine has one.</summary>
    public static string? Daemon { get; } = Programs.Find("dbus-daemon");

    public string Address { get; }

    public void Dispose()
    {
        try
        {
            if (!_daemon.HasExited)
            {
                _daemon.Kill();
                _daemon.WaitForExit(5000);
            }
        }
        finally
        {
            _daemon.Dispose();
            _folder.Dispose();
        }
    }
}

/// <summary>Finds the programs that some tests need from the machine.</summary>
internal static class Programs
{
    public static string? Find(string name) =>
        new[] { "/usr/bin", "/bin", "/usr/local/bin" }.Select(folder => Path.Combine(folder, name)).FirstOrDefault(File.Exists);

    /// <summary>Why a test must be skipped: never on CI, which installs everything, so a missing program fails there.</summary>
    public static string? SkipWithout(string name) =>
        Find(name) is null && Environment.GetEnvironmentVariable("CI") != "true" ? $"{name} is not installed." : null;
}

/// <summary>A test that needs dbus-daemon.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BusFactAttribute : FactAttribute
{
    public BusFactAttribute() => Skip = Programs.SkipWithout("dbus-daemon");
}

/// <inheritdoc cref="BusFactAttribute"/>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BusTheoryAttribute : TheoryAttribute
{
    public BusTheoryAttribute() => Skip = Programs.SkipWithout("dbus-daemon");
}

/// <summary>A test that needs socat.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PtyFactAttribute : FactAttribute
{
    public PtyFactAttribute() => Skip = Programs.SkipWithout("socat");
}
