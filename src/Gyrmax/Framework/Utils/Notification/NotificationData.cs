namespace Zentrib.Orvo.Runtime;

/// <summary>One local notification to schedule; scheduling again with the same id replaces it.</summary>
public struct NotificationData : IEquatable<NotificationData>
{
    public string id;
    public string title;
    public string body;

    /// <summary>When to show it, UTC or local kind.</summary>
    public DateTime fireTime;

    /// <summary>Small icon resource; empty means "icon_0".</summary>
    public string? smallIconName;

    /// <summary>Large icon resource; empty means none.</summary>
    public string? largeIconName;

    /// <summary>JSON handed back to the app when it is opened from the notification; empty means none.</summary>
    public string? intentData;

    public readonly bool Equals(NotificationData other) =>
        id == other.id && title == other.title && body == other.body && fireTime == other.fireTime &&
        smallIconName == other.smallIconName && largeIconName == other.largeIconName && intentData == other.intentData;

    public override readonly bool Equals(object? obj) => obj is NotificationData other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(id, fireTime);

    public static bool operator ==(NotificationData left, NotificationData right) => left.Equals(right);

    public static bool operator !=(NotificationData left, NotificationData right) => !left.Equals(right);
}
