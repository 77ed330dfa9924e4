/*
 * Carries one rolled or granted outcome as a plain mutable value compared field by field; being a
 * struct, an element read from a list is a copy, so a changed fragmentCount must be stored back,
 * as GachaRoll.Roll does.
 */
namespace Quorlin.Gyrmax;

/// <summary>One outcome of a roll: cards for a manager, or a level to set when targetLevel is above 0.</summary>
public struct GachaFragmentResult : IEquatable<GachaFragmentResult>
{
    public int managerId;
    public int fragmentCount;
    /// <summary>
    /// Above 0, GachaRoll starts the result at 0 cards, but shares left without a candidate can
    /// still be added to it.
    /// </summary>
    public int targetLevel;

    public GachaFragmentResult(int managerId, int fragmentCount, int targetLevel)
    {
        this.managerId = managerId;
        this.fragmentCount = fragmentCount;
        this.targetLevel = targetLevel;
    }

    public readonly bool Equals(GachaFragmentResult other) =>
        managerId == other.managerId && fragmentCount == other.fragmentCount && targetLevel == other.targetLevel;

    public override readonly bool Equals(object? obj) => obj is GachaFragmentResult other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(managerId, fragmentCount, targetLevel);

    public static bool operator ==(GachaFragmentResult left, GachaFragmentResult right) => left.Equals(right);

    public static bool operator !=(GachaFragmentResult left, GachaFragmentResult right) => !left.Equals(right);

    public override readonly string ToString() => $"{managerId}:{fragmentCount}:{targetLevel}";
}
