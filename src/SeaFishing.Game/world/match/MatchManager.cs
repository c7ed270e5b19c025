using SeaFishing.Game.Content;
using SeaFishing.Game.Device;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The referee of a match: 300 s of game time against the opponent, both scores and their bars, the opponent's catches,
/// the last seconds, and at the end the result, the grade and stars, and the result panel.
/// </summary>
public sealed partial class MatchManager : Behaviour
{
    /// <summary>The names an opponent may bear.</summary>
    public static readonly IReadOnlyList<string> OpponentNames = ContentFile.Read<string[]>("opponents.json");

    public readonly string[] _winConditionString = ["잡은 물고기 길이 총합", "잡은 물고기 무게 총합", "잡은 물고기 마릿수 총합", "잡은 물고기 골드 총합"];
    public readonly string _centerHash = "Center";

    /// <summary>The match's length in seconds of game time.</summary>
    public float _limitTime = 300f;

    public IReadOnlyList<string> _opponentNameList { get; init; } = OpponentNames;

    public required MatchResultUI _resultUI { get; init; }

    public required UiText _conditionText { get; init; }

    public required UiText _myNameText { get; init; }

    public required UiImage _myBar { get; init; }

    public required UiText _myScoreText { get; init; }

    public required UiText _opponentNameText { get; init; }

    public required UiImage _opponentBar { get; init; }

    public required UiText _opponentScoreText { get; init; }

    public required UiImage _timerImage { get; init; }

    public required UiText _timerText { get; init; }

    public GameObject? _equipmentUI { get; init; }

    public required GameObject _exitUI { get; init; }

    public required GameObject _noticeObject { get; init; }

    public required UiText _noticeText { get; init; }

    public GameObject? _fishPopupObject { get; init; }

    /// <summary>The player's score under this match's win condition.</summary>
    public float _myScore;

    public float _opponentScore;

    /// <summary>The signed-in player's record, taken from <see cref="DBManager"/> when the match starts.</summary>
    public UserData _userData = null!;

    /// <summary>The win condition of this match: 0 length, 1 weight, 2 count, 3 gold.</summary>
    public int _conditionNumber;

    public int _beforeGrade;
    public float _beforeStar;
    public string _opponentName = "";
    public BLETotal? bleTotal;

    /// <summary>Seconds of the match left.</summary>
    public float _timer;

    private static readonly Rgba CountColor = new(1f, 0.2f, 0.2f);

    private Routine? _countRoutine;

    /// <summary>Set once the end has begun; one match records one result.</summary>
    public bool HasEnded { get; private set; }

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    /// <summary>Waits 2.5 s of game time, then runs the action.</summary>
    public Routine MakeDelay(Action action) => StartRoutine(_25secDelay.Then(action));

    protected override void OnCreate() => _userData = DBManager.INSTANCE.GetUserData();

    protected override void OnFirstFrame()
    {
        _opponentName = _opponentNameList[Random.Range(0, _opponentNameList.Count)];
        _opponentNameText.Text = _opponentName;
        _userData = DBManager.INSTANCE.GetUserData();
        _conditionNumber = DataManager.INSTANCE._matchConditionNumber;
        _conditionText.Text = _conditionNumber is >= 0 and < 4 ? _winConditionString[_conditionNumber] : "";
        _myNameText.Text = _userData._nickname;
        (_myScoreText.Text, _opponentScoreText.Text) = ("0", "0");
        (_myBar.FillAmount, _opponentBar.FillAmount) = (0.5f, 0.5f);
        (_beforeGrade, _beforeStar) = (_userData._grade, _userData._star);
        bleTotal = World.FindByTag<BLETotal>(Tags.Bluetooth);
        StartRoutine(Timer());
    }

    /// <summary>Runs frame by frame in game time, so a pause holds the match; the last seconds are counted aloud.</summary>
    private IEnumerator<Wait> Timer()
    {
        _timer = _limitTime;
        int shown = -1;
        while (true)
        {
            if (_timer <= 0f)
            {
                GameEnd();
                yield break;
            }

            if (_timer <= 10.2f && _countRoutine is not { IsRunning: true })
                _countRoutine = StartRoutine(Count());

            int seconds = (int)MathF.Round(_timer, MidpointRounding.AwayFromZero);
            if (seconds != shown)
                _timerText.Text = Numbers.Text(shown = seconds);
            _timerImage.FillAmount = 1f - (_timer / _limitTime);
            _timer -= Clock.FrameTime;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The last seconds sound in real time, so they go on through a pause.</summary>
    private IEnumerator<Wait> Count()
    {
        _timerText.Color = CountColor;
        while (true)
        {
            AudioManager.PlayOneShot(eEffectSoundType.matchModeCount);
            yield return _1secRealDelay;
        }
    }
}
