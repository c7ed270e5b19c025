using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Ble;

namespace SeaFishing.Game.Device;

/// <summary>
/// The device link: it finds, connects and drives the rod's main unit and the reel unit. One link serves the whole run,
/// so everything registered with it can be gone; it then skips the step that needed it and carries on with the rest.
/// </summary>
public sealed partial class BLETotal(IBleCentral central) : Behaviour
{
    private const string _serviceUUID = "0001";
    private const string _writeCharacteristicUUID = "0002";
    private const string _readCharacteristicUUID = "0003";
    private const float ScanSeconds = 10f;

    // Status and reel packets are handled only while these are set: from a fishing scene's start until map select.
    public bool _isInGame_Main;
    public bool _isInGame_Reel;

    /// <summary>The age of the running scan.</summary>
    private float time;

    // Registered by the components of a fishing scene.
    public GameManager? gameMgr { get => field.OrNull(); set; }

    public InGameUIManager? inGameUIMgr { get => field.OrNull(); set; }

    public NeedleControl? needleControl { get => field.OrNull(); set; }

    public Reeling? reeling { get => field.OrNull(); set; }

    public FishControl? fishControl { get => field.OrNull(); set; }

    /// <summary>The Bluetooth panel of the current scene, if it has one.</summary>
    public BLEControl? bleControl { get => field.OrNull(); set; }

    public bool _scanning { get; private set; }

    public DeviceUnit Main { get; } = new();

    public DeviceUnit Reel { get; } = new();

    /// <summary>The main unit is connected; what a match's end reads.</summary>
    public bool _connectedMain => Main.IsConnected;

    public bool _connectedReel => Reel.IsConnected;

    public bool ConnectedMain => _connectedMain;

    public bool ConnectedReel => _connectedReel;

    public string? _connectedIDMain => Main.ConnectedId;

    public string? _connectedIDReel => Reel.ConnectedId;

    /// <summary>Widens a four-character id to the Nordic UART Service's full form.</summary>
    public static string FullUUID(string id) => $"6E40{id}-B5A3-F393-E0A9-E50E24DCCA9E";

    /// <summary>Compares two ids, each in its short or its full form and in either letter case.</summary>
    public static bool IsEqual(string a, string b) =>
        string.Equals(a.Length == 4 ? FullUUID(a) : a, b.Length == 4 ? FullUUID(b) : b, StringComparison.OrdinalIgnoreCase);

    public static string BytesToString(byte[] bytes) => Convert.ToHexString(bytes);

    public void Initialize0() => central.Initialize();

    /// <summary>Starts a scan, or stops the one that is running.</summary>
    public void OnScan()
    {
        _scanning = !_scanning;
        bleControl?.ShowScan(_scanning);
        if (_scanning)
        {
            central.Scan((address, name) => AddPeripheral(name, address));
        }
        else
        {
            time = 0f;
            central.StopScan();
        }
    }

    /// <summary>Sorts a scan result into the panel's lists by its name.</summary>
    public void AddPeripheral(string? name, string address)
    {
        if (name is null)
            return;

        if (name.Contains("QV_Main", StringComparison.Ordinal))
        {
            Log.Info($"메인 기기 주소와 이름  {address} , {name}");
            bleControl?.ActiveMainBtn(name, address);
        }
        else if (name.Contains("Fishing", StringComparison.Ordinal) && !name.Contains("QVFishing", StringComparison.Ordinal))
        {
            Log.Info($"릴 주소와 이름  {address} , {name}");
            bleControl?.ActiveReelBtn(name, address);
        }
    }

    protected override void OnCreate() => GameObject.Tag = Tags.Bluetooth;

    protected override void OnFrame()
    {
        if (_scanning && (time += Clock.FrameTime) > ScanSeconds)
            OnScan();

        WatchRequest(Main);
        WatchRequest(Reel);
        SubscribeWhenDue(Main, OnStatusPacket);
        SubscribeWhenDue(Reel, OnReelPacket);
        WatchHandle();
    }
}
