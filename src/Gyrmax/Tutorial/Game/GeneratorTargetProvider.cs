/*
 * Decides which generator views count as targets by three authored tests in Filter: resource type
 * id, kind of state and power. Equals and GetHashCode cover the same three fields on top of the
 * base's part, so a new field has to go into both.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds tagged generators on the board by type, kind and power.</summary>
[ContentType]
public sealed class GeneratorTargetProvider : AComponentTargetProvider<GridGeneratorView>
{
    public DynamicEnum resourceType;

    public GeneratorKind kind;

    public PoweredFilter powered;

    public override bool Filter(GridGeneratorView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Type.Id != resourceType.Id)
        {
            return false;
        }

        bool kindPasses = kind switch
        {
            GeneratorKind.Resource => component.State is ResourceGeneratorState,
            GeneratorKind.Cog => component.State is CogGeneratorState,
            _ => true,
        };
        // The switch binds tighter than &&, so power is read only once the kind has passed.
        // PoweredFilter.Any falls to the last arm and takes both.
        return kindPasses && powered switch
        {
            PoweredFilter.Powered => component.IsPowered,
            PoweredFilter.Unpowered => !component.IsPowered,
            _ => true,
        };
    }

    public override bool Equals(object? obj) =>
        obj is GeneratorTargetProvider other && base.Equals(obj) && other.resourceType.Equals(resourceType) && other.kind == kind && other.powered == powered;

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), resourceType, kind, powered);
}
