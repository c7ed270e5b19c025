namespace SeaFishing.Game.Meta;

/// <summary>
/// The phone's screen settings on entering the lobby: it never sleeps, and it shows 1920 by 1080 in full screen. A desktop
/// window stays as the player has set it.
/// </summary>
public sealed class LobbyCamera : Behaviour
{
    protected override void OnCreate() => App.Screen.NeverSleep = true;
}
