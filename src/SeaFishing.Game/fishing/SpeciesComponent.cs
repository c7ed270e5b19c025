namespace SeaFishing.Game.Fishing;

/// <summary>A fish in the water. So far it holds only the two values that other subsystems adjust.</summary>
public abstract class SpeciesComponent : Behaviour
{
    /// <summary>The chance, in percent, of biting at each roll.</summary>
    public float biteBait;

    /// <summary>How far away it notices a bait.</summary>
    public float searchRange;
}

/// <summary>A fish of Jeongdongjin or the tutorial.</summary>
public sealed class Fish : SpeciesComponent;

public sealed class FishSkyway : SpeciesComponent;

public sealed class FishHomerspit : SpeciesComponent;
