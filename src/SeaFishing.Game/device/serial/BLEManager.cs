using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Serial;

namespace SeaFishing.Game.Device;

/// <summary>
/// The link to the older rod unit, which takes the digits 1 to 6 as commands over a serial port. It connects to the first
/// device it finds, and shares nothing with <see cref="BLETotal"/>. No scene of the game carries it.
/// </summary>
public sealed class BLEManager(ISerialPorts ports) : Behaviour
{
    private const int CommandCount = 6;

    private ISerialConnection? helper;
    private IReadOnlyList<string> devices = [];

    public static BLEManager? Instance => EngineLoop.Current.Registry.FindOrSearch(static () => EngineLoop.Current.World.FindFirst<BLEManager>());

    public FishControl? fishControl { get; init; }

    public bool isScanning { get; private set; }

    public bool isConnecting { get; private set; }

    /// <summary>A connection has been asked for, so there are no more scans.</summary>
    public bool isTest { get; private set; }

    /// <summary>Every line received.</summary>
    public string data { get; private set; } = "";

    /// <summary>Shown once a connection is being made.</summary>
    public required GameObject bluetoothBtn { get; init; }

    /// <summary>Shows and hides <see cref="buttons"/>.</summary>
    public required Button BluetoothBtn { get; init; }

    /// <summary>A group of six buttons, which send their numbers.</summary>
    public required GameObject buttons { get; init; }

    public void SendData(int data)
    {
        if (data is < 1 or > CommandCount)
            return;

        Log.Info($"블루투스{data}");
        Send(data);
    }

    public IEnumerator<Wait> Casting(float time) => Command([1], Wait.Seconds(time), then: 3);

    public IEnumerator<Wait> Reverse(float time) => Command([2, 2], Wait.Seconds(time), then: 3);

    public IEnumerator<Wait> ReciveData()
    {
        Begin([5]);
        while (fishControl.OrNull() is { isBlue: true })
            yield return Wait.NextFrame;
        Send(6);
    }

    protected override void OnFirstFrame()
    {
        BluetoothBtn.Clicked += () => buttons.SetActive(!buttons.ActiveSelf);
        foreach ((int index, GameObject button) in buttons.Children.Take(CommandCount).Index())
            button.Get<Button>().Clicked += () => Send(index + 1);

        try
        {
            helper = ports.Open(SerialMode.LowEnergy);
            helper.Connected += () => isConnecting = false;
            helper.ConnectionFailed += () => isConnecting = false;
            helper.ScanEnded += found => (devices, isScanning) = (found, false);
            helper.LineReceived += () => data += $"\n<{helper.ReadLine()}";
        }
        catch (IOException error)
        {
            Log.Error(error.Message);
        }
    }

    protected override void OnFrame()
    {
        if (isTest || helper is null)
            return;

        isScanning = helper.ScanNearbyDevices();
        if (!isScanning || devices.Count == 0)
            return;

        try
        {
            helper.DeviceName = devices[0];
            helper.Connect();
            isConnecting = isTest = true;
        }
        catch (InvalidOperationException)
        {
            isConnecting = false;
        }

        bluetoothBtn.SetActive(isConnecting);
    }

    protected override void OnDestroy() => helper?.Disconnect();

    private IEnumerator<Wait> Command(int[] first, Wait wait, int then)
    {
        Begin(first);
        yield return wait;
        Send(then);
    }

    private void Begin(int[] commands)
    {
        Log.Info("블루투스 시간");
        Array.ForEach(commands, Send);
    }

    private void Send(int command) => helper?.Send(Numbers.Text(command));
}
