namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>How the embedded database starts out and how carefully it writes.</summary>
public sealed record DatabaseOptions
{
    private const int FirstVersion = 107;
    private const int EventCouponGold = 50_000;

    /// <summary>The event codes of a build that names none of its own.</summary>
    public static IReadOnlyList<string> StandardEventCoupons { get; } = ["mossyhaven", "lanternfrog"];

    /// <summary>The codes that every player can redeem once. They stay in the database.</summary>
    public IReadOnlyList<string> EventCoupons { get; init; } = StandardEventCoupons;

    /// <summary>
    /// Whether every write waits for the disk. Either way an acknowledged write survives the game crashing and the file is
    /// never left damaged; without this a power cut can take the last writes with it.
    /// </summary>
    public bool SyncsEveryWrite { get; init; }

    /// <summary>
    /// Opens the file as it is and changes nothing: no file is made, moved or written, and every write fails. A missing file
    /// reads as a new database would; one that is no database is an error; leaves that cannot be read are left out of every
    /// read and listed in <see cref="EmbeddedDatabase.DamagedLeaves"/>.
    /// </summary>
    public bool ReadOnly { get; init; }

    /// <summary>Whether a damaged file is moved aside for a new one, as for a player; otherwise opening it is an error.</summary>
    public bool MovesDamagedFileAside { get; init; } = true;

    /// <summary>The whole tree of a new database.</summary>
    internal string SeedJson => DbValue.ToJson(new Dictionary<string, object>
    {
        [DbNodes.Version] = FirstVersion,
        [DbNodes.Coupon] = EventCoupons.Distinct().ToDictionary(code => code, _ => EventCouponGold),
    });
}
