using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// Builds settings assets and polymorphic members of content: "$asset" reads a shared asset
/// file, "$class" picks an allow-listed class by simple name; anything else is refused.
/// </summary>
internal sealed class TaggedContentConverter : JsonConverter
{
    public const string ClassTag = "$class";
    public const string AssetTag = "$asset";

    private readonly ContentLoader _loader;


    public TaggedContentConverter(ContentLoader loader)
    {
        _loader = loader;
    }

    public override bool CanWrite => false;

    /// <summary>Settings assets, bundles, enumeration assets, abstract bases, interfaces and plain object members.</summary>
    public override bool CanConvert(Type objectType)
    {
        if (objectType == typeof(MetaConfigData) || objectType == typeof(GameConfigData) ||
            objectType == typeof(DynamicEnumSettings))
        {
            return true;
        }
        if (objectType == typeof(string) || objectType.IsValueType || objectType.IsArray ||
            typeof(IEnumerable).IsAssignableFrom(objectType))
        {
            return false;
        }
        return objectType == typeof(object) || objectType.IsAbstract || objectType.IsInterface ||
               typeof(SettingsAsset).IsAssignableFrom(objectType);
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Content is authored, not written.");

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }
        var path = FullPath(reader.Path);
        if (reader.TokenType != JsonToken.StartObject)
        {
            // Only bundles declare plain objects: each entry is a settings asset, never a bare value.
            var expected = objectType == typeof(object) ? nameof(SettingsAsset) : objectType.Name;
            throw Fail(path, $"expected an object for {expected}, found {reader.TokenType}");
        }

        // An object copied from the reader is a new root: paths read from it start again at the object.
        var copied = reader is not JTokenReader { CurrentToken: JObject };
        return Build(ReadObject(reader), objectType, path, copied);
    }

    /// <summary>
    /// Builds a file's value from its parsed top object, as <see cref="ReadJson"/> would from a reader at its start:
    /// through a reader, the whole file's tokens would be stepped over once more before its members are read.
    /// </summary>
    internal object ReadFileObject(JObject obj, Type objectType) => Build(obj, objectType, FullPath(""), copied: false);

    private object Build(JObject obj, Type objectType, string path, bool copied)
    {
        if (obj[AssetTag] is { } assetToken)
        {
            if (obj.Count != 1 || assetToken.Type != JTokenType.String)
            {
                throw Fail(path, $"an asset reference holds only \"{AssetTag}\": \"<content path>\"");
            }
            var reference = (string)assetToken!;
            var field = Combine(path, AssetTag);
            if (!ContentLoader.IsContentPath(reference))
            {
                throw Fail(field, $"'{reference}' is not a content path: content paths are relative to the content folder, without '..'");
            }
            if (!_loader.Exists(reference))
            {
                throw Fail(field, $"content file '{reference}' does not exist");
            }
            var referrer = _loader.CurrentFile;
            try
            {
                // A bundle's list holds settings assets: a referenced file is read as one, whatever the list declares.
                return _loader.Load(reference, objectType == typeof(object) ? typeof(SettingsAsset) : objectType);
            }
            catch (ContentException ex)
            {
                throw ex.ReferredFrom(referrer, field);
            }
        }

        var concrete = objectType;
        if (obj[ClassTag] is { } classToken)
        {
            if (classToken.Type != JTokenType.String)
            {
                throw Fail(Combine(path, ClassTag), "a type tag is a class name");
            }
            if (!_loader.Types.TryResolve((string)classToken!, objectType, out concrete, out var problem))
            {
                throw Fail(Combine(path, ClassTag), problem);
            }
            obj.Remove(ClassTag);
        }
        else if (objectType.IsAbstract || objectType.IsInterface || objectType == typeof(object))
        {
            throw Fail(path, $"a {(objectType == typeof(object) ? "settings asset" : objectType.Name)} needs a \"{ClassTag}\" type tag");
        }

        var instance = Activator.CreateInstance(concrete, nonPublic: true)!;
        // A copied object's members are read from a token whose paths start again at the object: keep the
        // object's own path so errors name the whole field. A taken token's paths already run from its root.
        var outer = _loader.PathPrefix;
        if (copied)
        {
            _loader.PathPrefix = (_loader.CurrentFile, path);
        }

        using var members = obj.CreateReader();
        try
        {
            _loader.CreateSerializer().Populate(members, instance);
        }
        catch (Exception ex) when (ContentLoader.IsConversionError(ex))
        {
            throw Fail(FullPath(ContentLoader.ErrorPath(ex, members.Path)), ContentLoader.Problem(ex));
        }
        finally
        {
            _loader.PathPrefix = outer;
        }
        if (instance is SettingsAsset asset)
        {
            asset.Validate(new ContentValidation(_loader.CurrentFile));
            asset.Enable();
        }
        return instance;
    }

    private string FullPath(string relative) => _loader.FullPath(relative);

    /// <summary>
    /// The object at the reader, read once: the members of an object are read from its token, so an object inside
    /// it is already a token and is taken as it stands rather than copied again at each level of nesting.
    /// </summary>
    /// <remarks>The loader owns every token it reads (each file is parsed for one load), so a taken token may be edited.</remarks>
    internal static JObject ReadObject(JsonReader reader)
    {
        if (reader is JTokenReader { CurrentToken: JObject obj })
        {
            reader.Skip();
            return obj;
        }

        return JObject.Load(reader);
    }

    internal static string Combine(string prefix, string relative)
    {
        if (prefix.Length == 0)
        {
            return relative;
        }
        if (relative.Length == 0)
        {
            return prefix;
        }
        return relative[0] == '[' ? prefix + relative : prefix + "." + relative;
    }

    private ContentException Fail(string field, string problem) =>
        new(_loader.CurrentFile, field, problem);
}
