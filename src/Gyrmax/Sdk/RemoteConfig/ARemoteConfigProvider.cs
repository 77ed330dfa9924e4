using Gyrmax.Engine;

namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>
/// The remote-configuration registry (registered defaults and local overrides per type) and the base of
/// its back ends. Reads never throw: a missing default, a failing back end or a bad value each log a
/// warning and fall back to the registered default or to the type's fallback.
/// </summary>
public abstract partial class ARemoteConfigProvider
{
    private readonly Dictionary<string, bool> _boolDefaults = [];
    private readonly Dictionary<string, float> _floatDefaults = [];
    private readonly Dictionary<string, int> _intDefaults = [];
    private readonly Dictionary<string, string> _stringDefaults = [];
    private readonly Dictionary<string, ARemoteObject> _objectDefaults = [];
    private readonly Dictionary<string, bool> _boolOverrides = [];
    private readonly Dictionary<string, float> _floatOverrides = [];
    private readonly Dictionary<string, int> _intOverrides = [];
    private readonly Dictionary<string, string> _stringOverrides = [];
    private readonly Dictionary<string, ARemoteObject> _objectOverrides = [];
    private bool _overrideEnabled;

    /// <summary>Whether override values are consulted before the back end.</summary>
    public bool OverrideEnabled => _overrideEnabled;

    public abstract Task Initialize();

    public abstract Task Fetch();

    public abstract string FetchString(string key, string defaultValue);

    public abstract bool FetchBool(string key, bool defaultValue);

    public abstract float FetchFloat(string key, float defaultValue);

    public abstract int FetchInt(string key, int defaultValue);

    /// <summary>The back end's text of a structured value, or null when it has none.</summary>
    public abstract string? FetchObjectJson(string key);

    /// <summary>Replaces the registered defaults by the merge of the given assets, in order.</summary>
    public void SetDefaults(IEnumerable<DefaultRemoteConfigSettings?>? assets) =>
        Register(assets, "default", _boolDefaults, _floatDefaults, _intDefaults, _stringDefaults, _objectDefaults);

    /// <summary>Replaces the local overrides by the merge of the given assets, in order.</summary>
    public void SetOverrides(IEnumerable<DefaultRemoteConfigSettings?>? assets) =>
        Register(assets, "override", _boolOverrides, _floatOverrides, _intOverrides, _stringOverrides, _objectOverrides);

    public void SetOverrideEnabled(bool enabled) => _overrideEnabled = enabled;

    public string GetString(string key)
    {
        if (_overrideEnabled && _stringOverrides.TryGetValue(key, out var value))
            return value;
        return FetchString(key, ResolveDefault(_stringDefaults, key, "String", ""));
    }

    public bool GetBool(string key)
    {
        if (_overrideEnabled && _boolOverrides.TryGetValue(key, out var value))
            return value;
        return FetchBool(key, ResolveDefault(_boolDefaults, key, "Boolean", false));
    }

    public float GetFloat(string key)
    {
        if (_overrideEnabled && _floatOverrides.TryGetValue(key, out var value))
            return value;
        return FetchFloat(key, ResolveDefault(_floatDefaults, key, "Single", 0f));
    }

    public int GetInt(string key)
    {
        if (_overrideEnabled && _intOverrides.TryGetValue(key, out var value))
            return value;
        return FetchInt(key, ResolveDefault(_intDefaults, key, "Int32", 0));
    }

    private static T ResolveDefault<T>(Dictionary<string, T> defaults, string key, string typeName, T fallback)
    {
        if (defaults.TryGetValue(key, out var value))
            return value;
        Log.Warning("[RemoteConfig] No default registered for key '" + key + "' — using " + typeName + " default.");
        return fallback;
    }

    private static void Register(
        IEnumerable<DefaultRemoteConfigSettings?>? assets,
        string label,
        Dictionary<string, bool> bools,
        Dictionary<string, float> floats,
        Dictionary<string, int> ints,
        Dictionary<string, string> strings,
        Dictionary<string, ARemoteObject> objects)
    {
        bools.Clear();
        floats.Clear();
        ints.Clear();
        strings.Clear();
        objects.Clear();
        if (assets == null)
            return;
        foreach (var asset in assets)
        {
            if (asset == null)
                continue;
            // A list left out of authored content reads as empty rather than failing the whole start-up.
            Merge(asset.bools, label, bools, e => e.key, e => e.value);
            Merge(asset.floats, label, floats, e => e.key, e => e.value);
            Merge(asset.ints, label, ints, e => e.key, e => e.value);
            Merge(asset.strings, label, strings, e => e.key, e => e.value ?? "");
            Merge(asset.objects, label, objects, e => e.key, e => e);
        }
    }

    private static void Merge<TEntry, TValue>(
        List<TEntry>? entries,
        string label,
        Dictionary<string, TValue> map,
        Func<TEntry, string?> keyOf,
        Func<TEntry, TValue> valueOf)
        where TEntry : class
    {
        if (entries == null)
            return;
        foreach (var entry in entries)
        {
            if (entry == null)
                continue;
            var key = keyOf(entry) ?? "";
            if (map.ContainsKey(key))
                Log.Warning("[RemoteConfig] Duplicate " + label + " key '" + key + "' — keeping the last registered value.");
            map[key] = valueOf(entry);
        }
    }
}
