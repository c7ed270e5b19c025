using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace SeaFishing.Game.Device;

/// <summary>The reel unit's raw readings: accelerometer x, y, z, gyroscope x, y, z, and the handle counter.</summary>
public sealed record ReelBlueToothData(int Xa = 0, int Ya = 0, int Za = 0, int Xg = 0, int Yg = 0, int Zg = 0, int H = 0)
{
    private const int LargestPacket = 1024;

    private static readonly string[] Members = [nameof(Xa), nameof(Ya), nameof(Za), nameof(Xg), nameof(Yg), nameof(Zg), nameof(H)];

    /// <summary>
    /// Reads a packet: one JSON object in UTF-8. Names match in any letter case, an absent member is 0, and others are ignored.
    /// </summary>
    /// <returns>Null for anything else, whatever the bytes are.</returns>
    public static ReelBlueToothData? Parse(ReadOnlySpan<byte> packet)
    {
        if (packet.Length > LargestPacket || !Utf8.IsValid(packet))
            return null;

        try
        {
            var reader = new Utf8JsonReader(packet);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;

            Span<int> values = stackalloc int[Members.Length];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int member = IndexOf(reader.ValueIsEscaped ? Encoding.UTF8.GetBytes(reader.GetString()!) : reader.ValueSpan);
                if (member < 0)
                    reader.Skip();
                else if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out values[member]))
                    return null;
            }

            return reader.Read()
                ? null
                : new ReelBlueToothData(values[0], values[1], values[2], values[3], values[4], values[5], values[6]);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static int IndexOf(ReadOnlySpan<byte> name)
    {
        for (int i = 0; i < Members.Length; i++)
        {
            if (Ascii.EqualsIgnoreCase(name, Members[i]))
                return i;
        }

        return -1;
    }
}
