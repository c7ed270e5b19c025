using Tmds.DBus.Protocol;

namespace SeaFishing.Platform.Ble.BlueZ;

/// <summary>
/// The central on Linux: bluetoothd over the system bus. It keeps a mirror of bluetoothd's objects, updated from its
/// signals on the update thread, so that every callback reaches the game there, and never within the call that caused it.
/// </summary>
/// <remarks>
/// No pairing, no PIN and no bonding: the game connects only to the units a player picked.
/// Characteristics are bound by id and by what they can do (write, notify), never by the names TX and RX.
/// </remarks>
public sealed partial class BlueZCentral : IBleCentral, IDisposable
{
    /// <summary>How long a unit that streams may stay silent before it is taken as gone.</summary>
    public const float SilenceSeconds = 3f;

    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(5);

    private readonly HandOffQueue _handOff;
    private readonly FrameClock _clock;
    private readonly string _busAddress;
    private readonly Dictionary<string, BusObject> _objects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Link> _links = new(StringComparer.OrdinalIgnoreCase);
    private readonly SilenceWatchdog _watchdog = new(SilenceSeconds);
    private readonly List<(Action? Ready, Action<string>? Failed)> _waiting = [];
    private BlueZBus? _bus;
    private bool _initializing;
    private bool _everInitialized;
    private string? _adapter;
    private ScanRun? _scan;

    /// <param name="busAddress">The system bus, unless a test has its own.</param>
    public BlueZCentral(EngineLoop loop, string busAddress)
        : this(loop, busAddress, null)
    {
    }

    private BlueZCentral(EngineLoop loop, string busAddress, BlueZBus? bus)
    {
        (_handOff, _clock, _busAddress, _bus) = (loop.HandOff, loop.Clock, busAddress, bus);
        loop.FrameStarting += WatchSilence;
    }

    /// <summary>The system bus as the environment names it.</summary>
    public static string SystemBusAddress => Tmds.DBus.Protocol.DBusAddress.System ?? "unix:path=/var/run/dbus/system_bus_socket";

    private bool IsReady => _adapter is not null && _bus is not null;

    /// <summary>Finds out, within <paramref name="limit"/>, whether bluetoothd answers on the bus.</summary>
    /// <param name="needsAdapter">Whether it must also have a powered adapter now.</param>
    /// <returns>The central, connected to it; null with the reason otherwise.</returns>
    public static BlueZCentral? TryOpen(EngineLoop loop, string busAddress, TimeSpan limit, bool needsAdapter, out string? problem)
    {
        BlueZBus? bus = null;
        try
        {
            bus = Task.Run(() => BlueZBus.ConnectAsync(busAddress, limit)).WaitAsync(limit + limit).GetAwaiter().GetResult();
            problem = needsAdapter ? AdapterProblem(LookAt(bus, limit), out _) : null;
            if (problem is null)
                return new BlueZCentral(loop, busAddress, bus);

            bus.Dispose();
            return null;
        }
        catch (Exception error)
        {
            bus?.Dispose();
            problem = BleUnavailableException.From(error).Message;
            return null;
        }
    }

    public void Initialize(Action? ready = null, Action<string>? failed = null)
    {
        if (IsReady)
        {
            _handOff.Post(() => ready?.Invoke());
            return;
        }

        _waiting.Add((ready, failed));
        if (_initializing)
            return;

        (_initializing, _everInitialized) = (true, true);
        BlueZBus? known = _bus;
        _ = Task.Run(async () =>
        {
            BlueZBus bus = known ?? await BlueZBus.ConnectAsync(_busAddress, ConnectLimit).ConfigureAwait(false);
            try
            {
                await bus.WatchAsync(signal => _handOff.Post(() => OnSignal(bus, signal))).ConfigureAwait(false);
                Dictionary<string, BusObject> objects = await bus.GetManagedObjectsAsync().ConfigureAwait(false);
                _handOff.Post(() => Adopt(bus, objects));
            }
            catch when (known is null)
            {
                bus.Dispose();
                throw;
            }
        }).ContinueWith(
            attempt =>
            {
                if (attempt.IsCompletedSuccessfully)
                    return;

                _handOff.Post(() =>
                {
                    // The next attempt starts on a new connection, whatever became of this one.
                    if (_bus is not null && _bus == known)
                        (_bus, _adapter) = (null, null);
                    known?.Dispose();
                    EndInitializing(BleUnavailableException.From(attempt.Exception!.InnerException!).Message);
                });
            },
            TaskScheduler.Default);
    }

    public void Scan(BleScanHandler found)
    {
        if (!_everInitialized)
            return;

        // After bluetoothd has stopped, or an adapter was missing, a new scan looks for it again.
        if (!IsReady && !_initializing)
            Initialize();

        var scan = _scan = new ScanRun(found);
        WhenReady(() =>
        {
            if (_scan != scan || _bus is not { } bus)
                return;

            // A device that bluetoothd already knew is reported too, as long as it is in range.
            foreach ((string path, BusObject item) in _objects)
            {
                if (item.TryGetValue(BlueZBus.DeviceInterface, out Properties? device) && IsInRange(device))
                    Report(path);
            }

            Await(() => bus.SetDiscoveryFilterAsync(_adapter!),
                failed: error => Log.Info($"Bluetooth: the discovery filter was refused: {error.Message}"));
            Await(() => bus.CallAsync(_adapter!, BlueZBus.AdapterInterface, "StartDiscovery"), failed: error => Log.Warning(
                $"Bluetooth: the scan did not start: {BleUnavailableException.From(error).Message}"));
        });
    }

    public void StopScan()
    {
        if (_scan is null)
            return;

        _scan = null;
        if (IsReady)
            Await(() => _bus!.CallAsync(_adapter!, BlueZBus.AdapterInterface, "StopDiscovery"));
    }

    public void Connect(string address, BleConnectionCallbacks callbacks) => WhenReady(() =>
    {
        if (_bus is not { } bus || FindDevice(address) is not { } path)
            return;

        var link = _links[address] = new Link(address, path, callbacks);
        Await(() => bus.CallAsync(path, BlueZBus.DeviceInterface, "Connect"),
            () =>
            {
                if (_links.GetValueOrDefault(address) != link)
                    return;
                link.IsConnected = true;
                callbacks.Connected?.Invoke(address);
                WhenResolved(link);
            },
            error =>
            {
                if (_links.GetValueOrDefault(address) == link)
                    _links.Remove(address);
                Log.Info($"Bluetooth: {address} did not connect: {error.Message}");
            });
    });

    public void Subscribe(string address, string service, string characteristic, BleDataHandler received)
    {
        if (_bus is not { } bus || _links.GetValueOrDefault(address) is not { IsConnected: true } link)
            return;

        if (FindCharacteristic(link.Path, service, characteristic, "notify", "indicate") is not { } path)
        {
            Log.Warning($"Bluetooth: {address} has nothing that notifies in service {service}.");
            return;
        }

        link.Subscribers[path] = (characteristic, received);
        Await(() => bus.CallAsync(path, BlueZBus.CharacteristicInterface, "StartNotify"),
            failed: error => Log.Warning($"Bluetooth: {address} refused notifications: {error.Message}"));
    }

    public void Write(string address, string service, string characteristic, byte[] data, Action? acknowledged = null)
    {
        if (_bus is not { } bus || _links.GetValueOrDefault(address) is not { IsConnected: true } link
            || FindCharacteristic(link.Path, service, characteristic, "write") is not { } path)
        {
            return;
        }

        _watchdog.WroteTo(address);
        Await(() => bus.WriteValueAsync(path, [.. data]), acknowledged,
            error => Log.Info($"Bluetooth: a write to {address} was lost: {error.Message}"));
    }

    public void Disconnect(string address, Action<string> done)
    {
        string? path = _links.Remove(address, out Link? link) ? link.Path : FindDevice(address);
        _watchdog.Forget(address);
        if (_bus is not { } bus || path is null)
        {
            _handOff.Post(() => done(address));
            return;
        }

        Await(() => bus.CallAsync(path, BlueZBus.DeviceInterface, "Disconnect"), () => done(address), error =>
        {
            Log.Info($"Bluetooth: {address} did not disconnect cleanly: {error.Message}");
            done(address);
        });
    }

    public void Dispose()
    {
        _bus?.Dispose();
        _bus = null;
    }

    private static bool IsInRange(Properties device) => device.ContainsKey("RSSI") || device.Bool("Connected");

    private void EndInitializing(string? problem)
    {
        _initializing = false;
        (Action? Ready, Action<string>? Failed)[] waiting = [.. _waiting];
        _waiting.Clear();
        if (problem is not null)
            Log.Warning($"Bluetooth: {problem}");
        foreach ((Action? ready, Action<string>? failed) in waiting)
        {
            if (problem is null)
                ready?.Invoke();
            else
                failed?.Invoke(problem);
        }
    }

    /// <summary>Runs the step once bluetoothd has answered, and never within the call that asked for it.</summary>
    private void WhenReady(Action step)
    {
        if (IsReady)
            _handOff.Post(step);
        else if (_initializing)
            _waiting.Add((step, null));
    }

    private void Adopt(BlueZBus bus, Dictionary<string, BusObject> objects)
    {
        if (_bus != bus)
            _bus?.Dispose();
        _bus = bus;
        Mirror(objects);
        EndInitializing(AdapterProblem(objects, out _adapter));
    }

    private static Dictionary<string, BusObject> LookAt(BlueZBus bus, TimeSpan limit) =>
        Task.Run(bus.GetManagedObjectsAsync).WaitAsync(limit).GetAwaiter().GetResult();

    /// <returns>Null when there is a powered adapter, the first of which is <paramref name="powered"/>.</returns>
    private static string? AdapterProblem(Dictionary<string, BusObject> objects, out string? powered)
    {
        bool any = false;
        foreach ((string path, BusObject item) in objects.OrderBy(each => each.Key, StringComparer.Ordinal))
        {
            if (!item.TryGetValue(BlueZBus.AdapterInterface, out Properties? adapter))
                continue;
            any = true;
            if (adapter.Bool("Powered"))
            {
                powered = path;
                return null;
            }
        }

        powered = null;
        return any ? "The Bluetooth adapter is off: turn it on (bluetoothctl power on)." : "There is no Bluetooth adapter.";
    }

    private void Mirror(Dictionary<string, BusObject> objects)
    {
        _objects.Clear();
        foreach ((string path, BusObject item) in objects)
            _objects[path] = item;
    }

    /// <summary>Hands the call's outcome to the update thread. A call that fails at once fails the same way, later.</summary>
    private void Await(Func<Task> call, Action? done = null, Action<Exception>? failed = null)
    {
        Task running;
        try
        {
            running = call();
        }
        catch (Exception error) when (error is DBusExceptionBase or ObjectDisposedException or InvalidOperationException)
        {
            running = Task.FromException(error);
        }

        running.ContinueWith(
            finished => _handOff.Post(() =>
            {
                if (finished.IsCompletedSuccessfully)
                    done?.Invoke();
                else
                    failed?.Invoke(finished.Exception?.InnerException ?? new TaskCanceledException());
            }),
            TaskScheduler.Default);
    }

    /// <summary>The device's object under the adapter in use.</summary>
    private string? FindDevice(string address)
    {
        foreach ((string path, BusObject item) in _objects)
        {
            if (item.TryGetValue(BlueZBus.DeviceInterface, out Properties? device)
                && string.Equals(device.String("Address"), address, StringComparison.OrdinalIgnoreCase)
                && (device.Path("Adapter") ?? _adapter) == _adapter)
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// The characteristic of that service with that id and one of those abilities, or else the service's only one that has
    /// them: units disagree on which side of the link "transmit" names.
    /// </summary>
    private string? FindCharacteristic(string device, string service, string characteristic, params string[] abilities)
    {
        string? byId = null;
        string? byAbility = null;
        int able = 0;
        foreach ((string path, BusObject item) in _objects)
        {
            if (!item.TryGetValue(BlueZBus.CharacteristicInterface, out Properties? properties)
                || properties.Path("Service") is not { } servicePath
                || !_objects.TryGetValue(servicePath, out BusObject? owner)
                || !owner.TryGetValue(BlueZBus.GattServiceInterface, out Properties? serviceProperties)
                || serviceProperties.Path("Device") != device
                || !string.Equals(serviceProperties.String("UUID"), service, StringComparison.OrdinalIgnoreCase)
                || !properties.Strings("Flags").Any(abilities.Contains))
            {
                continue;
            }

            able++;
            byAbility = path;
            if (string.Equals(properties.String("UUID"), characteristic, StringComparison.OrdinalIgnoreCase))
                byId = path;
        }

        return byId ?? (able == 1 ? byAbility : null);
    }

    private void WatchSilence()
    {
        if (_links.Count == 0)
            return;

        foreach (string address in _watchdog.TakeSilent(_clock.RealTime))
        {
            if (!_links.Remove(address, out Link? link))
                continue;

            Log.Warning($"Bluetooth: {address} has sent nothing for {SilenceSeconds} s and is taken as gone.");
            if (_bus is { } bus)
                Await(() => bus.CallAsync(link.Path, BlueZBus.DeviceInterface, "Disconnect"));
            link.Callbacks.Disconnected?.Invoke(address);
        }
    }

    /// <summary>One scan's handler and the devices it has reported, each once.</summary>
    private sealed class ScanRun(BleScanHandler found)
    {
        private readonly HashSet<string> _reported = new(StringComparer.OrdinalIgnoreCase);

        public void Report(string address, string? name)
        {
            if (_reported.Add(address))
                found(address, name);
        }
    }

    /// <summary>A connection asked for, and once connected, its subscriptions.</summary>
    private sealed class Link(string address, string path, BleConnectionCallbacks callbacks)
    {
        public string Address { get; } = address;

        public string Path { get; } = path;

        public BleConnectionCallbacks Callbacks { get; } = callbacks;

        public bool IsConnected { get; set; }

        public bool HasReported { get; set; }

        /// <summary>By the characteristic's object: the id the caller named it by, and the handler.</summary>
        public Dictionary<string, (string Id, BleDataHandler Received)> Subscribers { get; } = new(StringComparer.Ordinal);
    }
}
