using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SeaFishing.Bench;

/// <summary>
/// The game's own window, as players run it, on the display that the benchmark was started on: the frame rate on the
/// Skyway spot at two sizes, at render scale 1 and automatic, and the processor time of an idle lobby, an idle spot and a
/// paused one, in cores over 20 s of real time. Each row's floor is the same scene at render scale 1. Given the folders
/// of two builds (the one before a change, then the one after), it runs every row of each in turn, so that both meet the
/// same load on the machine:
/// <c>xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --project bench/SeaFishing.Bench -- --window [FOLDER ...]</c>.
/// </summary>
internal static partial class WindowTable
{
    private const string Spot = "SkyWayFishingPier";
    private const int RateSeconds = 12;
    private const int IdleSeconds = 20;
    private const int WarmFrames = 30;

    // A spot holds 60 frames a second where the pace loses no more than a frame a second to a late one.
    private const double SixtyHertz = 59.0;
    private const double OneCore = 1.0;

    public static void Run(IReadOnlyList<string> folders)
    {
        string[] builds = folders.Count > 0
            ? [.. folders]
            : [Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/SeaFishing.App/bin/Release/net10.0"))];
        Console.WriteLine($"On {Environment.ProcessorCount} cores; each row gives the load average of the machine when it ran.");
        Console.WriteLine("| What | Build | Figure | Ratio to its floor | Goal | Load |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (string size in (string[])["1280x720", "1920x1080"])
        {
            Rows($"Window, Skyway, {size}: frames a second", builds, scale => Rate(scale, size), higherIsBetter: true);
        }

        foreach ((string name, string scene) in (ReadOnlySpan<(string, string)>)[("lobby", "LobbyScene"), ("spot", Spot), ("paused spot", "Panels.Pause")])
        {
            Rows($"Idle {name}, 1280x720: cores", builds, scale => Idle(scale, scene), higherIsBetter: false);
        }
    }

    private static void Rows(string what, string[] builds, Func<string, Func<string, Measure>> measure, bool higherIsBetter)
    {
        foreach (string build in builds)
        {
            string app = Path.Combine(build, "SeaFishing.App");
            Measure floor = measure("1")(app);
            Measure auto = measure("auto")(app);
            foreach ((string scale, Measure row) in (ReadOnlySpan<(string, Measure)>)[("1", floor), ("auto", auto)])
            {
                bool met = higherIsBetter ? row.Figure >= SixtyHertz : row.Figure <= OneCore;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"| {what}, render scale {scale} | {build} | {row.Figure:F2}{row.Note} | {row.Figure / floor.Figure:F2} | {(higherIsBetter ? "60 Hz" : "at most 1 core")}: {(met ? "met" : "**missed**")} | {row.Load:F1} |"));
            }
        }
    }

    private static Func<string, Measure> Rate(string scale, string size) => app =>
    {
        (string log, double cores, double load) = Play(app, RateSeconds, Spot, size, scale, sample: (2, RateSeconds - 2));
        Match played = Played().Match(log);
        if (!played.Success)
            throw new InvalidOperationException($"The window did not play:\n{log}");
        // A build that draws every frame that it plays logs only the one rate.
        Group drawn = played.Groups["drawn"];
        double rate = double.Parse(drawn.Success ? drawn.Value : played.Groups["rate"].Value, CultureInfo.InvariantCulture);
        // The rate stops at 60; what a frame costs the processors shows how far from it a build is.
        return new Measure(rate, string.Create(CultureInfo.InvariantCulture, $" ({1000.0 * cores / rate:F0} ms of processor a frame)"), load);
    };

    private static Func<string, Measure> Idle(string scale, string scene) => app =>
    {
        (string log, double cores, double load) = Play(app, IdleSeconds + 5, scene, "1280x720", scale, sample: (3, IdleSeconds));
        Match played = Played().Match(log);
        string drawn = played.Groups["drawn"].Success ? $" (drawing {played.Groups["drawn"].Value} frames a second)" : "";
        return new Measure(cores, drawn, load);
    };

    /// <summary>Plays a scene for a time in a window of its own, untouched, and reads its processor time over a span of it.</summary>
    /// <returns>What the game logged, the cores it used over the span, and the machine's load average then.</returns>
    private static (string Log, double Cores, double Load) Play(
        string app, int seconds, string scene, string size, string scale, (int From, int Seconds)? sample)
    {
        string data = Directory.CreateTempSubdirectory("window-bench").FullName;
        try
        {
            string script = Path.Combine(data, "play.txt");

            // The scene is opened and its code compiled in frames of its own, which would be counted as slow ones.
            File.WriteAllText(script, $"frames {WarmFrames}\nplay {seconds}\n");
            var start = new ProcessStartInfo(app,
                ["--data", data, "--offline", "--no-ads", "--scene", scene, "--size", size, "--render-scale", scale, "--script", script])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using Process game = Process.Start(start)!;
            Task<string> output = game.StandardOutput.ReadToEndAsync();
            Task<string> errors = game.StandardError.ReadToEndAsync();
            double cores = 0;
            if (sample is { } span)
            {
                Thread.Sleep(TimeSpan.FromSeconds(span.From));
                TimeSpan before = game.TotalProcessorTime;
                var wall = Stopwatch.StartNew();
                Thread.Sleep(TimeSpan.FromSeconds(span.Seconds));
                game.Refresh();
                cores = (game.TotalProcessorTime - before).TotalSeconds / wall.Elapsed.TotalSeconds;
            }

            double load = LoadAverage();
            game.WaitForExit();
            return (output.Result + errors.Result, cores, load);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Played \d+ frames in [\d.]+ s, (?<rate>[\d.]+) a second(, and drew \d+ of them, (?<drawn>[\d.]+) a second)?")]
    private static partial Regex Played();

    private readonly record struct Measure(double Figure, string Note, double Load);
}
