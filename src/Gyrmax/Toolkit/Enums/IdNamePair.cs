/*
 * Couples an id with a name for DynamicEnumSettings to search; equality and hash use both.
 */
using Newtonsoft.Json;

namespace Zentrib.WembriTools.Runtime;

/// <summary>One entry of a designer enumeration.</summary>
public struct IdNamePair : IEquatable<IdNamePair>
{
    public IdNamePair(int id, string name)
    {
        Id = id;
        Name = name;
    }

    [JsonProperty("id")]
    public int Id { get; set; }

    /// <summary>
    /// Null in a default pair despite its type; GetNameFromValue then returns the empty text.
    /// </summary>
    [JsonProperty("name")]
    public string Name { get; set; }

    public static bool operator ==(IdNamePair left, IdNamePair right) => left.Equals(right);

    public static bool operator !=(IdNamePair left, IdNamePair right) => !left.Equals(right);

    /// <summary>
    /// Names compare case-sensitively, so (1, "A") and (1, "a") differ.
    /// </summary>
    public readonly bool Equals(IdNamePair other) => Id == other.Id && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is IdNamePair other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(Id, Name);
}
