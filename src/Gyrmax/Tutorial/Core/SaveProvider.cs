using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Where tutorial progress is kept: finished flags, and a last scene and checkpoint per sequence.</summary>
public abstract class SaveProvider
{
    public abstract bool IsTutorialFinished(DynamicEnum name);

    public abstract void SetIsTutorialFinished(DynamicEnum name, bool isTutorialFinished);

    public abstract string GetLastScene(string sequenceName);

    public abstract void SetLastScene(string sequenceName, string value);

    public abstract int GetCheckpoint(string sequenceName);

    public abstract void SetCheckpoint(string sequenceName, int value);
}
