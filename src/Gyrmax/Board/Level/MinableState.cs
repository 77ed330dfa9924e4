using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>An obstacle that weapons mine.</summary>
[ContentType]
public class MinableState : CellState
{
    /// <summary>Remaining health.</summary>
    public BigNumber health;
    /// <summary>The minable kind.</summary>
    public DynamicEnum id;
    public int level;

    public override CellState Clone() => new MinableState { health = health, id = id, level = level };
}
