using System.Buffers;
using System.IO.Hashing;
using System.Text;

namespace SeaFishing.Platform.CloudDb;

/// <summary>
/// The tree as rows, one per leaf under its full path ("/a/b/"), which every store of the tree keeps. A subtree is one range
/// of row keys, changing a leaf touches one row, and a node without children has no rows and so does not exist. Every row
/// carries a checksum of its path and value, so that damage is found when the row is read instead of read back as other data.
/// </summary>
internal static class LeafRows
{
    public static string RowKey(DbPath path) => path.Keys.IsEmpty ? "/" : $"/{path}/";

    /// <summary>The first row key beyond a subtree: '0' is the character after '/'.</summary>
    public static string EndOf(string prefix) => prefix[..^1] + '0';

    /// <summary>Ties a row's value to its path, so that neither can change without notice.</summary>
    public static long SumOf(string rowKey, string json)
    {
        int most = Encoding.UTF8.GetMaxByteCount(rowKey.Length + json.Length + 1);
        byte[]? rented = most > 512 ? ArrayPool<byte>.Shared.Rent(most) : null;
        Span<byte> bytes = rented ?? stackalloc byte[512];
        int length = Encoding.UTF8.GetBytes(rowKey, bytes);
        bytes[length++] = 0;
        length += Encoding.UTF8.GetBytes(json, bytes[length..]);
        long sum = unchecked((long)XxHash3.HashToUInt64(bytes[..length]));
        if (rented is not null)
            ArrayPool<byte>.Shared.Return(rented);
        return sum;
    }

    /// <summary>A leaf's JSON, refused when it is larger than a leaf may be.</summary>
    public static string LeafJson(string rowKey, object value)
    {
        string json = DbValue.ToJson(value);
        return json.Length > DbLimits.MaxValueBytes / 3 && Encoding.UTF8.GetByteCount(json) > DbLimits.MaxValueBytes
            ? throw new DbRefusal($"The value at {rowKey} is larger than {DbLimits.MaxValueBytes / (1024 * 1024)} MB.")
            : json;
    }

    /// <summary>Hands each leaf of a value to <paramref name="add"/> as a row, in key order.</summary>
    public static void Flatten(string rowKey, object value, Action<string, string> add)
    {
        if (value is not Branch branch)
        {
            if (rowKey.Count(character => character == '/') - 1 > DbLimits.MaxDepth)
                throw new DbRefusal($"The path {rowKey} is deeper than {DbLimits.MaxDepth} keys.");
            add(rowKey, LeafJson(rowKey, value));
            return;
        }

        foreach ((string key, object child) in branch)
            Flatten($"{rowKey}{key}/", child, add);
    }

    /// <summary>What is wrong with a stored leaf, or null when <paramref name="leaf"/> holds its value.</summary>
    /// <param name="checksSum">False for the rows of an older build's file, which carry no checksum.</param>
    public static string? LeafFault(string row, string json, long sum, bool checksSum, out object? leaf)
    {
        leaf = null;
        if (checksSum && sum != SumOf(row, json))
            return "does not match its checksum";

        try
        {
            leaf = DbValue.ParseLeaf(json);
        }
        catch (DbRefusal)
        {
            return "holds a value that is no JSON";
        }

        return leaf is null or Branch ? "holds no value" : null;
    }

    /// <summary>
    /// Every row in the order read, each with what is wrong with it or null: its checksum, its keys, its value and its place.
    /// </summary>
    /// <param name="checksSum">False for the rows of an older build's file, which carry no checksum.</param>
    public static IEnumerable<(string Row, string Json, string? Fault)> Checked(IEnumerable<(string Row, string Json, long Sum)> rows, bool checksSum)
    {
        string? lastLeaf = null;
        foreach ((string row, string json, long sum) in rows)
        {
            string? fault = RowFault(row, json, sum, checksSum);
            if (fault is null && lastLeaf is not null && row.StartsWith(lastLeaf, StringComparison.Ordinal))
                fault = $"lies under the leaf {lastLeaf}";
            else if (fault is null)
                lastLeaf = row;
            yield return (row, json, fault);
        }
    }

    /// <summary>What is wrong with a row on its own, or null. Every key is checked too, which a read does not take time for.</summary>
    private static string? RowFault(string row, string json, long sum, bool checksSum)
    {
        if (LeafFault(row, json, sum, checksSum, out _) is { } fault)
            return fault;
        if (row is not ['/', .., '/'] && row != "/")
            return "is no path";
        return row.Length > 1 && row[1..^1].Split('/').Select(DbKey.FaultOf).FirstOrDefault(fault => fault is not null) is { } keyFault
            ? $"has a key that is not valid: {keyFault}"
            : null;
    }

    /// <summary>Puts a node together from its rows, read in key order.</summary>
    public sealed class Node(string prefix)
    {
        private Branch? _root;
        private object? _leafHere;

        public object? Value => _leafHere ?? _root;

        /// <returns>What contradicts the rows before it, or null when the leaf found its place.</returns>
        public string? Add(string row, object leaf)
        {
            // A leaf sorts before everything under it, so whatever follows it contradicts it.
            if (row.Length == prefix.Length)
            {
                _leafHere = leaf;
                return null;
            }

            if (_leafHere is not null)
                return $"lies under the leaf {prefix}";

            Branch parent = _root ??= [];
            int start = prefix.Length;
            string[] keys = row[start..^1].Split('/');
            foreach (string key in keys.AsSpan(..^1))
            {
                start += key.Length + 1;
                if ((parent.GetValueOrDefault(key) ?? (parent[key] = new Branch())) is not Branch child)
                    return $"lies under the leaf {row[..start]}";
                parent = child;
            }

            parent[keys[^1]] = leaf;
            return null;
        }
    }
}
