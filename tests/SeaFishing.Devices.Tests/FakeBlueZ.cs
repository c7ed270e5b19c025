/*
 * Plays the bluetoothd side of the bus, so that the real central can be tested without hardware.
 * FakeBlueZ keeps a tree of objects and answers method calls from it, while Add, Change and
 * Disconnect alter the tree and send the matching signals. Discovery adds the two units,
 * connecting adds their services and characteristics, and disconnecting removes those again. Calls
 * from the bus and from the test meet at one lock, and each FakeUnit records what was asked of it.
 */
using Tmds.DBus.Protocol;

namespace SeaFishing.Devices.Tests;

/// <summary>One unit in range of the fake: a Nordic UART peripheral with the real ids.</summary>
internal sealed class FakeUnit(string name, string address)
{
    public const string Service = "6e400001-b5a3-f393-e0a9-e50e24dcca9e";
    public const string WriteId = "6e400002-b5a3-f393-e0a9-e50e24dcca9e";
    public const string NotifyId = "6e400003-b5a3-f393-e0a9-e50e24dcca9e";

    public string Name { get; } = name;

    public string Address { get; } = address;

    /// <summary>
    /// D-Bus paths allow no colons, so C0:FF:EE:00:00:01 becomes
    /// /org/bluez/hci0/dev_C0_FF_EE_00_00_01. The unit's service and characteristic paths extend
    /// this one, and Handle and Disconnect rely on that prefix.
    /// </summary>
    public string Path => $"{FakeBlueZ.AdapterPath}/dev_{Address.Replace(':', '_')}";

    public string ServicePath => $"{Path}/service0010";

    public string WritePath => $"{ServicePath}/char0011";

    public string NotifyPath => $"{ServicePath}/char0013";

    public bool IsConnected { get; set; }

    /// <summary>
    /// Connect calls that were answered; one held back by AnswersConnect is not counted.
    /// </summary>
    public int Connects { get; set; }

    /// <summary>
    /// Disconnect calls made by the central; a Drop from the unit's side does not count.
    /// </summary>
    public int Disconnects { get; set; }

    public int StartNotifies { get; set; }

    /// <summary>Every write, with the type that the central asked for.</summary>
    public List<(byte[] Data, string Type)> Writes { get; } = [];
}

/// <summary>
/// bluetoothd as far as the game uses it: one adapter, two units, their services and characteristics,
/// discovery, connection, notifications and writes, with switches for the failures a real one has.
/// </summary>
internal sealed class FakeBlueZ : IPathMethodHandler, IDisposable
{
    public const string AdapterPath = "/org/bluez/hci0";

    private const string Properties = "org.freedesktop.DBus.Properties";
    private const string ObjectManager = "org.freedesktop.DBus.ObjectManager";
    private const string Device = "org.bluez.Device1";

    /// <summary>
    /// Held while a bus call is handled and during Notify and Drop, which a test calls from its own
    /// thread, so that the tree and the signals about it change together.
    /// </summary>
    private readonly object _gate = new();
    private readonly DBusConnection _connection;
    /// <summary>
    /// Object path to interface to properties. Ordinal order puts a parent before its children,
    /// both in the GetManagedObjects reply and in the removals on disconnect.
    /// </summary>
    private readonly SortedDictionary<string, Dictionary<string, Dictionary<string, VariantValue>>> _objects = new(StringComparer.Ordinal);
    /// <summary>
    /// Connect calls left hanging, kept so that Dispose can release them.
    /// </summary>
    private readonly List<MethodContext> _unanswered = [];

    private FakeBlueZ(DBusConnection connection) => _connection = connection;

    public FakeUnit Main { get; } = new("QV_Main 7", "C0:FF:EE:00:00:01");

    public FakeUnit Reel { get; } = new("Fishing Reel 7", "C0:FF:EE:00:00:02");

    /// <summary>
    /// Counts StartDiscovery calls and also feeds the signal strength that Discover reports.
    /// </summary>
    public int Discoveries { get; private set; }

    public bool DeniesAccess { get; set; }

    public bool RefusesWrites { get; set; }

    /// <summary>When false a connection request is never answered, as with a unit out of reach.</summary>
    public bool AnswersConnect { get; set; } = true;

    public string Path => "/";

    /// <summary>
    /// With the root path above, this lets one handler receive the calls for the adapter, devices
    /// and characteristics alike.
    /// </summary>
    public bool HandlesChildPaths => true;

    public static async Task<FakeBlueZ> StartAsync(string busAddress, bool adapter = true, bool powered = true)
    {
        var connection = new DBusConnection(busAddress);
        await connection.ConnectAsync().ConfigureAwait(false);
        var fake = new FakeBlueZ(connection);
        // Without an adapter the name is still owned, but GetManagedObjects returns an empty
        // dictionary.
        if (adapter)
        {
            fake._objects[AdapterPath] = new()
            {
                ["org.bluez.Adapter1"] = new() { ["Address"] = "00:1A:7D:DA:71:13", ["Powered"] = powered, ["Discovering"] = false },
            };
        }

        // The tree and the handler must be in place before the name is taken, because a client
        // that sees org.bluez appear may call at once.
        connection.AddMethodHandler(fake);
        await connection.RequestNameAsync("org.bluez").ConfigureAwait(false);
        return fake;
    }

    /// <summary>Sends bytes as one notification, if the unit is connected.</summary>
    public void Notify(FakeUnit unit, byte[] data)
    {
        lock (_gate)
        {
            // BlueZ delivers a notification as a change of the characteristic's Value. Nothing is
            // sent for a disconnected unit, whose characteristics are gone from the tree.
            if (unit.IsConnected)
                Change(unit.NotifyPath, "org.bluez.GattCharacteristic1", new() { ["Value"] = VariantValue.Array(data) });
        }
    }

    /// <summary>Ends a connection from the unit's side.</summary>
    public void Drop(FakeUnit unit)
    {
        lock (_gate)
            Disconnect(unit);
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        lock (_gate)
            Handle(context);
        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        foreach (MethodContext unanswered in _unanswered)
            unanswered.Dispose();
        _connection.Dispose();
    }

    private void Handle(MethodContext context)
    {
        Message request = context.Request;
        // Matches the device path or anything below it; calls to the adapter or the root leave
        // this null. The two addresses differ in their last digit, so neither path is a prefix of
        // the other.
        FakeUnit? unit = new[] { Main, Reel }
            .FirstOrDefault(each => request.PathAsString?.StartsWith(each.Path, StringComparison.Ordinal) == true);
        switch ((request.InterfaceAsString, request.MemberAsString))
        {
            case (ObjectManager, "GetManagedObjects") when DeniesAccess:
                context.ReplyError("org.freedesktop.DBus.Error.AccessDenied", "Rejected send message");
                break;
            case (ObjectManager, "GetManagedObjects"):
                ReplyObjects(context);
                break;
            case ("org.bluez.Adapter1", "SetDiscoveryFilter" or "StopDiscovery"):
                Reply(context);
                break;
            case ("org.bluez.Adapter1", "StartDiscovery"):
                Discoveries++;
                // The reply goes out before the devices are announced, so the central has to learn
                // of them from the signals.
                Reply(context);
                Array.ForEach([Main, Reel], Discover);
                break;
            case (Device, "Connect") when unit is not null && !AnswersConnect:
                // Keeps the call open after the handler returns, so the central goes on waiting
                // and must apply its own time-out.
                context.DisposesAsynchronously = true;
                _unanswered.Add(context);
                break;
            case (Device, "Connect") when unit is not null:
                unit.Connects++;
                // Connected and the new objects are signalled first, then the reply is sent, and
                // ServicesResolved comes last. A central that took the reply alone as the end of
                // the connection would be too early.
                Connect(unit);
                Reply(context);
                Change(unit.Path, Device, new() { ["ServicesResolved"] = true });
                break;
            case (Device, "Disconnect") when unit is not null:
                unit.Disconnects++;
                Disconnect(unit);
                Reply(context);
                break;
            // Only the notify characteristic accepts this; the same call on another path falls
            // through to the unknown-method error, as does WriteValue away from the write
            // characteristic.
            case ("org.bluez.GattCharacteristic1", "StartNotify") when unit is not null && request.PathAsString == unit.NotifyPath:
                unit.StartNotifies++;
                Change(unit.NotifyPath, "org.bluez.GattCharacteristic1", new() { ["Notifying"] = true });
                Reply(context);
                break;
            case ("org.bluez.GattCharacteristic1", "WriteValue") when unit is not null && request.PathAsString == unit.WritePath:
                Reader reader = request.GetBodyReader();
                // The body holds the bytes and then the options, and must be read in that order.
                byte[] data = reader.ReadArrayOfByte();
                Dictionary<string, VariantValue> options = reader.ReadDictionaryOfStringToVariantValue();
                unit.Writes.Add((data, options.TryGetValue("type", out VariantValue type) ? type.GetString() : "none"));
                // The write is already recorded, so a test can count the attempts that were
                // refused.
                if (RefusesWrites)
                    context.ReplyError("org.bluez.Error.Failed", "Operation failed with ATT error: 0x0e");
                else
                    Reply(context);
                break;
            default:
                context.ReplyUnknownMethodError();
                break;
        }
    }

    /// <summary>A device seen for the first time is added; one known already shows a new signal strength.</summary>
    private void Discover(FakeUnit unit)
    {
        // A device stays in the tree after a disconnect, so a later discovery takes the other
        // branch.
        if (!_objects.ContainsKey(unit.Path))
        {
            Add(unit.Path, Device, new()
            {
                ["Address"] = unit.Address,
                ["Name"] = unit.Name,
                ["Alias"] = unit.Name,
                ["Adapter"] = VariantValue.ObjectPath(AdapterPath),
                ["Connected"] = false,
                ["ServicesResolved"] = false,
                ["RSSI"] = VariantValue.Int16(-60),
            });
        }
        else
        {
            // Discoveries has already been raised for this call: the second discovery reports -52,
            // the third -53, so the value differs from the one before.
            Change(unit.Path, Device, new() { ["RSSI"] = VariantValue.Int16((short)(-50 - Discoveries)) });
        }
    }

    private void Connect(FakeUnit unit)
    {
        unit.IsConnected = true;
        Change(unit.Path, Device, new() { ["Connected"] = true });
        // Another service with a read-only characteristic comes before the UART one, so a central
        // that took the first it found, and not the one with the right id, would fail.
        Add($"{unit.Path}/service0001", "org.bluez.GattService1", new()
        {
            ["UUID"] = "00001800-0000-1000-8000-00805f9b34fb",
            ["Device"] = VariantValue.ObjectPath(unit.Path),
            ["Primary"] = true,
        });
        Add($"{unit.Path}/service0001/char0002", "org.bluez.GattCharacteristic1", Characteristic(
            "00002a00-0000-1000-8000-00805f9b34fb", $"{unit.Path}/service0001", "read"));
        Add(unit.ServicePath, "org.bluez.GattService1", new()
        {
            ["UUID"] = FakeUnit.Service,
            ["Device"] = VariantValue.ObjectPath(unit.Path),
            ["Primary"] = true,
        });
        Add(unit.WritePath, "org.bluez.GattCharacteristic1",
            Characteristic(FakeUnit.WriteId, unit.ServicePath, "write", "write-without-response"));
        Add(unit.NotifyPath, "org.bluez.GattCharacteristic1", Characteristic(FakeUnit.NotifyId, unit.ServicePath, "notify"));
    }

    private void Disconnect(FakeUnit unit)
    {
        // A repeated disconnect, such as a Disconnect call after a Drop, sends no further signals.
        if (!unit.IsConnected)
            return;

        unit.IsConnected = false;
        Change(unit.Path, Device, new() { ["Connected"] = false, ["ServicesResolved"] = false });
        // The slash spares the device object itself. The keys are copied first because the loop
        // removes entries from the dictionary.
        foreach (string path in _objects.Keys.Where(path => path.StartsWith(unit.Path + "/", StringComparison.Ordinal)).ToArray())
        {
            // Read before the removal, since the signal has to name the interfaces that went away.
            string[] interfaces = [.. _objects[path].Keys];
            _objects.Remove(path);
            using MessageWriter writer = _connection.GetMessageWriter();
            writer.WriteSignalHeader(null, "/", ObjectManager, "InterfacesRemoved", "oas");
            writer.WriteObjectPath(path);
            writer.WriteArray(interfaces);
            _connection.TrySendMessage(writer.CreateMessage());
        }
    }

    private static Dictionary<string, VariantValue> Characteristic(string id, string service, params string[] flags) => new()
    {
        ["UUID"] = id,
        ["Service"] = VariantValue.ObjectPath(service),
        ["Flags"] = VariantValue.Array(flags),
        ["Notifying"] = false,
        ["Value"] = VariantValue.Array(Array.Empty<byte>()),
    };

    private void Add(string path, string @interface, Dictionary<string, VariantValue> properties)
    {
        // Replaces whatever was at the path. The dictionary is stored as given, and Change later
        // writes into it.
        _objects[path] = new() { [@interface] = properties };
        using MessageWriter writer = _connection.GetMessageWriter();
        // The signature is a path, then interfaces mapped to their properties; here the outer
        // dictionary has a single entry.
        writer.WriteSignalHeader(null, "/", ObjectManager, "InterfacesAdded", "oa{sa{sv}}");
        writer.WriteObjectPath(path);
        ArrayStart interfaces = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString(@interface);
        writer.WriteDictionary(properties);
        writer.WriteDictionaryEnd(interfaces);
        _connection.TrySendMessage(writer.CreateMessage());
    }

    private void Change(string path, string @interface, Dictionary<string, VariantValue> changed)
    {
        // The stored copy is updated so that a later GetManagedObjects agrees with the signals.
        // For a path that is not in the tree only the signal is sent.
        if (_objects.TryGetValue(path, out var item) && item.TryGetValue(@interface, out var properties))
        {
            foreach ((string name, VariantValue value) in changed)
                properties[name] = value;
        }

        using MessageWriter writer = _connection.GetMessageWriter();
        // Sent from the object's own path, unlike the added and removed signals, which come from
        // the root.
        writer.WriteSignalHeader(null, path, Properties, "PropertiesChanged", "sa{sv}as");
        writer.WriteString(@interface);
        writer.WriteDictionary(changed);
        // The signature ends with the names of invalidated properties; there are none, but the
        // array must still be written.
        writer.WriteArray(Array.Empty<string>());
        _connection.TrySendMessage(writer.CreateMessage());
    }

    private static void Reply(MethodContext context)
    {
        using MessageWriter writer = context.CreateReplyWriter(null);
        context.Reply(writer.CreateMessage());
    }

    private void ReplyObjects(MethodContext context)
    {
        using MessageWriter writer = context.CreateReplyWriter("a{oa{sa{sv}}}");
        // Three nested levels, paths, interfaces and properties; each start needs its matching
        // end, innermost first.
        ArrayStart objects = writer.WriteDictionaryStart();
        foreach ((string path, var interfaces) in _objects)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteObjectPath(path);
            ArrayStart names = writer.WriteDictionaryStart();
            foreach ((string name, var properties) in interfaces)
            {
                writer.WriteDictionaryEntryStart();
                writer.WriteString(name);
                writer.WriteDictionary(properties);
            }

            writer.WriteDictionaryEnd(names);
        }

        writer.WriteDictionaryEnd(objects);
        context.Reply(writer.CreateMessage());
    }
}
