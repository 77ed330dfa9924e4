/*
 * Hands the authored offers for one timed-reward track to the timed rewards service and returns a
 * completed task.
 */
using Quorlin.Vexo;
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Replaces a timed-reward track's offers with the given ones, from the first.</summary>
[ContentType]
public sealed class SetGachaSequence : AAction
{
    [Inject] private TimedRewardsService _service = null!;

    public DynamicEnum timedRewardKey;

    /// <summary>
    /// Starts as an empty array, so an action without authored products passes an empty list, not
    /// null.
    /// </summary>
    public AShopElementDataSettings[] overrideProducts = [];

    public override Task<bool> Process()
    {
        _service.SetEntryOverride(timedRewardKey, overrideProducts);
        return Task.FromResult(true);
    }
}
