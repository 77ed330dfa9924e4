/*
 * Holds the tuning values of a homing flight as a mutable struct that is compared by value. Scaled
 * builds a new value and leaves the one it is called on unchanged, so stored settings can be
 * varied for each flight. Both operators and the object overload end in the typed Equals, so a new
 * field must be added there, in GetHashCode and in Scaled.
 */
namespace Zentrib.Orvo.Runtime;

/// <summary>How a flying icon moves: speeds, acceleration time and drags of its homing flight.</summary>
public struct FollowTargetData : IEquatable<FollowTargetData>
{
    public float rotationSpeed;
    public float translationSpeed;
    public float timeToAccelerate;
    public float translationDrag;
    public float rotationDrag;
    public bool followDirection;

    /// <summary>The five speeds, times and drags multiplied by one factor; the direction flag kept.</summary>
    public readonly FollowTargetData Scaled(float factor) => new()
    {
        rotationSpeed = rotationSpeed * factor,
        translationSpeed = translationSpeed * factor,
        timeToAccelerate = timeToAccelerate * factor,
        translationDrag = translationDrag * factor,
        rotationDrag = rotationDrag * factor,
        followDirection = followDirection,
    };

    /// <summary>
    /// Float.Equals treats two NaN values as equal, unlike ==, so a value holding NaN still equals
    /// itself, as hashed collections need.
    /// </summary>
    public readonly bool Equals(FollowTargetData other) =>
        rotationSpeed.Equals(other.rotationSpeed) && translationSpeed.Equals(other.translationSpeed) &&
        timeToAccelerate.Equals(other.timeToAccelerate) && translationDrag.Equals(other.translationDrag) &&
        rotationDrag.Equals(other.rotationDrag) && followDirection == other.followDirection;

    public override readonly bool Equals(object? obj) => obj is FollowTargetData other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(rotationSpeed, translationSpeed, timeToAccelerate, translationDrag, rotationDrag, followDirection);

    public static bool operator ==(FollowTargetData left, FollowTargetData right) => left.Equals(right);

    public static bool operator !=(FollowTargetData left, FollowTargetData right) => !left.Equals(right);
}
