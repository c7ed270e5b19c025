using SeaFishing.Engine.Drawing;

namespace SeaFishing.Game.Worlds;

/// <summary>The start-hour picker of a chosen map, with its record button and the start.</summary>
public sealed class MapSelectScene_TimeUI : Behaviour
{
    /// <summary>The start hour of the lesson: the only one the picker lets start while the tutorial runs.</summary>
    public const int LessonHour = 6;

    /// <summary>The hour shown.</summary>
    public int _worldTime = 12;

    public WorldManager _worldManager = null!;

    public required AdModManager _adModManager { get; init; }

    public required UiText _timeText { get; init; }

    public required UiText _mapNameText { get; init; }

    public required UiText _gamestartText { get; init; }

    public required UiImage _mapImage { get; init; }

    /// <summary>By map number, as the map types number them.</summary>
    public required Sprite[] _mapSprites { get; init; }

    public required string[] _mapNames { get; init; }

    public required Button _xButton { get; init; }

    public required Button _leftButton { get; init; }

    public required Button _rightButton { get; init; }

    public required Button _recordButton { get; init; }

    public required Button _startButton { get; init; }

    public void Init(int mapNumber)
    {
        _worldTime = DataManager.INSTANCE._worldTime;
        _timeText.Text = HourText(_worldTime);
        _mapImage.Sprite = _mapSprites[mapNumber];
        _mapNameText.Text = _mapNames[mapNumber];
        GameObject.SetActive(true);
    }

    public void Up() => ShowHour(_worldTime >= 23 ? 0 : _worldTime + 1);

    public void Down() => ShowHour(_worldTime <= 0 ? 23 : _worldTime - 1);

    /// <summary>A normal start passes one advertisement, unless the player bought them away; the tutorial never shows one.</summary>
    public void ClickGameStartButton()
    {
        DataManager flags = DataManager.INSTANCE;
        if (flags._isADBlock || flags._tutorialIsInProgress)
        {
            Start();
            return;
        }

        foreach (Button button in (ReadOnlySpan<Button>)[_xButton, _leftButton, _rightButton, _recordButton, _startButton])
            button.Interactable = false;
        _gamestartText.Text = "실행 중...";
        _gamestartText.FontSize = 50f;
        _adModManager.ShowAD(Start);

        void Start()
        {
            _worldManager.PlayClickEffectAudio();
            DataManager.INSTANCE._isMatch = false;
            _worldManager.MoveMap();
        }
    }

    protected override void OnEnable()
    {
        bool free = !DataManager.INSTANCE._tutorialIsInProgress;
        (_xButton.Interactable, _recordButton.Interactable, _startButton.Interactable) = (free, free, free);
    }

    // A plain number: "6", not "06".
    private static string HourText(int hour) => Numbers.Text(hour);

    private void ShowHour(int hour)
    {
        _worldManager.PlayClickEffectAudio();
        _worldTime = hour;
        if (DataManager.INSTANCE._tutorialIsInProgress)
        {
            bool isLessonHour = hour == LessonHour;
            _startButton.Interactable = isLessonHour;
            _worldManager._step10Object.SetActive(!isLessonHour);
        }

        _timeText.Text = HourText(hour);
        DataManager.INSTANCE._worldTime = hour;
    }
}
