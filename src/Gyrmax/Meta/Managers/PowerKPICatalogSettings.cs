using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The catalogue of passive powers that manager rows refer to.</summary>
[ContentType]
public sealed class PowerKPICatalogSettings : SettingsAsset
{
    public List<PassivePowerEntry>? passivePowers = [];

    /// <summary>The power's value at a level clamped to its list; 0 when the power or its values are missing.</summary>
    public float GetPassiveValue(string? powerId, int level)
    {
        if (passivePowers == null || string.IsNullOrEmpty(powerId))
        {
            return 0f;
        }
        foreach (var entry in passivePowers)
        {
            if (entry.powerId != powerId)
            {
                continue;
            }
            if (entry.values == null || entry.values.Count == 0)
            {
                return 0f;
            }
            return entry.values[Math.Clamp(level, 0, entry.values.Count - 1)];
        }
        return 0f;
    }

    public IReadOnlyList<PassivePowerEntry> GetAll() => passivePowers ?? [];

    public void SetPassiveEntries(List<PassivePowerEntry>? entries) => passivePowers = entries;
}
