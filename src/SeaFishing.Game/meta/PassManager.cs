using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>The season-pass quest engine. So far it knows only the quests that opening a bait box or keeping a fish clears.</summary>
public sealed class PassManager : Behaviour
{
    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static PassManager _uniqueInstance => EngineLoop.Current.Registry.Get<PassManager>();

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
        if (flags._mapType is not (eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit))
            return;
        int index = DBManager.INSTANCE.GetUserData().PassIndexOn(flags._mapType);
        if (index >= InGameUIManager.AllClearIndex)
        {
            instance.AllClearPassQuest();
            return;
        }

        PassInfo step = new Pass((ePassType)(int)flags._mapType)._passInfo[index];
        instance.SetQuestContent(step._questContent, "진행 중");
        instance.QuestClear(instance._currentQuestState);
    }

    public void CheckClearPassAboutAction_Jeongdongjin() => ClearCurrentAction(eMapType.jeongdongjin);

    public void CheckClearPassAboutAction_Homerspit() => ClearCurrentAction(eMapType.homerspit);

    public void CheckClearPassAboutAction_Skyway() => ClearCurrentAction(eMapType.skyway);

    /// <summary>A fish kept in an aquarium, on the map being fished.</summary>
    public void ToPassManagerAboutAction()
    {
        if (DataManager.INSTANCE._mapType is eMapType.jeongdongjin or eMapType.skyway or eMapType.homerspit)
            ClearCurrentAction(DataManager.INSTANCE._mapType);
    }

    /// <summary>A catch that was kept or sold, with its length in centimetres. The fish quests are not counted yet.</summary>
    public void ToPassManagerAboutFish(FishData fish)
    {
    }

    protected override void OnCreate() => Loop.Registry.Register(this);

    private static void ClearCurrentAction(eMapType map)
    {
        UserData user = DBManager.INSTANCE.GetUserData();
        int quest = user.PassIndexOn(map);
        if (!MapProgress.ActionQuests.Contains(quest))
            return;

        user.ProgressOn(map).AboutAction[quest] = 1;
        DBManager.INSTANCE.UpdatePassAboutAction(map);
    }
}
