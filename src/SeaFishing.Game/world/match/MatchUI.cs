using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The match popup of the map select scene. A press draws the map, the start hour and the win condition at once; the
/// panel then pretends to look for an opponent, spins a roulette that comes to rest on the drawn values one by one, and
/// opens the match scene of the drawn map.
/// </summary>
public sealed class MatchUI : Behaviour
{
    /// <summary>Each roulette phase runs until this many tenths have been added up in single precision: 31 ticks.</summary>
    private const float PhaseLength = 3f;

    public readonly string[] _mapString = ["정 동 진", "스 카 이 웨 이", "호 머 스 핏"];
    public readonly string[] _winCoditionString = ["잡은 물고기 길이 총합", "잡은 물고기 무게 총합", "잡은 물고기 마릿수 총합", "잡은 물고기 골드 총합"];
    public readonly string[] _sceneNames = [SceneNames.MatchJeongdongjin, SceneNames.MatchSkyway, SceneNames.MatchHomerspit];
    public readonly Wait _delay = Wait.Seconds(0.05f);
    public readonly Wait _countDelay = Wait.Seconds(3f);

    public required Sprite[] _mapSprites { get; init; }

    public required UiImage _mapImage { get; init; }

    public required UiText _mapName { get; init; }

    /// <summary>A label for each hour of the day.</summary>
    public required string[] _timeStrings { get; init; }

    public required UiText _timeText { get; init; }

    public required UiText _winConditionText { get; init; }

    public required Button _matchButton { get; init; }

    public required Button _xButton { get; init; }

    public required UiText _countText { get; init; }

    public required GameObject _findTextObject { get; init; }

    public required GameObject _matchingTextObject { get; init; }

    public required GameObject _findSuccessObject { get; init; }

    /// <summary>Roulette phases finished, 0 to 3.</summary>
    public int _step;

    public int _mapNumber;
    public int _timeNumber;
    public int _conditionNumber;
    public bool _isMatching;
    public bool _isMatchingSuccess;

    private Routine? _waiting;
    private Routine? _searching;

    public bool IsShown => GameObject.ActiveSelf;

    public void Show() => GameObject.SetActive(true);

    /// <summary>Draws the match, in the order map, hour, condition, before anything is shown of it.</summary>
    public void ClickMatch()
    {
        AudioManager.PlayOneShot(eEffectSoundType.mainClick);
        _isMatching = true;
        _matchButton.Interactable = false;
        _findTextObject.SetActive(false);
        _matchingTextObject.SetActive(true);
        _mapNumber = Random.Range(0, 3);
        _timeNumber = Random.Range(0, 24);
        _conditionNumber = Random.Range(0, 4);
        _searching = StartRoutine(Search());
    }

    /// <summary>No match starts by itself after a close. Once an opponent is found, the close is out of reach.</summary>
    public void ClickXButton()
    {
        AudioManager.PlayOneShot(eEffectSoundType.exit);
        DataManager.INSTANCE._matchGameIsInProgress = false;
        if (!_isMatching)
        {
            GameObject.SetActive(false);
            return;
        }

        _matchButton.Interactable = true;
        _findTextObject.SetActive(true);
        _matchingTextObject.SetActive(false);
        _isMatching = false;
        _searching?.Stop();
    }

    protected override void OnEnable()
    {
        _findTextObject.SetActive(true);
        _matchingTextObject.SetActive(false);
        _findSuccessObject.SetActive(false);
        _matchButton.GameObject.SetActive(true);
        _countText.GameObject.SetActive(false);
        _step = 0;
        _waiting = StartRoutine(WaitForOpponent());
    }

    protected override void OnDisable() => _waiting?.Stop();

    private IEnumerator<Wait> Search()
    {
        int seconds = Random.Range(1, 3);
        float waited = 0f;
        while (waited < seconds)
        {
            yield return Wait.NextFrame;
            waited += Clock.FrameTime;
        }

        _isMatchingSuccess = true;
    }

    private IEnumerator<Wait> WaitForOpponent()
    {
        yield return Wait.Until(() => _isMatchingSuccess);
        _xButton.Interactable = false;
        _matchingTextObject.SetActive(false);
        _findSuccessObject.SetActive(true);
        StartRoutine(Roulette());
        StartRoutine(Reveal());
    }

    /// <summary>Spins map, hour and condition; each phase leaves one more of them to the reveal.</summary>
    private IEnumerator<Wait> Roulette()
    {
        int m = 0;
        int h = 0;
        int c = 0;
        for (int phase = 1; phase <= 3; phase++)
        {
            float p = 0f;
            do
            {
                if (phase == 1)
                {
                    m = m >= 3 ? 0 : m;
                    _mapName.Text = _mapString[m++];
                }

                if (phase <= 2)
                {
                    h = h >= 24 ? 0 : h;
                    _timeText.Text = _timeStrings[h++];
                }

                c = c >= 4 ? 0 : c;
                _winConditionText.Text = _winCoditionString[c++];
                p += 0.1f;
                yield return _delay;
            }
            while (p < PhaseLength);

            _step = phase;
        }
    }

    private IEnumerator<Wait> Reveal()
    {
        AudioManager.PlayOneShot(eEffectSoundType.matchModeMatching);
        yield return Wait.Until(() => _step > 0);
        _mapName.Text = _mapString[_mapNumber];
        _mapImage.Sprite = _mapSprites[_mapNumber];
        yield return Wait.Until(() => _step > 1);
        _timeText.Text = _timeStrings[_timeNumber];
        yield return Wait.Until(() => _step > 2);
        _winConditionText.Text = _winCoditionString[_conditionNumber];
        _matchButton.GameObject.SetActive(false);
        _countText.GameObject.SetActive(true);
        yield return _countDelay;

        DataManager flags = DataManager.INSTANCE;
        flags._matchGameIsInProgress = true;
        flags._matchConditionNumber = _conditionNumber;
        flags._worldTime = _timeNumber;
        flags._mapType = _mapNumber switch
        {
            0 => eMapType.jeongdongjin,
            1 => eMapType.skyway,
            _ => eMapType.homerspit,
        };
        flags._isMatch = true;
        LoadingSceneManager.LoadScene(_sceneNames[_mapNumber]);
    }
}
