using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Quorlin.Mirabon.RemoteConfig;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// The remote values file holds one object, each value registered with a default has the default's kind, and an
/// object value reads as its default's type member by member (a list where a list belongs, texts in it).
/// </summary>
public static class RemoteValuesCheck
{
    /// <exception cref="ContentException">The file is not an object, or a value's kind differs from its default's.</exception>
    public static void Validate(ContentLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        var values = loader.Load<JObject>(ContentCatalog.RemoteValues);
        var defaults = loader.Load<DefaultRemoteConfigSettings>(ContentCatalog.RemoteDefaults);
        var check = new ContentValidation(ContentCatalog.RemoteValues + ContentLoader.FileExtension);
        var source = ContentCatalog.RemoteDefaults + ContentLoader.FileExtension;
        foreach (var entry in defaults.bools ?? [])
        {
            Require(check, values, entry.key, "a boolean", source, JTokenType.Boolean);
        }
        foreach (var entry in defaults.floats ?? [])
        {
            Require(check, values, entry.key, "a number", source, JTokenType.Float, JTokenType.Integer);
        }
        foreach (var entry in defaults.ints ?? [])
        {
            Require(check, values, entry.key, "a whole number", source, JTokenType.Integer);
        }
        foreach (var entry in defaults.strings ?? [])
        {
            Require(check, values, entry.key, "a text", source, JTokenType.String);
        }
        foreach (var entry in defaults.objects ?? [])
        {
            Require(check, values, entry?.key ?? "", "an object", source, JTokenType.Object);
            if (entry is not null && values.TryGetValue(entry.key, StringComparison.Ordinal, out var value))
            {
                RequireShape(check, entry, value, source);
            }
        }
    }

    // The game reads the object at run time with its own warning; a value it could never read is refused here, at load.
    private static void RequireShape(ContentValidation check, ARemoteObject entry, JToken value, string source)
    {
        try
        {
            value.ToObject(entry.GetType(), JsonSerializer.CreateDefault());
        }
        catch (JsonException exception)
        {
            // The value's own path runs from the file's root, so it starts with the key.
            var field = exception is JsonSerializationException { Path.Length: > 0 } located ? located.Path : entry.key;
            var reason = exception.Message.Split('\n')[0].TrimEnd('\r');
            check.Fail(field, $"cannot be read as {entry.GetType().Name}, the type of its registered default in {source} ({reason})");
        }
    }

    private static void Require(ContentValidation check, JObject values, string key, string kind, string source, params JTokenType[] kinds)
    {
        if (values.TryGetValue(key, StringComparison.Ordinal, out var value))
        {
            check.Require(kinds.Contains(value.Type), key, $"must be {kind}, as its registered default in {source}");
        }
    }
}
