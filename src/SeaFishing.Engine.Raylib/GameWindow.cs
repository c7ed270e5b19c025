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

    // Several of the game's animations move a fixed step per frame, tuned for 60 frames a second, so a faster display is
    // held to that too.
    private const int HighestFrameRate = 60;

    // A frame that the display's own pace already ends this close to its time is not held back further.
    private static readonly TimeSpan PaceTolerance = TimeSpan.FromMilliseconds(1);

    // On a software renderer the 3D world is drawn at about this many pixels at most, which keeps a fishing spot at 60
    // frames a second on a machine without a graphics card.
    private const float SoftwarePixels = 960f * 540f;

    // A picture that stands still (the game paused, or a screen of widgets alone) is drawn this often, and at once again
    // when the player does anything.
    private const int StillFramesPerDraw = 6;
    private const int FramesStirredAfterInput = 30;

    private readonly EngineLoop _loop;
    private readonly NativeWindow _native;
    private readonly InputFeed _input;
    private readonly AudioOutput _audio;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly ScaledScene _scaled = new();
    private readonly float? _renderScale;
    private readonly bool _softwareRenderer;
    private readonly Stopwatch _frame = Stopwatch.StartNew();
    private readonly TimeSpan _shortestFrame;
    private TimeSpan _nextFrame;
    private int _framesSinceDraw;
    private int _stirredFrames;

    /// <exception cref="IOException">There is no display to open a window on.</exception>
    public GameWindow(EngineLoop loop, WindowOptions options)
    {
        _loop = loop;
        _native = new NativeWindow(options, loop.App.Screen);
        _input = new InputFeed(loop.Input);
        _audio = new AudioOutput();
        _scene = new SceneRenderer();
        _ui = new UiRenderer(FontLocator.Find(options.FontFile));
        int displayRate = NativeWindow.RefreshRate is > 0 and var rate ? rate : HighestFrameRate;
        _shortestFrame = TimeSpan.FromSeconds(1.0 / Math.Min(displayRate, HighestFrameRate));
        string renderer = GraphicsDriver.Name();
        _softwareRenderer = GraphicsDriver.IsSoftware(renderer);
        _renderScale = options.RenderScale is { } scale ? Math.Clamp(scale, MinimumRenderScale, 1f) : null;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Renderer: {renderer}{(_softwareRenderer ? " (software)" : "")}; render scale {(_renderScale is { } chosen ? chosen.ToString(CultureInfo.InvariantCulture) : "automatic")}"));
    }

    /// <summary>The smallest render scale that may be asked for.</summary>
    public const float MinimumRenderScale = 0.25f;

    /// <summary>The share of the view's width and height at which the 3D world is drawn now.</summary>
    public float RenderScale => RenderScaleFor(Letterbox.OfWindow());

    /// <summary>Gets the file that the screenshot key has saved, or null when saving failed.</summary>
    public event Action<string?>? ScreenshotTaken;

    /// <summary>The real font's measures, as the texts were laid out in the last frame drawn: for a check that no caption is cut.</summary>
    public Engine.Ui.IFontMetrics FontMetrics => _ui.FontMetrics;

    public bool ShouldClose => _loop.App.QuitRequested || WindowShouldClose();

    /// <summary>Plays one frame in real time, with the player's input.</summary>
    public void PlayFrame()
    {
        float frameTime = MathF.Min((float)Pace().TotalSeconds, LongestFrame);

        _input.Report(Letterbox.OfWindow());
        _loop.Step(frameTime);
        _stirredFrames = _input.Stirred ? FramesStirredAfterInput : Math.Max(0, _stirredFrames - 1);
        if (_loop.Input.WentDown(Key.F11))
            _loop.App.Screen.FullScreen ^= true;
        if (_loop.Input.WentDown(Key.F12))
        {
            string name = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string file = Path.Combine(_loop.App.DataFolder, "screenshots", $"{name}.png");
            bool saved = SaveScreenshot(file);
            ScreenshotTaken?.Invoke(saved ? file : null);
        }

        if (++_framesSinceDraw >= StillFramesPerDraw || !StandsStill())
            Present();
        else
            PollInputEvents();
    }

    /// <summary>Shows and plays the game as it stands, without stepping it.</summary>
    public void Present()
    {
        _framesSinceDraw = 0;
        _native.Apply(_loop.App.Screen);
        _audio.Follow(_loop);
        Draw();

        // Not raylib's own end of frame: that would also save a screenshot on F12, into the working directory.
        SwapScreenBuffer();
        PollInputEvents();
    }

    /// <summary>
    /// Clicks a point of the canvas through the display server, pressing and releasing at once, and plays the frames in
    /// which the window hears it: a scripted run's way to click as a player's hand does.
    /// </summary>
    /// <exception cref="IOException">The display cannot fake input.</exception>
    public void ClickThroughDisplay(Vector2 point)
    {
        const int Patience = 60;
        int heard = _input.ButtonChanges + 2;
        _native.Click(Letterbox.OfWindow().ToWindow(point));

        // The window reads the display at the end of a frame, and the game hears it in the next, which reports it.
        for (int frame = 0; frame < Patience && _input.ButtonChanges < heard; frame++)
            PlayFrame();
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
        _scaled.Dispose();
        _ui.Dispose();
        _scene.Dispose();
        _audio.Dispose();
        _native.Dispose();
    }

    /// <summary>
    /// Waits until the next frame is due, where the display's vertical sync has not held the last one back: a virtual
    /// display or a driver that ignores it would otherwise draw as fast as the processors can.
    /// </summary>
    /// <returns>The time since the last frame began.</returns>
    private TimeSpan Pace()
    {
        TimeSpan now = _frame.Elapsed;
        if (_nextFrame - now > PaceTolerance)
        {
            Thread.Sleep(_nextFrame - now);
            now = _frame.Elapsed;
        }

        // Frames are due on a steady beat; after a stall the beat starts again from now instead of catching up.
        _nextFrame = now - _nextFrame > _shortestFrame ? now + _shortestFrame : _nextFrame + _shortestFrame;
        _frame.Restart();
        _nextFrame -= now;
        return now;
    }

    private void Draw()
    {
        var view = Letterbox.OfWindow();
        ClearBackground(Color.Black);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        float scale = RenderScaleFor(view);
        if (scale < 1f)
            _scaled.Draw(_scene, _loop, view, scale);
        else
            _scene.Draw(_loop, view);
        _ui.Draw(_loop.Ui, view);
    }

    private float RenderScaleFor(Letterbox view) => _renderScale
        ?? (_softwareRenderer ? Math.Clamp(MathF.Sqrt(SoftwarePixels / MathF.Max(1f, (float)view.Width * view.Height)), MinimumRenderScale, 1f) : 1f);

    /// <summary>
    /// Whether the picture stands still: game time is paused, so the sea, the fish and the sky with it, and the player has
    /// done nothing for half a second. Widgets that move in real time then move at a lower rate until the player acts.
    /// </summary>
    private bool StandsStill() => _loop.Clock.TimeScale == 0f && _stirredFrames == 0 && !_loop.App.QuitRequested;
}
