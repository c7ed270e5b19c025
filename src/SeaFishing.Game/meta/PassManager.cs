using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

/// <summary>The season-pass quest engine. So far it knows only the quests that opening a bait box or keeping a fish clears.</summary>
public sealed class PassManager : Behaviour
{
    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static PassManager _uniqueInstance => EngineLoop.Current.Registry.Get<PassManager>();

    public void DontDestroy() => GameObject.SurviveSceneLoads();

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
