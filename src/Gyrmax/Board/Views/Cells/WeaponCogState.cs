namespace Quorlin.Gyrmax;

/// <summary>What a cog's weapons are doing.</summary>
public enum WeaponCogState
{
    Idle = 0,
    Attacking = 1,
    NotPowered = 2,
}
