using System.Reflection;
using SeaFishing.Engine.Physics;
using SeaFishing.Game.Fishing;
using SeaFishing.Game.Worlds;

namespace SeaFishing.Game.Population;

/// <summary>
/// A map's fish: one fixed pool per species, made once when the scene is created and refilled every in-game hour by
/// switching slots on and off. Nothing is created or destroyed afterwards, and the lists are cleared and refilled, never
/// made anew, so an hour's pass allocates nothing. The three map managers differ only by their table and a few points.
/// </summary>
public abstract partial class FishPopulation<TFish> : Behaviour, IActivationSink
    where TFish : SpeciesComponent
{
    // The pools, species after species, in one array; each named pool is a view of its stretch.
    private GameObject[] _slots = [];
    private TFish[] _fish = [];
    private int[] _poolStart = [];
    private GameObject?[] _chumBuffer = [];

    // Which slots an hour's pass may keep shown and only restart (see ReActiveFish), and which were shown when it began.
    private bool[] _restartsInPlace = [];
    private bool[] _shownBefore = [];
    private bool _inPass;
    private bool _overfullLogged;
    private bool _noBotLogged;

    /// <summary>The scene's companion, whose lamp each pass follows; the scene builder links it before the first pass.</summary>
    public PetManager? _petManager;

    /// <summary>The scene manager, whose bait movement each pass forgets; linked by the scene builder.</summary>
    public GameManager? _gameManager;

    /// <summary>The active fish of the rare species, in species and slot order until the fish finder sorts them.</summary>
    public readonly List<GameObject> _rareFishList = [];

    /// <summary>One holder per species, in species order; every slot of species i lives under holder i.</summary>
    public Transform[] distinctionObject = [];

    /// <summary>Fish landed since the last pass; the catch popup adds each one.</summary>
    public readonly List<TFish> _caughtFishs = [];

    /// <summary>The match opponent, found by its tag the first time a pass in a match needs it.</summary>
    public FishingBot? _fishingBot;

    private protected List<GameObject>? _byOpossumshrimp;
    private protected List<GameObject>? _byKrill;
    private protected List<GameObject>? _byClam;
    private protected readonly List<TFish> _whenStill = [];
    private protected readonly List<TFish> _whenMove = [];
    private protected bool _increaseWhenStill;
    private protected bool _increaseWhenMove;

    /// <summary>The map's pools, in the order of the pool fields.</summary>
    public abstract IReadOnlyList<PoolRow> Rows { get; }

    /// <summary>The hour's schedule. The scene builder gives the map's own; a test may give a stand-in.</summary>
    public MapSchedule Schedule { get; set; } = null!;

    /// <summary>Where the hour's schedule switches fish on: these pools, unless a test listens in.</summary>
    public IActivationSink ScheduleSink
    {
        get => field ?? this;
        set;
    }

    /// <summary>The slots of one pool.</summary>
    public ArraySegment<GameObject> Pool(int pool) => new(_slots, _poolStart[pool], Rows[pool].slots);

    /// <summary>The species components of one pool, slot by slot.</summary>
    public ReadOnlySpan<TFish> FishOf(int pool) => new(_fish, _poolStart[pool], Rows[pool].slots);

    /// <summary>The fish of the pool of a species number, slot by slot; none for a number this map has no pool of.</summary>
    public IReadOnlyList<SpeciesComponent> SpeciesPool(int number)
    {
        IReadOnlyList<PoolRow> rows = Rows;
        for (int pool = 0; pool < rows.Count; pool++)
        {
            if (rows[pool].number == number)
                return new ArraySegment<TFish>(_fish, _poolStart[pool], rows[pool].slots);
        }

        return [];
    }

    /// <summary>Every slot of every pool.</summary>
    public IReadOnlyList<GameObject> AllSlots => _slots;

    /// <summary>Whether the map keeps the tutorial's black porgy in place of the hour's population while the tutorial runs.</summary>
    private protected virtual bool HasTutorialBranch => false;

    /// <summary>Whether the fish finder lists the farthest rare fish first.</summary>
    private protected virtual bool FarthestFirst => false;

    /// <summary>What each chum kind gives the fish it draws; 0 where the kind draws none.</summary>
    private protected abstract float ChumRate(int kind);

    /// <summary>The range a count is drawn from for a number of <see cref="RandomCount"/>; null for the numbers that give 1.</summary>
    private protected abstract (int Min, int Max)? CountRange(int number);

    /// <summary>Sets every pool to a new array of its fixed size.</summary>
    public void AssignmentFishs()
    {
        IReadOnlyList<PoolRow> rows = Rows;
        _poolStart = new int[rows.Count];
        int total = 0, chum = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            _poolStart[i] = total;
            total += rows[i].slots;
            if (rows[i].chum.Length > 0)
                chum += rows[i].slots;
        }

        _slots = new GameObject[total];
        _fish = new TFish[total];
        _restartsInPlace = new bool[total];
        _shownBefore = new bool[total];
        _chumBuffer = new GameObject?[chum];
        SizeLists(chum);
    }

    /// <summary>Makes every slot's fish from its species' template, under the species' holder, switched off.</summary>
    public void CreateFish()
    {
        IReadOnlyList<PoolRow> rows = Rows;
        distinctionObject = new Transform[rows.Count];
        for (int i = 0; i < rows.Count; i++)
        {
            GameObject holder = GameObject.AddChild(rows[i].pool);
            distinctionObject[i] = holder.Transform;
            Template template = SpeciesTemplates.For(rows[i].number);
            for (int slot = _poolStart[i]; slot < _poolStart[i] + rows[i].slots; slot++)
            {
                GameObject fish = template.Clone(holder);
                fish.SetActive(false);
                _slots[slot] = fish;
                _fish[slot] = fish.Get<TFish>();
                _restartsInPlace[slot] = OnlyItsRoutinesHangOnShowing(fish);
            }
        }
    }

    /// <summary>Refills the water for an hour of the day; the game clock is its only caller. An hour outside the day leaves it empty.</summary>
    /// <remarks>
    /// Every slot is as if switched off before the schedule runs and switched on again as the schedule picks it. For a fish
    /// with its skin hidden, switching off and on again does nothing but end its routines, so a slot that is shown now and
    /// picked again keeps showing and only has its routines ended when it is picked; the slots not picked go off after the
    /// schedule. Nothing during the schedule looks at which slots show, so every draw and every fish come out as before.
    /// </remarks>
    public void ReActiveFish(int worldTime)
    {
        ParkCaughtFish();
        for (int slot = 0; slot < _slots.Length; slot++)
        {
            GameObject fish = _slots[slot];
            _shownBefore[slot] = fish.ActiveInHierarchy && _restartsInPlace[slot] && !SkinShown(fish);
            if (!_shownBefore[slot])
                fish.SetActive(false);
        }

        _inPass = true;
        try
        {
            ActiveFish(worldTime);
        }
        finally
        {
            _inPass = false;
        }

        for (int slot = 0; slot < _slots.Length; slot++)
        {
            if (_shownBefore[slot])
                _slots[slot].SetActive(false);
        }

        PopulationTail();
    }

    /// <summary>Runs the hour's schedule alone: it switches fish on and touches no list.</summary>
    public void ActiveFish(int worldTime) =>
        ScheduleEngine.Run(Schedule, worldTime, Random, ScheduleSink, DataManager.INSTANCE._tutorialIsInProgress);

    /// <summary>Switches on slots 0 to <paramref name="count"/> - 1 of the pool, each given its species right after.</summary>
    public void Activate(int pool, int count)
    {
        int size = Rows[pool].slots;
        if (count > size)
        {
            // A schedule never asks for more than a pool holds; should one, the whole pool comes out, never a slot beyond it.
            if (!_overfullLogged)
                Log.Warning($"{Rows[pool].pool}: {count} fish asked of a pool of {size}.");
            _overfullLogged = true;
            count = size;
        }

        int number = Rows[pool].number;
        var partners = SpeciesComponent.Partners.In(World);
        for (int slot = _poolStart[pool]; slot < _poolStart[pool] + count; slot++)
        {
            if (_inPass && _shownBefore[slot])
            {
                _shownBefore[slot] = false;
                _fish[slot].StopAllRoutines();
            }
            else
            {
                _slots[slot].SetActive(true);
            }

            _fish[slot].SetData(number, partners);
        }
    }

    /// <summary>Sorts the rare fish by their distance out to sea, in place; the fish finder then shows them in this order.</summary>
    public void RadarSort() => _rareFishList.Sort(FarthestFirst ? FarthestFirstOrder : NearestFirstOrder);

    /// <summary>Takes a landed rare fish off the fish finder's list; a fish not on it changes nothing.</summary>
    public void RemoveRareFishList(GameObject fishObject) => _rareFishList.Remove(fishObject);

    /// <summary>A count drawn for a schedule's number; nothing in the game calls it.</summary>
    public int RandomCount(int number) => CountRange(number) is (int min, int max) ? Random.Range(min, max + 1) : 1;

    protected override void OnCreate()
    {
        Schedule ??= DefaultSchedule;
        AssignmentFishs();
        CreateFish();
        Register();
    }

    /// <summary>The map's own schedule, for a manager that no scene builder gave one.</summary>
    private protected abstract MapSchedule DefaultSchedule { get; }

    /// <summary>Makes the manager known to the game-state flags.</summary>
    private protected abstract void Register();

    private static readonly Comparison<GameObject> FarthestFirstOrder = static (a, b) => b.Transform.Position.Z.CompareTo(a.Transform.Position.Z);
    private static readonly Comparison<GameObject> NearestFirstOrder = static (a, b) => a.Transform.Position.Z.CompareTo(b.Transform.Position.Z);

    /// <summary>
    /// Whether switching the fish off and on, with its skin (the second child) hidden, only ends its species component's
    /// routines: that component is its one behaviour, with no handler for being shown or hidden, and nothing below it but
    /// the skin acts or has a body.
    /// </summary>
    private static bool OnlyItsRoutinesHangOnShowing(GameObject fish)
    {
        if (SpeciesHandlesShowing)
            return false;
        foreach (Component component in fish.Components)
        {
            if (component is RigidBody || (component is Behaviour && component is not TFish))
                return false;
        }

        for (int child = 0; child < fish.Children.Count; child++)
        {
            if (child != SkinChild && !Inert(fish.Children[child]))
                return false;
        }

        return true;

        // Hidden or not, since a child shown later would be shown with the fish.
        static bool Inert(GameObject part)
        {
            foreach (Component component in part.Components)
            {
                if (component is Behaviour or RigidBody)
                    return false;
            }

            foreach (GameObject child in part.Children)
            {
                if (!Inert(child))
                    return false;
            }

            return true;
        }
    }

    private const int SkinChild = 1;

    private static bool SkinShown(GameObject fish) => fish.Children.Count > SkinChild && fish.Children[SkinChild].ActiveSelf;

    // Asked of the type once, not of every slot's fish as the pool is filled.
    private static readonly bool SpeciesHandlesShowing = HandlesShowing(typeof(TFish));

    private static bool HandlesShowing(Type type) =>
        type.GetMethod("OnEnable", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour)
        || type.GetMethod("OnDisable", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);

    private void SizeLists(int chum)
    {
        int rare = 0, still = 0, move = 0;
        foreach (PoolRow row in Rows)
        {
            rare += row.rare ? row.slots : 0;
            still += row.movement == BaitMovement.still ? row.slots : 0;
            move += row.movement == BaitMovement.moving ? row.slots : 0;
        }

        _rareFishList.Capacity = Math.Max(_rareFishList.Capacity, rare);
        _whenStill.Capacity = still;
        _whenMove.Capacity = move;
        _caughtFishs.Capacity = 32;
        foreach (List<GameObject>? list in (ReadOnlySpan<List<GameObject>?>)[_byOpossumshrimp, _byKrill, _byClam])
            list?.Capacity = chum;
    }

    private void ParkCaughtFish()
    {
        foreach (TFish fish in _caughtFishs)
        {
            if (fish._originParent is { } holder)
                fish.GameObject.SetParent(holder.GameObject);
            if (fish.GameObject.Children.Count > 1)
                fish.GameObject.Child(1).SetActive(false);
        }

        _caughtFishs.Clear();
    }

    private void PopulationTail()
    {
        _rareFishList.Clear();
        if (HasTutorialBranch && DataManager.INSTANCE._tutorialIsInProgress)
        {
            // The tutorial's black porgy is all there is to find; lists, bonuses, lamp and flags stay as they were.
            int porgy = PoolTable.Position(Rows, "blackporgy");
            foreach (GameObject slot in Pool(porgy))
            {
                if (!slot.ActiveSelf)
                    slot.SetActive(true);
                _rareFishList.Add(slot);
            }

            return;
        }

        CheckChumLists();
        CheckFishAccordingToMovement();
        RareFishCheck();
        DataManager.INSTANCE.CheckBaitProbability();
        if (_petManager.OrNull() is { isLightOn: true })
            UpdateProbilityWhenLampOn();
        else
            UpdateProbilityWhenLampOff();

        _gameManager?.isNeedleMoving = false;
        (_increaseWhenStill, _increaseWhenMove) = (false, false);
        NotifyOpponent();
    }

    private protected void CheckChumLists()
    {
        _byOpossumshrimp?.Clear();
        _byKrill?.Clear();
        _byClam?.Clear();
        IReadOnlyList<PoolRow> rows = Rows;
        for (int pool = 0; pool < rows.Count; pool++)
        {
            foreach (ChumKind kind in rows[pool].chum)
            {
                List<GameObject>? list = ChumList((int)kind);
                if (list is null)
                    continue;
                foreach (GameObject slot in Pool(pool))
                {
                    if (slot.ActiveSelf)
                        list.Add(slot);
                }
            }
        }
    }

    /// <summary>Rebuilds the two bait-movement lists from the active fish.</summary>
    public void CheckFishAccordingToMovement()
    {
        _whenStill.Clear();
        _whenMove.Clear();
        IReadOnlyList<PoolRow> rows = Rows;
        for (int pool = 0; pool < rows.Count; pool++)
        {
            List<TFish> list = rows[pool].movement == BaitMovement.still ? _whenStill : _whenMove;
            for (int slot = _poolStart[pool]; slot < _poolStart[pool] + rows[pool].slots; slot++)
            {
                if (_slots[slot].ActiveSelf)
                    list.Add(_fish[slot]);
            }
        }
    }

    /// <summary>Adds the active fish of the rare species to the rare list, species by species.</summary>
    public void RareFishCheck()
    {
        IReadOnlyList<PoolRow> rows = Rows;
        for (int pool = 0; pool < rows.Count; pool++)
        {
            if (!rows[pool].rare)
                continue;
            foreach (GameObject slot in Pool(pool))
            {
                if (slot.ActiveSelf)
                    _rareFishList.Add(slot);
            }
        }
    }

    private protected List<GameObject>? ChumList(int kind) => kind switch
    {
        (int)ChumKind.opossumshrimp => _byOpossumshrimp,
        (int)ChumKind.krill => _byKrill,
        (int)ChumKind.clam => _byClam,
        _ => null,
    };

    // The match opponent is told once per match scene, whatever the map.
    private void NotifyOpponent()
    {
        if (!DataManager.INSTANCE._matchGameIsInProgress || _fishingBot.OrNull() is not null)
            return;

        _fishingBot = World.FindByTag<FishingBot>(Tags.FishingBot);
        if (_fishingBot is null)
        {
            if (!_noBotLogged)
                Log.Warning("A match, but no opponent in the scene.");
            _noBotLogged = true;
            return;
        }

        _fishingBot.CheckFish();
    }
}
