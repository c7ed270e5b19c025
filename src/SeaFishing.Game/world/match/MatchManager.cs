namespace SeaFishing.Game.Worlds;

/// <summary>
/// The referee of a match: keeps both scores and, when the match ends, settles the player's grade and stars.
/// So far it holds the standing rules and the scores they compare; the match scene grows the rest.
/// </summary>
public sealed partial class MatchManager : Behaviour
{
    /// <summary>The player's score under this match's win condition.</summary>
    public float _myScore;

    public float _opponentScore;

    /// <summary>The signed-in player's record, taken from <see cref="DBManager"/> when the match starts.</summary>
    public UserData _userData = null!;

    protected override void OnCreate() => _userData = DBManager.INSTANCE.GetUserData();
}
