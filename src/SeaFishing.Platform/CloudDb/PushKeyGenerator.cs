using System.Security.Cryptography;

namespace SeaFishing.Platform.CloudDb;

/// <summary>Makes child keys that sort by creation: 8 characters of time in milliseconds, then 12 of chance.</summary>
internal sealed class PushKeyGenerator(TimeProvider time)
{
    private const int KeyLength = 20;
    private const int RandomBytes = 9;
    private const int BitsPerCharacter = 6;

    // In ordinal order, so that keys compare as the numbers they spell.
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";

    private readonly Lock _gate = new();
    private BigInteger _last;

    public string Next()
    {
        var now = new BigInteger(time.GetUtcNow().ToUnixTimeMilliseconds());
        BigInteger number = now << (8 * RandomBytes) | new BigInteger(RandomNumberGenerator.GetBytes(RandomBytes), isUnsigned: true);

        // Within one millisecond, and while the clock has stepped back, counting on from the last key keeps the order.
        lock (_gate)
            number = _last = BigInteger.Max(number, _last + 1);

        Span<char> key = stackalloc char[KeyLength];
        for (int i = KeyLength - 1; i >= 0; i--, number >>= BitsPerCharacter)
            key[i] = Alphabet[(int)(number % Alphabet.Length)];
        return new string(key);
    }
}
