using System.Globalization;

namespace Quorlin.Gyrmax;

/// <summary>One manager's balancing row.</summary>
public sealed class ManagerKPI
{
    /// <summary>Manager id, the key of the roster entries.</summary>
    public int id;

    /// <summary>Fixes the maximum level and the highest tier.</summary>
    public ManagerRarity rarity;

    /// <summary>Generator type ids this manager may be assigned to.</summary>
    public List<int>? generatorType = [];

    /// <summary>Key into the power catalogue; empty means no power.</summary>
    public string passivePowerId = "";

    /// <summary>Stars that unlock the automation badge; 0 or less means never.</summary>
    public int automationStars;

    public override string ToString()
    {
        var types = generatorType == null
            ? ""
            : string.Join("_", generatorType.Select(t => t.ToString(CultureInfo.InvariantCulture)));
        return string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3}|{4}",
            id, rarity, types, passivePowerId, automationStars);
    }
}
