namespace Zentrib.Orvo.Runtime;

/// <summary>The phase of the scene transition under way.</summary>
public enum NavigationState
{
    /// <summary>No transition.</summary>
    Unset = -1,
    Appear = 0,
    Idle = 1,
    Disappear = 2,
}
