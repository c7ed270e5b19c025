namespace SeaFishing.Game.Fishing;

/// <summary>The fishing scene's HUD. So far there is only its place on the device link.</summary>
public sealed class InGameUIManager : Behaviour;
