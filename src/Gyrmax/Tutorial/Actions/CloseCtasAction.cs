/*
 * Clears the highlights through the shared model and finishes at once, so the step's next action
 * follows without a wait.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Takes every highlight away.</summary>
[ContentType]
public sealed class CloseCtasAction : AAction
{
    [Inject] private CtaModel _ctaModel = null!;

    public override Task<bool> Process()
    {
        // EndAfterError in TutorialManager makes the same call when a tutorial breaks.
        _ctaModel.ClearCtas();
        return Task.FromResult(true);
    }
}
