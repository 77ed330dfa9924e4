using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Actions meant to run outside a tutorial, guarded by triggers.</summary>
public sealed class StepTriggerPair
{
    public string name = "";

    public ACondition[] triggers = [];

    public TutorialStep step = new();
}
