using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The tutorial runner's state: the installed settings and the tutorial under way.</summary>
[Singleton]
public sealed class TutorialModel
{
    public TutorialSettings? TutorialSettings { get; private set; }

    /// <summary>True while a tutorial runs.</summary>
    public bool IsInTutorial { get; private set; }

    /// <summary>The readable name of the tutorial under way, "" when none runs.</summary>
    public string CurrentTutorialDescription { get; private set; } = "";

    public event Action? TutorialStarted;

    public event Action? TutorialEnded;

    internal void SetSettings(TutorialSettings settings) => TutorialSettings = settings;

    internal void Begin(string description)
    {
        IsInTutorial = true;
        CurrentTutorialDescription = description;
        TutorialStarted?.Invoke();
    }

    internal void End()
    {
        IsInTutorial = false;
        CurrentTutorialDescription = "";
        TutorialEnded?.Invoke();
    }
}
