namespace SeaFishing.Game.Core;

/// <summary>The tags by which components find their partners.</summary>
public static class Tags
{
    public const string Bluetooth = "Bluetooth";
    public const string Fish = "Fish";
    public const string FishControl = "FishControl";
    public const string FishingBot = "FishingBot";
    public const string GameManager = "GameManager";
    public const string MainCamera = "MainCamera";
    public const string ObjectManager = "Object";
    public const string Pet = "Pet";
    public const string Player = "Player";
    public const string Spawn = "Spawn";
    public const string UI = "UI";
}
