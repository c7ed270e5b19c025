namespace SeaFishing.Platform.Serial;

public enum SerialMode
{
    Classic,
    LowEnergy,
}

/// <summary>Bluetooth serial ports, which the older rod units speak.</summary>
public interface ISerialPorts
{
    /// <summary>Makes a connection that is not yet connected.</summary>
    ISerialConnection Open(SerialMode mode, string? deviceName = null);
}

/// <summary>A line-by-line text connection to one device. Its events arrive on the update thread.</summary>
public interface ISerialConnection
{
    event Action? Connected;

    event Action? ConnectionFailed;

    /// <summary>Gets the names of the devices found.</summary>
    event Action<IReadOnlyList<string>>? ScanEnded;

    /// <summary>A whole line waits for <see cref="ReadLine"/>.</summary>
    event Action? LineReceived;

    /// <summary>The device or its port went away. A <see cref="Disconnect"/> asked for is not reported.</summary>
    event Action? Disconnected;

    string? DeviceName { get; set; }

    bool IsPaired { get; }

    bool IsConnected { get; }

    /// <summary>The connection's state in words, for a debug display.</summary>
    string Status { get; }

    /// <summary>Starts a scan unless one is running.</summary>
    /// <returns>Whether a scan is running now.</returns>
    bool ScanNearbyDevices();

    /// <summary>Does nothing while connecting or connected.</summary>
    /// <exception cref="InvalidOperationException">No device is named.</exception>
    void Connect();

    /// <summary>A classic connection delivers lines only from here on; a low-energy one does from the start.</summary>
    void StartListening();

    /// <summary>Sends the text as one line. Without a connection it is lost.</summary>
    void Send(string text);

    /// <summary>The oldest unread line without its end mark; empty when there is none.</summary>
    string ReadLine();

    void Disconnect();
}
