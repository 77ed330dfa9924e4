using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorials to run, in the order they are tried.</summary>
[ContentType]
public sealed class TutorialSettings : SettingsAsset
{
    public TutorialNamePair[]? Tutorials { get; set; } = [];

    /// <summary>The designer enumeration whose entries name the tutorials.</summary>
    public DynamicEnumSettings? TutorialNames { get; set; }

    /// <summary>Actions awaited, in order, whenever a tutorial starts, before its first step.</summary>
    public AAction[] defaultTutorialStartAction = [];

    /// <summary>Actions awaited, in order, whenever a tutorial finishes.</summary>
    public AAction[] defaultTutorialFinishAction = [];

    /// <summary>A failing step is also logged as an exception.</summary>
    public bool IsDebug { get; set; }
}
