using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Quorlin.Gyrmax;

/// <summary>
/// When an upgrade takes a generator onto a new step, grants the generator's unlock bundle, selects the generator
/// and opens the unlock-reward popup over the upgrade panel.
/// </summary>
public sealed class GeneratorUnlockTrigger : InjectableBehaviour
{
    [Inject] private GeneratorModel _generatorModel = null!;
    [Inject] private LevelService _levelService = null!;
    [Inject] private RewardService _rewardService = null!;
    [Inject] private ContextService _contextService = null!;
    [Inject] private PopupService _popupService = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _generatorModel.GeneratorUpgraded.Subscribe(OnGeneratorUpgraded);
    }

    protected override void OnDestroy() => _generatorModel.GeneratorUpgraded.Unsubscribe(OnGeneratorUpgraded);

    /// <summary>Whether a generator now at <paramref name="level"/> has just entered a new step.</summary>
    public static bool EnteredNewStep(int[]? steps, int level) =>
        steps is not null && level >= 2 && level <= steps.Length && steps[level - 2] < steps[level - 1];

    private void OnGeneratorUpgraded(Vector2Int cell)
    {
        if (!_levelService.TryResolveGeneratorProcessor(cell, out AGeneratorProcessor? processor) || processor is null
            || !EnteredNewStep(processor.Config.steps, processor.Level)
            || processor.Config.unlockBundle is not { HasRewards: true } bundle)
        {
            return;
        }

        DynamicEnum popup = _gameSettingsModel.Settings.Get<SimulationSettings>().UnlockPopup;
        if (popup.Settings is null)
        {
            return;
        }

        _rewardService.AddRewardBundle(bundle);
        _contextService.SetSelectedGenerator(cell);
        _popupService.RequestPopupOpen(new PopupData(popup.Id, AddStrategy.Top));
    }
}
