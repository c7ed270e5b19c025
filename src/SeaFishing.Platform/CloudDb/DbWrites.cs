namespace SeaFishing.Platform.CloudDb;

/// <summary>How every store carries out a write, inside its own transaction, so that none of them can answer differently.</summary>
internal static class DbWrites
{
    /// <summary>Applies the request's changes, if its operation finds the node as it asks, each as the rules allow.</summary>
    /// <param name="rules">Null for the operator.</param>
    /// <param name="read">Reads a node as the transaction sees it.</param>
    /// <param name="replace">Replaces a node whole in the transaction; null removes it.</param>
    /// <returns>What the node held, for a compare-and-set or a take; null for a plain write.</returns>
    /// <exception cref="DbRefusal">The account may not write one of the paths; the transaction must then be rolled back.</exception>
    public static object? Apply(DbRequest request, AccessRules? rules, Func<DbPath, object?> read, Action<DbPath, object?> replace)
    {
        object? found = null;
        if (request.Operation == DbOperation.CompareAndSet)
        {
            found = read(request.Path);
            if (DbValue.ToJson(found) != DbValue.ToJson(DbValue.Parse(request.ExpectedJson)))
                return found;
        }
        else if (request.Operation == DbOperation.TakeWholeNumber)
        {
            found = read(request.Path);
            if (DbValue.WholeNumberOf(found) is not { } number || number < 0 || number > request.Limit)
                return found;
        }

        foreach (DbChange change in request.Changes)
        {
            object? value = DbValue.Parse(change.Json);
            if (rules?.MayWrite(change.Path, value, read) == false)
                throw new DbRefusal($"Permission denied: this account may not write /{change.Path}.");
            replace(change.Path, value);
        }

        return found;
    }
}
