using SeaFishing.Game.Fishing;
using SeaFishing.Game.Population;

namespace SeaFishing.Game.Tests.Fishing;

/// <summary>A fishing scene's water, headless: the map's anchors, the fight component, the manager, the companion and a hook.</summary>
public abstract class FishWaterTest : IDisposable
{
    private readonly List<GameObject> _pool = [];

    protected FishWaterTest() => Loop.Random.Seed(7);

    protected EngineLoop Loop { get; } = new();

    protected DataManager Data { get; private set; } = null!;

    protected SpawnControl Zones { get; private set; } = null!;

    protected FishControl Fight { get; private set; } = null!;

    protected GameManager Manager { get; private set; } = null!;

    protected PetManager Pet { get; private set; } = null!;

    protected Transform Hook { get; private set; } = null!;

    public void Dispose()
    {
        Loop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sets the scene up for a map. The hook hangs out of reach until a test moves it.</summary>
    protected void OpenMap(eMapType map, bool match = false)
    {
        Data = GameObject.Create(nameof(DataManager)).Add(new DataManager { _mapType = map, _isMatch = match });
        Zones = SpawnAnchors.Create(map);
        GameObject fight = GameObject.Create(nameof(FishControl));
        fight.Tag = Tags.FishControl;
        Fight = fight.Add<FishControl>();
        GameObject manager = GameObject.Create(nameof(GameManager));
        manager.Tag = Tags.GameManager;
        Manager = manager.Add(new GameManager { Enabled = false });
        GameObject pet = GameObject.Create(nameof(PetManager));
        pet.Tag = Tags.Pet;
        Pet = pet.Add<PetManager>();
        Hook = GameObject.Create("Hook").Transform;
        Hook.Position = new Vector3(0f, -100f, -100f);
    }

    /// <summary>Makes a switched-off pool fish of a species under its species holder, as the population manager does.</summary>
    protected SpeciesComponent NewFish(int number)
    {
        GameObject holder = GameObject.Create($"Holder {number}");
        GameObject fish = SpeciesTemplates.For(number).Clone(holder);
        fish.SetActive(false);
        _pool.Add(fish);
        return fish.Get<SpeciesComponent>();
    }

    /// <summary>Switches the fish on and gives it its species, as the hourly schedule does.</summary>
    protected static SpeciesComponent Enter(SpeciesComponent fish, int? number = null)
    {
        fish.GameObject.SetActive(true);
        fish.SetData(number ?? fish.fishDBNum);
        return fish;
    }

    /// <summary>Links the hook as the rig does, and puts it into the water at a place.</summary>
    protected void CastTo(Vector3 place)
    {
        Hook.Position = place;
        Manager.needleControl = Hook.GameObject.Find<NeedleControl>() ?? Hook.GameObject.Add<NeedleControl>();
        (Manager.needleTr, Fight.target, Manager._needleInWater) = (Hook, Hook, true);
    }
}
