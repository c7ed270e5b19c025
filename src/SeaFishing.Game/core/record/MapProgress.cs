namespace SeaFishing.Game.Core;

/// <summary>The tables that the player's record keeps for each of the three fishing maps.</summary>
public sealed class MapProgress
{
    /// <summary>The steps of every pass that ask for an action. All the others ask for fish.</summary>
    /// <remarks>Deliberately bare step numbers: the stored pass tables are keyed by them, the same on every map.</remarks>
    public static IReadOnlyList<int> ActionQuests { get; } = [1, 2, 6, 16, 28];

    /// <summary>Pass step to whether its free reward was taken.</summary>
    public Dictionary<int, bool> FreeRewards { get; } = [];

    /// <summary>Pass step to whether its premium reward was taken.</summary>
    public Dictionary<int, bool> PremiumRewards { get; } = [];

    /// <summary>Action quest to its counter.</summary>
    public Dictionary<int, int> AboutAction { get; } = [];

    /// <summary>Fish quest to the number caught of each species; null until the first catch.</summary>
    public Dictionary<int, Dictionary<int, int>?> AboutFish { get; } = [];

    /// <summary>Species number to the player's longest catch of it.</summary>
    public Dictionary<int, stRankFishInfo> Rank { get; } = [];

    internal void InitData()
    {
        for (int step = 0; step < Pass.StepCount; step++)
        {
            FreeRewards[step] = PremiumRewards[step] = false;
            if (ActionQuests.Contains(step))
                AboutAction[step] = 0;
            else
                AboutFish[step] = null;
        }
    }
}
