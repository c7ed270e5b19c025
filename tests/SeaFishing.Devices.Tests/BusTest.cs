using System.Diagnostics;
using SeaFishing.Platform.Ble.BlueZ;

namespace SeaFishing.Devices.Tests;

/// <summary>
/// An engine loop, a private bus and, unless told otherwise, a fake bluetoothd on it. The loop's clock is the engine's;
/// only the answers from the other processes are waited for, each within a bound. Frames are stepped a few times faster
/// than the wall clock, so that the game's own time-outs stay far longer than a busy machine takes to answer.
/// </summary>
public abstract class BusTest : IDisposable
{
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(15);

    private readonly List<IDisposable> _owned = [];

    private protected BusTest()
    {
        _owned.Add(Folder);
        _owned.Add(Bus = new PrivateBus());
        Loop = new EngineLoop(new Application { DataFolder = Folder.Root });
    }

    private protected TempFolder Folder { get; } = new();

    private protected EngineLoop Loop { get; }

    private protected PrivateBus Bus { get; }

    private protected LogCapture Log { get; } = new();

    public void Dispose()
    {
        Loop.Dispose();
        Log.Dispose();
        for (int i = _owned.Count - 1; i >= 0; i--)
            _owned[i].Dispose();
        GC.SuppressFinalize(this);
    }

    private protected FakeBlueZ StartBlueZ(bool adapter = true, bool powered = true) =>
        Own(Task.Run(() => FakeBlueZ.StartAsync(Bus.Address, adapter, powered)).WaitAsync(AnswerLimit).GetAwaiter().GetResult());

    private protected BlueZCentral NewCentral() => Own(new BlueZCentral(Loop, Bus.Address));

    /// <summary>A central that has found the adapter.</summary>
    private protected BlueZCentral ReadyCentral()
    {
        BlueZCentral central = NewCentral();
        string? problem = null;
        bool ready = false;
        central.Initialize(() => ready = true, message => problem = message);
        Until(() => ready || problem is not null);
        Assert.Null(problem);
        return central;
    }

    private protected T Own<T>(T owned)
        where T : IDisposable
    {
        _owned.Add(owned);
        return owned;
    }

    /// <summary>Steps frames until the condition holds, failing the test when the other side has not answered in time.</summary>
    private protected void Until(Func<bool> condition, string? what = null)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < AnswerLimit, $"No answer in time{(what is null ? "" : $": {what}")}.");
            Loop.Step();
            Thread.Sleep(4);
        }
    }

    /// <summary>Steps whole frames of the engine's clock, giving the other side a moment between them.</summary>
    private protected void Run(float seconds)
    {
        for (int frames = (int)MathF.Round(seconds / EngineLoop.DefaultFrameTime); frames > 0; frames--)
        {
            Loop.Step();
            Thread.Sleep(4);
        }
    }
}
