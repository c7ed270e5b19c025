/*
 * Wraps one D-Bus connection to bluetoothd and turns its messages into dictionaries and records.
 * ConnectAsync opens the connection and learns the daemon's unique name, WatchAsync then
 * subscribes to signals from that name, and the other calls each build a message, send it and
 * bound the wait for the answer. The static readers decode message bodies, whose fields must be
 * taken in the order they were written. No object state is kept here: signals go to the caller's
 * handler as BusSignal records, and mirroring is left to the receiver.
 */
using Tmds.DBus.Protocol;

namespace SeaFishing.Platform.Ble.BlueZ;

/// <summary>One interface's properties on one object.</summary>
internal sealed class Properties : Dictionary<string, VariantValue>
{
    public Properties()
        : base(StringComparer.Ordinal)
    {
    }

    public Properties(Dictionary<string, VariantValue> values)
        : base(values, StringComparer.Ordinal)
    {
    }

    /// <summary>
    /// A property that is missing or holds another type gives null, as the type is checked before
    /// the value is read.
    /// </summary>
    public string? String(string name) =>
        TryGetValue(name, out VariantValue value) && value.Type == VariantValueType.String ? value.GetString() : null;

    public string? Path(string name) =>
        TryGetValue(name, out VariantValue value) && value.Type == VariantValueType.ObjectPath ? value.GetObjectPathAsString() : null;

    public bool Bool(string name) => TryGetValue(name, out VariantValue value) && value.Type == VariantValueType.Bool && value.GetBool();

    /// <summary>
    /// A missing property reads as an empty list, so a caller can search it without a null check.
    /// </summary>
    public string[] Strings(string name) => TryGetValue(name, out VariantValue value) && value.Type == VariantValueType.Array
        ? value.GetArray<string>()
        : [];

    /// <summary>
    /// Null means that there is no such property, which keeps it apart from a value of zero bytes:
    /// the central delivers the latter as a notification.
    /// </summary>
    public byte[]? Bytes(string name) => TryGetValue(name, out VariantValue value) && value.Type == VariantValueType.Array
        ? value.GetArray<byte>()
        : null;
}

/// <summary>The interfaces of one object, by name.</summary>
internal sealed class BusObject : Dictionary<string, Properties>
{
    public BusObject()
        : base(StringComparer.Ordinal)
    {
    }
}

/// <summary>A signal from bluetoothd, read off the connection's thread.</summary>
internal abstract record BusSignal(string Path);

internal sealed record InterfacesAdded(string Path, BusObject Interfaces) : BusSignal(Path);

internal sealed record InterfacesRemoved(string Path, string[] Interfaces) : BusSignal(Path);

/// <summary>
/// Changed holds new values, while Invalidated holds just the names of properties whose old values
/// no longer count.
/// </summary>
internal sealed record PropertiesChanged(string Path, string Interface, Properties Changed, string[] Invalidated) : BusSignal(Path);

/// <summary>The owner of the bluetoothd's name changed: it stopped, or a new one started.</summary>
internal sealed record OwnerChanged(string? NewOwner) : BusSignal("/");

/// <summary>The calls and signals of BlueZ over D-Bus that the central uses, and nothing it does not.</summary>
/// <remarks>
/// Written on the protocol library directly rather than on a BlueZ wrapper: signals are listened to only from the
/// bluetoothd that answered (by its unique name), every call is bounded in time, and no code is generated at run time.
/// </remarks>
internal sealed class BlueZBus : IDisposable
{
    public const string Service = "org.bluez";
    public const string AdapterInterface = "org.bluez.Adapter1";
    public const string DeviceInterface = "org.bluez.Device1";
    public const string GattServiceInterface = "org.bluez.GattService1";
    public const string CharacteristicInterface = "org.bluez.GattCharacteristic1";

    private const string BusDaemon = "org.freedesktop.DBus";
    private const string BusDaemonPath = "/org/freedesktop/DBus";
    private const string ObjectManager = "org.freedesktop.DBus.ObjectManager";
    private const string PropertiesInterface = "org.freedesktop.DBus.Properties";

    /// <summary>Long enough for a connection over the air, which bluetoothd itself gives up after some 20 s.</summary>
    private static readonly TimeSpan CallLimit = TimeSpan.FromSeconds(30);

    private readonly DBusConnection _connection;
    /// <summary>
    /// Besides holding the subscriptions for Dispose, a non-empty list marks that WatchAsync has
    /// already been called.
    /// </summary>
    private readonly List<IDisposable> _watches = [];

    private BlueZBus(DBusConnection connection, string owner) => (_connection, Owner) = (connection, owner);

    /// <summary>The unique name of the bluetoothd that answered; signals from any other sender are not listened to.</summary>
    public string Owner { get; }

    /// <summary>Connects to the bus and finds bluetoothd on it.</summary>
    /// <exception cref="BleUnavailableException">No bus, no bluetoothd on it, or no access to it.</exception>
    public static async Task<BlueZBus> ConnectAsync(string address, TimeSpan limit)
    {
        var connection = new DBusConnection(address);
        try
        {
            // The limit applies to this step and again to the question below, so the whole can
            // take up to twice the limit; TryOpen waits limit + limit for that reason.
            await connection.ConnectAsync().AsTask().WaitAsync(limit).ConfigureAwait(false);
            string owner = await connection
                .CallMethodAsync(AskOwner(connection), static (message, _) => message.GetBodyReader().ReadString())
                .WaitAsync(limit).ConfigureAwait(false);
            return new BlueZBus(connection, owner);
        }
        catch (Exception error)
        {
            // No BlueZBus exists yet to own the connection, so a failure must release it here.
            connection.Dispose();
            throw BleUnavailableException.From(error);
        }
    }

    /// <summary>Starts handing every signal of bluetoothd's to <paramref name="received"/>, on the connection's thread.</summary>
    /// <remarks>A second call changes nothing.</remarks>
    public async Task WatchAsync(Action<BusSignal> received)
    {
        if (_watches.Count > 0)
            return;

        // This rule names no member, so it lets through both InterfacesAdded and
        // InterfacesRemoved; ReadObjectManagerSignal tells them apart.
        _watches.Add(await _connection.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Sender = Owner, Interface = ObjectManager },
            static (message, _) => ReadObjectManagerSignal(message),
            notification => Forward(notification, received),
            emitOnCapturedContext: false, ObserverFlags.None).ConfigureAwait(false));
        _watches.Add(await _connection.AddMatchAsync(
            new MatchRule { Type = MessageType.Signal, Sender = Owner, Interface = PropertiesInterface, Member = "PropertiesChanged" },
            static (message, _) => ReadPropertiesChanged(message),
            notification => Forward(notification, received),
            emitOnCapturedContext: false, ObserverFlags.None).ConfigureAwait(false));
        // The bus daemon sends this one, since a bluetoothd that has died cannot announce it. Arg0
        // narrows it to the one name. Of the three rules just this one also asks to be told when
        // the connection closes or fails, so that a lost bus is reported once and not three times.
        _watches.Add(await _connection.AddMatchAsync(
            new MatchRule
            {
                Type = MessageType.Signal,
                Sender = BusDaemon,
                Interface = BusDaemon,
                Member = "NameOwnerChanged",
                Arg0 = Service,
            },
            static (message, _) => ReadOwnerChanged(message),
            notification => Forward(notification, received),
            emitOnCapturedContext: false, ObserverFlags.EmitOnConnectionClosed | ObserverFlags.EmitOnConnectionFailed)
            .ConfigureAwait(false));
    }

    public Task<Dictionary<string, BusObject>> GetManagedObjectsAsync()
    {
        using MessageWriter writer = Call("/", ObjectManager, "GetManagedObjects");
        // The reply nests three levels: object path, interface name, property name. The reader
        // moves through the body as it goes, so path and interfaces must be read in that order.
        return Limit(_connection.CallMethodAsync(writer.CreateMessage(), static (message, _) =>
        {
            Reader reader = message.GetBodyReader();
            var objects = new Dictionary<string, BusObject>(StringComparer.Ordinal);
            ArrayEnd end = reader.ReadArrayStart(DBusType.DictEntry);
            while (reader.HasNext(end))
            {
                // D-Bus aligns dictionary entries as it does structs, to 8 bytes, so the padding
                // has to be skipped before the key.
                reader.AlignStruct();
                string path = reader.ReadObjectPathAsString();
                objects[path] = ReadInterfaces(ref reader);
            }

            return objects;
        }));
    }

    /// <summary>Asks for low-energy devices only, each advertisement reported, so that a known device shows it is in range.</summary>
    public Task SetDiscoveryFilterAsync(string adapter)
    {
        using MessageWriter writer = Call(adapter, AdapterInterface, "SetDiscoveryFilter", "a{sv}");
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["Transport"] = "le", ["DuplicateData"] = true });
        return Limit(_connection.CallMethodAsync(writer.CreateMessage()));
    }

    public Task CallAsync(string path, string @interface, string member)
    {
        using MessageWriter writer = Call(path, @interface, member);
        return Limit(_connection.CallMethodAsync(writer.CreateMessage()));
    }

    /// <summary>A write with response: bluetoothd answers only once the unit has.</summary>
    public Task WriteValueAsync(string characteristic, byte[] data)
    {
        using MessageWriter writer = Call(characteristic, CharacteristicInterface, "WriteValue", "aya{sv}");
        writer.WriteArray(data);
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["type"] = "request" });
        return Limit(_connection.CallMethodAsync(writer.CreateMessage()));
    }

    public void Dispose()
    {
        foreach (IDisposable watch in _watches)
            watch.Dispose();
        _connection.Dispose();
    }

    /// <summary>
    /// Takes the connection as a parameter because it runs before there is a BlueZBus. When nobody
    /// owns the name the daemon replies with an error, which BleUnavailableException.From words as
    /// bluetoothd not running.
    /// </summary>
    private static MessageBuffer AskOwner(DBusConnection connection)
    {
        using MessageWriter writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(BusDaemon, BusDaemonPath, BusDaemon, "GetNameOwner", "s");
        writer.WriteString(Service);
        return writer.CreateMessage();
    }

    /// <summary>
    /// A null value, which ReadObjectManagerSignal gives for a member it does not know, is dropped.
    /// A closed or failed connection is passed on as an owner change to nobody, so the receiver
    /// handles a lost bus and a stopped bluetoothd in the same way.
    /// </summary>
    private static void Forward<T>(Notification<T> notification, Action<BusSignal> received)
        where T : BusSignal?
    {
        if (notification.HasValue && notification.Value is { } signal)
            received(signal);
        else if (notification.Type is NotificationType.ConnectionClosed or NotificationType.ConnectionFailed)
            received(new OwnerChanged(null));
    }

    /// <summary>
    /// Ends the waiting and not the call itself: after the limit the caller gets a
    /// TimeoutException, while bluetoothd may still carry the request out.
    /// </summary>
    private static Task Limit(Task call) => call.WaitAsync(CallLimit);

    private static Task<T> Limit<T>(Task<T> call) => call.WaitAsync(CallLimit);

    /// <summary>
    /// The caller owns the returned writer and must dispose it. The signature stays null for a call
    /// without arguments; otherwise it has to match what the caller writes next.
    /// </summary>
    private MessageWriter Call(string path, string @interface, string member, string? signature = null)
    {
        MessageWriter writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, path, @interface, member, signature);
        return writer;
    }

    private static BusSignal? ReadObjectManagerSignal(Message message)
    {
        Reader reader = message.GetBodyReader();
        // Arguments are evaluated from left to right, so the path is read before what follows it
        // in the body.
        return message.MemberAsString switch
        {
            "InterfacesAdded" => new InterfacesAdded(reader.ReadObjectPathAsString(), ReadInterfaces(ref reader)),
            "InterfacesRemoved" => new InterfacesRemoved(reader.ReadObjectPathAsString(), reader.ReadArrayOfString()),
            _ => null,
        };
    }

    /// <summary>
    /// The body holds the interface, the changed values and the invalidated names, in that order;
    /// the object's path comes from the message header instead.
    /// </summary>
    private static PropertiesChanged ReadPropertiesChanged(Message message)
    {
        Reader reader = message.GetBodyReader();
        string @interface = reader.ReadString();
        var changed = new Properties(reader.ReadDictionaryOfStringToVariantValue());
        return new PropertiesChanged(message.PathAsString ?? "/", @interface, changed, reader.ReadArrayOfString());
    }

    private static OwnerChanged ReadOwnerChanged(Message message)
    {
        Reader reader = message.GetBodyReader();
        // The body is three strings: the name, its old owner and its new one. The first two are
        // read just to reach the third, which is empty when nobody has taken the name: ":1.5" then
        // "" gives an OwnerChanged with null.
        _ = reader.ReadString();
        _ = reader.ReadString();
        string owner = reader.ReadString();
        return new OwnerChanged(owner.Length > 0 ? owner : null);
    }

    /// <summary>
    /// Takes the reader by reference, so that the caller goes on reading where this dictionary
    /// ended; a copy would leave the caller at its start.
    /// </summary>
    private static BusObject ReadInterfaces(ref Reader reader)
    {
        var interfaces = new BusObject();
        ArrayEnd end = reader.ReadArrayStart(DBusType.DictEntry);
        while (reader.HasNext(end))
        {
            reader.AlignStruct();
            string name = reader.ReadString();
            interfaces[name] = new Properties(reader.ReadDictionaryOfStringToVariantValue());
        }

        return interfaces;
    }
}
