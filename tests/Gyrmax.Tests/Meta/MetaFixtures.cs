using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Meta;

/// <summary>Small cost tables built from palier levels and their card costs.</summary>
internal static class MetaFixtures
{
    /// <summary>A card cost list where each given level is a palier costing the given cards.</summary>
    public static ManagerLevelCostSettings Costs(params (int Level, int Cards)[] paliers) => Costs(null, paliers);

    public static ManagerLevelCostSettings Costs(List<int>? medals, params (int Level, int Cards)[] paliers)
    {
        var length = paliers.Length == 0 ? 0 : paliers.Max(p => p.Level);
        var cards = new List<int>(new int[length]);
        foreach (var (level, count) in paliers)
        {
            cards[level - 1] = count;
        }
        var settings = new ManagerLevelCostSettings();
        settings.SetCosts(medals ?? [], cards);
        return settings;
    }
}
