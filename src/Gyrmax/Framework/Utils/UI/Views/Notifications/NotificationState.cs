namespace Zentrib.Orvo.Runtime;

/// <summary>Where a toast is in its animation.</summary>
public enum NotificationState
{
    None = 0,
    Appearing = 1,
    Staying = 2,
    Disappearing = 3,
}
