using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One tutorial: its readable name, its identity, its steps and the triggers that let it start.</summary>
public sealed class TutorialNamePair
{
    public string Name { get; set; } = "";

    public DynamicEnum Key { get; set; }

    public TutorialSequence? Sequence { get; set; }

    /// <summary>Start triggers; all must pass.</summary>
    public ACondition[] triggers = [];
}
