using System.Collections.Immutable;

namespace SeaFishing.Platform.CloudDb;

/// <summary>The keys that lead from the root to a node. They are checked by the store, when a request names them.</summary>
public sealed class DbPath
{
    private DbPath(ImmutableArray<string> keys) => Keys = keys;

    public static DbPath Root { get; } = new([]);

    public ImmutableArray<string> Keys { get; }

    /// <summary>The node's own key; empty for the root.</summary>
    public string Key => Keys.IsEmpty ? "" : Keys[^1];

    /// <summary>Goes down a path such as "a/b". Leading and trailing slashes are ignored.</summary>
    public DbPath Child(string path) => new([.. Keys, .. Split(path)]);

    /// <summary>Goes down exactly one level, whatever the key holds.</summary>
    public DbPath ChildKey(string key) => new(Keys.Add(key));

    public override string ToString() => string.Join('/', Keys);

    internal static string[] Split(string path) => path.Trim('/').Split('/');
}
