/*
 * Asks the provider for its targets when the step reaches this action and stores the answer in the
 * shared model.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Remembers the targets a provider finds now, for later steps.</summary>
[ContentType]
public sealed class SetGlobalTargets : AAction
{
    [Inject] private GlobalTargetsModel _globalTargetsModel = null!;

    public ATargetProvider? TargetProvider;

    public override Task<bool> Process()
    {
        // Replaces the earlier targets; without a provider the stored value becomes null.
        _globalTargetsModel.Targets = TargetProvider?.GetTargets();
        return Task.FromResult(true);
    }
}
