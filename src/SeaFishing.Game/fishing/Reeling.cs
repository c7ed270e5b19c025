using SeaFishing.Engine.Animation;

namespace SeaFishing.Game.Fishing;

/// <summary>The reel handle. So far it holds only what the device link drives; nothing is pulled in yet.</summary>
public sealed class Reeling(Animator animator) : Behaviour
{
    public readonly Animator myAnim = animator;
    public bool _isReeling;

    public bool IsReelingIn { get; private set; }

    /// <summary>Starts reeling in, or stops it when it is under way.</summary>
    public void OnReeling() => IsReelingIn = !IsReelingIn;
}
