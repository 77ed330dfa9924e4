using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>A designer enumeration: a named asset listing id and name pairs in authored order.</summary>
/// <remarks>
/// Values refer to their asset by identity, so the content loader hands out one shared instance per asset.
/// Ids need not be unique; every lookup takes the first match.
/// </remarks>
public sealed class DynamicEnumSettings
{
    public DynamicEnumSettings()
    {
    }

    public DynamicEnumSettings(string name, params IdNamePair[] enums)
    {
        Name = name;
        Enums = enums;
    }

    /// <summary>The asset's name, the first word of every value's text form.</summary>
    [JsonProperty("name")]
    public string Name { get; set; } = string.Empty;

    [JsonProperty("enums")]
    public IdNamePair[] Enums { get; set; } = [];

    /// <summary>Index of the first entry with id <paramref name="value"/>, or -1.</summary>
    public int GetIndexFromValue(int value)
    {
        for (var i = 0; i < Enums.Length; i++)
        {
            if (Enums[i].Id == value)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Name of the first entry with id <paramref name="value"/>, or the empty text.</summary>
    public string GetNameFromValue(int value)
    {
        var index = GetIndexFromValue(value);
        return index < 0 ? string.Empty : Enums[index].Name ?? string.Empty;
    }

    /// <summary>Id of the first entry named exactly <paramref name="name"/> (case-sensitive); -1 and false when none.</summary>
    public bool TryGetValueFromName(string name, out int value)
    {
        foreach (var pair in Enums)
        {
            if (string.Equals(pair.Name, name, StringComparison.Ordinal))
            {
                value = pair.Id;
                return true;
            }
        }

        value = -1;
        return false;
    }

    /// <summary>One value per entry, in array order, each referring to this asset.</summary>
    public DynamicEnum[] GetDynamicEnums()
    {
        var values = new DynamicEnum[Enums.Length];
        for (var i = 0; i < Enums.Length; i++)
        {
            values[i] = new DynamicEnum(Enums[i].Id, this);
        }

        return values;
    }

    /// <summary>The value of the entry named <paramref name="name"/>; fails when the asset has none.</summary>
    public DynamicEnum Get(string name) =>
        TryGetValueFromName(name, out var id)
            ? new DynamicEnum(id, this)
            : throw new KeyNotFoundException($"Enumeration {Name} has no entry named \"{name}\".");

    public override string ToString() => Name;
}
