/*
 * Turns the three authored forms of a big number into a BigNumber, chosen by the token the reader
 * stands on. Type matching and writing are passed to BigNumberConverter, so only reading differs
 * from it. Input that fits no form throws a JsonSerializationException carrying the JSON path.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Reads an authored big number as a JSON number (1500), a text ("1.5e48") or {"m": 1.5, "e": 48}.
/// </summary>
internal sealed class ContentBigNumberConverter : JsonConverter
{
    private readonly BigNumberConverter _saveForm = new();

    public override bool CanConvert(Type objectType) => _saveForm.CanConvert(objectType);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        _saveForm.WriteJson(writer, value, serializer);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Integer:
            case JsonToken.Float:
                // A plain number becomes the mantissa with exponent 0, so 1500 is passed as (1500,
                // 0).
                return new BigNumber(Convert.ToDouble(reader.Value, CultureInfo.InvariantCulture), 0);
            case JsonToken.String:
                var text = (string)reader.Value!;
                return BigNumber.TryParse(text, out var parsed)
                    ? parsed
                    : throw new JsonSerializationException($"'{text}' is not a big number.", reader.Path, 0, 0, null);
            case JsonToken.StartObject:
                // Taken before Load, which moves the reader to the object's end and so changes its
                // path.
                var path = reader.Path;
                var obj = JObject.Load(reader);
                // The count refuses extra members: {"m": 1.5, "e": 48, "x": 0} has three and
                // fails.
                if (obj["m"] is not JValue m || obj["e"] is not JValue e || obj.Count != 2)
                {
                    throw new JsonSerializationException("A big number object needs exactly \"m\" and \"e\".", path, 0, 0, null);
                }
                return new BigNumber(m.Value<double>(), e.Value<long>());
            // Null for a non-nullable BigNumber falls through to the error below.
            case JsonToken.Null when objectType == typeof(BigNumber?):
                return null;
            default:
                throw new JsonSerializationException($"Expected a big number, found {reader.TokenType}.", reader.Path, 0, 0, null);
        }
    }
}
