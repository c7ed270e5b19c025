using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

// The writes for kept fish, the equipment and the quests. The caller has changed the record in memory already.
public sealed partial class DBManager
{
    /// <returns>The fish's key, a new one if it had none, for the caller to keep in its copy of the fish.</returns>
    public string AddAquariumFish(int number, stFishInfo fishInfo)
    {
        if (string.IsNullOrEmpty(fishInfo._key))
            fishInfo.SetKey(Record.Child(AquariumPath(number)).NewChild().Key);

        WritableRecord?.Child(AquariumPath(number)).ChildKey(fishInfo._key).Set(RecordJson.FieldsOf(fishInfo));
        return fishInfo._key;
    }

    /// <summary>Moves a stored fish in one update, so that it is never in both aquariums or in neither.</summary>
    public void ShiftFish(int current, int after, stFishInfo fishInfo)
    {
        if (EntryPath(current, fishInfo) is { } from)
            UpdateFirebase(new() { [from] = null, [EntryPath(after, fishInfo)!] = RecordJson.FieldsOf(fishInfo) });
    }

    /// <summary>Writes the gold and removes the sold fish in one update, so that it cannot be sold twice.</summary>
    public void SellFish(int AquariumNumber, stFishInfo fishInfo)
    {
        Dictionary<string, object?> update = ToDictionary(_goldString, _userData._gold);
        if (EntryPath(AquariumNumber, fishInfo) is { } entry)
            update[entry] = null;
        UpdateFirebase(update);
    }

    public void UpdateRepresentFish() => SetRawJsonFirebase(_representFishString, RecordJson.Of(_userData.GetRepresentFish()));

    public void UpdateEquipment()
    {
        Dictionary<string, int> equipment = _userData.GetCurrentEquipmentDictionary();
        equipment[EquipmentKeys.DepthLength] = DataManager.SoundDepth(equipment[EquipmentKeys.DepthLength]);
        WritableRecord?.Child(_equipmentString).Update(_userData.GetCurrentEquipmentDictionary2());
    }

    /// <summary>Writes what was caught for the map's current quest, if that is a fish quest.</summary>
    public void UpdatePassAboutFish(eMapType mapType)
    {
        if (KeysOf(mapType) is { } keys)
            WriteCurrentQuest(keys.AboutFish, _userData.ProgressOn(mapType).AboutFish, _userData.PassIndexOn(mapType));
    }

    /// <summary>Writes the counter of the map's current quest, if that is an action quest.</summary>
    public void UpdatePassAboutAction(eMapType mapType)
    {
        if (KeysOf(mapType) is { } keys)
            WriteCurrentQuest(keys.AboutAction, _userData.ProgressOn(mapType).AboutAction, _userData.PassIndexOn(mapType));
    }

    public void UpdatePassIndex(eMapType mapType)
    {
        if (KeysOf(mapType) is { } keys)
            UpdateFirebase(ToDictionary(keys.PassIndex, _userData.PassIndexOn(mapType)));
    }

    /// <summary>Null for a fish without a usable key: with an empty one the path would name the whole aquarium.</summary>
    private static string? EntryPath(int aquarium, stFishInfo fish)
    {
        if (DbKey.IsValid(fish._key ?? ""))
            return $"{AquariumPath(aquarium)}/{fish._key}";

        Log.Warning("A fish without a key has no aquarium entry to remove.");
        return null;
    }

    private void WriteCurrentQuest<T>(string key, Dictionary<int, T> quests, int current)
    {
        if (quests.TryGetValue(current, out T? progress))
            WritableRecord?.Child($"{key}/{current}").Set(progress);
    }
}
