using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>Minable balancing of a level.</summary>
[ContentType]
public class MinableKPISettings : SettingsAsset
{
    public MinableConfig[] minables = [];

    /// <summary>The first row with the kind id and level.</summary>
    public bool TryGetConfig(int kindId, int level, out MinableConfig config)
    {
        foreach (MinableConfig row in minables)
        {
            if (row.id.Id == kindId && row.level == level)
            {
                config = row;
                return true;
            }
        }

        config = default;
        return false;
    }
}
