/*
 * Asks the tutorial model about the listed tutorials in order and stops at the first unfinished
 * one.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Passes when every listed tutorial is finished (the opposite with <see cref="invert"/>).</summary>
[ContentType]
public sealed class AllTutorialFinishedTrigger : ACondition
{
    [Inject] private TutorialModel _model = null!;

    public DynamicEnum[] tutorials = [];

    public bool invert;

    public override bool CheckValue()
    {
        foreach (var tutorial in tutorials)
        {
            if (!_model.IsTutorialFinished(tutorial))
            {
                // One unfinished tutorial settles it: false normally, true when inverted.
                return invert;
            }
        }
        // An empty list also ends here and counts as all finished.
        return !invert;
    }
}
