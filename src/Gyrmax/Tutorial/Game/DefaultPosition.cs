/*
 * Position provider that returns the cell authored in its field unchanged; with nothing authored,
 * that is the default value, (0, 0).
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>A fixed board cell.</summary>
[ContentType]
public sealed class DefaultPosition : AGridPositionProvider
{
    public Vector2Int gridPosition;

    public override Vector2Int GetGridPositionInternal() => gridPosition;
}
