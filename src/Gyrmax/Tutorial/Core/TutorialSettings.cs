using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorials to run, in the order they are tried, and where their progress is kept.</summary>
[ContentType]
public sealed class TutorialSettings : SettingsAsset
{
    public TutorialNamePair[]? Tutorials { get; set; } = [];

    /// <summary>The designer enumeration whose entries name the tutorials.</summary>
    public DynamicEnumSettings? TutorialNames { get; set; }

    /// <summary>Trigger-guarded actions meant to run outside a tutorial.</summary>
    public StepTriggerPair[]? ActionOutOfTutorial { get; set; } = [];

    /// <summary>Actions awaited, in order, whenever a tutorial finishes.</summary>
    public AAction[] defaultTutorialFinishAction = [];

    /// <summary>Actions awaited, in order, whenever a tutorial starts, before its first step.</summary>
    public AAction[] defaultTutorialStartAction = [];

    /// <summary>A failing step is also logged as an exception.</summary>
    public bool IsDebug { get; set; }

    public SaveProvider saveProvider = new LarkpinSaveProvider();

    public bool IsTutorialFinished(DynamicEnum name) => saveProvider.IsTutorialFinished(name);

    public void SetTutorialFinished(DynamicEnum name, bool value) => saveProvider.SetIsTutorialFinished(name, value);

    /// <summary>The first entry keyed <paramref name="name"/>.</summary>
    /// <exception cref="KeyNotFoundException">No entry carries the name.</exception>
    public TutorialNamePair GetTutorial(DynamicEnum name)
    {
        foreach (var tutorial in Tutorials!)
        {
            if (tutorial.Key.Equals(name))
            {
                return tutorial;
            }
        }
        throw new KeyNotFoundException($"No Tutorial found with name {name}");
    }

    public ACondition[]? GetTutorialTrigger(DynamicEnum tutorialName) => GetTutorial(tutorialName).triggers;
}
