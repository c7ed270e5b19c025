namespace SeaFishing.Game.Worlds;

// The player's side of the score. The match scene grows the score displays and the opponent's side.
public sealed partial class MatchManager
{
    /// <summary>The match's win condition: 0 length, 1 weight, 2 count, 3 gold.</summary>
    public int _conditionNumber;

    /// <summary>Counts one landed fish by the match's win condition; any other condition counts nothing.</summary>
    /// <param name="length">In centimetres.</param>
    /// <param name="weight">In kilograms.</param>
    public void UpdateMyScore(float length, float weight, int count, int gold)
    {
        switch (_conditionNumber)
        {
            case 0:
                _myScore += length;
                break;
            case 1:
                _myScore += weight;
                break;
            case 2:
                _myScore += count;
                break;
            case 3:
                _myScore += gold;
                break;
        }
    }
}
