using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Core;

// The bait on the hook raises the bite chance of the species it attracts. Each run first undoes the last one's raises by
// putting the raised fish back to their base chance, so it can run as often as the fish or the bait change.
public sealed partial class DataManager
{
    /// <summary>Applies the current map's table; the lobby and the tutorial have none.</summary>
    public void CheckBaitProbability()
    {
        switch (_mapType)
        {
            case eMapType.jeongdongjin:
                CheckBaitProbability_Jeongdongjin();
                break;
            case eMapType.skyway:
                CheckBaitProbability_Skyway();
                break;
            case eMapType.homerspit:
                CheckBaitProbability_Homerspit();
                break;
        }
    }

    public void CheckBaitProbability_Jeongdongjin() => Run(_fishObjectManager, _prevFishObject_Jeongdongjin, BaitAttraction.Jeongdongjin);

    public void CheckBaitProbability_Skyway() => Run(_fishObjectManagerSkyway, _prevFishObject_Skyway, BaitAttraction.Skyway);

    public void CheckBaitProbability_Homerspit() => Run(_fishObjectManagerHomerspit, _prevFishObject_Homerspit, BaitAttraction.Homerspit);

    /// <summary>Raises every active fish of a pool by the bonus, uncapped, and notes it for the next undo. Nothing off a fishing map.</summary>
    public void PlusBaitProbability(ArraySegment<GameObject> fishObject, float probability)
    {
        switch (_mapType)
        {
            case eMapType.jeongdongjin:
                Raise(fishObject, probability, _prevFishObject_Jeongdongjin);
                break;
            case eMapType.skyway:
                Raise(fishObject, probability, _prevFishObject_Skyway);
                break;
            case eMapType.homerspit:
                Raise(fishObject, probability, _prevFishObject_Homerspit);
                break;
        }
    }

    private static void Raise<TFish>(ArraySegment<GameObject> pool, float bonus, List<TFish> undo)
        where TFish : SpeciesComponent
    {
        foreach (GameObject slot in pool)
        {
            if (!slot.ActiveSelf || slot.Find<TFish>() is not { } fish)
                continue;
            fish.biteBait += bonus;
            undo.Add(fish);
        }
    }

    private void Run<TFish>(FishPopulation<TFish>? manager, List<TFish> undo, (int Pool, float Bonus)[][] table)
        where TFish : SpeciesComponent
    {
        // Deliberately: back to the base chance, not minus the bonus, so a movement bonus such a fish carried goes too.
        foreach (TFish fish in undo)
        {
            // A fish of an ended scene is gone with it: dropped, not touched.
            if (fish.OrNull() is { } live)
                live.biteBait = live.backBiteBait;
        }

        undo.Clear();
        int bait = _userData.GetCurrentEquipmentDictionary()[EquipmentKeys.Bait];
        if (manager is null || (uint)bait >= (uint)table.Length)
            return;

        foreach ((int pool, float bonus) in table[bait])
            PlusBaitProbability(manager.Pool(pool), bonus);
    }
}
