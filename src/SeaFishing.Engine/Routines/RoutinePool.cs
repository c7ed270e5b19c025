namespace SeaFishing.Engine;

/// <summary>
/// The steps of one routine, made once, that may be under way several times at once, as routines started anew each time
/// would be: a start takes a routine whose run has ended, and makes another only while every one it has is under way.
/// </summary>
/// <remarks>Each run keeps its own <see cref="ReusableRoutine.Stage"/>; whatever else the steps read is the owner's.</remarks>
public sealed class RoutinePool(Behaviour owner, Func<ReusableRoutine, Wait?> step)
{
    private readonly List<ReusableRoutine> _routines = [];

    /// <summary>Begins a run beside those under way, running its first step at once.</summary>
    public RoutineRun Start() => Free().Start();

    private ReusableRoutine Free()
    {
        foreach (ReusableRoutine routine in _routines)
        {
            if (!routine.IsRunning)
                return routine;
        }

        var made = new ReusableRoutine(owner, step);
        _routines.Add(made);
        return made;
    }
}

/// <summary>
/// Calls made once after a wait, any number pending at once, for an owner that would otherwise start a new routine with a
/// new closure each time: a start takes a call that has been made, and makes another only while every one still waits.
/// </summary>
public sealed class DelayedCalls(Behaviour owner)
{
    private readonly List<DelayedCall> _calls = [];

    /// <summary>Waits, then calls the action; the action should be a delegate the owner keeps.</summary>
    public RoutineRun Start(Wait wait, Action action) => Free().Start(wait, action);

    private DelayedCall Free()
    {
        foreach (DelayedCall call in _calls)
        {
            if (!call.IsRunning)
                return call;
        }

        var made = new DelayedCall(owner);
        _calls.Add(made);
        return made;
    }
}
