namespace SeaFishing.Game.Population;

// The population manager of each map. So far they make themselves known to the game-state flags and take the hook's moves.

/// <summary>Serves Jeongdongjin and the tutorial.</summary>
public sealed class FishObjectManager : Behaviour
{
    /// <summary>The bait's movement, for the moving-bait and still-bait bonuses; the population work fills it in.</summary>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
    }

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}

public sealed class FishObjectManagerSkyway : Behaviour
{
    /// <inheritdoc cref="FishObjectManager.IncreaseProbabilityAccordingToMovement"/>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
    }

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}

public sealed class FishObjectManagerHomerspit : Behaviour
{
    /// <inheritdoc cref="FishObjectManager.IncreaseProbabilityAccordingToMovement"/>
    public void IncreaseProbabilityAccordingToMovement(bool isMoving)
    {
    }

    protected override void OnCreate() => DataManager.INSTANCE.SetFishObjectManagerInstance(this);
}
