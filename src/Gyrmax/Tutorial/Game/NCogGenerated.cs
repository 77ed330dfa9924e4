/*
 * Counts matching cogs on the board from scratch on each check, then compares the total with the
 * authored number. CheckValue walks the cell states, Matches judges one cell, and HasType searches
 * the type list. Only what stands on the board now counts, so the total can fall again.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Counts the cogs (open, boxed or both) of the given types and levels on the board and compares the count.</summary>
[ContentType]
public sealed class NCogGenerated : ACondition
{
    [Inject] private LevelModel _levelModel = null!;

    public CogGeneratedMode mode = CogGeneratedMode.Both;

    public DynamicEnum[]? cogTypes = [];

    public int[]? levels = [];

    public int nCogsGenerated;

    public CogGeneratedComparison comparison;

    public override bool CheckValue()
    {
        int count = 0;
        // A plain loop over the map: this runs every frame while a step waits.
        foreach (KeyValuePair<int, CellState?> entry in _levelModel.Data.states)
        {
            if (Matches(entry.Value))
            {
                count++;
            }
        }

        // Both comparisons include equality: with nCogsGenerated at 3, a count of 3 passes either
        // way.
        return comparison switch
        {
            CogGeneratedComparison.GreaterOrEqual => count >= nCogsGenerated,
            CogGeneratedComparison.LessOrEqual => count <= nCogsGenerated,
            _ => false,
        };
    }

    /// <summary>
    /// Empty cells and other states fall to the last arm, whose zeros are not tested because
    /// counted is false.
    /// </summary>
    private bool Matches(CellState? state)
    {
        (bool counted, int typeId, int level) = state switch
        {
            CogState cog when mode is CogGeneratedMode.Cog or CogGeneratedMode.Both => (true, cog.type.Id, cog.level),
            BoxedCogState box when mode is CogGeneratedMode.Boxed or CogGeneratedMode.Both => (true, box.type.Id, box.level),
            _ => (false, 0, 0),
        };
        // A null or empty list sets no limit, and both lists must pass: with levels [2, 3], a
        // level 4 cog fails whatever its type.
        return counted && (cogTypes is not { Length: > 0 } || HasType(typeId)) && (levels is not { Length: > 0 } || Array.IndexOf(levels, level) >= 0);
    }

    private bool HasType(int id)
    {
        // Matches calls this only when the list has entries, so cogTypes is not null here.
        foreach (DynamicEnum type in cogTypes!)
        {
            if (type.Id == id)
            {
                return true;
            }
        }

        return false;
    }
}
