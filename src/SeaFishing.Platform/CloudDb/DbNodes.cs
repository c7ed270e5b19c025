namespace SeaFishing.Platform.CloudDb;

/// <summary>The top level of the game's tree, which the game, the access rules and the operator's commands share.</summary>
public static class DbNodes
{
    /// <summary>The version number that a build must carry to play.</summary>
    public const string Version = "Version";

    /// <summary>Lower-case nickname to account id.</summary>
    public const string Nickname = "Nickname";

    /// <summary>Account id to the account's e-mail address and player record.</summary>
    public const string UserInformation = "UserInformation";

    /// <summary>Coupon code to the gold it grants.</summary>
    public const string Coupon = "Coupon";
}
