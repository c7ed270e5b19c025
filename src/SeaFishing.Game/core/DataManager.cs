using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Core;

/// <summary>Carries the game's shared state from scene to scene. None of it is stored from here.</summary>
public sealed class DataManager : Behaviour
{
    /// <summary>The current game is a match. It keeps its value until the next normal start from map select.</summary>
    public bool _isMatch;

    /// <summary>The map of the current or next scene.</summary>
    public eMapType _mapType = eMapType.lobby;
    public bool _tutorialIsInProgress;
    public bool _matchGameIsInProgress;

    /// <summary>What wins the match: 0 length, 1 weight, 2 count, 3 gold.</summary>
    public int _matchConditionNumber;

    /// <summary>Set by the logout button, for the sign-in scene to act on.</summary>
    public bool _isTryLogout;

    // The fish whose bite chance the bait table has raised, so that it can be lowered again.
    public readonly List<Fish> _prevFishObject_Jeongdongjin = [];
    public readonly List<FishSkyway> _prevFishObject_Skyway = [];
    public readonly List<FishHomerspit> _prevFishObject_Homerspit = [];

    public int _currentBaitNumber_forTutorial;
    public int _currentPastebaitNumber_forTutorial;
    public bool _vibration = true;

    /// <summary>False for landscape left, true for landscape right.</summary>
    public bool _landscape;
    public bool _tutorialIsDone;

    /// <summary>No advertisement before a map: the record's ad-free flag.</summary>
    public bool _isADBlock;

    /// <summary>The offline build: no sign-in, no record load, no database write.</summary>
    public bool _isNoneLoginVersion = true;

    /// <summary>The last bait was used up and taken off the hook. The bait table and the gear window follow it.</summary>
    public event Action? LastBaitUsed;

    /// <summary>This loop's; reading it before one is created fails.</summary>
    public static DataManager INSTANCE => EngineLoop.Current.Registry.Get<DataManager>();

    /// <summary>The in-game hour, 0 to 23, at which the next fishing scene starts.</summary>
    public int _worldTime { get; set; } = 12;

    /// <summary>0 without a sinker.</summary>
    public float _sinkerWeight { get; set; }

    /// <summary>How deep the float lets the bait hang. It is never 0 or below; the default stands in for such a value.</summary>
    public int _depthLength { get; set => field = SoundDepth(value); } = UserData.DefaultDepth;

    /// <summary>The bait's extra sinking weight; -1 for a floating lure.</summary>
    public float _lureWeight { get; set; }

    /// <summary>The record that <see cref="DBManager"/> owns now.</summary>
    public UserData _userData { get; private set; } = new();

    /// <summary>The fishing scene's manager; null outside a fishing scene.</summary>
    public GameManager? _gameManager
    {
        get => field = field.OrNull() ?? World.FindByTag<GameManager>(Tags.GameManager);
        private set;
    }

    // Each is null once its scene has ended.
    public FishObjectManager? _fishObjectManager { get => field.OrNull(); private set; }

    public FishObjectManagerSkyway? _fishObjectManagerSkyway { get => field.OrNull(); private set; }

    public FishObjectManagerHomerspit? _fishObjectManagerHomerspit { get => field.OrNull(); private set; }

    public static int SoundDepth(int depth) => depth > 0 ? depth : UserData.DefaultDepth;

    public void DontDestroy() => GameObject.SurviveSceneLoads();

    /// <summary>Follows a new record, and lets go of everything that came from the previous player's.</summary>
    public void SetUserData(UserData instance)
    {
        _userData = instance;
        _tutorialIsDone = instance._isTutorialDone;
        _isADBlock = instance._haveADBlock;
        _depthLength = instance.GetCurrentEquipmentDictionary()[EquipmentKeys.DepthLength];
        _sinkerWeight = _lureWeight = 0f;
    }

    public void SetFishObjectManagerInstance(FishObjectManager manager) => _fishObjectManager = manager;

    public void SetFishObjectManagerInstance(FishObjectManagerSkyway manager) => _fishObjectManagerSkyway = manager;

    public void SetFishObjectManagerInstance(FishObjectManagerHomerspit manager) => _fishObjectManagerHomerspit = manager;

    public void ResetAllInstance() => _gameManager = null;

    /// <summary>The bait attraction table of the current map; the population work fills it in.</summary>
    public void CheckBaitProbability()
    {
    }

    /// <summary>Uses up one of the equipped bait, as every bite does. The last one leaves the hook bare.</summary>
    public void RemoveBaitWhenBaitUse()
    {
        Dictionary<string, int> equipment = _userData.GetCurrentEquipmentDictionary();
        int bait = equipment[EquipmentKeys.Bait];
        if (bait == UserData.NotEquipped)
            return;

        Dictionary<int, int> stock = _userData.GetBaitDictionary();
        stock[bait] = Math.Max(0, stock[bait] - 1);
        var update = new Dictionary<string, object?> { [$"/bait/{bait}"] = stock[bait] };
        if (stock[bait] == 0)
        {
            update["/equipment/bait/"] = equipment[EquipmentKeys.Bait] = UserData.NotEquipped;
            _lureWeight = 0f;
            _gameManager?.ShowBareHook(bait);
            LastBaitUsed?.Invoke();
        }

        DBManager.INSTANCE.UpdateFirebase(update);
    }

    protected override void OnCreate()
    {
        Loop.Registry.Register(this);

        // The editor can start in any scene, with no map select before it to name the map.
        if (App.IsEditor)
        {
            _mapType = SceneTable.AtBuildIndex(Scenes.ActiveBuildIndex)?.Map ?? eMapType.lobby;
        }
    }
}
