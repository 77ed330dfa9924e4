using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>State of a generator socket; its level is 1-based.</summary>
public abstract class GridGeneratorState : CellState
{
    public DynamicEnum type;
    public int level;
    public float revolutionsAccumulated;
    public bool hasOutputReady;
    public BigNumber pendingOutputAmount;
    /// <summary>Id of the manager assigned to this generator, -1 for none.</summary>
    public int assignedManager = -1;
    public bool isAutomated;
    public int typeOrdinal;

    /// <summary>Copies the eight generator fields into <paramref name="target"/> and returns it.</summary>
    protected T CopyTo<T>(T target) where T : GridGeneratorState
    {
        target.type = type;
        target.level = level;
        target.revolutionsAccumulated = revolutionsAccumulated;
        target.hasOutputReady = hasOutputReady;
        target.pendingOutputAmount = pendingOutputAmount;
        target.assignedManager = assignedManager;
        target.isAutomated = isAutomated;
        target.typeOrdinal = typeOrdinal;
        return target;
    }
}
