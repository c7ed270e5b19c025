namespace SeaFishing.Platform;

/// <summary>The latency of simulated services: calls that fall due in the loop's real time and run at the start of a frame.</summary>
public sealed class FrameTimer
{
    private readonly FrameClock _clock;
    private readonly PriorityQueue<Action, (double Due, long Sequence)> _calls = new();
    private long _nextSequence;

    public FrameTimer(EngineLoop loop)
    {
        _clock = loop.Clock;
        loop.FrameStarting += RunDue;
    }

    /// <summary>Never runs the call within the current frame, so even with no delay a caller is not re-entered.</summary>
    public void After(float seconds, Action call) => _calls.Enqueue(call, (_clock.RealTime + seconds, _nextSequence++));

    private void RunDue()
    {
        while (_calls.TryPeek(out _, out (double Due, long Sequence) next) && next.Due < _clock.RealTime)
            _calls.Dequeue()();
    }
}
