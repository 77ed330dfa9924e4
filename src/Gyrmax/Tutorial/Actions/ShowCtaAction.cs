/*
 * Hands the authored highlights to the shared model together with the running step's index, and
 * finishes without waiting for the player.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Shows highlights, in place of the current ones unless told to add them.</summary>
[ContentType]
public sealed class ShowCtaAction : AAction
{
    [Inject] private TutorialModel _model = null!;
    [Inject] private CtaModel _ctaModel = null!;

    public CtaData[] ctas = [new()];

    /// <summary>
    /// True goes through SetCtas and false through AddCtas, which leaves the highlights of earlier
    /// actions in place.
    /// </summary>
    public bool clearPrevious = true;

    public override Task<bool> Process()
    {
        if (clearPrevious)
        {
            _ctaModel.SetCtas(_model.CurrentStepIndex, ctas);
        }
        else
        {
            _ctaModel.AddCtas(_model.CurrentStepIndex, ctas);
        }
        return Task.FromResult(true);
    }
}
