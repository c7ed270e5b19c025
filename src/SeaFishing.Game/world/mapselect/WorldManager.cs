using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Device;
using SeaFishing.Game.Meta;
using SeaFishing.Game.Scenes;

namespace SeaFishing.Game.Worlds;

/// <summary>
/// The map select scene, where every outing begins and every fishing scene returns: the three maps and their locks, the
/// start hour, the records, the match popup, the map select's share of the guided tutorial, and the start itself.
/// </summary>
public sealed partial class WorldManager : Behaviour
{
    /// <summary>No map has been chosen yet.</summary>
    public const int NoMap = -1;

    public readonly string _jeongdongjin = SceneNames.Jeongdongjin;
    public readonly string _skyway = SceneNames.Skyway;
    public readonly string _homerspit = SceneNames.Homerspit;
    public readonly string _lobby = SceneNames.Lobby;

    public required MapSelectScene_TimeUI _timeUI { get; init; }

    /// <summary>The record list of each map number.</summary>
    public required MapSelectScene_RankUI[] _rankUI { get; init; }

    public required GameObject _tutorialUI { get; init; }

    public required GameObject nullPopup { get; init; }

    public BookListUI? _booklistUI { get; init; }

    public required MatchUI _matchUI { get; init; }

    public UiImage? _bookArrowImage { get; init; }

    public Sprite? _upArrowSprite { get; init; }

    public Sprite? _downArrowSprite { get; init; }

    /// <summary>The screen's panels, which the back key asks first; the given open and close methods go through it.</summary>
    internal PanelStack? Panels { get; init; }

    /// <summary>The chosen map: 0 Jeongdongjin, 1 Skyway, 2 Homerspit, as the map types number them.</summary>
    public int _currentMapNumber = NoMap;

    /// <summary>Set when the scene opens on a rematch. Deliberately: the name says tutorial, but the back key honours it for the rematch.</summary>
    public bool _isTutorial;

    public bool _isBookOn;

    public void PlayClickEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.mainClick);

    public void PlayExitEffectAudio() => AudioManager.PlayOneShot(eEffectSoundType.exit);

    public void ClickMap(int mapNumber)
    {
        PlayClickEffectAudio();
        _currentMapNumber = mapNumber;
        _timeUI.Init(mapNumber);
        Show(_timeUI.GameObject);
    }

    public void ClickRecord()
    {
        PlayClickEffectAudio();
        Show(_rankUI[_currentMapNumber].GameObject);
    }

    public void ClickXButton()
    {
        PlayExitEffectAudio();
        DataManager.INSTANCE._mapType = eMapType.lobby;
        Scenes.Open(_lobby);
    }

    public void ClickTutorialButton()
    {
        PlayClickEffectAudio();
        Show(_tutorialUI);
    }

    /// <summary>Deliberately leaves <c>_isMatch</c> as it was: the tutorial scene reads its own flags.</summary>
    public void ClickTutorialOKButton()
    {
        PlayClickEffectAudio();
        DataManager.INSTANCE._mapType = eMapType.tutorial;
        LoadingSceneManager.LoadScene(SceneNames.Tutorial);
    }

    public void NullDevelopment(bool isOn)
    {
        PlayClickEffectAudio();
        if (isOn)
            Show(nullPopup);
        else
            Hide(nullPopup);
    }

    public void ClickBookButton()
    {
        _isBookOn = true;
        _bookArrowImage?.Sprite = _upArrowSprite;
        _booklistUI?.GameObject.SetActive(true);
    }

    public void CloseBookList()
    {
        if (_booklistUI?.IsAnyBookOpen ?? false)
            return;

        PlayClickEffectAudio();
        _isBookOn = false;
        _bookArrowImage?.Sprite = _downArrowSprite;
        _booklistUI?.GameObject.SetActive(false);
    }

    /// <summary>Loads the chosen map through the loading scene; Jeongdongjin becomes the lesson while the tutorial runs.</summary>
    public void MoveMap()
    {
        DataManager flags = DataManager.INSTANCE;
        (eMapType map, string scene) = _currentMapNumber switch
        {
            (int)eMapType.homerspit => (eMapType.homerspit, _homerspit),
            (int)eMapType.skyway => (eMapType.skyway, _skyway),
            (int)eMapType.jeongdongjin when flags._tutorialIsInProgress => (eMapType.tutorial, SceneNames.Tutorial),
            (int)eMapType.jeongdongjin => (eMapType.jeongdongjin, _jeongdongjin),
            _ => (flags._mapType, ""),
        };
        if (scene.Length == 0)
            return;

        flags._mapType = map;
        LoadingSceneManager.LoadScene(scene);
    }

    protected override void OnFirstFrame()
    {
        AudioManager audio = AudioManager.INSTANCE;
        if (!audio.CheckIsSameBGM(eBGMType.lobbyscene))
            audio.PlayBGM(eBGMType.lobbyscene, isBeginning: true);

        DataManager flags = DataManager.INSTANCE;
        if (flags._matchGameIsInProgress)
        {
            _isTutorial = true;
            StartRoutine(RestartMatch());
        }

        flags._mapType = eMapType.lobby;
        CheckFishQuantity();
        CheckLockMap();
        if (World.FindByTag<BLETotal>(Tags.Bluetooth) is { } link)
        {
            link._isInGame_Main = false;
            link._isInGame_Reel = false;
            link.MotorResetCheck();
        }

        StartTutorialPrompts();
    }

    protected override void OnFrame()
    {
        // The phone's back key, which the desktop build plays.
        if (App.IsEditor || !Input.WentDown(Key.Escape) || _isTutorial || _matchUI.IsShown || Panels is { ClaimsBack: true })
            return;

        Scenes.Open(_lobby);
    }

    /// <summary>Opens a panel on top, with the keyboard on its default button; the caller has played the sound.</summary>
    private void Show(GameObject panel)
    {
        if (Panels is { } stack)
            stack.Open(panel, silent: true);
        else
            panel.SetActive(true);
    }

    /// <summary>Closes a panel, and gives the keyboard back; the caller has played the sound.</summary>
    private void Hide(GameObject panel)
    {
        if (Panels is { } stack)
            stack.Close(panel, silent: true);
        else
            panel.SetActive(false);
    }

    /// <summary>A rematch asked for on the result screen: the search starts without a click.</summary>
    private IEnumerator<Wait> RestartMatch()
    {
        _matchUI.Show();
        yield return Wait.Until(() => _matchUI.IsShown);
        _matchUI.ClickMatch();
    }
}
