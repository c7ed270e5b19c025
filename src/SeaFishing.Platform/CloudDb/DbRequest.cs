namespace SeaFishing.Platform.CloudDb;

public enum DbOperation
{
    Read,

    /// <summary>Applies all of the request's changes, or none.</summary>
    Write,

    /// <summary>Reads the node and, in the same transaction, applies the changes if it holds the expected value.</summary>
    CompareAndSet,
}

/// <summary>Replaces a node whole; the JSON null removes it.</summary>
public readonly record struct DbChange(DbPath Path, string Json);

/// <summary>One request to the database. It is plain data, so nothing that its sender changes later can alter it.</summary>
public sealed record DbRequest(DbOperation Operation, DbPath Path, IReadOnlyList<DbChange> Changes, string ExpectedJson = "null");
