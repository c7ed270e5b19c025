using System.Globalization;
using SeaFishing.Engine.Animation;
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The end of a match: the outcome with its banner and sound, the grade the player had, the star row of the grade now
/// filled with the new stars (or, after a promotion, the grade text going up), both names and both scores; then the way
/// back to map select, with or without the next match.
/// </summary>
public sealed class MatchResultUI : Behaviour
{
    public const string GradeUpTrigger = "GradeUp";
    private const float FadeSpeed = 0.5f;

    private static readonly string[] GradeTexts = ["1단", "2단", "3단", "4단", "5단", "6단", "7단", "8단", "9단"];

    public required Sprite[] _bgSprites { get; init; }

    public required UiImage _background { get; init; }

    public required UiText _gradeText { get; init; }

    public required UiText _conditionText { get; init; }

    public required UiText _myNameText { get; init; }

    public required UiText _myScoreText { get; init; }

    public required UiText _opponentNameText { get; init; }

    public required UiText _opponentScoreText { get; init; }

    public required GameObject _winObject { get; init; }

    public required GameObject _loseObject { get; init; }

    public required GameObject _drawObject { get; init; }

    /// <summary>The rows of three (grades 1 to 3), four (4 to 6) and five stars (7 to 9).</summary>
    public required GameObject[] _starObject { get; init; }

    public required UiImage[] _1_3_starImages { get; init; }

    public required UiImage[] _4_6_starImages { get; init; }

    public required UiImage[] _7_9_starImages { get; init; }

    /// <summary>The buttons, which wait until the stars have settled.</summary>
    public required GameObject _exitButton { get; init; }

    public required GameObject[] _victoryEffects { get; init; }

    public required Animator _gradeTextAni { get; init; }

    public void Init(
        int beforeGrade, float beforeStar, int grade, float star, string condition, int isVictory, string myName, string opponentName,
        float myScore, float opponentScore)
    {
        _ = beforeStar;
        _background.Sprite = _bgSprites[Random.Range(0, _bgSprites.Length)];
        GameObject.SetActive(true);
        _exitButton.SetActive(false);
        CheckGrade(beforeGrade);
        int row = StarFill.GroupOf(grade);
        for (int i = 0; i < _starObject.Length; i++)
            _starObject[i].SetActive(i == row);
        _conditionText.Text = condition;
        _winObject.SetActive(isVictory >= 1);
        _drawObject.SetActive(isVictory == 0);
        _loseObject.SetActive(isVictory < 0);
        if (isVictory < 0)
        {
            PlayEffect(eEffectSoundType.matchModeLose);
            CheckStar(grade, star);
        }
        else if (isVictory == 0)
        {
            PlayEffect(eEffectSoundType.matchModeDraw);
            CheckStar(grade, star);
        }
        else
        {
            StartRoutine(VictoryEffects());
            if (beforeGrade < grade)
            {
                PlayEffect(eEffectSoundType.matchModeGradeUp);
                StartRoutine(GradeUp(grade, star));
            }
            else
            {
                PlayEffect(eEffectSoundType.fishCatchSuccess);
                CheckStar(grade, star);
            }
        }

        _myNameText.Text = myName;
        _opponentNameText.Text = opponentName;
        _myScoreText.Text = myScore.ToString("N1", CultureInfo.InvariantCulture);
        _opponentScoreText.Text = opponentScore.ToString("N1", CultureInfo.InvariantCulture);
    }

    /// <summary>Back to map select, which starts the next match-making by itself.</summary>
    public void ClickRestartButton()
    {
        PlayExitEffectAudio();
        DataManager.INSTANCE._matchGameIsInProgress = true;
        LoadingSceneManager.LoadScene(SceneNames.MapSelect);
    }

    public void ClickExitButton()
    {
        PlayExitEffectAudio();
        DataManager.INSTANCE._matchGameIsInProgress = false;
        LoadingSceneManager.LoadScene(SceneNames.MapSelect);
    }

    public void PlayClickEffectAudio() => PlayEffect(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => PlayEffect(eEffectSoundType.exit);

    private static void PlayEffect(eEffectSoundType effect) => AudioManager.PlayOneShot(effect);

    private void CheckGrade(int grade)
    {
        if (grade is >= 1 and <= 9)
            _gradeText.Text = GradeTexts[grade - 1];
    }

    /// <summary>Fills the row of a grade with its stars, half a star included, and fades it in; with no stars, only the buttons.</summary>
    private void CheckStar(int grade, float star)
    {
        if (star == 0f)
        {
            _exitButton.SetActive(true);
            return;
        }

        UiImage[] images = StarFill.GroupOf(grade) switch
        {
            0 => _1_3_starImages,
            1 => _4_6_starImages,
            _ => _7_9_starImages,
        };
        StarFill.Fill(images, star);
        StartRoutine(FadeIn(images));
    }

    private IEnumerator<Wait> FadeIn(UiImage[] images)
    {
        float fade = 0f;
        foreach (UiImage image in images)
            image.Color = Rgba.White.WithAlpha(0f);
        while (fade < 1f)
        {
            fade += Clock.FrameTime * FadeSpeed;
            foreach (UiImage image in images)
                image.Color = Rgba.White.WithAlpha(MathF.Min(fade, 1f));
            _exitButton.SetActive(true);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> VictoryEffects()
    {
        for (int i = 0; i < _victoryEffects.Length; i++)
        {
            _victoryEffects[i].SetActive(true);
            yield return i < 2 ? _1secDelay : _05secDelay;
        }
    }

    private IEnumerator<Wait> GradeUp(int grade, float star)
    {
        _gradeTextAni.SetTrigger(GradeUpTrigger);
        yield return _25secDelay;
        CheckGrade(grade);
        CheckStar(grade, star);
    }
}
