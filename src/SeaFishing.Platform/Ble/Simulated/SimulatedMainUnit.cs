namespace SeaFishing.Platform.Ble.Simulated;

/// <summary>The unit in the rod. It takes motor commands, 01 01 BLDC DC checksum, and answers each with a status packet.</summary>
public sealed class SimulatedMainUnit(string name = "QV_Main Sim", string address = "5E:A0:00:00:00:01")
    : SimulatedPeripheral(name, address)
{
    private const byte StatusOk = 1;
    private const byte StatusError = 2;
    private const int WritesKept = 10_000;

    private readonly Queue<byte[]> _writes = new();

    /// <summary>The level of the motor that holds a steady drag on the line.</summary>
    public int Bldc { get; private set; }

    /// <summary>The level of the motor that gives pulses.</summary>
    public int Dc { get; private set; }

    /// <summary>What was written, oldest first. A long session forgets its beginning.</summary>
    public IReadOnlyCollection<byte[]> Writes => _writes;

    /// <summary>Whether the last write was no sound motor command, and so left the levels alone.</summary>
    public bool RefusedLastWrite { get; private set; }

    /// <summary>Makes it answer every command with the error status, as a stalled motor would.</summary>
    public bool ReportsError { get; set; }

    internal override void Receive(byte[] data)
    {
        if (_writes.Count == WritesKept)
            _writes.Dequeue();
        _writes.Enqueue(data);

        RefusedLastWrite = data is not [1, 1, var bldc, var dc, var checksum] || checksum != (byte)(bldc + dc + 2);
        if (!RefusedLastWrite)
            (Bldc, Dc) = (data[2], data[3]);
        Notify(1, 1, RefusedLastWrite || ReportsError ? StatusError : StatusOk);
    }

    internal override void Disconnect()
    {
        base.Disconnect();
        (Bldc, Dc, RefusedLastWrite) = (0, 0, false);
    }
}
