/*
 * Applies bluetoothd's signals to the mirror in _objects and turns them into callbacks for scans
 * and links. OnSignal is the entry, run from the hand-off queue; it updates the mirror first where
 * a signal brings new values, then reports a device, delivers data or drops a link. WhenResolved
 * has two callers, the Connect answer and the property signal, and leads to ReportServices once
 * both conditions hold. Signals name objects by path while _links is keyed by address, hence
 * FindLink.
 */
namespace SeaFishing.Platform.Ble.BlueZ;

// What bluetoothd tells without being asked: devices seen, connections lost, services resolved, notifications.
public sealed partial class BlueZCentral
{
    /// <summary>
    /// A change in one of these is taken to mean that the device is in range, and leads to a report
    /// to the running scan.
    /// </summary>
    private static readonly string[] SignsOfLife = ["RSSI", "Name", "Alias", "ManufacturerData", "ServiceData", "TxPower"];

    private void OnSignal(BlueZBus bus, BusSignal signal)
    {
        // Signals wait in a queue, so one may arrive after its connection has been dropped or
        // replaced, or before Adopt has taken it up.
        if (_bus != bus)
            return;

        switch (signal)
        {
            case InterfacesAdded added:
                BusObject item = _objects.TryGetValue(added.Path, out BusObject? known) ? known : _objects[added.Path] = [];
                foreach ((string name, Properties properties) in added.Interfaces)
                    item[name] = properties;
                if (added.Interfaces.ContainsKey(BlueZBus.DeviceInterface))
                    Report(added.Path);
                break;

            case InterfacesRemoved removed:
                if (removed.Interfaces.Contains(BlueZBus.DeviceInterface))
                    Lose(removed.Path);
                // Just the named interfaces go. An object left with none stays in the mirror,
                // where lookups by interface pass over it.
                if (_objects.TryGetValue(removed.Path, out BusObject? gone))
                    Array.ForEach(removed.Interfaces, name => gone.Remove(name));
                break;

            case PropertiesChanged changed:
                OnPropertiesChanged(changed);
                break;

            // A new owner is treated like none, because the match rules are bound to the old
            // unique name. The fields are cleared before Lose runs, so a Disconnected callback
            // that calls back in finds no bus.
            case OwnerChanged:
                Log.Warning("Bluetooth: bluetoothd has stopped; every unit is disconnected.");
                _adapter = null;
                _bus = null;
                _scan = null;
                bus.Dispose();
                // Copied to an array because Lose removes from _links during the loop.
                foreach (string path in _links.Values.Select(link => link.Path).ToArray())
                    Lose(path);
                // Drops the links still being made, which Lose leaves alone; their Disconnected is
                // not raised.
                _links.Clear();
                break;
        }
    }

    private void OnPropertiesChanged(PropertiesChanged changed)
    {
        if (!_objects.TryGetValue(changed.Path, out BusObject? item))
            item = _objects[changed.Path] = [];
        if (!item.TryGetValue(changed.Interface, out Properties? properties))
            properties = item[changed.Interface] = [];
        foreach ((string name, Tmds.DBus.Protocol.VariantValue value) in changed.Changed)
            properties[name] = value;
        Array.ForEach(changed.Invalidated, name => properties.Remove(name));

        // Looks in the change and not in the merged properties, or a change to some other property
        // would deliver the last value again.
        if (changed.Interface == BlueZBus.CharacteristicInterface && changed.Changed.Bytes("Value") is { } data)
        {
            Deliver(changed.Path, data);
        }
        else if (changed.Interface == BlueZBus.DeviceInterface)
        {
            // Connected must be part of this change: a device whose signal strength alone changed
            // is not lost for being unconnected.
            if (changed.Changed.ContainsKey("Connected") && !properties.Bool("Connected"))
                Lose(changed.Path);
            else if (properties.Bool("ServicesResolved") && FindLink(changed.Path) is { } link)
                WhenResolved(link);

            if (SignsOfLife.Any(changed.Changed.ContainsKey))
                Report(changed.Path);
        }
    }

    /// <summary>Tells the running scan of a device, once.</summary>
    private void Report(string path)
    {
        if (_scan is { } scan && _objects.GetValueOrDefault(path)?.GetValueOrDefault(BlueZBus.DeviceInterface) is { } device
            && device.String("Address") is { } address && (device.Path("Adapter") ?? _adapter) == _adapter)
        {
            scan.Report(address, device.String("Name") ?? device.String("Alias"));
        }
    }

    /// <summary>Once bluetoothd has resolved the services, reports them from a fresh look at its objects.</summary>
    private void WhenResolved(Link link)
    {
        // The Connect answer and the ServicesResolved signal can come in either order; the earlier
        // one stops here and the later one passes.
        if (!link.IsConnected || link.HasReported || _bus is not { } bus
            || _objects.GetValueOrDefault(link.Path)?.GetValueOrDefault(BlueZBus.DeviceInterface) is not { } device
            || !device.Bool("ServicesResolved"))
        {
            return;
        }

        // Set before the call, so that a further signal during the wait does not start a second
        // report.
        link.HasReported = true;
        Dictionary<string, BusObject>? fresh = null;
        Await(
            async () => fresh = await bus.GetManagedObjectsAsync().ConfigureAwait(false),
            () => Report(fresh),
            _ => Report(null));

        void Report(Dictionary<string, BusObject>? objects)
        {
            // During the wait the bus may have gone, or the link may have been dropped or replaced
            // by a new connection to the same address.
            if (_bus != bus || _links.GetValueOrDefault(link.Address) != link)
                return;
            if (objects is not null)
                Mirror(objects);
            ReportServices(link);
        }
    }

    private void ReportServices(Link link)
    {
        // Sorted by path for a repeatable order, each service being followed by its own
        // characteristics.
        foreach ((string servicePath, BusObject item) in _objects.OrderBy(each => each.Key, StringComparer.Ordinal))
        {
            if (item.GetValueOrDefault(BlueZBus.GattServiceInterface) is not { } service || service.Path("Device") != link.Path
                || service.String("UUID") is not { } serviceId)
            {
                continue;
            }

            link.Callbacks.ServiceFound?.Invoke(link.Address, serviceId);
            foreach ((_, BusObject candidate) in _objects.OrderBy(each => each.Key, StringComparer.Ordinal))
            {
                if (candidate.GetValueOrDefault(BlueZBus.CharacteristicInterface) is { } characteristic
                    && characteristic.Path("Service") == servicePath && characteristic.String("UUID") is { } id)
                {
                    link.Callbacks.CharacteristicFound?.Invoke(link.Address, serviceId, id);
                }
            }
        }
    }

    private void Deliver(string characteristic, byte[] value)
    {
        foreach (Link link in _links.Values)
        {
            if (link.Subscribers.TryGetValue(characteristic, out (string Id, BleDataHandler Received) subscriber))
            {
                _watchdog.Heard(link.Address, _clock.RealTime);
                // Passes the id that the subscriber asked for, which can differ from the
                // characteristic's own when FindCharacteristic chose it by ability. Returning at
                // once lets the handler change _links without upsetting the loop.
                subscriber.Received(link.Address, subscriber.Id, value);
                return;
            }
        }
    }

    /// <summary>A connection that bluetoothd reports gone. One that is still being made is left to its own call's answer.</summary>
    private void Lose(string path)
    {
        if (FindLink(path) is not { IsConnected: true } link)
            return;

        // Removed before the callback, so a second report of the same loss finds no link and
        // Disconnected is not raised twice.
        _links.Remove(link.Address);
        _watchdog.Forget(link.Address);
        link.Callbacks.Disconnected?.Invoke(link.Address);
    }

    private Link? FindLink(string path)
    {
        foreach (Link link in _links.Values)
        {
            if (link.Path == path)
                return link;
        }

        return null;
    }
}
