using SeaFishing.Game.Desktop;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The game's way in: every scene of the build, wired to the services it needs.</summary>
public static class GameScenes
{
    public const string Title = "바다 낚시";

    /// <summary>The scenes that <see cref="Start"/> registers, in the order of the build.</summary>
    public static IReadOnlyList<string> Names { get; } = [SceneNames.First, SceneNames.Login, SceneNames.Loading, SceneNames.Lobby];

    /// <summary>Registers the scenes and opens the first one.</summary>
    public static void Start(EngineLoop loop, PlatformServices services, GameSettings settings)
    {
        loop.Scenes.Register(SceneNames.First, () => FirstScene.Build(services, settings), buildIndex: 0);
        loop.Scenes.Register(SceneNames.Login, () => LoginScene.Build(services, settings), buildIndex: 1);
        loop.Scenes.Register(SceneNames.Loading, LoadingScene.Build, buildIndex: 2);
        loop.Scenes.Register(SceneNames.Lobby, () => LobbyScene.Build(services), buildIndex: 8);
        ControlLegend.Create();
        loop.Scenes.Open(SceneNames.First);
    }
}
