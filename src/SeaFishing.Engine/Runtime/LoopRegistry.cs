namespace SeaFishing.Engine;

/// <summary>
/// The long-lived managers of one loop, one of each type, and whatever else the game keeps from scene to scene.
/// It is emptied when its loop is disposed, so a later loop never reaches a manager of an earlier one.
/// </summary>
public sealed class LoopRegistry
{
    private readonly Dictionary<Type, object> _byType = [];

    /// <summary>Makes <paramref name="entry"/> the one of its type, in place of any earlier one.</summary>
    public T Register<T>(T entry)
        where T : class
    {
        _byType[typeof(T)] = entry;
        return entry;
    }

    /// <summary>The one of that type; it fails when none was registered in this loop.</summary>
    public T Get<T>()
        where T : class =>
        _byType.TryGetValue(typeof(T), out object? entry)
            ? (T)entry
            : throw new InvalidOperationException($"There is no {typeof(T).Name} in this loop yet.");

    /// <summary>The one of that type, or null when there is none or, for a scene object, when it is gone.</summary>
    public T? Find<T>()
        where T : class =>
        _byType.TryGetValue(typeof(T), out object? entry) && entry is not ISceneObject { IsAlive: false } ? (T)entry : null;

    /// <summary>The one of that type, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create)
        where T : class => Find<T>() ?? Register(create());

    /// <summary>The one of that type, or else what <paramref name="search"/> finds, which is kept from then on.</summary>
    public T? FindOrSearch<T>(Func<T?> search)
        where T : class => Find<T>() ?? (search() is { } found ? Register(found) : null);

    internal void Clear() => _byType.Clear();
}
