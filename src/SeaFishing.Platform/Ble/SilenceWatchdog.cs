namespace SeaFishing.Platform.Ble;

/// <summary>
/// Tells which units have fallen silent. The radio stack can miss a disconnection, and a unit's notifications can simply
/// stop; a unit that streams without being asked (the reel) and then sends nothing for a while is taken as gone.
/// A unit that is written to only answers (the main unit), so its silence means nothing and it is never reported;
/// nor is one that has sent only a notification or two, which may be no more than a greeting.
/// </summary>
internal sealed class SilenceWatchdog(double limitSeconds)
{
    /// <summary>The notifications after which a unit that nobody writes to counts as streaming.</summary>
    public const int StreamingAfter = 5;

    private readonly Dictionary<string, (double Last, int Count)> _heard = new(StringComparer.OrdinalIgnoreCase);
    private readonly HashSet<string> _answering = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<string> _silent = [];

    public void Heard(string address, double now)
    {
        if (!_answering.Contains(address))
            _heard[address] = (now, _heard.GetValueOrDefault(address).Count + 1);
    }

    public void WroteTo(string address)
    {
        _answering.Add(address);
        _heard.Remove(address);
    }

    /// <summary>Starts afresh for the unit's next connection.</summary>
    public void Forget(string address)
    {
        _answering.Remove(address);
        _heard.Remove(address);
    }

    /// <returns>The streaming units silent for longer than the limit, each forgotten as it is reported. The list is reused.</returns>
    public IReadOnlyList<string> TakeSilent(double now)
    {
        _silent.Clear();
        foreach ((string address, (double last, int count)) in _heard)
        {
            if (count >= StreamingAfter && now - last > limitSeconds)
                _silent.Add(address);
        }

        foreach (string address in _silent)
            Forget(address);
        return _silent;
    }
}
