using SeaFishing.Platform.Ble;

namespace SeaFishing.Game.Device;

// A unit goes from requested to connected to subscribed, and back when either side disconnects. Nothing reconnects by itself.
// The connected and disconnected looks are found by the unit's address, since a scan or a scene change can refill the slots
// while a unit stays connected; a pending request shows only on the slot that was pressed.
public sealed partial class BLETotal
{
    private const float ConnectSeconds = 7f;

    /// <summary>The age of the pending request. Both units count on it, so two requests at once time out twice as fast.</summary>
    private float time1;

    /// <summary>Connects the remembered main unit from slot <paramref name="index"/>, or disconnects the connected one.</summary>
    public void OnConnectMain(int index)
    {
        if (!ConnectedMain)
        {
            Connect(Main, index);
            return;
        }

        disconnectMain(address =>
        {
            OnDisconnected(Main, address);
            if (_scanning)
                time = 0f;
            else
                OnScan();
        });
    }

    /// <summary>
    /// Connects the remembered reel unit from slot <paramref name="index"/>, or disconnects the connected one if that slot
    /// shows the connected icon: a second listing of the connected reel, which a new scan adds, does nothing.
    /// </summary>
    public void OnConnectReel(int index)
    {
        if (!ConnectedReel)
        {
            Connect(Reel, index);
        }
        else if (bleControl?.bluetoothReel[index].Look.Sprite == SlotLook.Connected.Sprite)
        {
            disconnectReel(address =>
            {
                OnDisconnected(Reel, address);
                _scanning = false;
                OnScan();
            });
        }
    }

    public void disconnectMain(Action<string> action) => Disconnect(Main, action);

    public void disconnectReel(Action<string> action) => Disconnect(Reel, action);

    /// <summary>Shows each remembered unit in the first slot of its list.</summary>
    public void IsConnecting()
    {
        bleControl?.bluetoothMain.ShowRemembered(Main);
        bleControl?.bluetoothReel.ShowRemembered(Reel);
    }

    /// <summary>Connects to the remembered main unit only to hear of its disconnection.</summary>
    public void OffConnectMain()
    {
        if (Main.Address is { } address)
            central.Connect(address, new BleConnectionCallbacks { Disconnected = from => OnDisconnected(Main, from) });
    }

    private SlotList? SlotsOf(DeviceUnit unit) => unit == Main ? bleControl?.bluetoothMain : bleControl?.bluetoothReel;

    private void Connect(DeviceUnit unit, int index)
    {
        if (unit.Address is not { } address)
            return;

        (unit.IsRequested, unit.ReadFound, unit.WriteFound, time1) = (true, false, false, 0f);
        SlotsOf(unit)?.SetInteractable(false);
        StartRoutine(ConnectingAnim(unit, index));
        central.Connect(address, new BleConnectionCallbacks
        {
            CharacteristicFound = (from, service, characteristic) => OnCharacteristicFound(unit, from, service, characteristic),
            Disconnected = from => OnDisconnected(unit, from),
        });
    }

    private void Disconnect(DeviceUnit unit, Action<string> done)
    {
        if ((unit.ConnectedId ?? unit.Address) is { } address)
            central.Disconnect(address, done);
    }

    private void OnCharacteristicFound(DeviceUnit unit, string address, string service, string characteristic)
    {
        if (!IsEqual(service, _serviceUUID))
            return;

        unit.ConnectedId = address;
        unit.ReadFound |= IsEqual(characteristic, _readCharacteristicUUID);
        unit.WriteFound |= IsEqual(characteristic, _writeCharacteristicUUID);
        SlotsOf(unit)?.ShowLook(address, SlotLook.Connected);
        if (unit == Reel)
        {
            Log.Error($"OnConnectReel의 else문 : {service}");
            bleControl?.bluetoothReel.SetInteractable(true);
        }
    }

    private void OnDisconnected(DeviceUnit unit, string address)
    {
        if (address != (unit.ConnectedId ?? unit.Address))
            return;

        unit.Forget();
        SlotsOf(unit)?.ShowLook(address, SlotLook.Disconnected);
        if (unit == Reel)
        {
            ReleaseHandle();
            _reelFramer.Reset();
        }
    }

    /// <summary>The radio's own attempt is not cancelled: a unit that answers after the time-out still counts as connected.</summary>
    private void WatchRequest(DeviceUnit unit)
    {
        if (!unit.IsPending || (time1 += Clock.FrameTime) <= ConnectSeconds)
            return;

        bleControl?.bluetoothMain.SetInteractable(true);
        bleControl?.bluetoothReel.SetInteractable(true);
        SlotsOf(unit)?.ClearIcons();
        unit.IsRequested = false;
    }

    private void SubscribeWhenDue(DeviceUnit unit, BleDataHandler handler)
    {
        if (unit.CountDownToSubscription(Clock.FrameTime) && unit.ConnectedId is { } address)
            central.Subscribe(address, FullUUID(_serviceUUID), FullUUID(_readCharacteristicUUID), handler);
    }

    /// <summary>Spins the pressed slot's icon, and lets it glow from blue to white and back, while the request is pending.</summary>
    private IEnumerator<Wait> ConnectingAnim(DeviceUnit unit, int index)
    {
        float phase = 0f;
        bool rising = true;
        while (unit.IsPending)
        {
            if (rising ? phase < 0.9f : phase > 0.1f)
                phase += rising ? 0.01f : -0.01f;
            else
                rising = !rising;

            SlotsOf(unit)?[index].Turn(SlotLook.Connecting with { Tint = new Rgba(phase, phase, 1f) }, by: -15f);
            yield return Wait.NextFrame;
        }

        SlotsOf(unit)?[index].Icon.LocalRotation = Quaternion.Identity;
    }
}
