namespace Quorlin.Gyrmax;

/// <summary>The top layer of one cell: what stands there and the id of its state.</summary>
public struct TopCell : IEquatable<TopCell>
{
    public TopType type;
    public int id;

    public TopCell(TopType type, int id)
    {
        this.type = type;
        this.id = id;
    }

    public readonly bool Equals(TopCell other) => type == other.type && id == other.id;
    public override readonly bool Equals(object? obj) => obj is TopCell other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(type, id);
    public static bool operator ==(TopCell left, TopCell right) => left.Equals(right);
    public static bool operator !=(TopCell left, TopCell right) => !left.Equals(right);
    public override readonly string ToString() => $"{type}#{id}";
}
