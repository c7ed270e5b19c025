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
    private readonly RedrawRule _redraws;
    private TimeSpan _nextFrame;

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
        _redraws = new RedrawRule { SparesBackdrops = _softwareRenderer };
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Renderer: {renderer}{(_softwareRenderer ? " (software)" : "")}; render scale {(_renderScale is { } chosen ? chosen.ToString(CultureInfo.InvariantCulture) : "automatic")}; at most {1.0 / _shortestFrame.TotalSeconds:0.#} frames a second"));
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

    /// <summary>How many frames have been put on screen since the window opened.</summary>
    public long FramesShown { get; private set; }

    /// <summary>
    /// Plays one frame in real time, with the player's input, and shows it where it looks any different from the last
    /// one shown (see <see cref="RedrawRule"/>).
    /// </summary>
    public void PlayFrame()
    {
        float frameTime = MathF.Min((float)Pace().TotalSeconds, LongestFrame);

        var view = Letterbox.OfWindow();
        _input.Report(view);
        _loop.Step(frameTime);
        ActOnWindowKeys();
        _native.Apply(_loop.App.Screen);
        _audio.Follow(_loop);

        _scene.Gather(_loop.World);
        var widgets = new PictureKey();
        widgets.Add(new Vector4(view.Left, view.Bottom, view.Width, view.Height));
        widgets.Add(RenderScaleFor(view));
        widgets.Add(WidgetKey.Of(_loop.Ui, _ui.FontMetrics));
        if (_redraws.ShouldDraw(_scene.Key(_loop.Clock.Time), widgets.Value, _scene.ShowsBackdrop, _input.Stirred))
            Show(gathered: true);
        else
            PollInputEvents();
    }

    /// <summary>
    /// What the window's own keys do after a frame that heard them: F11 turns full screen on and off, F12 saves a
    /// screenshot. A scripted run calls it after each of its frames, so that its keys do what a player's do.
    /// </summary>
    public void ActOnWindowKeys()
    {
        if (_loop.Input.WentDown(Key.F11))
            _loop.App.Screen.FullScreen ^= true;
        if (_loop.Input.WentDown(Key.F12))
        {
            string name = DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            string file = Path.Combine(_loop.App.DataFolder, "screenshots", $"{name}.png");
            bool saved = SaveScreenshot(file);
            ScreenshotTaken?.Invoke(saved ? file : null);
        }
    }

    /// <summary>
    /// Holds the left button down at a point of the canvas through the display server for a time, then lets go, playing
    /// the frames in real time as a player's window does: a scripted run's way to hold an on-screen control as a hand does.
    /// </summary>
    /// <param name="whileHeld">Runs after each frame in which the game has heard the press and not yet the release.</param>
    /// <exception cref="IOException">The display cannot fake input.</exception>
    public void HoldThroughDisplay(Vector2 point, float seconds, Action? whileHeld = null)
    {
        const int Patience = 60;
        Vector2 inWindow = Letterbox.OfWindow().ToWindow(point);
        int heard = _input.ButtonChanges + 1;
        _native.Press(inWindow, down: true);
        for (int frame = 0; frame < Patience && _input.ButtonChanges < heard; frame++)
            PlayFrame();

        var held = Stopwatch.StartNew();
        while (held.Elapsed.TotalSeconds < seconds && !ShouldClose)
        {
            PlayFrame();
            whileHeld?.Invoke();
        }

        heard = _input.ButtonChanges + 1;
        _native.Press(inWindow, down: false);
        for (int frame = 0; frame < Patience && _input.ButtonChanges < heard; frame++)
            PlayFrame();
    }

    /// <summary>Shows and plays the game as it stands, without stepping it.</summary>
    public void Present()
    {
        _native.Apply(_loop.App.Screen);
        _audio.Follow(_loop);
        Show(gathered: false);
        _redraws.Forget();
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
        Draw(gathered: false);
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

    private void Show(bool gathered)
    {
        Draw(gathered);

        // Not raylib's own end of frame: that would also save a screenshot on F12, into the working directory.
        SwapScreenBuffer();
        PollInputEvents();
        FramesShown++;
    }

    /// <param name="gathered">Whether the world has been gathered in this frame already.</param>
    private void Draw(bool gathered)
    {
        if (!gathered)
            _scene.Gather(_loop.World);
        var view = Letterbox.OfWindow();
        _loop.App.Screen.CanvasScale = view.Scale;
        ClearBackground(Color.Black);
        Rlgl.Viewport(view.Left, view.Bottom, view.Width, view.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        float scale = RenderScaleFor(view);

        // A screen of widgets alone has no world to draw small and stretch.
        if (scale < 1f && _scene.HasCamera)
            _scaled.Draw(_scene, _loop, view, scale);
        else
            _scene.Draw(_loop, view);

        _ui.Draw(_loop.Ui, view);
    }

    private float RenderScaleFor(Letterbox view) => _renderScale
        ?? (_softwareRenderer ? Math.Clamp(MathF.Sqrt(SoftwarePixels / MathF.Max(1f, (float)view.Width * view.Height)), MinimumRenderScale, 1f) : 1f);
}
