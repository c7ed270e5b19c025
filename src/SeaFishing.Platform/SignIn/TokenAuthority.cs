using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;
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

        // Another game may put its secret there between two looks; a third look finds it, or a reason to give up.
        for (int look = 0; ; look++)
        {
            switch (Stored(file, out byte[] stored))
            {
                case Found.Missing when look < 2:
                    if (Create(file) is { } created)
                        return created;
                    continue;
                case Found.Missing:
                    throw new IOException($"{file} cannot be made.");
                case Found.Link:
                    // Whoever placed a link there chose where the secret is read from, and one that points nowhere is no secret.
                    Log.Warning($"{SecretFileName} was a link. It is replaced by a file of its own under a new secret; sign in again.");
                    return Replace(file);
                case Found.Exposed:
                    // Whoever could read it could sign in as any local account: it is no secret any more.
                    Log.Warning($"{SecretFileName} was readable by other users. It is now the owner's alone, under a new secret; sign in again.");
                    return Replace(file);
                case Found.Sound when stored.Length == SecretBytes:
                    return stored;
                default:
                    return Replace(file);
            }
        }
    }

    /// <summary>One look at the file, which is opened without following a link, so that what is checked is what is read.</summary>
    private static Found Stored(string file, out byte[] stored)
    {
        stored = [];
        if (OperatingSystem.IsWindows())
        {
            try
            {
                stored = File.ReadAllBytes(file);
                return Found.Sound;
            }
            catch (Exception missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
            {
                return Found.Missing;
            }
        }

        using SafeFileHandle? handle = NativeFiles.OpenWithoutFollowing(file, out int error);
        if (handle is null)
        {
            return error switch
            {
                NativeFiles.NoSuchFile => Found.Missing,
                NativeFiles.IsALink => Found.Link,
                _ => throw new IOException($"{file} cannot be read: error {error}."),
            };
        }

        if ((File.GetUnixFileMode(handle) & ~(OwnerOnly | UnixFileMode.UserExecute)) != 0)
            return Found.Exposed;

        // One byte more than a secret tells a longer file from a whole one.
        byte[] buffer = new byte[SecretBytes + 1];
        try
        {
            stored = buffer[..RandomAccess.Read(handle, buffer, 0)];
            return Found.Sound;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return Found.Unreadable;
        }
    }

    /// <summary>
    /// Writes the secret whole under another name, then links it in place, so that no reader ever sees half of one. Of two
    /// games that start at once, the second finds the first one's secret and takes it.
    /// </summary>
    /// <returns>Null when another game's secret was there first.</returns>
    private byte[]? Create(string file)
    {
        byte[] secret = RandomNumberGenerator.GetBytes(SecretBytes);
        string draft = Draft(file, secret);
        try
        {
            return FileLink.InPlace(draft, file) ? secret : null;
        }
        finally
        {
            File.Delete(draft);
        }
    }

    /// <summary>Puts a new secret in the place of whatever is there; a rename replaces a link itself, not what it points to.</summary>
    private byte[] Replace(string file)
    {
        byte[] secret = RandomNumberGenerator.GetBytes(SecretBytes);
        string draft = Draft(file, secret);
        try
        {
            File.Move(draft, file, overwrite: true);
        }
        catch
        {
            File.Delete(draft);
            throw;
        }

        return secret;
    }

    private string Draft(string file, byte[] secret)
    {
        EmbeddedDatabase.CreateDataFolder(dataFolder);
        string draft = $"{file}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.new";
        OwnerFile.CreateNew(draft, stream => stream.Write(secret));
        return draft;
    }

    private sealed record ExpiringAccount(string Id, string Email, bool EmailVerified, long? Expires);

    private enum Found
    {
        Missing,
        Link,
        Exposed,
        Unreadable,
        Sound,
    }
}
