/*
 * Hands the authored switch to the merge service. Nothing here restores the earlier setting, so
 * content that turns merging off needs another action to turn it back on.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Whether equal cogs merge.</summary>
[ContentType]
public sealed class SetMergeEnabled : AAction
{
    [Inject] private MergeService _mergeService = null!;

    public bool value = true;

    public override Task<bool> Process()
    {
        _mergeService.SetMergeEnabled(value);
        return Task.FromResult(true);
    }
}
