/*
 * Pairs a toast's kind with its text so that InAppNotificationModel can fire both as one value,
 * compared by content.
 */
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Orvo.Runtime;

/// <summary>A toast request: its kind (which toast view shows it) and its text.</summary>
public struct InAppNotificationData : IEquatable<InAppNotificationData>
{
    public DynamicEnum type;
    public string message;

    public InAppNotificationData(DynamicEnum type, string message)
    {
        this.type = type;
        this.message = message;
    }

    /// <summary>
    /// Text is compared ordinally, so "Saved" and "saved" differ; a null message, as in a default
    /// value, matches only null.
    /// </summary>
    public readonly bool Equals(InAppNotificationData other) => type == other.type && message == other.message;

    public override readonly bool Equals(object? obj) => obj is InAppNotificationData other && Equals(other);

    /// <summary>
    /// Must use no field that Equals ignores, or equal requests could hash differently.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(type, message);

    public static bool operator ==(InAppNotificationData left, InAppNotificationData right) => left.Equals(right);

    public static bool operator !=(InAppNotificationData left, InAppNotificationData right) => !left.Equals(right);
}
