/*
 * Resolves the provider once, when the action runs, and stores the cell in a static slot, so a
 * later run overwrites it.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Remembers a provider's cell as the one shared cached cell.</summary>
[ContentType]
public sealed class SetCachedPosition : AAction
{
    public AGridPositionProvider? positionProvider;

    public override Task<bool> Process()
    {
        // A missing provider throws before the assignment, so the earlier cell stays.
        CachedPosition.CachedPositionValue = (positionProvider ?? throw new InvalidOperationException("SetCachedPosition has no position provider.")).GetGridPosition();
        return Task.FromResult(true);
    }
}
