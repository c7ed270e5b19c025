using System.Globalization;
using SeaFishing.Game.Fishing;

namespace CollectFuntion;

public static class Function
{
    /// <summary>A routine, to be started by the caller, that calls back once after some seconds of game time.</summary>
    public static IEnumerator<Wait> TimeDelay(float delayTime, Action callback) => Wait.Seconds(delayTime).Then(callback);

    /// <summary>A price such as "1,234". Zero is the empty text: such an item shows no price.</summary>
    public static string GetThousandCommaText(int value) => value.ToString("#,###", CultureInfo.InvariantCulture);

    /// <summary>Raises the bite chance of every fish of that name, in the three free-fishing scenes only.</summary>
    public static void BaitPercentUp(string fishName, float percentNum)
    {
        SceneRow? scene = SceneTable.Named(EngineLoop.Current.Scenes.ActiveName);
        IEnumerable<SpeciesComponent> school = scene is { IsFreeFishing: true } ? scene.Value.Map switch
        {
            eMapType.jeongdongjin => FishNamed<Fish>(fishName),
            eMapType.skyway => FishNamed<FishSkyway>(fishName),
            eMapType.homerspit => FishNamed<FishHomerspit>(fishName),
            _ => [],
        } : [];
        foreach (SpeciesComponent fish in school)
            fish.biteBait += percentNum;
    }

    /// <summary>Multiplies the search range of every Jeongdongjin fish of that name.</summary>
    public static void DetectionRangeUp(string fishName, float range)
    {
        foreach (Fish fish in FishNamed<Fish>(fishName))
            fish.searchRange *= range;
    }

    private static IEnumerable<T> FishNamed<T>(string name)
        where T : SpeciesComponent =>
        EngineLoop.Current.World.FindAllByTag(Tags.Fish).Where(fish => fish.Name == name).Select(fish => fish.Find<T>()).OfType<T>();
}
