namespace SeaFishing.Game.Device;

/// <summary>What the device link knows of one of the two units.</summary>
public sealed class DeviceUnit
{
    private const float SubscribeDelay = 1f;

    private float _subscribingTimeout;

    /// <summary>The name of the unit last asked for. A time-out keeps it; a disconnection clears it.</summary>
    public string? Name { get; private set; }

    /// <inheritdoc cref="Name"/>
    public string? Address { get; private set; }

    /// <summary>The address that commands and the subscription go to; null while not connected.</summary>
    public string? ConnectedId { get; internal set; }

    public bool IsConnected => ConnectedId is not null;

    /// <summary>Set by a connect request, and cleared only by its time-out or by the disconnection.</summary>
    public bool IsRequested { get; internal set; }

    public bool IsPending => IsRequested && !IsConnected;

    internal bool ReadFound { get; set; }

    internal bool WriteFound { get; set; }

    /// <summary>Names the unit to connect to. A connected unit keeps its own name and address, whichever slot is pressed.</summary>
    public void Remember(string name, string address)
    {
        if (!IsConnected)
            (Name, Address) = (name, address);
    }

    internal void Forget()
    {
        Name = Address = ConnectedId = null;
        IsRequested = ReadFound = WriteFound = false;
        _subscribingTimeout = 0f;
    }

    /// <returns>True in the one frame in which a second has passed since both characteristics were reported.</returns>
    internal bool CountDownToSubscription(float frameTime)
    {
        if (ReadFound && WriteFound)
            (ReadFound, WriteFound, _subscribingTimeout) = (false, false, SubscribeDelay);

        return _subscribingTimeout > 0f && (_subscribingTimeout -= frameTime) <= 0f;
    }
}
