/*
 * Converts colours to and from JSON, reading either a hex string or a channel object but writing
 * only hex, so precision beyond 1/255 and values outside 0..1 are lost on a round trip.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PowderRush.Engine.Storage;

/// <summary>Colours in content files as "#RRGGBB" / "#RRGGBBAA", or as an object with r, g, b, a in 0..1.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
        {
            try { return Color.FromHex(reader.GetString()!); }
            catch (FormatException ex) { throw new JsonException(ex.Message); }
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a colour is \"#RRGGBB\" or {r, g, b, a}");
        // Omitted channels keep these defaults: {"r": 1} gives opaque red.
        var c = new Color(0, 0, 0, 1);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // Names are case-sensitive, and a repeated channel takes its last value.
            var name = reader.GetString();
            reader.Read();
            float v = reader.GetSingle();
            switch (name)
            {
                case "r": c.r = v; break;
                case "g": c.g = v; break;
                case "b": c.b = v; break;
                case "a": c.a = v; break;
                default: throw new JsonException($"unknown colour channel '{name}'");
            }
        }
        return c;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        // Clamping keeps each channel to two digits: 0.5 becomes 128 (80), and 1.2 becomes 306,
        // then 255 (FF).
        static int B(float f) => Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        var hex = $"#{B(value.r):X2}{B(value.g):X2}{B(value.b):X2}";
        // Alpha is compared after rounding, so 0.999 also counts as opaque and is left out.
        if (B(value.a) != 255) hex += $"{B(value.a):X2}";
        writer.WriteStringValue(hex);
    }
}
