namespace Zentrib.Orvo.Runtime;

/// <summary>What a tween action does to every running tween.</summary>
public enum ActionType
{
    Pause = 0,
    Resume = 1,
}
