namespace SeaFishing.Game.Worlds;

// How a match ends: at 0 s the result is decided, written and shown; leaving early through the exit window is a loss.
public sealed partial class MatchManager
{
    /// <summary>The exit window's button: a loss, and back to map select without a new match.</summary>
    public void ClickExitButton()
    {
        // Deliberately ignored once the end has begun: the end records this match's one result.
        if (HasEnded)
            return;

        HasEnded = true;
        RestMotors();
        CheckStar(-1);
        CheckGrade(-1);
        UpdateData(-1);
        DataManager.INSTANCE._matchGameIsInProgress = false;
        LoadingSceneManager.LoadScene(SceneNames.MapSelect);
    }

    private void GameEnd()
    {
        HasEnded = true;
        _countRoutine?.Stop();
        _countRoutine = null;
        _equipmentUI?.SetActive(false);
        _exitUI.SetActive(false);
        StopFishing();
        StartRoutine(Result());
    }

    private IEnumerator<Wait> Result()
    {
        int result = CheckVictory();
        CheckStar(result);
        CheckGrade(result);
        UpdateData(result);
        StopAllAction();
        Clock.TimeScale = 0.5f;
        yield return _05secDelay;
        yield return _02secDelay;
        AudioManager audio = AudioManager.INSTANCE;
        audio.StopBGM();
        audio.StopAllEffect();
        ReleaseFishSound();
        _resultUI.Init(
            _beforeGrade, _beforeStar, _userData._grade, _userData._star, _winConditionString[Math.Clamp(_conditionNumber, 0, 3)], result,
            _userData._nickname, _opponentName, _myScore, _opponentScore);
        Clock.TimeScale = 1f;
        ResetFishing();
    }
}
