namespace SeaFishing.Game.Population;

// The population manager of each map. So far they make themselves known to the game-state flags and fill the sea for an hour
// through their schedule; the pools and what follows a fill come with the population engine.

/// <summary>Serves Jeongdongjin and the tutorial.</summary>
public sealed class FishObjectManager : Behaviour
{
    /// <summary>Where the schedule switches fish on.</summary>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    public void ActiveFish(int worldTime) =>
        ScheduleEngine.Run(JeongdongjinSchedule.Schedule, worldTime, Random, ScheduleSink, DataManager.INSTANCE._tutorialIsInProgress);
}

public sealed class FishObjectManagerSkyway : Behaviour
{
    /// <summary>Where the schedule switches fish on.</summary>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    public void ActiveFish(int worldTime) => ScheduleEngine.Run(SkywaySchedule.Schedule, worldTime, Random, ScheduleSink);
}

public sealed class FishObjectManagerHomerspit : Behaviour
{
    /// <summary>Where the schedule switches fish on.</summary>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    public void ActiveFish(int worldTime) => ScheduleEngine.Run(HomerspitSchedule.Schedule, worldTime, Random, ScheduleSink);
}
