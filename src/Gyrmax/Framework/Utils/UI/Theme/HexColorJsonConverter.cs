/*
 * Converts between theme colours and hex text for Json.NET. Reading leaves the parsing to
 * Color.FromHex and turns its FormatException into a JSON error that carries the path and
 * position.
 */
using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA" text, as the theme files hold them.</summary>
public sealed class HexColorJsonConverter : JsonConverter<Color>
{
    public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        // A JSON null or number has another token type, so it is refused here too.
        if (reader.TokenType != JsonToken.String)
        {
            throw Problem(reader, "a colour must be a text of the form #RRGGBB or #RRGGBBAA", null);
        }
        try
        {
            return Color.FromHex((string)reader.Value!);
        }
        catch (FormatException ex)
        {
            throw Problem(reader, ex.Message, ex);
        }
    }

    private static JsonSerializationException Problem(JsonReader reader, string message, Exception? inner)
    {
        // Readers without line information report position 0, 0.
        var line = reader as IJsonLineInfo;
        return new JsonSerializationException(message, reader.Path, line?.LineNumber ?? 0, line?.LinePosition ?? 0, inner);
    }

    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var (r, g, b, a) = value.ToBytes();
        // Alpha is written only when it is not 255: bytes 255, 128, 0 give #FF8000, or #FF800080
        // with alpha 128.
        writer.WriteValue(a == 255 ? $"#{r:X2}{g:X2}{b:X2}" : $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }
}
