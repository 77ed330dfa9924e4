using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A cog still in its box; opening it replaces it by a cog of the same kind and level.</summary>
[ContentType]
public class BoxedCogState : CellState
{
    public int level;
    public DynamicEnum type;

    public override CellState Clone() => new BoxedCogState { level = level, type = type };
}
