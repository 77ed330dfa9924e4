using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;

#pragma warning disable CA1050 // Scene views of the game live in the global namespace.

/// <summary>Shows content locked until a level, with the level in its label's variable "0".</summary>
public sealed class LockedByLevelView : Behaviour
{
    public LocalizedText? LockedByLevelText { get; set; }

    public SceneObject[] Lockeds { get; set; } = [];

    public SceneObject[] Unlockeds { get; set; } = [];

    /// <summary>With a level, the locked look naming it; without one, the unlocked look.</summary>
    public void SetLockedByLevel(int? level)
    {
        foreach (var obj in Lockeds)
        {
            obj.SetActive(level.HasValue);
        }
        foreach (var obj in Unlockeds)
        {
            obj.SetActive(!level.HasValue);
        }
        if (level is { } value)
        {
            LockedByLevelText?.SetIntParameter("0", value);
        }
    }
}
