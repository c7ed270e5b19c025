namespace SeaFishing.Game.Population;

// The population manager of each map. So far they only make themselves known to the game-state flags.

/// <summary>Serves Jeongdongjin and the tutorial.</summary>
public sealed class FishObjectManager : Behaviour
{
    /// <summary>Fills the water for an hour of the day; the game clock is its only caller.</summary>
    public void ReActiveFish(int worldTime) => _ = worldTime;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}

public sealed class FishObjectManagerSkyway : Behaviour
{
    /// <summary>Fills the water for an hour of the day; the game clock is its only caller.</summary>
    public void ReActiveFish(int worldTime) => _ = worldTime;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}

public sealed class FishObjectManagerHomerspit : Behaviour
{
    /// <summary>Fills the water for an hour of the day; the game clock is its only caller.</summary>
    public void ReActiveFish(int worldTime) => _ = worldTime;

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}
