using System.Security.Cryptography;
using System.Text;
using Npgsql;
using SeaFishing.Platform.CloudDb;
using SeaFishing.Platform.CloudDb.Remote;
using SeaFishing.Platform.SignIn;
using SeaFishing.Server.Store;

namespace SeaFishing.Server;

/// <summary>
/// Who may play as which account. The first installation that signs in under an account id owns it: the server keeps a hash
/// of that installation's credential and gives a token only to whoever shows the same one again.
/// </summary>
internal sealed class Accounts(TreeStore store, TokenAuthority tokens, TimeProvider clock)
{
    /// <summary>A stolen token is good for a day at most; the game signs in anew at every start.</summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(24);

    private const int MostEmailLength = 320;

    /// <returns>A token for the account, or null when the credential is not the one that the account was first used with.</returns>
    public string? SignIn(WireSignIn request)
    {
        if (request.Id is not { Length: > 0 and <= 128 } id || !DbKey.IsValid(id) || request.Credential is not { Length: > 0 and <= 4096 }
            || (request.Email ?? "").Length > MostEmailLength)
        {
            return null;
        }

        byte[] credential = SHA256.HashData(Encoding.UTF8.GetBytes(request.Credential));
        using NpgsqlConnection connection = store.Open();
        using (var claim = new NpgsqlCommand(
            "INSERT INTO accounts (id, email, credential) VALUES ($1, $2, $3) ON CONFLICT (id) DO NOTHING", connection)
        {
            Parameters = { new() { Value = id }, new() { Value = request.Email ?? "" }, new() { Value = credential } },
        })
        {
            claim.ExecuteNonQuery();
        }

        using var owner = new NpgsqlCommand("SELECT credential FROM accounts WHERE id = $1", connection) { Parameters = { new() { Value = id } } };
        return owner.ExecuteScalar() is byte[] stored && CryptographicOperations.FixedTimeEquals(stored, credential)
            ? tokens.Issue(new Account(id, request.Email ?? "", EmailVerified: false), clock.GetUtcNow() + TokenLifetime)
            : null;
    }

    /// <summary>The account that a bearer token names, or null when it was not issued here, was altered or has expired.</summary>
    public Account? Verify(string? authorization) =>
        authorization is ['B', 'e', 'a', 'r', 'e', 'r', ' ', .. string token] && token.Length <= 4096 ? Safely(token) : null;

    private Account? Safely(string token)
    {
        try
        {
            return tokens.Verify(token, clock.GetUtcNow());
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException or ArgumentException)
        {
            return null;
        }
    }
}
