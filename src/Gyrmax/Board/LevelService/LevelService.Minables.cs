using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelService
{
    /// <summary>The full health of the minable's balancing row in the current level; false without a table or row.</summary>
    public bool TryGetMinableMaxHealth(MinableState minable, out BigNumber health)
    {
        ArgumentNullException.ThrowIfNull(minable);
        if (CurrentLevelSettings.Data.TryGet(out MinableKPISettings table) && table != null &&
            table.TryGetConfig(minable.id.Id, minable.level, out MinableConfig row))
        {
            health = row.hp;
            return true;
        }

        health = BigNumber.Zero;
        return false;
    }
}
