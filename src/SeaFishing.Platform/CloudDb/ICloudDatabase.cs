namespace SeaFishing.Platform.CloudDb;

/// <summary>A realtime JSON tree database. The game talks to it through <see cref="DbReference"/>.</summary>
public interface ICloudDatabase
{
    /// <summary>Requests are carried out in the order sent, and answered on a thread of the database's own.</summary>
    /// <param name="done">Gets the node as it was found; after a plain write, an empty snapshot.</param>
    void Send(DbRequest request, Action<Outcome<Snapshot>>? done);
}

public static class CloudDatabaseExtensions
{
    public static DbReference Root(this ICloudDatabase database) => new(database, DbPath.Root);

    public static DbReference Child(this ICloudDatabase database, string path) => database.Root().Child(path);
}
