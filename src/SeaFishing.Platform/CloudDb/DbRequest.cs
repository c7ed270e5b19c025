namespace SeaFishing.Platform.CloudDb;

public enum DbOperation
{
    Read,

    /// <summary>Applies all of the request's changes, or none.</summary>
    Write,

    /// <summary>Reads the node and, in the same transaction, applies the changes if it holds the expected value.</summary>
    CompareAndSet,

    /// <summary>
    /// Reads the node and, in the same transaction, removes it if it holds a whole number from 0 to the request's
    /// <see cref="DbRequest.Limit"/> (<see cref="DbValue.WholeNumberOf"/>). Of several such requests for one node, exactly one
    /// finds the number and takes it; whoever sent it may hand out what it was worth.
    /// </summary>
    TakeWholeNumber,
}

/// <summary>Replaces a node whole; the JSON null removes it.</summary>
public readonly record struct DbChange(DbPath Path, string Json);

/// <summary>One request to the database. It is plain data, so nothing that its sender changes later can alter it.</summary>
public sealed record DbRequest(DbOperation Operation, DbPath Path, IReadOnlyList<DbChange> Changes, string ExpectedJson = "null")
{
    /// <summary>The largest number that <see cref="DbOperation.TakeWholeNumber"/> takes.</summary>
    public long Limit { get; init; }
}
