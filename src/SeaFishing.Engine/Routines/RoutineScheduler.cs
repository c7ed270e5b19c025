namespace SeaFishing.Engine;

/// <summary>Resumes timed routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(EngineLoop loop)
{
    private readonly List<IScheduledRoutine> _routines = [];

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Run(routine, firstStep: true);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    /// <summary>Starts a reusable routine again; one already in the list keeps its place there.</summary>
    public RoutineRun Start(ReusableRoutine routine)
    {
        if (routine.Begin())
        {
            Run(routine, firstStep: true);
            if (routine.IsRunning && !routine.IsListed)
            {
                routine.IsListed = true;
                _routines.Add(routine);
            }
        }

        return routine.Current;
    }

    public void ResumeDue()
    {
        // By index: a step may start further routines.
        for (int i = 0; i < _routines.Count; i++)
            Run(_routines[i], firstStep: false);
        _routines.RemoveAll(static routine => !routine.IsRunning && routine.Unlist());
    }

    private void Run(IScheduledRoutine routine, bool firstStep)
    {
        if (!routine.IsRunning)
            return;

        try
        {
            if (firstStep)
                routine.Advance(loop.Clock);
            else
                routine.ResumeIfDue(loop.Clock);
        }
        catch (Exception error) when (loop.SurviveErrors)
        {
            routine.End();
            Log.Exception(error);
        }
    }
}

/// <summary>What the scheduler needs of either kind of routine.</summary>
internal interface IScheduledRoutine
{
    bool IsRunning { get; }

    void Advance(FrameClock clock);

    void ResumeIfDue(FrameClock clock);

    void End();

    /// <summary>Notes that it has left the scheduler's list.</summary>
    /// <returns>True, so that it can stand in a removal test.</returns>
    bool Unlist();
}
