/*
 * Opens a serial port by device name and shows its status and recent log lines in a label.
 * OnFirstFrame wires the buttons and the port's events; from then on OnFrame calls TryConnect
 * while there is no connection, and a connected port starts listening. Received lines go through
 * OnLine, which raises the door events. Log entries come in separately through Capture, which
 * rebuilds myLog for OnFrame to draw.
 */
using SeaFishing.Platform.Serial;

namespace SeaFishing.Game.Device;

/// <summary>A test bench for an HC-06 serial module, with the developer log on screen. No scene of the game carries it.</summary>
public sealed class BluetoothManagerTest(ISerialPorts ports) : Behaviour
{
    public const string deviceName = "HC-06";

    private const int LogLinesKept = 200;
    private const int LogOrder = 950;

    private readonly Queue<string> myLogQueue = new();
    private ISerialConnection? bluetoothHelper;
    private Action<LogEntry>? _logListener;
    private UiText? _logLabel;

    public event Action? onDoorOpen;

    public event Action? onDoorClose;

    public static BluetoothManager? Instance =>
        EngineLoop.Current.Registry.FindOrSearch(static () => EngineLoop.Current.World.FindFirst<BluetoothManager>());

    public required Button Btn_Connect { get; init; }

    public required Button Btn_2 { get; init; }

    public required Button Btn_3 { get; init; }

    public bool isConnect => bluetoothHelper is { IsConnected: true };

    public bool isDebugOn { get; set; } = true;

    public string received_message { get; private set; } = "";

    /// <summary>The last lines of the developer log, which has already blanked out tokens and e-mail addresses.</summary>
    public string myLog { get; private set; } = "";

    public void Click1() => bluetoothHelper?.Send("1");

    protected override void OnCreate()
    {
        // Kept in a field because OnDisable has to remove the very delegate that OnEnable added.
        _logListener = OnUpdateThread<LogEntry>(Capture);
        _logLabel = Canvas.Create("Serial log", LogOrder)
            .Rect("Text", new(10f, -100f), new(1080f, 1920f), Anchor.TopLeft)
            .Label("", 16f, new Rgba(0f, 0f, 1f), Anchor.TopLeft);
        (_logLabel.ReadsMarkup, _logLabel.Wraps) = (false, true);
    }

    protected override void OnEnable() => Loop.LogWritten += _logListener;

    protected override void OnDisable()
    {
        Loop.LogWritten -= _logListener;
        _logLabel!.Text = "";
    }

    protected override void OnFirstFrame()
    {
        Btn_Connect.Clicked += TryConnect;
        Btn_2.Clicked += () => bluetoothHelper?.Send("2");
        Btn_3.Clicked += () => bluetoothHelper?.Send("3");
        try
        {
            // The handlers below capture this non-null local. If Open throws an IOException, the
            // field stays null: the buttons then send nothing, TryConnect returns early and the
            // label stays blank.
            ISerialConnection port = bluetoothHelper = ports.Open(SerialMode.Classic, deviceName);
            port.ConnectionFailed += () => Log.Info("Connection Failed");
            port.LineReceived += () => OnLine(port.ReadLine());
            port.Connected += () =>
            {
                port.StartListening();
                Log.Info("Connected");
            };
        }
        catch (IOException error)
        {
            Log.Info(error.Message);
        }
    }

    protected override void OnFrame()
    {
        if (!isConnect)
            TryConnect();

        Btn_Connect.Interactable = !isConnect;
        _logLabel!.Text = isDebugOn && bluetoothHelper is not null ? $"{bluetoothHelper.Status}\n{myLog}" : "";
    }

    protected override void OnDestroy()
    {
        bluetoothHelper?.Disconnect();
        _logLabel!.GameObject.Parent!.Destroy();
    }

    private void TryConnect()
    {
        // The pattern fails for a missing port as well as an unpaired one, so Connect below needs
        // no null check.
        if (bluetoothHelper is not { IsPaired: true })
        {
            Log.Info("not DevicePaired");
            return;
        }

        Log.Info("try to connect");
        bluetoothHelper.Connect();
    }

    private void OnLine(string line)
    {
        received_message = line;
        Log.Info(line);
        // The two tests are independent: "on" raises onDoorClose, "off" raises onDoorOpen, and a
        // line holding both raises both, in that order.
        if (line.Contains("on", StringComparison.Ordinal))
            onDoorClose?.Invoke();
        if (line.Contains("off", StringComparison.Ordinal))
            onDoorOpen?.Invoke();
    }

    private void Capture(LogEntry entry)
    {
        // Entries are split so that the limit counts lines, not entries. An exception "A" with a
        // two-line trace takes four places, the blank separator included.
        string text = $"[{entry.Type}] : {entry.Message}" + (entry.Type == LogType.Exception ? $"\n\n{entry.StackTrace}" : "");
        foreach (string line in text.Split('\n'))
            myLogQueue.Enqueue($"{line}\n");
        // Drops the oldest lines first: 198 kept lines plus 4 new ones make 202, so two go.
        while (myLogQueue.Count > LogLinesKept)
            myLogQueue.Dequeue();
        myLog = string.Concat(myLogQueue);
    }
}
