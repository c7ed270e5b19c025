using SeaFishing.Game.Art;
using SeaFishing.Game.Desktop;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The game's way in: every scene of the build, wired to the services it needs.</summary>
public static class GameScenes
{
    public const string Title = "바다 낚시";

    /// <summary>The scenes that <see cref="Start"/> registers, which the command line offers before anything starts.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Scenes(null!, null!).Select(static scene => scene.Name)];

    /// <summary>Registers the scenes and opens the first one.</summary>
    public static void Start(EngineLoop loop, PlatformServices services, GameSettings settings)
    {
        DesktopControls.Bind(loop.Input);
        loop.Ui.Theme = Theme.ForWidgets;
        foreach ((string name, Action build) in Scenes(services, settings))
            Register(loop, name, build);

        ControlLegend.Create();
        loop.Scenes.Open(SceneNames.First);
    }

    /// <summary>
    /// A developer's way straight into a scene, which first sets what the road to it would have set, so that the scene
    /// plays as it does for a player (see <see cref="SetRoadFlags"/>).
    /// </summary>
    public static void GoStraightTo(EngineLoop loop, string scene)
    {
        if (SceneTable.Named(scene) is { } row)
            SetRoadFlags(loop.Registry.Get<DataManager>(), row);
        if (scene != loop.Scenes.ActiveName)
            loop.Scenes.Load(scene);
    }

    /// <summary>
    /// The flags that the way into a scene sets: the map, as map select's start sets it for a spot and its tutorial button
    /// for the tutorial spot, and a match's flags as its start sets them. The match's drawn hour and condition stay as
    /// they are, as does a previous match's flag on the way to the tutorial, which reads its own flags.
    /// </summary>
    internal static void SetRoadFlags(DataManager flags, SceneRow row)
    {
        flags._mapType = row.Map;
        if (row.IsMatch)
            (flags._matchGameIsInProgress, flags._isMatch) = (true, true);
        else if (row.IsFreeFishing)
            flags._isMatch = false;
    }

    /// <summary>Every scene of the build with its builder, which runs only when the scene is loaded.</summary>
    private static IEnumerable<(string Name, Action Build)> Scenes(PlatformServices services, GameSettings settings)
    {
        yield return (SceneNames.First, () => FirstScene.Build(services, settings));
        yield return (SceneNames.Login, () => LoginScene.Build(services, settings));
        yield return (SceneNames.Loading, LoadingScene.Build);
        yield return (SceneNames.Lobby, () => LobbyScene.Build(services, settings));
        yield return (SceneNames.Aquarium, AquariumScene.Build);
        yield return (SceneNames.MapSelect, () => MapSelectScene.Build(services, settings));
        foreach (SceneRow row in SceneTable.Fishing)
            yield return (row.Name, () => FishingScene.Build(row, services, settings));
    }

    private static void Register(EngineLoop loop, string name, Action build) =>
        loop.Scenes.Register(name, build, SceneTable.Of(name).BuildIndex);
}
