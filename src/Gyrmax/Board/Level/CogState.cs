/*
 * Holds a cog's level and kind; a field added here must also be set in Clone, or copies lose it.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A cog on the board.</summary>
[ContentType]
public class CogState : CellState
{
    public int level;
    public DynamicEnum type;

    public override CellState Clone() => new CogState { level = level, type = type };
}
