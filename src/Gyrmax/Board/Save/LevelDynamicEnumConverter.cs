/*
 * Converts a `DynamicEnum` to and from save JSON by hand, token by token. `WriteJson` only casts
 * and passes on to `WriteValue`, which callers holding a typed value can also call directly.
 * `ReadJson` loads the whole object, takes the id, and leaves `ReadSettings` to choose between the
 * authored enumeration and one rebuilt from the saved entries. The property names written in
 * `WriteValue` must stay equal to those looked up on reading, since a name that isn't found falls
 * back to a default instead of failing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// Writes a kind in the level save as {"Settings":{"enums":[...],"name":...,"hideFlags":0},"Id":n}; on reading,
/// the authored enumeration of that name is re-attached, so a saved kind equals the content's kind.
/// </summary>
public sealed class LevelDynamicEnumConverter : JsonConverter, IJsonValueWriter<DynamicEnum>
{
    private readonly Func<string, DynamicEnumSettings?>? _resolveAuthored;

    /// <param name="resolveAuthored">Finds the authored enumeration by name; without it, or when it answers null,
    /// the value carries a new settings object holding the saved entries.</param>
    public LevelDynamicEnumConverter(Func<string, DynamicEnumSettings?>? resolveAuthored = null)
    {
        _resolveAuthored = resolveAuthored;
    }

    public override bool CanConvert(Type objectType) => objectType == typeof(DynamicEnum);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        WriteValue(writer, (DynamicEnum)value!, serializer);
    }

    public void WriteValue(JsonWriter writer, DynamicEnum kind, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.WriteStartObject();
        writer.WritePropertyName("Settings");
        DynamicEnumSettings? settings = kind.Settings;
        // A kind without settings is written as `"Settings":null`, which `ReadSettings` turns back
        // into null, so the id survives on its own.
        if (settings == null)
        {
            writer.WriteNull();
        }
        else
        {
            writer.WriteStartObject();
            writer.WritePropertyName("enums");
            writer.WriteStartArray();
            foreach (IdNamePair pair in settings.Enums)
            {
                writer.WriteStartObject();
                writer.WritePropertyName("id");
                writer.WriteValue(pair.Id);
                writer.WritePropertyName("name");
                writer.WriteValue(pair.Name);
                writer.WriteEndObject();
            }

            writer.WriteEndArray();
            writer.WritePropertyName("name");
            writer.WriteValue(settings.Name);
            writer.WritePropertyName("hideFlags");
            writer.WriteValue(0);
            writer.WriteEndObject();
        }

        writer.WritePropertyName("Id");
        writer.WriteValue(kind.Id);
        writer.WriteEndObject();
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        ArgumentNullException.ThrowIfNull(reader);
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"A kind must be an object with \"Settings\" and \"Id\" at '{reader.Path}'.");
        }

        // Loading consumes the tokens up to the matching end brace, so the properties may come in
        // either order and the reader is left where Json.NET expects it.
        JObject obj = JObject.Load(reader);
        // A missing `Id` reads as 0.
        int id = obj["Id"]?.Value<int>() ?? 0;
        // The `as` cast makes a missing, null or non-object `Settings` arrive as null.
        return new DynamicEnum(id, ReadSettings(obj["Settings"] as JObject));
    }

    private DynamicEnumSettings? ReadSettings(JObject? settings)
    {
        if (settings == null)
        {
            return null;
        }

        string name = settings["name"]?.Value<string>() ?? string.Empty;
        // The lookup comes before the entries are parsed: when it succeeds, the saved `enums` are
        // ignored and the id is not checked against the authored entries.
        DynamicEnumSettings? authored = _resolveAuthored?.Invoke(name);
        if (authored != null)
        {
            return authored;
        }

        var entries = new List<IdNamePair>();
        if (settings["enums"] is JArray array)
        {
            foreach (JToken entry in array)
            {
                // Saved order and duplicates are kept; an entry `{"id":3}` becomes id 3 with an
                // empty name.
                entries.Add(new IdNamePair(entry["id"]?.Value<int>() ?? 0, entry["name"]?.Value<string>() ?? string.Empty));
            }
        }

        return new DynamicEnumSettings(name, entries.ToArray());
    }
}
