using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A row of the cog balancing table: a kind and level with its weapons.</summary>
public struct CogConfig
{
    public DynamicEnum type;
    public int level;
    public AWeapon[] weapons;
}
