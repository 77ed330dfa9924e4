using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A weapon mounted on a cog.</summary>
public abstract class AWeapon
{
    /// <summary>Fraction of a revolution by which the hit leads the weapon's nominal phase.</summary>
    public float contactLead;

    /// <summary>Deals the damage to the weapon's target; the destroyed minable's state, else null.</summary>
    public abstract MinableState? ApplyDamage(Vector2Int cogPosition, LevelData record, BigNumber damage);
}
