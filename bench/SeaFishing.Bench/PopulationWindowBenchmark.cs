/*
 * Setup puts the scene together by hand, object by object, instead of loading it through the
 * game's scene list, so no platform, database or lobby is involved. It then makes a single
 * population pass, whose hour decides between full and empty water. The measured frame only steps
 * the loop and presents the window, so the cost of the pass stays out of the figures.
 */
using SeaFishing.Engine.Drawing;
using SeaFishing.Engine.Raylib;
using SeaFishing.Game.Art;
using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using static SeaFishing.Game.Core.PublicDefined;

namespace SeaFishing.Bench;

/// <summary>
/// Skyway's pier in a 1280 x 720 window with its 762 fish, every one in the water, beside the same scene with every fish
/// off. A fish in the water has its body hidden, so it should cost the drawing next to nothing. It needs a display.
/// </summary>
public class PopulationWindowBenchmark
{
    private EngineLoop _loop = null!;
    private GameWindow _window = null!;

    [Params("every fish in the water", "every fish off")]
    public string Water { get; set; } = "every fish in the water";

    [GlobalSetup]
    public void Open()
    {
        _loop = new EngineLoop();
        // A fixed seed, set before anything is built, so that both cases start from the same
        // random sequence.
        _loop.Random.Seed(3);
        _window = new GameWindow(_loop, new WindowOptions("Benchmark") { ForPlayer = false });
        _loop.Ui.Theme = Theme.ForWidgets;
        GameObject.Create("Flags").Add(new DataManager { _mapType = eMapType.skyway });
        Shores.Dress(GameObject.Create("World"), eMapType.skyway);
        GameObject camera = GameObject.Create("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Add(new Camera { FieldOfView = 55f, Near = 0.1f });
        (camera.Transform.Position, camera.Transform.Rotation) = (new(1.1f, 2.9f, -4.2f), Rotations.Facing(new Vector3(-1.1f, -2.5f, 16.2f)));
        SpawnAnchors.Create(eMapType.skyway);
        GameObject fight = GameObject.Create("Fight");
        fight.Tag = Tags.FishControl;
        fight.Add<FishControl>();

        var rows = PoolTable.Skyway;
        var roster = new RosterPool[rows.Count];
        var steps = new ScheduleStep[rows.Count];
        for (int pool = 0; pool < rows.Count; pool++)
        {
            roster[pool] = new RosterPool(rows[pool].pool, rows[pool].number, rows[pool].slots, ScheduleRole.Resident);
            // Lowest and highest count are both the slot count, so the draw has no room to vary: a
            // pool of 5 slots gets a range of 5 to 5.
            steps[pool] = new Activate(pool, new CountRange(rows[pool].slots, rows[pool].slots));
        }

        var every = new HourRecipe("Every slot", steps);
        FishObjectManagerSkyway skyway = GameObject.Create("Fish").Add(new FishObjectManagerSkyway
        {
            Schedule = new MapSchedule("Every slot", roster, [.. Enumerable.Repeat(every, 24)]),
        });
        _loop.Step(0.02f);
        // The schedule holds 24 recipes, for hours 0 to 23. Hour 12 therefore finds one that fills
        // every pool, and 24 lies past the last.
        skyway.ReActiveFish(Water == "every fish off" ? 24 : 12);
    }

    [GlobalCleanup]
    public void Close()
    {
        // The window was built on the loop, so it goes first.
        _window.Dispose();
        _loop.Dispose();
    }

    [Benchmark]
    public void Frame()
    {
        _loop.Step();
        _window.Present();
    }
}
