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
        double[] apart = [.. Enumerable.Range(0, Passes).Select(_ => PassAfterASecond(spot))];
        TimeFrames(3600);
        double[] warm = TimePasses();
        double[] warmFrames = TimeFrames(600);
        spot.Quit();

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"""
            Opening the lobby and the spot: {open:F0} ms
            First {Passes} passes and their frames: {string.Join(", ", cold.Select(ms => ms.ToString("F2", CultureInfo.InvariantCulture)))} ms
            The 60 frames after them: median {Median(coldFrames):F3} ms, slowest {coldFrames.Max():F3} ms
            The next {Passes} passes, each after a second of frames at 60 Hz, as a player meets them: {string.Join(", ", apart.Select(ms => ms.ToString("F2", CultureInfo.InvariantCulture)))} ms
            After a minute of frames, {Passes} passes: {string.Join(", ", warm.Select(ms => ms.ToString("F2", CultureInfo.InvariantCulture)))} ms
            Warm frames: median {Median(warmFrames):F3} ms
            """));

        double[] TimePasses() => [.. Enumerable.Range(0, Passes).Select(_ => Time(spot.PassAndFrame))];

        double[] TimeFrames(int count) => [.. Enumerable.Range(0, count).Select(_ => Time(spot.SteadyFrame))];
    }

    /// <summary>A second of frames, one every 1/60 s of real time, in which the runtime optimises what has run often; then a pass.</summary>
    private static double PassAfterASecond(PopulationBenchmark spot)
    {
        for (int frame = 0; frame < 60; frame++)
        {
            spot.SteadyFrame();
            Thread.Sleep(16);
        }

        return Time(spot.PassAndFrame);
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
