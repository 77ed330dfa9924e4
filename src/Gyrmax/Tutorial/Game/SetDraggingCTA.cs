/*
 * Sends one drag hint request through the tutorial model's signal; showing the hint is left to the
 * listeners.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Shows the ghost-cog drag hint between two cells; without both cells it stops the hint.</summary>
[ContentType]
public sealed class SetDraggingCTA : AAction
{
    [Inject] private GyrmaxTutorialModel _gyrmaxTutorialModel = null!;

    public AGridPositionProvider? startPositionProvider;

    public AGridPositionProvider? endPositionProvider;

    public DynamicEnum cogType;

    public override Task<bool> Process()
    {
        // The providers travel unresolved, null included, so the receiver works out the cells. A
        // request to stop takes this same path.
        _gyrmaxTutorialModel.SetDraggingCTA.Fire(new CogDragData(startPositionProvider, endPositionProvider, cogType));
        return Task.FromResult(true);
    }
}
