namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>Makes the embedded database misbehave as a remote one can, and shows a test what was asked of it.</summary>
public sealed class FaultInjector
{
    private readonly Lock _gate = new();
    private readonly Queue<Fault> _script = new();
    private readonly List<Action> _heldAnswers = [];
    private List<DbRequest>? _recording;

    internal enum Fault
    {
        None,
        Fail,
        Cancel,
        FailMidWrite,
        Hold,
        Crash,
    }

    /// <summary>The requests sent since <see cref="StartRecording"/>.</summary>
    public IReadOnlyList<DbRequest> Recorded
    {
        get
        {
            lock (_gate)
                return [.. _recording ?? []];
        }
    }

    public void StartRecording()
    {
        lock (_gate)
            _recording = [];
    }

    /// <summary>Lets requests through before the next fault. A sign-in counts as a request.</summary>
    public FaultInjector Pass(int count) => Script(Fault.None, count);

    public FaultInjector Fail(int count = 1) => Script(Fault.Fail, count);

    public FaultInjector Cancel(int count = 1) => Script(Fault.Cancel, count);

    /// <summary>Fails a write after its first change has been made.</summary>
    public FaultInjector FailMidWrite() => Script(Fault.FailMidWrite, 1);

    /// <summary>Throws what no request expects, in the middle of the next one.</summary>
    public FaultInjector Crash() => Script(Fault.Crash, 1);

    /// <summary>Carries requests out in their turn but keeps their answers back until <see cref="ReleaseHeld"/>.</summary>
    public FaultInjector Hold(int count = 1) => Script(Fault.Hold, count);

    public void ReleaseHeld()
    {
        Action[] answers;
        lock (_gate)
        {
            answers = [.. _heldAnswers];
            _heldAnswers.Clear();
        }

        Array.ForEach(answers, answer => answer());
    }

    internal void Record(DbRequest request)
    {
        lock (_gate)
            _recording?.Add(request);
    }

    internal Fault Next()
    {
        lock (_gate)
            return _script.TryDequeue(out Fault fault) ? fault : Fault.None;
    }

    internal void KeepBack(Action answer)
    {
        lock (_gate)
            _heldAnswers.Add(answer);
    }

    private FaultInjector Script(Fault fault, int count)
    {
        lock (_gate)
        {
            for (int i = 0; i < count; i++)
                _script.Enqueue(fault);
        }

        return this;
    }
}
