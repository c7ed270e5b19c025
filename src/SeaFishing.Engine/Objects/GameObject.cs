using SeaFishing.Engine.Physics;

namespace SeaFishing.Engine;

/// <summary>A named node of the scene graph that carries components.</summary>
public sealed class GameObject : ISceneObject
{
    private readonly List<Component> _components = [];
    private readonly List<GameObject> _children = [];

    private GameObject(EngineLoop loop, string name, GameObject? parent)
    {
        Loop = loop;
        Name = name;
        Parent = parent;
        Transform = new Transform(this);
        IsAlive = parent?.IsAlive ?? true;
        ActiveInHierarchy = parent?.ActiveInHierarchy ?? true;
        Siblings.Add(this);
    }

    public string Name { get; set; }

    /// <summary>The label by which <see cref="World.FindByTag(string)"/> finds the object; empty for none.</summary>
    public string Tag
    {
        get;
        set
        {
            Loop.World.Retag(this, field, IsAlive ? value : "");
            field = value;
        }
    } = "";

    public Transform Transform { get; }

    /// <summary>The physics layer, 0 to 31, by which a ray's layer mask takes the object's shapes in or leaves them out.</summary>
    public int Layer
    {
        get;
        set => field = value is >= 0 and < 32
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A layer lies between 0 and 31.");
    }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether the object itself is shown, whatever its parents are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether the object and all its parents are shown.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsAlive { get; private set; }

    internal EngineLoop Loop { get; }

    internal bool SurvivesSceneLoads { get; private set; }

    private List<GameObject> Siblings => Parent?._children ?? Loop.World.RootList;

    /// <summary>Makes a new top-level object in the current scene.</summary>
    public static GameObject Create(string name) => new(EngineLoop.Current, name, null);

    public GameObject AddChild(string name) => new(Loop, name, this);

    public GameObject Child(int index) => _children[index];

    /// <summary>Every object below this one, parents before their children. It allocates as it goes: not for a frame.</summary>
    public IEnumerable<GameObject> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>
    /// Attaches a component. A behaviour's creation step runs at once, or when the scene or template being built is
    /// whole.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (component is Behaviour behaviour)
            Loop.Behaviours.Admit(behaviour);
        else if (component is RigidBody or Collider)
            Loop.Physics.Admit(component);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of that type, or null.</summary>
    public T? Find<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of that type, which the scene is known to provide.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The component of that type on this object or on the nearest parent that has one.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Shows or hides the object. Hiding ends the timed routines of everything on and below it.</summary>
    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Moves the object to the end of another parent's children, or to the top level for null.</summary>
    /// <param name="keepWorldPose">Stay in place; when false the local pose is kept and so counts from the new parent.</param>
    public void SetParent(GameObject? parent, bool keepWorldPose = true)
    {
        if (!IsAlive || parent is { IsAlive: false })
            return;
        for (GameObject? ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");
        }

        (Vector3 position, Quaternion rotation, Vector3 scale) = (Transform.Position, Transform.Rotation, Transform.Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        if (keepWorldPose)
            (Transform.Position, Transform.Rotation, Transform.Scale) = (position, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Moves the object to a place among its siblings, which is where it is drawn and found among them.</summary>
    public void SetSiblingIndex(int index)
    {
        List<GameObject> siblings = Siblings;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Keeps the object, with the whole tree it belongs to, through every later scene load.</summary>
    public void SurviveSceneLoads()
    {
        if (Parent is null)
            SurvivesSceneLoads = true;
        else
            Parent.SurviveSceneLoads();
    }

    /// <summary>Destroys the object and its children at the end of the frame in which the delay, in game time, runs out.</summary>
    public void Destroy(float delay = 0f) => Loop.World.ScheduleDestruction(this, delay);

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void DestroyNow()
    {
        if (!IsAlive)
            return;

        SetActive(false);
        IsAlive = false;
        Tag = "";
        foreach (GameObject child in _children.ToArray())
            child.DestroyNow();
        foreach (Behaviour behaviour in _components.OfType<Behaviour>().ToArray())
            behaviour.RunDestruction();

        // A destroyed tree keeps its shape, so that a stale reference into it still finds its children.
        if (Parent is not { IsAlive: false })
            Siblings.Remove(this);
    }

    private void RefreshActivity()
    {
        bool active = IsAlive && ActiveSelf && (Parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;

        // By index: the callbacks may add components and children.
        for (int i = 0; i < _components.Count; i++)
            _components[i].RefreshRunning();
        for (int i = 0; i < _children.Count; i++)
            _children[i].RefreshActivity();
    }
}
