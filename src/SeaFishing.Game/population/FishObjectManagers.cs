using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Population;

// The population manager of each map. So far they make themselves known to the game-state flags and take the hook's moves.

/// <summary>Serves Jeongdongjin and the tutorial.</summary>
public sealed class FishObjectManager : Behaviour
{
    /// <summary>The fish landed since the last re-population: hidden, under the catch position.</summary>
    public List<Fish> _caughtFishs = [];

    /// <summary>The bait's movement, for the moving-bait and still-bait bonuses; the population work fills it in.</summary>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
    }

    /// <summary>Takes a landed rare fish off the hour's rare list; the pools keep the list.</summary>
    public void RemoveRareFishList(GameObject fishObject)
    {
    }

    /// <summary>Fills the water for an hour of the day; the game clock is its only caller. So far only the hour's schedule runs.</summary>
    public void ReActiveFish(int worldTime) => ActiveFish(worldTime);

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <summary>Where the hour's schedule switches fish on: the pools, once they are built.</summary>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    /// <summary>Fills the sea for the hour from the map's schedule. What follows a fill belongs to the pools.</summary>
    public void ActiveFish(int worldTime) =>
        ScheduleEngine.Run(JeongdongjinSchedule.Schedule, worldTime, Random, ScheduleSink, DataManager.INSTANCE._tutorialIsInProgress);
}

public sealed class FishObjectManagerSkyway : Behaviour
{
    /// <summary>The fish landed since the last re-population: hidden, under the catch position.</summary>
    public List<FishSkyway> _caughtFishs = [];

    /// <inheritdoc cref="FishObjectManager.IncreaseProbabilityAccordingToMovement"/>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
    }

    /// <inheritdoc cref="FishObjectManager.RemoveRareFishList"/>
    public void RemoveRareFishList(GameObject fishObject)
    {
    }

    /// <summary>Fills the water for an hour of the day; the game clock is its only caller. So far only the hour's schedule runs.</summary>
    public void ReActiveFish(int worldTime) => ActiveFish(worldTime);

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <inheritdoc cref="FishObjectManager.ScheduleSink"/>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    /// <inheritdoc cref="FishObjectManager.ActiveFish"/>
    public void ActiveFish(int worldTime) => ScheduleEngine.Run(SkywaySchedule.Schedule, worldTime, Random, ScheduleSink);
}

public sealed class FishObjectManagerHomerspit : Behaviour
{
    /// <summary>The fish landed since the last re-population: hidden, under the catch position.</summary>
    public List<FishHomerspit> _caughtFishs = [];

    /// <inheritdoc cref="FishObjectManager.IncreaseProbabilityAccordingToMovement"/>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
    }

    /// <inheritdoc cref="FishObjectManager.RemoveRareFishList"/>
    public void RemoveRareFishList(GameObject fishObject)
    {
    }

    /// <summary>Fills the water for an hour of the day; the game clock is its only caller. So far only the hour's schedule runs.</summary>
    public void ReActiveFish(int worldTime) => ActiveFish(worldTime);

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);

    /// <inheritdoc cref="FishObjectManager.ScheduleSink"/>
    public IActivationSink ScheduleSink { get; set; } = NoPools.Instance;

    /// <inheritdoc cref="FishObjectManager.ActiveFish"/>
    public void ActiveFish(int worldTime) => ScheduleEngine.Run(HomerspitSchedule.Schedule, worldTime, Random, ScheduleSink);
}
