namespace Quorlin.Gyrmax;

/// <summary>The floor layer of one cell: its type and the id of the floor object's state (generators).</summary>
public struct FloorCell : IEquatable<FloorCell>
{
    public FloorType type;
    public int id;

    public FloorCell(FloorType type, int id)
    {
        this.type = type;
        this.id = id;
    }

    public readonly bool Equals(FloorCell other) => type == other.type && id == other.id;
    public override readonly bool Equals(object? obj) => obj is FloorCell other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(type, id);
    public static bool operator ==(FloorCell left, FloorCell right) => left.Equals(right);
    public static bool operator !=(FloorCell left, FloorCell right) => !left.Equals(right);
    public override readonly string ToString() => $"{type}#{id}";
}
