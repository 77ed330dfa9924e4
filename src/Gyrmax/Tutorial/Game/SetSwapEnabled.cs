using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Whether dropping a cog on a cog it cannot merge with swaps them.</summary>
[ContentType]
public sealed class SetSwapEnabled : AAction
{
    [Inject] private LevelService _levelService = null!;

    public bool value = true;

    public override Task<bool> Process()
    {
        _levelService.SetSwapEnabled(value);
        return Task.FromResult(true);
    }
}
