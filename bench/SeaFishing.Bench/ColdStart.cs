using System.Diagnostics;
using System.Globalization;

namespace SeaFishing.Bench;

/// <summary>
/// The first hourly passes and frames of a fresh process on the Skyway spot, every slot on, before the runtime has optimised
/// the code, beside the same after a minute of frames. Run it in a process of its own, once as built and once published
/// ReadyToRun, since a process is cold only once:
/// <c>dotnet run -c Release --project bench/SeaFishing.Bench -- --cold</c>.
/// </summary>
internal static class ColdStart
{
    private const int Passes = 5;

    public static void Run()
    {
        var opened = Stopwatch.StartNew();
        var spot = new PopulationBenchmark { Schedule = "every slot", WarmPasses = 0 };
        spot.Open();
        double open = opened.Elapsed.TotalMilliseconds;

        double[] cold = TimePasses();
        double[] coldFrames = TimeFrames(60);
        TimeFrames(3600);
        double[] warm = TimePasses();
        double[] warmFrames = TimeFrames(600);
        spot.Quit();

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            Opening the lobby and the spot: {open:F0} ms
            First {Passes} passes and their frames: {string.Join(", ", cold.Select(ms => ms.ToString("F2", CultureInfo.InvariantCulture)))} ms
            The 60 frames after them: median {Median(coldFrames):F3} ms, slowest {coldFrames.Max():F3} ms
            After a minute of frames, {Passes} passes: {string.Join(", ", warm.Select(ms => ms.ToString("F2", CultureInfo.InvariantCulture)))} ms
            Warm frames: median {Median(warmFrames):F3} ms
            """));

        double[] TimePasses() => [.. Enumerable.Range(0, Passes).Select(_ => Time(spot.PassAndFrame))];

        double[] TimeFrames(int count) => [.. Enumerable.Range(0, count).Select(_ => Time(spot.SteadyFrame))];
    }

    private static double Time(Action step)
    {
        long started = Stopwatch.GetTimestamp();
        step();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }
}
