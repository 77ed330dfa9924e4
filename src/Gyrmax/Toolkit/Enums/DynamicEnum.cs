using System.Globalization;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A value of a designer enumeration: its asset and an integer id.</summary>
/// <remarks>
/// Equal when the ids match and both refer to the same asset (two values without an asset count as the same asset).
/// Converts implicitly to its id, which keys integer tables. Only the id is written to JSON.
/// </remarks>
[JsonObject(MemberSerialization.OptIn)]
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "The game's own name for designer enumerations.")]
public struct DynamicEnum : IEquatable<DynamicEnum>
{
    [JsonProperty("id")]
    private int _id;

    private readonly DynamicEnumSettings? _settings;

    public DynamicEnum(int id, DynamicEnumSettings? settings)
    {
        _id = id;
        _settings = settings;
    }

    public readonly DynamicEnumSettings? Settings => _settings;

    public readonly int Id => _id;

    public static implicit operator int(DynamicEnum value) => value._id;

    public static bool operator ==(DynamicEnum left, DynamicEnum right) => left.Equals(right);

    public static bool operator !=(DynamicEnum left, DynamicEnum right) => !left.Equals(right);

    /// <summary>The same id bound to <paramref name="settings"/>: how a value read from a save rejoins its asset.</summary>
    public readonly DynamicEnum WithSettings(DynamicEnumSettings? settings) => new(_id, settings);

    /// <summary>Looks <paramref name="value"/> up by name in this value's asset; the value itself is unchanged.</summary>
    public readonly bool TryParse(string value, out int parsed)
    {
        if (_settings is null)
        {
            throw new InvalidOperationException("A DynamicEnum without settings cannot parse names.");
        }

        return _settings.TryGetValueFromName(value, out parsed);
    }

    public readonly bool Equals(DynamicEnum other) => _id == other._id && ReferenceEquals(_settings, other._settings);

    public override readonly bool Equals(object? obj) => obj is DynamicEnum other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(_id, _settings is null ? 0 : RuntimeHelpers.GetHashCode(_settings));

    /// <summary>The asset's name, a blank and the entry's name (empty when the asset lacks the id);
    /// the bare id when the value has no asset.</summary>
    public override readonly string ToString()
    {
        // A value read from a save has no asset until it is rebound; show its id rather than fail.
        if (_settings is null)
        {
            return _id.ToString(CultureInfo.InvariantCulture);
        }

        return _settings.Name + " " + _settings.GetNameFromValue(_id);
    }
}
