/*
 * Turns JSON embedded in this assembly into typed data, using one shared set of strict options and
 * a converter for colours.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace SeaFishing.Game.Content;

/// <summary>Reads the designers' data files. A misspelt or missing member is an error, never a silent default.</summary>
internal static class ContentFile
{
    /// <summary>
    /// Copied from the built-in strict preset, which is read-only and so can't take converters
    /// itself. Enum values may be written by name.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerOptions.Strict)
    {
        Converters = { new JsonStringEnumConverter(), new ColorConverter() },
    };

    /// <summary>
    /// The name must match the embedded resource's name exactly, including case.
    /// </summary>
    public static T Read<T>(string name)
    {
        using Stream stream = typeof(ContentFile).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("No such content file is embedded.", name);
        return JsonSerializer.Deserialize<T>(stream, Strict)!;
    }

    private sealed class ColorConverter : JsonConverter<Rgba>
    {
        public override Rgba Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Rgba.TryParse(reader.GetString(), out Rgba color) ? color : throw new JsonException("A colour is written as #RRGGBB.");

        /// <summary>
        /// Content is only ever read, so writing a colour is refused.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Rgba value, JsonSerializerOptions options) => throw new NotSupportedException();
    }
}
