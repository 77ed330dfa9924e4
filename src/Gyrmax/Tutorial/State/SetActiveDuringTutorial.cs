/*
 * Gives the base switch its test for a running tutorial and has it applied again at each model
 * update.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Scene settings: public fields, as scene builders set them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Shows its target while a tutorial (one of the allowed ones, when listed) runs.</summary>
public sealed class SetActiveDuringTutorial : ATutorialStateSwitch
{
    [Inject] private TutorialModel _model = null!;

    public DynamicEnum[]? allowedTutorials;

    /// <summary>
    /// A null or empty list accepts whichever tutorial runs; otherwise the current name must equal
    /// one of the entries.
    /// </summary>
    protected override bool IsValid() =>
        _model.IsInTutorial && (allowedTutorials is not { Length: > 0 } || Array.Exists(allowedTutorials, t => t.Equals(_model.CurrentTutorialName)));

    protected override void Subscribe() => _model.Updated += Apply;

    protected override void Unsubscribe() => _model.Updated -= Apply;
}
