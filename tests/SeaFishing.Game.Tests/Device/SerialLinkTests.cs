/*
 * Runs two serial links against a simulated module: BLEManager, which exchanges lines with the
 * first device, and BluetoothManagerTest, a bench with door events and an on-screen log. Module
 * and components share one engine loop, so connecting, receiving and logging move on only when a
 * test runs or steps it. Disposing the loop ends each test.
 */
using SeaFishing.Game.Device;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Serial;

namespace SeaFishing.Game.Tests.Device;

public sealed class SerialLinkTests : IDisposable
{
    private readonly EngineLoop _loop = new();
    private readonly SimulatedSerialModule _module;
    private readonly GameObject _scene;

    /// <summary>
    /// Field initialisers run before this body, so the loop exists when the module takes it.
    /// </summary>
    public SerialLinkTests() => (_module, _scene) = (new SimulatedSerialModule(_loop), GameObject.Create("Scene"));

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void The_older_link_connects_to_the_first_device_and_exchanges_lines_with_it()
    {
        FishControl fight = _scene.Add(new FishControl { isBlue = true });
        BLEManager link = _scene.Add(new BLEManager(_module)
        {
            fishControl = fight,
            bluetoothBtn = _scene.AddChild("Lamp"),
            BluetoothBtn = NewButton(),
            buttons = _scene.AddChild("Buttons"),
        });
        Assert.True(_loop.RunUntil(() => _module.IsConnected));

        link.SendData(4);
        link.SendData(7);
        link.StartRoutine(link.Reverse(1f));
        link.StartRoutine(link.ReciveData());
        // The line arrives in two pieces and must be joined. The text after the line break has no
        // end yet, so it must stay out of the data.
        _module.Transmit("he");
        _module.Transmit("llo\nunfinished");
        _loop.Run(2f);
        fight.isBlue = false;
        _loop.Step();
        Assert.Equal(("4\n2\n2\n5\n3\n6\n", "\n<hello"), (_module.Received, link.data));

        // Destroying the scene has to release the connection as well, which shows after one more
        // step.
        _scene.Destroy();
        _loop.Step();
        Assert.False(_module.IsConnected);
    }

    [Fact]
    public void The_test_bench_reconnects_by_itself_and_raises_its_door_events()
    {
        var events = new List<string>();
        BluetoothManagerTest bench = NewBench();
        bench.onDoorClose += () => events.Add("close");
        bench.onDoorOpen += () => events.Add("open");
        Assert.True(_loop.RunUntil(() => bench.isConnect));
        // No click follows the drop: the bench has to find its way back alone.
        _module.DropConnection();
        Assert.True(_loop.RunUntil(() => bench.isConnect));

        // Three lines come in one transmission and are worked through in one step, so the order of
        // the events is part of the check.
        _module.Transmit("off\nidle\noff and on\n");
        _loop.Step();

        Assert.Equal(["open", "close", "open"], events);
        Assert.False(bench.Btn_Connect.Interactable);
    }

    [Fact]
    public void The_on_screen_log_keeps_two_hundred_lines_and_no_secrets()
    {
        // An unpaired module makes the bench log the same message again and again, which fills the
        // log past its limit.
        _module.IsPaired = false;
        BluetoothManagerTest bench = NewBench();
        _loop.Run(5f);

        Log.Warning("mina@example.com eyJJZCI6.c2ln");
        _loop.Step();

        Assert.Equal(200, bench.myLog.Count(character => character == '\n'));
        // The newest lines are at the end, so trimming must take the oldest. Each of the two words
        // in the warning is masked separately.
        Assert.EndsWith("[Log] : not DevicePaired\n[Warning] : <hidden> <hidden>\n", bench.myLog, StringComparison.Ordinal);
    }

    private Button NewButton() => _scene.AddChild("Button").Add<Button>();

    private BluetoothManagerTest NewBench() =>
        _scene.Add(new BluetoothManagerTest(_module) { Btn_Connect = NewButton(), Btn_2 = NewButton(), Btn_3 = NewButton() });
}
