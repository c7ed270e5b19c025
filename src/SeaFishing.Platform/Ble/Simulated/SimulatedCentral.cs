/*
 * Plays the radio for a list of in-process peripherals, with a timer on the engine loop supplying
 * the delays. Initialize has to come first: before it Scan does nothing, and a connection that
 * falls due goes unanswered. Connect hands the callbacks to the peripheral, after which Subscribe
 * and Write reach it directly. Its notifications go out when the loop's frame event ticks it.
 */
namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>A central whose peripherals live in the process and answer with a radio's delays.</summary>
public sealed class SimulatedCentral : IBleCentral
{
    private const float SecondsPerDiscovery = 0.35f;
    private const float ConnectSeconds = 0.8f;
    private const float DisconnectSeconds = 0.1f;

    private readonly FrameTimer _timer;
    private bool _initialized;
    /// <summary>
    /// Identifies the current scan; null when none runs. Reports already on the timer compare it
    /// with their own, so stopping or restarting a scan silences the older ones.
    /// </summary>
    private object? _scan;

    public SimulatedCentral(EngineLoop loop)
    {
        _timer = new FrameTimer(loop);
        loop.FrameStarting += () =>
        {
            // Indexed because a tick runs subscribers' callbacks, and a foreach would throw if one
            // of them changed the list.
            for (int i = 0; i < Peripherals.Count; i++)
                Peripherals[i].Tick(loop.Clock.RealFrameTime);
        };
    }

    /// <summary>What is in range.</summary>
    public List<SimulatedPeripheral> Peripherals { get; } = [];

    /// <summary>
    /// Stays true after the last peripheral is reported, until StopScan.
    /// </summary>
    public bool IsScanning => _scan is not null;

    public void Initialize(Action? ready = null, Action<string>? failed = null)
    {
        _initialized = true;
        _timer.After(0f, () => ready?.Invoke());
    }

    public void Scan(BleScanHandler found)
    {
        if (!_initialized)
            return;

        object scan = _scan = new object();
        foreach ((int index, SimulatedPeripheral peripheral) in Peripherals.Index())
        {
            // Spaces the reports out: the third peripheral is due after 0.35 × 3 = 1.05 seconds.
            _timer.After(SecondsPerDiscovery * (index + 1), () =>
            {
                if (_scan == scan)
                    found(peripheral.Address, peripheral.Name);
            });
        }
    }

    public void StopScan() => _scan = null;

    public void Connect(string address, BleConnectionCallbacks callbacks) => _timer.After(ConnectSeconds, () =>
    {
        // Looked up when the delay ends, so a peripheral removed or made unwilling meanwhile stays
        // silent.
        if (_initialized && Find(address) is { AcceptsConnections: true } peripheral)
            peripheral.Accept(callbacks);
    });

    public void Subscribe(string address, string service, string characteristic, BleDataHandler received) =>
        Offering(address, service, characteristic, SimulatedPeripheral.NotifyCharacteristic)?.Subscribe(received);

    public void Write(string address, string service, string characteristic, byte[] data, Action? acknowledged = null)
    {
        if (Offering(address, service, characteristic, SimulatedPeripheral.WriteCharacteristic) is not { } peripheral)
            return;

        // Copied because the peripheral may keep the array while the caller reuses its own.
        peripheral.Receive([.. data]);
        if (acknowledged is not null)
            _timer.After(0f, acknowledged);
    }

    public void Disconnect(string address, Action<string> done) => _timer.After(DisconnectSeconds, () =>
    {
        // An unknown address still gets its done call.
        Find(address)?.Disconnect();
        done(address);
    });

    private SimulatedPeripheral? Find(string address) => Peripherals.Find(peripheral => peripheral.Address == address);

    /// <summary>The connected peripheral at that address, if the ids name the one characteristic that can do what is asked.</summary>
    private SimulatedPeripheral? Offering(string address, string service, string characteristic, string capable) =>
        Find(address) is { IsConnected: true } peripheral
        && capable.Equals(characteristic, StringComparison.OrdinalIgnoreCase)
        && peripheral.Characteristics.Contains((service.ToLowerInvariant(), capable))
            ? peripheral
            : null;
}
