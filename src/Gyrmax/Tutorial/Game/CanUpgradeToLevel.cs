/*
 * Tutorial condition that resolves the generator on the authored cell, then compares the cost of
 * its missing levels with the player's stored currency. Without a provider or a generator it does
 * not pass.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Passes when the generator on a cell stands at a level already, or the player can pay every upgrade up to it.</summary>
[ContentType]
public sealed class CanUpgradeToLevel : ACondition
{
    [Inject] private LevelService _levelService = null!;
    [Inject] private InventoryModel _inventoryModel = null!;
    [Inject] private GameSettingsModel _gameSettingsModel = null!;

    public AGridPositionProvider? positionProvider;

    public int targetLevel;

    public override bool CheckValue()
    {
        if (positionProvider is null ||
            !_levelService.TryResolveGeneratorProcessor(positionProvider.GetGridPosition(), out AGeneratorProcessor? generator))
        {
            return false;
        }

        // Must precede the cost loop, which would otherwise ask for prices of levels the generator
        // cannot reach.
        if (generator!.MaxLevel < targetLevel)
        {
            return false;
        }

        if (generator.Level >= targetLevel)
        {
            return true;
        }

        BigNumber sum = BigNumber.Zero;
        // The entry at an index pays for the step up from that level: from level 2 to target 5,
        // entries 2, 3 and 4 are summed.
        for (int level = generator.Level; level < targetLevel; level++)
        {
            sum += generator.Config.costs[level];
        }

        // Amounts still in the display buffer do not count toward the price.
        int currency = _gameSettingsModel.Settings.Get<SimulationSettings>().UpgradeCurrency.Id;
        return _inventoryModel.HasEnough(currency, sum, includeBuffer: false);
    }
}
