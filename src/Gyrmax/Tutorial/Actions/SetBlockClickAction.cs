/*
 * Switches the shared click blocker, whose state outlasts this action and holds until a later
 * Block or Unblock call.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Blocks clicks outside the given targets, or lifts the block.</summary>
[ContentType]
public sealed class SetBlockClickAction : AAction
{
    [Inject] private UIBlockerModel _blockerModel = null!;

    public bool enabled;

    /// <summary>
    /// The model keeps the providers and asks them for targets at each hit test, so targets are not
    /// fixed when this runs.
    /// </summary>
    public ATargetProvider[] ignoredTargets = [new GlobalTargetProvider()];

    public override Task<bool> Process()
    {
        if (enabled)
        {
            _blockerModel.Block(ignoredTargets);
        }
        else
        {
            _blockerModel.Unblock();
        }
        return Task.FromResult(true);
    }
}
