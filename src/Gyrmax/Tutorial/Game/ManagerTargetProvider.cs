/*
 * Accepts a manager card when its manager id equals the authored one. The id also goes into Equals
 * and GetHashCode beside the base's part, so providers for different managers do not compare
 * equal.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds the tagged card of one manager.</summary>
[ContentType]
public sealed class ManagerTargetProvider : AComponentTargetProvider<ManagerUIView>
{
    public int id;

    public override bool Filter(ManagerUIView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.ManagerId == id;
    }

    public override bool Equals(object? obj) => obj is ManagerTargetProvider other && base.Equals(obj) && other.id == id;

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), id);
}
