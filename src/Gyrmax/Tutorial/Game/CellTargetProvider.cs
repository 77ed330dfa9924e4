/*
 * Target filter that accepts a cell view when at least one authored position resolves to the
 * view's own cell; an empty list matches nothing.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds tagged cell views (of any kind) standing on the given cells.</summary>
[ContentType]
public sealed class CellTargetProvider : AComponentTargetProvider<CellObjectView>
{
    public AGridPositionProvider?[] positions = [];

    public override bool Filter(CellObjectView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        foreach (var position in positions)
        {
            // Positions are resolved anew on each call, so a provider whose cell changes is
            // followed; null entries are skipped.
            if (position is not null && position.GetGridPosition() == component.GridPosition)
            {
                return true;
            }
        }
        return false;
    }
}
