using SeaFishing.Game.Art;
using SeaFishing.Game.Desktop;
using SeaFishing.Platform;

namespace SeaFishing.Game.Scenes;

/// <summary>The game's way in: every scene of the build, wired to the services it needs.</summary>
public static class GameScenes
{
    public const string Title = "바다 낚시";

    /// <summary>Registers the scenes and opens the first one.</summary>
    public static void Start(EngineLoop loop, PlatformServices services, GameSettings settings)
    {
        DesktopControls.Bind(loop.Input);
        loop.Ui.Theme = Theme.ForWidgets;
        Register(loop, SceneNames.First, () => FirstScene.Build(services, settings));
        Register(loop, SceneNames.Login, () => LoginScene.Build(services, settings));
        Register(loop, SceneNames.Loading, LoadingScene.Build);
        Register(loop, SceneNames.Lobby, () => LobbyScene.Build(services));
        Register(loop, SceneNames.MapSelect, () => MapSelectScene.Build(services, settings));
        foreach (SceneRow row in SceneTable.Fishing)
            Register(loop, row.Name, () => FishingScene.Build(row, services, settings));

        ControlLegend.Create();
        loop.Scenes.Open(SceneNames.First);
    }

    private static void Register(EngineLoop loop, string name, Action build) =>
        loop.Scenes.Register(name, build, SceneTable.Of(name).BuildIndex);
}
