using System.Collections.Concurrent;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace SeaFishing.Bench;

/// <summary>
/// Bytes allocated per call on the benchmark's own thread. The memory diagnoser counts every thread of the process, so
/// a driver's or a runtime's helper thread would show as the frame's.
/// </summary>
public sealed class OwnThreadAllocation
{
    // The benchmarks run in this process, so the column finds what their cleanups reported.
    private static readonly ConcurrentDictionary<string, double> PerCall = new();

    private const int WarmUpCalls = 50;

    private readonly Dictionary<string, (long Bytes, long Calls)> _counts = [];

    public static long Now => GC.GetAllocatedBytesForCurrentThread();

    public void Add(string method, long before)
    {
        long bytes = Now - before;
        (long total, long calls) = _counts.GetValueOrDefault(method);

        // The first calls compile and fill caches; what counts is what every later frame costs.
        _counts[method] = calls < WarmUpCalls ? (0, calls + 1) : (total + bytes, calls + 1);
    }

    /// <summary>Hands what was counted since the last report to the column, under the benchmark's parameter.</summary>
    public void Report(string parameter)
    {
        foreach ((string method, (long bytes, long calls)) in _counts)
            PerCall[Key(method, parameter)] = calls > WarmUpCalls ? (double)bytes / (calls - WarmUpCalls) : double.NaN;
        _counts.Clear();
    }

    private static string Key(string method, string parameter) => $"{method}({parameter})";

    public sealed class Config : ManualConfig
    {
        public Config() => AddColumn(new Column());
    }

    private sealed class Column : IColumn
    {
        public string Id => nameof(OwnThreadAllocation);

        public string ColumnName => "Own thread";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Metric;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Size;

        public string Legend => "Bytes allocated per call on the benchmark's own thread";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            string parameter = string.Join(",", benchmarkCase.Parameters.Items.Select(item => item.Value?.ToString()));
            return PerCall.TryGetValue(Key(benchmarkCase.Descriptor.WorkloadMethod.Name, parameter), out double bytes)
                ? FormattableString.Invariant($"{bytes:0.#} B")
                : "?";
        }

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
    }
}
