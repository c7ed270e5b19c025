namespace SeaFishing.Game.Meta;

/// <summary>What the aquarium tells the season pass: a tank entered, a kept fish sold.</summary>
internal static class PassQuest
{
    /// <summary>Whether the quest step is the current one on any of the three maps.</summary>
    public static bool IsCurrentAnywhere(UserData user, int quest) =>
        user._currentJeongdongjinPassIndex == quest || user._currentSkywayPassIndex == quest || user._currentHomerspitPassIndex == quest;

    public static void ReportCommon(int quest) => PassManager._uniqueInstance.ToPassManagerAboutCommon(quest);
}
