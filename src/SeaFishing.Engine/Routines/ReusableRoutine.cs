namespace SeaFishing.Engine;

/// <summary>
/// A timed routine that its owner makes once and then starts again and again in place, so that a start allocates nothing:
/// for routines restarted many times a minute, such as those of every fish in a large pool.
/// </summary>
/// <remarks>
/// It behaves as a routine started with <see cref="Behaviour.StartRoutine"/>: a start runs the first step at once, hiding
/// or destroying the owner's object ends it, and a stop through a <see cref="RoutineRun"/> ends only the run it names.
/// Its steps are one method that reads and advances <see cref="Stage"/>, which every start sets back to 0.
/// </remarks>
public sealed class ReusableRoutine : ScheduledRoutine
{
    private readonly Func<ReusableRoutine, Wait?> _step;
    private int _run;

    /// <param name="step">Runs one step and returns what to wait for before the next one, or null to end.</param>
    public ReusableRoutine(Behaviour owner, Func<ReusableRoutine, Wait?> step)
        : base(owner ?? throw new ArgumentNullException(nameof(owner)))
    {
        ArgumentNullException.ThrowIfNull(step);
        _step = step;
        IsEnded = true;
    }

    /// <summary>Where the steps have got to in the current run; 0 at every start.</summary>
    public int Stage { get; set; }

    /// <summary>The current run, or the last one.</summary>
    public RoutineRun Current => new(this, _run);

    /// <summary>
    /// Ends the current run, if any, and begins again from stage 0, running the first step at once. On a hidden owner it
    /// does not start.
    /// </summary>
    public RoutineRun Start() => Scheduler.Start(this);

    internal bool Begin()
    {
        _run++;
        Epoch = Owner.RoutineEpoch;
        Stage = 0;
        if (Owner.GameObject.ActiveInHierarchy)
            IsEnded = false;
        else
            End();
        return IsRunning;
    }

    internal bool IsRun(int run) => run == _run && IsRunning;

    internal void Stop(int run)
    {
        if (run == _run && !IsEnded)
            End();
    }

    internal override void Advance(FrameClock clock)
    {
        int run = _run;
        Wait? next = _step(this);

        // A step that started this routine again has already begun the new run; one that stopped it has ended.
        if (run != _run || IsEnded)
            return;
        if (next is not { } wait)
        {
            End();
            return;
        }

        Scheduler.Await(this, wait);
    }
}

/// <summary>One run of a <see cref="ReusableRoutine"/>. The default value names no run.</summary>
public readonly record struct RoutineRun
{
    private readonly ReusableRoutine? _routine;
    private readonly int _run;

    internal RoutineRun(ReusableRoutine routine, int run) => (_routine, _run) = (routine, run);

    /// <summary>Whether this run, and not a later one, is under way.</summary>
    public bool IsRunning => _routine?.IsRun(_run) ?? false;

    /// <summary>Ends this run. Harmless once it has ended, and when the routine has since been started again.</summary>
    public void Stop() => _routine?.Stop(_run);
}
