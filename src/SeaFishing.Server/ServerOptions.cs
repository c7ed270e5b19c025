namespace SeaFishing.Server;

/// <summary>What the server is started with.</summary>
internal sealed record ServerOptions
{
    public const string DatabaseVariable = "SEAFISHING_SERVER_DATABASE";

    /// <summary>Npgsql's connection string. It may hold a password, so it is never logged.</summary>
    public required string Database { get; init; }

    public string Listen { get; init; } = "http://127.0.0.1:5080";

    /// <summary>Holds the secret that signs the tokens.</summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } home
            ? home
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share"),
        "SeaFishingServer");

    public IReadOnlyList<string> EventCoupons { get; init; } = new SeaFishing.Platform.CloudDb.Embedded.DatabaseOptions().EventCoupons;
}
