using System.Collections.Concurrent;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>Runs jobs one after another, in the order posted, off the caller's thread.</summary>
internal sealed class WorkerThread : IDisposable
{
    private readonly BlockingCollection<Action> _jobs = [];
    private readonly Thread _thread;

    public WorkerThread(string name)
    {
        _thread = new Thread(Work) { Name = name, IsBackground = true };
        _thread.Start();
    }

    /// <returns>False once the worker is shutting down.</returns>
    public bool TryPost(Action job)
    {
        try
        {
            _jobs.Add(job);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    public void WaitUntilIdle()
    {
        var reached = new TaskCompletionSource();
        if (TryPost(reached.SetResult))
            reached.Task.Wait();
    }

    /// <summary>Finishes every job that was posted before it returns.</summary>
    public void Dispose()
    {
        _jobs.CompleteAdding();
        _thread.Join();
    }

    private void Work()
    {
        foreach (Action job in _jobs.GetConsumingEnumerable())
        {
            try
            {
                job();
            }
            catch (Exception error)
            {
                // One caller's faulty callback must not cost the writes that wait behind it.
                Log.Exception(error);
            }
        }
    }
}
