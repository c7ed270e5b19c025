namespace SeaFishing.Game.Population;

// The population manager of each map. So far they only make themselves known to the game-state flags.

/// <summary>Serves Jeongdongjin and the tutorial.</summary>
public sealed class FishObjectManager : Behaviour
{
    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}

public sealed class FishObjectManagerSkyway : Behaviour
{
    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}

public sealed class FishObjectManagerHomerspit : Behaviour
{
    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}
