/*
 * Position provider that returns one static cell, shared by all instances, so a cell stored during
 * one step can be read by a provider authored in another.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>The cell a tutorial step remembered; (0, 0) until one is stored.</summary>
[ContentType]
public sealed class CachedPosition : AGridPositionProvider
{
    public static Vector2Int CachedPositionValue { get; set; }

    public override Vector2Int GetGridPositionInternal() => CachedPositionValue;
}
