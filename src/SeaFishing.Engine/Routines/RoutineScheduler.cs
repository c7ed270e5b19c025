using System.Runtime.InteropServices;

namespace SeaFishing.Engine;

/// <summary>Resumes timed routines, in the order in which they were started.</summary>
/// <remarks>
/// A frame costs what is due in it, not what waits: timed waits sit in a due-time queue per clock, and only the waits
/// for the next frame or for a condition are looked at every frame. What is due is resumed in start order, and the list
/// of every routine, which gives that order, is compacted only in a frame in which one of them ended.
/// </remarks>
internal sealed class RoutineScheduler(EngineLoop loop)
{
    // Waits this short are due in the next frame anyway, so they wait there: a due-time queue needs at least a frame.
    private const float ShortestTimedWait = 1e-4f;

    // A delegate, not a comparer struct: the span's sort would box a comparer on every call.
    private static readonly Comparison<ScheduledRoutine> ByStartOrder = static (x, y) => x.StartOrder.CompareTo(y.StartOrder);

    private readonly List<ScheduledRoutine> _listed = [];
    private readonly DueTimeQueue _gameTime = new();
    private readonly DueTimeQueue _realTime = new();
    private readonly List<ScheduledRoutine> _due = [];
    private List<ScheduledRoutine> _everyFrame = [];
    private List<ScheduledRoutine> _everyFrameSpare = [];
    private long _nextStartOrder;
    private bool _somethingEnded;

    /// <summary>How many routines are listed, running or not yet seen to have ended.</summary>
    public int ListedCount => _listed.Count;

    public Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        RunFirstStep(routine);
        if (routine.IsRunning)
            List(routine);
        return routine;
    }

    /// <summary>Starts a reusable routine again; one already in the list keeps its place there.</summary>
    public RoutineRun Start(ReusableRoutine routine)
    {
        if (routine.Begin())
        {
            RunFirstStep(routine);
            if (routine.IsRunning && !routine.IsListed)
                List(routine);
        }

        return routine.Current;
    }

    /// <summary>Notes that a listed routine ended, or may have: the list is compacted at the end of the frame.</summary>
    public void NoteEnded() => _somethingEnded = true;

    /// <summary>Takes what a routine's step returned and queues the routine by the wait's kind.</summary>
    public void Await(ScheduledRoutine routine, Wait wait)
    {
        FrameClock clock = loop.Clock;
        routine.Wait = wait;
        routine.Due = (wait.IsGameTime ? clock.Time : clock.RealTime) + wait.Duration;
        routine.WaitingSinceFrame = clock.FrameCount;

        RoutineQueue queue = !routine.IsRunning ? RoutineQueue.None
            : wait.Condition is not null || wait.Duration < ShortestTimedWait ? RoutineQueue.EveryFrame
            : wait.IsGameTime ? RoutineQueue.GameTime
            : RoutineQueue.RealTime;
        if (queue == routine.Queue)
        {
            // Already waiting there, as a restarted routine often is: the every-frame list holds it, a queue moves it.
            if (queue == RoutineQueue.GameTime)
                _gameTime.Update(routine);
            else if (queue == RoutineQueue.RealTime)
                _realTime.Update(routine);
            if (queue != RoutineQueue.None)
                return;
        }

        Unqueue(routine);
        routine.Queue = queue;
        switch (queue)
        {
            case RoutineQueue.GameTime:
                _gameTime.Add(routine);
                break;
            case RoutineQueue.RealTime:
                _realTime.Add(routine);
                break;
            case RoutineQueue.EveryFrame:
                _everyFrame.Add(routine);
                break;
        }
    }

    public void ResumeDue()
    {
        FrameClock clock = loop.Clock;
        TakeDue(clock);

        // By index, in start order: a step may stop, restart or start routines, and those it restarts wait anew.
        for (int i = 0; i < _due.Count; i++)
        {
            ScheduledRoutine routine = _due[i];
            if (routine.Queue != RoutineQueue.Due)
                continue;

            routine.Queue = RoutineQueue.None;
            if (routine.IsRunning)
                Resume(routine, clock);
        }

        _due.Clear();
        if (_somethingEnded)
            Compact();
    }

    private void TakeDue(FrameClock clock)
    {
        (List<ScheduledRoutine> waiting, _everyFrame, _everyFrameSpare) = (_everyFrame, _everyFrameSpare, _everyFrame);
        foreach (ScheduledRoutine routine in waiting)
        {
            // A routine that has since waited elsewhere left a stale entry here.
            if (routine.Queue == RoutineQueue.EveryFrame)
            {
                routine.Queue = RoutineQueue.Due;
                _due.Add(routine);
            }
        }

        waiting.Clear();
        _gameTime.TakeDue(clock.Time, _due);
        _realTime.TakeDue(clock.RealTime, _due);
        // The every-frame list keeps the order in which it was resumed, so often nothing needs sorting.
        Span<ScheduledRoutine> due = CollectionsMarshal.AsSpan(_due);
        for (int i = 1; i < due.Length; i++)
        {
            if (due[i - 1].StartOrder > due[i].StartOrder)
            {
                due.Sort(ByStartOrder);
                break;
            }
        }
    }

    private void Resume(ScheduledRoutine routine, FrameClock clock)
    {
        try
        {
            Wait wait = routine.Wait;
            bool due = routine.WaitingSinceFrame != clock.FrameCount
                && Wait.HasCome(routine.Due, wait.IsGameTime ? clock.Time : clock.RealTime)
                && (wait.Condition?.Invoke() ?? true);
            if (due)
            {
                routine.Advance(clock);
            }
            else if (routine.Queue == RoutineQueue.None && routine.IsRunning)
            {
                routine.Queue = RoutineQueue.EveryFrame;
                _everyFrame.Add(routine);
            }
        }
        catch (Exception error) when (loop.SurviveErrors)
        {
            routine.End();
            Log.Exception(error);
        }
    }

    private void RunFirstStep(ScheduledRoutine routine)
    {
        if (!routine.IsRunning)
            return;

        try
        {
            routine.Advance(loop.Clock);
        }
        catch (Exception error) when (loop.SurviveErrors)
        {
            routine.End();
            Log.Exception(error);
        }
    }

    private void List(ScheduledRoutine routine)
    {
        routine.IsListed = true;
        routine.StartOrder = _nextStartOrder++;
        _listed.Add(routine);
    }

    private void Compact()
    {
        _somethingEnded = false;
        int kept = 0;
        for (int i = 0; i < _listed.Count; i++)
        {
            ScheduledRoutine routine = _listed[i];
            if (routine.IsRunning)
            {
                _listed[kept++] = routine;
                continue;
            }

            routine.IsListed = false;
            Unqueue(routine);
        }

        _listed.RemoveRange(kept, _listed.Count - kept);
    }

    private void Unqueue(ScheduledRoutine routine)
    {
        switch (routine.Queue)
        {
            case RoutineQueue.GameTime:
                _gameTime.Remove(routine);
                break;
            case RoutineQueue.RealTime:
                _realTime.Remove(routine);
                break;
        }

        // An entry left in the every-frame list or among the due is passed over, since it no longer names that queue.
        routine.Queue = RoutineQueue.None;
    }
}
