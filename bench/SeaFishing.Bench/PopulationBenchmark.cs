using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using static SeaFishing.Game.Core.PublicDefined;

namespace SeaFishing.Bench;

/// <summary>
/// Skyway's water, the largest map's, with its 762 fish, on a seeded source: an hourly pass followed by a frame, beside the
/// steady fishing frame alone. One pass costs the difference. Two passes warm it up, with frames between, as in the game.
/// </summary>
public class PopulationBenchmark
{
    private EngineLoop _loop = null!;
    private FishControl _fight = null!;
    private FishObjectManagerSkyway _skyway = null!;
    private MapSchedule _every = null!;
    private int _fullestHour;

    [Params("every slot", "fullest hour")]
    public string Schedule { get; set; } = "every slot";

    [GlobalSetup]
    public void Open()
    {
        _loop = new EngineLoop();
        _loop.Random.Seed(3);
        GameObject.Create("Flags").Add(new DataManager { _mapType = eMapType.skyway });
        SpawnAnchors.Create(eMapType.skyway);
        GameObject fight = GameObject.Create("Fight");
        fight.Tag = Tags.FishControl;
        _fight = fight.Add<FishControl>();
        GameObject manager = GameObject.Create("Game manager");
        manager.Tag = Tags.GameManager;
        GameManager game = manager.Add(new GameManager { Enabled = false });
        PetManager pet = GameObject.Create("Pet").Add<PetManager>();

        _every = EverySlot();
        _fullestHour = FullestHour();
        _skyway = GameObject.Create("Fish").Add(new FishObjectManagerSkyway
        {
            Schedule = Schedule == "every slot" ? _every : SkywaySchedule.Schedule,
            _petManager = pet,
            _gameManager = game,
        });
        _loop.Step(0.02f);
        for (int warm = 0; warm < 2; warm++)
        {
            PassAndFrame();
            for (int frame = 0; frame < 10; frame++)
                _loop.Step(0.02f);
        }
    }

    [GlobalCleanup]
    public void Quit() => _loop.Dispose();

    /// <summary>The fishing frame with the hour's fish in the water, wandering and rolling.</summary>
    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _loop.Step(0.02f);

    [Benchmark]
    public void PassAndFrame()
    {
        _fight.rareFishData.Clear();
        _skyway.ReActiveFish(_fullestHour);
        _loop.Step(0.02f);
    }

    private static MapSchedule EverySlot()
    {
        IReadOnlyList<PoolRow> rows = PoolTable.Skyway;
        var roster = new RosterPool[rows.Count];
        var steps = new ScheduleStep[rows.Count];
        for (int pool = 0; pool < rows.Count; pool++)
        {
            roster[pool] = new RosterPool(rows[pool].pool, rows[pool].number, rows[pool].slots, ScheduleRole.Resident);
            steps[pool] = new Activate(pool, new CountRange(rows[pool].slots, rows[pool].slots));
        }

        var hour = new HourRecipe("Every slot", steps);
        return new MapSchedule("Every slot", roster, [.. Enumerable.Repeat(hour, 24)]);
    }

    // The hour of this seed's day that puts the most fish in the water.
    private static int FullestHour()
    {
        var random = new RandomSource();
        random.Seed(3);
        var counting = new CountingSink();
        int fullest = 0, most = -1;
        for (int hour = 0; hour < 24; hour++)
        {
            counting.Fish = 0;
            ScheduleEngine.Run(SkywaySchedule.Schedule, hour, random, counting);
            if (counting.Fish > most)
                (fullest, most) = (hour, counting.Fish);
        }

        return fullest;
    }

    private sealed class CountingSink : IActivationSink
    {
        public int Fish { get; set; }

        public void Activate(int pool, int count) => Fish += Math.Max(0, count);
    }
}
