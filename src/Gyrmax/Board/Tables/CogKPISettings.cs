using Zentrib.Orvo.Runtime;
namespace Quorlin.Gyrmax;

/// <summary>
/// Cog balancing of a level: one row per kind and level a cog can have; a missing row for level + 1
/// makes a level the maximum.
/// </summary>
[ContentType]
public class CogKPISettings : SettingsAsset
{
    public CogConfig[] cogs = [];

    /// <summary>The first row with the kind id and level (kinds compared by id only).</summary>
    public bool TryGetConfig(int kindId, int level, out CogConfig config)
    {
        foreach (CogConfig row in cogs)
        {
            if (row.type.Id == kindId && row.level == level)
            {
                config = row;
                return true;
            }
        }

        config = default;
        return false;
    }
}
