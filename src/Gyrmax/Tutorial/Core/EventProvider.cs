namespace Zentrib.Tutorial.Runtime;

/// <summary>
/// Where a tutorial's steps could be reported, one call per step. Nothing ships one or holds one: an extension point
/// for a project that sends tutorial progress somewhere of its own.
/// </summary>
public abstract class EventProvider
{
    /// <summary>Reports step <paramref name="index"/> of the tutorial named <paramref name="tutorialName"/>.</summary>
    public abstract void Send(string tutorialName, int index, TutorialStep value);
}
