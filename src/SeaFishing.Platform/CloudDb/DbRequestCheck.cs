using System.Text;

namespace SeaFishing.Platform.CloudDb;

/// <summary>What every store refuses before it looks at the tree, with the same words.</summary>
internal static class DbRequestCheck
{
    /// <summary>Refuses what <see cref="Validate(DbRequest)"/> refuses, and a look at a node that the account may not read.</summary>
    /// <param name="rules">Null for the operator.</param>
    /// <exception cref="DbRefusal">The request is refused before the tree is opened.</exception>
    public static void Validate(DbRequest request, AccessRules? rules)
    {
        Validate(request);
        if (request.Operation != DbOperation.Write && rules?.MayRead(request.Path) == false)
            throw new DbRefusal($"Permission denied: this account may not read /{request.Path}.");
    }

    /// <exception cref="DbRefusal">The request breaks a limit, names a key that cannot be one, or changes overlapping paths.</exception>
    public static void Validate(DbRequest request)
    {
        long size = request.ExpectedJson.Length + request.Changes.Sum(change => (long)change.Json.Length);
        if (size * 3 > DbLimits.MaxWriteBytes
            && Encoding.UTF8.GetByteCount(request.ExpectedJson) + request.Changes.Sum(change => (long)Encoding.UTF8.GetByteCount(change.Json))
                > DbLimits.MaxWriteBytes)
        {
            throw new DbRefusal($"A write of more than {DbLimits.MaxWriteBytes / (1024 * 1024)} MB is refused.");
        }

        foreach (DbPath path in request.Changes.Select(change => change.Path).Append(request.Path))
        {
            foreach (string key in path.Keys)
                DbKey.Checked(key);
            if (path.Keys.Length > DbLimits.MaxDepth)
                throw new DbRefusal($"The path /{path} is deeper than {DbLimits.MaxDepth} keys.");
        }

        // Once sorted, a path is followed directly by the paths within it.
        string[] rows = [.. request.Changes.Select(change => LeafRows.RowKey(change.Path)).Order(StringComparer.Ordinal)];
        for (int i = 1; i < rows.Length; i++)
        {
            if (rows[i].StartsWith(rows[i - 1], StringComparison.Ordinal))
                throw new DbRefusal($"The update's paths {rows[i - 1]} and {rows[i]} overlap.");
        }
    }
}
