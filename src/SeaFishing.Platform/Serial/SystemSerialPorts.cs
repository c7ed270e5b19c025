/*
 * Connects to real serial devices while keeping slow port work off the update thread. Listing for
 * a scan and opening a port run as tasks, and an open port has its own thread that cuts incoming
 * bytes into lines; they report back by posting to the loop's HandOffQueue. Connection state
 * changes only in posted calls and in the methods the game calls, so there are no locks and both
 * must run on the update thread. A call posted by the reading thread may arrive late, so it
 * compares its port with _port before acting.
 */
using System.IO.Ports;
using System.Text;

namespace SeaFishing.Platform.Serial;

/// <summary>
/// The machine's own serial ports: USB serial adapters, USB modems and Bluetooth serial links bound with rfcomm.
/// A device is named by its port, as "/dev/rfcomm0" or "rfcomm0"; only the ports listed are ever opened.
/// </summary>
public sealed class SystemSerialPorts(EngineLoop loop, Func<IReadOnlyList<string>>? ports = null) : ISerialPorts
{
    /// <summary>The rate of the classic serial modules that the older rod units carry.</summary>
    public const int BaudRate = 9600;

    private static readonly string[] Patterns = ["ttyUSB*", "ttyACM*", "rfcomm*"];

    private readonly Func<IReadOnlyList<string>> _ports = ports ?? List;

    /// <summary>The ports that are there now, in name order.</summary>
    public static IReadOnlyList<string> List()
    {
        if (!OperatingSystem.IsLinux())
            return SerialPort.GetPortNames();

        try
        {
            // The spread walks the folder here, inside the try, so an error during enumeration
            // also gives an empty list.
            return [.. Patterns.SelectMany(pattern => Directory.EnumerateFiles("/dev", pattern)).Order(StringComparer.Ordinal)];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    public ISerialConnection Open(SerialMode mode, string? deviceName = null) =>
        new Connection(loop.HandOff, _ports, mode) { DeviceName = deviceName };

    private sealed class Connection(HandOffQueue handOff, Func<IReadOnlyList<string>> ports, SerialMode mode) : ISerialConnection
    {
        private readonly Queue<string> _lines = new();
        private bool _listening = mode == SerialMode.LowEnergy;
        private bool _scanning;
        private bool _connecting;
        private SerialPort? _port;

        public event Action? Connected;

        public event Action? ConnectionFailed;

        public event Action<IReadOnlyList<string>>? ScanEnded;

        public event Action? LineReceived;

        public event Action? Disconnected;

        public string? DeviceName { get; set; }

        public bool IsPaired => Find(DeviceName) is not null;

        public bool IsConnected => _port is not null;

        public string Status => $"{DeviceName}: {(IsConnected ? "connected" : _connecting ? "connecting" : "not connected")}";

        public bool ScanNearbyDevices()
        {
            if (_scanning)
                return true;

            _scanning = true;
            // The continuation runs off the update thread, so it only posts. A listing that throws
            // ends the scan with no devices instead of leaving _scanning set.
            Task.Run(ports).ContinueWith(
                listing => handOff.Post(() =>
                {
                    _scanning = false;
                    ScanEnded?.Invoke(listing.IsCompletedSuccessfully ? listing.Result : []);
                }),
                TaskScheduler.Default);
            return true;
        }

        public void Connect()
        {
            if (DeviceName is null)
                throw new InvalidOperationException("No device is named.");
            if (_connecting || IsConnected)
                return;

            _connecting = true;
            string name = DeviceName;
            Task.Run(() => OpenPort(name)).ContinueWith(
                opening => handOff.Post(() =>
                {
                    // Disconnect lowers _connecting but does not stop the opening; a port that
                    // opens anyway is disposed below, without an event.
                    bool wanted = _connecting;
                    _connecting = false;
                    if (!opening.IsCompletedSuccessfully || opening.Result is not { } port)
                    {
                        // A failed opening is either an exception, which the task wraps so that
                        // the cause is the inner one, or a null result for a name that is not
                        // listed.
                        Log.Info($"Serial: {name} did not open: {opening.Exception?.InnerException?.Message ?? "there is no such port"}");
                        ConnectionFailed?.Invoke();
                        return;
                    }

                    if (!wanted)
                    {
                        port.Dispose();
                        return;
                    }

                    // Set before the thread starts and before Connected is raised: Take and Lose
                    // ignore any other port, and a handler may call Send straight away.
                    _port = port;
                    new Thread(() => Listen(port)) { IsBackground = true, Name = $"Serial {name}" }.Start();
                    Connected?.Invoke();
                }),
                TaskScheduler.Default);
        }

        public void StartListening() => _listening = true;

        public void Send(string text)
        {
            if (_port is not { } port)
                return;

            try
            {
                byte[] line = Encoding.UTF8.GetBytes(text + "\n");
                port.BaseStream.Write(line);
            }
            catch (Exception error) when (error is IOException or InvalidOperationException or UnauthorizedAccessException)
            {
                // Disconnected is raised before Send returns, so its handler runs inside the
                // caller's Send.
                Lose(port);
            }
        }

        public string ReadLine() => _lines.TryDequeue(out string? line) ? line : "";

        public void Disconnect()
        {
            _connecting = false;
            _port?.Dispose();
            // From here on, lines and the loss still on their way from the reading thread are
            // ignored; lines already queued can still be read.
            _port = null;
        }

        private SerialPort? OpenPort(string name)
        {
            if (Find(name) is not { } path)
                return null;

            var port = new SerialPort(path, BaudRate) { NewLine = "\n", Encoding = Encoding.UTF8 };
            port.Open();
            return port;
        }

        /// <summary>A name that is one of the listed ports, whole or without its folder.</summary>
        private string? Find(string? name) =>
            name is null ? null : ports().FirstOrDefault(port => port == name || Path.GetFileName(port) == name);

        /// <summary>Reads on its own thread, and hands whole lines to the update thread.</summary>
        private void Listen(SerialPort port)
        {
            // Keeps a character cut by the end of a read: with two bytes of a three-byte letter
            // in, it gives nothing until the third arrives.
            Decoder decoder = Encoding.UTF8.GetDecoder();
            byte[] bytes = new byte[256];
            char[] chars = new char[Encoding.UTF8.GetMaxCharCount(bytes.Length)];
            var line = new StringBuilder();
            try
            {
                for (int read; (read = port.BaseStream.Read(bytes)) > 0;)
                {
                    int count = decoder.GetChars(bytes, 0, read, chars, 0);
                    for (int i = 0; i < count; i++)
                    {
                        // Only '\n' ends a line, so "A\r\nB" posts "A\r" and holds "B" for the
                        // next read.
                        if (chars[i] != '\n')
                        {
                            line.Append(chars[i]);
                            continue;
                        }

                        string whole = line.ToString();
                        line.Clear();
                        handOff.Post(() => Take(port, whole));
                    }
                }
            }
            catch (Exception error) when (error is IOException or InvalidOperationException or ObjectDisposedException
                or UnauthorizedAccessException or OperationCanceledException)
            {
                // The port went away, or was closed: either way the connection has ended.
            }

            // Reached however the reading ended, after the last whole line was posted; an
            // unfinished line is dropped.
            handOff.Post(() => Lose(port));
        }

        private void Take(SerialPort port, string line)
        {
            // Judged when the posted call runs, not when the line was read. On a classic
            // connection a line that gets here before StartListening is thrown away, not kept.
            if (_port != port || !_listening)
                return;

            _lines.Enqueue(line);
            LineReceived?.Invoke();
        }

        /// <summary>Reports a port that vanished. One closed on purpose is not reported.</summary>
        private void Lose(SerialPort port)
        {
            // A failed Send and the end of Listen can both report the same port; the first clears
            // _port, so the second does nothing and Disconnected is raised once.
            if (_port != port)
                return;

            _port = null;
            port.Dispose();
            Log.Info($"Serial: {DeviceName} is gone.");
            Disconnected?.Invoke();
        }
    }
}
