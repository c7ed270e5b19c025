using SeaFishing.Game;
using SeaFishing.Game.Core;
using SeaFishing.Game.Scenes;
using SeaFishing.Platform;
using SeaFishing.Platform.Desktop;
using SeaFishing.Testing;

namespace SeaFishing.Bench;

/// <summary>
/// A game started offline on its own data folder, past the logo, standing in the lobby: where the benchmarks that load a
/// scene with a player's record begin.
/// </summary>
internal readonly record struct BenchGame(EngineLoop Loop, EmbeddedPlatform Platform, GameDriver Player)
{
    public static BenchGame InLobby(string dataFolder)
    {
        var loop = new EngineLoop(new Application { DataFolder = dataFolder });
        var platform = new EmbeddedPlatform(loop, new PlatformSettings { ShowsAds = false });
        var player = new GameDriver(loop, platform);
        GameScenes.Start(loop, platform.Services, new GameSettings { IsOffline = true });
        LogoVideoControl.INSTANCE._logoVideo.Frame = LogoVideoControl.LastFrame;
        player.Until(() => loop.Scenes.ActiveName == SceneNames.Lobby, "the lobby");
        return new BenchGame(loop, platform, player);
    }
}
