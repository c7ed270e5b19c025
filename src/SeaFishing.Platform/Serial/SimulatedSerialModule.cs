/*
 * Plays a Bluetooth serial device in memory, so that code using ISerialPorts runs without
 * hardware. Scans, connection attempts and incoming text all go through one FrameTimer, so their
 * events come at the start of a later frame and never from inside the call that caused them. The
 * module holds one connection at most as its peer, and a connection counts as connected only while
 * it is that peer.
 */
namespace SeaFishing.Platform.Serial;

/// <summary>The serial ports of a machine with exactly one module in range.</summary>
public sealed class SimulatedSerialModule(EngineLoop loop) : ISerialPorts
{
    private const float ScanSeconds = 0.5f;
    private const float ConnectSeconds = 0.3f;

    private readonly FrameTimer _timer = new(loop);
    /// <summary>
    /// The connection that is up, or null. Putting another one here takes the earlier one down
    /// without a Disconnected event.
    /// </summary>
    private Connection? _peer;

    public string Name { get; init; } = "HC-06";

    /// <summary>
    /// Only reported, through a connection's own IsPaired; EndConnect does not ask, so an unpaired
    /// module still connects.
    /// </summary>
    public bool IsPaired { get; set; } = true;

    public bool AcceptsConnections { get; set; } = true;

    public bool IsConnected => _peer is not null;

    /// <summary>Everything that the module was sent, line ends included.</summary>
    public string Received { get; private set; } = "";

    public ISerialConnection Open(SerialMode mode, string? deviceName = null) => new Connection(this, mode) { DeviceName = deviceName };

    /// <summary>Sends text from the module. It need not be whole lines.</summary>
    public void Transmit(string text) => _timer.After(0f, () => _peer?.Take(text));

    /// <summary>Ends the connection from the module's side, as a flat battery does.</summary>
    public void DropConnection()
    {
        if (_peer is not { } peer)
            return;

        // IsConnected turns false at once, while Disconnected follows in a later frame. Text from
        // Transmit that is still waiting in the timer finds no peer and is lost.
        _peer = null;
        _timer.After(0f, peer.Lose);
    }

    private sealed class Connection(SimulatedSerialModule module, SerialMode mode) : ISerialConnection
    {
        private readonly Queue<string> _lines = new();
        private string _unfinishedLine = "";
        private bool _listening = mode == SerialMode.LowEnergy;
        private bool _scanning;
        private bool _connecting;

        public event Action? Connected;

        public event Action? ConnectionFailed;

        public event Action<IReadOnlyList<string>>? ScanEnded;

        public event Action? LineReceived;

        public event Action? Disconnected;

        public string? DeviceName { get; set; }

        public bool IsPaired => module.IsPaired && DeviceName == module.Name;

        public bool IsConnected => module._peer == this;

        public string Status => $"{DeviceName}: {(IsConnected ? "connected" : _connecting ? "connecting" : "not connected")}";

        public bool ScanNearbyDevices()
        {
            if (!_scanning)
                module._timer.After(ScanSeconds, EndScan);
            return _scanning = true;
        }

        public void Connect()
        {
            if (DeviceName is null)
                throw new InvalidOperationException("No device is named.");
            if (_connecting || IsConnected)
                return;

            _connecting = true;
            module._timer.After(ConnectSeconds, EndConnect);
        }

        public void StartListening() => _listening = true;

        public void Send(string text)
        {
            if (IsConnected)
                module.Received += text + "\n";
        }

        public string ReadLine() => _lines.TryDequeue(out string? line) ? line : "";

        public void Disconnect()
        {
            // EndConnect stays in the timer; when it finds the flag down it raises neither event.
            _connecting = false;
            if (IsConnected)
                module._peer = null;
        }

        public void Lose() => Disconnected?.Invoke();

        public void Take(string text)
        {
            if (!_listening)
                return;

            // Text may break anywhere, so the tail is carried over: "AB\nC" queues "AB" and keeps
            // "C", then "D\n" queues "CD" and keeps an empty tail.
            string[] pieces = (_unfinishedLine + text).Split('\n');
            _unfinishedLine = pieces[^1];
            foreach (string line in pieces[..^1])
            {
                _lines.Enqueue(line);
                LineReceived?.Invoke();
            }
        }

        private void EndScan()
        {
            _scanning = false;
            ScanEnded?.Invoke([module.Name]);
        }

        private void EndConnect()
        {
            if (!_connecting)
                return;

            _connecting = false;
            // The name is compared now, not when Connect was called, so one changed during the
            // wait decides the result.
            if (module.AcceptsConnections && DeviceName == module.Name)
                module._peer = this;
            (IsConnected ? Connected : ConnectionFailed)?.Invoke();
        }
    }
}
