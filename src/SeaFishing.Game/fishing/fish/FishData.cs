namespace SeaFishing.Game.Fishing;

/// <summary>A fish in the water as the fishing scene sees it.</summary>
public sealed class FishData;
