using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

public partial class LevelData
{
    /// <summary>
    /// A level record read from a file holds the board's rules: every cell layer present, and every
    /// cog, boxed cog, minable and pickup on a cell owning a state of its own kind. Anything less
    /// would reach the board half-built, so the record is replaced instead.
    /// </summary>
    public SaveRecordCheck CheckAfterRead()
    {
        if (width < 0 || floor is null || top is null || touched is null || states is null)
        {
            return SaveRecordCheck.Broken;
        }

        foreach (TopCell cell in top)
        {
            if (!HoldsItsState(cell))
            {
                return SaveRecordCheck.Broken;
            }
        }

        foreach (CellState? state in states.Values)
        {
            if (state is CogState { level: < 0 } or BoxedCogState { level: < 0 } or MinableState { level: < 0 } or
                GridGeneratorState { level: < 0 })
            {
                return SaveRecordCheck.Broken;
            }
        }

        return SaveRecordCheck.Intact;
    }

    private bool HoldsItsState(TopCell cell)
    {
        if (!Enum.IsDefined(cell.type))
        {
            return false;
        }

        states.TryGetValue(cell.id, out CellState? state);
        return cell.type switch
        {
            TopType.Cog => state is CogState,
            TopType.BoxedCog => state is BoxedCogState,
            TopType.Minable => state is MinableState,
            TopType.Pickup => state is PickupState,
            _ => true,
        };
    }
}
