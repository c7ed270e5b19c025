using System.Security.Cryptography;
using System.Text;

namespace SeaFishing.Platform.SignIn;

/// <summary>Who a player is to the database.</summary>
public sealed record Account(string Id, string Email, bool EmailVerified)
{
    private const int IdLength = 28;

    /// <summary>
    /// The local account of that name. Its id follows from the name alone, so the account exists from its first use
    /// and finds its record again in a database that was moved to another machine.
    /// </summary>
    public static Account Local(string name, string email = "user@localhost") =>
        new(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name)))[..IdLength], email, EmailVerified: false);

    /// <summary>Leaves the e-mail address out, so that printing an account never shows it.</summary>
    public override string ToString() => Id;
}
