using Gyrmax.Engine;
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>Keeps a health bar over every minable while the game is ready: its level, health and the time left.</summary>
public sealed class DisplayMinableFeedback : CellWidgetPresenter<MinableUIView>
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private CogSimulationService _simulationService = null!;
    [Inject] private GameFlowModel _gameFlowModel = null!;

    /// <summary>Builds one bar under the container.</summary>
    public Func<Transform, MinableUIView>? BarFactory { get; set; }

    /// <summary>The live bars by cell.</summary>
    public IReadOnlyDictionary<Vector2Int, MinableUIView> Bars => Widgets;

    protected override bool CanPresent() => _gameFlowModel.GameReady && BarFactory is not null && base.CanPresent();

    [Inject] private CamerasModel _cameras = null!;
    private System.Numerics.Vector2 _cell;

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        DropWidgets(data, static (d, position) => d.GetTop(position).type == TopType.Minable);
        _cell = CellOnCanvas();
        return true;
    }

    // One cell's width and depth as drawn, in the container's units (the board's camera tilts, pans and zooms).
    private System.Numerics.Vector2 CellOnCanvas()
    {
        System.Numerics.Vector3 origin = LevelModel.CellToWorld(new Vector2Int(0, 0));
        float size = System.Numerics.Vector3.Distance(origin, LevelModel.CellToWorld(new Vector2Int(1, 0)));
        System.Numerics.Vector2 left = _cameras.WorldToUIPos(origin - new System.Numerics.Vector3(size / 2f, 0f, 0f), Container!);
        System.Numerics.Vector2 right = _cameras.WorldToUIPos(origin + new System.Numerics.Vector3(size / 2f, 0f, 0f), Container!);
        System.Numerics.Vector2 back = _cameras.WorldToUIPos(origin + new System.Numerics.Vector3(0f, 0f, size / 2f), Container!);
        System.Numerics.Vector2 front = _cameras.WorldToUIPos(origin - new System.Numerics.Vector3(0f, 0f, size / 2f), Container!);
        return new System.Numerics.Vector2(MathF.Abs(right.X - left.X), MathF.Abs(back.Y - front.Y));
    }

    protected override void PresentCell(LevelView levelView, LevelData data, int index)
    {
        if (!TryGetMinable(data, index, out Vector2Int position, out MinableState state))
        {
            return;
        }

        if (!Widgets.TryGetValue(position, out MinableUIView? bar))
        {
            bar = BarFactory!(Container!);
            Widgets[position] = bar;
        }

        // The parts stay inside the minable's own cell: the widget stands on the cell, not on the stone's top.
        PlaceOver(bar, LevelModel.CellToWorld(position));
        bar.Fit(_cell);
        BigNumber maxHealth = _levelService.TryGetMinableMaxHealth(state, out BigNumber max) ? max : BigNumber.Zero;
        bar.SetData(state.level, state.health, maxHealth, _simulationService.GetDamagePerSecond(position));
    }
}
