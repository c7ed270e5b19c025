namespace SeaFishing.Game.Meta;

/// <summary>The season-pass quest engine. So far it knows only the quests that opening a bait box clears.</summary>
public sealed class PassManager : Behaviour
{
    public static PassManager _uniqueInstance { get; private set; } = null!;

    public void DontDestroy() => GameObject.SurviveSceneLoads();

    public void CheckClearPassAboutAction_Jeongdongjin() => ClearCurrentAction(eMapType.jeongdongjin);

    public void CheckClearPassAboutAction_Homerspit() => ClearCurrentAction(eMapType.homerspit);

    protected override void OnCreate() => _uniqueInstance = this;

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
