namespace SeaFishing.Engine.Raylib;

/// <summary>
/// Whether the machine has anything to play sound on. The native audio layer finds out by trying each of its backends, and
/// on a machine without sound every one of them complains at length on the error stream; asking first keeps a start quiet.
/// </summary>
internal static class SoundDevices
{
    /// <returns>False only when there is surely nothing: no sound server, no sound card and no configuration of one.</returns>
    public static bool MayExist()
    {
        if (!OperatingSystem.IsLinux())
            return true;

        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "";
        string[] places =
        [
            Path.Combine(runtime, "pulse", "native"),
            Path.Combine(runtime, "pipewire-0"),
            "/run/pulse/native",
            "/etc/asound.conf",
            Path.Combine(home, ".asoundrc"),
        ];
        return Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 }
            || places.Any(place => Path.IsPathRooted(place) && File.Exists(place))
            || HasPlaybackCard();
    }

    private static bool HasPlaybackCard()
    {
        try
        {
            return Directory.Exists("/dev/snd") && Directory.EnumerateFiles("/dev/snd", "pcmC*D*p").Any();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A card that cannot be looked at may still be one to play on.
            return true;
        }
    }
}
