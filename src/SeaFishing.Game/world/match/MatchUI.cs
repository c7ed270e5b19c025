namespace SeaFishing.Game.Worlds;

/// <summary>The match popup of the map select scene. So far it can only be shown; the match set-up grows the search.</summary>
public sealed class MatchUI : Behaviour
{
    public bool IsShown => GameObject.ActiveSelf;

    public void Show() => GameObject.SetActive(true);

    /// <summary>Starts the search for an opponent.</summary>
    public void ClickMatch()
    {
    }
}
