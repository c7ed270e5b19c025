namespace SeaFishing.Game.Core;

public static class SceneNames
{
    /// <summary>The scene that the game opens with. Nothing loads it again.</summary>
    public const string First = "StartScene";
    public const string Login = "LoginScene";
    public const string Loading = "LoadingScene";
    public const string Lobby = "LobbyScene";
    public const string Jeongdongjin = "EastSea_Jeongdongjin";
    public const string Skyway = "SkyWayFishingPier";
    public const string Homerspit = "Homerspit";
}
