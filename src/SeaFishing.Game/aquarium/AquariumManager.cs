namespace SeaFishing.Game.Meta;

/// <summary>
/// The tanks' objects in the aquarium scene: each tank's decoration and fish group, the school, the display side of a move
/// or a sale, and the camera.
/// </summary>
public sealed partial class AquariumManager : Behaviour
{
    /// <summary>The quest step that entering a tank counts for.</summary>
    public const int EntryQuest = 2;

    public Flocking? _flock;
    public List<GameObject> _fishObjectParentList = [];
    public GameObject?[] _aquariumDecoObject = new GameObject?[UserData.AquariumCount];
    public bool _run;

    /// <summary>Whether a tank's fish have been made during this visit of the scene, by tank.</summary>
    public bool[] _checkExistFishs = new bool[UserData.AquariumCount];

    public IReadOnlyDictionary<int, AquariumFishDB> _aquariumFishDB = AquariumFishDB.All;

    /// <summary>Where display fish that left the tank on view wait, hidden.</summary>
    public GameObject? _garbageObject;

    public FishInfoUI? _fishInfoUI;
    public AquariumUI? _aquariumUI;

    public void EnterAquarium(int aquariumNumber, Dictionary<int, List<stFishInfo>> aquarium)
    {
        for (int i = 0; i < _aquariumDecoObject.Length; i++)
            _aquariumDecoObject[i]?.SetActive(i == aquariumNumber);
        _flock?.InitFishs(aquariumNumber, aquarium);
    }

    /// <summary>Hides the tank; its fish stay as they are for the next entry.</summary>
    public void ExitAquarium(int aquariumNumber)
    {
        _run = false;
        _flock?._run = false;
        _aquariumDecoObject.ElementAtOrDefault(aquariumNumber)?.SetActive(false);
        _fishObjectParentList.ElementAtOrDefault(aquariumNumber)?.SetActive(false);
    }

    public void ResetFishPosition() => _flock?.ResetPosition();

    /// <summary>A display fish leaves tank <paramref name="current"/> for tank <paramref name="after"/>, or for the parking place when that tank's fish are not made yet.</summary>
    public void ShiftFish(stFishInfo fish, int current, int after)
    {
        GameObject? leaving = FirstDisplayFish(fish, current);
        if (_checkExistFishs[after] && _flock is { } flock)
        {
            GameObject tank = _fishObjectParentList[after];
            tank.SetActive(true);
            flock._run = false;
            leaving?.SetParent(Flocking.SpeciesGroup(tank, _aquariumFishDB[fish._fishNumber]._engName));
            tank.SetActive(false);
            Refresh(fish);
        }
        else
        {
            Refresh(fish);
            Park(leaving);
        }

        _flock?.UpdateAllFishObject(current);
    }

    /// <summary>A display fish of the sold fish's species leaves the tank.</summary>
    public void SellFish(stFishInfo fish, int current)
    {
        _flock?._run = false;
        GameObject? leaving = FirstDisplayFish(fish, current);
        Refresh(fish);
        Park(leaving);
        _flock?.UpdateAllFishObject(current);
    }

    protected override void OnFirstFrame()
    {
        if (!AudioManager.INSTANCE.CheckIsSameBGM(eBGMType.lobbyscene))
            AudioManager.INSTANCE.PlayBGM(eBGMType.lobbyscene, isBeginning: true);
        if (_flock is not null)
            _fishObjectParentList = _flock.GetParents();
    }

    /// <summary>
    /// The first display fish of the species' group in the tank. Deliberately: display fish stand for no record, so it may be
    /// of another size than the fish that left.
    /// </summary>
    private GameObject? FirstDisplayFish(stFishInfo fish, int aquariumNumber)
    {
        string name = _aquariumFishDB[fish._fishNumber]._engName;
        foreach (GameObject group in _fishObjectParentList[aquariumNumber].Children)
        {
            if (group.Name == name && group.Children.Count > 0)
                return group.Child(0);
        }

        return null;
    }

    private void Refresh(stFishInfo fish)
    {
        _fishInfoUI?.UpdateInfoSlot(fish);
        _aquariumUI?.FishSlotUpdate();
    }

    private void Park(GameObject? fish)
    {
        if (fish is null)
            return;
        fish.SetParent(_garbageObject);
        fish.SetActive(false);
    }
}
