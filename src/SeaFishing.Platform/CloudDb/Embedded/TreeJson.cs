using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>
/// The whole tree as a JSON file, written and read a row at a time, so that neither an export nor an import ever holds the
/// tree in memory, however large the store has grown.
/// </summary>
internal static class TreeJson
{
    private const int FirstBuffer = 64 * 1024;

    // A leaf of the largest size, escaped as badly as JSON allows, fits in one buffer.
    private const int LargestBuffer = 8 * DbLimits.MaxValueBytes;

    /// <summary>Writes the rows, which come in the order stored; a subtree's rows stand together in that order.</summary>
    /// <param name="skipped">Gets each row that has a fault, instead of its value.</param>
    /// <remarks>Deliberately: siblings come in the order stored, not in key order, which any reader of JSON ignores.</remarks>
    public static void Write(IEnumerable<(string Row, string Json, string? Fault)> rows, Stream file, Action<string> skipped)
    {
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = 1 << 20 };
        using var writer = new Utf8JsonWriter(file, options);
        var open = new List<string>();
        bool started = false;
        foreach ((string row, string json, string? fault) in rows)
        {
            if (fault is not null)
            {
                skipped($"{row} {fault}");
                continue;
            }

            // A tree that is one value: the rows under it, if any, contradict it and have their fault already.
            if (row == "/")
            {
                writer.WriteRawValue(json, skipInputValidation: true);
                return;
            }

            if (!started)
                writer.WriteStartObject();
            started = true;

            string[] keys = row[1..^1].Split('/');
            int shared = 0;
            while (shared < open.Count && shared < keys.Length - 1 && open[shared] == keys[shared])
                shared++;
            for (; open.Count > shared; open.RemoveAt(open.Count - 1))
                writer.WriteEndObject();
            for (; open.Count < keys.Length - 1; open.Add(keys[open.Count]))
            {
                writer.WritePropertyName(keys[open.Count]);
                writer.WriteStartObject();
            }

            writer.WritePropertyName(keys[^1]);
            writer.WriteRawValue(json, skipInputValidation: true);
        }

        if (!started)
            writer.WriteStartObject();
        for (; open.Count > 0; open.RemoveAt(open.Count - 1))
            writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>Reads a JSON object as the tree would keep it, and hands over each leaf under its row key as it comes.</summary>
    /// <param name="holds">Whether a row key has leaves at or under it already: a key met twice in one object has.</param>
    /// <exception cref="DbRefusal">The file holds no tree: no object, bad JSON, a bad or repeated key, or a value too large.</exception>
    public static void Read(Stream file, Action<string, object> leaf, Func<string, bool> holds)
    {
        var reading = new Reading(leaf, holds);
        byte[] buffer = new byte[FirstBuffer];
        int length = 0;
        var state = new JsonReaderState(new JsonReaderOptions { MaxDepth = DbLimits.MaxDepth * 4 });
        try
        {
            for (bool final = false; !final;)
            {
                int read = file.Read(buffer, length, buffer.Length - length);
                final = read == 0;
                length += read;

                var reader = new Utf8JsonReader(buffer.AsSpan(0, length), final, state);
                while (reader.Read())
                    reading.Take(ref reader);
                state = reader.CurrentState;

                int consumed = (int)reader.BytesConsumed;
                buffer.AsSpan(consumed, length - consumed).CopyTo(buffer);
                length -= consumed;
                if (length == buffer.Length)
                {
                    if (buffer.Length >= LargestBuffer)
                        throw new DbRefusal($"The file holds a value larger than {DbLimits.MaxValueBytes / (1024 * 1024)} MB.");
                    Array.Resize(ref buffer, buffer.Length * 2);
                }
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new DbRefusal($"Invalid JSON: {error.Message}");
        }

        if (!reading.IsDone)
            throw new DbRefusal("Invalid JSON: the file does not hold a whole object.");
    }

    /// <summary>Where the reader stands: one level per object or array that is open.</summary>
    private sealed class Reading(Action<string, object> leaf, Func<string, bool> holds)
    {
        private readonly List<Level> _levels = [];
        private string _name = "";

        public bool IsDone { get; private set; }

        public void Take(ref Utf8JsonReader reader)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    // The leaves of a key met before are in the tree by now, so the tree tells a repeated key, and no list of
                    // the names read so far grows with an object of millions of children. A repeat that left no leaf
                    // changes nothing.
                    Level level = _levels[^1];
                    _name = DbKey.Checked(reader.GetString()!);
                    if (holds($"{level.RowKey}{_name}/"))
                        throw new DbRefusal($"The file names {level.RowKey}{_name}/ twice.");
                    break;
                case JsonTokenType.StartObject or JsonTokenType.StartArray:
                    bool isArray = reader.TokenType == JsonTokenType.StartArray;
                    if (_levels.Count == 0 && isArray)
                        throw new DbRefusal("The file does not hold a JSON object.");
                    _levels.Add(new Level(_levels.Count == 0 ? "/" : $"{_levels[^1].RowKey}{NextKey()}/", isArray));
                    break;
                case JsonTokenType.EndObject or JsonTokenType.EndArray:
                    _levels.RemoveAt(_levels.Count - 1);
                    IsDone = _levels.Count == 0;
                    break;
                default:
                    if (_levels.Count == 0)
                        throw new DbRefusal("The file does not hold a JSON object.");

                    string rowKey = $"{_levels[^1].RowKey}{NextKey()}/";
                    if (ValueOf(ref reader) is { } value)
                        leaf(rowKey, value);
                    break;
            }
        }

        private static object? ValueOf(ref Utf8JsonReader reader) => reader.TokenType switch
        {
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number when reader.TryGetInt64(out long integer) => integer,
            JsonTokenType.Number when double.IsFinite(reader.GetDouble()) => reader.GetDouble(),
            JsonTokenType.Number => throw new JsonException("A number is out of range."),
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => null,
        };

        private string NextKey()
        {
            Level level = _levels[^1];
            return level.IsArray ? (level.NextIndex++).ToString(CultureInfo.InvariantCulture) : _name;
        }
    }

    /// <summary>An object, whose keys must differ, or an array, whose items are keyed by their index.</summary>
    private sealed class Level(string rowKey, bool isArray)
    {
        public string RowKey { get; } = rowKey;

        public bool IsArray { get; } = isArray;

        public int NextIndex { get; set; }
    }
}
