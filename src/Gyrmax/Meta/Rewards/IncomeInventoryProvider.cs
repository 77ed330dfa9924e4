using Zentrib.WembriTools.Runtime.Injection;
using Zentrib.Orvo.Runtime;
using Zentrib.Pelto.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>An amount worth one production cycle of every powered generator of the current level, times <see cref="multiplier"/>.</summary>
[ContentType]
public sealed class IncomeInventoryProvider : DynamicInventoryProvider
{
    /// <summary>Cycles of income the amount is worth.</summary>
    public float multiplier = 1f;

    [Inject] private LevelModel _levelModel = null!;
    [Inject] private GeneratorSimulationService _generatorSimulationService = null!;
    [Inject] private MetaSettingsModel _metaSettingsModel = null!;

    public override BigNumber ComputeValue()
    {
        var sum = BigNumber.Zero;
        var data = _levelModel.Data;
        if (data != null)
        {
            foreach (var position in LevelService.GetGeneratorSocketPositions(data))
            {
                var state = data.GetState<GridGeneratorState>(data.GetFloor(position).id);
                if (state == null
                    || !_generatorSimulationService.IsPoweredBySocket(data, position)
                    || !_generatorSimulationService.TryGetProjectedIncome(position, state, out var income))
                {
                    continue;
                }
                var settings = _metaSettingsModel.Settings.Get<GyrmaxRewardSettings>();
                var factor = state.isAutomated ? settings.AutomatedGeneratorIncomeFactor : settings.ManualGeneratorIncomeFactor;
                sum += income * factor;
            }
        }
        return sum * multiplier;
    }

    /// <summary>A copy that keeps the multiplier, so a cloned reward still pays as many cycles.</summary>
    public override DynamicInventoryProvider Clone() => new IncomeInventoryProvider { multiplier = multiplier };
}
