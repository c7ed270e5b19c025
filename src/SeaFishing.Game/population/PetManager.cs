namespace SeaFishing.Game.Population;

/// <summary>The fishing companion. So far it only stands in the scene, where the hook and the scene manager find it.</summary>
public sealed class PetManager : Behaviour
{
    /// <summary>The companion's fishing lamp.</summary>
    public bool isLightOn;

    /// <summary>A fish is on the line or being taken out.</summary>
    public bool isCatch;

    /// <summary>The companion's animator, with its bool "Catch".</summary>
    public Engine.Animation.Animator? petAni;

    protected override void OnCreate() => GameObject.Tag = Tags.Pet;
}
