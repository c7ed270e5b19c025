/*
 * Exercises a CompositeCentral that puts two Bluetooth centrals behind one interface. Simulated
 * centrals, or a Failing one for a machine without a radio, share one EngineLoop, and their
 * answers arrive only as the test runs that loop. Each test therefore makes its calls first, runs
 * the loop for a while and then looks at what the callbacks recorded.
 */
using SeaFishing.Platform.Ble;
using SeaFishing.Platform.Ble.Simulated;

namespace SeaFishing.Platform.Tests.Ble;

public sealed class CompositeCentralTests : IDisposable
{
    private readonly EngineLoop _loop = new();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(false, false, "ready")]
    [InlineData(true, false, "ready")]
    [InlineData(true, true, "failed: no adapter no bus")]
    public void It_is_ready_once_any_central_is_and_fails_only_when_all_do(bool firstFails, bool secondFails, string answer)
    {
        var composite = new CompositeCentral(Central(firstFails, "no adapter"), Central(secondFails, "no bus"));
        var answers = new List<string>();

        composite.Initialize(() => answers.Add("ready"), message => answers.Add($"failed: {message}"));
        _loop.Run(0.5f);

        // Comparing the whole list also proves that there is a single answer: two sound centrals
        // give one "ready", one failure beside a sound central is not reported, and two failures
        // are joined in the order of the centrals.
        Assert.Equal([answer], answers);
    }

    [Fact]
    public void Scans_are_merged_and_each_address_goes_to_the_central_that_found_it()
    {
        var first = new SimulatedCentral(_loop) { Peripherals = { new SimulatedMainUnit(address: "A") } };
        var second = new SimulatedCentral(_loop) { Peripherals = { new SimulatedMainUnit(address: "B") } };
        var composite = new CompositeCentral(first, second);
        var found = new List<string>();
        composite.Initialize();
        composite.Scan((address, _) => found.Add(address));
        _loop.Run(1f);
        composite.StopScan();

        bool connected = false;
        composite.Connect("B", new BleConnectionCallbacks { Connected = _ => connected = true });
        _loop.Run(1f);

        // Sorted because the order in which the two centrals report does not matter; an address
        // reported twice would still fail.
        Assert.Equal(["A", "B"], found.Order());
        // Only the second central holds B, so its peripheral being connected shows where the call
        // went. Both centrals must have stopped scanning.
        Assert.True(connected && second.Peripherals[0].IsConnected && !first.IsScanning && !second.IsScanning);
    }

    private IBleCentral Central(bool fails, string problem) => fails ? new Failing(_loop, problem) : new SimulatedCentral(_loop);

    /// <summary>A central on a machine without the radio.</summary>
    private sealed class Failing(EngineLoop loop, string problem) : IBleCentral
    {
        /// <summary>
        /// Goes through the loop's hand-off instead of calling back from inside Initialize, so the
        /// failure reaches the composite as a later answer.
        /// </summary>
        public void Initialize(Action? ready = null, Action<string>? failed = null) => loop.HandOff.Post(() => failed?.Invoke(problem));

        public void Scan(BleScanHandler found)
        {
        }

        public void StopScan()
        {
        }

        public void Connect(string address, BleConnectionCallbacks callbacks)
        {
        }

        public void Subscribe(string address, string service, string characteristic, BleDataHandler received)
        {
        }

        public void Write(string address, string service, string characteristic, byte[] data, Action? acknowledged = null)
        {
        }

        public void Disconnect(string address, Action<string> done)
        {
        }
    }
}
