/*
 * Tests the serial connection over two linked pseudo-terminals made by socat. The constructor
 * starts socat, waits for both ends, opens the unit's end as a plain file and the game's end
 * through the serial backend, and turns the connection's events into strings. Tests write or read
 * as the unit and step the engine loop until the expected strings have arrived.
 */
using System.Diagnostics;
using System.Text;
using SeaFishing.Platform.Serial;

namespace SeaFishing.Devices.Tests;

/// <summary>The serial backend on a pseudo-terminal pair: the game holds one end, the test plays the unit on the other.</summary>
public sealed class SerialPortTests : IDisposable
{
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(15);

    private readonly TempFolder _folder = new();
    private readonly EngineLoop _loop;
    private readonly Process _socat;
    private readonly FileStream _unit;
    private readonly ISerialConnection _connection;
    private readonly List<string> _events = [];

    public SerialPortTests()
    {
        _loop = new EngineLoop(new Application { DataFolder = _folder.Root });
        // Raw mode without echo passes bytes unchanged and keeps a terminal from sending them
        // back; link gives each end a fixed name.
        _socat = Process.Start(new ProcessStartInfo(Programs.Find("socat") ?? "socat")
        {
            ArgumentList = { $"pty,raw,echo=0,link={GamePort}", $"pty,raw,echo=0,link={UnitPort}" },
            RedirectStandardError = true,
        })!;
        _socat.ErrorDataReceived += (_, _) => { };
        // Draining the error output keeps socat from blocking on a full pipe.
        _socat.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(GamePort) && File.Exists(UnitPort)))
        {
            if (clock.Elapsed > AnswerLimit)
            {
                // Dispose is not called after a throwing constructor, so the process and the loop
                // are ended here.
                _socat.Kill();
                _loop.Dispose();
                throw new TimeoutException("socat made no terminals.");
            }

            Thread.Sleep(10);
        }

        // A buffer size of 1 turns off FileStream's own buffering, so bytes pass straight through.
        _unit = new FileStream(UnitPort, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, 1, useAsync: false);
        _connection = new SystemSerialPorts(_loop, () => [GamePort]).Open(SerialMode.LowEnergy, "game");
        _connection.Connected += () => _events.Add("connected");
        _connection.ConnectionFailed += () => _events.Add("failed");
        _connection.Disconnected += () => _events.Add("disconnected");
        _connection.LineReceived += () => _events.Add($"line {_connection.ReadLine()}");
        _connection.ScanEnded += ports => _events.Add($"found {string.Join(',', ports)}");
    }

    private string GamePort => _folder.PathOf("game");

    private string UnitPort => _folder.PathOf("unit");

    public void Dispose()
    {
        _connection.Disconnect();
        _unit.Dispose();
        if (!_socat.HasExited)
            _socat.Kill();
        _socat.WaitForExit(5000);
        _socat.Dispose();
        _loop.Dispose();
        _folder.Dispose();
    }

    [PtyFact]
    public void A_line_arrives_whole_however_it_is_sent_and_a_line_sent_reaches_the_unit()
    {
        Assert.True(_connection.IsPaired);
        Assert.True(_connection.ScanNearbyDevices());
        _connection.Connect();
        Until(() => _events.Count == 2);
        // The two events may come in either order; sorting and reversing puts "found" before
        // "connected".
        Assert.Equal([$"found {GamePort}", "connected"], _events.Order(StringComparer.Ordinal).Reverse());
        _events.Clear();

        // The pieces break inside a word and on both sides of a newline, yet must give just two
        // lines.
        Write("문이 열");
        Thread.Sleep(50);
        Write("렸다 on\nof");
        Write("f\n");
        Until(() => _events.Count == 2);
        _connection.Send("3");

        Assert.Equal(["line 문이 열렸다 on", "line off"], _events);
        // Send adds the newline, hence two bytes for "3".
        Assert.Equal("3\n", Read(2));
    }

    [PtyFact]
    public void A_unit_that_goes_away_is_a_disconnection()
    {
        _connection.Connect();
        Until(() => _connection.IsConnected);

        // Closing the unit's end and killing socat hangs up the game's terminal.
        _unit.Dispose();
        _socat.Kill();
        Until(() => _events.Contains("disconnected"));

        Assert.False(_connection.IsConnected);
        Assert.Equal(["connected", "disconnected"], _events);
    }

    [PtyFact]
    public void Only_a_listed_port_is_ever_opened()
    {
        // A path that is not in the port list must fail to connect, whether or not such a file
        // exists.
        _connection.DeviceName = _folder.PathOf("../../etc/passwd");
        Assert.False(_connection.IsPaired);

        _connection.Connect();
        Until(() => _events.Count > 0);

        Assert.Equal(["failed"], _events);
    }

    private void Write(string text)
    {
        _unit.Write(Encoding.UTF8.GetBytes(text));
        _unit.Flush();
    }

    private string Read(int count)
    {
        byte[] bytes = new byte[count];
        // The read blocks, so it runs on a task that can be given a time limit.
        Task reading = Task.Run(() => _unit.ReadExactly(bytes));
        Assert.True(reading.Wait(AnswerLimit), "The unit heard nothing.");
        return Encoding.UTF8.GetString(bytes);
    }

    private void Until(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < AnswerLimit, "No answer in time.");
            _loop.Step();
            Thread.Sleep(1);
        }
    }
}
