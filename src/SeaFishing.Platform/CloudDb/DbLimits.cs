namespace SeaFishing.Platform.CloudDb;

/// <summary>What one request may ask of the tree: the limits of the hosted database it stands in for.</summary>
public static class DbLimits
{
    /// <summary>Keys from the root to the deepest leaf.</summary>
    public const int MaxDepth = 32;

    /// <summary>One leaf's JSON, in UTF-8 bytes.</summary>
    public const int MaxValueBytes = 10 * 1024 * 1024;

    /// <summary>All the JSON of one request, in UTF-8 bytes.</summary>
    public const int MaxWriteBytes = 16 * 1024 * 1024;
}
