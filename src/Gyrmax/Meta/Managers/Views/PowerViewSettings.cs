using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The view configs of the power types.</summary>
[ContentType]
public sealed class PowerViewSettings : SettingsAsset
{
    public List<PowerViewConfig> powers = [];

    /// <summary>The first config of that power type; false with an empty config.</summary>
    public bool TryGet(PowerType powerType, out PowerViewConfig config)
    {
        foreach (var entry in powers)
        {
            if (entry.powerType == powerType)
            {
                config = entry;
                return true;
            }
        }
        config = default;
        return false;
    }
}
