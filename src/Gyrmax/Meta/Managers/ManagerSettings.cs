using Zentrib.Orvo.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The managers' balancing assets, found in the game bundle by type.</summary>
[ContentType]
public sealed class ManagerSettings : SettingsAsset
{
    public ManagerKPISettings? ManagerKpi;
    public PowerKPICatalogSettings? PowerKpi;
    public ManagerLevelCostSettings? LevelCost;
    public ManagerViewSettings? ManagerView;
    public PowerViewSettings? PowerView;

    /// <summary>
    /// Rejects data the rules cannot live with: a power id without values pays nothing, and a tier a
    /// rarity can reach without a palier never moves the manager up nor gives it stars.
    /// </summary>
    public override void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        validation.RequireValue(ManagerKpi, nameof(ManagerKpi));
        validation.RequireValue(PowerKpi, nameof(PowerKpi));
        validation.RequireValue(LevelCost, nameof(LevelCost));
        var rows = ManagerKpi!.managers;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            for (var tier = StarTier.Bronze; tier <= ManagerPalierTable.GetMaxTier(row.rarity); tier++)
            {
                validation.Require(ManagerPalierTable.GetPaliersForTier(tier, LevelCost!).Count > 0,
                    $"{nameof(LevelCost)}.cardCostPerLevel",
                    $"tier {tier} has no palier, but manager {row.id} ({row.rarity}) can reach it");
            }
            if (!string.IsNullOrEmpty(row.passivePowerId))
            {
                var power = PowerKpi!.GetAll().FirstOrDefault(p => p.powerId == row.passivePowerId);
                validation.Require(power is { values.Count: > 0 }, $"{nameof(ManagerKpi)}.managers[{i}].passivePowerId",
                    $"power '{row.passivePowerId}' has no entry with values in {PowerKpi.Name}");
            }
        }
    }
}
