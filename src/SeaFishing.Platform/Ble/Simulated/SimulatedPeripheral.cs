namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>A device in range of the <see cref="SimulatedCentral"/> that offers the Nordic UART Service.</summary>
public class SimulatedPeripheral(string? name, string address)
{
    public const string Service = "6e400001-b5a3-f393-e0a9-e50e24dcca9e";
    public const string WriteCharacteristic = "6e400002-b5a3-f393-e0a9-e50e24dcca9e";
    public const string NotifyCharacteristic = "6e400003-b5a3-f393-e0a9-e50e24dcca9e";

    private readonly Queue<byte[]> _outbox = new();
    private BleConnectionCallbacks? _connection;
    private BleDataHandler? _subscriber;
    private bool _dropping;

    public string? Name { get; } = name;

    public string Address { get; } = address;

    /// <summary>When false it still shows up in scans, but a connection request goes unanswered.</summary>
    public bool AcceptsConnections { get; set; } = true;

    /// <summary>What it reports on connecting. Like any real device it also has a service that is not the game's.</summary>
    public List<(string Service, string Id)> Characteristics { get; } =
    [
        ("00001800-0000-1000-8000-00805f9b34fb", "00002a00-0000-1000-8000-00805f9b34fb"),
        (Service, WriteCharacteristic),
        (Service, NotifyCharacteristic),
    ];

    public bool IsConnected => _connection is not null;

    /// <summary>How often its notifications were subscribed to over this connection.</summary>
    public int Subscriptions { get; private set; }

    /// <summary>Sends any bytes, sound or not, with the next frame. Without a subscriber they are lost.</summary>
    public void Notify(params byte[] data)
    {
        if (_subscriber is not null)
            _outbox.Enqueue(data);
    }

    /// <summary>Ends the connection from the device's side, as a flat battery does.</summary>
    public void DropConnection() => _dropping = IsConnected;

    internal void Accept(BleConnectionCallbacks callbacks)
    {
        _connection = callbacks;
        callbacks.Connected?.Invoke(Address);
        foreach (IGrouping<string, (string Service, string Id)> service in Characteristics.GroupBy(each => each.Service))
        {
            callbacks.ServiceFound?.Invoke(Address, service.Key);
            foreach ((_, string id) in service)
                callbacks.CharacteristicFound?.Invoke(Address, service.Key, id);
        }
    }

    internal void Subscribe(BleDataHandler subscriber)
    {
        _subscriber = subscriber;
        Subscriptions++;
    }

    internal virtual void Disconnect()
    {
        (_connection, _subscriber, Subscriptions, _dropping) = (null, null, 0, false);
        _outbox.Clear();
    }

    internal virtual void Receive(byte[] data)
    {
    }

    internal virtual void Tick(float frameTime)
    {
        // Only what waits now: an answer to one of these belongs to the next frame.
        for (int due = _outbox.Count; due > 0 && _outbox.TryDequeue(out byte[]? data); due--)
            _subscriber?.Invoke(Address, NotifyCharacteristic, data);

        if (_dropping && _connection is { } connection)
        {
            Disconnect();
            connection.Disconnected?.Invoke(Address);
        }
    }
}
