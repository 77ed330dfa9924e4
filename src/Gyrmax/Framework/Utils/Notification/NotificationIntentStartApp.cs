namespace Zentrib.Orvo.Runtime;

/// <summary>The intent a notification carries into the app: a screen and a popup to open.</summary>
/// <remarks>JSON: {"type": number or name, "screen": int or null, "popup": int or null}; absent members keep their defaults.</remarks>
public struct NotificationIntentStartApp : IEquatable<NotificationIntentStartApp>
{
    public NotificationType type;

    /// <summary>A primary screen id, or none.</summary>
    public int? screen;

    /// <summary>A popup id, or none.</summary>
    public int? popup;

    public readonly bool Equals(NotificationIntentStartApp other) =>
        type == other.type && screen == other.screen && popup == other.popup;

    public override readonly bool Equals(object? obj) => obj is NotificationIntentStartApp other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(type, screen, popup);

    public static bool operator ==(NotificationIntentStartApp left, NotificationIntentStartApp right) => left.Equals(right);

    public static bool operator !=(NotificationIntentStartApp left, NotificationIntentStartApp right) => !left.Equals(right);
}
