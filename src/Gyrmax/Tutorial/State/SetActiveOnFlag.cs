using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Scene settings: public fields, as scene builders set them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>Shows its target while a flag is set (and, unless <see cref="ignoreTutorial"/>, a tutorial runs).</summary>
public sealed class SetActiveOnFlag<T> : ATutorialStateSwitch
    where T : struct, Enum
{
    [Inject] private TutorialModel _tutorialModel = null!;

    public T flag;

    public bool ignoreTutorial;

    protected override bool IsValid() => _tutorialModel.GetFlag(flag, ignoreTutorial);

    protected override void Subscribe() => FlagManager<T>.OnFlagChanged += Apply;

    protected override void Unsubscribe() => FlagManager<T>.OnFlagChanged -= Apply;
}
