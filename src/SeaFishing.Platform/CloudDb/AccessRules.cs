namespace SeaFishing.Platform.CloudDb;

/// <summary>What a signed-in account may do, in every store that holds the tree. Whatever is not listed here is refused.</summary>
internal sealed class AccessRules(string accountId, IReadOnlyCollection<string> eventCoupons)
{
    public bool MayRead(DbPath path) => IsOwn(path) || path.Keys is [DbNodes.Version] or [DbNodes.Nickname or DbNodes.Coupon, _];

    /// <param name="read">Reads a node as the write's transaction sees it.</param>
    public bool MayWrite(DbPath path, object? value, Func<DbPath, object?> read) => path.Keys switch
    {
        [DbNodes.Nickname, _] => accountId.Equals(value) && accountId.Equals(read(path) ?? accountId),

        // Redeeming a single-use code removes it. An event code is there for every player.
        [DbNodes.Coupon, string code] => value is null && !eventCoupons.Contains(code),
        _ => IsOwn(path),
    };

    private bool IsOwn(DbPath path) => path.Keys is [DbNodes.UserInformation, string owner, ..] && owner == accountId;
}
