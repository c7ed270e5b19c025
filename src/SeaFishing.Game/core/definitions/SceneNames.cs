namespace SeaFishing.Game.Core;

/// <summary>The scenes' names, as loads ask for them. What each scene is lives in <see cref="SceneTable"/>.</summary>
public static class SceneNames
{
    /// <summary>The scene that the game opens with. Nothing loads it again.</summary>
    public const string First = "StartScene";
    public const string Login = "LoginScene";
    public const string Loading = "LoadingScene";
    public const string Lobby = "LobbyScene";
    public const string Aquarium = "AquariumScene";
    public const string MapSelect = "MapSelectScene";
    public const string Jeongdongjin = "EastSea_Jeongdongjin";
    public const string Skyway = "SkyWayFishingPier";
    public const string Homerspit = "Homerspit";
    public const string Tutorial = "Tutorial_Jeongdongjin";
    public const string MatchJeongdongjin = "Match_EastSea";
    public const string MatchSkyway = "Match_Skyway";
    public const string MatchHomerspit = "Match_Homerspit";
}
