/*
 * Tracks a map's quest chain through one index in the user record, which picks the current row of
 * the quest catalogue. Fish reports and action reports write their progress under that index, in
 * separate tables, and ask DBManager to save. QuestTexts and IsCleared read the same tables back,
 * so the row's kind must mean the same in Count, in the text and in the clear test. Record quests
 * are the exception: they read the map's fish records and store nothing here.
 */
using System.Text;
using SeaFishing.Game.Fishing;

namespace SeaFishing.Game.Meta;

// The rules every catalogue shares: what a report adds to the current quest, its progress text and its clear test.
public sealed partial class PassManager
{
    /// <summary>
    /// Shared by the calls of QuestTexts, which clears it first and copies the result out as a
    /// string.
    /// </summary>
    private readonly StringBuilder _sb = new();

    private void CountFish(eMapType map, FishData fish)
    {
        UserData user = TakeRecord();
        int index = user.PassIndexOn(map);
        if (index is >= 0 and < Pass.StepCount)
        {
            QuestRow row = QuestCatalogue.Of(map)[index];
            Dictionary<int, Dictionary<int, int>?> tables = FishTables(map);
            // A missing bait entry is passed on as -1. The save happens only when Count reports a
            // change.
            if (Count(row, tables, index, fish, user.GetCurrentEquipmentDictionary().GetValueOrDefault(EquipmentKeys.Bait, -1)))
                DBManager.INSTANCE.UpdatePassAboutFish(map);
        }

        // Whatever the fish did, the HUD shows where the quest stands now.
        SetCurrentQuest();
    }

    /// <returns>Whether the quest's table changed and is to be saved.</returns>
    private static bool Count(QuestRow row, Dictionary<int, Dictionary<int, int>?> tables, int index, in FishData fish, int bait)
    {
        int species = fish.fishDBNum;
        Dictionary<int, int>? table = tables.GetValueOrDefault(index);
        switch (row.kind)
        {
            // The condition belongs to both labels' shared body but is tested for Count alone:
            // CatchAny is a label of its own and takes any fish. With { 4: 2 } stored, another
            // fish of species 4 gives { 4: 3 }.
            case QuestKind.CatchAny:
            case QuestKind.Count when row.Takes(fish, bait):
                if (table is null)
                    tables[index] = new() { [species] = 1 };
                else
                    table[species] = table.GetValueOrDefault(species) + 1;
                return true;
            case QuestKind.Single when row.Takes(fish, bait):
                // A second qualifying fish replaces the first: the table only ever names one.
                tables[index] = new() { [species] = 1 };
                return true;
            // TryAdd refuses a species already present, so each stays at 1, the table's size
            // equals the number of different species, and a repeat causes no save.
            case QuestKind.OneEach when row.Takes(fish, bait):
                if (table is null)
                    tables[index] = new() { [species] = 1 };
                else if (!table.TryAdd(species, 1))
                    return false;
                return true;
            // Action and Record quests end here, as does a fish the row does not take; the table
            // stays untouched.
            default:
                return false;
        }
    }

    /// <summary>Marks the action quest at the map's current index as done, and refreshes while a fishing map is loaded.</summary>
    /// <remarks>Deliberately trusts its caller: each reports only while the map stands at the quest of its own deed.</remarks>
    private void MarkAction(eMapType map)
    {
        UserData user = TakeRecord();
        int index = user.PassIndexOn(map);
        if (MapProgress.ActionQuests.Contains(index))
        {
            // Set to 1, not counted up, so a repeated report leaves the same state.
            ActionTable(map)[index] = 1;
            DBManager.INSTANCE.UpdatePassAboutAction(map);
        }

        if (IsFishingMap(DataManager.INSTANCE._mapType))
            SetCurrentQuest();
    }

    /// <returns>[0] the quest text, [1] its progress; both empty past the last quest.</returns>
    private string[] QuestTexts(eMapType map)
    {
        UserData user = TakeRecord();
        int index = user.PassIndexOn(map);
        // Once the chain is finished the index lies past the last row, and reading the catalogue
        // with it would fail.
        if (index is < 0 or >= Pass.StepCount)
            return ["", ""];

        QuestRow row = QuestCatalogue.Of(map)[index];
        Dictionary<int, int>? table = FishTables(map).GetValueOrDefault(index);
        StringBuilder text = _sb.Clear();
        switch (row.kind)
        {
            case QuestKind.CatchAny:
                text.Append(Sum(table)).Append(" / ").Append(row.target);
                break;
            case QuestKind.Action:
                text.Append(ActionTable(map).GetValueOrDefault(index)).Append(" / 1");
                break;
            case QuestKind.Single:
                text.Append(table?.Count ?? 0).Append(" / 1");
                break;
            case QuestKind.Count:
                // Reads the first listed species only, as the clear test does, so a Count row
                // needs at least one. Two caught of five shows "2 / 5".
                text.Append(table?.GetValueOrDefault(row.species![0]) ?? 0).Append(" / ").Append(row.target);
                break;
            case QuestKind.OneEach:
                for (int i = 0; i < row.species!.Length; i++)
                {
                    if (i > 0)
                        text.Append(" , ");
                    // A row without labels shows bare numbers, such as "1 / 1 , 0 / 1"; if labels
                    // are given, there must be one for each species.
                    text.Append(row.labels?[i]).Append(table?.GetValueOrDefault(row.species[i]) ?? 0).Append(" / 1");
                }

                break;
            case QuestKind.Record:
                text.Append(RankOf(user, map).Count).Append(" / ").Append(row.target);
                break;
        }

        return [row.text, text.ToString()];
    }

    private bool IsCleared(eMapType map)
    {
        UserData user = TakeRecord();
        int index = user.PassIndexOn(map);
        if (index is < 0 or >= Pass.StepCount)
            return false;

        QuestRow row = QuestCatalogue.Of(map)[index];
        Dictionary<int, int>? table = FishTables(map).GetValueOrDefault(index);
        // Progress that does not exist yet counts as not cleared. CatchAny adds up all species, so
        // { 2: 3, 5: 4 } clears a target of 7, while OneEach looks at the number of different
        // species and needs three.
        return row.kind switch
        {
            QuestKind.CatchAny => table is not null && Sum(table) >= row.target,
            QuestKind.Action => ActionTable(map).GetValueOrDefault(index) > 0,
            QuestKind.Single => table is { Count: > 0 },
            QuestKind.Count => table is not null && table.GetValueOrDefault(row.species![0]) >= row.target,
            QuestKind.OneEach => table is { Count: >= 3 },
            QuestKind.Record => RankOf(user, map).Count >= row.target,
            _ => false,
        };
    }

    private static int Sum(Dictionary<int, int>? table)
    {
        int sum = 0;
        if (table is not null)
        {
            foreach (int count in table.Values)
                sum += count;
        }

        return sum;
    }

    /// <summary>
    /// Holds one entry per recorded species for the whole map, not per quest, so species recorded
    /// before a Record quest began count towards it.
    /// </summary>
    private static Dictionary<int, stRankFishInfo> RankOf(UserData user, eMapType map) => user.ProgressOn(map).Rank;

    /// <summary>
    /// Hands out the live table, so what Count stores in it is kept. Maps other than the first two
    /// get Homerspit's, so pass only a map that has a pass, and call TakeRecord first, as each
    /// caller does.
    /// </summary>
    private Dictionary<int, Dictionary<int, int>?> FishTables(eMapType map) => map switch
    {
        eMapType.jeongdongjin => _currentStateOfJeongdongjinPassAboutFish!,
        eMapType.skyway => _currentStateOfSkywayPassAboutFish!,
        _ => _currentStateOfHomerspitPassAboutFish!,
    };

    private Dictionary<int, int> ActionTable(eMapType map) => map switch
    {
        eMapType.jeongdongjin => _currentStateOfJeongdongjinPassAboutAction!,
        eMapType.skyway => _currentStateOfSkywayPassAboutAction!,
        _ => _currentStateOfHomerspitPassAboutAction!,
    };
}
