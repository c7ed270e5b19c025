namespace SeaFishing.Platform.Ble;

/// <summary>Gets one notification of a subscribed characteristic. The array is the receiver's to keep.</summary>
public delegate void BleDataHandler(string address, string characteristic, byte[] data);

/// <summary>Gets a peripheral that a scan found; not every peripheral tells its name.</summary>
public delegate void BleScanHandler(string address, string? name);

/// <summary>What becomes of a connection. Every callback gets the peripheral's address first.</summary>
public sealed record BleConnectionCallbacks
{
    public Action<string>? Connected { get; init; }

    /// <summary>Address and service id.</summary>
    public Action<string, string>? ServiceFound { get; init; }

    /// <summary>Address, service id and characteristic id.</summary>
    public Action<string, string, string>? CharacteristicFound { get; init; }

    /// <summary>The peripheral ended the connection or went out of range.</summary>
    public Action<string>? Disconnected { get; init; }
}

/// <summary>
/// The Bluetooth LE central. Ids are full 128-bit UUIDs in either letter case.
/// Every callback arrives on the update thread, and never within the call that asked for it.
/// </summary>
public interface IBleCentral
{
    /// <summary>Comes before everything else; may be repeated.</summary>
    void Initialize(Action? ready = null, Action<string>? failed = null);

    /// <summary>Reports every peripheral in range once, whatever its services and whether or not an earlier scan did.</summary>
    void Scan(BleScanHandler found);

    void StopScan();

    /// <summary>Connects and discovers the services. A peripheral that is out of reach causes no callback at all.</summary>
    void Connect(string address, BleConnectionCallbacks callbacks);

    void Subscribe(string address, string service, string characteristic, BleDataHandler received);

    /// <summary>Writes with response. <paramref name="acknowledged"/> is not called for a write that was lost.</summary>
    void Write(string address, string service, string characteristic, byte[] data, Action? acknowledged = null);

    /// <param name="done">Gets the address once the connection is gone.</param>
    void Disconnect(string address, Action<string> done);
}
