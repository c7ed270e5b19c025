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
        if (scene is not { IsFreeFishing: true })
            return;

        foreach (GameObject fish in FishNamed(fishName))
        {
            SpeciesComponent? species = scene.Value.Map switch
            {
                eMapType.jeongdongjin => fish.Find<Fish>(),
                eMapType.skyway => fish.Find<FishSkyway>(),
                eMapType.homerspit => fish.Find<FishHomerspit>(),
                _ => null,
            };
            species?.biteBait += percentNum;
        }
    }

    /// <summary>Multiplies the search range of every Jeongdongjin fish of that name.</summary>
    public static void DetectionRangeUp(string fishName, float range)
    {
        foreach (GameObject fish in FishNamed(fishName))
            fish.Find<Fish>()?.searchRange *= range;
    }

    /// <summary>The shown fish of that name, from the tag index, in a list that the loop keeps for the next call.</summary>
    private static List<GameObject> FishNamed(string name)
    {
        List<GameObject> school = EngineLoop.Current.World.FindAllByTag(Tags.Fish, EngineLoop.Current.Registry.GetOrAdd(static () => new School()));
        int kept = 0;
        for (int i = 0; i < school.Count; i++)
        {
            if (school[i].Name == name)
                school[kept++] = school[i];
        }

        school.RemoveRange(kept, school.Count - kept);
        return school;
    }

    private sealed class School : List<GameObject>;
}
