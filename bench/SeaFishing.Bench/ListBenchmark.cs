using SeaFishing.Engine.Raylib;
using SeaFishing.Engine.Ui;
using SeaFishing.Game;
using SeaFishing.Game.Art;
using SeaFishing.Game.Core;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform;
using SeaFishing.Platform.Desktop;

namespace SeaFishing.Bench;

/// <summary>
/// A frame of the lobby with a 58-row list open over it, as the gear window's is, beside the same lobby with the list closed:
/// headless, where the layout and the pointer's hit test are the cost, and in the window, which also draws the lobby's sea.
/// Rows scrolled out of view are passed over, so the open list costs about what its seven shown rows do. The window needs a
/// display.
/// </summary>
[Config(typeof(OwnThreadAllocation.Config))]
public class ListBenchmark
{
    private const int Rows = 58;

    private string _folder = "";
    private EngineLoop _loop = null!;
    private EmbeddedPlatform _platform = null!;
    private GameWindow? _window;
    private readonly OwnThreadAllocation _allocation = new();

    [Params("headless", "window")]
    public string Where { get; set; } = "";

    [Params(false, true)]
    public bool ListOpen { get; set; }

    [GlobalSetup]
    public void Open()
    {
        _folder = Directory.CreateTempSubdirectory("sea-fishing-bench").FullName;
        _loop = new EngineLoop(new Application { DataFolder = _folder });
        _platform = new EmbeddedPlatform(_loop, new PlatformSettings());
        _window = Where == "window" ? new GameWindow(_loop, new WindowOptions("Benchmark") { ForPlayer = false }) : null;
        GameScenes.Start(_loop, _platform.Services, new GameSettings { IsOffline = true });
        LogoVideoControl.INSTANCE._logoVideo.Frame = LogoVideoControl.LastFrame;
        for (int i = 0; i < 120 && _loop.Scenes.ActiveName != SceneNames.Lobby; i++)
            Step();
        for (int i = 0; i < 30; i++)
            Step();

        GameObject screen = _loop.World.FindByName("Lobby screen")!;
        PanelFrame frame = PanelFrame.Build(screen, "Item list", new(1300f, 900f), "보유 장비", close: () => { });
        ListView<UiText> list = ListView.Build(frame.Card, "List", new(0f, -40f), new(1200f, 740f), 110f, Rows, static (row, index) =>
        {
            row.Image(Palette.Slate.WithAlpha(0.35f), Theme.Rounded);
            row.Rect("Picture", new(40f, 0f), new(140f, 88f), Anchor.Left).Decoration(Rgba.White, Icons.Fish);
            UiText name = row.Rect("Name", new(210f, 0f), new(400f, 60f), Anchor.Left).Label($"장비 {index}", 40f, Theme.Ink, Anchor.Left);
            row.Rect("Count", new(-260f, 0f), new(200f, 60f), Anchor.Right).Label("x 1", 38f, Theme.Ink, Anchor.Right);
            row.Rect("Sell button", new(-24f, 0f), new(200f, 76f), Anchor.Right).Button("판매", () => { }, Palette.Sunrise, 34f);
            return name;
        });
        list.View.ScrollTo(110f * 20);
        frame.Root.SetActive(ListOpen);
    }

    [GlobalCleanup]
    public void Close()
    {
        _allocation.Report($"{Where},{ListOpen}");
        _window?.Dispose();
        _platform.Dispose();
        _loop.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void Frame()
    {
        long before = OwnThreadAllocation.Now;
        _loop.Step();
        if (_window is null)
            _loop.Ui.LayOut();
        else
            _window.Present();
        _allocation.Add(nameof(Frame), before);
    }

    private void Step()
    {
        _platform.Database.WaitUntilIdle();
        _loop.Step();
    }
}
