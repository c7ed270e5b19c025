namespace SeaFishing.Engine;

/// <summary>Every living object: those of the current scene and those that survive scene loads. Searches see shown objects only.</summary>
public sealed class World
{
    private readonly EngineLoop _loop;
    private readonly Dictionary<string, List<GameObject>> _byTag = [];
    private readonly PriorityQueue<GameObject, double> _doomed = new();

    internal World(EngineLoop loop) => _loop = loop;

    public IReadOnlyList<GameObject> Roots => RootList;

    internal List<GameObject> RootList { get; } = [];

    public GameObject? FindByTag(string tag) => _byTag.GetValueOrDefault(tag)?.Find(static each => each.ActiveInHierarchy);

    /// <summary>The component of that type on the object with that tag.</summary>
    public T? FindByTag<T>(string tag)
        where T : class => FindByTag(tag)?.Find<T>();

    public IReadOnlyList<GameObject> FindAllByTag(string tag) =>
        _byTag.GetValueOrDefault(tag)?.FindAll(static each => each.ActiveInHierarchy) ?? [];

    public GameObject? FindByName(string name) => Shown().FirstOrDefault(each => each.Name == name);

    public IReadOnlyList<GameObject> FindAllByName(string name) => [.. Shown().Where(each => each.Name == name)];

    /// <summary>The first component of that type anywhere. It walks the whole scene, so keep what it finds.</summary>
    public T? FindFirst<T>()
        where T : class => Shown().Select(each => each.Find<T>()).FirstOrDefault(component => component is not null);

    internal void Retag(GameObject target, string oldTag, string newTag)
    {
        _byTag.GetValueOrDefault(oldTag)?.Remove(target);
        if (newTag.Length == 0)
            return;

        if (!_byTag.TryGetValue(newTag, out List<GameObject>? tagged))
            _byTag[newTag] = tagged = [];
        tagged.Add(target);
    }

    internal void ScheduleDestruction(GameObject target, float delay) => _doomed.Enqueue(target, _loop.Clock.Time + delay);

    internal void DestroyDue()
    {
        while (_doomed.TryPeek(out _, out double due) && Wait.HasCome(due, _loop.Clock.Time))
            _doomed.Dequeue().DestroyNow();
    }

    internal void DestroyRoots(bool includeSurvivors)
    {
        foreach (GameObject root in RootList.FindAll(root => includeSurvivors || !root.SurvivesSceneLoads))
            root.DestroyNow();
    }

    private IEnumerable<GameObject> Shown() =>
        RootList.SelectMany(root => root.Descendants().Prepend(root)).Where(each => each.ActiveInHierarchy);
}
