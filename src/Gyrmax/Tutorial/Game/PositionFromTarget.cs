using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>
/// The cell of the first target a provider finds: (0, 0) when it finds none (a real cell: authors beware), (-1, -1)
/// when the target is not a cell view.
/// </summary>
[ContentType]
public sealed class PositionFromTarget : AGridPositionProvider
{
    public ATargetProvider? targetProvider;

    public override Vector2Int GetGridPositionInternal()
    {
        if (targetProvider?.GetTarget() is not { } tag)
        {
            return new Vector2Int(0, 0);
        }
        return tag.GetComponent<CellObjectView>() is { } view ? view.GridPosition : new Vector2Int(-1, -1);
    }
}
