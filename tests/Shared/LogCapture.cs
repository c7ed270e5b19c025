/*
 * Queues entries from construction until Dispose, which must run or the handler stays subscribed.
 */
using System.Collections.Concurrent;

namespace SeaFishing.Testing;

/// <summary>Collects the developer log for as long as it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    public LogCapture() => Log.Written += _entries.Enqueue;

    /// <summary>
    /// Each read copies the queue, so later entries need a fresh read.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    public bool Mentions(string text) => _entries.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Matches the constructor's delegate by target and method.
    /// </summary>
    public void Dispose() => Log.Written -= _entries.Enqueue;
}
