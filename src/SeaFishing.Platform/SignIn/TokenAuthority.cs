using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace SeaFishing.Platform.SignIn;

/// <summary>Issues and verifies ID tokens, "account.signature", under a secret that belongs to one installation.</summary>
public sealed class TokenAuthority(string dataFolder)
{
    public const string SecretFileName = "sign-in.key";

    private const int SecretBytes = 32;

    public string Issue(Account account) => Signed(Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(account)));

    /// <summary>The account that a token names, or null when it was not issued here or has been altered.</summary>
    public Account? Verify(string token)
    {
        string payload = token.Split('.')[0];
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(Signed(payload)))
            ? JsonSerializer.Deserialize<Account>(Base64Url.DecodeFromChars(payload))
            : null;
    }

    private string Signed(string payload) =>
        $"{payload}.{Base64Url.EncodeToString(HMACSHA256.HashData(LoadSecret(), Encoding.UTF8.GetBytes(payload)))}";

    /// <summary>Tokens last one sign-in, so a secret that is missing or cut short can be replaced without losing anything.</summary>
    private byte[] LoadSecret()
    {
        string file = Path.Combine(dataFolder, SecretFileName);
        if (File.Exists(file) && File.ReadAllBytes(file) is { Length: SecretBytes } stored)
            return stored;

        var ownerOnly = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            ownerOnly.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        byte[] secret = RandomNumberGenerator.GetBytes(SecretBytes);
        Directory.CreateDirectory(dataFolder);
        File.Delete(file);
        using var stream = new FileStream(file, ownerOnly);
        stream.Write(secret);
        return secret;
    }
}
