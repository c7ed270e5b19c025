using SeaFishing.Game.Art;
using SeaFishing.Game.Device;

namespace SeaFishing.Game.Scenes;

/// <summary>Where a fishing scene's exit leads. So far a bare scene that leads back to the lobby.</summary>
internal static class MapSelectScene
{
    /// <summary>Opens a map's fishing scene through the loading scene, as map select's normal start does.</summary>
    public static void StartFishing(eMapType map)
    {
        DataManager flags = DataManager.INSTANCE;
        (flags._mapType, flags._isMatch) = (map, false);
        foreach (SceneRow row in SceneTable.Fishing)
        {
            if (row.IsFreeFishing && row.Map == map)
                LoadingSceneManager.LoadScene(row.Name);
        }
    }

    public static void Build()
    {
        Seascape.Build();
        GameObject screen = Canvas.Create("Map select screen");
        screen.Add<MapSelectStart>();
        screen.Rect("Caption", new(0f, 200f), new(1200f, 80f)).Caption("지도는 아직 준비 중입니다.", 56f);
        screen.Rect("Lobby button", new(0f, 40f), new(480f, 110f))
            .Button("로비로", SceneKit.WithClick(() => EngineLoop.Current.Scenes.Load(SceneNames.Lobby)), Palette.Sunrise, 40f);
    }

    /// <summary>What entering map select does to the game's state: back in the lobby, and the devices out of the fishing scene.</summary>
    private sealed class MapSelectStart : Behaviour
    {
        protected override void OnCreate()
        {
            DataManager.INSTANCE._mapType = eMapType.lobby;
            if (World.FindByTag<BLETotal>(Tags.Bluetooth) is not { } link)
                return;
            link._isInGame_Main = link._isInGame_Reel = false;
            link.MotorResetCheck();
        }
    }
}
