/*
 * Turns a BigNumber into a two-member JSON object and back. The library enters through WriteJson,
 * which unboxes and passes on to WriteValue, while code that already holds the number can call
 * WriteValue directly, so both routes give the same text. ReadJson is strict: any token other than
 * an object is rejected, except a null where the declared type is nullable.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Zentrib.Orvo.Runtime;

/// <summary>Saves a <see cref="BigNumber"/> as {"m": mantissa, "e": exponent}.</summary>
public sealed class BigNumberConverter : JsonConverter, IJsonValueWriter<BigNumber>
{
    public override bool CanConvert(Type objectType) =>
        objectType == typeof(BigNumber) || objectType == typeof(BigNumber?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is not BigNumber number)
        {
            writer.WriteNull();
            return;
        }
        WriteValue(writer, number, serializer);
    }

    public void WriteValue(JsonWriter writer, BigNumber number, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartObject();
        writer.WritePropertyName("m");
        writer.WriteValue(number.Mantissa);
        writer.WritePropertyName("e");
        writer.WriteValue(number.Exponent);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null && objectType == typeof(BigNumber?))
        {
            return null;
        }
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException(
                $"A big number must be an object with \"m\" and \"e\", found {reader.TokenType} at '{reader.Path}'.");
        }
        // Taken before Load moves the reader to the object's end, so the error below names where
        // the number began.
        var path = reader.Path;
        var obj = JObject.Load(reader);
        var m = obj["m"];
        var e = obj["e"];
        if (m is null || e is null)
        {
            throw new JsonSerializationException(
                $"A big number needs both \"m\" and \"e\" at '{path}'.");
        }
        // Extra members are ignored, and {"m": 1.5, "e": 3} calls the constructor with 1.5 and 3.
        return new BigNumber(m.Value<double>(), e.Value<long>());
    }
}
