using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds the collect bubble of a generator of the given type while its output waits to be collected.</summary>
[ContentType]
public sealed class GeneratorCollectTargetProvider : AComponentTargetProvider<GeneratorFeedbackView>
{
    [Inject] private LevelModel _levelModel = null!;

    public DynamicEnum resourceType;

    public GeneratorCollectTargetProvider() => Injector.Instance.Resolve(this);

    // The level record, not the widget: a step that starts the frame the output readies runs before the widget shows it.
    public override bool Filter(GeneratorFeedbackView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        LevelData data = _levelModel.Data;
        return data.IsInBounds(component.Cell) &&
            data.GetState<GridGeneratorState>(data.GetFloor(component.Cell).id) is { hasOutputReady: true } state && state.type.Id == resourceType.Id;
    }

    public override bool Equals(object? obj) =>
        obj is GeneratorCollectTargetProvider other && base.Equals(obj) && other.resourceType.Equals(resourceType);

    public override int GetHashCode() => HashCode.Combine(base.GetHashCode(), resourceType);
}
