using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorial blocker's filter: active while a tutorial runs.</summary>
public sealed class SetActiveBlockClick : BlockClickFilter
{
    [Inject] private TutorialModel _tutorialModel = null!;

    protected override bool IsOwnerActive => _tutorialModel.IsInTutorial;
}
