namespace Zentrib.Orvo.Runtime;

/// <summary>The transition used to move from one scene to another; equal when both scenes are.</summary>
public struct ScenesToTransition : IEquatable<ScenesToTransition>
{
    /// <summary>For the designer only.</summary>
    public string? name;

    /// <summary>The path of the scene the move starts from.</summary>
    public string? startScene;

    /// <summary>The path of the scene the move goes to.</summary>
    public string? endScene;

    public TransitionData data;

    public static bool operator ==(ScenesToTransition left, ScenesToTransition right) => left.Equals(right);

    public static bool operator !=(ScenesToTransition left, ScenesToTransition right) => !left.Equals(right);

    public readonly bool Equals(ScenesToTransition other) =>
        string.Equals(startScene, other.startScene, StringComparison.Ordinal)
        && string.Equals(endScene, other.endScene, StringComparison.Ordinal);

    public override readonly bool Equals(object? obj) => obj is ScenesToTransition other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(startScene is null ? 0 : StringComparer.Ordinal.GetHashCode(startScene),
            endScene is null ? 0 : StringComparer.Ordinal.GetHashCode(endScene));

    public override readonly string ToString() => $"Transition: {name}, Start: {startScene}, End: {endScene}, Data: {data}";
}
