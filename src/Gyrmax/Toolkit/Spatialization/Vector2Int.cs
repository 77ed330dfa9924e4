/*
 * Holds an immutable pair of ints that compares by value, so it can serve as a dictionary key or
 * be tested with ==. Both equality operators and the object overload go through the typed Equals,
 * and the hash uses the same two fields. Arithmetic works per component and returns a new value.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>An integer grid position: x is the column, y the row.</summary>
[SuppressMessage("Design", "CA1051", Justification = "A small value pair; the board's rules read x and y directly.")]
[SuppressMessage("Usage", "CA2225", Justification = "Component-wise operators have no meaningful named forms here.")]
public readonly struct Vector2Int : IEquatable<Vector2Int>
{
    public readonly int x;
    public readonly int y;

    /// <summary>
    /// The fields are readonly, so Json.NET has to fill them through this constructor, matching
    /// JSON names to the parameter names.
    /// </summary>
    [JsonConstructor]
    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2Int Zero => default;

    public static Vector2Int One => new(1, 1);

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);

    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);

    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);

    public static Vector2Int operator *(Vector2Int a, int factor) => new(a.x * factor, a.y * factor);

    public static bool operator ==(Vector2Int a, Vector2Int b) => a.Equals(b);

    public static bool operator !=(Vector2Int a, Vector2Int b) => !a.Equals(b);

    public void Deconstruct(out int x, out int y)
    {
        x = this.x;
        y = this.y;
    }

    public bool Equals(Vector2Int other) => x == other.x && y == other.y;

    /// <summary>
    /// Null and other types, Vector3Int included, give false.
    /// </summary>
    public override bool Equals(object? obj) => obj is Vector2Int other && Equals(other);

    /// <summary>
    /// HashCode is seeded per process, so the result must not be stored.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y);

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");
}
