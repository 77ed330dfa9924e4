/*
 * Passes an authored text to the tutorial model as a finished step event, then lets the step go on
 * without a wait.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Reports a step event to whoever listens.</summary>
[ContentType]
public sealed class ReportEventAction : AAction
{
    [Inject] private TutorialModel _tutorialModel = null!;

    /// <summary>
    /// Passed on unchanged, so it must match the text a listener compares with.
    /// </summary>
    public string message = "";

    public override Task<bool> Process()
    {
        _tutorialModel.DispatchStepEventFinished(message);
        return Task.FromResult(true);
    }
}
