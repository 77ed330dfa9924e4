/*
 * Resolves an authored enumeration value against the DynamicEnumSettings asset it names, loading
 * that asset through the same ContentLoader that is reading the current content. ReadJson settles
 * null and bare numbers first, then checks the kind of each member, then the asset path, and only
 * then looks up the name or id. Failures become a ContentException naming the current file and the
 * full field path.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Reads an authored enumeration value: {"enum": "enums/popups", "name": "Rate"} or
/// {"enum": "enums/popups", "id": 3}, tied to the shared enumeration asset; a bare {"id": 3}
/// or 3 has no asset. Names and ids the asset lacks are refused.
/// </summary>
internal sealed class ContentDynamicEnumConverter : JsonConverter
{
    private readonly ContentLoader _loader;

    public ContentDynamicEnumConverter(ContentLoader loader)
    {
        _loader = loader;
    }

    /// <summary>
    /// With this false, Json.NET uses its normal writing and does not call WriteJson.
    /// </summary>
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) =>
        objectType == typeof(DynamicEnum) || objectType == typeof(DynamicEnum?);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Content is authored, not written.");

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        // Kept before ReadObject moves the reader on, so later errors still point at this value.
        var path = reader.Path;
        switch (reader.TokenType)
        {
            case JsonToken.Null when objectType == typeof(DynamicEnum?):
                return null;
            case JsonToken.Integer:
                return new DynamicEnum(Convert.ToInt32(reader.Value, System.Globalization.CultureInfo.InvariantCulture), null);
            case JsonToken.StartObject:
                break;
            default:
                throw Fail(path, $"expected an enumeration value, found {reader.TokenType}");
        }

        var obj = TaggedContentConverter.ReadObject(reader);
        var id = obj["id"];
        var name = obj["name"];
        // A member of the wrong kind is named itself, not the value around it.
        if (name is not null and not { Type: JTokenType.String })
        {
            throw Fail(TaggedContentConverter.Combine(path, "name"), "an enumeration name is a text");
        }
        // A fraction such as 3.0 is a Float token and is refused, not rounded.
        if (id is not null and not { Type: JTokenType.Integer })
        {
            throw Fail(TaggedContentConverter.Combine(path, "id"), "an enumeration id is a whole number");
        }
        if (obj["enum"] is not null and not { Type: JTokenType.String })
        {
            throw Fail(TaggedContentConverter.Combine(path, "enum"), "an enumeration asset is a content path");
        }
        // A non-text "enum" has already thrown, so here the member is absent: {"id": 3} passes,
        // while {"name": "Rate"} fails because a name needs an asset to be looked up in.
        if (obj["enum"] is not { Type: JTokenType.String } enumToken)
        {
            return id is { Type: JTokenType.Integer }
                ? new DynamicEnum(id.Value<int>(), null)
                : throw Fail(path, "an enumeration value needs \"enum\" and \"name\" or \"id\"");
        }

        var asset = (string)enumToken!;
        var field = TaggedContentConverter.Combine(path, "enum");
        // Checked before Exists, so a path outside the content folder is never looked up.
        if (!ContentLoader.IsContentPath(asset))
        {
            throw Fail(field, $"'{asset}' is not a content path: content paths are relative to the content folder, without '..'");
        }
        if (!_loader.Exists(asset))
        {
            throw Fail(field, $"content file '{asset}' does not exist");
        }
        // Read before the nested Load, so that an error inside the asset can also report the file
        // that referred to it.
        var referrer = _loader.CurrentFile;
        DynamicEnumSettings settings;
        try
        {
            settings = _loader.Load<DynamicEnumSettings>(asset);
        }
        catch (ContentException ex)
        {
            throw ex.ReferredFrom(referrer, _loader.FullPath(field));
        }
        // The name wins when both are given; the id is then ignored, even if it disagrees.
        if (name is { Type: JTokenType.String })
        {
            return settings.TryGetValueFromName((string)name!, out var named)
                ? new DynamicEnum(named, settings)
                : throw Fail(path, $"'{(string)name!}' is not an entry of {asset}");
        }
        if (id is { Type: JTokenType.Integer })
        {
            var value = id.Value<int>();
            // A negative index means the asset has no entry with this id.
            return settings.GetIndexFromValue(value) >= 0
                ? new DynamicEnum(value, settings)
                : throw Fail(path, $"{value} is not an id of {asset}");
        }
        throw Fail(path, "an enumeration value needs \"name\" or \"id\"");
    }

    private ContentException Fail(string field, string problem) =>
        new(_loader.CurrentFile, _loader.FullPath(field), problem);
}
