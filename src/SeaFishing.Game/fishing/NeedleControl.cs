namespace SeaFishing.Game.Fishing;

/// <summary>The hook in the water. So far there is only its place on the device link.</summary>
public sealed class NeedleControl : Behaviour;
