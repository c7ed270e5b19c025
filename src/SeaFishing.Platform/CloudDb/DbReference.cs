namespace SeaFishing.Platform.CloudDb;

/// <summary>A place in the tree. Values are integers, reals, flags, texts, maps of those, or null for nothing.</summary>
public sealed class DbReference(ICloudDatabase database, DbPath path)
{
    private static readonly PushKeyGenerator Keys = new(TimeProvider.System);

    public string Key => path.Key;

    /// <summary>The node down a path such as "a/b". For a key that comes from outside, use <see cref="ChildKey"/>.</summary>
    public DbReference Child(string relativePath) => new(database, path.Child(relativePath));

    /// <summary>The direct child with this key. If the text cannot be a key, every request for that child fails.</summary>
    public DbReference ChildKey(string key) => new(database, path.ChildKey(key));

    /// <summary>A child under a new key that is unique and sorts after every earlier one. Nothing is sent.</summary>
    public DbReference NewChild() => ChildKey(Keys.Next());

    public void Read(Action<Outcome<Snapshot>> done) => database.Send(new DbRequest(DbOperation.Read, path, []), done);

    public void Set(object? value, Action<Outcome>? done = null) => SetJson(DbValue.ToJson(value), done);

    public void SetJson(string json, Action<Outcome>? done = null) => Write([new DbChange(path, json)], done);

    public void Remove(Action<Outcome>? done = null) => Set(null, done);

    /// <summary>Replaces the nodes at several relative paths, all at once. No path may lie within another.</summary>
    public void Update(IReadOnlyDictionary<string, object?> values, Action<Outcome>? done = null) =>
        Write([.. values.Select(entry => new DbChange(path.Child(entry.Key), DbValue.ToJson(entry.Value)))], done);

    /// <summary>Sets the value only if the node still holds the expected one, and answers with what it held.</summary>
    public void CompareAndSet(object? expected, object? value, Action<Outcome<Snapshot>> done) => database.Send(
        new DbRequest(DbOperation.CompareAndSet, path, [new DbChange(path, DbValue.ToJson(value))], DbValue.ToJson(expected)), done);

    /// <summary>
    /// Removes the node if it holds a whole number from 0 to <paramref name="limit"/>, all at once, and answers with what it
    /// held, taken or not. It was taken exactly when <see cref="DbValue.WholeNumberOf"/> gives a number in that range.
    /// </summary>
    public void TakeWholeNumber(long limit, Action<Outcome<Snapshot>> done) => database.Send(
        new DbRequest(DbOperation.TakeWholeNumber, path, [new DbChange(path, "null")]) { Limit = limit }, done);

    private void Write(DbChange[] changes, Action<Outcome>? done) => database.Send(new DbRequest(DbOperation.Write, path, changes), done);
}
