namespace SeaFishing.Game.Worlds;

// A match result is 1 for a win, 0 for a draw and -1 for a loss. Grades run from 1 to 9, and stars within a grade
// are counted in halves. A grade is never lost, and grade 9 with five stars is the top, where the standing freezes.
public sealed partial class MatchManager
{
    private const int TopGrade = 9;
    private const float TopStars = 5;
    private const int WinReward = 1000;

    /// <summary>1 when the player scored more, -1 when less, 0 when the scores are equal or cannot be compared.</summary>
    public int CheckVictory() => _myScore > _opponentScore ? 1 : _myScore < _opponentScore ? -1 : 0;

    /// <summary>Wins add a star (half a star above grade 6); losses take one away (half at grade 3 and below), never below 0.</summary>
    public void CheckStar(int result)
    {
        if (IsAtTheTop)
            return;

        UserData user = _userData;
        if (result >= 1)
            user._star += user._grade > 6 ? 0.5f : 1;
        else if (result < 0 && user._star > 0)
            user._star = Math.Max(0, user._star - (user._grade > 3 ? 1 : 0.5f));
    }

    /// <summary>After a win, enough stars promote one grade and start it at 0 stars. Runs after <see cref="CheckStar"/>.</summary>
    public void CheckGrade(int result)
    {
        if (result < 1 || IsAtTheTop)
            return;

        UserData user = _userData;
        if (user._grade is < 1 or > TopGrade)
        {
            Log.Info("사용자 등급이 잘못되었다.");
            return;
        }

        if (user._grade < TopGrade && user._star >= StarsToPromote(user._grade))
            (user._grade, user._star) = (user._grade + 1, 0);
    }

    /// <summary>Counts the result, pays a win, and writes the standing and the counter in one update.</summary>
    public void UpdateData(int result)
    {
        UserData user = _userData;
        Dictionary<string, object?> update = new() { ["/_grade/"] = user._grade, ["/_star/"] = user._star };
        if (result >= 1)
        {
            user._win++;
            user._gold += WinReward;
            update["_win"] = user._win;
            update["_gold"] = user._gold;
        }
        else if (result == 0)
        {
            user._draw++;
            update["_draw"] = user._draw;
        }
        else
        {
            user._lose++;
            update["_lose"] = user._lose;
        }

        DBManager.INSTANCE.UpdateFirebase(update);
    }

    /// <summary>The stars that a win must reach at a grade; grade 9 has none, since five stars there is the top.</summary>
    public static int StarsToPromote(int grade) => grade <= 3 ? 3 : grade <= 6 ? 4 : 5;

    private bool IsAtTheTop => _userData._grade == TopGrade && _userData._star == TopStars;
}
