namespace SeaFishing.Game.Core;

// What the player owns and has equipped. Each table goes from an item's index to a count, or to 0 or 1 for things owned once.
public sealed partial class UserData
{
    private readonly Dictionary<int, int> _reelDictionary = [];
    private Dictionary<int, int> _rodDictionary = [];
    private Dictionary<int, int> _baitDictionary = [];
    private Dictionary<int, int> _pastebaitDictionary = [];
    private Dictionary<int, int> _floatDictionary = [];
    private Dictionary<int, int> _sinkerDictionary = [];
    private Dictionary<string, int> _currentEquipmentDictionary = DefaultEquipment();

    public Dictionary<int, int> GetRodDictionary() => _rodDictionary;

    public void SetRodDictionary(Dictionary<int, int> table) => _rodDictionary = table;

    public Dictionary<int, int> GetReelDictionary() => _reelDictionary;

    public Dictionary<int, int> GetBaitDictionary() => _baitDictionary;

    public void SetBaitDictionary(Dictionary<int, int> table) => _baitDictionary = table;

    public Dictionary<int, int> GetPasteBaitDictionary() => _pastebaitDictionary;

    public void SetPasteBaitictionary(Dictionary<int, int> table) => _pastebaitDictionary = table;

    public Dictionary<int, int> GetFloatDictionary() => _floatDictionary;

    public void SetFloatDictionary(Dictionary<int, int> table) => _floatDictionary = table;

    public Dictionary<int, int> GetSinkerDictionary() => _sinkerDictionary;

    public void SetSinkerDictionary(Dictionary<int, int> table) => _sinkerDictionary = table;

    /// <summary>From each of the <see cref="EquipmentKeys"/> to an item's index, or to the float's depth.</summary>
    public Dictionary<string, int> GetCurrentEquipmentDictionary() => _currentEquipmentDictionary;

    public void SetEquipmentDictionary(Dictionary<string, int> equipment) => _currentEquipmentDictionary = equipment;

    /// <summary>A copy of the equipment map in the form of a database update.</summary>
    public Dictionary<string, object?> GetCurrentEquipmentDictionary2() =>
        _currentEquipmentDictionary.ToDictionary(entry => entry.Key, entry => (object?)entry.Value);

    /// <summary>The six tables, by the key under which each is stored.</summary>
    public Dictionary<string, Dictionary<int, int>> GetTackleTables() => new()
    {
        [EquipmentKeys.Rod] = _rodDictionary,
        [EquipmentKeys.Reel] = _reelDictionary,
        [EquipmentKeys.Bait] = _baitDictionary,
        [EquipmentKeys.Pastebait] = _pastebaitDictionary,
        [EquipmentKeys.Float] = _floatDictionary,
        [EquipmentKeys.Sinker] = _sinkerDictionary,
    };

    public void InitNewUser() => InitRodReel(StarterTackle, StarterTackle);

    /// <summary>Gives the player a rod and a reel, and equips them.</summary>
    public void InitRodReel(int rod, int reel)
    {
        (_currentEquipmentDictionary[EquipmentKeys.Rod], _currentEquipmentDictionary[EquipmentKeys.Reel]) = (rod, reel);
        _rodDictionary[rod] = _reelDictionary[reel] = 1;
    }

    /// <summary>Back to a new player's rig, for the tutorial. Nothing that is owned is lost.</summary>
    public void BackToInitialState() => _currentEquipmentDictionary = DefaultEquipment();

    /// <summary>The tutorial's gift: a ragworm and some clam crumbs.</summary>
    public void GiveBaitTutorialStep19() => DBManager.INSTANCE.UpdateFirebase(new()
    {
        ["/bait/45"] = ++_baitDictionary[(int)eBaitType.ckarotwlfjddl],
        ["/pastebait/2"] = ++_pastebaitDictionary[(int)ePasteBaitType.whroqntmfjrl],
    });

    private static Dictionary<string, int> DefaultEquipment() => new()
    {
        [EquipmentKeys.Rod] = StarterTackle,
        [EquipmentKeys.Reel] = StarterTackle,
        [EquipmentKeys.Bait] = NotEquipped,
        [EquipmentKeys.Pastebait] = NotEquipped,
        [EquipmentKeys.Float] = NotEquipped,
        [EquipmentKeys.Sinker] = NotEquipped,
        [EquipmentKeys.DepthLength] = DefaultDepth,
    };

    private static void FillWithZeros(Dictionary<int, int> table, int count)
    {
        for (int index = 0; index < count; index++)
            table[index] = 0;
    }

    private void InitTackle()
    {
        FillWithZeros(_rodDictionary, (int)eRodType.Count);
        FillWithZeros(_reelDictionary, (int)eReelType.Count);
        FillWithZeros(_baitDictionary, (int)eBaitType.Count);
        FillWithZeros(_pastebaitDictionary, (int)ePasteBaitType.Count);
        FillWithZeros(_floatDictionary, (int)eFloatType.Count);
        FillWithZeros(_sinkerDictionary, (int)eSinkerType.Count);
        InitNewUser();
    }
}
