using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quorlin.Gyrmax;

/// <summary>Reads a string member from either a JSON string or any JSON value written in place (kept as its text).</summary>
public sealed class JsonTextConverter : JsonConverter<string>
{
    /// <inheritdoc />
    public override string ReadJson(JsonReader reader, Type objectType, string? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        JToken token = JToken.ReadFrom(reader);
        return token.Type switch
        {
            JTokenType.Null or JTokenType.Undefined => string.Empty,
            JTokenType.String => (string)token!,
            _ => token.ToString(Formatting.Indented),
        };
    }

    /// <inheritdoc />
    public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteValue(value);
    }
}
