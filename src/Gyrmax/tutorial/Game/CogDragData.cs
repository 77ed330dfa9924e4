using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>A drag hint request: from one cell to another, with the look of a cog type.</summary>
public readonly record struct CogDragData(AGridPositionProvider? startPositionProvider, AGridPositionProvider? endPositionProvider, DynamicEnum cogType);
