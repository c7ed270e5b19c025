using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Scenes;

/// <summary>What turns a fishing scene into a match: the referee's HUD over the fishing HUD, and the opponent.</summary>
internal static class MatchDressing
{
    public static MatchManager Build(GameObject hud, FishingParts scene)
    {
        MatchManager match = MatchHud.Build(hud, scene);
        GameObject.Create("Opponent").Add(new FishingBot { _matchManager = match });
        return match;
    }
}
