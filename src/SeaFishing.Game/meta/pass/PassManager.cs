using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>
/// The season-pass quest engine: counts what catches and a few deeds do for each map's current quest, and fills the fishing
/// HUD's quest widget. It never advances a chain nor grants a reward; the HUD's claim does.
/// </summary>
public sealed partial class PassManager : Behaviour
{
    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static PassManager _uniqueInstance => EngineLoop.Current.Registry.Get<PassManager>();

    public static PassManager INSTANCE => _uniqueInstance;

    /// <summary>The record the engine works on: always the one the database manager holds now.</summary>
    public UserData? _userData;

    // The record's own tables, never copies: a claim or a load elsewhere is seen here at once.
    public Dictionary<int, Dictionary<int, int>?>? _currentStateOfJeongdongjinPassAboutFish;
    public Dictionary<int, int>? _currentStateOfJeongdongjinPassAboutAction;
    public Dictionary<int, Dictionary<int, int>?>? _currentStateOfHomerspitPassAboutFish;
    public Dictionary<int, int>? _currentStateOfHomerspitPassAboutAction;
    public Dictionary<int, Dictionary<int, int>?>? _currentStateOfSkywayPassAboutFish;
    public Dictionary<int, int>? _currentStateOfSkywayPassAboutAction;

    /// <summary>The fishing HUD whose quest widget this fills, while it exists.</summary>
    public InGameUIManager? _ingameUI;

    public void DontDestroy() => GameObject.SurviveSceneLoads();

    /// <summary>Binds a fishing HUD and, outside a match and the tutorial and unless the pass is all cleared, fills its widget.</summary>
    public void SetIngameUIManager(InGameUIManager instance, bool isClear)
    {
        _ingameUI = instance;
        DataManager flags = DataManager.INSTANCE;
        if (flags._matchGameIsInProgress || flags._tutorialIsInProgress || isClear)
            return;
        SetCurrentQuest();
    }

    /// <summary>Shows the loaded fishing map's current quest, its progress and whether it is cleared.</summary>
    public void SetCurrentQuest()
    {
        UserData user = TakeRecord();
        TakeTables(user);
        if (!IsFishingMap(DataManager.INSTANCE._mapType) || _ingameUI is not { GameObject.IsAlive: true } hud)
            return;

        eMapType map = DataManager.INSTANCE._mapType;
        if (user.PassIndexOn(map) >= InGameUIManager.AllClearIndex)
        {
            hud.AllClearPassQuest();
            return;
        }

        string[] texts = QuestTexts(map);
        hud.SetQuestContent(texts[0], texts[1]);
        hud.QuestClear(IsCleared(map));
    }

    /// <summary>A catch that was kept or sold, with its length in centimetres; counted for the loaded map only.</summary>
    public void ToPassManagerAboutFish(FishData fish)
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin:
                CheckClearPassAboutFish_Jeongdongjin(fish);
                break;
            case eMapType.skyway:
                CheckClearPassAboutFish_Skyway(fish);
                break;
            case eMapType.homerspit:
                CheckClearPassAboutFish_Homerspit(fish);
                break;
        }
    }

    /// <summary>A fish kept in an aquarium, on the loaded map.</summary>
    public void ToPassManagerAboutAction()
    {
        switch (DataManager.INSTANCE._mapType)
        {
            case eMapType.jeongdongjin:
                CheckClearPassAboutAction_Jeongdongjin();
                break;
            case eMapType.skyway:
                CheckClearPassAboutAction_Skyway();
                break;
            case eMapType.homerspit:
                CheckClearPassAboutAction_Homerspit();
                break;
        }
    }

    /// <summary>An aquarium event (2: a tank entered, 16: a kept fish sold from a tank), for every map standing at that quest.</summary>
    public void ToPassManagerAboutCommon(int questIndex)
    {
        UserData user = TakeRecord();
        if (user._currentJeongdongjinPassIndex == questIndex)
            CheckClearPassAboutAction_Jeongdongjin();
        if (user._currentSkywayPassIndex == questIndex)
            CheckClearPassAboutAction_Skyway();
        if (user._currentHomerspitPassIndex == questIndex)
            CheckClearPassAboutAction_Homerspit();
    }

    public void CheckClearPassAboutFish_Jeongdongjin(FishData fish) => CountFish(eMapType.jeongdongjin, fish);

    public void CheckClearPassAboutFish_Skyway(FishData fish) => CountFish(eMapType.skyway, fish);

    public void CheckClearPassAboutFish_Homerspit(FishData fish) => CountFish(eMapType.homerspit, fish);

    public void CheckClearPassAboutAction_Jeongdongjin() => MarkAction(eMapType.jeongdongjin);

    public void CheckClearPassAboutAction_Skyway() => MarkAction(eMapType.skyway);

    public void CheckClearPassAboutAction_Homerspit() => MarkAction(eMapType.homerspit);

    public string[] SetCurrentQuest_Jeongdongjin() => QuestTexts(eMapType.jeongdongjin);

    public string[] SetCurrentQuest_Skyway() => QuestTexts(eMapType.skyway);

    public string[] SetCurrentQuest_Homerspit() => QuestTexts(eMapType.homerspit);

    public void CheckJeongdongjin() => _ingameUI?.QuestClear(IsCleared(eMapType.jeongdongjin));

    public void CheckSkyway() => _ingameUI?.QuestClear(IsCleared(eMapType.skyway));

    public void CheckHomerspit() => _ingameUI?.QuestClear(IsCleared(eMapType.homerspit));

    protected override void OnCreate() => Loop.Registry.Register(this);

    protected override void OnFirstFrame() => TakeTables(TakeRecord());

    private static bool IsFishingMap(eMapType map) => map is eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit;

    /// <summary>The database manager's record; after a logout or a new sign-in it is another one, and so are its tables.</summary>
    private UserData TakeRecord()
    {
        UserData current = DBManager.INSTANCE.GetUserData();
        if (!ReferenceEquals(_userData, current))
            TakeTables(current);
        return current;
    }

    private void TakeTables(UserData user)
    {
        _userData = user;
        _currentStateOfJeongdongjinPassAboutFish = user.GetCurrentStateOfJeongdongjinPassAboutFish();
        _currentStateOfJeongdongjinPassAboutAction = user.GetCurrentStateOfJeongdongjinPassAboutAction();
        _currentStateOfHomerspitPassAboutFish = user.GetCurrentStateOfHomerspitPassAboutFish();
        _currentStateOfHomerspitPassAboutAction = user.GetCurrentStateOfHomerspitPassAboutAction();
        _currentStateOfSkywayPassAboutFish = user.GetCurrentStateOfSkywayPassAboutFish();
        _currentStateOfSkywayPassAboutAction = user.GetCurrentStateOfSkywayPassAboutAction();
    }
}
