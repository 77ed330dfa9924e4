/*
 * Asks both providers for their cell on each check, so the result follows positions that change.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes when two providers name the same cell.</summary>
[ContentType]
public sealed class TargetOnPos : ACondition
{
    public AGridPositionProvider? positionProviderA;

    public AGridPositionProvider? positionProviderB;

    /// <summary>
    /// A missing provider fails the condition, so two missing ones do not count as equal.
    /// </summary>
    public override bool CheckValue() =>
        positionProviderA is not null && positionProviderB is not null && positionProviderA.GetGridPosition() == positionProviderB.GetGridPosition();
}
