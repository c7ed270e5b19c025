using System.Globalization;

namespace SeaFishing.Game.Worlds;

// Both scores count one value per catch, chosen by the win condition. The opponent reports its catches a tenth
// longer and heavier than the fish it took, which is its own affair.
public sealed partial class MatchManager
{
    private static readonly (string Format, string Unit)[] ScoreFormats = [("N1", "cm"), ("N1", "kg"), ("N0", "마리"), ("N0", "Gold")];

    /// <summary>A fish the player has landed, with its length in centimetres, weight in kilograms, count 1 and price.</summary>
    public void UpdateMyScore(float length, float weight, int count, int gold)
    {
        if (!IsCondition(_conditionNumber))
            return;

        _myScore += Pick(length, weight, count, gold);
        ShowScores();
    }

    /// <summary>A catch of the opponent's: a notice for 2.5 s of game time, then the score.</summary>
    public void UpdateOpponentScore(float length, float weight, float count, float gold, string name)
    {
        _noticeText.Text = string.Concat("상대방이 [", name, "] 을(를) 잡았습니다.");
        _noticeObject.SetActive(true);
        MakeDelay(() => _noticeObject.SetActive(false));
        if (!IsCondition(_conditionNumber))
            return;

        _opponentScore += Pick(length, weight, count, gold);
        ShowScores();
    }

    private static bool IsCondition(int condition) => condition is >= 0 and < 4;

    private float Pick(float length, float weight, float count, float gold) => _conditionNumber switch
    {
        0 => length,
        1 => weight,
        2 => count,
        _ => gold,
    };

    /// <summary>The scores with the condition's unit, and bars that share the lead; a side at 0 gets nothing of it.</summary>
    private void ShowScores()
    {
        (string format, string unit) = ScoreFormats[_conditionNumber];
        _myScoreText.Text = _myScore.ToString(format, CultureInfo.InvariantCulture) + unit;
        _opponentScoreText.Text = _opponentScore.ToString(format, CultureInfo.InvariantCulture) + unit;
        if (_myScore == 0f)
            (_myBar.FillAmount, _opponentBar.FillAmount) = (0f, 1f);
        else if (_opponentScore == 0f)
            (_myBar.FillAmount, _opponentBar.FillAmount) = (1f, 0f);
        else
            (_myBar.FillAmount, _opponentBar.FillAmount) = (_myScore / (_myScore + _opponentScore), _opponentScore / (_myScore + _opponentScore));
    }
}
