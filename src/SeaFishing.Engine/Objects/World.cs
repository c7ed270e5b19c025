namespace SeaFishing.Engine;

/// <summary>
/// Every living object: those of the current scene and those that survive scene loads. Searches see shown objects only.
/// </summary>
/// <remarks>
/// Searches by tag read an index that follows every tag change and destruction, and cost no allocation: they fit a
/// frame. Searches by name or by component type walk the whole scene; they are for a scene's start, whose results are
/// kept, never for a frame.
/// </remarks>
public sealed class World
{
    private readonly EngineLoop _loop;
    private readonly Dictionary<string, List<GameObject>> _byTag = [];
    private readonly PriorityQueue<GameObject, double> _doomed = new();

    internal World(EngineLoop loop) => _loop = loop;

    public IReadOnlyList<GameObject> Roots => RootList;

    internal List<GameObject> RootList { get; } = [];

    /// <summary>The first shown object that was given the tag.</summary>
    public GameObject? FindByTag(string tag)
    {
        if (!_byTag.TryGetValue(tag, out List<GameObject>? tagged))
            return null;
        for (int i = 0; i < tagged.Count; i++)
        {
            if (tagged[i].ActiveInHierarchy)
                return tagged[i];
        }

        return null;
    }

    /// <summary>The component of that type on the object with that tag.</summary>
    public T? FindByTag<T>(string tag)
        where T : class => FindByTag(tag)?.Find<T>();

    /// <summary>Replaces the contents of <paramref name="results"/> by the shown objects with the tag, in the order they were tagged.</summary>
    /// <returns><paramref name="results"/>.</returns>
    public List<GameObject> FindAllByTag(string tag, List<GameObject> results)
    {
        results.Clear();
        if (!_byTag.TryGetValue(tag, out List<GameObject>? tagged))
            return results;
        for (int i = 0; i < tagged.Count; i++)
        {
            if (tagged[i].ActiveInHierarchy)
                results.Add(tagged[i]);
        }

        return results;
    }

    /// <summary>How many shown objects have the tag.</summary>
    public int CountByTag(string tag)
    {
        int count = 0;
        if (_byTag.TryGetValue(tag, out List<GameObject>? tagged))
        {
            for (int i = 0; i < tagged.Count; i++)
                count += tagged[i].ActiveInHierarchy ? 1 : 0;
        }

        return count;
    }

    /// <summary>The first shown object of that name, parents before children. Walks the scene: for a scene's start only.</summary>
    public GameObject? FindByName(string name)
    {
        for (int i = 0; i < RootList.Count; i++)
        {
            if (FirstNamed(RootList[i], name) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Replaces the contents of <paramref name="results"/> by the shown objects of that name. For a scene's start only.</summary>
    /// <returns><paramref name="results"/>.</returns>
    public List<GameObject> FindAllByName(string name, List<GameObject> results)
    {
        results.Clear();
        for (int i = 0; i < RootList.Count; i++)
            AddNamed(RootList[i], name, results);
        return results;
    }

    /// <summary>The first component of that type on a shown object. Walks the scene: for a scene's start only, and keep what it finds.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        for (int i = 0; i < RootList.Count; i++)
        {
            if (FirstWith<T>(RootList[i]) is { } found)
                return found;
        }

        return null;
    }

    internal void Retag(GameObject target, string oldTag, string newTag)
    {
        if (oldTag == newTag)
            return;
        if (oldTag.Length > 0)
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

    private static GameObject? FirstNamed(GameObject candidate, string name)
    {
        if (!candidate.ActiveInHierarchy)
            return null;
        if (candidate.Name == name)
            return candidate;

        IReadOnlyList<GameObject> children = candidate.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (FirstNamed(children[i], name) is { } found)
                return found;
        }

        return null;
    }

    private static void AddNamed(GameObject candidate, string name, List<GameObject> results)
    {
        if (!candidate.ActiveInHierarchy)
            return;
        if (candidate.Name == name)
            results.Add(candidate);

        IReadOnlyList<GameObject> children = candidate.Children;
        for (int i = 0; i < children.Count; i++)
            AddNamed(children[i], name, results);
    }

    private static T? FirstWith<T>(GameObject candidate)
        where T : class
    {
        if (!candidate.ActiveInHierarchy)
            return null;
        if (candidate.Find<T>() is { } found)
            return found;

        IReadOnlyList<GameObject> children = candidate.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (FirstWith<T>(children[i]) is { } inside)
                return inside;
        }

        return null;
    }
}
