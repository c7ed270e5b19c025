namespace SeaFishing.Platform.CloudDb;

/// <summary>The store that a game plays on, the embedded file or a shared server: its tree, its sign-in, and how it fares.</summary>
public interface IGameStore : ICloudDatabase, ICloudAuthentication, IDisposable
{
    /// <summary>Where the store's previous file went, when it could not be read and a new one took its place; null otherwise.</summary>
    string? DamagedFile { get; }

    /// <summary>False when every write will fail from the start, as on a file that cannot be written to.</summary>
    bool CanWrite { get; }

    /// <summary>
    /// Raised, on the store's own thread, for each write that was not stored: the disk or the server failed it, or nobody is
    /// signed in. A write refused for what it asks, such as another account's node, is not one.
    /// </summary>
    event Action<WriteFailure>? WriteFailed;

    /// <summary>Blocks until every request sent so far has been answered. For tools and tests.</summary>
    void WaitUntilIdle();
}

/// <summary>Why a write was not stored.</summary>
public enum WriteFailure
{
    /// <summary>The disk or the file refused it: nothing that happens now is kept.</summary>
    NotStored,

    /// <summary>Nobody is signed in, as in a scene reached straight from the command line: this run keeps nothing.</summary>
    NobodySignedIn,
}
