using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

// The screen itself: each showing refills it and opens the book; the two tabs; the book page's fill.
public sealed partial class BookAndSeasonPass
{
    /// <summary>Shows the first slots of the book page and fits its list to them; the builder's.</summary>
    public Action<int>? _fitBookSlots;

    /// <summary>The tab buttons: 0 the book, 1 the pass (in the lobby its notice), 2 the book without a sound.</summary>
    public void ClickBookSeasonPassButton(int buttonNumber)
    {
        switch (buttonNumber)
        {
            case 0:
            case 2:
                _bookButtonImage?.Color = _bookButtonColor;
                _passButtonImage?.Color = _translucencePassButtonColor;
                if (buttonNumber == 0)
                    PlayClickEffectAudio();
                OpenBook();
                break;
            case 1 when DataManager.INSTANCE._mapType == eMapType.lobby:
                PlayClickEffectAudio();
                _plzCheckInGameUI?.SetActive(true);
                break;
            case 1:
                _bookButtonImage?.Color = _translucenceBookButtonColor;
                _passButtonImage?.Color = _passButtonColor;
                PlayClickEffectAudio();
                OpenPass();
                break;
        }
    }

    public void OpenBook()
    {
        _bookObject?.SetActive(true);
        _passObject?.SetActive(false);
    }

    public void OpenPass()
    {
        _passObject?.SetActive(true);
        _bookObject?.SetActive(false);
    }

    /// <summary>Fills the book for the map being played; the tutorial shows Jeongdongjin's.</summary>
    public void InitBook()
    {
        if (BookMapOf(DataManager.INSTANCE._mapType) is { } map)
            Fill(map);
    }

    /// <summary>Fills a lobby screen's book for its own map.</summary>
    public void InitBook_Lobby()
    {
        if (LobbyMap(_mapType_Lobby) is { } map)
            Fill(map);
    }

    public Rgba GetColorAccordingToType(eFishType type) => GradeColours.Of(type, _sundryColor, _normalColor, _rareColor);

    /// <summary>The map a lobby screen shows: 0 Jeongdongjin, 1 Homerspit, 2 Skyway.</summary>
    public static eMapType? LobbyMap(int mapTypeLobby) => mapTypeLobby switch
    {
        0 => eMapType.jeongdongjin,
        1 => eMapType.homerspit,
        2 => eMapType.skyway,
        _ => null,
    };

    /// <summary>The map whose book and pass this screen shows now.</summary>
    public eMapType? ShownMap => DataManager.INSTANCE._mapType == eMapType.lobby ? LobbyMap(_mapType_Lobby) : BookMapOf(DataManager.INSTANCE._mapType);

    /// <summary>Every showing starts afresh: no area filter, the book and the rows refilled, the book tab open.</summary>
    protected override void OnEnable()
    {
        TakeData();
        if (_minimap is { } mini)
            (mini._currentNumber, mini._currentFilterNumber, mini._isFiltering) = (-1, -1, false);
        if (DataManager.INSTANCE._mapType == eMapType.lobby)
        {
            InitBook_Lobby();
            InitPassButtons_Lobby();
        }
        else
        {
            InitBook();
            InitPassButtons();
        }

        ClickBookSeasonPassButton(0);
    }

    private static eMapType? BookMapOf(eMapType map) => map switch
    {
        eMapType.jeongdongjin or eMapType.tutorial => eMapType.jeongdongjin,
        eMapType.skyway or eMapType.homerspit => map,
        _ => null,
    };

    private void Fill(eMapType map)
    {
        Dictionary<int, stRankFishInfo> records = DBManager.INSTANCE.GetUserData().ProgressOn(map).Rank;
        for (int i = 0; i < bookSlots.Count; i++)
        {
            SpeciesRow species = fishes[i];
            bookSlots[i].Fill(fishSprite[i], species._korName, species._fishType, species.info, records.ContainsKey(species._dbNumber));
        }

        _fitBookSlots?.Invoke(bookSlots.Count);
    }
}
