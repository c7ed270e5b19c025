namespace SeaFishing.Engine;

/// <summary>Resumes timed routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(EngineLoop loop)
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Run(routine, firstStep: true);
        if (routine.IsRunning)
            _routines.Add(routine);
        return routine;
    }

    public void ResumeDue()
    {
        // By index: a step may start further routines.
        for (int i = 0; i < _routines.Count; i++)
            Run(_routines[i], firstStep: false);
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Run(Routine routine, bool firstStep)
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
            routine.Stop();
            Log.Exception(error);
        }
    }
}
