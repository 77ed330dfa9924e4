using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>The game settings bundle: settings assets looked up by type, in array order.</summary>
public sealed class GameConfigData
{
    [JsonProperty("settings")]
    private object?[] _settings;

    public GameConfigData()
        : this([])
    {
    }

    public GameConfigData(params object?[] settings)
    {
        _settings = settings;
    }

    /// <summary>The bundle's assets in lookup order.</summary>
    public IReadOnlyList<object?> Settings => _settings;

    /// <summary>The first asset that is a T or derives from T; empty entries are skipped.</summary>
    /// <exception cref="InvalidOperationException">No asset of that type: "No setting of type T found."</exception>
    public T Get<T>() => SettingsLookup.Get<T>(_settings);

    /// <summary>Like <see cref="Get{T}"/>, answering false instead of throwing.</summary>
    public bool TryGet<T>(out T value) => SettingsLookup.TryGet(_settings, out value);
}
