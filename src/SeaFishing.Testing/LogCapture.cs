using System.Collections.Concurrent;

namespace SeaFishing.Testing;

/// <summary>Collects the developer log for as long as it lives: a loop's lines, or without a loop every line of the process.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private EngineLoop? _loop;

    /// <summary>Hears every thread, so it also hears tests that run alongside; keep it to lines that only this test writes.</summary>
    public LogCapture() => Log.Written += _entries.Enqueue;

    /// <summary>Hears the lines written on the loop's thread, which other tests that run alongside do not write to.</summary>
    public LogCapture(EngineLoop loop) => Follow(loop);

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    public bool Mentions(string text) => _entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Goes on with a new loop, such as that of a restarted game.</summary>
    public void Follow(EngineLoop loop)
    {
        if (_loop is not null)
            _loop.LogWritten -= _entries.Enqueue;
        _loop = loop;
        loop.LogWritten += _entries.Enqueue;
    }

    public void Dispose()
    {
        if (_loop is null)
            Log.Written -= _entries.Enqueue;
        else
            _loop.LogWritten -= _entries.Enqueue;
    }
}
