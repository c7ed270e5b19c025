namespace SeaFishing.Engine;

/// <summary>The handle of a started timed routine.</summary>
public sealed class Routine : IScheduledRoutine
{
    private readonly Behaviour _owner;
    private readonly int _epoch;
    private readonly IEnumerator<Wait> _steps;
    private bool _ended;
    private Wait _wait;
    private double _due;
    private long _waitingSinceFrame;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _epoch = owner.RoutineEpoch;
        _steps = steps;
        _ended = !owner.GameObject.ActiveInHierarchy;
    }

    public bool IsRunning => !_ended && _epoch == _owner.RoutineEpoch;

    /// <summary>
    /// Drops the remaining steps. Harmless once the routine has ended; a routine that stops itself finishes its current
    /// step.
    /// </summary>
    public void Stop() => _ended = true;

    void IScheduledRoutine.End() => Stop();

    bool IScheduledRoutine.Unlist() => true;

    void IScheduledRoutine.ResumeIfDue(FrameClock clock)
    {
        if (_waitingSinceFrame != clock.FrameCount && Wait.HasCome(_due, Now(clock)) && (_wait.Condition?.Invoke() ?? true))
            Advance(clock);
    }

    void IScheduledRoutine.Advance(FrameClock clock) => Advance(clock);

    private void Advance(FrameClock clock)
    {
        if (!_steps.MoveNext())
        {
            _ended = true;
            return;
        }

        _wait = _steps.Current;
        _due = Now(clock) + _wait.Duration;
        _waitingSinceFrame = clock.FrameCount;
    }

    private double Now(FrameClock clock) => _wait.IsGameTime ? clock.Time : clock.RealTime;
}
