using Newtonsoft.Json;

namespace Zentrib.Orvo.Runtime;

/// <summary>The meta settings bundle: settings assets looked up by type, in array order.</summary>
public struct MetaConfigData : IEquatable<MetaConfigData>
{
    /// <summary>Absent only when a configuration leaves the bundle for the A/B merge to fill.</summary>
    [ABTest]
    [JsonProperty("settings")]
    private object?[]? _settings;

    public MetaConfigData(params object?[]? settings)
    {
        _settings = settings;
    }

    /// <summary>The bundle's assets in lookup order; null when the bundle is missing.</summary>
    public readonly IReadOnlyList<object?>? Settings => _settings;

    internal readonly bool IsMissing => _settings is null;

    /// <summary>The first asset that is a T or derives from T; empty entries are skipped.</summary>
    /// <exception cref="InvalidOperationException">No asset of that type: "No setting of type T found."</exception>
    public readonly T Get<T>() => SettingsLookup.Get<T>(_settings ?? []);

    /// <summary>Like <see cref="Get{T}"/>, answering false instead of throwing.</summary>
    public readonly bool TryGet<T>(out T value) => SettingsLookup.TryGet(_settings ?? [], out value);

    public readonly bool Equals(MetaConfigData other) => ReferenceEquals(_settings, other._settings);

    public override readonly bool Equals(object? obj) => obj is MetaConfigData other && Equals(other);

    public override readonly int GetHashCode() => _settings?.GetHashCode() ?? 0;

    public static bool operator ==(MetaConfigData left, MetaConfigData right) => left.Equals(right);

    public static bool operator !=(MetaConfigData left, MetaConfigData right) => !left.Equals(right);
}
