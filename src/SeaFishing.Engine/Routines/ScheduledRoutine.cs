namespace SeaFishing.Engine;

/// <summary>What both kinds of timed routine share: the owner they live under and their place in the scheduler.</summary>
public abstract class ScheduledRoutine
{
    private protected ScheduledRoutine(Behaviour owner) => Owner = owner;

    /// <summary>Whether it is under way: not ended, and its owner has not stopped its routines since it started.</summary>
    public bool IsRunning => !IsEnded && Epoch == Owner.RoutineEpoch;

    private protected Behaviour Owner { get; }

    private protected int Epoch { get; set; }

    private protected bool IsEnded { get; set; }

    internal RoutineScheduler Scheduler => Owner.GameObject.Loop.Routines;

    /// <summary>Its place in the order of resumption, given when it joined the scheduler's list.</summary>
    internal long StartOrder { get; set; }

    /// <summary>Whether it is in the scheduler's list; it stays there until the scheduler sees that it has ended.</summary>
    internal bool IsListed { get; set; }

    internal Wait Wait { get; set; }

    /// <summary>When its wait runs out, on the clock the wait counts in.</summary>
    internal double Due { get; set; }

    /// <summary>The frame in which it began its wait: a wait lasts at least until the next one.</summary>
    internal long WaitingSinceFrame { get; set; }

    internal RoutineQueue Queue { get; set; }

    /// <summary>Where the due-time queue keeps it: never later than <see cref="Due"/>.</summary>
    internal double HeapKey { get; set; }

    /// <summary>Its index in the due-time queue it is in.</summary>
    internal int HeapIndex { get; set; } = -1;

    /// <summary>Runs the next step and hands the scheduler what it waits for, or ends.</summary>
    internal abstract void Advance(FrameClock clock);

    internal void End()
    {
        IsEnded = true;
        if (IsListed)
            Scheduler.NoteEnded();
    }
}

/// <summary>Where a routine waits in the scheduler.</summary>
internal enum RoutineQueue : byte
{
    None,
    GameTime,
    RealTime,
    EveryFrame,

    /// <summary>Taken out to be resumed in this frame.</summary>
    Due,
}
