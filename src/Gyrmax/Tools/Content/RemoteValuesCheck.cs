using Newtonsoft.Json.Linq;
using Quorlin.Mirabon.RemoteConfig;
using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The remote values file holds one object, and each value registered with a default has the default's kind.</summary>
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
