using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A drag hint request: from one cell to another, with the look of a cog type.</summary>
public readonly struct CogDragData(AGridPositionProvider? startPositionProvider, AGridPositionProvider? endPositionProvider, DynamicEnum cogType)
{
    public AGridPositionProvider? StartPositionProvider { get; } = startPositionProvider;

    public AGridPositionProvider? EndPositionProvider { get; } = endPositionProvider;

    public DynamicEnum CogType { get; } = cogType;
}
