using System.Diagnostics;
using SeaFishing.Engine.Raylib;
using SeaFishing.Engine.Ui;
using SeaFishing.Game.Fishing;
using SeaFishing.Platform.Desktop;
using SeaFishing.Testing;

namespace SeaFishing.App;

/// <summary>
/// Plays the game in the real window from a script, with a fixed frame time, so that a run is the same on any machine.
/// One step per line; "#" starts a comment:
/// <list type="table">
/// <item><term>frames N</term><description>lets N frames pass</description></item>
/// <item><term>patience N</term><description>lets every later step that waits wait up to N frames, as a whole fight may take</description></item>
/// <item><term>see TEXT</term><description>waits until a label on screen holds the text</description></item>
/// <item><term>click PATH</term><description>waits until the control can be reached, and clicks it: its name, led by as many of
/// its parents' names as tell it apart ("Hour picker/Close button"); a name that several shown controls share stops the script</description></item>
/// <item><term>scroll PATH NOTCHES</term><description>turns the wheel over the control, -1 a notch down the list</description></item>
/// <item><term>type TEXT</term><description>types the text</description></item>
/// <item><term>key NAME</term><description>taps a key, as a player does: F12 saves a screenshot</description></item>
/// <item><term>hold NAME SECONDS</term><description>holds a key, or an on-screen control through the display, for a time</description></item>
/// <item><term>hold-until KEY TEXT</term><description>holds a key until a label holds the text</description></item>
/// <item><term>strike</term><description>waits until the tension gauge's point is in its green zone, and strikes</description></item>
/// <item><term>reel-until TEXT</term><description>holds the reel while the tension point is left of the zone's middle, and the key that a special attack's guide asks for, until a label holds the text</description></item>
/// <item><term>screenshot FILE</term><description>saves a PNG, in the data folder unless the path is absolute</description></item>
/// <item><term>land SPECIES CM KG PRICE [match]</term><description>puts a caught fish in the catch popup (<see cref="CatchStandIn"/>)</description></item>
/// <item><term>press PATH</term><description>clicks through the display, press and release at once as a quick hand does</description></item>
/// <item><term>fits PATH</term><description>stops the script if a shown text under that widget is wider than its box in the window's font</description></item>
/// <item><term>play SECONDS</term><description>plays in real time, as a player's window does, and logs the frame rate</description></item>
/// </list>
/// </summary>
internal sealed class ScriptedPlayer(IEnumerable<string> lines)
{
    private const int PatienceInFrames = 1200;

    // The key that reeling holds through a special attack, while its guide shows.
    private Key? _answering;

    // Without a graphics card a frame takes long to draw, and most of a script is waiting.
    private const int FramesPerDraw = 10;

    /// <summary>The lines of a script file, which must be a plain file of at most 1 MB with lines of at most 4 KB.</summary>
    /// <exception cref="UsageException">It is none, or cannot be read.</exception>
    public static IReadOnlyList<string> ReadSteps(string file)
    {
        const int MostBytes = 1024 * 1024;
        const int LongestLine = 4096;
        var info = new FileInfo(file);
        if (Directory.Exists(file) || !info.Exists)
            throw new UsageException($"The script {file} is no file.");
        if (info.Length > MostBytes)
            throw new UsageException($"The script {file} is larger than 1 MB.");

        byte[] bytes = new byte[MostBytes + 1];
        int length = 0;
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            for (int read; length < bytes.Length && (read = stream.Read(bytes, length, bytes.Length - length)) > 0;)
                length += read;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"The script {file} cannot be read: {error.Message}");
        }

        // A device such as /dev/zero says it is empty and never ends.
        if (length != info.Length)
            throw new UsageException($"The script {file} is not a plain file.");

        string[] lines = System.Text.Encoding.UTF8.GetString(bytes, 0, length).Split('\n');
        return lines.Any(line => line.Length > LongestLine)
            ? throw new UsageException($"The script {file} has a line longer than 4 KB.")
            : [.. lines.Select(line => line.TrimEnd('\r'))];
    }

    public void Play(EngineLoop loop, GameWindow window, EmbeddedPlatform platform)
    {
        var player = new GameDriver(loop, platform) { Patience = PatienceInFrames };
        player.Stepped += () =>
        {
            window.ActOnWindowKeys();
            if (loop.Clock.FrameCount % FramesPerDraw == 0)
                window.Present();
        };

        foreach (string line in lines.Select(line => line.Trim()).Where(line => line is not ("" or ['#', ..])))
        {
            switch (line.Split(' ', 2))
            {
                case ["frames", var count]:
                    player.Frames(CommandLine.PositiveNumber(count));
                    continue;
                case ["patience", var count]:
                    player.Patience = CommandLine.PositiveNumber(count);
                    continue;
                case ["see", var text]:
                    player.Until(() => player.Shows(text), line);
                    continue;
                case ["press", var name]:
                    window.ClickThroughDisplay(player.WaitToReach(name, line).Center());
                    continue;
                case ["fits", var path]:
                    window.Present();
                    if (CutCaptions(loop, window, path) is { Length: > 0 } cut)
                        throw new IOException($"The script stopped at '{line}': {cut}");
                    continue;
                case ["play", var seconds]:
                    PlayInRealTime(CommandLine.PositiveNumber(seconds));
                    continue;
                case ["screenshot", var file]:
                    if (!window.SaveScreenshot(Path.Combine(loop.App.DataFolder, file)))
                        throw new IOException($"The script stopped at '{line}'.");
                    continue;
                case ["click", var name]:
                    player.Click(player.WaitToReach(name, line));
                    continue;
                case ["scroll", var scrolled] when scrolled.LastIndexOf(' ') is > 0 and var gap
                    && float.TryParse(scrolled[(gap + 1)..], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float notches):
                    player.Scroll(player.WaitToReach(scrolled[..gap], line), notches);
                    continue;
                case ["land", var fish]:
                    CatchStandIn.Land(loop, fish);
                    continue;
                case ["type", var text]:
                    player.Type(text);
                    continue;
                case ["strike"]:
                    player.Until(() => Gauge(loop) is { fishControl.isStart: true, InZone: true }, line);
                    player.Tap(Key.E);
                    continue;
                case ["reel-until", var text]:
                    player.Until(() => ReelTowardTheZone(loop, player.Shows(text)), line);
                    continue;
                case ["key", var name] when Enum.GetNames<Key>().Contains(name):
                    player.Tap(Enum.Parse<Key>(name));
                    continue;
                case ["hold", var held] when held.LastIndexOf(' ') is > 0 and var gap:
                    Hold(held[..gap], CommandLine.PositiveSeconds(held[(gap + 1)..]), line);
                    continue;
                case ["hold-until", var held] when held.Split(' ', 2) is [var key, var text] && Enum.TryParse(key, out Key which):
                    loop.Input.ReportKey(which, true);
                    player.Until(() => player.Shows(text), line);
                    loop.Input.ReportKey(which, false);
                    player.Step();
                    continue;
                default:
                    throw new UsageException($"'{line}' is not a script step.");
            }
        }

        // A key is held for that many frames of the script; a control is held through the display for that much real time,
        // as a hand holds it. What the hold did to the tension gauge is logged, for a test to read.
        void Hold(string name, float seconds, string line)
        {
            TensionUI? gauge = Gauge(loop);
            float from = gauge?.Width ?? 0f;
            double time = loop.Clock.Time;
            bool braked = true;
            if (Enum.TryParse(name, out Key key) && Enum.IsDefined(key))
            {
                loop.Input.ReportKey(key, true);
                for (int frame = Math.Max(1, (int)MathF.Round(seconds * 60f)); frame > 0; frame--)
                {
                    player.Step();
                    braked &= gauge is { isBreak: true };
                }

                loop.Input.ReportKey(key, false);
                player.Step();
            }
            else
            {
                player.Until(() => player.IsReachable(name), line);
                window.HoldThroughDisplay(player.Named(name)!.Center(), seconds, () => braked &= gauge is { isBreak: true });
            }

            if (gauge is { fishControl.isBite: true })
            {
                double rate = (gauge.Width - from) / Math.Max(loop.Clock.Time - time, 1e-3);
                Log.Info(FormattableString.Invariant(
                    $"Held {name} for {seconds:0.0} s: the brake {(braked ? "on" : "off")}, the tension point {from:0} -> {gauge.Width:0} px, {rate:0.0} px a second."));
            }
        }

        void PlayInRealTime(int seconds)
        {
            var clock = Stopwatch.StartNew();
            int frames = 0;
            long shown = window.FramesShown;
            for (; clock.Elapsed.TotalSeconds < seconds && !window.ShouldClose; frames++)
                window.PlayFrame();
            double elapsed = clock.Elapsed.TotalSeconds;
            shown = window.FramesShown - shown;
            Log.Info(FormattableString.Invariant(
                $"Played {frames} frames in {elapsed:0.00} s, {frames / elapsed:0.0} a second, and drew {shown} of them, {shown / elapsed:0.0} a second."));
        }
    }

    /// <returns>The texts under the widget that the window's font had to shrink to fit their box, or nothing.</returns>
    private static string CutCaptions(EngineLoop loop, GameWindow window, string path)
    {
        string[] steps = WidgetPath.Steps(path);
        var cut = new List<string>();
        foreach (PlacedGraphic placed in loop.Ui.LayOut())
        {
            if (placed.Graphic is not UiText { Text.Length: > 0 } text || !placed.Clip.Contains(placed.Placement.Bounds.Center))
                continue;
            bool under = false;
            for (GameObject? widget = text.GameObject; widget is not null && !under; widget = widget.Parent)
                under = WidgetPath.Fits(widget, steps);
            if (under && text.LayOut(placed.Placement.Size, window.FontMetrics).FontSize < text.FontSize * 0.999f)
                cut.Add($"{text.GameObject} '{text.Text}'");
        }

        return string.Join("; ", cut);
    }

    private static TensionUI? Gauge(EngineLoop loop) => loop.World.FindFirst<TensionUI>();

    /// <summary>
    /// One frame of reeling as a player reels: the handle held while the tension point is left of the zone's middle, and
    /// through a special attack the key that its guide asks for (W, D or A) held until the guide goes. Each attack so
    /// answered is logged with how it ended, for a test to read.
    /// </summary>
    /// <returns>Whether to stop: the text shows, and the reel and the keys are let go.</returns>
    private bool ReelTowardTheZone(EngineLoop loop, bool done)
    {
        TensionUI? gauge = done ? null : Gauge(loop);
        Key? asked = gauge switch
        {
            { _upSpecialAttackImageObject.ActiveInHierarchy: true } => Key.W,
            { _rightSpecialAttackImageObject.ActiveInHierarchy: true } => Key.D,
            { _leftSpecialAttackImageObject.ActiveInHierarchy: true } => Key.A,
            _ => null,
        };
        if (_answering is { } held && held != asked)
        {
            bool success = Gauge(loop)?.fishControl?.attackSuccess is { ActiveInHierarchy: true };
            Log.Info($"Held {held} through a special attack: {(success ? "it held" : "it failed")}.");
        }

        _answering = asked;
        loop.Input.ReportKey(Key.R, gauge is not null && gauge.Width < (gauge.minX + gauge.maxX) / 2f);
        foreach (Key key in (ReadOnlySpan<Key>)[Key.W, Key.D, Key.A])
            loop.Input.ReportKey(key, key == asked);
        return done;
    }
}
