namespace SeaFishing.Engine;

/// <summary>
/// A call made once after a wait, which its owner makes once and starts again and again without allocating, where a
/// component would otherwise start a new routine with a new closure each time.
/// </summary>
/// <remarks>A start while a call waits replaces it: one object stands for one pending call.</remarks>
public sealed class DelayedCall
{
    private readonly ReusableRoutine _routine;
    private Wait _wait;
    private Action? _action;

    public DelayedCall(Behaviour owner) => _routine = new ReusableRoutine(owner, Step);

    public bool IsRunning => _routine.IsRunning;

    /// <summary>Waits, then calls the action; the action should be a delegate the owner keeps.</summary>
    public RoutineRun Start(Wait wait, Action action)
    {
        (_wait, _action) = (wait, action);
        return _routine.Start();
    }

    private Wait? Step(ReusableRoutine routine)
    {
        if (routine.Stage++ == 0)
            return _wait;
        _action?.Invoke();
        return null;
    }
}
