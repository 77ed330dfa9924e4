/*
 * Lets scene content record a tutorial as finished through the tutorial model, without repeating
 * the call for one already finished.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Scene settings: public fields, as scene builders set them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Marks a tutorial finished from a button or an animation, without touching the runner.</summary>
public sealed class FinishTutorial : InjectableBehaviour
{
    [Inject] private TutorialModel _tutorialModel = null!;

    public DynamicEnum name;

    public void MarkTutorialFinished()
    {
        // The named tutorial is left alone while it is the one running; a different one can be
        // marked even during a run.
        if (_tutorialModel is null || (_tutorialModel.IsInTutorial && _tutorialModel.CurrentTutorialName.Equals(name)))
        {
            return;
        }

        if (!_tutorialModel.IsTutorialFinished(name))
        {
            _tutorialModel.FinishTutorial(name);
        }
    }
}
