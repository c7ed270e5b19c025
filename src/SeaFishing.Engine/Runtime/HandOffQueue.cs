using System.Collections.Concurrent;

namespace SeaFishing.Engine;

/// <summary>Carries work from any thread to the update thread, which runs it at the start of the next frame in posting order.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "It is a queue, though not a collection.")]
public sealed class HandOffQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    internal int Count => _work.Count;

    public void Post(Action work) => _work.Enqueue(work);

    internal void RunNext()
    {
        if (_work.TryDequeue(out Action? work))
            work();
    }
}
