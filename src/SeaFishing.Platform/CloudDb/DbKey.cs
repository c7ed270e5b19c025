using System.Buffers;
using System.Globalization;
using System.Text;

namespace SeaFishing.Platform.CloudDb;

/// <summary>What may name a node of the tree, and the order in which siblings stand.</summary>
public static class DbKey
{
    public const int MaxBytes = 768;

    /// <summary>The printable characters that no key may hold.</summary>
    public const string ForbiddenCharacters = "/.#$[]";

    private static readonly SearchValues<char> Forbidden = SearchValues.Create(ForbiddenCharacters);

    /// <summary>32-bit integers first, by value and then by length; every other key after them, in ordinal order.</summary>
    public static IComparer<string> Order { get; } = Comparer<string>.Create(Compare);

    public static bool IsValid(string key) => FaultOf(key) is null;

    /// <summary>Why a text cannot be a key, or null when it can. The text itself is not repeated: it may be anything.</summary>
    public static string? FaultOf(string key)
    {
        if (key.Length == 0)
            return "a key must not be empty";
        if (key.AsSpan().ContainsAny(Forbidden))
            return $"a key must not contain any of {ForbiddenCharacters}";
        if (Encoding.UTF8.GetByteCount(key) > MaxBytes)
            return $"a key must not be longer than {MaxBytes} bytes";

        // Half a surrogate pair would be stored as a replacement mark, and so name the same node as any other half.
        for (ReadOnlySpan<char> rest = key; !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out Rune character, out int length) != OperationStatus.Done || Rune.IsControl(character))
                return "a key must not contain control characters or broken text";
            rest = rest[length..];
        }

        return null;
    }

    internal static string Checked(string key) => FaultOf(key) is { } fault ? throw new DbRefusal($"Invalid key: {fault}.") : key;

    private static int Compare(string a, string b)
    {
        int order = (AsInteger(a), AsInteger(b)) switch
        {
            ({ } first, { } second) => (first, a.Length).CompareTo((second, b.Length)),
            (not null, null) => -1,
            (null, not null) => 1,
            _ => 0,
        };
        return order != 0 ? order : string.CompareOrdinal(a, b);
    }

    private static int? AsInteger(string key) =>
        key is [(>= '0' and <= '9') or '-', ..]
            && int.TryParse(key, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)
            ? value
            : null;
}
