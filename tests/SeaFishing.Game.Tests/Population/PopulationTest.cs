using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;
using SeaFishing.Game.Scenes;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Tests.Population;

/// <summary>
/// A map's water, headless: the map's anchors, the fight component, a scene manager that runs no frames, the companion and
/// the map's population manager, on a seeded source, in the offline lobby or with a new player whose writes are recorded.
/// </summary>
public abstract class PopulationTest : IDisposable
{
    protected PopulationTest(bool online = false)
    {
        Game = online ? TestGame.WithNewPlayer() : TestGame.InOfflineLobby();
        Loop.Random.Seed(11);
    }

    private protected TestGame Game { get; }

    protected EngineLoop Loop => Game.Loop;

    protected static DataManager Data => DataManager.INSTANCE;

    protected static Dictionary<string, int> Equipment => TestGame.User.GetCurrentEquipmentDictionary();

    protected FishControl Fight { get; private set; } = null!;

    protected GameManager Manager { get; private set; } = null!;

    protected PetManager Pet { get; private set; } = null!;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Builds a map's water with its pools, every fish off, and runs the first frame.</summary>
    protected TManager Open<TManager>(eMapType map, MapSchedule? schedule = null)
        where TManager : Behaviour, new()
    {
        Data._mapType = map;
        SpawnAnchors.Create(map);
        GameObject fight = GameObject.Create(nameof(FishControl));
        fight.Tag = Tags.FishControl;
        Fight = fight.Add<FishControl>();
        GameObject manager = GameObject.Create(nameof(GameManager));
        manager.Tag = Tags.GameManager;
        Manager = manager.Add(new GameManager { Enabled = false });
        Pet = GameObject.Create("Pet").Add<PetManager>();
        Pet.gameMgr = Manager;
        Pet.fishControl = Fight;
        TManager population = GameObject.Create("Fish").Add(new TManager());
        switch (population)
        {
            case FishObjectManager jeongdongjin:
                Link(jeongdongjin, schedule ?? JeongdongjinSchedule.Schedule);
                Pet._jeongdongjinFishManager = jeongdongjin;
                break;
            case FishObjectManagerSkyway skyway:
                Link(skyway, schedule ?? SkywaySchedule.Schedule);
                Pet._skywayFishManager = skyway;
                break;
            case FishObjectManagerHomerspit homerspit:
                Link(homerspit, schedule ?? HomerspitSchedule.Schedule);
                Pet._homerspitFishManager = homerspit;
                break;
        }

        Step();
        return population;
    }

    /// <summary>One pass of the hour, as the game clock makes it.</summary>
    protected void Pass<TFish>(FishPopulation<TFish> population, int hour)
        where TFish : SpeciesComponent
    {
        Fight.rareFishData.Clear();
        population.ReActiveFish(hour);
    }

    protected void Step(float frameTime = 0.02f)
    {
        Game.Platform.Database.WaitUntilIdle();
        Loop.Step(frameTime);
    }

    protected void Run(float seconds, float frameTime = 0.02f)
    {
        for (int frames = (int)MathF.Round(seconds / frameTime); frames > 0; frames--)
            Step(frameTime);
    }

    /// <summary>The match's opponent, counting how often it takes stock of the water.</summary>
    protected static (FishingBot Bot, Func<int> Checks) Opponent()
    {
        MatchManager match = MatchHud.Build(Canvas.Create("Match"));
        int looks = 0;
        FishingBot bot = GameObject.Create("Opponent").Add(new FishingBot
        {
            _matchManager = match,
            PoolOf = _ =>
            {
                looks++;
                return [];
            },
        });
        return (bot, () => looks / Stocked());
    }

    // How many species an opponent's stock-taking asks the pools for, on the current map.
    private static int Stocked() => Data._mapType switch
    {
        eMapType.homerspit => PoolTable.Homerspit.Count,
        eMapType.skyway => PoolTable.Skyway.Count,
        _ => PoolTable.Jeongdongjin.Count,
    };

    protected static IEnumerable<TFish> ActiveOf<TFish>(FishPopulation<TFish> population, string pool)
        where TFish : SpeciesComponent
    {
        int index = PoolTable.Position(population.Rows, pool);
        List<TFish> active = [];
        foreach (TFish fish in population.FishOf(index))
        {
            if (fish.GameObject.ActiveSelf)
                active.Add(fish);
        }

        return active;
    }

    private void Link<TFish>(FishPopulation<TFish> population, MapSchedule schedule)
        where TFish : SpeciesComponent
    {
        population.Schedule = schedule;
        (population._petManager, population._gameManager) = (Pet, Manager);
    }
}

/// <summary>Schedules that switch on the same fish every hour, for tests and measurements.</summary>
public static class StandInSchedule
{
    /// <summary>Every slot of every pool: more than any hour of a map's own.</summary>
    public static MapSchedule Every(IReadOnlyList<PoolRow> rows) => Of(rows, [.. rows.Select((row, pool) => (pool, row.slots))]);

    /// <summary>The given counts of the given pools, by name, in order.</summary>
    public static MapSchedule Of(IReadOnlyList<PoolRow> rows, params (string Pool, int Count)[] picks) =>
        Of(rows, [.. picks.Select(pick => (PoolTable.Position(rows, pick.Pool), pick.Count))]);

    public static MapSchedule Of(IReadOnlyList<PoolRow> rows, params (int Pool, int Count)[] picks)
    {
        RosterPool[] roster = [.. rows.Select(row => new RosterPool(row.pool, row.number, row.slots, ScheduleRole.Resident))];
        var hour = new HourRecipe("Stand-in", [.. picks.Select(pick => (ScheduleStep)new Activate(pick.Pool, new CountRange(pick.Count, pick.Count)))]);
        return new MapSchedule("Stand-in", roster, [.. Enumerable.Repeat(hour, 24)]);
    }
}
