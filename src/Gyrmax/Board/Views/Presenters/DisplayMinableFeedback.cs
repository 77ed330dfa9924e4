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

    protected override bool BeginFrame(LevelView levelView, LevelData data)
    {
        DropWidgets(data, static (d, position) => d.GetTop(position).type == TopType.Minable);
        return true;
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

        System.Numerics.Vector3 anchor = levelView.TryGetView(position, out MinableView? view) && view!.UIRoot is { } root
            ? root.Position
            : LevelModel.CellToWorld(position);
        PlaceOver(bar, anchor);
        BigNumber maxHealth = _levelService.TryGetMinableMaxHealth(state, out BigNumber max) ? max : BigNumber.Zero;
        bar.SetData(state.level, state.health, maxHealth, _simulationService.GetDamagePerSecond(position));
    }
}
