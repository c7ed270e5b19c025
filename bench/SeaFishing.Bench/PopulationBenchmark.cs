using SeaFishing.Game.Core;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Platform.Desktop;
using SeaFishing.Testing;
using static SeaFishing.Game.Core.PublicDefined;

namespace SeaFishing.Bench;

/// <summary>
/// The Skyway fishing scene, the largest map's, with its 762 fish, on a seeded source: an hourly pass followed by a
/// frame, beside the steady fishing frame alone. One pass costs the difference. Two passes warm it up, with frames
/// between, as in the game.
/// </summary>
public class PopulationBenchmark
{
    private TempFolder _folder = null!;
    private EngineLoop _loop = null!;
    private EmbeddedPlatform _platform = null!;
    private FishControl _fight = null!;
    private FishObjectManagerSkyway _skyway = null!;
    private int _fullestHour;

    [Params("every slot", "fullest hour")]
    public string Schedule { get; set; } = "every slot";

    /// <summary>The passes made before measuring; none for a cold start.</summary>
    public int WarmPasses { get; set; } = 2;

    [GlobalSetup]
    public void Open()
    {
        _folder = new TempFolder();
        (_loop, _platform, GameDriver player) = BenchGame.InLobby(_folder.Root);

        DataManager.INSTANCE._mapType = eMapType.skyway;
        _loop.Scenes.Load(SceneNames.Skyway);
        player.Frames(3);
        _loop.Random.Seed(3);
        _fight = _loop.World.FindByTag<FishControl>(Tags.FishControl)!;
        _skyway = DataManager.INSTANCE._fishObjectManagerSkyway!;
        _fullestHour = FullestHour();
        if (Schedule == "every slot")
            _skyway.Schedule = EverySlot(PoolTable.Skyway);
        for (int warm = 0; warm < WarmPasses; warm++)
        {
            PassAndFrame();
            player.Frames(10);
        }
    }

    [GlobalCleanup]
    public void Quit()
    {
        _platform.Dispose();
        _loop.Dispose();
        _folder.Dispose();
    }

    /// <summary>The fishing frame with the hour's fish in the water, wandering and rolling, the rig, the HUD and the clock.</summary>
    [Benchmark(Baseline = true)]
    public void SteadyFrame() => _loop.Step();

    /// <summary>The clock's pass, as it makes it, and the frame it falls in.</summary>
    [Benchmark]
    public void PassAndFrame()
    {
        _fight.rareFishData.Clear();
        _skyway.ReActiveFish(_fullestHour);
        _loop.Step();
    }

    /// <summary>A day whose every hour switches on every slot of the map's pools.</summary>
    internal static MapSchedule EverySlot(IReadOnlyList<PoolRow> rows)
    {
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
