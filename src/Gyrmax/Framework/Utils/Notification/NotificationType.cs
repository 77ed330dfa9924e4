namespace Zentrib.Orvo.Runtime;

/// <summary>What a launching notification asks the app to do.</summary>
public enum NotificationType
{
    Unknown = 0,
}
