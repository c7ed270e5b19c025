using Raylib_cs;
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Raylib;
using SeaFishing.Engine.Ui;
using SeaFishing.Game.Art;

namespace SeaFishing.Bench;

/// <summary>
/// A busy screen beside raylib's bare frame, in a 1280 x 720 window: 200 widgets, 40 Korean labels, 50 solids and two lines.
/// It needs a display. Under Xvfb the processor does the graphics card's work too, which then is most of the figure.
/// </summary>
public class WindowBenchmark
{
    private EngineLoop _loop = null!;
    private GameWindow _window = null!;

    [GlobalSetup]
    public void Open()
    {
        _loop = new EngineLoop();
        _window = new GameWindow(_loop, new WindowOptions("Benchmark") { ForPlayer = false });
        _loop.Ui.Theme = Theme.ForWidgets;

        var world = GameObject.Create("World");
        world.AddChild("Camera").Add<Camera>().Transform.Position = new Vector3(0f, 0f, -16f);
        world.AddChild("Sun").Add<Light>();
        for (int i = 0; i < 50; i++)
            world.Solid((Primitive)(i % 5), new(Palette.Sunrise), new(2f * (i % 10) - 9f, 2f * (i / 10) - 1f, 0f), Vector3.One);
        foreach (int points in (int[])[10, 50])
        {
            LineRenderer line = world.Add(new LineRenderer { PointCount = points });
            for (int i = 0; i < points; i++)
                line.Points[i] = new Vector3(i * 0.3f - 7f, MathF.Sin(i), -2f);
        }

        GameObject screen = Canvas.Create("Screen");
        for (int i = 0; i < 200; i++)
        {
            screen.Rect("Widget", new(96f * (i % 20), 40f * (i / 20)), new(88f, 34f), Anchor.BottomLeft)
                .Image(Palette.Shade, Theme.Rounded);
        }

        for (int i = 0; i < 40; i++)
        {
            screen.Rect("Label", new(380f * (i % 5), -40f * (i / 5)), new(370f, 36f), Anchor.TopLeft)
                .Label("정동진 감성돔 35.20cm", 30f, Rgba.White);
        }
    }

    [GlobalCleanup]
    public void Close()
    {
        _window.Dispose();
        _loop.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    [Benchmark]
    public void BusyFrame()
    {
        _loop.Step();
        _window.Present();
    }
}
