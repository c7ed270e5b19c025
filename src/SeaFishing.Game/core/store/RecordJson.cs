using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>What is stored of a record of that type: its public fields, in their order. Writing and reading both use it.</summary>
    public static IReadOnlyList<FieldInfo> StoredFields(Type type) => FieldsByType.GetOrAdd(type, static type =>
        [.. type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)]);

    /// <summary>A record's stored fields, under their names and in their order.</summary>
    public static Dictionary<string, object?> FieldsOf(object record) =>
        StoredFields(record.GetType()).ToDictionary(field => field.Name, field => field.GetValue(record));

    public static string Of(object record) => DbValue.ToJson(FieldsOf(record));

    /// <summary>A stored leaf as text, the form in which every value is parsed; null for a branch or for nothing.</summary>
    internal static string? TextOf(object? value) => (value as IConvertible)?.ToString(CultureInfo.InvariantCulture);

    internal static void ReadInto<T>(this Snapshot parent, string key, ref T number)
        where T : struct, INumber<T> => number = Numbers.ParseOr(TextOf(parent.Child(key).Value), number);

    internal static void ReadInto(this Snapshot parent, string key, ref bool flag) =>
        flag = bool.TryParse(TextOf(parent.Child(key).Value), out bool stored) ? stored : flag;

    internal static void ReadInto(this Snapshot parent, string key, ref string text) => text = TextOf(parent.Child(key).Value) ?? text;

    /// <summary>Reads every stored field of a record of numbers, flags and texts, such as a fish.</summary>
    internal static T Read<T>(this Snapshot stored, T record)
        where T : notnull
    {
        object boxed = record;
        foreach (FieldInfo field in StoredFields(typeof(T)))
            stored.ReadField(boxed, field);
        return (T)boxed;
    }

    /// <summary>Reads one stored field into a record; a field of a kind that is not stored as one leaf is refused.</summary>
    internal static void ReadField(this Snapshot parent, object record, FieldInfo field)
    {
        object? value = field.GetValue(record);
        switch (value)
        {
            case int number:
                parent.ReadInto(field.Name, ref number);
                value = number;
                break;
            case float number:
                parent.ReadInto(field.Name, ref number);
                value = number;
                break;
            case bool flag:
                parent.ReadInto(field.Name, ref flag);
                value = flag;
                break;
            case string or null when field.FieldType == typeof(string):
                string text = (string?)value ?? "";
                parent.ReadInto(field.Name, ref text);
                value = text;
                break;
            default:
                throw new NotSupportedException($"{field.DeclaringType?.Name}.{field.Name} is not stored as a number, flag or text.");
        }

        field.SetValue(record, value);
    }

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
