using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Lets board input reach only the given cells (none or empty: every cell).</summary>
[ContentType]
public sealed class SetAllowedGridTarget : AAction
{
    [Inject] private LevelService _levelService = null!;

    public AGridPositionProvider?[]? allowedTargets;

    public override Task<bool> Process()
    {
        _levelService.SetAllowedGridTargets(allowedTargets);
        return Task.FromResult(true);
    }
}
