using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using SeaFishing.Platform.CloudDb.Embedded;

namespace SeaFishing.Platform.SignIn;

/// <summary>Issues and verifies ID tokens, "account.signature", under a secret that belongs to one installation.</summary>
public sealed class TokenAuthority(string dataFolder)
{
    public const string SecretFileName = "sign-in.key";

    private const int SecretBytes = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public string Issue(Account account) => Signed(Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(account)));

    /// <summary>The account that a token names, or null when it was not issued here or has been altered.</summary>
    public Account? Verify(string token)
    {
        string payload = token.Split('.')[0];
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(Signed(payload)))
            ? JsonSerializer.Deserialize<Account>(Base64Url.DecodeFromChars(payload))
            : null;
    }

    /// <summary>A token that a server accepts until <paramref name="expires"/>; its players sign in over the network.</summary>
    public string Issue(Account account, DateTimeOffset expires) => Signed(Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(
        new ExpiringAccount(account.Id, account.Email, account.EmailVerified, expires.ToUnixTimeSeconds()))));

    /// <summary>The account that a token of <see cref="Issue(Account, DateTimeOffset)"/> names, or null when it is not one, or has expired.</summary>
    public Account? Verify(string token, DateTimeOffset now) =>
        Verify(token) is not null
        && JsonSerializer.Deserialize<ExpiringAccount>(Base64Url.DecodeFromChars(token.Split('.')[0])) is { Expires: { } expires } signed
        && now.ToUnixTimeSeconds() < expires
            ? new Account(signed.Id, signed.Email, signed.EmailVerified)
            : null;

    private string Signed(string payload) =>
        $"{payload}.{Base64Url.EncodeToString(HMACSHA256.HashData(LoadSecret(), Encoding.UTF8.GetBytes(payload)))}";

    /// <summary>Tokens last one sign-in, so a secret that is missing, cut short or exposed can be replaced without losing anything.</summary>
    private byte[] LoadSecret()
    {
        string file = Path.Combine(dataFolder, SecretFileName);

        // One look at the file: between two, another game may have put its secret there.
        byte[] stored;
        try
        {
            stored = File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return Create(file);
        }

        if (stored.Length != SecretBytes)
            return Replace(file);
        if (!IsExposed(file))
            return stored;

        // Whoever could read it could sign in as any local account: it is no secret any more.
        Log.Warning($"{SecretFileName} was readable by other users. It is now the owner's alone, under a new secret; sign in again.");
        return Replace(file);
    }

    private static bool IsExposed(string file) =>
        !OperatingSystem.IsWindows() && (File.GetUnixFileMode(file) & ~(OwnerOnly | UnixFileMode.UserExecute)) != 0;

    /// <summary>
    /// Writes the secret whole under another name, then links it in place, so that no reader ever sees half of one. Of two
    /// games that start at once, the second finds the first one's secret and takes it.
    /// </summary>
    private byte[] Create(string file)
    {
        byte[] secret = RandomNumberGenerator.GetBytes(SecretBytes);
        string draft = Draft(file, secret);
        try
        {
            return FileLink.InPlace(draft, file) ? secret : LoadSecret();
        }
        finally
        {
            File.Delete(draft);
        }
    }

    private byte[] Replace(string file)
    {
        byte[] secret = RandomNumberGenerator.GetBytes(SecretBytes);
        File.Move(Draft(file, secret), file, overwrite: true);
        return secret;
    }

    private string Draft(string file, byte[] secret)
    {
        var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            ownerOnly.UnixCreateMode = OwnerOnly;

        EmbeddedDatabase.CreateDataFolder(dataFolder);
        string draft = $"{file}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.new";
        using var stream = new FileStream(draft, ownerOnly);
        stream.Write(secret);
        stream.Flush(flushToDisk: true);
        return draft;
    }

    private sealed record ExpiringAccount(string Id, string Email, bool EmailVerified, long? Expires);
}
