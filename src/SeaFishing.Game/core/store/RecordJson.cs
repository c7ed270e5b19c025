using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using SeaFishing.Platform.CloudDb;

namespace SeaFishing.Game.Core;

/// <summary>
/// The stored form of records. Reading is lenient: a value that is missing or of the wrong kind leaves the default in place,
/// since asking the database again could never bring a better one.
/// </summary>
public static class RecordJson
{
    /// <summary>A record's public fields, under their names and in their order.</summary>
    public static Dictionary<string, object?> FieldsOf(object record) => record.GetType()
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(field => field.MetadataToken)
        .ToDictionary(field => field.Name, field => field.GetValue(record));

    public static string Of(object record) => DbValue.ToJson(FieldsOf(record));

    /// <summary>A stored leaf as text, the form in which every value is parsed; null for a branch or for nothing.</summary>
    internal static string? TextOf(object? value) => (value as IConvertible)?.ToString(CultureInfo.InvariantCulture);

    internal static void ReadInto<T>(this Snapshot parent, string key, ref T number)
        where T : struct, INumber<T> => number = Numbers.ParseOr(TextOf(parent.Child(key).Value), number);

    internal static void ReadInto(this Snapshot parent, string key, ref bool flag) =>
        flag = bool.TryParse(TextOf(parent.Child(key).Value), out bool stored) ? stored : flag;

    internal static void ReadInto(this Snapshot parent, string key, ref string text) => text = TextOf(parent.Child(key).Value) ?? text;

    /// <summary>Overwrites the entries that both the table and the stored node have.</summary>
    internal static void ReadInto<TKey>(this Snapshot stored, Dictionary<TKey, int> table)
        where TKey : notnull
    {
        foreach (TKey key in table.Keys.ToArray())
            stored.ReadInto(TextOf(key)!, ref CollectionsMarshal.GetValueRefOrNullRef(table, key));
    }

    /// <inheritdoc cref="ReadInto{TKey}(Snapshot, Dictionary{TKey, int})"/>
    internal static void ReadInto(this Snapshot stored, Dictionary<int, bool> table)
    {
        foreach (int key in table.Keys.ToArray())
            stored.ReadInto(Numbers.Text(key), ref CollectionsMarshal.GetValueRefOrNullRef(table, key));
    }
}
