/*
 * Measures the cost of a headless fishing frame in one of three phases, and how much of it is
 * physics. OpenTheMap starts the game, loads the map, adds the fish and, for the two phases past
 * the gauge, makes one real cast. Before each iteration StartThePhase puts the hook back to where
 * its phase begins, which relies on that cast having been made. Frames then steps the loop and
 * adds to tick counters of its own, from which Quit prints the mean frame and the share of
 * physics.
 */
using System.Diagnostics;
using SeaFishing.Game;
using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform;
using SeaFishing.Platform.Desktop;

namespace SeaFishing.Bench;

/// <summary>
/// A frame of the largest map, headless, with the rig, the physics and 762 stand-in fish with two routines each on shared waits
/// of 1 to 4 s: while the gauge swings, while the hook flies and while it sinks. Each iteration starts its phase afresh.
/// </summary>
public class FishingFrameBenchmark
{
    private const int Fish = 762;
    private const int FramesPerIteration = 120;
    private const float Frame = 1f / 60f;

    private string _folder = "";
    private EngineLoop _loop = null!;
    private EmbeddedPlatform _platform = null!;
    private GameManager _manager = null!;
    /// <summary>
    /// Summed over every call of Frames, including any warm-up the runner makes, so Quit's means
    /// cover the whole run.
    /// </summary>
    private long _frameTicks, _physicsTicks, _frames;

    [Params("gauge", "flight", "sinking")]
    public string Phase { get; set; } = "gauge";

    [GlobalSetup]
    public void OpenTheMap()
    {
        _folder = Directory.CreateTempSubdirectory("sea-fishing-bench").FullName;
        _loop = new EngineLoop(new Application { DataFolder = _folder });
        _loop.Random.Seed(1);
        _platform = new EmbeddedPlatform(_loop, new PlatformSettings());
        GameScenes.Start(_loop, _platform.Services, new GameSettings { IsOffline = true });
        LogoVideoControl.INSTANCE._logoVideo.Frame = LogoVideoControl.LastFrame;
        for (int i = 0; i < 60; i++)
            Step();
        DataManager.INSTANCE._mapType = PublicDefined.eMapType.skyway;
        _loop.Scenes.Load(SceneNames.Skyway);
        Step();
        _manager = _loop.World.FindByTag<GameManager>(Tags.GameManager)!;
        Wait[] waits = [PublicDefined._1secDelay, PublicDefined._2secDelay, PublicDefined._3secDelay, PublicDefined._4secDelay];
        GameObject pool = GameObject.Create("Fish pool");
        for (int i = 0; i < Fish; i++)
        {
            StandInFish fish = pool.AddChild("Fish").Add<StandInFish>();
            fish.StartRoutine(fish.Wander(waits[i % 4]));
            // One place further along than the fish's other wait, so its two routines fall due at
            // different intervals: fish 3 wanders every 4 s and rolls every 1 s.
            fish.StartRoutine(fish.Roll(waits[(i + 1) % 4]));
        }

        for (int i = 0; i < 30; i++)
            Step();
        if (Phase != "gauge")
            CastAndLand();
    }

    [IterationSetup]
    public void StartThePhase()
    {
        NeedleControl hook = _manager.needleControl!;
        // The gauge has no case, as it was never cast and simply goes on from where the last
        // iteration left it.
        switch (Phase)
        {
            case "flight":
                // Back to the moment the hook leaves the rod tip, with the launch speed of a full cast.
                hook.needleCor.Stop();
                (hook.isWater, _manager._needleInWater, _manager.isFly) = (false, false, true);
                hook.Transform.Position = new Vector3(0.18f, 1f, 2f);
                (hook.myRd!.Velocity, hook.myRd.UseGravity, hook.myRd.Drag) = (new Vector3(0f, 11.2f, 23f), true, 0f);
                break;
            // Only the speed and the height are set back; the hook stays at the X and Z it has
            // reached.
            case "sinking":
                hook.myRd!.Velocity = Vector3.Zero;
                hook.Transform.Position = hook.Transform.Position with { Y = -2f };
                break;
        }
    }

    [GlobalCleanup]
    public void Quit()
    {
        // Mean seconds of one frame: 0.0005 would print as 0.5 ms and 3 % of a 60 Hz frame.
        double frame = (double)_frameTicks / Stopwatch.Frequency / _frames;
        Console.WriteLine(
            $"// {Phase}: {frame * 1000.0:F4} ms a frame, {frame / (1.0 / 60.0):P2} of 60 Hz; physics {(double)_physicsTicks / _frameTicks:P2} of the frame");
        _platform.Dispose();
        _loop.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// One invocation an iteration makes the set-up run before every 120 frames, and the operation
    /// count divides the reported time down to one frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    [InvocationCount(1)]
    public void Frames()
    {
        for (int i = 0; i < FramesPerIteration; i++)
        {
            // The physics counter runs on from frame to frame, so its share of this frame is the
            // difference across the step.
            long physicsBefore = _loop.Physics.ElapsedTicks;
            long started = Stopwatch.GetTimestamp();
            _loop.Step(Frame);
            _frameTicks += Stopwatch.GetTimestamp() - started;
            _physicsTicks += _loop.Physics.ElapsedTicks - physicsBefore;
        }

        _frames += FramesPerIteration;
    }

    private void Step()
    {
        _platform.Database.WaitUntilIdle();
        _loop.Step(Frame);
    }

    private void CastAndLand()
    {
        // The turn of the rod is held for a single frame, then still sensors replace it. The loop
        // stops as soon as the hook is in the water, or after 600 frames, and 90 more give it 1.5
        // s there.
        _loop.Input.Sensors = new ScriptedSensors { RotationRate = new Vector3(-12f, 0f, 0f) };
        Step();
        _loop.Input.Sensors = new ScriptedSensors();
        for (int i = 0; i < 600 && !_manager.needleControl!.isWater; i++)
            Step();
        for (int i = 0; i < 90; i++)
            Step();
    }

    private sealed class StandInFish : Behaviour
    {
        private int _turns;

        public IEnumerator<Wait> Wander(Wait wait)
        {
            while (true)
            {
                yield return wait;
                // An even count steps right and an odd one left. Roll adds to the same counter, so
                // the steps need not alternate.
                Transform.LocalPosition += Vector3.UnitX * (_turns++ % 2 == 0 ? 1f : -1f);
            }
        }

        public IEnumerator<Wait> Roll(Wait wait)
        {
            while (true)
            {
                yield return wait;
                _turns += Random.Range(0, 2);
            }
        }
    }
}
