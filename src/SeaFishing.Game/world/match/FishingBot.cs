namespace SeaFishing.Game.Worlds;

/// <summary>The match opponent. So far it only hears when the water has been filled.</summary>
public sealed class FishingBot : Behaviour
{
    /// <summary>How many times the water has been reported to it.</summary>
    public int Checks { get; private set; }

    /// <summary>The water has been filled: the opponent looks at what it may catch.</summary>
    public void CheckFish() => Checks++;

    protected override void OnCreate() => GameObject.Tag = Tags.FishingBot;
}
