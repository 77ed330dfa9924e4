/*
 * Lets dictionaries with grid-position keys pass through JSON, where member names must be text.
 * Writing turns each key into "x,y" and leaves the value to the serializer; reading splits the
 * name again through ParseKey and converts the value to the dictionary's value type. CanConvert
 * limits both to generic dictionaries keyed by Vector2Int, which the casts and type arguments
 * below rely on.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>Writes a dictionary keyed by grid position as an object with "x,y" member names.</summary>
public sealed class GridPositionDictionaryKeysConverter : JsonConverter
{
    private static readonly char[] Parentheses = ['(', ')'];

    public override bool CanConvert(Type objectType)
    {
        ArgumentNullException.ThrowIfNull(objectType);
        if (!objectType.IsGenericType)
        {
            return false;
        }

        // Compares the open generic type, so any value type is accepted, but a class merely
        // derived from Dictionary is not.
        Type definition = objectType.GetGenericTypeDefinition();
        return (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>)) &&
            objectType.GetGenericArguments()[0] == typeof(Vector2Int);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(serializer);
        if (value is not System.Collections.IDictionary dictionary)
        {
            writer.WriteNull();
            return;
        }

        writer.WriteStartObject();
        foreach (System.Collections.DictionaryEntry entry in dictionary)
        {
            var key = (Vector2Int)entry.Key;
            // Position (3, -4) becomes "3,-4"; the invariant culture keeps the digits and sign
            // independent of the player's locale.
            writer.WritePropertyName(string.Format(CultureInfo.InvariantCulture, "{0},{1}", key.x, key.y));
            serializer.Serialize(writer, entry.Value);
        }

        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(objectType);
        ArgumentNullException.ThrowIfNull(serializer);
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"A grid-position dictionary must be an object at '{reader.Path}'.");
        }

        Type valueType = objectType.GetGenericArguments()[1];
        // An existing dictionary is filled in place, so its entries stay unless the saved object
        // has the same key. Otherwise a Dictionary is created, which also serves a member declared
        // as IDictionary.
        var dictionary = existingValue as System.Collections.IDictionary ??
            (System.Collections.IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(typeof(Vector2Int), valueType))!;
        foreach (JProperty property in JObject.Load(reader).Properties())
        {
            // The indexer overwrites rather than adds: "3,4" and "(3, 4)" name the same position,
            // and the later one wins instead of throwing.
            dictionary[ParseKey(property.Name)] = property.Value.ToObject(valueType, serializer);
        }

        return dictionary;
    }

    /// <summary>Reads "x,y", also with parentheses and blanks such as "(3, 4)".</summary>
    public static Vector2Int ParseKey(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // "(3, 4)" loses its parentheses and splits into "3" and " 4"; the blank goes when each
        // part is trimmed below.
        string[] parts = text.Trim(Parentheses).Split(',');
        // Exactly two parts are required, so "3" and "1,2,3" are both rejected.
        if (parts.Length != 2)
        {
            throw new JsonSerializationException($"'{text}' is not a grid position.");
        }

        // A leading sign is allowed. Text that is not a whole number throws FormatException, and
        // one outside the int range OverflowException, not the JSON exception used above.
        return new Vector2Int(
            int.Parse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture),
            int.Parse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture));
    }
}
