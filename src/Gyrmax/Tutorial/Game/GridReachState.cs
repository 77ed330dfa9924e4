/*
 * Compares the top of one board cell with an authored kind, asking the position provider and the
 * level data afresh on each check.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes when the top of a cell is of the given kind.</summary>
[ContentType]
public sealed class GridReachState : ACondition
{
    [Inject] private LevelModel _levelModel = null!;

    public AGridPositionProvider? positionProvider;

    public TopType cellType;

    public override bool CheckValue()
    {
        if (positionProvider is null)
        {
            return false;
        }
        var cell = positionProvider.GetGridPosition();
        var data = _levelModel.Data;
        // The bounds test comes first, so GetTop is asked only for cells on the board; a cell
        // outside fails.
        return data.IsInBounds(cell) && data.GetTop(cell).type == cellType;
    }
}
