namespace SeaFishing.Platform.Ble;

/// <summary>
/// Offers the peripherals of several centrals as one: the real units and the simulated pair side by side.
/// Scans are merged, and every other call goes to the central whose scan reported the address.
/// </summary>
public sealed class CompositeCentral : IBleCentral
{
    private readonly IBleCentral[] _centrals;
    private readonly Dictionary<string, IBleCentral> _owners = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="centrals">The first is asked about addresses that no scan has reported.</param>
    public CompositeCentral(params IBleCentral[] centrals)
    {
        if (centrals.Length == 0)
            throw new ArgumentException("A composite needs a central.", nameof(centrals));
        _centrals = centrals;
    }

    /// <summary>Ready once any central is; failed only when every one has failed, with each one's message.</summary>
    public void Initialize(Action? ready = null, Action<string>? failed = null)
    {
        bool done = false;
        var failures = new List<string>();
        foreach (IBleCentral central in _centrals)
        {
            central.Initialize(
                () =>
                {
                    if (done)
                        return;
                    done = true;
                    ready?.Invoke();
                },
                message =>
                {
                    failures.Add(message);
                    if (done || failures.Count < _centrals.Length)
                        return;
                    done = true;
                    failed?.Invoke(string.Join(' ', failures));
                });
        }
    }

    public void Scan(BleScanHandler found)
    {
        foreach (IBleCentral central in _centrals)
        {
            central.Scan((address, name) =>
            {
                _owners[address] = central;
                found(address, name);
            });
        }
    }

    public void StopScan() => Array.ForEach(_centrals, central => central.StopScan());

    public void Connect(string address, BleConnectionCallbacks callbacks) => OwnerOf(address).Connect(address, callbacks);

    public void Subscribe(string address, string service, string characteristic, BleDataHandler received) =>
        OwnerOf(address).Subscribe(address, service, characteristic, received);

    public void Write(string address, string service, string characteristic, byte[] data, Action? acknowledged = null) =>
        OwnerOf(address).Write(address, service, characteristic, data, acknowledged);

    public void Disconnect(string address, Action<string> done) => OwnerOf(address).Disconnect(address, done);

    private IBleCentral OwnerOf(string address) => _owners.GetValueOrDefault(address) ?? _centrals[0];
}
