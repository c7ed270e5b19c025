using System.Diagnostics;
using System.Globalization;
using SeaFishing.Engine.Raylib.Scene;
using SeaFishing.Engine.Raylib.Text;
using SeaFishing.Engine.Raylib.Ui;

namespace SeaFishing.Engine.Raylib;

/// <summary>The native window: it feeds the player's input to an engine loop, and shows and plays what comes out.</summary>
public sealed class GameWindow : IDisposable
{
    // After a stall, such as dragging the window, the game goes on from where it was instead of leaping ahead.
    private const float LongestFrame = 0.2f;

    // Several of the game's animations move a fixed step per frame, tuned for 60 frames a second.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromSeconds(1.0 / 61);

    private readonly EngineLoop _loop;
    private readonly NativeWindow _native;
    private readonly InputFeed _input;
    private readonly AudioOutput _audio;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly Stopwatch _frame = Stopwatch.StartNew();

    /// <exception cref="IOException">There is no display to open a window on.</exception>
    public GameWindow(EngineLoop loop, WindowOptions options)
    {
        _loop = loop;
        _native = new NativeWindow(options, loop.App.Screen);
        _input = new InputFeed(loop.Input);
        _audio = new AudioOutput();
        _scene = new SceneRenderer();
        _ui = new UiRenderer(FontLocator.Find(options.FontFile));
    }

    /// <summary>Gets the file that the screenshot key has saved, or null when saving failed.</summary>
    public event Action<string?>? ScreenshotTaken;

    public bool ShouldClose => _loop.App.QuitRequested || WindowShouldClose();

    /// <summary>Plays one frame in real time, with the player's input.</summary>
    public void PlayFrame()
    {
        if (ShortestFrame - _frame.Elapsed is { Ticks: > 0 } rest)
            WaitTime(rest.TotalSeconds);
        float frameTime = MathF.Min((float)_frame.Elapsed.TotalSeconds, LongestFrame);
        _frame.Restart();

        _input.Report(Letterbox.OfWindow());
        _loop.Step(frameTime);
        if (_loop.Input.WentDown(Key.F11))
            _loop.App.Screen.FullScreen ^= true;
        if (_loop.Input.WentDown(Key.F12))
        {
            string name = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string file = Path.Combine(_loop.App.DataFolder, "screenshots", $"{name}.png");
            bool saved = SaveScreenshot(file);
            ScreenshotTaken?.Invoke(saved ? file : null);
        }

        Present();
    }

    /// <summary>Shows and plays the game as it stands, without stepping it.</summary>
    public void Present()
    {
        _native.Apply(_loop.App.Screen);
        _audio.Follow(_loop);
        Draw();

        // Not raylib's own end of frame: that would also save a screenshot on F12, into the working directory.
        SwapScreenBuffer();
        PollInputEvents();
    }

    /// <summary>Saves the game as it stands as a PNG file.</summary>
    /// <returns>False, with the reason in the log, when the file could not be written.</returns>
    public bool SaveScreenshot(string file)
    {
        Draw();
        return Screenshot.Save(file);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _audio.Dispose();
        _native.Dispose();
    }

    private void Draw()
    {
        var view = Letterbox.OfWindow();
        ClearBackground(Color.Black);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        _scene.Draw(_loop, view);
        _ui.Draw(_loop.Ui, view);
    }
}
