/*
 * Times a whole engine frame and a single step of the school inside one aquarium tank that is
 * already running. BenchmarkDotNet calls EnterTheTank once for each pair of parameters, then one
 * of the benchmarks many times, then Quit. Both benchmarks work on the same loop and school, so
 * the fish swim on from one call to the next. Each also takes an allocation reading before its
 * work and adds it to _allocation under its own name, for Quit to report.
 */
using SeaFishing.Engine.Raylib;
using SeaFishing.Game;
using SeaFishing.Game.Core;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform;
using SeaFishing.Platform.Desktop;

namespace SeaFishing.Bench;

/// <summary>
/// A frame inside tank 0 of the aquarium, empty or with the most fish a tank holds (30, of six species), headless and in
/// the window: the whole frame, and the school's step alone, which must allocate nothing once warm. The window variant
/// needs a display.
/// </summary>
[Config(typeof(OwnThreadAllocation.Config))]
public class AquariumBenchmark
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Dealt in turn by index, so 30 fish make five of each species.
    /// </summary>
    private static readonly int[] Species = [2, 18, 77, 28, 9, 70];

    private readonly OwnThreadAllocation _allocation = new();
    private string _folder = "";
    private EngineLoop _loop = null!;
    private EmbeddedPlatform _platform = null!;
    private GameWindow? _window;
    private Flocking _school = null!;

    [Params(0, 30)]
    public int Fish { get; set; }

    [Params(false, true)]
    public bool InWindow { get; set; }

    [GlobalSetup]
    public void EnterTheTank()
    {
        _folder = Directory.CreateTempSubdirectory("sea-fishing-bench").FullName;
        _loop = new EngineLoop(new Application { DataFolder = _folder });
        _loop.Random.Seed(1);
        _platform = new EmbeddedPlatform(_loop, new PlatformSettings());
        if (InWindow)
            _window = new GameWindow(_loop, new WindowOptions("Benchmark") { ForPlayer = false });
        GameScenes.Start(_loop, _platform.Services, new GameSettings { IsOffline = true });
        LogoVideoControl.INSTANCE._logoVideo.Frame = LogoVideoControl.LastFrame;
        for (int i = 0; i < 60; i++)
            Step();

        Dictionary<int, List<PublicDefined.stFishInfo>> tank = DBManager.INSTANCE.GetUserData().SelectAquariumDictionary(0);
        for (int i = 0; i < Fish; i++)
        {
            int species = Species[i % Species.Length];
            // The tank keeps one list per species, made when the species first comes up. Fish 0
            // and 6 share the list of species 2, with keys -Bench00 and -Bench06.
            if (!tank.TryGetValue(species, out List<PublicDefined.stFishInfo>? kept))
                tank[species] = kept = [];
            kept.Add(new PublicDefined.stFishInfo(species, AquariumFishDB.All[species]._korName, 25f + 7f * i, 1f, 100, 0) { _key = $"-Bench{i:00}" });
        }

        _loop.Scenes.Open(SceneNames.Aquarium);
        Step();
        AquariumUI ui = _loop.World.FindFirst<AquariumUI>()!;
        ui.ClickAquariumButton(0);
        ui.ClickEnterButton();
        // Taken only after the two clicks have entered the tank, and held so that SchoolStep can
        // call it directly.
        _school = ui._aquariumManamger!._flock!;
        // Ten seconds of game time, so that the measured frames come after the start-up work.
        for (int i = 0; i < 600; i++)
            Step();
    }

    [GlobalCleanup]
    public void Quit()
    {
        _allocation.Report($"{Fish} fish{(InWindow ? ", window" : "")}");
        _window?.Dispose();
        _platform.Dispose();
        _loop.Dispose();
        // Last, since the loop was given this folder for its data.
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void TankFrame()
    {
        long before = OwnThreadAllocation.Now;
        _loop.Step(Frame);
        _window?.Present();
        _allocation.Add(nameof(TankFrame), before);
    }

    /// <summary>The school's step alone, as its frame runs it.</summary>
    [Benchmark]
    public void SchoolStep()
    {
        long before = OwnThreadAllocation.Now;
        _school.MoveAll(Frame);
        _allocation.Add(nameof(SchoolStep), before);
    }

    private void Step()
    {
        // Only the set-up waits for the database; TankFrame leaves the wait out of its figure.
        _platform.Database.WaitUntilIdle();
        _loop.Step(Frame);
        _window?.Present();
    }
}
