namespace SeaFishing.Game.Meta;

/// <summary>The season-pass quest engine. So far it knows only the quests that opening a bait box clears.</summary>
public sealed class PassManager : Behaviour
{
    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static PassManager _uniqueInstance => EngineLoop.Current.Registry.Get<PassManager>();

    public void DontDestroy() => GameObject.SurviveSceneLoads();

    public void CheckClearPassAboutAction_Jeongdongjin() => ClearCurrentAction(eMapType.jeongdongjin);

    public void CheckClearPassAboutAction_Homerspit() => ClearCurrentAction(eMapType.homerspit);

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
