namespace SeaFishing.Game.Population;

// The population manager of each map. So far they only make themselves known to the game-state flags.

/// <summary>Serves Jeongdongjin and the tutorial.</summary>
public sealed class FishObjectManager : Behaviour
{
    /// <summary>Fills the water for an hour of the day; the game clock is its only caller.</summary>
    public void ReActiveFish(int worldTime) => _ = worldTime;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <summary>Where the hour's schedule switches fish on: the pools, once they are built.</summary>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    /// <summary>Fills the sea for the hour from the map's schedule. What follows a fill belongs to the pools.</summary>
    public void ActiveFish(int worldTime) =>
        ScheduleEngine.Run(JeongdongjinSchedule.Schedule, worldTime, Random, ScheduleSink, DataManager.INSTANCE._tutorialIsInProgress);
}

public sealed class FishObjectManagerSkyway : Behaviour
{
    /// <summary>Fills the water for an hour of the day; the game clock is its only caller.</summary>
    public void ReActiveFish(int worldTime) => _ = worldTime;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <inheritdoc cref="FishObjectManager.ScheduleSink"/>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    /// <inheritdoc cref="FishObjectManager.ActiveFish"/>
    public void ActiveFish(int worldTime) => ScheduleEngine.Run(SkywaySchedule.Schedule, worldTime, Random, ScheduleSink);
}

public sealed class FishObjectManagerHomerspit : Behaviour
{
    /// <summary>Fills the water for an hour of the day; the game clock is its only caller.</summary>
    public void ReActiveFish(int worldTime) => _ = worldTime;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <inheritdoc cref="FishObjectManager.ScheduleSink"/>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    /// <inheritdoc cref="FishObjectManager.ActiveFish"/>
    public void ActiveFish(int worldTime) => ScheduleEngine.Run(HomerspitSchedule.Schedule, worldTime, Random, ScheduleSink);
}
