/*
 * Accepts a generator panel when the state it shows has the authored resource type. Equals and
 * GetHashCode both add that type to the base's part, so they must change together.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds the tagged generator panel showing a generator of the given type.</summary>
[ContentType]
public sealed class GeneratorUITargetProvider : AComponentTargetProvider<GeneratorUiView>
{
    public DynamicEnum resourceType;

    public override bool Filter(GeneratorUiView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        // A panel without a state fails here, before its type is read.
        return component.State is { } state && state.type.Id == resourceType.Id;
    }

    public override bool Equals(object? obj) =>
        obj is GeneratorUITargetProvider other && base.Equals(obj) && other.resourceType.Equals(resourceType);

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), resourceType);
}
