/*
 * Reads the turn count once per frame, then walks the cells and passes it to the view of each
 * target floor tile whose socket is powered; an unpowered target receives no call and so keeps its
 * last pose.
 */
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Turns each target socket that holds a powered cog, against the cog's direction.</summary>
public sealed class DisplayTargetViews : BoardPresenter
{
    [Inject] private GeneratorSimulationService _generatorSimulation = null!;
    private float _progress;

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        _progress = TurnsSinceStart;
        return true;
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        if (data.floor[index].type != FloorType.Target)
        {
            return;
        }

        Vector2Int position = data.PositionOf(index);
        if (levelView.TryGetView(position, out TargetView? view) && _generatorSimulation.IsPoweredBySocket(data, position))
        {
            // The sign is reversed on purpose: a clockwise cog gives -1, as meshed gears turn
            // opposite ways.
            view!.SetProgress(_progress, SimSettings.nTeeth, _generatorSimulation.IsClockwiseBySocket(data, position) ? -1f : 1f);
        }
    }
}
