using Gyrmax.Engine;
using Newtonsoft.Json;

namespace Quorlin.Mirabon.RemoteConfig;

public abstract partial class ARemoteConfigProvider
{
    // Remote text is parsed into the one requested type only: never with type-name handling.
    internal static readonly JsonSerializerSettings ObjectJsonSettings = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    /// <summary>
    /// The structured value of a key: the override (when enabled), else the back end's JSON parsed into
    /// a new <typeparamref name="T"/>, else the registered default object (the asset's own instance).
    /// </summary>
    public T? Get<T>(string key)
        where T : ARemoteObject
    {
        if (_overrideEnabled && _objectOverrides.TryGetValue(key, out var overridden))
            return overridden as T;

        var fallback = ResolveDefault(_objectDefaults, key, nameof(ARemoteObject), null!) as T;
        var json = FetchObjectJson(key);
        if (string.IsNullOrEmpty(json))
            return fallback;
        try
        {
            var parsed = JsonConvert.DeserializeObject<T>(json, ObjectJsonSettings);
            if (parsed == null)
                return fallback;
            parsed.key = key;
            return parsed;
        }
        catch (JsonException e)
        {
            Log.Warning("[RemoteConfig] Failed to parse '" + key + "' as " + typeof(T).Name + ", using default value: " + e.Message);
            return fallback;
        }
    }
}
