using SeaFishing.Engine.Drawing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Fishing;

/// <summary>
/// A fish in the water: its species' values, what it rolled when it entered the water, and its wandering and bite rolls.
/// Each map has its own class of it; they differ only by their <see cref="FishMap"/>.
/// </summary>
public abstract partial class SpeciesComponent : Behaviour, IFish
{
    public SpawnControl? spawnControl;
    public GameManager? gameMgr;
    public FishControl? fishControl;
    public PetManager? petMgr;

    public eFishType fishType;

    /// <summary>The zone entry drawn when the fish was last placed.</summary>
    public int randSpawn;

    /// <summary>Length in metres, unrounded.</summary>
    public float realSize;

    /// <summary>Weight in kilograms, unrounded.</summary>
    public float weight;

    /// <summary>The bite chance that every placement starts from, in percent per roll.</summary>
    public float backBiteBait;
    public int fishDBNum;

    /// <summary>The bite window's green zone, in tens of segments.</summary>
    public int second1;
    public int second2;

    /// <summary>Hook-set chances out of 10, inside and outside the green zone.</summary>
    public int chance1;
    public int chance2;

    /// <summary>The fight's pull pattern and pulse pattern.</summary>
    public int activityType;
    public int motorType;

    /// <summary>Selling price in gold.</summary>
    public int price;

    /// <summary>Whether the depth band counts down from the surface limit rather than up from the seabed.</summary>
    public bool _isSurface;
    public float minY;
    public float maxY;

    /// <summary>The search range that every placement starts from.</summary>
    public float backSearchRange;
    public float biteBait;

    /// <summary>A hook nearer than this makes the fish roll for a bite.</summary>
    public float searchRange;

    /// <summary>This fish has taken the bait.</summary>
    public bool isFind;
    public bool isCaught;
    public string fishKoreanName = "";
    public string fishEnglishName = "";
    public string[] info = [];

    /// <summary>The body model, hidden in the water and shown in the fight.</summary>
    public GameObject? mySkin;

    /// <summary>The picture of the species, for the rare fish list.</summary>
    public Sprite? myImg;

    /// <summary>The picture of the species in the fish book.</summary>
    public Sprite? _mySprite;
    public Transform? myTr;

    /// <summary>The hook.</summary>
    public Transform? target;
    public FishData fishData;
    public RoutineRun moveCor;
    public RoutineRun lookCor;
    public RoutineRun _increaseSearchRangeCoroutine;

    /// <summary>The fish's own tick, 1 to 4 s of game time, fixed for its life.</summary>
    public Wait _lookDelay;

    /// <summary>The species holder of the pool that the fish belonged to when it last entered the water.</summary>
    public Transform? _originParent;

    private readonly ReusableRoutine _moving;
    private readonly ReusableRoutine _looking;
    private readonly ReusableRoutine _restarting;
    private readonly ReusableRoutine _boosting;
    private readonly Wait _hookLinked;
    private RoutineRun _restartRun;
    private int _movingNumber;
    private float _boostElapsed;

    private protected SpeciesComponent()
    {
        _moving = new ReusableRoutine(this, MovingStep);
        _looking = new ReusableRoutine(this, LookTargetStep);
        _restarting = new ReusableRoutine(this, RestartStep);
        _boosting = new ReusableRoutine(this, SearchRangeIncreasedByPastebait);
        _hookLinked = Wait.Until(IsHookLinked);
    }

    public float BiteBait { get => biteBait; set => biteBait = value; }

    public float SearchRange { get => searchRange; set => searchRange = value; }

    /// <summary>What sets this map's fish apart.</summary>
    public abstract FishMap Map { get; }

    /// <summary>The anchor drawn at the last placement, on a map whose families hold several.</summary>
    private protected virtual int AnchorChoice { get => 0; set { } }

    protected override void OnCreate()
    {
        biteBait = backBiteBait = fishType switch
        {
            eFishType.Sundry => 10f,
            eFishType.Normal => 5f,
            _ => 1f,
        };
        searchRange = backSearchRange = Flags is { _isMatch: true } ? 4f : 3f;
        _lookDelay = Wait.Seconds(Random.Range(1, 5));
    }

    /// <summary>The game-state flags; a bare scene may have none.</summary>
    private protected DataManager? Flags => Loop.Registry.Find<DataManager>();

    /// <summary>Refinds the scene's partners, so that the order of first frames does not matter.</summary>
    private protected void FindPartners() => TakePartners(Partners.In(World));

    private void TakePartners(in Partners partners) =>
        (spawnControl, fishControl, gameMgr, petMgr) = (partners.Spawn, partners.Fight, partners.Game, partners.Pet);

    /// <summary>
    /// The scene's objects that a fish works with, found by their tags: the same for every fish that an hour's pass sets up,
    /// since setting up a fish shows and hides none of them, so a pass finds them once for many fish.
    /// </summary>
    public readonly record struct Partners(SpawnControl? Spawn, FishControl? Fight, GameManager? Game, PetManager? Pet)
    {
        public static Partners In(World world) => new(
            world.FindByTag<SpawnControl>(Tags.Spawn),
            world.FindByTag<FishControl>(Tags.FishControl),
            world.FindByTag<GameManager>(Tags.GameManager),
            world.FindByTag<PetManager>(Tags.Pet));
    }
}
