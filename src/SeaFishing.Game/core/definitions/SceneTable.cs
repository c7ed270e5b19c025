namespace SeaFishing.Game.Core;

/// <summary>One scene of the build: its number in the build, the map it plays on, and what kind of fishing it is.</summary>
/// <param name="BuildIndex">The scene's number in the build; <see cref="SceneTable.NoBuildIndex"/> for one the game never asks by number.</param>
public readonly record struct SceneRow(string Name, int BuildIndex, eMapType Map, bool IsMatch = false, bool IsTutorial = false)
{
    /// <summary>A scene with a rod in it: free fishing, the tutorial or a match.</summary>
    public bool IsFishing => Map != eMapType.lobby;

    /// <summary>Fishing that is neither the tutorial nor a match.</summary>
    public bool IsFreeFishing => IsFishing && !IsMatch && !IsTutorial;
}

/// <summary>Every scene of the build. Whatever needs to know a scene's number, map or kind reads it here.</summary>
public static class SceneTable
{
    public const int NoBuildIndex = -1;

    /// <summary>In the order of the build.</summary>
    public static IReadOnlyList<SceneRow> Rows { get; } =
    [
        new(SceneNames.First, 0, eMapType.lobby),
        new(SceneNames.Login, 1, eMapType.lobby),
        new(SceneNames.Loading, 2, eMapType.lobby),
        new(SceneNames.Aquarium, NoBuildIndex, eMapType.lobby),
        new(SceneNames.MapSelect, NoBuildIndex, eMapType.lobby),
        new(SceneNames.Jeongdongjin, 5, eMapType.jeongdongjin),
        new(SceneNames.Skyway, 6, eMapType.skyway),
        new(SceneNames.Homerspit, 7, eMapType.homerspit),
        new(SceneNames.Lobby, 8, eMapType.lobby),
        new(SceneNames.Tutorial, 9, eMapType.tutorial, IsTutorial: true),
        new(SceneNames.MatchJeongdongjin, 10, eMapType.jeongdongjin, IsMatch: true),
        new(SceneNames.MatchSkyway, 11, eMapType.skyway, IsMatch: true),
        new(SceneNames.MatchHomerspit, 12, eMapType.homerspit, IsMatch: true),
    ];

    /// <summary>The seven scenes with a rod in them.</summary>
    public static IEnumerable<SceneRow> Fishing => Rows.Where(static row => row.IsFishing);

    public static SceneRow? Named(string name)
    {
        foreach (SceneRow row in Rows)
        {
            if (row.Name == name)
                return row;
        }

        return null;
    }

    public static SceneRow? AtBuildIndex(int buildIndex)
    {
        foreach (SceneRow row in Rows)
        {
            if (buildIndex != NoBuildIndex && row.BuildIndex == buildIndex)
                return row;
        }

        return null;
    }

    /// <summary>The row of a scene the build is known to have.</summary>
    public static SceneRow Of(string name) => Named(name) ?? throw new ArgumentException($"The build has no scene '{name}'.", nameof(name));
}
