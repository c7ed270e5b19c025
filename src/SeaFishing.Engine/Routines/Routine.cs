namespace SeaFishing.Engine;

/// <summary>The handle of a started timed routine.</summary>
public sealed class Routine : ScheduledRoutine
{
    private readonly IEnumerator<Wait> _steps;

    internal Routine(Behaviour owner, IEnumerator<Wait> steps)
        : base(owner)
    {
        Epoch = owner.RoutineEpoch;
        _steps = steps;
        if (!owner.GameObject.ActiveInHierarchy)
            End();
    }

    /// <summary>
    /// Drops the remaining steps. Harmless once the routine has ended; a routine that stops itself finishes its current
    /// step.
    /// </summary>
    public void Stop() => End();

    internal override void Advance(FrameClock clock)
    {
        if (!_steps.MoveNext())
        {
            End();
            return;
        }

        Scheduler.Await(this, _steps.Current);
    }
}
