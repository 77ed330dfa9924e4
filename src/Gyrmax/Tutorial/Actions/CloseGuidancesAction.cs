/*
 * Empties the guidance model and finishes at once, so a step can drop its dialogs before its later
 * actions run.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Closes every guidance dialog.</summary>
[ContentType]
public sealed class CloseGuidancesAction : AAction
{
    [Inject] private GuidanceModel _guidanceModel = null!;

    public override Task<bool> Process()
    {
        _guidanceModel.ClearGuidances();
        // True lets the step go on; false would make TutorialManager skip its remaining actions.
        return Task.FromResult(true);
    }
}
