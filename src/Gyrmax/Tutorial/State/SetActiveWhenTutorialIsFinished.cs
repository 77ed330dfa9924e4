using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Scene settings: public fields, as scene builders set them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Shows its target once a tutorial is finished (or, with <see cref="started"/>, from the moment it runs).</summary>
public sealed class SetActiveWhenTutorialIsFinished : ATutorialStateSwitch
{
    [Inject] private TutorialModel _model = null!;

    public DynamicEnum name;

    public bool started;

    protected override bool IsValid() =>
        _model.IsTutorialFinished(name) || (started && _model.IsInTutorial && _model.CurrentTutorialName.Equals(name));

    protected override void Subscribe() => _model.Updated += Apply;

    protected override void Unsubscribe() => _model.Updated -= Apply;
}
