/*
 * Holds an immutable triple of ints with value equality, per-component addition and subtraction,
 * and a culture-independent text form. The operators and the object overload defer to the typed
 * Equals, which must cover the same three fields as the hash, or equal values could be missed in
 * hashed collections.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>An integer triple: a 3D grid position or a count per axis.</summary>
[SuppressMessage("Design", "CA1051", Justification = "A small value triple read component by component.")]
[SuppressMessage("Usage", "CA2225", Justification = "Component-wise operators have no meaningful named forms here.")]
public readonly struct Vector3Int : IEquatable<Vector3Int>
{
    public readonly int x;
    public readonly int y;
    public readonly int z;

    /// <summary>
    /// Json.NET creates the value through this constructor because readonly fields cannot be
    /// assigned afterwards; renaming a parameter changes which JSON property it reads.
    /// </summary>
    [JsonConstructor]
    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static Vector3Int Zero => default;

    public static Vector3Int One => new(1, 1, 1);

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static bool operator ==(Vector3Int a, Vector3Int b) => a.Equals(b);

    public static bool operator !=(Vector3Int a, Vector3Int b) => !a.Equals(b);

    /// <summary>
    /// Allows var (x, y, z) = value, in field order.
    /// </summary>
    public void Deconstruct(out int x, out int y, out int z)
    {
        x = this.x;
        y = this.y;
        z = this.z;
    }

    public bool Equals(Vector3Int other) => x == other.x && y == other.y && z == other.z;

    public override bool Equals(object? obj) => obj is Vector3Int other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(x, y, z);

    /// <summary>
    /// For example (1, -2, 3), whatever the current culture's minus sign.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y}, {z})");
}
