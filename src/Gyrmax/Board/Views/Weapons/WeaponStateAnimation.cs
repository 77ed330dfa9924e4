using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Quorlin.Gyrmax;

/// <summary>
/// A weapon part of a cog view, driven by the cog's weapon state every frame, by its weapons when the view is
/// spawned and by each hit the simulation reports.
/// </summary>
public abstract class WeaponStateAnimation : InjectableBehaviour
{
    /// <summary>Runs the mode operation of <paramref name="state"/>; any other value does nothing.</summary>
    public void SetWeaponState(WeaponCogState state)
    {
        switch (state)
        {
            case WeaponCogState.Idle:
                SetModeIdle();
                break;
            case WeaponCogState.Attacking:
                SetModeAttack();
                break;
            case WeaponCogState.NotPowered:
                SetModeNotPowered();
                break;
        }
    }

    public virtual void PlayHit(MinableView target, Vector2Int direction)
    {
    }

    public virtual void SetWeapons(AWeapon[]? weapons, GridCellProvider? provider)
    {
    }

    protected virtual void SetModeIdle()
    {
    }

    protected virtual void SetModeAttack()
    {
    }

    protected virtual void SetModeNotPowered()
    {
    }
}
