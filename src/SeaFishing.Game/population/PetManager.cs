namespace SeaFishing.Game.Population;

/// <summary>The fishing companion. So far it holds only the lamp that the fish in the water look at.</summary>
public sealed class PetManager : Behaviour
{
    public bool isLightOn;
}
