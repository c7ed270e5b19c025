namespace SeaFishing.Game.Meta;

/// <summary>
/// The school of the tank on view: it makes a tank's display fish from the record at the tank's first entry of a visit, keeps
/// them for later entries, and steps every unit each frame, one after another. Its own position is the school's centre.
/// </summary>
public sealed class Flocking : Behaviour
{
    public AquariumManager? _aquariumManamger;
    public Vector3 _spawnBounds;
    public float _minSpeed;
    public float _maxSpeed;
    public float _cohesionDistance;
    public float _avoidanceDistance;
    public float _aligementDistance;
    public float _boundsDistance;
    public float _obstacleDistance;
    public float _cohesionWeight;
    public float _avoidanceWeight;
    public float _aligementWeight;
    public float _boundsWeight;
    public float _obstacleWeight;

    /// <summary>One fish group per tank, by tank number.</summary>
    public List<GameObject> _parents = [];

    public FlockUnit[] _allFishObject = [];
    public bool _run;

    /// <summary>Takes the designers' values.</summary>
    public void Tune(SchoolTuning tuning)
    {
        _spawnBounds = tuning.SpawnBounds;
        (_minSpeed, _maxSpeed) = (tuning._minSpeed, tuning._maxSpeed);
        (_cohesionDistance, _avoidanceDistance, _aligementDistance) = (tuning._cohesionDistance, tuning._avoidanceDistance, tuning._aligementDistance);
        (_boundsDistance, _obstacleDistance) = (tuning._boundsDistance, tuning._obstacleDistance);
        (_cohesionWeight, _avoidanceWeight, _aligementWeight) = (tuning._cohesionWeight, tuning._avoidanceWeight, tuning._aligementWeight);
        (_boundsWeight, _obstacleWeight) = (tuning._boundsWeight, tuning._obstacleWeight);
    }

    public List<GameObject> GetParents() => _parents;

    public FlockUnit[] GetAllFishObject() => _allFishObject;

    /// <summary>Builds the school of a tank from its record at the first entry of the visit, or takes up the one built then.</summary>
    public void InitFishs(int aquariumNumber, Dictionary<int, List<stFishInfo>> aquarium)
    {
        GameObject tank = _parents[aquariumNumber];
        if (aquarium.Count == 0)
        {
            tank.SetActive(true);
            return;
        }

        tank.SetActive(true);
        AquariumManager manager = _aquariumManamger!;
        if (manager._checkExistFishs[aquariumNumber])
        {
            _allFishObject = Collect(tank);
            _run = true;
            return;
        }

        int total = 0;
        foreach (List<stFishInfo> kept in aquarium.Values)
            total += kept.Count;
        _allFishObject = new FlockUnit[total];
        int k = 0;
        foreach (List<stFishInfo> kept in aquarium.Values)
        {
            if (kept.Count == 0)
                continue;
            AquariumFishDB species = manager._aquariumFishDB[kept[0]._fishNumber];
            GameObject group = SpeciesGroup(tank, species._engName);
            for (int i = 0; i < kept.Count; i++)
                _allFishObject[k + i] = MakeUnit(species, group, kept[i]._length);
            k += kept.Count;
        }

        manager._checkExistFishs[aquariumNumber] = true;
        _run = true;
    }

    /// <summary>Collects a tank's units again after a display fish has left it, and sets the school going.</summary>
    public void UpdateAllFishObject(int aquariumNumber)
    {
        GameObject tank = _parents[aquariumNumber];
        tank.SetActive(true);
        _allFishObject = Collect(tank);
        _run = true;
    }

    /// <summary>Scatters the school through its space; headings, speeds and smoothing are left as they are.</summary>
    public void ResetPosition()
    {
        _run = false;
        foreach (FlockUnit unit in _allFishObject)
            unit.Transform.LocalPosition = Scatter();
        _run = true;
    }

    /// <summary>The group of a species in a tank's fish group, made when the tank has none.</summary>
    public static GameObject SpeciesGroup(GameObject tank, string name)
    {
        foreach (GameObject child in tank.Children)
        {
            if (child.Name == name)
                return child;
        }

        return tank.AddChild(name);
    }

    /// <summary>
    /// Moves every unit once, in array order. Deliberately in place: a unit sees what the units before it reached in this
    /// same step.
    /// </summary>
    public void MoveAll(float deltaTime)
    {
        FlockUnit[] units = _allFishObject;
        for (int i = 0; i < units.Length; i++)
            units[i].TakePose();
        for (int i = 0; i < units.Length; i++)
            units[i].MoveUnit(deltaTime);
    }

    protected override void OnFrame()
    {
        if (_run)
            MoveAll(Clock.FrameTime);
    }

    private FlockUnit MakeUnit(AquariumFishDB species, GameObject group, float lengthCm)
    {
        Vector3 place = Scatter();
        float yaw = Random.Range(0, 360);
        GameObject fish = species.Template.Clone(group);
        fish.Transform.Position = place;
        fish.Transform.Rotation = Rotations.FromEuler(0f, yaw, 0f);
        fish.Transform.LocalScale *= MathF.Max(1.2f, lengthCm * 0.02f);
        FlockUnit unit = fish.Get<FlockUnit>();
        unit.AssignFlock(this);
        unit.InitSpeed(Random.Range(_minSpeed, _maxSpeed));
        return unit;
    }

    private Vector3 Scatter() => Random.InsideUnitSphere() * _spawnBounds;

    private static FlockUnit[] Collect(GameObject tank)
    {
        int count = 0;
        foreach (GameObject group in tank.Children)
            count += group.Children.Count;
        var units = new FlockUnit[count];
        int k = 0;
        foreach (GameObject group in tank.Children)
        {
            foreach (GameObject fish in group.Children)
                units[k++] = fish.Get<FlockUnit>();
        }

        return units;
    }
}
