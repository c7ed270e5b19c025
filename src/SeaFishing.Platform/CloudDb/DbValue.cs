using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SeaFishing.Platform.CloudDb;

/// <summary>Converts between JSON text and the tree's values.</summary>
public static class DbValue
{
    /// <summary>
    /// Writes a map as an object in the map's own order, whatever its keys, and a number in the shortest form that reads back
    /// the same. Infinity and not-a-number come out as text that is no JSON, which the database then refuses.
    /// </summary>
    public static string ToJson(object? value) => Append(new StringBuilder(), value).ToString();

    /// <summary>
    /// The whole number that a value stands for: an integer, a real without a fraction, or a text of decimal digits alone (no
    /// sign, no blanks); null for anything else, or for one beyond the range of a long.
    /// </summary>
    public static long? WholeNumberOf(object? value) => value switch
    {
        long integer => integer,
        int integer => integer,
        double real when double.IsInteger(real) && real is >= long.MinValue and < long.MaxValue => (long)real,
        string text when text.Length > 0 && text.AsSpan().IndexOfAnyExceptInRange('0', '9') < 0
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long number) => number,
        _ => null,
    };

    /// <summary>Reads JSON as the tree would keep it: an array is a map by index, and nulls and empty maps are nothing.</summary>
    internal static object? Parse(string json)
    {
        try
        {
            // Deeper than the tree may grow, so that a deep value is refused by its depth and not as bad JSON.
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = DbLimits.MaxDepth * 4 });
            return Read(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new DbRefusal($"Invalid JSON: {error.Message}");
        }
    }

    /// <summary>Reads a stored leaf. Nearly all of them are integers and flags, which need no parser.</summary>
    internal static object? ParseLeaf(string json) => json switch
    {
        "true" => true,
        "false" => false,
        _ when long.TryParse(json, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long integer) => integer,
        _ => Parse(json),
    };

    private static StringBuilder Append(StringBuilder json, object? value)
    {
        switch (value)
        {
            case null:
                return json.Append("null");
            case bool flag:
                return json.Append(flag ? "true" : "false");
            case string text:
                return AppendText(json, text);
            case int or long or float or double:
                return json.Append(CultureInfo.InvariantCulture, $"{value}");
            case IDictionary map:
                string separator = "";
                json.Append('{');
                foreach (DictionaryEntry entry in map)
                {
                    Append(json.Append(separator), Convert.ToString(entry.Key, CultureInfo.InvariantCulture)).Append(':');
                    Append(json, entry.Value);
                    separator = ",";
                }

                return json.Append('}');
            default:
                throw new ArgumentException($"The database cannot hold a {value.GetType().Name}.", nameof(value));
        }
    }

    /// <summary>
    /// Half of a surrogate pair stays an escape that the database refuses, instead of becoming a replacement mark that would
    /// make two different texts one.
    /// </summary>
    private static StringBuilder AppendText(StringBuilder json, string text)
    {
        json.Append('"');
        ReadOnlySpan<char> rest = text;
        for (int broken = IndexOfBrokenText(rest); broken < rest.Length; broken = IndexOfBrokenText(rest))
        {
            json.Append(JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(rest[..broken].ToString()))
                .Append(CultureInfo.InvariantCulture, $"\\u{(int)rest[broken]:x4}");
            rest = rest[(broken + 1)..];
        }

        string whole = rest.Length == text.Length ? text : rest.ToString();
        return json.Append(JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(whole)).Append('"');
    }

    private static int IndexOfBrokenText(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length;)
        {
            if (Rune.DecodeFromUtf16(text[i..], out _, out int length) != OperationStatus.Done)
                return i;
            i += length;
        }

        return text.Length;
    }

    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadBranch(element.EnumerateObject().Select(member => (member.Name, member.Value))),
        JsonValueKind.Array => ReadBranch(element.EnumerateArray().Select((item, i) => (i.ToString(CultureInfo.InvariantCulture), item))),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out long integer) => integer,
        JsonValueKind.Number when double.IsFinite(element.GetDouble()) => element.GetDouble(),
        JsonValueKind.Number => throw new JsonException("A number is out of range."),
        JsonValueKind.Null => null,
        _ => element.GetBoolean(),
    };

    private static Branch? ReadBranch(IEnumerable<(string Key, JsonElement Value)> members)
    {
        var branch = new Branch();
        foreach ((string key, JsonElement element) in members)
        {
            if (Read(element) is { } value)
                branch[DbKey.Checked(key)] = value;
        }

        return branch.Count == 0 ? null : branch;
    }
}
