namespace SeaFishing.Platform.CloudDb;

/// <summary>A node as it was when it was read. A node that does not exist is a snapshot too, with no value.</summary>
public sealed class Snapshot
{
    internal Snapshot(string key, object? value) => (Key, Value) = (key, value);

    public string Key { get; }

    /// <summary>A long, double, bool or string, a read-only map of such values in key order, or null.</summary>
    public object? Value { get; }

    public bool Exists => Value is not null;

    public int ChildCount => (Value as Branch)?.Count ?? 0;

    /// <summary>In key order.</summary>
    public IEnumerable<Snapshot> Children => (Value as Branch)?.Select(child => new Snapshot(child.Key, child.Value)) ?? [];

    public string Json => DbValue.ToJson(Value);

    public Snapshot Child(string path) =>
        DbPath.Split(path).Aggregate(this, (parent, key) => new Snapshot(key, (parent.Value as Branch)?.GetValueOrDefault(key)));

    public bool HasChild(string path) => Child(path).Exists;
}

/// <summary>A node with children.</summary>
internal sealed class Branch() : SortedList<string, object>(DbKey.Order);
